/*
 * Plays the two loop events, the wheel with its orbs and the forge festival, through their real
 * panels, with the saved data checked beside what the screen shows. Most tests start an event with
 * OpenEvent, go home so that the menu takes it up, and only then show a panel and let the game
 * run. Purse and player data are set directly where a test needs an exact balance, and Restart
 * proves what was saved. The wheel tests cover payment, interruption, tiers, layout and selectable
 * prizes; the last two cover the festival.
 */
using Cinderwake.Game.UI.LiveEvents.Loop;
using Cinderwake.Game.UI.LiveEvents.Halloween;
using Cinderwake.Game.UI.LiveEvents.Wheel;
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI.Shop.Events;

/// <summary>The wishing wheel and the forge festival, played through their screens from the daily gift.</summary>
public sealed class LoopEventScreenTests : ShopScreenFixture
{
    /// <summary>
    /// Read from Player at each use, so a check after Restart sees the loaded data and not an
    /// object held from before.
    /// </summary>
    private static EventLoopGachaRoamingData Wheel => Player.EventLoopGacha;
    private static PrizeWheelTable Prizes => BaseData.Instance.EventLoopGachaData;
    private static int Cost => (int)Prizes.QuantityRollGacha;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts with two chapters won.
    /// </summary>
    public LoopEventScreenTests() => EventPlayer.WinStages(chapters: 2);

    /// <summary>
    /// With reach false the panel opens in the run already going, which keeps the prizes and orbs
    /// that a test has set up; with reach true the event is started first.
    /// </summary>
    private PanelEventLoopGacha OpenWheel(int page = PanelEventLoopGacha.Wheel, bool reach = true)
    {
        if (reach)
        {
            game.OpenEvent(EventOnlineType.LoopGacha, 1);
            GoHome();
        }
        var panel = (PanelEventLoopGacha)MenuManager.Instance.ShowPanel(PanelType.PanelEventLoopGacha, page)!;
        game.Run(0.5f);
        return panel;
    }

    /// <summary>Opens the loop event's week and, from home, the daily gift, whose cards lead to it.</summary>
    private void OpenDailyGiftInTheWeekOf(EventOnlineType loopEvent)
    {
        game.OpenEvent(loopEvent, 1);
        GoHome();
        MenuManager.Instance.ShowPanel(PanelType.PanelDailyLogin);
        game.Run(0.5f);
    }

    [Fact]
    public void TheWheelIsReachedFromTheDailyGiftAndPlayedThroughItsQuestsBundlesAndPrizes()
    {
        OpenDailyGiftInTheWeekOf(EventOnlineType.LoopGacha);
        Click("Tab2", "GoToWheel");
        Assert.Equal(PanelType.PanelEventLoopGacha, Top);

        // Quests earn orbs.
        BaseQuestManager.Instance.TriggerQuest(QuestTagetType.ClearCampaignStage, 20);
        Click("Page1");
        // Read after the quest page opens and before the claim, so the rise comes from the claim
        // alone.
        var orbs = Purse.EventLoopGachaCoin;
        Click("common/claim");
        TakeRewards();
        Assert.True(Purse.EventLoopGachaCoin > orbs);

        // A bundle sells once a season.
        Click("Page2");
        var bundle = UIDriver.All<Button>().First(button => button.Node.Name == "Buy" && button.Node.IsActive);
        game.Click(bundle);
        game.Run(0.4f);
        game.PayAtStore();
        TakeRewards();
        Assert.True(Wheel.GetBundle(0).IsBuy);

        // Every roll wins a prize not won before, and costs its orbs.
        Purse.EventLoopGachaCoin = Cost * 3;
        // Exactly three rolls' worth, so the balance must end at 0.
        Click("Page0");
        for (var roll = 0; roll < 3; roll++)
        {
            Click("Roll");
            game.Run(5);
            TakeRewards();
        }
        // A prize won twice would leave fewer than three distinct ids.
        Assert.Equal((3, 0), (Wheel.Gachas.Distinct().Count(), Purse.EventLoopGachaCoin));

        Restart();
        Assert.Equal((3, true), (Wheel.Gachas.Count, Wheel.GetBundle(0).IsBuy));
    }

