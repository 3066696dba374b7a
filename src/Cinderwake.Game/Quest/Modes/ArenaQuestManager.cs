/*
 * Joins arena quest definitions to ArenaUserData progress by list index; the inherited save writes
 * the whole EventOnlineRoamingData record.
 */
namespace Cinderwake.Game.Quest.Modes;

/// <summary>The arena's daily quests.</summary>
public sealed class ArenaQuestManager : ModeQuestManager<ArenaQuestManager>
{
    public override List<QuestData> LocalData => Design.ArenalData.Quests;

    protected override string Source => AnalyticsConstants.arena_quest;

    protected override QuestUserData GetQuestUserData(int index) => Player.EventOnlineRoamingData.ArenaUserData.GetQuest(index);
}
