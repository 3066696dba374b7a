namespace Cinderwake.Game.Foundation.Enums;

/// <summary>The sides of a fight. <see cref="All"/> is for queries only.</summary>
public enum TeamType
{
    All = -1,
    Ally = 0,
    Enemy = 1,
}
