namespace Cinderwake.Game.Data.Player.Gear;

/// <summary>The player's gear, in one list per slot. Instance ids are unique within a list, not across lists.</summary>
public sealed partial class AccessoryRoamingData : ISaveRoamingData
{
    [Saved("00")] public Dictionary<int, ListAccessoryItem> Accessories { get; private set; } = [];

    /// <summary>Whether the one-time repair of sub stats and sockets has run.</summary>
    [Saved("09")] public bool IsParseNewSubStat { get; set; }

    /// <summary>Whether the one-time conversion of levels has run.</summary>
    [Saved("010")] public bool IsParseNewLevelEquipment { get; set; }

    public static int GetKey(ItemType itemType, EquipmentType type) => (int)itemType * 10_000 + (int)type;

    public ListAccessoryItem GetOrCreateAccessories(ItemType itemType, EquipmentType type)
    {
        var key = GetKey(itemType, type);
        if (!Accessories.TryGetValue(key, out var list))
            Accessories[key] = list = new ListAccessoryItem();
        return list;
    }

    /// <summary>Gives the piece its instance id. The caller saves.</summary>
    public AccessoryItem AddAccessory(AccessoryItem piece)
    {
        ListOf(piece.LocalData).AddAccessory(piece);
        ClearCache();
        return piece;
    }

    /// <summary>Removes the owned piece with the item's slot and instance id, and destroys its runes.</summary>
    public AccessoryItem? RemoveAccessory(BaseItem? item) => item == null ? null : Remove(GetEquipment(item));

    /// <summary>Removes the owned piece with the same definition and instance id, and destroys its runes.</summary>
    public AccessoryItem? RemoveAccessory(AccessoryItem? piece) => piece == null ? null : Remove(piece);

    public void RemoveallAccessory()
    {
        Accessories.Clear();
        ClearCache();
    }

    public override void RefreshData()
    {
        foreach (var list in Accessories.Values)
            list.RefreshData();
        ClearQueries();

        if (!IsParseNewSubStat)
        {
            IsParseNewSubStat = true;
            Repair(piece => piece.CheckAndInitSubstat());
        }
        if (!IsParseNewLevelEquipment)
        {
            IsParseNewLevelEquipment = true;
            Repair(piece => piece.CheckAndConvertLevel());
        }
    }

    private ListAccessoryItem ListOf(BaseItem item) => GetOrCreateAccessories(item.ItemType, (EquipmentType)item.BranchType);

    private AccessoryItem? Remove(AccessoryItem? piece)
    {
        var removed = piece == null ? null : ListOf(piece.LocalData).RemoveAccessory(piece);
        ClearCache();
        return removed;
    }

    private void Repair(Action<AccessoryItem> repair)
    {
        GetEquipments(ItemType.Equipment, UnitType.All).ForEach(repair);
        SaveData();
    }
}
