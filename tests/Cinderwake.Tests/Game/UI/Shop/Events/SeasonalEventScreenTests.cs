using Cinderwake.Game.UI.LiveEvents;
using Cinderwake.Game.UI.LiveEvents.Cards;
using Cinderwake.Game.UI.LiveEvents.Christmas;
using Cinderwake.Game.UI.LiveEvents.Halloween;
using Cinderwake.Game.UI.LiveEvents.Heroes;
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI.Shop.Events;

/// <summary>Halloween, Christmas and the hero events, each reached on its turn of the calendar and played through its screen.</summary>
public sealed class SeasonalEventScreenTests : ShopScreenFixture
{
    private static HalloweenRoamingData Halloween => Player.Halloween;
    private static ChristmasRoamingData Christmas => Player.Christmas;

    private T Show<T>(PanelType type, object? data = null) where T : IBasePanel
    {
        var panel = (T)MenuManager.Instance.ShowPanel(type, data)!;
        game.Run(0.5f);
        return panel;
    }

    [Fact]
    public void HalloweenIsPlayedThroughItsGiftsQuestsWheelExchangeAndBundles()
    {
        game.OpenEvent(EventOnlineType.Halloween, 0);
        GoHome();
        game.NextDays(2);
        GoHome();
        var panel = Show<PanelHalloween>(PanelType.PanelHalloween);
        Assert.Equal(PanelHalloween.Login, panel.IndexSelect);

        // Three days reached, all paid by one claim, which the quest book counts.
        var candles = Purse.HalloweenCoin1;
        Click("ClaimLogin");
        TakeRewards();
        Assert.Equal((3, candles + 140), (Halloween.IndexLoginClaim, Purse.HalloweenCoin1));
        // Tomorrow's claim: the countdown over the dimmed button, with none of the button's own words showing through.
        var claim = ButtonOf(Shown<UIHalloweenLogin>()[0], "ClaimLogin");
        Assert.Equal((false, false), (claim.Caption!.Node.IsActive, claim.Icon!.Node.IsActive));
        Click("Page3", "event/quests_event");
        Assert.True(BaseQuestManager.Instance.HalloweenAchievement.Quests[0].CanReceive);
        Click("common/claim");
        TakeRewards();

        // The wheel pays its prize and candles for the exchange; its Get more leads to the quests.
        Purse.HalloweenCoin1 = (int)BaseData.Instance.HalloweenData.QuantityRollGacha;
        var wax = Purse.HalloweenCoin2;
        Click("Page2", "Roll");
        game.Run(5);
        TakeRewards();
        Assert.Equal((1, wax + BaseData.Instance.HalloweenData.HalloweenCoin2Bonus), (Halloween.Gachas.Count, Purse.HalloweenCoin2));
        Click("GetMore");
        Assert.Equal(PanelHalloween.Quests, panel.IndexSelect);

        // The exchange opens each row after the one before it.
        Purse.HalloweenCoin2 = 200;
        Click("Page4");
        var exchange = Shown<UIHallowwenExchangeReward>()[0];
        Assert.False(exchange.Rows[1].IsOpen);
        exchange.Exchange(1);
        Assert.Empty(Halloween.ExchangeRewards);
        exchange.Exchange(0);
        Click("common/yes");
        TakeRewards();
        Assert.Equal([0], Halloween.ExchangeRewards);
        Assert.True(exchange.Rows[1].IsOpen);

        // A daily treat is bought once a day.
        Click("event/halloween_bundle_daily");
        var treat = Shown<UIHalloweenPackSmall>().First(card => card.Data.Id == 2);
        Click(treat, "Buy");
        game.PayAtStore();
        TakeRewards();
        Assert.True(treat.ShowsCountdown);
        var ad = Shown<UIHalloweenPackAds>()[0];
        Click(ad, "WatchAd");
        game.Run(7);
        Assert.Equal(1, Halloween.NumberShowAds);

        Restart();
        Assert.Equal((3, 1, 1, true), (Halloween.IndexLoginClaim, Halloween.Gachas.Count, Halloween.ExchangeRewards.Count, Halloween.GetBundle(2).IsBuy));
        game.NextDays(1);
        GoHome();
        Assert.False(Halloween.GetBundle(2).IsBuy);

        // The screen goes with the event, and the home screen does not bring it back.
        Show<PanelHalloween>(PanelType.PanelHalloween);
        game.NextDays(10);
        game.Run(4);
        Assert.False(Player.EventOnlineRoamingData.EventHalloween.IsOpen());
        Assert.NotEqual(PanelType.PanelHalloween, Top);
    }

