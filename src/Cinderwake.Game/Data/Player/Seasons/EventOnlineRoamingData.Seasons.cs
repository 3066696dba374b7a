/*
 * Adds the survival, arena and tower records to the event data.
 */
namespace Cinderwake.Game.Data.Player.Events;

// The seasonal modes.
public sealed partial class EventOnlineRoamingData
{
    [Saved("014")] private TowerUserData? tower;

    [Saved("01")] public SurvivalUserData SurvivalUserData => field ??= new();
    [Saved("02")] public ArenaUserData ArenaUserData => field ??= new();

    public TowerUserData Tower
    {
        get
        {
            // A saved tower fills the field on loading, so only a newly made one resets the
            // achievement.
            if (tower == null)
            {
                tower = new TowerUserData();
                tower.ResetQuestTowerAchievement();
            }
            return tower;
        }
    }
}
