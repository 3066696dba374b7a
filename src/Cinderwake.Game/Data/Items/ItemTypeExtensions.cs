namespace Cinderwake.Game.Data.Items;

/// <summary>The families of item types that are not granted as they stand.</summary>
public static class ItemTypeExtensions
{
    /// <summary>Stands for one item of the player's choice.</summary>
    public static bool IsItemSelect(this ItemType type) =>
        type is ItemType.RuneSelection or ItemType.EquipmentsSelectionNotWeapon or ItemType.WeaponSelection or ItemType.ItemSelect
        || type.IsUltimateProSelect();

    /// <summary>Stands for a rune or a piece of gear drawn when it is granted.</summary>
    public static bool IsItemRandom(this ItemType type) =>
        type is ItemType.RandomRune or ItemType.RandomEquipment or ItemType.RandomEquipmentType or ItemType.RandomUltimateSetEquipmentType;

    /// <summary>Can be owned only once.</summary>
    public static bool IsItemNonComsumable(this ItemType type) => type is ItemType.Hero or ItemType.Skin;

    public static bool IsUltimateProSelect(this ItemType type) =>
        type is ItemType.WeaponUltimateProSelection or ItemType.EquipmentUltimateProSelection;

    public static bool IsWeaponUltimateProSelect(this ItemType type) => type == ItemType.WeaponUltimateProSelection;
}
