namespace Cinderwake.Game.Data.Player.Gear;

/// <summary>The owned pieces of one slot. It hands out their instance ids and never reuses one.</summary>
public sealed class ListAccessoryItem
{
    [Saved("01")] private long maxItemId;

    [Saved("00")] public List<AccessoryItem> Accessories { get; private set; } = [];

    public long CalculateItemId() => ++maxItemId;

    public AccessoryItem AddAccessory(AccessoryItem piece)
    {
        piece.ItemId = CalculateItemId();
        Accessories.Add(piece);
        return piece;
    }

    public AccessoryItem? FindAccessoryItem(BaseItem item) =>
        Accessories.Find(piece => piece.Id == item.Id && piece.ItemId == item.ItemId && piece.BranchType == item.BranchType);

    public AccessoryItem? RemoveAccessory(BaseItem item)
    {
        if (FindAccessoryItem(item) is not { } piece)
            return null;

        piece.DeleteAllRune();
        Accessories.Remove(piece);
        return piece;
    }

    public void RefreshData()
    {
        foreach (var piece in Accessories.ToList())
        {
            maxItemId = Math.Max(maxItemId, piece.ItemId);
            if (piece.GetLocalData<BaseEquipmentItemData>() == null)
                DropUnknown(piece);
        }
    }

    /// <summary>Nothing can be read from a piece without a definition, but its runes are still good.</summary>
    private void DropUnknown(AccessoryItem piece)
    {
        Log.Error($"[Data] Dropped gear with the unknown id {piece.Id}");
        Accessories.Remove(piece);
        foreach (var rune in piece.Runes)
            BaseRoamingData.Instance.RuneRoamingData.GetRune(rune)?.RemoveEquipment();
    }
}