    [Fact]
    public void LeavingTheWheelMidRollPaysOnceAndTheSeasonsEndClosesTheScreen()
    {
        var panel = OpenWheel();
        Purse.EventLoopGachaCoin = Cost * 2;
        game.Run(0.2f);
        // Taken before the roll, to be compared with the same slot's place in mid-turn.
        Rect before = panel.Roll.Slots[0].Node.Get<Widget>()!.Bounds;
        game.Click("Roll");
        game.Run(0.3f);
        Assert.NotNull(panel.Roll.ItemRandom);
        // Only 0.3 seconds in, the prize is already recorded and one Cost of the two is gone: a
        // roll is settled at its start, not when the wheel stops.
        Assert.Equal((1, Cost), (Wheel.Gachas.Count, Purse.EventLoopGachaCoin));
        // The prizes hold still while the wheel turns without its buttons.
        Assert.Equal(before, panel.Roll.Slots[0].Node.Get<Widget>()!.Bounds);
        // Closed while the wheel still turns; the five seconds that follow would let a second
        // payment show in the counts.
        panel.Close(force: true);
        game.Run(5);
        Assert.Equal((1, Cost), (Wheel.Gachas.Count, Purse.EventLoopGachaCoin));
        while (Top == PanelType.PopupGetReward)
            Click("Close");

        panel = OpenWheel(reach: false);
        // Two seconds past the season's end, with the panel open, so it has to close by itself.
        game.Skip(TimeSpan.FromSeconds(Player.EventOnlineRoamingData.LoopGacha.TimeRemainSeason + 2));
        game.Run(1);
        Assert.NotEqual(PanelType.PanelEventLoopGacha, Top);
        Assert.Equal(Cost, Purse.EventLoopGachaCoin);
    }

    // The hint says that the rarer rows join after 9 and 17 wins: each row the wheel shows is one tier, joining the draw whole.
    [Fact]
    public void EachRowOfTheWheelJoinsTheDrawWhole()
    {
        var panel = OpenWheel();
        // Slots under one parent node form a row. GroupBy keeps the order of first appearance, so
        // a row's index is also its tier.
        var rows = panel.Roll.Slots.GroupBy(slot => slot.Node.Parent!).ToList();
        Assert.Equal(4, rows.Count);
        // Pairs of wins and rows open, taken on both sides of each threshold: 8 wins leave two
        // rows open and 9 open the third; 16 leave three and 17 open the fourth.
        foreach (var (wins, open) in new[] { (0, 2), (8, 2), (9, 3), (16, 3), (17, 4) })
        {
            Wheel.Gachas.Clear();
            Wheel.Gachas.AddRange(Enumerable.Range(0, wins));
            var drawable = Prizes.GetListCanGacha().Select(prize => prize.Id).ToHashSet();
            // A slot counts as open if its prize can be drawn or has been won already. Single
            // throws when a row holds both open and shut slots, which is how a tier that joins
            // only in part fails the test. The query is lazy and runs inside the assertion below,
            // before the next round clears the wins.
            var rowsOpen = rows.Select(row => row.Select(slot => drawable.Contains(slot.Data.Id) || Wheel.Gachas.Contains(slot.Data.Id)).Distinct().Single());
            // With 9 wins, open is 3 and the rows expected are true, true, true, false.
            Assert.Equal(Enumerable.Range(0, 4).Select(row => row < open), rowsOpen);
        }
    }

