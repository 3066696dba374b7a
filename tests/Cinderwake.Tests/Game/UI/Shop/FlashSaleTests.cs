/*
 * Drives two timed-sale popups, one with fixed rewards and one whose rewards the player picks,
 * from the menu to the saved record. A test switches sales on with SetActiveFeatured, opens a
 * popup by sale id, lets the game run, and then clicks and compares the screen with the sale's own
 * state. A purchase that succeeds takes three calls in order: Click("Buy"), game.PayAtStore and
 * TakeRewards. The tests that complete one then call Restart, so that IsBuy and the reward are
 * read from the save.
 */
using Cinderwake.Game.UI.Shop.Sales;

namespace Cinderwake.Tests.Game.UI.Shop;

public sealed class FlashSaleTests : ShopScreenFixture
{
    private static ShopRoamingData Sales => Player.ShopRoamingData;

    [Fact]
    public void ASaleThatCannotShowGivesWayToTheLastThatCanAndIsBoughtOnceForGood()
    {
        Sales.GetFlashSale(0).SetActiveFeatured();
        Sales.GetFlashSale(7).SetActiveFeatured();
        Player.SaveData();
        // Sale 5 was not switched on, so the popup has to fall back: of 0 and 7 it takes the last,
        // and its column lists those two alone.
        MenuManager.Instance.ShowPanel(PanelType.PopupFlashSale, 5);
        game.Run(0.6f);
        var popup = MenuManager.Instance.GetPanel<PopupFlashSale>()!;
        Assert.Equal(7, popup.Id);
        Assert.Equal([0, 7], popup.Datas);
        Assert.Equal(2, Shown<UIButtonFlashSaleItem>().Count);
        Assert.True(UIDriver.Shows("Phoenix Pendant"), "the eighth sale puts its first reward in the large cell");
        Assert.False(Player.AnalyticsRoamingData.CanShowPopupNotSave(Sales.GetFlashSale(7).GetLocalData().ProductID));

        var gold = Purse.Gold;
        Click("Buy");
        game.PayAtStore();
        TakeRewards();
        Assert.True(Sales.GetFlashSale(7).IsBuy);
        Assert.NotEqual(PanelType.PopupFlashSale, Top);

        Restart();
        Assert.Equal((true, gold + 200_000), (Sales.GetFlashSale(7).IsBuy, Purse.Gold));
        // Sale 7 is asked for by id but is now bought, so the fallback lands on 0, the one sale
        // left of the two.
        MenuManager.Instance.ShowPanel(PanelType.PopupFlashSale, 7);
        game.Run(0.6f);
        Assert.Equal(0, MenuManager.Instance.GetPanel<PopupFlashSale>()!.Id);
    }

    [Theory]
    [InlineData(PanelType.PopupFlashSale)]
    [InlineData(PanelType.PopupFlashSaleSelection)]
    public void TheColumnOpensOnTheChosenSaleThoughItLiesBelowTheFirstFew(PanelType popup)
    {
        var count = popup == PanelType.PopupFlashSale ? BaseData.Instance.ShopData.FlashSales.Count
            : BaseData.Instance.ShopData.FlashSaleSelection.Count;
        foreach (var id in Enumerable.Range(0, count))
            (popup == PanelType.PopupFlashSale ? Sales.GetFlashSale(id) : Sales.GetFlashSaleSelection(id)).SetActiveFeatured();
        MenuManager.Instance.ShowPanel(popup, count - 1);
        game.Run(0.8f);

        var buttons = Shown<UIButtonFlashSaleItem>();
        // Guards the test itself: with a column short enough to fit, the last button would be in
        // view without scrolling and the check below would prove nothing.
        Assert.True(buttons.Count > 6, "enough sales are on to fill more than the column's height");
        var chosen = Assert.Single(buttons, button => button.IsSelected);
        Assert.Equal(count - 1, chosen.Id);
        var widget = chosen.Node.Get<Widget>() ?? chosen.Node.GetInChildren<Widget>()!;
        var column = chosen.Node.Parent!.GetInParent<ScrollView>()!;
        Assert.True(column.Bounds.Contains(widget.Bounds.Center), $"the chosen sale's button lies at {widget.Bounds}, out of the column's {column.Bounds}");

        // A button in view that is clicked leaves the column where it was.
        var position = column.ScrollPosition;
        // The neighbour just above the chosen sale; with 8 sales the popup opens on 7 and this
        // clicks Sale6.
        var before = buttons.Single(button => button.Id == count - 2);
        Click($"Sale{before.Id}");
        Assert.Equal(position, column.ScrollPosition);
    }

