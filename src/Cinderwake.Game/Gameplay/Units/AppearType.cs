namespace Cinderwake.Game.Gameplay.Units;

/// <summary>How an enemy enters the fight. <see cref="Type_2"/> waits in its stand-by pose.</summary>
public enum AppearType
{
    Random = 0,
    Type_1 = 1,
    Type_2 = 2,
    Type_3 = 3,
    Type_4 = 4,
}
