namespace Cinderwake.Game.UI.Gear.Inventory;

/// <summary>What an inventory grid can list.</summary>
public enum InventoryType
{
    None = -1,
    EnhanceStone = 0,
    AllEquipment = 2,
    Accessories = 4,
    Costume = 5,
    Runes = 6,
    Comsumable = 7,
    AllEquipmentIgnoreEquiped = 8,
}
