/*
 * Numbers the kinds of battle, by which GameLocalize finds each mode's name through INamedMode.
 */
namespace Cinderwake.Game.Foundation.Enums;

/// <summary>The kinds of battle.</summary>
public enum GameMode
{
    Campaign = 0,
    Tower = 1,
    DailyDungeon = 2,
    Survival = 3,
    TryHero = 4,
    Arena = 5,
    EquipmentTrial = 6,
    BossRaid = 7,
    BossFight = 8,
}
