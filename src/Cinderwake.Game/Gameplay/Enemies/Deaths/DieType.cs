namespace Cinderwake.Game.Gameplay.Enemies.Deaths;

/// <summary>The ways a normal enemy dies: in a burst of blood, falling over, or cut in two.</summary>
public enum DieType
{
    Type_1 = 0,
    Type_2 = 1,
    Type_3 = 2,
    Type_Random = 3,
}
