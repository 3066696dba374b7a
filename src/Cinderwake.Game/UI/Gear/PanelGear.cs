/*
 * Runs the gear screen for the hero held in GameData.GearUnitType. Enabling it resets the hero
 * list, the sell list and the tab, then calls Refresh, which draws the stand, optionally reloads
 * the grid, and updates the buttons and grey marks. Tab changes, hero steps and the
 * RefreshPanelGear event lead back to Refresh, while the filter reloads the grid alone. Clicks
 * open details, or offer the item for sale while the sell list is open.
 */
namespace Cinderwake.Game.UI.Gear;

/// <summary>The gear screen: one hero with what they wear, beside the player's bag.</summary>
[Panel(PanelType.PanelGear)]
public sealed partial class PanelGear : IBasePanel
{
    private const float EquipFlashSeconds = 1;

    /// <summary>
    /// Indexed by the selected tab.
    /// </summary>
    private static readonly InventoryType[] TabContents =
        [InventoryType.AllEquipmentIgnoreEquiped, InventoryType.Runes, InventoryType.Comsumable, InventoryType.Costume];

    private static readonly PanelType[] DetailPopups =
        [PanelType.PopupItemDetails, PanelType.PopupItemDetailsLeft, PanelType.PopupItemDetailsRight];

    /// <summary>
    /// Cached on first use and dropped on enabling, so heroes unlocked in the meantime appear.
    /// </summary>
    private List<UnitType>? unitTypes;

    public List<UnitType> UnitTypes => unitTypes ??= Player.UnitRoamingData.GetUnitUnlock();

    /// <summary>
    /// With 3 heroes, -1 becomes 0 and 3 becomes 2. The inner Max keeps the upper bound from
    /// falling below 0, where Clamp would throw.
    /// </summary>
    public int IndexUnit { get; set => field = Math.Clamp(value, 0, Math.Max(0, UnitTypes.Count - 1)); }

    public UnitType UnitType => GameData.Instance.GearUnitType;

    private InventoryType InventoryType => TabContents[tabs.Selected];

    private CalculateUnitData Stats => GameData.Instance.GetCalculateUnit(UnitType);

    public void Refresh(bool isSetDataInventory)
    {
        stand.Hero.SetData(UnitType);
        stand.SetData(Stats, Player.AccessoryRoamingData.GetEquipmentEquiped(UnitType), HandleOnClickItemLeft, IndexUnit, UnitTypes.Count);
        if (isSetDataInventory)
            LoadGrid();
        slotInventory.Refresh();
        RefreshButtonAutoEquip();
        // Comes last, because LoadGrid passes no items to grey and so clears the marks in the
        // grid.
        RefreshBlackItem();
    }

    // The cells' marks depend on this screen being on top, which it is not yet when it is first enabled.
    public override void ShowComplete() => RefreshArrowUp();

    public void RefreshArrowUp() => inventory.RefreshItem();

    public void ClosePopupDetails()
    {
        foreach (var popup in DetailPopups)
            Menus.GetPanelActive(popup, panel => panel.Close(force: true));
    }

    protected override void OnCreated()
    {
        this.Listen(EventID.RefreshPanelGear, HandleOnRefreshPanelGear);
        // The event must carry the piece itself, whose slot then flashes; AutoEquip posts it once
        // per piece.
        this.Listen(EventID.EquipmentHero, piece => stand.ShowEquipped(((AccessoryItem)piece!).EquipmentType, EquipFlashSeconds));
        stand.Stepped += ChangeHero;
        tabs.Changed += _ => Refresh(true);
        sortItem.SetData(HandleOnSortType);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        unitTypes = null;
        // A hero who is not in the list leaves the index as it was.
        if (UnitTypes.IndexOf(UnitType) is >= 0 and var index)
            IndexUnit = index;
        // Hidden before Refresh, which reads IsSelling to choose the buttons and marks.
        sellAll.Node.SetActive(false);
        tabs.Selected = 0;
        Refresh(true);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        GameData.Instance.ClearCacheHero();
    }

    protected override void HandleOnClose() => ClosePopupDetails();

    private void HandleOnRefreshPanelGear(object? isSetDataInventory)
    {
        // Recalculated first, because Refresh hands these stats to the stand.
        Stats.RefreshStats();
        // Only a payload of false keeps the grid as it is; none, or one that is not a bool,
        // reloads it.
        Refresh(isSetDataInventory as bool? ?? true);
    }

    private void HandleOnSortType()
    {
        LoadGrid();
        RefreshBlackItem();
    }

    private void LoadGrid() => inventory.SetData(InventoryType, HandleOnClickItemRight, SortType.RarityDown, UIInventory.Page);

    private void ChangeHero(int step)
    {
        // Open details compare with the hero who is leaving.
        ClosePopupDetails();
        IndexUnit += step;
        // Read back through the clamped index, so a step past either end keeps the same hero.
        // UnitType and Stats follow this value.
        GameData.Instance.GearUnitType = UnitTypes[IndexUnit];
        Refresh(true);
    }

    private void ShowHeroDetails() => Menus.ShowPanel(PanelType.PopupHeroDetails, Stats);

    private void HandleOnClickItemLeft(UIBaseItem slot)
    {
        // The stand holds only gear, so the checks on kind in PickForSale are not needed.
        if (IsSelling)
            OfferForSale(slot.Data!);
        else
            Menus.ShowPanel(PanelType.PopupItemDetailsLeft, slot.Data);
    }

    private void HandleOnClickItemRight(UIBaseItem cell)
    {
        var item = cell.Data!;
        if (IsSelling)
            PickForSale(item);
        else if (item.ItemType == ItemType.Equipment)
            Menus.ShowPanel(PanelType.PopupItemDetailsRight, item);
        else
            Menus.ShowInfoItem(item);
    }
}