    // Each page's taps from the event's screen, and the days into the event at which the pages are seen.
    public static TheoryData<string, EventOnlineType, PanelType, int, string[]> CardPages => new()
    {
        { "en", EventOnlineType.Halloween, PanelType.PanelHalloween, 3, ["Page1", "event/halloween_bundle_daily", "event/halloween_bundle_lanterns"] },
        { "vi", EventOnlineType.Halloween, PanelType.PanelHalloween, 3, ["Page1", "event/halloween_bundle_daily", "event/halloween_bundle_lanterns"] },
        { "en", EventOnlineType.Christmas, PanelType.PanelChristmas, 9, ["event/christmas_bundle_gifts"] },
        { "vi", EventOnlineType.Christmas, PanelType.PanelChristmas, 9, ["event/christmas_bundle_gifts"] },
        { "en", EventOnlineType.LoopGacha, PanelType.PanelEventLoopGacha, 1, ["Page2"] },
        { "vi", EventOnlineType.LoopUpgrade, PanelType.PanelEventUpgrade, 1, ["Page2"] },
    };

    private static readonly System.Text.RegularExpressions.Regex CountThenName =
        new(@"\d(?:</color>)?[ \u00A0]+(?:<color=[^>]*>)?(?=\p{L})");

    // "1" at the end of one line and "Skull Key" at the start of the next: a count and its name's first word never part.
    [Theory]
    [MemberData(nameof(CardPages))]
    public void NoCardPartsACountFromItsName(string language, EventOnlineType type, PanelType screen, int day, string[] pages)
    {
        TextStore.Instance.Language = language;
        game.OpenEvent(type, day);
        GoHome();
        Show<IBasePanel>(screen);
        List<string> parted = [];
        var counted = 0;
        foreach (var page in pages)
        {
            Click(page);
            game.Run(0.2f);
            foreach (var label in UIDriver.All<Label>())
                foreach (System.Text.RegularExpressions.Match count in CountThenName.Matches(label.Text))
                {
                    counted++;
                    var (digit, name) = (label.Layout.CaretPosition(count.Index), label.Layout.CaretPosition(count.Index + count.Length));
                    if (digit.Y != name.Y)
                        parted.Add($"{page}: \"{label.Text}\"");
                }
        }
        Assert.True(counted > 0, "no card wrote a count before a name");
        Assert.Empty(parted);
    }

    /// <summary>
    /// A mask bundle whose costume of choice has nothing left that the player lacks cannot be bought, and its padlock says why; one
    /// with a costume still to give shows its price.
    /// </summary>
    [Fact]
    public void AMaskBundleWithEveryCostumeOwnedSaysWhyItIsLocked()
    {
        game.OpenEvent(EventOnlineType.Halloween, 1);
        GoHome();
        var masquerade = BaseData.Instance.HalloweenData.Bundles[0];
        var choice = masquerade.ItemRewards.Single(item => item.ItemType == ItemType.ItemSelect);
        var costumes = DataUtility.GetDataSelect(choice);
        Assert.NotEmpty(costumes);

        Show<PanelHalloween>(PanelType.PanelHalloween, PanelHalloween.Bundles);
        var card = Shown<UIFlashSaleItem>().Single(card => card.Data == masquerade);
        Assert.False(card.IsLocked);
        Assert.Null(card.LockReason);
        MenuManager.Instance.CloseTopPanel();
        game.Run(0.5f);

        Player.ItemSelectRoamingData.CleanItem(DataUtility.GetKeyItemSelect(masquerade.ProductNameId, 0, masquerade.ItemRewards.IndexOf(choice)));
        foreach (var costume in costumes)
            DataUtility.AddData(costume, "test");
        Show<PanelHalloween>(PanelType.PanelHalloween, PanelHalloween.Bundles);
        card = Shown<UIFlashSaleItem>().Single(card => card.Data == masquerade);
        Assert.True(card.IsLocked);
        Assert.Equal(GameLocalize.GetText("shop/choice_all_owned"), card.LockReason);
        Assert.True(UIDriver.Shows(card.LockReason!));
    }

