namespace Cinderwake.Game.Foundation.Enums;

/// <summary>The slot a piece of gear is worn in; an item stores it as its branch type.</summary>
public enum EquipmentType
{
    None = -1,
    Weapon = 0,
    Helm = 1,
    Armor = 2,
    Boots = 3,
    Amulet = 4,
    Rings = 5,
    Capes = 6,
}
