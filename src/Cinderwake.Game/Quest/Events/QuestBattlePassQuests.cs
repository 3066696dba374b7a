/*
 * Joins the quest pass's daily and weekly definitions to their saved progress. Both sets share one
 * record and one opening rule from the base class, and differ in definitions, reward label and
 * progress getter.
 */
namespace Cinderwake.Game.Quest.Events;

/// <summary>A set of the quest pass, which counts while the pass is on.</summary>
public abstract class QuestBattlePassQuest : BaseQuest
{
    /// <summary>
    /// A save from either set stores both.
    /// </summary>
    protected override ISaveRoamingData SaveRoamingData => Player.QuestBattlePassRoamingData;
    protected override bool IsOpen => Player.EventOnlineRoamingData.EventQuestBattlePass.IsOpen();
}

/// <summary>The pass's daily quests.</summary>
public sealed class QuestBattlePassDailyQuest : QuestBattlePassQuest
{
    public override List<QuestData> LocalData => Design.QuestBattlePassData.DailyQuests;

    protected override string Source => AnalyticsConstants.quest_battle_pass_daily_quest;

    /// <summary>
    /// Index 0 here and index 0 in the weekly set are different quests, kept apart by the getter.
    /// </summary>
    protected override QuestUserData GetQuestUserData(int index) => Player.QuestBattlePassRoamingData.GetDailyQuest(index);
}

/// <summary>The pass's weekly quests.</summary>
public sealed class QuestBattlePassWeeklyQuest : QuestBattlePassQuest
{
    public override List<QuestData> LocalData => Design.QuestBattlePassData.WeeklyQuests;

    protected override string Source => AnalyticsConstants.quest_battle_pass_weekly_quest;

    protected override QuestUserData GetQuestUserData(int index) => Player.QuestBattlePassRoamingData.GetWeeklyQuest(index);
}