    [Fact]
    public void AShutExchangeRewardKeepsItsQuantityInSight()
    {
        game.OpenEvent(EventOnlineType.Halloween, 1);
        GoHome();
        Show<PanelHalloween>(PanelType.PanelHalloween, PanelHalloween.Exchange);
        var shut = Shown<UIHallowwenExchangeReward>()[0].Rows.Where(row => !row.IsOpen).ToList();
        Assert.NotEmpty(shut);
        foreach (var row in shut)
        {
            var quantity = row.Node.GetAllInChildren<Label>().First(label => label.Text == DataUtility.GetFormatCurrencyShort3(row.Data.ItemReward.Quantity));
            var lockIcon = row.Node.Find("Locked")!.GetAllInChildren<Image>().MinBy(image => image.Bounds.Width * image.Bounds.Height)!;
            Assert.False(lockIcon.Bounds.Overlaps(quantity.Bounds), $"reward {row.Data.Id}: the lock {lockIcon.Bounds} covers {quantity.Text} at {quantity.Bounds}");
        }
    }

    [Fact]
    public void TheGrandRewardIsTheChosenWeaponOrElseTheDefaultOne()
    {
        game.OpenEvent(EventOnlineType.Halloween, 1);
        GoHome();
        foreach (var entry in Enumerable.Range(0, UIHallowwenExchangeReward.idLastItem))
            Halloween.ClaimExchangeReward(entry);
        Purse.HalloweenCoin2 = 500;
        Show<PanelHalloween>(PanelType.PanelHalloween, PanelHalloween.Exchange);
        var exchange = Shown<UIHallowwenExchangeReward>()[0];
        Assert.Equal(UIHallowwenExchangeReward.DefaultChoice, exchange.DataSelect!.Id);
        var gear = Player.GearRoamingData.GetItemCount();
        Click("ExchangeGrand", "common/yes");
        TakeRewards();
        Assert.Equal(gear + 1, Player.GearRoamingData.GetItemCount());
        Assert.Contains(UIHallowwenExchangeReward.idLastItem, Halloween.ExchangeRewards);
        Assert.DoesNotContain(UIDriver.Clickable(), button => button.Node.Name == "ExchangeGrand" && button.Interactable);
    }

    // Past its three weeks the calendar can no longer be claimed; it says so, and that the exchange is still open.
    [Theory]
    [InlineData(3, false)]
    [InlineData(22, true)]
    public void ChristmasSaysWhenItsDaysOfGiftsAreOver(int day, bool over)
    {
        EventPlayer.WinStages();
        game.OpenEvent(EventOnlineType.Christmas, day);
        GoHome();
        Show<PanelChristmas>(PanelType.PanelChristmas);
        Assert.Equal(over, Player.EventOnlineRoamingData.EventChristmas.IsEndEvent);
        Assert.Equal(over, UIDriver.Shows(GameLocalize.GetText("event/christmas_login_over")));
        Assert.Equal(!over, UIDriver.Find("ClaimLogin") != null);
    }

