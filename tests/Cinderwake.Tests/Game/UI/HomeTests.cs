/*
 * Tests of the home screen: where its buttons lead, what it locks or marks with a badge, which
 * popups it opens by itself and how its parts are laid out. Most of them start from AtHome, which
 * leaves home with no panel open and its popup chain, IEOnShowedPopup, cancelled, so a test can
 * call the chain at a moment it chooses. The chain depends on the game's running time, on what is
 * open and on marks of what was already shown, and the tests set these up first. The carousel
 * tests load the sample player, whose offers fill several pages.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI;

public sealed class HomeTests
{
    private static MenuManager Menus => MenuManager.Instance;
    private static MenuSceneManager Home => MenuSceneManager.Instance;
    private static BaseRoamingData Player => BaseRoamingData.Instance;
    /// <summary>
    /// Null when no panel is open, which is how the tests tell that home is bare.
    /// </summary>
    private static PanelType? Top => Menus.GetPanelTop()?.PanelType;

    [Fact]
    public void EachOpenButtonLeadsToItsScreenAndEscapeLeadsBackThenAsksToQuit()
    {
        using var game = AtHome();
        // The sample player can enter the features listed below. Home is refreshed afterwards
        // because its buttons were built for the player before.
        SamplePlayer.Load();
        Home.Refresh();
        (string Button, PanelType Panel)[] ways =
        [
            ("home/campaign", PanelType.PanelCampaign), ("home/hero", PanelType.PanelHero), ("home/gear", PanelType.PanelGear),
            ("home/skill", PanelType.PanelUpgradeSkill), ("home/skin", PanelType.PanelSkin), ("home/quest", PanelType.PanelQuest),
            ("home/shop", PanelType.PanelShop), ("home/check_in", PanelType.PanelDailyLogin), ("home/gifts", PanelType.PopupRewardVideo),
            ("home/tower", PanelType.PanelTower), ("home/dungeon", PanelType.PanelDailyDungeon), ("MoreGem", PanelType.PanelShop),
            ("Account", PanelType.PanelAccountInfo), ("Settings", PanelType.PopupSetting), ("home/blacksmith", PanelType.PanelBlacksmith),
            ("home/gacha", PanelType.PanelGacha), ("home/mail", PanelType.PanelEmail), ("home/remove_ads", PanelType.PopupRemoveAds),
        ];
        foreach (var (button, panel) in ways)
        {
            game.Click(button);
            game.Run(0.4f);
            Assert.Equal(panel, Top);
            if (Top != null)
                game.Press(Key.Escape);
            game.Run(0.15f);
            // Passing the button as the message tells which way failed, as the loop covers them
            // all in one test.
            Assert.True(Menus.IsShowingMainMenu() && Home.Node.IsActive, button);
            // Coming back to home can schedule the popup chain again, and a popup of its own would
            // cover the next button.
            Home.CancelInvoke(Home.IEOnShowedPopup);
        }
        // With nothing left to close, Escape asks whether to quit.
        game.Press(Key.Escape);
        game.Tick();
        Assert.Equal(PanelType.PopupYesNoTitle, Top);
    }

    [Fact]
    public void BuyingAnEndToTheNoticesClosesItsOfferAndTakesItsButtonFromHome()
    {
        using var game = AtHome();
        game.Click("home/remove_ads");
        game.Run(0.4f);
        Assert.True(UIDriver.Shows(GameLocalize.GetTextTab("popup_remove_ads_decs", "ads")));
        game.Click("Buy");
        game.Run(0.4f);
        game.PayAtStore();
        Assert.True(UIUtility.CanIgnoreAds(AdsPlacementType.None));
        // The purchase may leave several panels open, so Escape is pressed until home is bare.
        while (Top != null)
        {
            game.Press(Key.Escape);
            game.Run(0.3f);
        }
        // Checks that the button is gone altogether, and not merely switched off.
        Assert.Null(UIDriver.Find("home/remove_ads"));
    }

    [Fact]
    public void ANewPlayerIsToldWhatOpensALockedFeatureAndSeesNoLinksThatAreNotSet()
    {
        using var game = AtHome();
        Assert.True(UIDriver.Shows("Stage 1-1"));
        // AtHome is called without SetLinks here, so the build has no community links and no
        // button for them.
        Assert.Null(UIDriver.Find("home/community"));
        (string Button, UnlockFeatureType Feature)[] locks =
        [
            ("home/gacha", UnlockFeatureType.Gacha), ("home/rune", UnlockFeatureType.Rune), ("home/boss_raid", UnlockFeatureType.Raid_Boss),
            ("home/tower", UnlockFeatureType.Tower_Mode), ("home/dungeon", UnlockFeatureType.Endless_Dungeon_Gold_Easy),
        ];
        foreach (var (button, feature) in locks)
        {
            game.Click(button);
            game.Run(0.3f);
            Assert.True(UIDriver.Shows(DataUtility.GetTextUnlockFeature(feature)), button);
            // Looks through the whole HomeButton around the clicked control for a visible image
            // that uses the lock sprite.
            Assert.True(UIDriver.Find(button)!.Node.GetInParent<HomeButton>()!.Node.GetAllInChildren<Image>()
                .Any(image => image.Node.IsActive && image.Sprite == Art.Find("icons/cell#locked")), button);
            // The click may explain the lock but must not open the panel.
            Assert.Null(Top);
        }
    }

    [Fact]
    public void TheWaysToTheCheckInAndTheQuestsLightTheirBadges()
    {
        using var game = AtHome();
        // States the premise: a check-in is waiting for this new player, so an unlit badge below
        // would be a real failure.
        Assert.True(Player.CheckInRoamingData.CanShowNoti());
        var checkIn = UIDriver.Find("home/check_in")!.Node.GetInParent<HomeButton>()!;
        Assert.True(checkIn.IsBadgeLit);
        Assert.True(UIDriver.Find("home/quest")!.Node.GetInParent<HomeButton>()!.IsBadgeLit);
    }

    /// <summary>
    /// After stage 3 the community is offered and after stage 7 the rating, while stage 2 asks for
    /// nothing. The last row is stage 7 again, but without links there is nothing to ask for.
    /// </summary>
    [Theory]
    [InlineData(2, true, null)]
    [InlineData(3, true, PanelType.PopupCommunity)]
    [InlineData(7, true, PanelType.PopupRating)]
    [InlineData(7, false, null)]
    public void AVictoryBringsTheRatingOrCommunityRequestOnceNothingElseIsOpen(int stage, bool hasLinks, PanelType? expected)
    {
        using var game = AtHome(hasLinks ? SetLinks : null);
        // Marks these two popups as already shown, so that they do not take the place of the one
        // under test.
        foreach (var seen in new[] { "first_show_checkin", "shop" })
            Player.AnalyticsRoamingData.AddNumberShowPopupNotSave(seen);
        (MenuSceneManager.HasVictoryBattle, BattleStartData.Instance.StageID) = (true, stage);
        Menus.ShowPanel(PanelType.PopupPatchNote);
        // Gets past the first seconds in which the chain holds back, so that the open popup is the
        // only thing left to stop it.
        game.Run(5);
        Home.IEOnShowedPopup();
        // A blocked run must leave the victory flag set, or the request would be lost.
        Assert.True(Top == PanelType.PopupPatchNote && MenuSceneManager.HasVictoryBattle);

        // Loading the scene again gives a home with nothing open. The flag is used up there even
        // in the rows where no request follows.
        PanelLoading.Instance.LoadScene(SceneNames.Menu);
        game.Run(2);
        Assert.Equal(expected, Top);
        Assert.False(MenuSceneManager.HasVictoryBattle);
    }

    [Fact]
    public void ThePremiumGiftIsPaidOnceAndNotInTheFirstHalfMinute()
    {
        using var game = AtHome(build => build.ApplicationIdentifier += ".premium");
        // With the time that AtHome took, this is past the five quiet seconds but far short of
        // thirty, so the chain can run yet must not pay.
        game.Run(6);
        Home.IEOnShowedPopup();
        Assert.False(Player.SettingRoammingData.PremiumClaimed);

        Menus.CloseAllMenu();
        // 6 and 25 seconds make 31, so the half minute is over. The menus are closed before and
        // after, since the chain yields to an open panel.
        game.Run(25);
        Menus.CloseAllMenu();
        var gems = Player.CurrencyRoammingData.Gem;
        Home.IEOnShowedPopup();
        Assert.Equal(PanelType.PopupGetReward, Top);
        Assert.True(Player.CurrencyRoammingData.Gem > gems);

        // The balance after the gift is the new baseline; another second at home must not add to
        // it.
        gems = Player.CurrencyRoammingData.Gem;
        Menus.CloseAllMenu();
        game.Run(1);
        Assert.Equal(gems, Player.CurrencyRoammingData.Gem);
    }

    // A player who taps to play at once, or whose machine ticks slower than the wall runs, reaches home within the quiet first
    // seconds: the chain's first run waits for their end, unless something else stood in its way.
    [Theory]
    [InlineData(null, true)]
    [InlineData(PanelType.PopupPatchNote, false)]
    [InlineData(PanelType.PanelCampaign, false)]
    public void AHomeReachedInTheQuietSecondsGreetsWithTheDailyGiftAsTheyEndIfNothingElseIsOpen(PanelType? opened, bool greets)
    {
        using var game = HeadlessGame.Booted(tapsAtOnce: true);
        Assert.InRange(Time.Now, 0, 4);
        Assert.True(Player.CheckInRoamingData.CanShowNoti());
        float? firstPopupAt = null;
        // Runs every tick and keeps the time of the first panel that the test did not open itself.
        // While the result is null, ??= tries again on the next tick; once set, it stays.
        game.Ticked = () => firstPopupAt ??= Top != null && Top != opened ? Time.Now : null;
        if (opened == PanelType.PopupPatchNote)
            Menus.ShowPanel(PanelType.PopupPatchNote);
        game.Run(0.6f);
        if (opened == PanelType.PanelCampaign)
            Menus.ShowPanel(PanelType.PanelCampaign);
        game.Run(0.5f);
        // The panel opened by the test is closed long before the check at 7 seconds, so a gift
        // arriving after it would be noticed.
        Menus.CloseAllMenu();
        game.RunUntil(() => Time.Now > 7);

        Assert.Equal(greets ? PanelType.PanelDailyLogin : null, Top);
        // The gift must come as the quiet time ends at 5 seconds, within a tenth of a second.
        if (greets)
            Assert.InRange(firstPopupAt!.Value, 5, 5.1f);
        else
            Assert.Null(firstPopupAt);
    }

    [Fact]
    public void ADailyGiftPassedOverForAnUnsetClockIsShownOnceTheServerSetsIt()
    {
        using var offline = HeadlessGame.BootedOffline();
        Assert.False(GameSetup.Clock.IsSyncedTime);
        // Takes away the mark that the daily gift was shown, so that only the unset clock can hold
        // it back.
        Player.AnalyticsRoamingData.NumberShowPopupNotSave.Remove(HeadlessGame.DailyGiftShowing);
        Player.AnalyticsRoamingData.AddNumberShowPopupNotSave("shop");
        Menus.CloseAllMenu();
        Home.CancelInvoke(Home.IEOnShowedPopup);
        // The scheduled run is cancelled and the chain is called by hand, which makes it certain
        // that it ran and passed the gift over.
        Home.IEOnShowedPopup();
        offline.Run(1);
        Assert.Null(Top);

        // The server's answer carries the game clock's own time, so the clock becomes synced
        // without jumping to another day.
        PlayerService.Instance.VerifyTime(new DataParseCheckVersion { TimeSeconds = offline.Clock.GetUtcNow().ToUnixTimeSeconds() });
        Assert.True(GameSetup.Clock.IsSyncedTime);
        offline.Run(0.5f);
        Assert.Equal(PanelType.PanelDailyLogin, Top);
    }

    [Fact]
    public void JoiningTheChatPaysOnceAndClearsTheBadge()
    {
        using var game = AtHome(SetLinks);
        var button = UIDriver.Find("home/community")!.Node.Require<HomeButton>();
        Assert.True(button.IsBadgeLit);
        // Three visits, of which only the first follows the link. The later ones show that opening
        // the popup again neither opens the link nor pays.
        for (var visit = 0; visit < 3; visit++)
        {
            game.Click("home/community");
            game.Run(0.4f);
            if (visit == 0)
                game.Click("home/discord");
            // SetLinks sets no such link, so its button must be missing.
            Assert.Null(UIDriver.Find("home/twitter"));
            Menus.CloseAllMenu();
            game.Tick();
        }
        Assert.Equal("https://discord.gg/hunters", Assert.Single(Platform.Current.OpenedLinks));
        // Equality with a single reward, not just an increase, is what proves that it was paid
        // once.
        Assert.Equal(BaseData.Instance.RewardsData.DiscordReward.Quantity, Player.CurrencyRoammingData.Gem);
        Assert.False(button.IsBadgeLit);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MidnightReloadsTheSceneUnlessAPopupIsOpen(bool hasPopup)
    {
        using var game = AtHome();
        var before = Home;
        if (hasPopup)
            Menus.ShowPanel(PanelType.PopupPatchNote);
        // Thirteen hours carry the clock past midnight. A reload is recognised by Home being
        // another instance than before; with a popup open it must be the same one.
        game.Skip(TimeSpan.FromHours(13));
        game.Run(3);
        Assert.Equal(hasPopup, Home == before);
    }

    /// <summary>
    /// The first name begins with a tag, which a rich label would swallow instead of showing. Both
    /// names use wide letters to press against the room there is.
    /// </summary>
    [Theory]
    [InlineData("<b>WWWWWWWWWWWWWWW")]
    [InlineData("WWWWWWWWWWWWWWWWWW")]
    public void TheLongestNameInTheWidestLettersIsShownWholeAndAsTyped(string longest)
    {
        using var game = AtHome();
        Player.SettingRoammingData.UserName = longest;
        // The name is written straight into the data, so the event has to tell home to read it
        // again.
        EventID.NameChange.Post();
        game.Run(0.2f);
        var name = UIDriver.All<Label>().Single(label => label.Text == Player.SettingRoammingData.UserName);
        Assert.False(name.Layout.Overflows || name.Style.Rich);
    }

    // The modes stand under the offers in every shape of window: a taller one adds its height below them, not above.
    [Theory]
    [InlineData(1280, 1024)]
    [InlineData(1080, 1350)]
    [InlineData(1920, 1200)]
    public void TheModesStandUnderTheOffersInATallWindowAsTheyDoInOneOfTheReferenceShape(int width, int height)
    {
        using var game = AtHome();
        SamplePlayer.Load();
        Home.Refresh();
        var reference = Places();
        Display.Size = new Vector2(width, height);
        try
        {
            var tall = Places();
            // Compares names and bounds as text, so a difference is reported with the control and
            // its place.
            Assert.Equal(reference, tall);
            // The dock, for its part, keeps to the bottom of the window.
            Assert.InRange(UISystem.ScreenSize.Y - UIDriver.Find("home/campaign")!.Bounds.Bottom, 0, 20);
        }
        finally
        {
            // The display size is static and would carry over into other tests, so it is restored
            // even when an assertion fails.
            Display.Size = Display.ReferenceSize;
        }

        List<string> Places()
        {
            // Time must run before measuring, so that a new window size has been laid out.
            game.Run(0.2f);
            return [.. new[] { "OfferStarterPack", "home/boss_raid", "home/tournament", "home/tower", "home/dungeon" }
                .Select(name => $"{name} {UIDriver.Find(name)!.Bounds}")];
        }
    }

    // The offers' arrows flank the page dots under the banner: clear of its frame and inside the screen's margin, on every page.
    [Fact]
    public void TheOffersArrowsTurnThePagesFromBesideTheDotsClearOfTheBanner()
    {
        using var game = AtHome();
        SamplePlayer.Load();
        Home.Refresh();
        game.Run(0.2f);
        var promo = Home.Node.GetInChildren<UIPromo>()!;
        var screen = Home.Node.Require<Widget>().Bounds;
        // Gives null for an arrow that the current page lacks and throws if there are two of the
        // same name.
        Control? Arrow(string name) => promo.Node.GetAllInChildren<Control>().SingleOrDefault(control => control.Name == name);
        for (var page = 0; page < promo.PageCount; page++)
        {
            Assert.Equal(page, promo.Page);
            var banner = promo.Node.GetInChildren<Pager>()!.Bounds;
            var arrows = new[] { Arrow("Back"), Arrow("Next") }.OfType<Control>().ToList();
            // The first page has only Next and the last only Back, so each has one arrow; the
            // pages between have both.
            Assert.Equal(page == 0 || page == promo.PageCount - 1 ? 1 : 2, arrows.Count);
            foreach (var arrow in arrows)
            {
                // Y grows downwards: an arrow's top must be at or below the banner's bottom, and
                // its right edge at least 20 inside the screen's.
                Assert.True(arrow.Bounds.Top >= banner.Bottom && arrow.Bounds.Right <= screen.Right - 20, $"{arrow.Bounds} by {banner}");
                Assert.InRange(arrow.Bounds.Center.X, banner.Left, banner.Right);
            }
            if (Arrow("Next") is { } next)
            {
                game.Click(next);
                // Lets the turn finish, because the next pass reads the page number and the bounds
                // at once.
                game.Run(0.8f);
            }
        }
        // With two pages or fewer there would be no middle page, and the case of two arrows would
        // go untested.
        Assert.True(promo.PageCount > 2, $"{promo.PageCount} pages");
    }

    // The offers turn by themselves, but not the one under the pointer, which a player is about to click.
    [Fact]
    public void TheOffersDoNotTurnFromUnderThePointer()
    {
        using var game = AtHomeWithOffers(out var promo);
        var banner = promo.Node.GetInChildren<Pager>()!.Bounds;

        // Bounds are in interface units and the pointer in window pixels, hence the factor.
        Input.SendPointerMove(banner.Center * UISystem.Scale);
        int page = promo.Page;
        // Two whole turning periods and a second to spare pass with the pointer on the banner, so
        // a turn that was only delayed would show up too.
        game.Run(promo.TimeAutoNext * 2 + 1);
        Assert.Equal(page, promo.Page);

        // Moves the pointer to the corner, off the banner, after which one period is enough for a
        // turn.
        Input.SendPointerMove(Vector2.Zero);
        game.Run(promo.TimeAutoNext + 1);
        Assert.NotEqual(page, promo.Page);
    }

    /// <summary>
    /// The scripted player finds an offer that lies behind the carousel's page, though the carousel has stopped on its last page under
    /// his pointer, where it no longer turns by itself.
    /// </summary>
    [Fact]
    public void TheScriptedPlayerReachesAnOfferBehindAStoppedCarousel()
    {
        using var game = AtHomeWithOffers(out var promo);
        promo.GoToScene(0);
        game.Run(1);
        // Takes an offer from the first page, and the visit that follows records which panel it
        // leads to.
        var first = UIDriver.Clickable().First(control => control.Name.StartsWith("Offer") && control.Node.IsWithin(promo.Node));
        var menus = new Cinderwake.Tools.Autoplay.Campaign.MenuPlayer(game);
        menus.Click(first);
        game.Run(1);
        // Top is nullable, so this fails when the offer opened nothing and otherwise gives the
        // plain value to compare with later.
        var screen = Assert.IsType<PanelType>(Top);
        menus.GoHome();

        // The last page is as far as the carousel can be from the offer, and the pointer resting
        // on it keeps it there.
        promo.GoToScene(promo.PageCount - 1);
        game.Run(1);
        Input.SendPointerMove(promo.Node.GetInChildren<Pager>()!.Bounds.Center * UISystem.Scale);
        game.Run(0.2f);
        // The offer is asked for by name and is not on the page in view, so the player has to turn
        // the carousel to reach it.
        Assert.True(new Cinderwake.Tools.Autoplay.WholeGame.Errands(game, menus).TryOpenOffer(first.Name, screen));
        Assert.Equal(screen, Top);
    }

    /// <summary>
    /// Sets the chat and store links only; tests that need the others to be missing rely on this.
    /// </summary>
    private static void SetLinks(BuildSetup build) => (build.DiscordId, build.StoreLink) = ("hunters", "https://store.example/{0}");

    // A rich player at home, whose offers fill more than two pages.
    private static HeadlessGame AtHomeWithOffers(out UIPromo promo)
    {
        var game = AtHome();
        SamplePlayer.Load();
        Home.Refresh();
        game.Run(0.2f);
        promo = Home.Node.GetInChildren<UIPromo>()!;
        Assert.True(promo.PageCount > 2, $"{promo.PageCount} pages");
        return game;
    }

    /// <summary>
    /// The order matters: home first gets a second to open what it wants, then the panels are
    /// closed, and only then is the pending popup chain cancelled, so nothing opens later unasked.
    /// The optional action changes the build before the game boots. The caller disposes of the
    /// game.
    /// </summary>
    internal static HeadlessGame AtHome(Action<BuildSetup>? build = null)
    {
        var game = HeadlessGame.Booted(build: build);
        game.Run(1);
        Menus.CloseAllMenu();
        Home.CancelInvoke(Home.IEOnShowedPopup);
        game.Run(0.2f);
        return game;
    }
}
