namespace Cinderwake.Game.Data.Design.Units;

/// <summary>What a skin changes: the hero or the weapon.</summary>
public enum SkinType
{
    Costume = 0,
    Weapon = 1,
}
