namespace Cinderwake.Game.Data.Design.Units;

/// <summary>An enemy's danger rating.</summary>
public enum DangerousType
{
    None = -1,
    Low = 0,
    Normal = 1,
    High = 2,
    VeryHigh = 3,
}
