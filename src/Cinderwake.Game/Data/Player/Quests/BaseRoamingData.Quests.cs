/*
 * Adds the four quest records to the player's root, each created on first read and then kept in
 * its property's backing field.
 */
namespace Cinderwake.Game.Data.Player;

public sealed partial class BaseRoamingData
{
    [Saved("07")] public DailyQuestRoamingData DailyQuestRoamingData => field ??= new();
    [Saved("08")] public AchivementRoamingData AchivementRoamingData => field ??= new();
    [Saved("018")] public WeeklyQuestRoamingData WeeklyQuestRoamingData => field ??= new();
    [Saved("028")] public QuestBattlePassRoamingData QuestBattlePassRoamingData => field ??= new();
}