    [Fact]
    public void ChristmasPaysMissedDaysOpensItsSecondExchangeOnTheEighthDayAndSellsBoxesToTheirLimit()
    {
        EventPlayer.WinStages();
        game.OpenEvent(EventOnlineType.Christmas, 0);
        GoHome();
        game.NextDays(3);
        GoHome();
        Christmas.GetClaimLogin(3);
        var login = Show<PanelChristmas>(PanelType.PanelChristmas);
        // A day's reward carries its quantity under it, not again on its slot.
        var firstDay = Shown<UIEventLoginDay>().First(day => day.Index == 0).Rewards[0];
        Assert.Equal(("", DataUtility.GetFormatCurrencyShort3(BaseData.Instance.ChristmasData.Logins[0].Items[0].Quantity)), (firstDay.SlotQuantity, firstDay.Quantity));
        Christmas.ClaimLogin(1);
        var gems = Purse.Gem;
        Click("ClaimLogin");
        TakeRewards();
        Assert.Equal([true, true, true, true, false], Enumerable.Range(0, 5).Select(day => Christmas.GetClaimLogin(day).Value));
        Assert.True(Purse.Gem > gems);
        // Nothing left to claim today: the countdown over the dimmed button, with neither its gift nor its words showing through.
        var claim = ButtonOf(Shown<UIChristmasLogin>()[0], "ClaimLogin");
        Assert.False(claim.Icon!.Node.IsActive);
        Assert.Empty(claim.Node.GetAllInChildren<Label>().Where(label => label.Node.IsActive && label.Text.Length > 0).Select(label => label.Text));

        Purse.ChristmasCoin = 60_000;
        login.Choose(PanelChristmas.Exchange, 1);
        game.Run(0.3f);
        var exchange = Shown<UIChristmasExchangeReward>()[0];
        exchange.Exchange(ChristmasRoamingData.FirstPhaseOffers + 2);
        game.Run(0.3f);
        Assert.NotEqual(PanelType.PopupMessage, Top);

        login.Choose(PanelChristmas.Exchange, 0);
        game.Run(0.3f);
        var ticket = BaseData.Instance.ChristmasData.ExchangeRewards.FindIndex(entry => entry.Limit == 3);
        for (var time = 0; time < 3; time++)
        {
            exchange.Exchange(ticket);
            Click("common/yes");
            TakeRewards();
        }
        Assert.True(exchange.Rows[ticket].IsSoldOut);
        Assert.Equal("0/3", exchange.Rows[ticket].LimitText);

        Click("Page1", "event/christmas_bundle_gifts");
        var box = Shown<UIChristmasBundleSmall>()[0];
        // Each reward of a compact card shows its count once, under its icon.
        Assert.Equal(("", $"x{DataUtility.GetFormatCurrencyShort3(box.Data.ItemRewards[0].Quantity)}"),
            (box.RewardSlots[0].SlotQuantity, box.RewardSlots[0].Quantity.Text));
        for (var time = 0; time < box.Data.Limit; time++)
        {
            Click(box, "Buy");
            game.PayAtStore();
            TakeRewards();
        }
        Assert.Equal(box.Data.Limit, Christmas.GetBundle(box.Data.Id).NumberBuy);
        Assert.False(box.CanBuyIAP());

        game.NextDays(5);
        GoHome();
        Restart();
        Assert.Equal(3, Christmas.GetExchangeReward(ticket).Value);
        var panel = Show<PanelChristmas>(PanelType.PanelChristmas, 21);
        Assert.Equal((PanelChristmas.Exchange, 1), (panel.IndexSelect, panel.IndexReward));
        exchange = Shown<UIChristmasExchangeReward>()[0];
        var second = ChristmasRoamingData.FirstPhaseOffers + 4;
        exchange.Exchange(second);
        Click("common/yes");
        TakeRewards();
        Assert.Equal(1, Christmas.GetExchangeReward(second).Value);
    }

