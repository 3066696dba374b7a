/*
 * Buys the bundles that are sold in pairs, and Leonard with his own bundles, and checks that each
 * is paid once, locks its card and leaves the other card for sale. A purchase follows a fixed
 * order: click the buy button, pay at the store, then take the rewards, after which the bundle
 * popup must be on top again. ShopScreenFixture supplies the game and these steps. Sales is the
 * player's saved shop data, which the tests use both to open offers and to check what was bought
 * after a restart.
 */
using Cinderwake.Game.UI.Shop.Bundles;
using Cinderwake.Game.UI.Shop.Offers;

namespace Cinderwake.Tests.Game.UI.Shop;

public sealed class BundlePopupTests : ShopScreenFixture
{
    private static ShopRoamingData Sales => Player.ShopRoamingData;

    /// <summary>
    /// Each popup listed here must show exactly two flash sale cards and must be open for sale
    /// after OpenEveryPair, as both theories count on that.
    /// </summary>
    public static TheoryData<PanelType> Pairs =>
    [
        PanelType.PopupEventBlackFriday, PanelType.PopupHero6Bundle, PanelType.PopupRuneBundle, PanelType.PopupReforgeBundle,
        PanelType.PopupNonpayUser,
    ];

    [Theory]
    [MemberData(nameof(Pairs))]
    public void EachBundleOfAPairIsPaidOnceAndStaysBought(PanelType popup)
    {
        OpenEveryPair();
        MenuManager.Instance.ShowPanel(popup);
        game.Run(0.6f);
        var cards = MenuManager.Instance.GetPanelTop()!.Node.GetAllInChildren<UIFlashSaleItem>();
        Assert.Equal(2, cards.Count);
        // Purchases are counted from this start, so products recorded earlier do not matter; two
        // cards must add two, and the restart must add none.
        var bought = Player.IAPRoammingData.ProductIDs.Count;
        foreach (var card in cards)
        {
            Assert.False(card.IsLocked);
            Click(card, "Buy");
            game.PayAtStore();
            TakeRewards();

            // Experience for a hero shows his new level over the popup first.
            if (Top == PanelType.PanelLevelUp)
                MenuManager.Instance.CloseTopPanel();
            game.Run(0.4f);
            Assert.Equal(popup, Top);
            Assert.True(card.UserData.IsBuy && card.IsLocked);
        }
        // A bought card is not only marked as locked: its button can no longer be reached by the
        // pointer.
        Assert.Null(UIDriver.ReachablePoint(ButtonOf(cards[0], "Buy")));
        Assert.Equal(bought + 2, Player.IAPRoammingData.ProductIDs.Count);

        Restart();
        Assert.Equal(bought + 2, Player.IAPRoammingData.ProductIDs.Count);
        MenuManager.Instance.ShowPanel(popup);
        game.Run(0.6f);
        Assert.All(MenuManager.Instance.GetPanelTop()!.Node.GetAllInChildren<UIFlashSaleItem>(), card => Assert.True(card.IsLocked));
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void APairsPlateIsNoWiderThanWhatItHoldsAndOnlyTheRuneAndReforgePairsCountDown(PanelType popup)
    {
        OpenEveryPair();
        MenuManager.Instance.ShowPanel(popup);
        game.Run(0.6f);
        var panel = MenuManager.Instance.GetPanelTop()!.Node;
        var plate = panel.GetAllInChildren<Widget>().First(widget => widget.Node.Name == "Popup").Bounds;
        // What the plate holds is its cards together with any equipment previews beside them, each
        // measured by its bounds.
        var held = panel.GetAllInChildren<UIFlashSaleItem>().Select(card => card.Node.Require<Widget>().Bounds)
            .Concat(panel.GetAllInChildren<UIEquipmentItemFull>().Select(preview => preview.Node.Require<Widget>().Bounds)).ToList();
        // Measures from the leftmost edge to the rightmost, so the gaps between the cards count as
        // held space.
        var span = held.Max(box => box.Right) - held.Min(box => box.Left);
        // A plate's edges and a margin on either side, and no more: a wider plate leaves bare stretches beside the cards.
        Assert.InRange(plate.Width - span, 0, 240);
        // Only the rune and reforge pairs count down under their cards; the others' time, where they have one, is on their cards or
        // on their button at home.
        Assert.Equal(popup is PanelType.PopupRuneBundle or PanelType.PopupReforgeBundle,
            panel.GetAllInChildren<UITimeRemain>()
                .Except(panel.GetAllInChildren<UIFlashSaleItem>().SelectMany(card => card.Node.GetAllInChildren<UITimeRemain>())).Any());
    }

    [Fact]
    public void BuyingTheFirstBundleRedrawsBothCardsAndTheSecondStaysForSale()
    {
        Sales.RuneBundle.SetActive();
        MenuManager.Instance.ShowPanel(PanelType.PopupRuneBundle);
        game.Run(0.6f);
        // Opening the popup has already used up its first showing, so it may not be put up as new
        // again.
        Assert.False(Player.AnalyticsRoamingData.CanShowPopupNotSave("first_show_rune_flash_sale"));
        var popup = MenuManager.Instance.GetPanel<PopupRuneBundle>()!;
        // The item only names the currency to look up, so its quantity of zero plays no part.
        var dust = Purse.GetQuantityCurrency(new BaseItem(0, ItemType.MagicDust));

        Click(popup.Card1, "Buy");
        game.PayAtStore();
        TakeRewards();
        Assert.Equal(PanelType.PopupRuneBundle, Top);
        Assert.True(popup.Card1.IsLocked && popup.Card1.UserData.IsBuy);
        Assert.False(popup.Card2.IsLocked);
        // Both cards are drawn anew: one now reads 0/1 and the other still reads 1/1.
        Assert.True(UIDriver.Shows("Limit 0/1") && UIDriver.Shows("Limit 1/1"));

        Restart();
        Assert.Equal((true, false), (Sales.RuneBundle.GetBunles(0).IsBuy, Sales.RuneBundle.GetBunles(1).IsBuy));
        // The bundle's 300 dust is there exactly once after the restart, neither lost nor paid
        // again.
        Assert.Equal(dust + 300, Purse.GetQuantityCurrency(new BaseItem(0, ItemType.MagicDust)));
    }

    [Fact]
    public void LeonardBoughtCannotBeBoughtAgainAndHisSwordOfChoiceStandsBesideHisBundles()
    {
        Assert.False(Player.UnitRoamingData.IsHeroUnlocked(UnitType.Leonard));
        MenuManager.Instance.ShowPanel(PanelType.PopupLeonardBundle);
        game.Run(0.6f);
        var popup = MenuManager.Instance.GetPanel<PopupLeonardBundle>()!;
        // IsHeroLocked speaks of the offer, not of the hero: it is false while Leonard is still to
        // be bought and turns true once he is owned.
        Assert.False(popup.IsHeroLocked);
        Click("BuyHero");
        game.PayAtStore();
        TakeRewards();
        Assert.True(Player.UnitRoamingData.IsHeroUnlocked(UnitType.Leonard));
        Assert.True(popup.IsHeroLocked);
        var shown = popup.Preview;
        Assert.Equal(ItemType.Equipment, shown?.ItemType);
        // The preview must be the very weapon that is currently selected in the choice bundle, not
        // just some piece of equipment.
        Assert.Equal(shown, DataUtility.GetItemSelect(LeonardBundleUserData.WeaponBundle));

        var gems = Purse.Gem;
        Click(popup.Card2, "Buy");
        game.PayAtStore();
        TakeRewards();
        Assert.Equal(gems + 1000, Purse.Gem);
        // The second card stands for Leonard_Bundle_2, so the purchase must be recorded under that
        // tab and leave the first card open.
        Assert.True(Player.EventOnlineRoamingData.LeonardBundleUserData.GetLeonardBunles(ShopTabType.Leonard_Bundle_2).IsBuy);
        Assert.True(popup.Card2.IsLocked);
        Assert.False(popup.Card1.IsLocked);
    }

    /// <summary>
    /// Each kind of pair opens in its own way, and the two offers for players who have not paid are
    /// opened one by one. Black Friday has no call here, so its test relies on that pair being open
    /// already.
    /// </summary>
    private static void OpenEveryPair()
    {
        Sales.StartActiveHero6Bundle();
        Sales.RuneBundle.SetActive();
        Sales.CheckAndActiveReforgeBundle(4, ChapterMode.Nightmare, 14);
        Sales.GetNonpayUser(0).SetActiveFeatured();
        Sales.GetNonpayUser(1).SetActiveFeatured();
    }
}
