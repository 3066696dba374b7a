namespace Cinderwake.Game.Data.Player.Gear;

// A unit of All means every piece and None the unworn ones. Cached answers are shared: callers must not change them.
public sealed partial class AccessoryRoamingData
{
    private readonly Dictionary<(ItemType, EquipmentType?, UnitType), List<AccessoryItem>> queryCache = [];
    private readonly Dictionary<(ItemType, EquipmentType, UnitType), List<AccessoryItem>> filterCache = [];
    private readonly Dictionary<(ItemType, int Slot, long ItemId), AccessoryItem?> pieceCache = [];

    private static IReadOnlyList<EquipmentType> Slots => DataUtility.EnumToList<EquipmentType>();

    public List<AccessoryItem> GetEquipments(ItemType itemType, EquipmentType type, UnitType unit)
    {
        if (queryCache.TryGetValue((itemType, type, unit), out var cached))
            return cached;

        var pieces = GetOrCreateAccessories(itemType, type).Accessories;
        return queryCache[(itemType, type, unit)] = unit == UnitType.All ? pieces : pieces.FindAll(piece => piece.HeroEquipment == unit);
    }

    public List<AccessoryItem> GetEquipments(ItemType itemType, UnitType unit) =>
        queryCache.GetValueOrDefault((itemType, null, unit))
        ?? (queryCache[(itemType, null, unit)] = [.. Slots.SelectMany(slot => GetEquipments(itemType, slot, unit))]);

    /// <summary>The owned copies of the item's definition.</summary>
    public List<AccessoryItem> GetEquipments(BaseItem item) => ListOf(item).Accessories.FindAll(piece => piece.Id == item.Id);

    public List<AccessoryItem> GetEquipmentsFilter(ItemType itemType, EquipmentType type, UnitType unit) =>
        filterCache.GetValueOrDefault((itemType, type, unit))
        ?? (filterCache[(itemType, type, unit)] = GetEquipments(itemType, type, unit).FindAll(GameData.Instance.IsSortAll));

    public AccessoryItem? GetEquipment(BaseItem item)
    {
        var key = (item.ItemType, item.BranchType, item.ItemId);
        if (!pieceCache.TryGetValue(key, out var found))
            pieceCache[key] = found = ListOf(item).Accessories.Find(piece => piece.ItemId == item.ItemId);
        return found;
    }

    /// <summary>The first piece with the instance id, which pieces of other slots may share.</summary>
    public AccessoryItem? GetEquipment(long itemId) => AllGear.Find(piece => piece.ItemId == itemId);

    /// <summary>The piece a rune sits in. The rune's own note of it is an instance id, which does not tell the slot.</summary>
    public AccessoryItem? GetEquipmentHolding(BaseItem rune) => AllGear.Find(piece => piece.Runes.Exists(rune.IsSame));

    /// <summary>What the hero wears, in slot order.</summary>
    public List<AccessoryItem> GetEquipmentEquiped(UnitType unit) =>
        [.. Slots.Select(slot => GetEquipmentEquiped(ItemType.Equipment, slot, unit)).OfType<AccessoryItem>()];

    public AccessoryItem? GetEquipmentEquiped(ItemType itemType, EquipmentType type, UnitType unit) =>
        GetEquipments(itemType, type, unit).FirstOrDefault();

    public List<AccessoryItem> GetEquipmentNotEquiped(ItemType itemType, EquipmentType type) =>
        GetEquipments(itemType, type, UnitType.None);

    public int GetNumberEquipedSet(UnitType unit, int set) => DataUtility.GetNumberEquipedSet(GetEquipmentEquiped(unit), set);
    public int GetGradeCache(GradeType grade) => AllGear.Count(piece => piece.GradeType == grade);
    public int GetGradeCount() => AllGear.Count;

    /// <summary>Forgets every cached answer, and the heroes' stats with them.</summary>
    public void ClearCache()
    {
        ClearQueries();
        GameData.Instance.ClearCacheHero();
    }

    public void ClearCacheSort() => filterCache.Clear();

    private List<AccessoryItem> AllGear => GetEquipments(ItemType.Equipment, UnitType.All);

    private void ClearQueries()
    {
        queryCache.Clear();
        pieceCache.Clear();
        filterCache.Clear();
    }
}
