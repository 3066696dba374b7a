namespace Cinderwake.Game.Foundation.Enums;

/// <summary>Which part of a draw table a gacha draws from.</summary>
public enum GachaType
{
    All = 0,
    Weapon = 1,
    NotWeapon = 2,
}