    // The eighth day comes with the screen up, or with another laid over it (the shop, opened from the gem counter), which stops
    // its clocks: either way the second half is then shown open, no longer counting down to its opening, and the event's end,
    // still to come, closes the screen.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ChristmasSecondExchangeOpensOnTheEighthDayWhileTheScreenIsOpen(bool covered)
    {
        EventPlayer.WinStages();
        game.OpenEvent(EventOnlineType.Christmas, 6);
        GoHome();
        var panel = Show<PanelChristmas>(PanelType.PanelChristmas, 21);
        var exchange = Shown<UIChristmasExchangeReward>()[0];
        var startsIn = GameLocalize.GetText("gacha/start_in").Split("{0}")[0];
        string[] Countdowns() => [.. panel.Node.GetAllInChildren<Label>().Where(label => label.Node.IsActive).Select(label => label.Text)
            .Where(text => text.StartsWith(startsIn, StringComparison.Ordinal))];
        Assert.False(exchange.Rows[0].CanBuyItem);
        Assert.Single(Countdowns());
        // Its tab names the day of the event on which its schedule opens it, in either language, even when the language changes
        // while the screen is up.
        var schedule = Player.EventOnlineRoamingData.EventChristmas;
        var opensOn = (GameSetup.Clock.NowInSeconds + schedule.TimeStartReward2 - schedule.StartTime) / ConfigConstants.TimeOfDaySeconds + 1;
        Assert.Equal(EventChristmasUserData.SecondHalfDay, opensOn);
        string Tab(string key) => panel.Node.GetAllInChildren<Label>().Single(label => label.Node.Name == key).Text;
        foreach (var language in new[] { "en", "vi" })
        {
            TextStore.Instance.Language = language;
            EventID.OnChangeLanguage.Post();
            game.Run(0.1f);
            var from = GameLocalize.GetText("event/christmas_exchange_2");
            Assert.Equal((from.Replace("{0}", "1"), from.Replace("{0}", $"{opensOn}")),
                (Tab("event/christmas_exchange_1"), Tab("event/christmas_exchange_2")));
        }
        TextStore.Instance.Language = "en";

        if (covered)
        {
            MenuManager.Instance.ShowPanel(PanelType.PanelShop, force: true);
            game.Run(1);
            Assert.False(exchange.Node.IsActive);
        }
        game.Skip(TimeSpan.FromSeconds(Player.EventOnlineRoamingData.EventChristmas.TimeStartReward2));
        game.Run(2);
        if (covered)
        {
            MenuManager.Instance.CloseTopPanel(force: true);
            game.Run(1);
        }
        Assert.Equal(PanelType.PanelChristmas, Top);
        Assert.True(exchange.Rows[0].CanBuyItem);
        Assert.Empty(Countdowns());

        game.Skip(TimeSpan.FromSeconds(Player.EventOnlineRoamingData.EventChristmas.TimeRemain + 1));
        game.Run(2);
        Assert.NotEqual(PanelType.PanelChristmas, Top);
    }

    [Fact]
    public void AfterThreeWeeksChristmasKeepsOnlyItsExchangeUntilItEnds()
    {
        EventPlayer.WinStages();
        game.OpenEvent(EventOnlineType.Christmas, 22);
        GoHome();
        var panel = Show<PanelChristmas>(PanelType.PanelChristmas, 12);
        Assert.Equal(PanelChristmas.Exchange, panel.IndexSelect);
        Assert.DoesNotContain(UIDriver.Clickable(), button => button.Node.Name == "Page1");
        Assert.DoesNotContain(UIDriver.Clickable(), button => button.Node.Name == "ClaimLogin");

        game.NextDays(2);
        game.Run(3);
        Assert.False(Player.EventOnlineRoamingData.EventChristmas.IsOpen());
        Assert.NotEqual(PanelType.PanelChristmas, Top);
    }

    [Fact]
    public void EleanorsPathGainsADaysPointsOnceAndItsPaidTrackPaysWhatWasReachedOnceBought()
    {
        game.OpenEvent(EventOnlineType.EventHero5, 0);
        GoHome();
        var points = Pass.Point;
        Show<PanelEventHero5>(PanelType.PanelEventHero5);
        MenuManager.Instance.CloseAllMenu();
        var panel = Show<PanelEventHero5>(PanelType.PanelEventHero5, PanelEventHero5.Path);
        Assert.Equal(points + 20, Pass.Point);
        game.NextDays(1);
        GoHome();
        panel = Show<PanelEventHero5>(PanelType.PanelEventHero5, PanelEventHero5.Path);
        Assert.Equal(points + 40, Pass.Point);
        var rows = Shown<UIHero4PathItems>();
        Assert.Equal((false, ""), (rows.First(row => row.Index == 0).Paid.ShowsName, rows.First(row => row.Index == 0).Paid.SlotQuantity));
        Assert.True(rows.First(row => row.Index == BaseData.Instance.ShopData.GetBattlePassData(BattlePassType.Hero5).Levels[0].Items.Count - 1)
            .Paid.ShowsName);

        Pass.AddPoint(400, canSave: true);
        panel.PathView.Refresh();
        Click("ClaimPath");
        TakeRewards();
        Assert.False(Pass.CanClaimAll());
        Click("BuyPath");
        game.PayAtStore();
        game.Run(0.4f);
        while (Top == PanelType.PopupGetReward)
            Click("Close");
        Assert.True(Pass.CanClaimAll());
        Assert.Equal("Limit 0/1", panel.PathView.LimitText);
        Click("ClaimPath");
        TakeRewards();
        Assert.False(Pass.CanClaimAll());

        Restart();
        Assert.Equal((true, points + 440), (Pass.IsBuy, Pass.Point));
    }

