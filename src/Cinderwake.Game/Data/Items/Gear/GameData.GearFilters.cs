/*
 * Decides which gear passes the inventory filters, using lists of switches indexed by a piece's
 * grade, slot or star count. A piece must pass all three. Grade and slot switches are replaced
 * together, and that step also clears the inventory's sort cache; assigning a list directly does
 * not.
 */
namespace Cinderwake.Game.Foundation.State;

public sealed partial class GameData
{
    /// <summary>
    /// Valid indexes are 0 to 5; a lookup with 6 would throw.
    /// </summary>
    private const int FilterEntries = 6;

    /// <summary>The inventory filters: whether to show each grade, slot and number of stars. They are not saved.</summary>
    public List<bool> SortRarity { get; set; } = Filter(true);

    public List<bool> SortEquipmentType { get; set; } = Filter(true);
    public List<bool> SortPromote { get; set; } = Filter(true);

    public bool IsSortRarity(AccessoryItem piece) => SortRarity[(int)piece.GradeType];

    /// <summary>Capes have no switch, so they always pass.</summary>
    public bool IsSortEquipmentType(AccessoryItem piece) =>
        piece.EquipmentType == EquipmentType.Capes || SortEquipmentType[(int)piece.EquipmentType];

    public bool IsSortPromote(AccessoryItem piece) => SortPromote[piece.MainStats.Promote];
    public bool IsSortAll(AccessoryItem piece) => IsSortRarity(piece) && IsSortEquipmentType(piece) && IsSortPromote(piece);
    /// <summary>
    /// Stars are left out: with only SortPromote[2] off, this is still true.
    /// </summary>
    public bool IsSelectAllSort() => !SortRarity.Contains(false) && !SortEquipmentType.Contains(false);

    public void ResetSort()
    {
        // Comes first so that the cache clearing in SelectAllSort follows the star change too.
        SortPromote = Filter(true);
        SelectAllSort();
    }

    public void SelectAllSort() => SetGradeAndSlotFilters(true);
    public void UnselectAllSort() => SetGradeAndSlotFilters(false);

    private void SetGradeAndSlotFilters(bool shown)
    {
        SortRarity = Filter(shown);
        SortEquipmentType = Filter(shown);
        BaseRoamingData.Instance.AccessoryRoamingData.ClearCacheSort();
    }

    private static List<bool> Filter(bool shown) => [.. Enumerable.Repeat(shown, FilterEntries)];
}
