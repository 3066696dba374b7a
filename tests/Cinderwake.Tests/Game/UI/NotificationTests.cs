/*
 * Covers the toasts laid over the game: texts, rewards, banners, stat changes and a progress bar.
 * Most tests send toasts through NotificationManager, advance simulated time, and read the labels
 * and bounds found under its node. Where toasts could overlap each other, a banner or a popup, the
 * test steps single frames, so an overlap lasting one frame is caught as well. Pausing matters
 * too: texts run on while the time scale is 0, but queued rewards wait.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI;

public sealed class NotificationTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.WithMenus();

    private static NotificationManager Toasts => NotificationManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TextToastsRunWhilePausedLetClicksThroughAndAreReused()
    {
        // Stops game time, so the texts below can appear and expire only if they run on unscaled
        // time.
        Time.Scale = 0;
        Toasts.SetData("First");
        Toasts.ShowNotEnoughDailyDungeonKey(DailyDungeonType.ExpHero);
        game.Run(0.5f);
        Assert.True(UIDriver.Shows("First") && UIDriver.Shows("Hero Experience"));
        // Nothing is hit at the middle of the toast, so a click there goes through to whatever
        // lies below.
        Assert.Null(UISystem.GraphicAt(Toasts.Node.GetInChildren<Label>()!.Bounds.Center));

        game.Run(2);
        Assert.False(UIDriver.Shows("First"));
        Toasts.SetData("Third");
        // Three texts were sent but just two items exist, inactive ones included, so the third
        // took over an item that had finished.
        Assert.Equal(2, Toasts.Node.GetAllInChildren<NotificationItem>(includeInactive: true).Count);
    }

    // A currency's name as a sentence speaks of an amount of it, in each language; a kind without one there keeps its item name.
    [Theory]
    [InlineData("en", "You do not have enough Winter Bells.|You do not have enough Wishing Orbs.|You do not have enough Magic Dust.")]
    [InlineData("vi", "Bạn không có đủ Chuông Mùa Đông.|Bạn không có đủ Ngọc Ước Nguyện.|Bạn không có đủ Bụi phép.")]
    public void TheNotEnoughToastNamesTheCurrencyAsASentenceWould(string language, string texts)
    {
        TextStore.Instance.Language = language;
        foreach (var type in new[] { ItemType.ChristmasCoin, ItemType.EventLoopGachaCoin, ItemType.MagicDust })
            Toasts.ShowNotEnough(type);
        game.Run(0.5f);
        // Each expected sentence is looked for by itself, and a failure prints the one that is
        // missing.
        Assert.All(texts.Split('|'), text => Assert.True(UIDriver.Shows(text), text));
    }

    [Fact]
    public void TextsShownTogetherStackAndATextShownAgainIsNotLaidOverItself()
    {
        Toasts.SetData("Clear the stage before this one first.");
        game.Run(0.1f);
        // The same text comes again while its first toast is still up. Three calls must therefore
        // leave two labels.
        Toasts.SetData("Clear the stage before this one first.");
        Toasts.SetData("Not enough stamina.");
        game.Run(0.5f);

        var shown = Toasts.Node.GetAllInChildren<NotificationItem>().Select(toast => toast.Node.GetInChildren<Label>()!).ToList();
        Assert.Equal(["Clear the stage before this one first.", "Not enough stamina."], shown.Select(label => label.Text).Order());
        // Y grows downwards, so the label with the greater Y is the lower one. An upper label at
        // 100 with a height of 40 ends at 140, and the lower one must start beyond that.
        var (lower, upper) = (shown.MaxBy(label => label.Bounds.Y)!.Bounds, shown.MinBy(label => label.Bounds.Y)!.Bounds);
        Assert.True(upper.Y + upper.Height < lower.Y, $"{upper} overlaps {lower}");
    }

    // A burst of texts under the banners, with rewards queued beside them: in every frame, no two toasts of a kind lie over each
    // other, and no text lifted by newer ones reaches into the header's strip or over a banner that shows; the newest text stays.
    [Fact]
    public void ABurstOfToastsNeverLaysOneOverAnotherNorOverTheBanners()
    {
        Toasts.SetDataReward([new BaseItem(50, ItemType.Gem), new BaseItem(500, ItemType.Coin), new BaseItem(3, ItemType.Gem)]);
        Toasts.SetData("You already own this pack.");
        // Gives the first text a head start, so the newer texts find one already showing that has
        // to move up.
        game.Run(0.3f);
        Toasts.ShowAchivement(null, "Goblin Bane", "Defeat 500 enemies");
        Toasts.ShowHideChest(new BaseItem(500, ItemType.Coin));
        Toasts.RequireConnect();
        Toasts.SetRewardItem(new BaseItem(500, ItemType.Coin));

        // The widgets are looked up once, but whether each is active is asked again in every frame
        // below, so a banner that has left no longer counts.
        var banners = new Widget[]
        {
            Toasts.Node.GetInChildren<UIAchivementNoti>()!.Shown!, Toasts.Node.GetInChildren<UIHiddenTreasure>()!.Shown!,
        };
        for (var frame = 0; frame < 150; frame++)
        {
            game.Tick();
            // Texts count only while their bounds are more than 40 high.
            var texts = Toasts.Node.GetAllInChildren<NotificationItem>().Where(toast => toast.Bounds.Height > 40).ToList();
            // From frame 16 to 99 the newest text has to be present. Outside that span it may
            // still be arriving or already be gone.
            if (frame is > 15 and < 100)
                Assert.Contains(texts, toast => toast.Text.StartsWith("You have received", StringComparison.Ordinal));
            AssertApart(texts.Select(toast => toast.Bounds).ToList(), frame);
            var rewards = Toasts.Node.GetAllInChildren<UINotificationItemReward>();
            // Rewards are compared with one another and not with the texts.
            AssertApart(rewards.Select(toast => toast.Node.Require<Widget>().Bounds).ToList(), frame);
            // Only texts pushed up by newer ones are held to the header and banner limits.
            foreach (var toast in texts.Where(toast => toast.Lifted))
            {
                Assert.True(toast.Bounds.Top >= Ui.HeaderHeight, $"frame {frame}: {toast.Text} at {toast.Bounds} reaches into the header");
                foreach (var banner in banners.Where(banner => banner.Node.IsActive))
                {
                    Assert.False(banner.Bounds.Overlaps(toast.Bounds),
                        $"frame {frame}: {toast.Text} at {toast.Bounds} lies over {banner.Bounds}");
                }
            }
        }

        // Compares each toast with those after it, so three toasts give three pairs and none meets
        // itself. With one toast or none there is nothing to compare.
        static void AssertApart(List<Rect> toasts, int frame)
        {
            foreach (var (one, other) in toasts.SelectMany((one, index) => toasts.Skip(index + 1).Select(other => (one, other))))
                Assert.False(one.Overlaps(other), $"frame {frame}: {one} lies over {other}");
        }
    }

    [Fact]
    public void RewardsAreAnnouncedASecondApartInGameTime()
    {
        // Unlike texts, rewards wait on game time: two seconds at scale 0 must announce nothing.
        Time.Scale = 0;
        Toasts.SetDataReward([new BaseItem(71, ItemType.Gem), new BaseItem((int)TicketType.Premium, 3, ItemType.Ticket)]);
        game.Run(2);
        Assert.False(UIDriver.Shows("71 <color=#4E76D6>"));

        Time.Scale = 1;
        // At 0.9 seconds the first reward is up and the second is not; another 0.2 passes the
        // one-second mark and brings it in.
        game.Run(0.9f);
        Assert.True(UIDriver.Shows("71 <color=#4E76D6>"));
        Assert.False(UIDriver.Shows("</color> X3"));
        game.Run(0.2f);
        Assert.True(UIDriver.Shows("</color> X3"));
    }

    [Fact]
    public void StatChangesMergeByKeyAndKindAndLeaveOutZeroes()
    {
        var key = default(CustomStatKeyType);
        // The sign of -1 subtracts the second list. The first key's plain value becomes 8 - 20 =
        // -12, its percentage stays apart as 0.055, shown as 5.50%, and the next key's 4 - 4 = 0
        // is dropped. Two rows remain.
        Toasts.SetDataStat(NotificationManager.AddListStat(
            [new(key, 8, false), new(key, 0.055f, true), new(key + 1, 4, false)], [new(key, 20, false), new(key + 1, 4, false)], sign: -1));
        Assert.Equal(2, Toasts.Node.GetAllInChildren<UINotiChangeStat>().Count);
        Assert.True(UIDriver.Shows("-12.00") && UIDriver.Shows("5.50%"));
    }

    [Fact]
    public void TakingOffOneOfTwoSetPiecesLosesTheSetsBonus()
    {
        var gear = BaseData.Instance.AccessoryData;
        GameData.Instance.GearUnitType = UnitType.Cedric;
        var worn = new[] { 121100, 122100 }.Select(id => DataUtility.AddData(gear.GetEquipment(id)!.WithQuantity(1), "test"))
            .Cast<AccessoryItem>().ToList();
        // Both pieces must be on the hero whose gear is being looked at, or there would be no set
        // bonus to lose.
        foreach (var piece in worn)
            piece.HeroEquipment = UnitType.Cedric;
        var bonus = gear.GetSet(worn[0].LocalData.Set)!.Stat2;

        // Replacing a worn piece with nothing reports the bonus as a negative change; replacing it
        // with itself, below, reports a change of 0.
        Assert.Equal([bonus.GetNotiChangeStat(-bonus.Value)], NotificationManager.StatSetEquips(worn[0], null));
        Assert.Equal([bonus.GetNotiChangeStat(0)], NotificationManager.StatSetEquips(worn[0], worn[0]));
    }

    [Fact]
    public void AProgressBarWrapsThroughFullOnALevelUp()
    {
        Ui.Layer(0, Ui.ProgressBar(out var bar, out _)).Attach();
        var completed = 0;
        bar.SetFillAmount(0.8f);
        bar.SetFillAmount(0.3f, isForce: false, () => completed++);
        game.Run(0.25f);
        // The target of 0.3 is lower than 0.8, yet after a quarter of a second the bar has risen,
        // which shows it filling up before it starts over.
        Assert.InRange(bar.FillAmount, 0.9f, 1);
        game.Run(0.45f);
        // After 0.7 seconds in all the bar rests on its target, and the callback has run once, not
        // once for each half of the way.
        Assert.Equal((0.3f, 1), (bar.FillAmount, completed));
    }
    // A toast keeps off a popup where the window has room above or below it; a popup too tall for that has its title and first
    // notes at the top, where a player starts to read, and the toast stands still over the foot of its plate instead.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 1024)]
    public void AToastOverATallPopupLeavesItsTitleAndFirstRowsInSight(int width, int height)
    {
        Display.Size = new Vector2(width, height);
        // The display size is static, so it is put back when the test leaves, even through a
        // failed assertion.
        using var _ = new Restore(() => Display.Size = Display.ReferenceSize);
        MenuManager.Instance.ShowPanel(PanelType.PopupPatchNote);
        game.Run(0.5f);
        var popup = MenuManager.Instance.GetPanelTop()!;
        var plate = popup.PlateBounds!.Value;
        // Collects the non-empty labels that start above the middle of the plate. They are
        // measured before the toast appears, and the count check below keeps the overlap test from
        // passing on an empty list.
        var top = popup.Node.GetAllInChildren<Label>().Where(label => label.Text != "" && label.Bounds.Top < plate.Center.Y)
            .Select(label => (label.Text, label.TextBounds)).ToList();
        Assert.True(top.Count >= 4, $"{top.Count} texts at the top");
        Toasts.SetRewardItem(new BaseItem(500, ItemType.Coin));
        var screen = Toasts.Node.Require<Widget>().Bounds;
        for (var frame = 0; frame < 100; frame++)
        {
            game.Tick();
            // Single throws unless exactly one toast is active, so the toast must also last
            // through all 100 frames.
            var toast = Toasts.Node.GetAllInChildren<NotificationItem>().Single(shown => shown.Node.ActiveSelf);
            // Frames in which the toast is less than 60 high are not judged.
            if (toast.Bounds.Height < 60)
                continue;
            Assert.DoesNotContain(top, text => text.TextBounds.Overlaps(toast.Bounds));
            Assert.True(toast.Bounds.Top >= screen.Top && toast.Bounds.Bottom <= screen.Bottom, $"frame {frame}: {toast.Bounds}");
            // Where the window has room beside the plate, the toast runs there, clear of it.
            if (height > 720)
                Assert.True(toast.Bounds.Top >= plate.Bottom || toast.Bounds.Bottom <= plate.Top, $"frame {frame}: {toast.Bounds} over {plate}");
        }
    }

    /// <summary>
    /// Runs the given action on disposal, which lets a using declaration undo a change to static
    /// state.
    /// </summary>
    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    // Under a tall popup the texts stacked above the newest rise towards the title, which they give way to.
    [Fact]
    public void TextsStackedUnderAPopupsTitleGiveWayInsteadOfCoveringIt()
    {
        MenuManager.Instance.ShowPanel(PanelType.PopupPatchNote);
        game.Run(0.5f);
        var (plate, depth) = MenuManager.Instance.GetPanelTop()!.ToastClearance!.Value;
        // The strip to keep clear is the plate cut down to the given depth, measured from its top
        // edge.
        var title = plate with { Height = depth };
        Toasts.SetData("You already own this pack.");
        // The first text gets a lead of 0.2 seconds; the three that follow then push it up towards
        // the title.
        game.Run(0.2f);
        Toasts.RequireConnect();
        Toasts.SetData("Not enough stamina.");
        Toasts.SetData("Clear the stage before this one first.");
        for (var frame = 0; frame < 100; frame++)
        {
            game.Tick();
            var texts = Toasts.Node.GetAllInChildren<NotificationItem>().Where(toast => toast.Bounds.Height > 40).ToList();
            foreach (var toast in texts.Where(toast => toast.Lifted))
                Assert.False(title.Overlaps(toast.Bounds), $"frame {frame}: {toast.Text} at {toast.Bounds} lies over the title {title}");
            // Giving way is for the older texts: from frame 16 on, the newest must stay in sight.
            if (frame > 15)
                Assert.Contains(texts, toast => toast.Text == "Clear the stage before this one first.");
        }
    }
}
