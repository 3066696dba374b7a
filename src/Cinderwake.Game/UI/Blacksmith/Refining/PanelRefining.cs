/*
 * Lets the player pick a piece, shows its sub stats and the price of refining, and starts one step
 * or opens the popup for the max option. itemSelect holds the choice, set by SetData or Choose,
 * and RefreshWorkbench draws from it. The refining itself is done by Refinery: RefineOnce redraws
 * nothing, and the panel reloads when RefreshPanelRefining is raised.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Blacksmith.Refining;

/// <summary>Pushes a piece's sub stats towards their best, for magic dust and gold.</summary>
[Panel(PanelType.PanelRefining)]
public sealed class PanelRefining : SmithyPanel
{
    private UIAnvil anvil = null!;
    private Node goEmpty = null!;
    private Node goNoSubStats = null!;
    private Node goWork = null!;
    private ViewList<UIRefiningItemStat> refiningItemStats = null!;
    private UIPriceList price = null!;
    private Button buttonOption = null!;
    private Button buttonOptionMax = null!;
    private AccessoryItem? itemSelect;

    public override Node View() => Smithy("blacksmith/refine", [ItemType.MagicDust, ItemType.Coin, ItemType.Gem],
        Make(out anvil),
        Card(
            EmptyNote("blacksmith/refine_desc", Glyph.Sparkle).As(out goEmpty),
            EmptyNote("blacksmith/no_sub_stats", Glyph.Sparkle).As(out goNoSubStats),
            Column(
                Column(Space.S).Listing(out refiningItemStats).Grow(),
                Row(Space.S,
                    Make(out price).Grow(),
                    Button(out buttonOptionMax, "blacksmith/refine_max").MinWidth(124).Pad(Space.M, 0).OnClick(OfferMax),
                    PrimaryButton(out buttonOption, "blacksmith/refine").MinWidth(124).OnClick(RefineOnce))).Grow().As(out goWork)).Grow());

    /// <summary>No data keeps the last choice, if the player still has it.</summary>
    public override void SetData(object? data)
    {
        itemSelect = GearActions.Owned(data as BaseItem ?? itemSelect);
        Reload(goToTop: true);
    }

    /// <summary>
    /// Choose leaves the grid as it is, so the grid is filled again here, without going back to the
    /// top.
    /// </summary>
    public void SetUnSelectItem()
    {
        Choose(null);
        FillGrid(goToTop: false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        this.Listen(EventID.RefreshPanelRefining, () =>
        {
            Reload();
            anvil.Strike(isTriumph: false);
        });
    }

    /// <summary>
    /// The list passed along holds the pieces that cannot be refined, hence the negated test.
    /// </summary>
    protected override void FillGrid(bool goToTop) => inventory.SetData(
        InventoryType.AllEquipment, Choose, SortType.RarityDown, UIInventory.Page, AllGear.FindAll(piece => !piece.CanRefinging), goToTop);

    protected override void RefreshWorkbench()
    {
        anvil.SetData(itemSelect, () => Choose(null));
        // Just one of the three nodes is on: both Count patterns fail for null, and they split the
        // rest into 0 and more.
        goEmpty.SetActive(itemSelect == null);
        goNoSubStats.SetActive(itemSelect is { SubStats.Count: 0 });
        goWork.SetActive(itemSelect is { SubStats.Count: > 0 });
        if (itemSelect is not { } piece)
            return;
        // The last argument is the end of the row's group when counting from 0 in groups of
        // NumberActiveSubStat: were that 3, rows 0, 1 and 2 would get 2, 5 and 8.
        refiningItemStats.Show(piece.SubStats.Count, (row, index) =>
            row.SetData(piece.SubStats[index], piece.IsActiveSubStat(index), (index + 1) * ConfigConstants.NumberActiveSubStat - 1));
        price.SetData(Refinery.GetPrice(piece), withStock: true);
        // With no sub stat left to refine both buttons go, though the rows and the price stay.
        var canRefine = piece.GetSubCanRefining().Count > 0;
        buttonOption.Node.SetActive(canRefine);
        buttonOptionMax.Node.SetActive(canRefine);
    }

    /// <summary>
    /// Takes the grid's clicks; a null cell, as the anvil sends, clears the choice.
    /// </summary>
    private void Choose(UIBaseItem? cell)
    {
        Highlight(cell);
        itemSelect = GearActions.Owned(cell?.Data);
        Refresh();
    }

    private void RefineOnce()
    {
        if (CanPayOneStep())
            Refinery.Refine(itemSelect!, 1);
    }

    private void OfferMax()
    {
        if (CanPayOneStep())
            Menus.ShowPanel(PanelType.PopupRefiningMaxOption, itemSelect);
    }

    /// <summary>
    /// Tells the player what is missing, so the callers just stop on false. The null test also
    /// keeps GetPrice from running without a piece, and it is what lets RefineOnce pass itemSelect
    /// as not null.
    /// </summary>
    private bool CanPayOneStep()
    {
        if (itemSelect == null)
            GearActions.Toast("blacksmith/select_item_null");
        return itemSelect != null && DataUtility.CanSpentDataShowPopup(Refinery.GetPrice(itemSelect));
    }
}
