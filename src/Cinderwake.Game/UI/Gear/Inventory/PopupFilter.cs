/*
 * Lets the player tick grades, slots and stars on working copies of the filter flags kept in
 * GameData. SetData stores the closing action and calls Init, which copies the live flags and
 * redraws. A tick goes through Flip and changes only a copy, while Apply makes the copies live.
 * The select all and unselect all buttons change the live flags at once.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear.Inventory;

/// <summary>Chooses the grades, slots and stars that the gear grids show. Its data is what to do once it has closed.</summary>
[Panel(PanelType.PopupFilter)]
public sealed class PopupFilter : IBasePanel
{
    /// <summary>
    /// Rows per column. Refresh indexes all three flag lists from 0 to 5, so each needs at least
    /// six entries.
    /// </summary>
    private const int Lines = 6;

    private List<UISortRarityItem> raritys = null!;
    private List<UISortTypeItem> types = null!;
    private List<UISortPromoteItem> promotes = null!;
    private Button buttonSelectAll = null!;
    private Button buttonUnselectAll = null!;
    private List<bool> sortRarity = [];
    private List<bool> sortEquipmentType = [];
    private List<bool> sortPromote = [];
    private Action? action;

    private static GameData Live => GameData.Instance;

    public override Node View() => Popup("gear/filter", PopupSize.Large,
        Grid(3,
            Column(Space.S, [Heading("gear/filter_grade"), .. Make(out raritys, Lines)]),
            Column(Space.S, [Heading("gear/filter_slot"), .. Make(out types, Lines)]),
            Column(Space.S, [Heading("gear/filter_stars"), .. Make(out promotes, Lines)])),
        Actions(
            Button(out buttonSelectAll, "gear/select_all").OnClick(() => ChangeLive(Live.SelectAllSort)),
            Button(out buttonUnselectAll, "gear/unselect_all").OnClick(() => ChangeLive(Live.UnselectAllSort)),
            PrimaryButton(out Button _, "gear/filter_apply").Sound(SoundType.Confirm).OnClick(Apply)));

    public override void SetData(object? data)
    {
        action = data as Action;
        Init();
    }

    /// <summary>
    /// The action runs on closing, whether or not the filter was applied.
    /// </summary>
    protected override void HandleOnClose() => action?.Invoke();

    private void Init()
    {
        (sortRarity, sortEquipmentType, sortPromote) = ([.. Live.SortRarity], [.. Live.SortEquipmentType], [.. Live.SortPromote]);
        Refresh();
    }

    private void Refresh()
    {
        for (var line = 0; line < Lines; line++)
        {
            // Grades and stars run from high to low and slots in enum order: the first row shows
            // grade 5, slot 0 and 5 stars, the last grade 0, slot 5 and 0 stars.
            var fromTop = Lines - 1 - line;
            raritys[line].SetData((GradeType)fromTop, sortRarity[fromTop], grade => Flip(sortRarity, (int)grade));
            types[line].SetData((EquipmentType)line, sortEquipmentType[line], slot => Flip(sortEquipmentType, (int)slot));
            promotes[line].SetData(fromTop, sortPromote[fromTop], stars => Flip(sortPromote, stars));
        }
        // The test reads the live flags, so these buttons swap after ChangeLive and not while rows
        // are being ticked.
        buttonSelectAll.Node.SetActive(!Live.IsSelectAllSort());
        buttonUnselectAll.Node.SetActive(Live.IsSelectAllSort());
    }

    private void Flip(List<bool> flags, int index)
    {
        flags[index] = !flags[index];
        Refresh();
    }

    /// <summary>
    /// Init copies the live flags again after the change, which drops any ticks not yet applied.
    /// </summary>
    private void ChangeLive(Action change)
    {
        change();
        Init();
    }

    /// <summary>
    /// The working lists themselves are handed over, and the next Init makes new ones, so later
    /// ticks don't reach the live flags. The event comes last so that listeners find the new flags
    /// in place.
    /// </summary>
    private void Apply()
    {
        Player.AccessoryRoamingData.ClearCacheSort();
        (Live.SortRarity, Live.SortEquipmentType, Live.SortPromote) = (sortRarity, sortEquipmentType, sortPromote);
        Close();
        this.PostEvent(EventID.FilterInventory);
    }
}