    [Fact]
    public void APathsLastMilestoneUnderTheListIsAsWideAsTheMilestonesInIt()
    {
        game.OpenEvent(EventOnlineType.EventHero5, 0);
        GoHome();
        Show<PanelEventHero5>(PanelType.PanelEventHero5, PanelEventHero5.Path);
        var widths = Shown<UIHero4PathItems>().Select(row => row.Node.Require<Widget>().Bounds.Width).ToList();
        Assert.True(widths.Count > 2);
        Assert.InRange(widths.Max() - widths.Min(), 0, 0.5f);
    }

    [Fact]
    public void EleanorsRelicOfChoiceShowsAtFullSizeAsItIsPickedAndIsTheOneBought()
    {
        game.OpenEvent(EventOnlineType.EventHero5, 0);
        GoHome();
        Show<PanelEventHero5>(PanelType.PanelEventHero5, PanelEventHero5.Bundles);
        var page = Shown<UIEventHero5Bundle>().Single();
        var slot = page.Card2.Rewards.Single(row => row.ChoiceSlot.IsSelectable).ChoiceSlot;
        Assert.NotNull(slot.DataSelect);
        Assert.True(UIDriver.Shows(GameLocalize.GetText("event/relic_of_choice_hint")));
        Assert.True(slot.DataSelect!.IsSameID(page.Preview));

        // Another relic picked in the card stands beside it at once, before anything redraws the page.
        game.Click(slot);
        game.Run(0.4f);
        Assert.Equal(PanelType.PopupItemSelectType, Top);
        var options = Shown<UIItemSelect>();
        Assert.True(options.Count > 1);
        var other = options.First(option => !option.Data.IsSameID(slot.DataSelect));
        game.Click(other);
        Click("item/choose");
        Assert.Equal(PanelType.PanelEventHero5, Top);
        Assert.True(other.Data.IsSameID(page.Preview));
        Assert.True(UIDriver.Shows(other.Data.Name));

        // Its info button tells about the picked relic.
        Click("PickInfo");
        Assert.Equal(PanelType.PopupItemDetails, Top);
        MenuManager.Instance.CloseTopPanel();
        game.Run(0.3f);

        var chosen = page.Preview!;
        var owned = Player.AccessoryRoamingData.GetEquipments(chosen).Count;
        Click(page.Card2, "Buy");
        game.PayAtStore();
        TakeRewards();
        Assert.Equal(owned + 1, Player.AccessoryRoamingData.GetEquipments(chosen).Count);
        Assert.True(page.Card2.IsLocked && Player.EventOnlineRoamingData.EventHero5.GetBundle(1).IsBuy);
        Assert.False(UIDriver.Shows(GameLocalize.GetText("event/relic_of_choice_hint")));

        Restart();
        Assert.Equal(owned + 1, Player.AccessoryRoamingData.GetEquipments(chosen).Count);
        Show<PanelEventHero5>(PanelType.PanelEventHero5, PanelEventHero5.Bundles);
        Assert.True(chosen.IsSameID(Shown<UIEventHero5Bundle>().Single().Preview));
    }

    private static BattlePassLevelUserData Pass => Player.ShopRoamingData.GetBattlePass(BattlePassType.Hero5).GetLevel(0);

    private static EventHero4UserData Althea => Player.EventOnlineRoamingData.EventHero4UserData;

