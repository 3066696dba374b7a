namespace Cinderwake.Game.UI.Shop.Sales;

/// <summary>What both sale popups do alike: which sales can show, their buttons, and refusing a sale that no longer can.</summary>
internal static class SaleColumn
{
    /// <summary>The ids that can show, and the id to show: the one asked for, or else the last of them.</summary>
    public static (List<int> Showing, int Shown) Choose(int count, Func<int, FlashSaleUserData> stateOf, int asked)
    {
        List<int> showing = [.. Enumerable.Range(0, count).Where(id => stateOf(id).CanShow())];
        return (showing, showing.Count > 0 && !showing.Contains(asked) ? showing[^1] : asked);
    }

    public static void Fill(IReadOnlyList<UIButtonFlashSaleItem> buttons, IReadOnlyList<FlashSaleData> rows,
        Func<int, FlashSaleUserData> stateOf, int shown, Action<int> onClick)
    {
        foreach (var (index, button) in buttons.Index())
        {
            var isShown = index < rows.Count && stateOf(index).CanShow();
            button.Node.SetActive(isShown);
            if (isShown)
                button.SetData(index, index == shown, stateOf(index), rows[index], onClick);
        }
        Reveal(buttons, shown);
    }

    /// <summary>
    /// Scrolls the column to the shown sale's button, so that the sale drawn beside it is one that the column shows chosen, even
    /// when it lies below the first few; a button already in view stays where it is.
    /// </summary>
    public static void Reveal(IReadOnlyList<UIButtonFlashSaleItem> buttons, int shown)
    {
        if (buttons.FirstOrDefault(button => button.Node.ActiveSelf && button.Id == shown) is not { } button)
            return;
        var widget = button.Node.Get<Widget>() ?? button.Node.GetInChildren<Widget>();
        if (widget != null && button.Node.Parent?.GetInParent<ScrollView>() is { } column)
            column.Reveal(widget);
    }

    /// <summary>True, with a notice, for a sale that is bought or over.</summary>
    public static bool Refuses(FlashSaleUserData state)
    {
        if (state.CanShow())
            return false;
        if (state.IsBuy)
            NotificationManager.InstanceOrNull?.BoughtPackage();
        else
            MenuManager.Instance.ShowNotification(GameLocalize.GetText("shop/offer_over"));
        return true;
    }
}
