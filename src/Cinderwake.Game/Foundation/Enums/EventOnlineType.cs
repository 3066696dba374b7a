/*
 * Numbers events from 0 to 13 and modes from 100; these are not EventGachaType's numbers, as
 * GachaIsembert is 3 here and Isembert 1 there.
 */
namespace Cinderwake.Game.Foundation.Enums;

/// <summary>The live events and seasonal modes, saved by number.</summary>
public enum EventOnlineType
{
    None = 0,
    GachaDeridod = 1,
    LeonardBundle = 2,
    GachaIsembert = 3,
    PreorderHero4 = 4,
    QuestBattlePass = 5,
    GachaAsphodel = 6,
    GachaWighard = 7,
    Halloween = 8,
    GachaLightning = 9,
    EventHero5 = 10,
    BlackFriday = 11,
    Christmas = 12,
    GachaEthered = 13,
    Survival = 100,
    Arena = 101,
    Tower = 102,
    LoopGacha = 103,
    LoopUpgrade = 104,
    BossFight = 105,
}