    // The home offer names the phase and counts down to its end: the pre-orders' close, then the event's.
    private static void AssertAltheaOffer(string title, long seconds)
    {
        var offer = MenuSceneManager.Instance.Node.Find("OfferAlthea")!.GetAllInChildren<UIButtonFlashSale>()[0];
        Assert.Equal((title, $"{seconds / 3600}:"), (offer.Title, offer.TimeLeft[..(offer.TimeLeft.IndexOf(':') + 1)]));
    }

    [Fact]
    public void AltheaSellsOnePreOrderBeforeHerEventAndPaysItOnceTheEventHasStarted()
    {
        // The second of her three pre-order days: the home offer leads to the page, the path and the bundles wait.
        game.OpenEvent(EventOnlineType.PreorderHero4, -2);
        GoHome();
        Assert.True(Althea.IsPreOrder);
        Assert.False(IsLit(BadgeType.EvetHero4PreOrder));
        AssertAltheaOffer("ALTHEA PRE-ORDER", Althea.TimeRemainEndPreorder);
        Click("OfferAlthea", "Page1", "Page2");
        var panel = MenuManager.Instance.GetPanel<PanelEventHero4>()!;
        Assert.Equal((PanelType.PanelEventHero4, PanelEventHero4.PreOrder), (Top, panel.IndexSelect));

        // One is bought at the store; the other then stays shut, and the reward waits for the start.
        var cards = Shown<UIPreOrderHero4Item>();
        Assert.All(cards, card => Assert.False(card.IsLocked));
        Click(cards[1], "Buy");
        game.PayAtStore();
        TakeRewards();
        Assert.Equal((true, true), (cards[1].ShowsClaim, cards[0].IsLocked));
        Assert.Equal("One pre-order per player", cards[0].LockedText);
        cards[1].HandleOnClaim1();
        cards[0].HandleOnClickBuy();
        game.Run(0.4f);
        Assert.Equal(PanelType.PanelEventHero4, Top);
        Assert.Equal((false, false, 1), (Althea.ClaimedPreOrder, Player.UnitRoamingData.IsHeroUnlocked(UnitType.Althea),
            Player.IAPRoammingData.ProductIDs.Count(id => id.Contains("pre.order"))));

        // Kept over a restart and two midnights into the event proper, where the badge calls the player back to claim.
        Restart();
        game.NextDays(2);
        GoHome();
        Assert.True(Althea.IsPath);
        Assert.True(IsLit(BadgeType.EvetHero4PreOrder));
        AssertAltheaOffer("ALTHEA RETURNS", Althea.TimeRemain);
        Click("OfferAlthea", "Page1");
        cards = Shown<UIPreOrderHero4Item>();
        // The card not taken says its days are over, not a bare lock.
        Assert.Equal((true, "Pre-orders closed"), (cards[1].ShowsClaim, cards[0].LockedText));
        Click(cards[1], "ClaimPreOrder");
        TakeRewards();

        // Her head start raises her levels, and a level may open a skill, which is told over the screen.
        for (var popups = 0; Top != PanelType.PanelEventHero4 && popups < 3; popups++)
            MenuManager.Instance.CloseTopPanel();
        game.Run(0.4f);
        Assert.True(Player.UnitRoamingData.IsHeroUnlocked(UnitType.Althea) && Player.SkinRoammingData.IsUnlockSkin(321000));
        Assert.Equal((true, false, false), (Althea.ClaimedPreOrder, cards[1].ShowsClaim, IsLit(BadgeType.EvetHero4PreOrder)));

        // Paid once: neither card sells again, and the first bundle is now her training.
        var althea = Player.UnitRoamingData.GetUnit(UnitType.Althea);
        var grown = (althea.Level, althea.Exp);
        cards[1].HandleOnClaim1();
        Assert.All(cards, card => Assert.True(card.IsLocked));
        Assert.Equal(["Pre-orders closed", "Claimed"], cards.Select(card => card.LockedText));
        Assert.Equal(grown, (althea.Level, althea.Exp));
        Click("Page3");
        Assert.Equal(2, Shown<UIEventHero4Bundle>()[0].First.Data.Id);
    }