    [Fact]
    public void ASaleWhoseWindowClosesWhileItIsShownIsRefused()
    {
        var sale = Sales.GetFlashSale(3);
        sale.SetActiveFeatured();
        MenuManager.Instance.ShowPanel(PanelType.PopupFlashSale, 3);
        game.Run(0.6f);
        var gems = Purse.Gem;
        // One second past the sale's length, with the popup already drawn, so the refusal must
        // come from checking the time at the click.
        game.Skip(TimeSpan.FromSeconds(sale.GetLocalData().Time + 1));
        Click("Buy");
        Assert.Equal(PanelType.PopupFlashSale, Top);
        Assert.Equal((false, gems), (sale.IsBuy, Purse.Gem));
        Assert.True(UIDriver.Shows(GameLocalize.GetText("shop/offer_over")));

        // Nothing else can show, so the sale stays drawn, under its cover.
        Assert.Equal(3, MenuManager.Instance.GetPanel<PopupFlashSale>()!.Id);
        // Single requires the button to exist still, while the null point shows that a click can
        // no longer reach it.
        Assert.Null(UIDriver.ReachablePoint(UIDriver.All<Button>().Single(button => button.Node.Name == "Buy")));
    }

    [Fact]
    public void APickOneSaleStoresThePicksItShowsGrantsThemAndRefusesWhileOneIsMissing()
    {
        const int Runes = 6;
        var sale = Sales.GetFlashSaleSelection(Runes);
        sale.SetActiveFeatured();
        var row = sale.GetLocalData();
        MenuManager.Instance.ShowPanel(PanelType.PopupFlashSaleSelection, Runes);
        game.Run(0.8f);
        var shown = Enumerable.Range(0, 2).Select(column => DataUtility.GetItemSelect(row.ProductNameId, 0, column)).ToArray();
        Assert.All(shown, pick => Assert.Equal(ItemType.Rune, pick?.ItemType));
        Assert.True(UIDriver.Shows(shown[0]!.Name));

        // Another pick shows at once, and is the one stored.
        var popup = MenuManager.Instance.GetPanel<PopupFlashSaleSelection>()!;
        var other = DataUtility.GetDataSelect(row.ItemRewards[0]).Last();
        popup.RewardItems[0].Slot.Pick(other);
        Assert.True(UIDriver.Shows($"{other.Name} "));
        // Read again from the store, not from the popup, to prove that the pick was saved; it
        // later names the currency whose quantity is compared.
        shown[0] = DataUtility.GetItemSelect(row.ProductNameId, 0, 0);
        Assert.True(shown[0]!.IsSame(other));

        // A pick lost after the card was drawn stops the purchase before anything is marked.
        Player.ItemSelectRoamingData.CleanItem(DataUtility.GetKeyItemSelect(row.ProductNameId, 0, 1));
        Click("Buy");
        Assert.Equal((PanelType.PopupFlashSaleSelection, false), (Top, sale.IsBuy));
        Assert.True(UIDriver.Shows(GameLocalize.GetText("shop/require_select_before_buy")));

        // The test makes no new pick for the emptied column, yet the next purchase succeeds, so it
        // relies on Refresh to fill the gap.
        MenuManager.Instance.GetPanel<PopupFlashSaleSelection>()!.Refresh();
        var runes = Player.CurrencyRoammingData.GetQuantityCurrency(shown[0]!);
        Click("Buy");
        game.PayAtStore();
        TakeRewards();
        Assert.True(sale.IsBuy);
        Restart();
        Assert.True(Sales.GetFlashSaleSelection(Runes).IsBuy);
        Assert.True(Player.CurrencyRoammingData.GetQuantityCurrency(shown[0]!) > runes);
    }
}
