namespace Cinderwake.Game.Foundation.Enums;

/// <summary>The quality levels; each scales the resolution of the battle world.</summary>
public enum GraphicsLevel
{
    LOW = 0,
    MEDIUM = 1,
    HIGH = 2,
}
