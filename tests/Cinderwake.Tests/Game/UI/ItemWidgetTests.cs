/*
 * Checks menu widgets, and the player records behind them, in a headless game: item icons and
 * rows, stamina, countdown, badges, the hero figure and the carousel. xUnit builds a new instance
 * of the class for each test case, so each has its own game, disposed at the end. Show puts a
 * widget on the scene layer and ticks once; the tests then change data, click or let game time
 * pass, and read the widget or the records reached through the global player instance.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI;

public sealed class ItemWidgetTests : IDisposable
{
    private static readonly BaseItem RuneChoice = new((int)GradeType.Epic, 1, ItemType.RuneSelection);
    private static readonly BaseItem BurnRune = new((int)GradeType.Epic, 1, ItemType.Rune, (int)RuneType.Burn);

    private readonly HeadlessGame game = HeadlessGame.WithMenus();

    private static BaseRoamingData Player => BaseRoamingData.Instance;
    private static CurrencyRoammingData Wallet => Player.CurrencyRoammingData;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnIconKeepsOneViewForEachTypeAndReportsClicksOnlyWhenFilled()
    {
        var (icon, clicks) = (Show(new UIBaseItem { CanShowInfo = false }), 0);
        icon.SetData(new BaseItem(5, ItemType.Gem));
        icon.SetActiveClaim(true);
        icon.SetData(new BaseItem(121100, 1, ItemType.Equipment, (int)EquipmentType.Helm));
        // New data drops the claimed mark that was set on the gem, and a single piece of equipment
        // shows its level in the corner instead of a quantity.
        Assert.Equal(("Lv.1", false), (icon.CurrentView!.CornerText, icon.IsClaimed));

        icon.SetData(new BaseItem(2_500_000, ItemType.Gem), _ => clicks++);
        Assert.Equal("2.5M", Assert.Single(icon.Node.GetAllInChildren<IBaseItem>()).CornerText);
        // The gem came back into the view made for it at first: two views exist, gem and
        // equipment, and only one is active.
        Assert.Equal(2, icon.Node.GetAllInChildren<IBaseItem>(includeInactive: true).Count);
        game.Click(icon);

        // A handler is passed with the null item too, so the count staying at 1 shows that an
        // empty icon does not call it.
        icon.SetData(null, _ => clicks++);
        game.Click(icon);
        Assert.Equal(1, clicks);
        Assert.Empty(icon.Node.GetAllInChildren<IBaseItem>());
    }

    [Fact]
    public void ARuneChoiceMakesItsRowClaimableAndIsStoredWhereClaimsLookForIt()
    {
        List<BaseItem> rewards = [new(5, ItemType.Gem), RuneChoice];
        var row = Show(new UIBaseItems());
        row.SetData(rewards, "quest");
        Assert.False(row.CanClaim());

        row.Items.Last().Pick(BurnRune);
        // The same rewards are set again under the same source, so the row becomes claimable only
        // by finding the pick stored under "quest".
        row.SetData(rewards, "quest");
        Assert.True(row.CanClaim());
        Assert.True(DataUtility.CheckCanClaimRewards(rewards, "quest"));
        Assert.IsType<UIRune>(row.Items.Last().CurrentView);
        // The claim returns the picked rune alone; the five gems of the row are not in its list.
        Assert.True(BurnRune.IsSameID(Assert.Single(row.CheckAndClaimItemSelect("quest"))));
    }

    // The frame's inner line runs at 89 of 96 down the side and across the cut corner at x + y = 170.5; the bright rim lies beyond
    // it. A lone "1" or "5" set by its advances put its foot on the rim of the cut corner.
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(60)]
    [InlineData(2_500_000)]
    public void ACornerNumbersInkKeepsInsideTheFrameAtEverySize(int quantity)
    {
        foreach (var size in new[] { IconSize.Medium, 60, IconSize.Large, IconSize.Slot, IconSize.Huge })
        {
            var icon = new UIBaseItem { CanShowInfo = false };
            Ui.Layer(CanvasOrder.Scene, Ui.Stack(Ui.Make(icon).Size(size)).Size(600, 300).Pin(Anchor.Center)).Attach();
            icon.SetData(new BaseItem(quantity, ItemType.Gem));
            game.Tick();
            // Layers of earlier sizes stay attached, so the text is looked for under this icon's
            // own node.
            AssertInside(Assert.Single(icon.Node.GetAllInChildren<CellText>()).InkShare, $"{quantity} at {size}");
        }

        // A milestone of a point track shows its amount even for one piece of gear, in the same corner.
        var milestone = Show(new UIProgressionItem());
        milestone.SetData(60, new BaseItem(121100, quantity, ItemType.Equipment, (int)EquipmentType.Weapon), isClaimed: false, isCurrent: true);
        game.Tick();
        var corners = milestone.Node.GetAllInChildren<CellText>().Where(text => text.Node.IsActive).ToList();
        AssertInside(Assert.Single(corners).InkShare, $"milestone of {quantity}");

        static void AssertInside(Rect ink, string what)
        {
            // Text that drew nothing would have no edges worth measuring.
            Assert.False(ink.IsEmpty, what);
            // Ink is measured as a share of the frame. Reaching 89/96 both right and down would
            // sum to 178/96, about 1.854, beyond the cut corner's 1.776, so the corner is a limit
            // of its own; 0.001 allows for rounding.
            Assert.True(ink.Right <= 89f / 96 && ink.Bottom <= 89f / 96 && ink.Right + ink.Bottom <= 170.5f / 96 + 0.001f && ink.Left >= 0.1f,
                $"{what} inks {ink}");
        }
    }

    [Fact]
    public void APickWithoutASourceIsNotSavedUnderThePreviousKey()
    {
        var icon = Show(new UIBaseItem());
        icon.SetData(RuneChoice, source: "daily", indexSelectRow: 2, indexSelectColumn: 3);
        // Setting data without a source must forget "daily" and its row and column, or the pick
        // below would be saved under them.
        icon.SetData(RuneChoice);
        icon.Pick(BurnRune);
        Assert.Empty(Player.ItemSelectRoamingData.MapItems);

        // This selection enters the map on SetData alone, without a Pick. Row 2 and column 3
        // follow the source in the key as 20003.
        icon.SetData(new BaseItem(-1, 1, ItemType.WeaponUltimateProSelection, -1), null, 0, "daily", 2, 3);
        Assert.Equal("daily20003", Assert.Single(Player.ItemSelectRoamingData.MapItems).Key);
    }

    /// <summary>
    /// A point comes every 90 s. With the next one due 200 s ago, points fell due 200, 110 and 20 s
    /// ago, making 13, and the next is 70 s away. After 5.1 s the clock shows 1:05, and after 71.1
    /// s the count is 14.
    /// </summary>
    [Fact]
    public void StaminaCatchesUpThenTicksAndStopsAtTheLimit()
    {
        (Wallet.Stamina, Wallet.TimeCooldowStamina) = (10, GameSetup.Clock.NowInSeconds - 200);
        Show(new UICurrency());
        // A second counter runs beside the first, and the exact counts below show that the two do
        // not pay the same point twice.
        Show(new UICurrency());
        Assert.True(UIDriver.Shows($"13/{StaminaClock.Maximum}"));

        game.Run(5.1f);
        Assert.True(UIDriver.Shows("1:05"));
        game.Run(66);
        Assert.Equal(14, Wallet.Stamina);

        game.Skip(TimeSpan.FromHours(6));
        game.Run(1);
        Assert.Equal(StaminaClock.Maximum, Wallet.Stamina);
    }

    [Fact]
    public void StaminaComesBackWhileTheGameIsClosed()
    {
        (Wallet.Stamina, Wallet.TimeCooldowStamina) = (10, GameSetup.Clock.NowInSeconds + 90);
        Player.SaveData();
        // The first point is due after 90 s and the fifth after 450 s, so 460 s away give five
        // points. The save before it matters, as booting has to find the records.
        game.Clock.Advance(TimeSpan.FromSeconds(5 * 90 + 10));
        game.Boot();
        Assert.Equal(15, Wallet.Stamina);
    }

    [Fact]
    public void ACountdownShowsEverySecondAndStopsWhenDisabled()
    {
        var label = Show(new UITimeRemain());
        label.SetTimeRefreshIn(2);
        var shown = new List<string>();
        // The run comes after each reading and lasts slightly over a second, so that the next
        // reading falls past the change. The fourth shows that the count holds at zero.
        for (var i = 0; i < 4; i++, game.Run(1.02f))
            shown.Add(label.Text["Refreshes in ".Length..]);
        Assert.Equal(["00:00:02", "00:00:01", "00:00:00", "00:00:00"], shown);

        label.SetTimeEndIn(86400);
        // The label was set to exactly one day; two seconds spent disabled must leave its text as
        // it was.
        label.Node.SetActive(false);
        game.Run(2);
        Assert.Equal("Ends in 01d:00h:00m:00s", label.Text);
    }

    [Fact]
    public void ABadgeLightsAndClearsWithTheRecords()
    {
        var badge = Show(new UIBaseBadge(BadgeType.MenuHero, BadgeType.MirianneSkin));
        foreach (var isNew in new[] { true, false })
        {
            // The state before the change is checked too: unlit at first, lit on the second round.
            // One of the badge's two kinds is enough to light it, once RefreshBadge is posted.
            Assert.NotEqual(isNew, badge.IsLit);
            Player.UnitRoamingData.GetUnit(UnitType.Mirianne).SetShowNotiSkin(isNew);
            EventID.RefreshBadge.Post();
            Assert.Equal(isNew, badge.IsLit);
        }
    }

    [Fact]
    public void EveryKindOfBadgeAnswersExactlyOnce()
    {
        SamplePlayer.Load();
        var (kinds, answers) = (Enum.GetValues<BadgeType>(), new List<BadgeType>());
        // The kind is given twice, yet must be answered once. Answers may arrive in later frames,
        // hence the wait before comparing.
        foreach (var kind in kinds)
            UIBaseBadge.CanShowBadge([kind, kind], _ => answers.Add(kind));
        game.RunUntil(() => answers.Count >= kinds.Length);
        Assert.Equal(kinds.Order(), answers.Order());
    }

    [Fact]
    public void TheHeroWearsTheGivenSkinsAndIgnoresClicksDuringAStrike()
    {
        var hero = Show(new UIHero());
        // A costume of -1 is worn as skin_0, while the weapon's number goes into its skin name
        // unchanged.
        hero.SetData(UnitType.Cedric, costumeId: -1, weaponId: 57);
        var (figure, strikes) = (hero.CurrentSkeleton!, 0);
        Assert.Equal(["weapon_set/weapon_set_57", "costume/skin_0"], figure.Skins);

        // Clips other than idle count as strikes, so two quick clicks must yield 1 and the figure
        // must be back at idle two seconds later.
        figure.ClipStarted += clip => strikes += clip.Name == "idle" ? 0 : 1;
        game.Click("Hero");
        game.Click("Hero");
        game.Run(2);
        Assert.Equal((1, "idle"), (strikes, figure.Current()?.Name));
    }

    [Fact]
    public void ACarouselTurnsByItselfAndAClickRestartsTheWait()
    {
        // The hidden picture gets no page: page 2 is the last one, which is why Next is gone at
        // the end.
        var promo = Show(new UIPromo(Ui.Literal("A"), Ui.Literal("Gone").Hidden(), Ui.Literal("B"), Ui.Literal("C")));
        game.Run(4);
        game.Click("Next");
        // The pointer moves off, or the carousel would wait for it.
        Input.SendPointerMove(Vector2.Zero);
        // Eight seconds have passed since the start but only four since the click, so a wait that
        // had not restarted would have turned the page already.
        game.Run(4);
        Assert.Equal(1, promo.Page);
        game.Run(1.5f);
        Assert.Equal(2, promo.Page);
        Assert.Null(UIDriver.Find("Next"));
    }

    [Fact]
    public void ACarouselStartsAgainFromItsLastPageWithoutSweepingBackAcrossTheOthers()
    {
        var promo = Show(new UIPromo(Ui.Literal("A"), Ui.Literal("B"), Ui.Literal("C")));
        var pager = promo.Node.GetInChildren<Pager>()!;
        game.Run(10.5f);
        Assert.Equal((2, false), (promo.Page, pager.IsMoving));

        // Every picture until the next turn, the one back to the first page among them, shows the last page or the first, never the
        // one between.
        var width = pager.Size.X;
        // Two turns are over after 10.5 s; another 5.5 s takes in the third, from the last page to
        // the first.
        for (var tick = 0; tick < 5.5f * Time.TicksPerSecond; tick++)
        {
            game.Tick();
            // The last page rests at twice the width and the middle one at the width itself, so
            // only the jump to 0 may go below one and a half widths.
            Assert.True(pager.ScrollPosition is 0 || pager.ScrollPosition > 1.5f * width, $"the banner stood at {pager.ScrollPosition}");
        }
        Assert.Equal((0, false), (promo.Page, pager.IsMoving));
    }

    [Fact]
    public void PressingAnArrowRestartsTheWaitSoThatAClickTurnsOnePage()
    {
        var promo = Show(new UIPromo(Ui.Literal("A"), Ui.Literal("B"), Ui.Literal("C")));
        game.Run(4);
        var next = UIDriver.Find("Next")!;
        Input.SendPointerMove(UIDriver.ReachablePoint(next)!.Value * UISystem.Scale);
        Input.SendKey(Key.Pointer, down: true);
        // The button is held from 4 s to 5.5 s, across the moment when the carousel would have
        // turned by itself. The release then makes the click, which must lead to page 1 and not 2.
        game.Run(1.5f);
        Assert.Equal(0, promo.Page);
        Input.SendKey(Key.Pointer, down: false);
        game.Run(0.5f);
        Assert.Equal(1, promo.Page);
    }

    /// <summary>
    /// Attaches the view in a centred box of 600 by 300 and ticks once before handing it back, so
    /// that it has been through a frame when a test reads or clicks it.
    /// </summary>
    private T Show<T>(T view) where T : Component, IView
    {
        Ui.Layer(CanvasOrder.Scene, Ui.Stack(Ui.Make(view)).Size(600, 300).Pin(Anchor.Center)).Attach();
        game.Tick();
        return view;
    }
}