    // A player who already has Althea sees her gems in her place on the card, and the pre-order pays what its card listed, once:
    // at its claim, or by mail when the run ended unclaimed. The popups say so too, after the purchase and at the claim.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APreOrderOfAHeroAlreadyOwnedPaysTheGemsThatItsCardLists(bool byMail)
    {
        game.OpenEvent(EventOnlineType.PreorderHero4, -2);
        Give(new BaseItem((int)UnitType.Althea, 1, ItemType.Hero));
        GoHome();
        Show<PanelEventHero4>(PanelType.PanelEventHero4, PanelEventHero4.PreOrder);
        var conversion = BaseData.Instance.ShopData.GetItemConvertRaw(new BaseItem((int)UnitType.Althea, 1, ItemType.Hero));
        Assert.Equal((ItemType.Gem, 3000), (conversion.ItemType, conversion.Quantity));
        var listed = Shown<UIPreOrderHero4Item>()[0].Rewards.Select(row => Of(row.ChoiceSlot.Data!)).ToList();
        Assert.Equal([(ItemType.Gem, 3000), (ItemType.Gem, 300)], listed);
        Click(Shown<UIPreOrderHero4Item>()[0], "Buy");
        game.PayAtStore();
        game.Run(0.4f);
        Assert.Equal(listed, RewardsShown());
        TakeRewards();

        var gems = Purse.Gem;
        if (byMail)
        {
            game.OpenEvent(EventOnlineType.PreorderHero4, -2);
            GoHome();
            Click("home/mail", "common/claim");
        }
        else
        {
            game.NextDays(2);
            GoHome();
            Click("OfferAlthea", "Page1");
            Click(Shown<UIPreOrderHero4Item>()[0], "ClaimPreOrder");
        }
        game.Run(0.4f);
        Assert.Equal(listed, RewardsShown());
        TakeRewards();
        Assert.Equal(gems + conversion.Quantity + 300, Purse.Gem);

        // Nothing more comes: no mail after a claim, and nothing left to claim on the page after the mail.
        if (!byMail)
            game.OpenEvent(EventOnlineType.PreorderHero4, -2);
        GoHome();
        Show<PanelEventHero4>(PanelType.PanelEventHero4, PanelEventHero4.PreOrder);
        Assert.All(Shown<UIPreOrderHero4Item>(), card => Assert.False(card.ShowsClaim));
        Assert.DoesNotContain(Player.EmailRoamingData.Emails, mail => !mail.Claimed && mail.EmailType >= EmailType.AltheaPreOrder);
    }

    static (ItemType, int) Of(BaseItem item) => (item.ItemType, item.Quantity);

    // What the reward popup on top lists.
    static List<(ItemType, int)> RewardsShown()
    {
        var popup = Assert.Single(Shown<PopupGetReward>());
        return [.. Shown<UIBaseItem>().Where(slot => Holds(popup.Node, slot.Node) && slot.Data != null).Select(slot => Of(slot.Data!))];
    }

    [Fact]
    public void APreOrderThatItsRunEndedWithoutComesByMail()
    {
        game.OpenEvent(EventOnlineType.PreorderHero4, -1);
        GoHome();
        Show<PanelEventHero4>(PanelType.PanelEventHero4, PanelEventHero4.PreOrder);
        Click(Shown<UIPreOrderHero4Item>()[0], "Buy");
        game.PayAtStore();
        TakeRewards();

        // Away through the whole event, back in the next turn's pre-orders: the new run sells afresh, and the old one is in the mail.
        game.OpenEvent(EventOnlineType.PreorderHero4, -2);
        GoHome();
        Assert.Equal((true, null), (Althea.CanBuyPreOrder(), Althea.GetPreOrderBougth()));
        var gems = Purse.Gem;
        Click("home/mail", "common/claim");
        TakeRewards();
        Assert.Equal((true, gems + 300), (Player.UnitRoamingData.IsHeroUnlocked(UnitType.Althea), Purse.Gem));

        Restart();
        Assert.True(Assert.Single(Player.EmailRoamingData.Emails).Claimed);
    }
}
