/*
 * Ties the weekly table and record to the chest set, and leaves OnAllComplete null, so finishing
 * the whole week runs no extra callback.
 */
namespace Cinderwake.Game.Quest.Sets;

/// <summary>This week's quests.</summary>
public sealed class WeeklyQuest() : ChestQuestSet(QuestTagetType.CompleteAllWeeklyQuests)
{
    public override ChestQuestTable Table => Design.WeeklyQuestData;
    public override ChestQuestRecord Record => Player.WeeklyQuestRoamingData;

    protected override string Source => AnalyticsConstants.weeky_quest;
}
