using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Blacksmith;

/// <summary>The parts of a price side by side, each red while the player lacks it.</summary>
public sealed class UIPriceList : Component, IView
{
    private ViewList<UIQuantityResource> parts = null!;

    public Node View() => Well(Label("blacksmith/cost", Styles.Note).OneLine())
        .Across().Gap(Space.M).Centered().Pad(Space.M, 0).MinHeight(ButtonHeight).Listing(out parts);

    /// <param name="withStock">Writes what the player holds before the price of a material.</param>
    public void SetData(IReadOnlyList<BaseItem> price, bool withStock = false) => parts.Show(price, (part, cost) =>
    {
        var isFull = withStock && cost.ItemType != ItemType.Coin;
        part.SetData(cost, isFull);
        part.SetLacking(!isFull && !DataUtility.CanSpentData(cost));
    });
}