    // Every quantity either wheel can show, from its own prizes up to the widest that the short format writes, keeps inside its slot.
    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void EveryQuantityOnEitherWheelSitsInsideItsSlot(string language)
    {
        // Set before either panel opens, so both are built in the language under test.
        TextStore.Instance.Language = language;
        var loop = OpenWheel().Roll.Slots;
        game.OpenEvent(EventOnlineType.Halloween, 1);
        GoHome();
        var halloween = ((PanelHalloween)MenuManager.Instance.ShowPanel(PanelType.PanelHalloween, PanelHalloween.Wheel)!).Gacha.Slots;
        game.Run(0.5f);
        var shown = 0;
        // Runs a moment for the layout to settle, then measures each slot's active quantity label.
        // Slots without one are skipped by OfType, and two in one slot would make SingleOrDefault
        // throw.
        void AllInside(IEnumerable<UIHalloweenGachaItem> slots)
        {
            game.Run(0.1f);
            foreach (var label in slots.Select(slot => slot.Node.GetAllInChildren<Label>().SingleOrDefault(label => label.Node.Name == "Quantity" && label.Node.IsActive)).OfType<Label>())
            {
                var rim = label.Node.Parent!.Get<Widget>()!.Bounds;
                var text = new Rect(label.Layout.Origin(label.Bounds), label.Layout.Size);
                // Measures the drawn text, not the label's box: it must fit the label's width
                // within half a unit, and keep 4 units from the slot's sides and 2 from its
                // bottom.
                Assert.True(label.Layout.Size.X <= label.Bounds.Width + 0.5f && text.X >= rim.X + 4 && text.X + text.Width <= rim.X + rim.Width - 4
                    && text.Y + text.Height <= rim.Y + rim.Height - 2, $"{label.Text} at {text} hangs over {rim}");
                shown++;
            }
        }

        AllInside(loop.Concat(halloween));
        foreach (var quantity in new[] { 8000, 9999, 99_999, 999_999, 12_345_678 })
        {
            // Selectable prizes are left as they are; the rest keep their id, cost and limit and
            // change only in quantity.
            foreach (var slot in halloween.Where(slot => !slot.Data.ItemReward.ItemType.IsItemSelect()))
                slot.SetData(new(slot.Data.Id, slot.Data.ItemSpent, slot.Data.ItemReward.WithQuantity(quantity), slot.Data.Limit), false);
            AllInside(halloween);
        }
        // Guards against an empty pass, as slots without a quantity label are skipped in silence.
        Assert.True(shown > 40, $"{shown} quantities");
    }

    [Fact]
    public void AGameKilledMidRollKeepsTheOrbsAndThePrizeTogether()
    {
        game.OpenEvent(EventOnlineType.LoopGacha, 1);
        GoHome();
        // Kills the game at 21 moments, from right after the click to 240 ticks later. Rounds
        // share one save, so the prizes won before are counted anew in each.
        for (var ticks = 0; ticks <= 240; ticks += 12)
        {
            OpenWheel(reach: false);
            Purse.EventLoopGachaCoin = Cost;
            // Saves the full price first, so that a kill before the roll is stored comes back to
            // exactly Cost orbs.
            Player.SaveData();
            game.Run(1.2f);
            var before = Wheel.Gachas.Count;
            game.Click("Roll");
            game.Tick(ticks);
            Restart();
            var (won, orbs) = (Wheel.Gachas.Count, Purse.EventLoopGachaCoin);
            // Only two outcomes pass: one more prize and no orbs, or no new prize and all the
            // orbs. A prize for nothing, or orbs lost for nothing, fails.
            Assert.True((won == before + 1 && orbs == 0) || (won == before && orbs == Cost),
                $"killed {ticks} ticks in: {won - before} prizes for {Cost - orbs} orbs");
        }
    }

    [Fact]
    public void ASelectablePrizePaysItsStoredChoiceOrElseTheOneItsSlotShowsAndHalloweenKeepsItsOwn()
    {
        var selectable = Prizes.Gacha.FindAll(prize => prize.ItemReward.ItemType == ItemType.ItemSelect).Select(prize => prize.Id).ToList();
        Assert.True(selectable.Count >= 2);
        game.OpenEvent(EventOnlineType.LoopGacha, 1);
        GoHome();
        // Claims all prizes but the first and last selectable ones, so the two rolls below must
        // win those two, in either order.
        foreach (var prize in Prizes.Gacha.Where(prize => prize.Id != selectable[0] && prize.Id != selectable[^1]))
            Wheel.ClaimGacha(prize.Id);

        // A prize's id serves here as its index in the list. The last option is chosen and stored
        // for the last prize only; the first prize has no choice stored by this test and has to
        // pay what its slot shows.
        var chosen = DataUtility.GetDataSelect(Prizes.Gacha[selectable[^1]].ItemReward)[^1];
        Player.ItemSelectRoamingData.SetItem(DataUtility.GetKeyItemSelect(UIHalloweenGachaItemKey, selectable[^1], 0), chosen);
        var panel = OpenWheel(reach: false);
        var shown = panel.Roll.Slots[selectable[0]].Shown;
        Assert.NotNull(shown);

        Purse.EventLoopGachaCoin = Cost * 2;
        // Adding both balances makes the check independent of which prize comes first.
        var before = Owned(chosen) + Owned(shown!);
        for (var roll = 0; roll < 2; roll++)
        {
            Click("Roll");
            game.Run(5);
            TakeRewards();
        }
        Assert.Equal(before + chosen.Quantity + shown!.Quantity, Owned(chosen) + Owned(shown));

        // The Halloween wheel keeps its choices under the same key, and its prize at that place is its own.
        game.OpenEvent(EventOnlineType.Halloween, 1);
        GoHome();
        var halloween = BaseData.Instance.HalloweenData;
        // Leaves one prize unclaimed, at the very place for which the loop wheel's choice is
        // stored, so the single roll must land on it.
        foreach (var prize in halloween.Gacha.Where(prize => prize.Id != selectable[^1]))
            Player.Halloween.ClaimGacha(prize.Id);
        Purse.HalloweenCoin1 = (int)halloween.QuantityRollGacha;
        var own = halloween.Gacha[selectable[^1]].ItemReward;
        var held = Owned(own);
        var page = (PanelHalloween)MenuManager.Instance.ShowPanel(PanelType.PanelHalloween, PanelHalloween.Wheel)!;
        game.Run(0.5f);
        Click("Roll");
        game.Run(3);
        TakeRewards();
        // The balance rises by the prize's own quantity, and no slot is left unclaimed.
        Assert.Equal((held + own.Quantity, 0), (Owned(own), page.Gacha.Slots.Count(slot => !slot.IsClaimed)));
    }

