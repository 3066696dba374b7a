/*
 * Collects items and, on confirmation, removes them from the player's records and pays coins or
 * magic dust. AddData fills the list, Refresh redraws the total, the buttons and the grid, and
 * Sell or Smelt ends in Pay. The grid adopts the list and swaps gear for clones, so items are
 * compared with IsSame and not by reference. Hiding the list discards its choices, and events tell
 * the gear screen to update.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear.Selling;

/// <summary>The gear screen's list of things to sell for gold or to smelt into magic dust.</summary>
public sealed class PopupSellAll : Component, IView, IOpensOver
{
    // The grid shows this very list, which it pads with nulls and reorders.
    private readonly List<BaseItem?> items = [];
    private Label textTitle = null!;
    private UIInventory inventory = null!;
    private UIQuantityResource quantityResource = null!;
    private Button buttonSell = null!;
    private Button buttonSmelt = null!;

    public bool IsSell { get; set; }

    /// <summary>
    /// Skips the nulls that the grid pads with, so totals and sales see only real items.
    /// </summary>
    public IEnumerable<BaseItem> Items => items.OfType<BaseItem>();

    private static BaseRoamingData Player => BaseRoamingData.Instance;

    private IEnumerable<BaseItem> Gear => Items.Where(item => item.ItemType == ItemType.Equipment);

    public Node View() => Card(
        Row(Label(out textTitle, Styles.Heading).OneLine().Grow(),
            GlyphButton(out _, Glyph.Close).Named("CloseSellList").Sound(SoundType.Back).OnClick(Close)),
        Make(inventory = new UIInventory(68, 6)),
        Row(
            Well(Make(out quantityResource)).Pad(Space.M, 0).Justify(Align.Center).Grow(),
            PrimaryButton(out buttonSell, "gear/sell").Named("ConfirmSell").OnClick(Sell),
            PrimaryButton(out buttonSmelt, "gear/smelt").Named("ConfirmSmelt").OnClick(Smelt)))
        .Gap(Space.S).Pad(Space.L - Space.XS, Space.M);

    /// <summary>Escape closes the list before the gear screen, as its close button does.</summary>
    public bool CloseOver()
    {
        GameSound.Play(SoundType.Back);
        Close();
        return true;
    }

    public bool Holds(BaseItem item) => items.Exists(item.IsSame);

    /// <summary>False for no item, and for one that is listed already and would be paid for twice.</summary>
    public bool AddData(BaseItem? item, bool isRefresh)
    {
        if (item == null || Holds(item))
            return false;
        // Reuses the first empty cell: with 3 items padded to 25, the fourth goes to index 3 and
        // the list stays at 25.
        if (items.IndexOf(null) is >= 0 and var free)
            items[free] = item;
        else
            items.Add(item);
        if (isRefresh)
            Refresh();
        return true;
    }

    public void Refresh()
    {
        textTitle.Text = GameLocalize.GetText(IsSell ? "gear/popup_sell_info" : "gear/popup_smelt_info");
        buttonSell.Node.SetActive(IsSell);
        buttonSmelt.Node.SetActive(!IsSell);
        // With nothing chosen the button does nothing, so it looks as idle as it is.
        (buttonSell.Grey, buttonSmelt.Grey) = (!Items.Any(), !Gear.Any());
        // Coins count everything listed, dust only the gear.
        quantityResource.SetData(IsSell ? ItemType.Coin : ItemType.MagicDust, IsSell ? GetQuantityCoinSell() : GetQuantityMagicDust());
        // Passed as the owner's list, so a change of filter does not rebuild it.
        inventory.SetData(items, HandleOnClickItem, UIInventory.Page, canShowBlack: false);
    }

    public int GetQuantityCoinSell() => Items.Sum(item => item.GetCoinSell());

    public int GetQuantityMagicDust() => Gear.Sum(piece => BaseData.Instance.SmeltingData.GetSmeltReward(piece.GetGradeType()).Quantity);

    public void Sell()
    {
        // Read before Pay empties the list. Its type names the source for the whole lot; since the
        // grid puts other items before gear, a mix of runes and gear is reported as runes.
        if (Items.FirstOrDefault() is not { } first)
            return;
        foreach (var item in Items)
        {
            // The record is not saved for each item, as Pay saves once for all of them.
            if (item.ItemType == ItemType.Equipment)
                Player.AccessoryRoamingData.RemoveAccessory(item);
            else
                DataUtility.AddSpentData(item, AnalyticsConstants.spend_currency, saveData: false);
        }
        GameSound.Play(SoundType.Sell);
        // The total is worked out as an argument, before Pay clears the list it is summed from.
        Pay(new BaseItem(GetQuantityCoinSell(), ItemType.Coin), SaleSource(first.ItemType));
    }

    public void Smelt()
    {
        if (!Gear.Any())
            return;
        // The removal is reported only when RemoveAccessory returns a piece.
        foreach (var piece in Gear.Reverse())
            Player.AccessoryRoamingData.RemoveAccessory(piece)?.Report(AnalyticsActionType.Remove, AnalyticsConstants.smelting_equipment);
        GameSound.Play(SoundType.Delete);
        Pay(new BaseItem(GetQuantityMagicDust(), ItemType.MagicDust), AnalyticsConstants.smelting_equipment);
    }

    protected override void OnEnabled() => Refresh();

    private void Close() => Node.SetActive(false);

    protected override void OnDisabled()
    {
        // Emptied before the event, whose payload of false makes the screen update its marks
        // without reloading the grid.
        items.Clear();
        this.PostEvent(EventID.RefreshPanelGear, false);
    }

    /// <summary>
    /// A type other than rune or gear is logged and falls back to the general source, so the sale
    /// still goes through.
    /// </summary>
    private static string SaleSource(ItemType first)
    {
        if (first is ItemType.Rune or ItemType.Equipment)
            return first == ItemType.Rune ? AnalyticsConstants.rune : AnalyticsConstants.equipment;
        Log.Error("Not implement: " + first);
        return AnalyticsConstants.sell;
    }

    private void Pay(BaseItem proceeds, string source)
    {
        // Cleared before the refreshes, so neither this list nor the screen's grey marks show what
        // is gone. The event has no payload and so reloads the grid too.
        items.Clear();
        Player.AccessoryRoamingData.SaveData();
        Player.RuneRoamingData.SaveData();
        Refresh();
        this.PostEvent(EventID.RefreshPanelGear);
        // A lot worth nothing adds no data and shows no popup.
        if (proceeds.Quantity > 0)
            DataUtility.AddData(proceeds, source, showPopup: true);
    }

    private void HandleOnClickItem(UIBaseItem cell)
    {
        // The cell holds the very entry of this list, clone or not, so Remove finds it. Refresh
        // then pads the list back to a full page.
        items.Remove(cell.Data);
        Refresh();
        this.PostEvent(EventID.RefreshPanelGear, false);
    }
}
