/*
 * Gives each battle pass a fixed number in three separate runs, 0–5, 10–12 and 20–22, so the
 * values are no dense index.
 */
namespace Cinderwake.Game.Foundation.Enums;

/// <summary>The battle passes.</summary>
public enum BattlePassType
{
    Account = 0,
    Campaign1 = 1,
    Campaign2 = 2,
    Campaign3 = 3,
    Campaign4 = 4,
    Campaign5 = 5,
    Hero4 = 10,
    Quests = 11,
    Hero5 = 12,
    Account1 = 20,
    Account2 = 21,
    Account3 = 22,
}