    [Fact]
    public void TheForgeFestivalIsReachedFromTheDailyGiftInItsWeeksAlone()
    {
        OpenDailyGiftInTheWeekOf(EventOnlineType.LoopUpgrade);
        Assert.False(Cinderwake.Tools.Autoplay.Campaign.MenuPlayer.CanClick("Tab2"), "the wheel's card shows in the forge festival's week");
        Click("Tab3", "GoToForgeFestival");
        Assert.Equal(PanelType.PanelEventUpgrade, Top);
    }

    [Fact]
    public void TheForgeFestivalCountsGoldAndRefinesAndSellsItsBundlesOnceASeason()
    {
        game.OpenEvent(EventOnlineType.LoopUpgrade, 1);
        GoHome();
        // A refresh in a new season clears the gold, as the end of this test shows, so it comes
        // before the gold is set.
        Player.EventOnlineRoamingData.LoopUpgrade.RefreshData();
        var table = BaseData.Instance.EventUpgradeData;
        // Points are gold divided by GoldPoint, so this amount reads as 25 on the panel. The quest
        // is told of the same 25 separately, because setting the total goes round the normal
        // spending.
        Player.EventLoopUpgrade.TotalGold = table.GoldPoint * 25;
        BaseQuestManager.Instance.TriggerQuest(QuestTagetType.UpgradeGoldEvent, 25);
        var panel = (PanelEventUpgrade)MenuManager.Instance.ShowPanel(PanelType.PanelEventUpgrade, PanelEventUpgrade.Gold)!;
        game.Run(0.5f);
        Assert.Contains("25", panel.PointsText);
        Click("common/claim");
        TakeRewards();

        Click("Page2");
        game.Click(ButtonOf(panel.Cards[0], "Buy"));
        game.Run(0.4f);
        game.PayAtStore();
        TakeRewards();
        Assert.False(panel.Cards[0].ShowsPrice);
        Assert.True(panel.Cards[0].ShowsCountdown);
        Assert.StartsWith("Refreshes in", panel.Cards[0].CountdownText);

        // Far enough ahead for a new season: the refresh then clears both the purchase and the
        // gold.
        game.Skip(TimeSpan.FromDays(14));
        game.Run(1);
        Player.EventOnlineRoamingData.LoopUpgrade.RefreshData();
        Assert.Equal((false, 0), (Player.EventLoopUpgrade.GetBundle(0).IsBuy, Player.EventLoopUpgrade.TotalGold));
    }

    private const string UIHalloweenGachaItemKey = Cinderwake.Game.UI.LiveEvents.Wheel.UIHalloweenGachaItem.SelectSource;

    /// <summary>
    /// Reads the purse, so it suits prizes that are paid as currency.
    /// </summary>
    private static long Owned(BaseItem item) => Purse.GetQuantityCurrency(item);
}
