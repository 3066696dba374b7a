/*
 * Works the shop's pages as a player would: gem and gold packs, ads, daily bundles, monthly cards,
 * passes and featured packs, along with single offer cards mounted outside the shop. Most tests
 * note the purse, click through a purchase and compare the purse afterwards, often past a Restart
 * so that only saved values count. A store purchase takes a fixed order: click the buy button,
 * PayAtStore, then TakeRewards. Cards are found by their position among the shown components, so
 * the order of a page matters here.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI.Shop;

public sealed class ShopScreenTests : ShopScreenFixture
{
    [Fact]
    public void AGemPackPaysItsFirstBonusOnceAndItsHunterCoinsBuyInTheirShop()
    {
        var gems = Purse.Gem;
        Click("MoreGem");
        // The same pack is bought twice: the first time it pays 500 + 500, the second 500 + 25,
        // which makes the 1,525 gems checked at the end.
        foreach (var label in new[] { "500 + 500 ", "500 + 25 " })
        {
            Assert.Contains(Shown<Label>(), shown => shown.Text.Contains(label));
            Click(Shown<UIShopItem>()[2], "Buy");
            game.PayAtStore();
            TakeRewards();
        }
        Assert.False(UIDriver.Shows("First purchase bonus"));

        var gold = Purse.Gold;
        Click("shop/tab_hunter_coin");
        Click(Shown<UIShopHunterCoinItem>()[1], "Buy");
        Click("Yes");
        TakeRewards();
        Assert.True(UIDriver.Shows("4/5"));
        // A second try opens neither a question nor a reward, and the shop stays in front.
        Click(Shown<UIShopHunterCoinItem>()[1], "Buy");
        Assert.Equal(PanelType.PanelShop, Top);
        Restart();
        Assert.Equal((gems + 1525, 4, gold + 50_000), (Purse.Gem, Purse.HunterCoin, Purse.Gold));
    }

    [Fact]
    public void APricedPackIsGrantedOnlyOnceTheStoreHasAskedNamingThePrice()
    {
        var gems = Purse.Gem;
        Click("MoreGem");
        // Kept before the click, to build the exact question that the store should ask from the
        // pack's product and price.
        var pack = Shown<UIShopItem>()[2].LocalData!;
        Click(Shown<UIShopItem>()[2], "Buy");
        // With the question open, nothing has been granted yet.
        Assert.Equal((PanelType.PopupMessage, gems), (Top, Purse.Gem));
        Assert.True(UIDriver.Shows(GameLocalize.GetTextFormat("shop/store_confirm", GameIAP.Instance.GetTitleProduct(pack.GetProduct()!), pack.TextIAP)));
        Assert.Contains("takes no payment", GameLocalize.GetText("shop/store_confirm"));
        Click("common/no");
        Assert.Equal((PanelType.PanelShop, gems), (Top, Purse.Gem));

        // Having said no does not spoil the pack: the same one can be bought right after.
        Click(Shown<UIShopItem>()[2], "Buy");
        game.PayAtStore();
        TakeRewards();
        Assert.True(Purse.Gem > gems);
    }

    [Fact]
    public void GoldCostsGemsAndTooFewGemsLeadToTheGemPacks()
    {
        var (gems, gold) = (Purse.Gem, Purse.Gold);
        Click("MoreCoin");
        Click(Shown<UIShopItem>()[2], "Buy");
        Click("Yes");
        TakeRewards();
        // This pack costs more gems than are left after the first, so its confirmation leads to a
        // message instead of a reward.
        Click(Shown<UIShopItem>()[5], "Buy");
        Click("Yes");
        Assert.Equal(PanelType.PopupMessage, Top);
        Click("GO TO SHOP");
        Assert.Equal((PanelType.PanelShop, ShopTabType.Currency_Gem), (Top, MenuManager.Instance.GetPanel<PanelShop>()!.GroupType));
        Restart();
        // Only the first pack's 150 gems and 31,500 gold show up, so the failed purchase took and
        // gave nothing.
        Assert.Equal((gems - 150, gold + 31_500), (Purse.Gem, Purse.Gold));
    }

    [Fact]
    public void AdsPayUntilTheDaysAreUsedUp()
    {
        var gold = Purse.Gold;
        Click("MoreCoin");
        for (var ad = 0; ad < 2; ad++)
            WatchAd(Shown<UIShopItem>()[0]);
        // Two ads at 2,000 gold each use up the day, after which the pointer cannot reach the
        // button.
        Assert.Null(UIDriver.ReachablePoint(ButtonOf(Shown<UIShopItem>()[0], "Ad")));
        Restart();
        Assert.Equal((gold + 4000, false, true), (Purse.Gold, IsLit(BadgeType.ShopGold), IsLit(BadgeType.ShopGem)));
    }

    [Fact]
    public void OnceAdsAreRemovedAnAdButtonPaysAtOnce()
    {
        var gold = Purse.Gold;
        Player.AdsRoamingData.SetRemoveAds();
        Click("MoreCoin");
        var button = ButtonOf(Shown<UIShopItem>()[0], "Ad");
        Assert.Equal("Watch Ad\n(2/2)", button.Text);
        // No ad is loaded or watched here; the click alone brings the reward and uses one of the
        // two turns.
        Click(Shown<UIShopItem>()[0], "Ad");
        TakeRewards();
        Assert.Equal(("Watch Ad\n(1/2)", gold + 2000), (button.Text, Purse.Gold));
    }

    [Fact]
    public void ABundleIsSoldOutUntilItsPeriodEnds()
    {
        var gems = Purse.Gem;
        Click("home/shop", "shop/tab_bundles");
        WatchAd(Shown<UIDailyBundle>()[0]);
        Click(Shown<UIDailyBundle>()[1], "Info");
        Click("BuyBundle");
        game.PayAtStore();
        TakeRewards();
        Assert.False(CanBuy(1));

        Restart();
        Click("home/shop", "shop/tab_bundles");
        // The 120 gems are what the ad bundle and the bought one pay together. The third bundle
        // can still be bought, so the limit holds for each bundle by itself.
        Assert.Equal((gems + 120, false, true, false), (Purse.Gem, CanBuy(1), CanBuy(2), IsLit(BadgeType.ShopDailyBundle)));
        game.Skip(TimeSpan.FromDays(1));
        // Going to another tab and back draws the bundles again after the day has passed.
        Click("shop/tab_currency", "shop/tab_bundles");
        Assert.True(CanBuy(1));

        // ButtonOf insists that the button is there, so a sold-out bundle is one whose button
        // cannot be reached, not one that lacks it.
        static bool CanBuy(int index) => UIDriver.ReachablePoint(ButtonOf(Shown<UIDailyBundle>()[index], "Buy")) != null;
    }

    /// <summary>
    /// Leaves the shop open on the monthly tab. Two reward popups come up, one for the purchase and
    /// one for the first day's claim, and both must be closed.
    /// </summary>
    private void BuyAMonthlyCardAndClaimItsFirstDay()
    {
        Click("home/shop", "shop/tab_monthly");
        Click(Shown<UIMonthlyPackItem>()[0], "Buy");
        game.PayAtStore();
        TakeRewards();
        Click("common/claim");
        TakeRewards();
    }

    [Fact]
    public void AMonthlyCardPaysOnceADay()
    {
        var gems = Purse.Gem;
        BuyAMonthlyCardAndClaimItsFirstDay();

        Restart();
        Click("home/shop", "shop/tab_monthly");
        Assert.Null(UIDriver.ReachablePoint(ButtonOf(Shown<UIMonthlyPackItem>()[0], "common/claim")));
        Assert.Equal((gems + 330, false), (Purse.Gem, IsLit(BadgeType.ShopMonthlyPack)));
        game.Skip(TimeSpan.FromDays(1));
        Click("shop/tab_currency", "shop/tab_monthly", "common/claim");
        // From 330 to 360 the second day pays 30 gems, so the purchase itself gave 300 and the
        // first day 30. The purse is read with the reward popup still open, as the claim credits
        // it at once.
        Assert.Equal(gems + 360, Purse.Gem);
        Assert.Contains(Shown<Label>(), label => label.Text.Contains("Days left: 28"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMonthlyCardsDayLeftUnclaimedComesByMailOnce(bool isNextDayClaimedFirst)
    {
        BuyAMonthlyCardAndClaimItsFirstDay();

        // The next day the card is left unclaimed in the shop, which the player leaves open past midnight.
        game.Skip(TimeSpan.FromSeconds(GameSetup.Clock.TimeRemainOfDaySeconds + 10));
        GoHome();
        Click("home/shop", "shop/tab_monthly");
        // Stops five seconds before midnight and then runs ten, so the day changes while the game
        // is ticking with the shop open, not inside a skip.
        game.Skip(TimeSpan.FromSeconds(GameSetup.Clock.TimeRemainOfDaySeconds - 5));
        game.Run(10);
        if (isNextDayClaimedFirst)
        {
            // The new day is claimed where the card stands.
            Click("common/claim");
            TakeRewards();
        }
        GoHome();
        // The second visit home would bring a second mail if the missed day were not marked as
        // dealt with; Single below allows just one.
        GoHome();
        Assert.Equal(EmailType.MonthlyDay, Assert.Single(Player.EmailRoamingData.Emails).EmailType);
    }

    [Fact]
    public void APassPaysWhatWasReachedAndItsPaidTrackOnlyOnceBought()
    {
        var gems = Purse.Gem;
        Click("home/shop", "shop/tab_campaign");
        // Before the purchase the free track can be claimed, while the paid track's button is not
        // even there.
        Assert.Equal(("offered", "gone"), (State("ClaimAllFree"), State("ClaimAllPaid")));
        var slots = Shown<UIBattlePassReward>();
        // Clicks on these two slots claim nothing, unlike the click on the first slot further
        // down.
        game.Click(slots[1]);
        game.Click(slots[^3]);
        Assert.Equal((PanelType.PanelShop, gems, true), (Top, Purse.Gem, IsLit(BadgeType.ShopBattleCampaign1Normal)));
        game.Click(slots[0]);
        TakeRewards();
        // The order matters: the button for the paid track appears only once the pass is bought.
        // Each of the three steps ends in its own reward popup.
        foreach (var button in new[] { "ClaimAllFree", "Buy", "ClaimAllPaid" })
        {
            Click(button);
            if (button == "Buy")
                game.PayAtStore();
            TakeRewards();
        }

        // Both claim-all buttons stay on a bought pass, dulled once nothing waits, and a click on them claims nothing.
        Restart();
        Click("home/shop", "shop/tab_campaign");
        Assert.Equal(("dulled", "dulled"), (State("ClaimAllFree"), State("ClaimAllPaid")));
        Click("ClaimAllFree", "ClaimAllPaid");
        Assert.Equal((PanelType.PanelShop, gems + 380, false), (Top, Purse.Gem, IsLit(BadgeType.ShopBattleCampaign1Normal)));
        // The hard pass has no row reached, hence the -1; its free button is dulled, and its paid
        // one is missing because this pass was not bought.
        Click(nameof(ShopTabType.Campaign1HardBattlePass));
        Assert.Equal((-1, "dulled", "gone"), (Shown<UIBattlePass>()[0].IndexActive, State("ClaimAllFree"), State("ClaimAllPaid")));

        // A button that exists but is covered or hidden from the pointer counts as gone too; only
        // a reachable one is told apart by whether it is interactable.
        static string State(string button) => UIDriver.Find(button) is not { } found || UIDriver.ReachablePoint(found) == null ? "gone"
            : found.Interactable ? "offered" : "dulled";
    }

    [Fact]
    public void BuyingBothFeaturedPacksLeavesTheShopOnTheMonthlyCards()
    {
        GameData.Instance.Trigger();
        Click("home/shop");
        // Each entry is the tab the shop should move to after a purchase, not the pack being
        // bought: the first purchase leads to the starter pack, the second to the monthly cards.
        foreach (var next in new[] { ShopTabType.Featured_Starter_Pack, ShopTabType.MonthlyPack })
        {
            game.Run(1);
            Click("BuyFeatured");
            game.PayAtStore();
            TakeRewards();
            Assert.Equal(next, MenuManager.Instance.GetPanel<PanelShop>()!.GroupType);
        }
        Assert.Null(UIDriver.Find("shop/tab_featured"));
    }

    [Fact]
    public void AnOfferCardIsLockedUntilItsChoiceIsMadeAndAgainOnceBought()
    {
        var offer = Player.ShopRoamingData.GetFlashSaleSelection(0);
        // The card is mounted alone on the panel layer, so the test depends on no shop page or
        // event.
        Ui.Layer(CanvasOrder.Panels, Ui.Make<UIFlashSaleItem>(out var card).Pin(Anchor.Center)).Attach();
        Draw();
        game.Tick();
        Assert.Null(UIDriver.ReachablePoint(ButtonOf(card, "Buy")));
        var choice = Shown<UIBaseItem>().Single(slot => slot.IsSelectable);
        choice.Pick(DataUtility.GetDataSelect(choice.Data!, EquipmentType.Weapon)[0]);
        Click(card, "Buy");
        game.PayAtStore();
        TakeRewards();
        Assert.True(UIDriver.Shows("Limit 0/1"));
        Assert.Null(UIDriver.ReachablePoint(ButtonOf(card, "Buy")));

        // Hands itself to the card as its callback, so the card can have itself drawn again with
        // the offer's present state.
        void Draw() => card.SetData(offer.GetLocalData(), offer, Draw, offer.GetLocalData().ProductNameId);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void AnOfferCardsValueTagLeavesItsTitleClear(string language)
    {
        TextStore.Instance.Language = language;
        var table = BaseData.Instance.ChristmasData.Bundles;
        Ui.Layer(CanvasOrder.Panels, Ui.Make<UIFlashSaleItem>(out var card).Pin(Anchor.Center)).Attach();
        // The index is taken before the filter, so it remains the offer's place in the full table
        // and GetBundle finds the matching record. Offers without a profit have no tag to check.
        foreach (var (index, offer) in table.Index().Where(entry => entry.Item.Profit > 0))
        {
            card.SetData(offer, Player.Christmas.GetBundle(index), null, offer.ProductNameId);
            game.Tick();
            var labels = card.Node.GetAllInChildren<Label>();
            var title = labels.Single(label => label.Text == offer.Title).Bounds;
            // The label's parent is measured, so the whole tag has to stay clear of the title and
            // not just its text.
            var tag = labels.Single(label => label.Text == GameLocalize.Profit(offer.Profit)).Parent!.Bounds;
            Assert.False(title.Overlaps(tag), $"{offer.Title}: {title} under its tag {tag}");
        }
    }

    // A taller window shows more of the shop's scenery below a page; it does not stretch a pass's plates into tall empty tracks.
    [Theory]
    [InlineData(1280, 1024)]
    [InlineData(1080, 1350)]
    [InlineData(1920, 1200)]
    public void APassInATallWindowKeepsThePlatesItHasInAWindowOfTheReferenceShape(int width, int height)
    {
        Click("home/shop");
        // The display size is static, so it is put back even when a check fails; otherwise later
        // tests would run in the tall window.
        try
        {
            foreach (var tab in new[] { ShopTabType.AccountBattlePass, ShopTabType.Campaign1NormalBattlePass })
            {
                MenuManager.Instance.CloseAllMenu();
                MenuManager.Instance.ShowPanel(PanelType.PanelShop, tab);
                var reference = Plates();
                Display.Size = new Vector2(width, height);
                var tall = Plates();
                Display.Size = Display.ReferenceSize;
                // Two empty lists would also be equal, so the pass must first be seen to have its
                // plates.
                Assert.True(reference.Count > 4, $"{tab}: {reference.Count} plates");
                Assert.Equal(reference, tall);
            }
        }
        finally
        {
            Display.Size = Display.ReferenceSize;
        }

        // Each plate of the pass, with where it stands in its scaled screen and its size.
        List<string> Plates()
        {
            // Gives the layout time to follow a change of tab or window size before anything is
            // measured.
            game.Run(0.3f);
            var pass = Shown<UIBattlePass>().Single();
            return [.. pass.Node.GetAllInChildren<Widget>().Where(widget => widget.Node.Name is "card" or "well")
                .Select(widget => $"{widget.Node.Name} {widget.Bounds}")];
        }
    }

    private void WatchAd(Component card)
    {
        game.LoadAds();
        // Some cards carry a dedicated ad button and others a plain one named "Ad"; the cast gives
        // both a common type. The ad has to be loaded before the click and watched after it.
        game.Click(card.Node.GetInChildren<UIButtonAds>() ?? (Component)ButtonOf(card, "Ad"));
        game.WatchAd();
        TakeRewards();
    }
}
