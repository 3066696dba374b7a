namespace Cinderwake.Game.UI.Gear;

/// <summary>The steps that the gear and blacksmith screens share.</summary>
public static class GearActions
{
    private static AccessoryRoamingData Inventory => BaseRoamingData.Instance.AccessoryRoamingData;

    /// <summary>The player's own record of a piece, or null. A grid entry is only a copy of it.</summary>
    public static AccessoryItem? Owned(BaseItem? item) =>
        item is { ItemType: ItemType.Equipment } && Inventory.GetEquipment(item) is { } piece && piece.IsSame(item) ? piece : null;

    /// <summary>What the gear hero wears in a slot.</summary>
    public static AccessoryItem? Worn(EquipmentType slot) =>
        Inventory.GetEquipmentEquiped(ItemType.Equipment, slot, GameData.Instance.GearUnitType);

    public static bool FitsGearHero(AccessoryItem piece) =>
        DataUtility.CanEquip(piece.LocalData.WeaponType, GameData.Instance.GearUnitType);

    /// <summary>Puts a piece on the gear hero in place of what they wear, and shows what changes. The caller saves.</summary>
    public static void PutOn(AccessoryItem piece)
    {
        var worn = Worn(piece.EquipmentType);
        NotificationManager.Instance.SetDataStat(worn, piece);
        worn?.HeroEquipment = UnitType.None;
        piece.HeroEquipment = GameData.Instance.GearUnitType;
    }

    /// <summary>Has the stats of whoever wears a changed piece worked out again.</summary>
    public static void RefreshWearer(AccessoryItem piece)
    {
        if (piece.HasEquiped)
            EventID.ChangeEquipmentHero.Post(piece.HeroEquipment);
    }

    /// <summary>Whether a blacksmith screen may be opened; a locked one says why.</summary>
    public static bool CanOpen(PanelType screen) => screen switch
    {
        PanelType.PanelReforge => DataUtility.CanUnlockReforge(notify: true),
        PanelType.PanelRune => DataUtility.CanGachaRune(notify: true),
        _ => true,
    };

    public static void Toast(string key) => NotificationManager.Instance.SetData(GameLocalize.GetText(key));
}
