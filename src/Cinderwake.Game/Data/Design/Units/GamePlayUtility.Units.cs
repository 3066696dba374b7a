/*
 * Splits unit types by number: 0 to 499 are heroes, 500 and up enemies, negatives neither.
 */
namespace Cinderwake.Game.Gameplay;

public static partial class GamePlayUtility
{
    const int FirstEnemyType = 500;

    public static bool IsHero(this UnitType unitType) => (int)unitType is >= 0 and < FirstEnemyType;

    public static bool IsEnemy(this UnitType unitType) => (int)unitType >= FirstEnemyType;
}
