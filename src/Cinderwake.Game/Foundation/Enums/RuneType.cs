namespace Cinderwake.Game.Foundation.Enums;

/// <summary>The stat family of a rune; an item stores it as its branch type.</summary>
public enum RuneType
{
    Attack = 0,
    Heath = 1,
    Armor = 2,
    MagicResistance = 3,
    CriticalDamage = 4,
    ArrmorPenetration = 5,
    MagicRessitancePenetration = 6,
    Blind = 7,
    Burn = 8,
    OpenWounded = 9,
}
