/*
 * Drives the player's event records by hand-made schedules and a movable clock, and checks when
 * events open, what a new run clears and what survives a day change or restart. Schedule writes an
 * entry into the live event data and Pass moves the server time and refreshes the records; most
 * tests alternate the two and compare the state after each step. A few boot the game fully to see
 * it notice a boundary by itself. Because refreshing is what makes a record react, moving the
 * clock alone is not enough.
 */
namespace Cinderwake.Tests.Game.Data;

public sealed class LiveEventTests : IDisposable
{
    private const int Day = ConfigConstants.TimeOfDaySeconds;
    private const int Week = ConfigConstants.TimeOfWeekSeconds;

    /// <summary>
    /// The clock starts at a fixed moment, because some tests depend on what the shipped calendar
    /// has open then.
    /// </summary>
    private readonly HeadlessGame game = HeadlessGame.DataOnly(start: new(2026, 3, 7, 12, 0, 0, TimeSpan.Zero));

    private static BaseRoamingData Player => BaseRoamingData.Instance;
    private static EventOnlineRoamingData Events => Player.EventOnlineRoamingData;
    private static long Now => GameSetup.Clock.NowInSeconds;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(-1, 1, true)]
    [InlineData(0, 10, false)]
    [InlineData(-10, 0, false)]
    public void AnEventIsOpenStrictlyBetweenItsBounds(long start, long end, bool isOpen)
    {
        // Both bounds are exclusive: an entry that starts or ends exactly now is closed.
        var entry = new BaseEventOnlineUserData { StartTime = Now + start, EndTime = Now + end, IsOpenEvent = true };
        Assert.Equal(isOpen, entry.IsOpen());

        // A start of -1 lifts the time limits altogether. In the third row the end equals now and
        // the entry still counts as open, until the flag below closes it.
        entry.StartTime = -1;
        Assert.True(entry.IsOpen());
        entry.IsOpenEvent = false;
        Assert.False(entry.IsOpen());
    }

    [Theory]
    [InlineData(1200, 500, 1500)]
    [InlineData(1000, 500, 1000)]
    [InlineData(0, 500, 0)]
    [InlineData(1200, 0, 0)]
    public void ALoopMovesByWholePeriods(long overdue, long loop, long shift)
    {
        // The entry ended overdue seconds ago. With 1200 overdue and a loop of 500 it moves three
        // periods, 1500, which leaves 300 seconds. At exactly 1000 it moves two and stops with 0
        // left, and a loop of 0 never moves.
        var entry = new BaseEventOnlineUserData { StartTime = 100, EndTime = Now - overdue, LoopTime = loop };
        entry.CalculateLoopTime();
        Assert.Equal((100 + shift, shift - overdue), (entry.StartTime, entry.TimeRemain));
    }

    [Fact]
    public void ABannerRefillsItsDailyBundlesAndOnlyANewRunClearsTheRest()
    {
        var banner = Events.EventRateUpUserData;
        Schedule(EventOnlineType.GachaDeridod);
        Player.GachaRoamingData.AddTicket(TicketType.Skull, 7, EventGachaType.Deridod, GachaType.Weapon);
        // Bundle 0 is claimed twice, but the second claim is not counted.
        foreach (var index in new[] { 0, 0, 2, 3 })
            banner.ClaimBundle(index);
        Assert.Equal([1, 0, 1, 1, 0, 0], banner.NumberClaimBundles);

        Pass(Day);
        // Passing the old start time keeps this the same run, so only the day change acts: bundles
        // 0 and 2 refill, while bundle 3 and the used keys stay.
        Schedule(EventOnlineType.GachaDeridod, banner.StartTime);
        Assert.Equal([0, 0, 0, 1, 0, 0], banner.NumberClaimBundles);
        Assert.Equal(7, KeysUsed());

        // The default start is now a day later than the banner's, which makes it a new run and
        // clears the keys too.
        Schedule(EventOnlineType.GachaDeridod);
        Assert.Equal((0, 0), (banner.NumberClaimBundles.Sum(), KeysUsed()));

        static int KeysUsed() => Player.GachaRoamingData.GetKeyUsed(TicketType.Skull, EventGachaType.Deridod, GachaType.Weapon);
    }

    [Fact]
    public void TheWheelIsOpenEveryOtherWeekAndANewSeasonIsClearedOnlyOnce()
    {
        SkipToNextSeason();
        Player.EventLoopGacha.ClaimGacha(3);
        Player.EventLoopGacha.BuyBundle(0);
        game.Skip(TimeSpan.FromDays(7));
        Events.RefreshData();
        // The skip landed on the season's first second, so one week later it is just over and the
        // next is a full week away. The prize claimed stays on record while the wheel is closed.
        Assert.Equal((false, Week), (Events.LoopGacha.IsInSeason, Events.LoopGacha.TimeStartNextSeason));
        Assert.Equal([3], Player.EventLoopGacha.Gachas);

        SkipToNextSeason();
        Assert.Equal((true, false), (Events.LoopGacha.IsInSeason, Player.EventLoopGacha.GetBundle(0).IsBuy));

        Player.EventLoopGacha.ClaimGacha(5);
        // Reloading within the same season must not be taken for a new one, or prize 5 would be
        // lost.
        game.Restart();
        Assert.Equal([5], Player.EventLoopGacha.Gachas);

        void SkipToNextSeason()
        {
            game.Skip(TimeSpan.FromSeconds(Events.LoopGacha.TimeStartNextSeason));
            AutoSaveData.Instance.Flush();
            Events.LoopGacha.RefreshData();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewSeasonBeginsBeforeAnythingIsEarnedInIt(bool isFoundByASync)
    {
        game.Boot();
        Player.EventLoopGacha.ClaimGacha(3);
        var wait = Events.LoopGacha.TimeStartNextSeason;
        if (isFoundByASync)
        {
            // The first way over the boundary: server time jumps and the daily refresh has to find
            // the new season.
            GameSetup.Clock.AddTimeServer(wait);
            Player.RefreshNewDayData();
        }
        else
        {
            // The second way: the game is running when the boundary passes, two seconds into a run
            // of four.
            game.Skip(TimeSpan.FromSeconds(wait - 2));
            game.Run(4);
        }

        Player.EventLoopGacha.ClaimGacha(5);
        // If the season had not been noticed before the claim, this refresh would clear prize 5
        // along with prize 3.
        Events.LoopGacha.RefreshData();
        Assert.Equal([5], Player.EventLoopGacha.Gachas);
    }

    [Fact]
    public void TheSkullBannerStartsAgainForAPlayerWhoIsThereWhenItEnds()
    {
        game.Boot();
        var end = Events.EventRateUpUserData.EndTime;
        game.Skip(TimeSpan.FromSeconds(end - Now - 2));
        game.Run(6);

        Assert.True(EventService.Instance.IsOpenEventGacha());
        // The next run starts at the old end and not at the moment it was noticed, so the banner
        // leaves no gap.
        Assert.Equal(end, Events.EventRateUpUserData.StartTime);
    }

    [Fact]
    public void BossFightSeasonsGoOnAfterTheScheduleMovesToALaterStart()
    {
        var fights = Events.BossFight;
        // The first schedule gives the seasons an old start, and the second moves it forward to
        // now. Counting must go on from there.
        Schedule(EventOnlineType.BossFight, Now - 400 * Day);
        Schedule(EventOnlineType.BossFight, Now);
        var erika = fights.GetBossFightItem(UnitType.Erika);
        erika.SetScore(ChapterMode.Hard, 90_000);
        // Neither the lower Hard score nor the Normal one changes the total, which stays 90,000.
        erika.SetScore(ChapterMode.Hard, 5);
        erika.SetScore(ChapterMode.Normal, 40);

        // One second short of 30 days is still the same season; the single second passed further
        // down begins the next, which drops the score and the claim.
        Pass(30 * Day - 1);
        Assert.Equal((90_000, true), (fights.GetTotalScore(), fights.CanShowNotiReward()));
        fights.ClaimReward(0);
        Pass(1);
        Assert.Equal((0, false), (fights.GetTotalScore(), fights.GetReward(0).Value));
    }

    [Fact]
    public void AWheelGivesEachPrizeOnceAndKeepsItsBestForLast()
    {
        var wheel = BaseData.Instance.EventLoopGachaData;
        var record = Player.EventLoopGacha;
        while (!record.IsGachaAll())
        {
            // The wheel opens in tiers: 12 prizes until 9 are drawn, 18 until 17 are drawn, then
            // all of them. After the ninth draw, 18 are open and 9 of those remain to be won.
            var open = record.Gachas.Count switch { < 9 => 12, < 17 => 18, _ => wheel.Gacha.Count };
            Assert.Equal(Enumerable.Range(0, open).Except(record.Gachas), wheel.GetIndexGachaRate());
            record.ClaimGacha(wheel.GetGachaRandom().Id);
        }

        Assert.Equal(Enumerable.Range(0, wheel.Gacha.Count), record.Gachas.Order());
    }

    [Fact]
    public void AltheaTakesOnePreOrderBeforeHerStartPaysItAfterAndOneLoginADay()
    {
        var althea = Events.EventHero4UserData;
        var path = Player.ShopRoamingData.GetBattlePass(BattlePassType.Hero4).GetCurrentLevel();
        // The start is a day off and the pre-order window two days long, so the window is already
        // open while the event's path is not.
        Schedule(EventOnlineType.PreorderHero4, Now + Day, preOrder: 2 * Day);
        Assert.Equal((true, true, false, true), (althea.IsOpen(), althea.IsPreOrder, althea.IsPath, althea.CanBuyPreOrder()));

        althea.BuyPreOrder(0);
        // Refreshing before the start must not pay the pre-order: the path still has no points.
        althea.RefreshData();
        Assert.Equal((false, false, 0), (althea.CanBuyPreOrder(), althea.CanShowNoti(), path.Point));

        Pass(Day + 1);
        althea.RefreshData();
        // A second refresh on the same day must not count another login, so the points stay at 20.
        althea.RefreshData();
        Assert.Equal((true, false, true, 20), (althea.IsPath, althea.CanBuyPreOrder(), althea.CanShowNoti(), path.Point));
        althea.ClaimPreOrder();
        Assert.False(althea.CanShowNoti());

        // Without pre-order days the event opens at its start, strictly after it.
        Schedule(EventOnlineType.PreorderHero4, Now + Day);
        Assert.Equal((false, false), (althea.IsOpen(), althea.CanBuyPreOrder()));
    }

    [Theory]
    [InlineData(0, false, EmailType.AltheaPreOrder)]
    [InlineData(1, false, EmailType.AltheaDeluxePreOrder)]
    [InlineData(1, true, null)]
    public void ANewRunOfAltheasEventMailsAPreOrderThatWasBoughtAndNotClaimed(int offer, bool claimed, EmailType? mailed)
    {
        var althea = Events.EventHero4UserData;
        Schedule(EventOnlineType.PreorderHero4, Now + Day, preOrder: 2 * Day);
        althea.BuyPreOrder(offer);
        Pass(Day + 1);
        if (claimed)
            althea.ClaimPreOrder();

        Schedule(EventOnlineType.PreorderHero4, Now + 27 * Day, preOrder: 2 * Day);
        // SingleOrDefault gives null when nothing was mailed and throws on two mails, so a
        // duplicate fails here as well.
        Assert.Equal(mailed, Player.EmailRoamingData.Emails.SingleOrDefault()?.EmailType);
        Assert.Equal((null, false), (althea.GetPreOrderBougth(), althea.CanShowNoti()));

        // Mailed once: the run after that one finds nothing more to send.
        Schedule(EventOnlineType.PreorderHero4, Now + 55 * Day, preOrder: 2 * Day);
        Assert.Equal(mailed == null ? 0 : 1, Player.EmailRoamingData.Emails.Count);
    }

    [Fact]
    public void ANewSeasonOfThePassTakesItsPointsClaimsAndPremiumTrack()
    {
        var pass = Player.ShopRoamingData.GetBattlePass(BattlePassType.Quests).GetCurrentLevel();
        DataUtility.AddData(new BaseItem(2500, ItemType.QuestBattlePassPoint), "test");
        pass.Buy();
        Assert.Equal(3, pass.ClaimAllFree("").Count);

        Schedule(EventOnlineType.QuestBattlePass);

        // The first free reward needs no points, so being able to claim it again shows that the
        // old claims were cleared.
        Assert.Equal((0, false, true), (pass.Point, pass.IsBuy, pass.CanClaimFree(0)));
    }

    [Fact]
    public void HalloweenCountsOnlyItsOwnDaysAndStartsAfreshNextYear()
    {
        var halloween = Player.Halloween;

        // The calendar that ships has Halloween on at this date; this player meets it only when the test schedules it.
        Events.EventHalloween.IsOpenEvent = false;
        halloween.ResetData();
        // A day that passes while the event is closed must not count towards its logins.
        Pass(Day);
        Assert.False(halloween.CanClaimLogin());

        Schedule(EventOnlineType.Halloween);
        halloween.BuyBundle(0);
        halloween.BuyBundle(2);
        halloween.ShowAds();
        halloween.ClaimGacha(4);
        Player.CurrencyRoammingData.HalloweenCoin1 = 99;
        Pass(Day);
        // Scheduling counted the first day and the full day passed above counted the second; sixty
        // seconds more add nothing. The day change also reset the ads shown and put bundle 2 back
        // on sale, while bundle 0 stays bought.
        Pass(60);
        Assert.Equal((2, 0), (halloween.IndexDay, halloween.NumberShowAds));
        Assert.Equal((true, false), (halloween.GetBundle(0).IsBuy, halloween.GetBundle(2).IsBuy));
        halloween.ClaimAllLogin();
        Assert.False(halloween.CanClaimLogin());

        Pass(365 * Day);
        Schedule(EventOnlineType.Halloween);
        Assert.Equal((true, false), (halloween.CanClaimLogin(0), halloween.CanClaimLogin(1)));
        Assert.Equal((0, 0), (halloween.Gachas.Count, Player.CurrencyRoammingData.HalloweenCoin1));
        Assert.Equal((false, 0), (halloween.GetBundle(0).IsBuy, halloween.GetBundle(0).NumberBuy));
    }

    [Fact]
    public void ChristmasOpensItsSecondExchangeAfterAWeekAndStopsCountingAfterThree()
    {
        var christmas = Player.Christmas;
        WinStages(6);
        Player.CurrencyRoammingData.ChristmasCoin = 50_000;
        Schedule(EventOnlineType.Christmas);
        Pass(Day);
        christmas.ClaimLogin(0);
        christmas.ClaimLogin(2);
        // Two days have counted: index 0 is claimed, 1 is open and 2 is still a day away.
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(christmas.CanClaimLogin));
        // With 50,000 coins in hand, only the number of days can be holding the second exchange
        // shut.
        Assert.Equal((true, false), (christmas.CanShowNotiExchangeReward1(), christmas.CanShowNotiExchangeReward2()));

        // Passes one day at a time because a single long jump counts as one day. Without the cap
        // the index would reach 27; it stops at 21.
        for (var day = 0; day < 25; day++)
            Pass(Day);
        Assert.Equal((21, true), (christmas.IndexDay, christmas.CanShowNotiExchangeReward2()));
    }

    [Theory]
    [InlineData(EventOnlineType.Halloween)]
    [InlineData(EventOnlineType.Christmas)]
    public void ANewRunPutsEveryBundleBackOnSaleHoweverOftenItSold(EventOnlineType type)
    {
        // Both events share this base type, so one body covers them.
        EventProgressRoamingData progress = type == EventOnlineType.Halloween ? Player.Halloween : Player.Christmas;
        Schedule(type);
        progress.BuyBundle(4);
        progress.BuyBundle(4);
        Assert.Equal((true, 2), (progress.GetBundle(4).IsBuy, progress.GetBundle(4).NumberBuy));

        Pass(365 * Day);
        Schedule(type);
        Assert.Equal((false, 0), (progress.GetBundle(4).IsBuy, progress.GetBundle(4).NumberBuy));
    }

    [Fact]
    public void ChristmasVictoriesPayCoinsUpToTheLimit()
    {
        WinStages(6);
        game.BeforeLaunch = () => LocalRemoteConfig.Instance.Overrides[GameRemoteConfig.event_data] =
            """[{ "00": 1772841600, "01": 1775841600, "02": true, "03": 12 }]""";
        game.Boot();
        var christmas = Player.Christmas;
        Assert.Equal(500, christmas.GetVictoryCoins(ChapterMode.Nightmare)?.Quantity);

        // With 100 points left below the maximum, a win worth 500 pays only 100. At the maximum
        // the result is null, not an item with quantity zero.
        christmas.Point = ConfigConstants.EventChristmasPointMax - 100;
        Assert.Equal(100, christmas.GetVictoryCoins(ChapterMode.Nightmare)?.Quantity);
        christmas.Point += 100;
        Assert.Null(christmas.GetVictoryCoins(ChapterMode.Normal));
    }

    [Fact]
    public void TheNewcomerProgrammeRunsEightDaysFromItsUnlock()
    {
        var newcomer = Player.NewComerRoamingData;
        // Days before the unlock do not use up the programme: it counts as open but has no login
        // to claim.
        Pass(3 * Day);
        Assert.Equal((true, false), (newcomer.IsOpen(), newcomer.CanClaimLogin()));

        WinStages(3);
        // Refreshes without moving time, so the unlock is noticed now and the eight days run from
        // this moment.
        Pass(0);
        Pass(8 * Day - 1);
        // Nearly eight days went by in one jump, but the day index rises once per refreshed day
        // and so reads 2. One second later the programme closes.
        Assert.Equal((true, 2), (newcomer.IsOpen(), newcomer.IndexDay));
        Pass(1);
        Assert.False(newcomer.IsOpen());

        Player.AnalyticsRoamingData.DayPlaying = 2;
        // A fresh record for a player with two days of play behind them must not open the
        // programme.
        var veteran = new NewComerRoamingData();
        veteran.RefreshData();
        Assert.False(veteran.IsOpen());
    }

    [Fact]
    public void NewcomerMilestonesAreEarnedAndClaimedOnce()
    {
        var newcomer = Player.NewComerRoamingData;
        // Exactly the second milestone's points are given, so the first two can be claimed. They
        // are claimed in reverse order to show that one does not hide the other.
        DataUtility.AddData(new BaseItem(BaseData.Instance.NewComerData.QuestReward[1].Point, ItemType.NewComerPoint), "test");
        newcomer.ClaimQuestReward(1);
        Assert.True(newcomer.CanClaimBonusQuest());
        newcomer.ClaimQuestReward(0);
        Assert.False(newcomer.CanClaimBonusQuest());

        GameIAP.Instance.Buy(BaseData.Instance.ShopData.Gems[1]);
        Assert.Equal((true, false), (newcomer.CanClaimBundle(0), newcomer.CanClaimBundle(1)));
        newcomer.BuyBundle(0);
        game.Restart();
        Assert.False(Player.NewComerRoamingData.CanShowNotiBundle());
    }

    /// <summary>
    /// Puts an entry into the live event data and refreshes, so records react at once. The default
    /// start is one second ago because an entry starting exactly now is closed. The end is counted
    /// from now, not from start. A start that differs from the last one makes a new run.
    /// </summary>
    private static void Schedule(EventOnlineType type, long? start = null, long preOrder = 0)
    {
        var entry = new BaseEventOnlineUserData { EventType = type, IsOpenEvent = true, PreOrderTime = preOrder };
        (entry.StartTime, entry.EndTime) = (start ?? Now - 1, Now + 30 * Day);
        Events.GetEventData(type)!.SetData(entry);
        Pass(0);
    }

    /// <summary>
    /// Moves server time and then refreshes, first for the day change and then for the events. Zero
    /// only refreshes. A jump of several days is still one refresh, so a test that counts days has
    /// to call this once a day.
    /// </summary>
    private static void Pass(long seconds)
    {
        GameSetup.Clock.AddTimeServer(seconds);
        Player.RefreshNewDayData();
        Events.RefreshData();
    }

    private static void WinStages(int count)
    {
        for (var stage = 0; stage < count; stage++)
            Player.CampaignRoamingData.GetMode(0, ChapterMode.Normal).GetStage(stage).IsComplete = true;
    }
}
