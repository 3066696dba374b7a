/*
 * Gathers the entries for each kind of inventory and arranges them for the grid. GetData reads the
 * player's records by kind, and Order then rearranges Datas in place: other items first, then
 * sorted gear, then greyed entries, then empty cells. EmptyKey picks the note for a grid with
 * nothing in it.
 */
namespace Cinderwake.Game.UI.Gear.Inventory;

// What the grid lists, and in which order.
public sealed partial class UIInventory
{
    private static BaseRoamingData Player => BaseRoamingData.Instance;

    /// <summary>Gear and runes are the records themselves; stacks are copies.</summary>
    public static List<BaseItem> GetData(InventoryType type) => type switch
    {
        InventoryType.EnhanceStone => Player.CurrencyRoammingData.GetAllEnhanceChip(),
        InventoryType.AllEquipment => [.. FilteredGear()],
        InventoryType.AllEquipmentIgnoreEquiped => [.. FilteredGear().Where(piece => !piece.HasEquiped)],
        InventoryType.Runes => [.. Player.RuneRoamingData.Runes],
        InventoryType.Comsumable => [.. Fragments(), .. GetData(InventoryType.EnhanceStone)],
        _ => [],
    };

    /// <summary>
    /// Stacks that have run down to zero are left out, so they take no cell.
    /// </summary>
    private static IEnumerable<BaseItem> Fragments() => Player.EquipmentPieceRoamingData.GetAllItem().Where(stack => stack.Quantity != 0);

    private static IEnumerable<AccessoryItem> FilteredGear() => DataUtility.EnumToList<EquipmentType>()
        .SelectMany(slot => Player.AccessoryRoamingData.GetEquipmentsFilter(ItemType.Equipment, slot, UnitType.All));

    private void Order()
    {
        List<BaseItem> toGrey = [.. itemBlacks], others = [], gear = [], greyed = [];
        foreach (var entry in Datas.OfType<BaseItem>())
        {
            // Each entry to grey is used up by its first match: one in toGrey against two matching
            // entries greys only the first. The mark is set before gear is cloned, so a clone
            // starts with the same mark.
            entry.IsBlack = toGrey.Find(entry.IsSame) is { } match && toGrey.Remove(match);
            if (entry.IsBlack)
                greyed.Add(entry);
            else if (entry.ItemType == ItemType.Equipment)
                gear.Add(entry.Clone());
            else
                others.Add(entry);
        }

        // Negating the Id reverses the order: Ids 3 and 7 become -3 and -7, so 7 comes first. This
        // applies to the other items whenever runes are among the kinds.
        var idSign = sortType == SortType.RarityDown && inventoryTypes.Contains(InventoryType.Runes) ? -1 : 1;
        var count = Datas.Count;
        Datas.Clear();
        Datas.AddRange(others.OrderBy(item => idSign * item.Id).ThenBy(item => item.BranchType));
        Datas.AddRange(DataUtility.SortEquipment(gear, sortType));
        Datas.AddRange(greyed);
        // Restores the empty cells that OfType dropped, so the count stays the same: 7 items in 25
        // cells get 18 nulls.
        Datas.AddRange(new BaseItem?[count - Datas.Count]);
    }

    /// <summary>
    /// The single-kind patterns match only a list of exactly one kind. Gear and mixed lists reach
    /// the last two arms, which tell an empty bag from a filter that hides things.
    /// </summary>
    private string EmptyKey() => inventoryTypes switch
    {
        [] => "gear/empty_list",
        [InventoryType.Runes] => "gear/empty_runes",
        [InventoryType.Costume] => "gear/empty_costume",
        [InventoryType.Comsumable or InventoryType.EnhanceStone] => "gear/empty_materials",
        _ when GameData.Instance.IsSelectAllSort() && !GameData.Instance.SortPromote.Contains(false) => "gear/empty_gear",
        _ => "gear/empty_filter",
    };
}
