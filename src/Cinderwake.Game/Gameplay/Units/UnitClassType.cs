namespace Cinderwake.Game.Gameplay.Units;

/// <summary>How important an enemy is.</summary>
public enum UnitClassType
{
    Normal = 0,
    MiniBoss = 1,
    Boss = 2,
}
