/*
 * Checks purchase limits, timed offers, passes and sheet merging on a headless game whose clock
 * starts on a Saturday at noon. The timed tests buy or claim through Shop, move time with Pass,
 * and look again around the second at which a limit should lift. Catalogue gives the design
 * entries and Shop the player's state, which must be fetched again after a restart.
 */
namespace Cinderwake.Tests.Game.Data;

public sealed class ShopTests : IDisposable
{
    private const int Day = ConfigConstants.TimeOfDaySeconds;
    private const int Week = ConfigConstants.TimeOfWeekSeconds;

    /// <summary>
    /// Puts midnight half a day ahead and Monday a day and a half ahead, the distances that the
    /// bundle test walks through.
    /// </summary>
    private static readonly DateTimeOffset SaturdayNoon = new(2026, 3, 7, 12, 0, 0, TimeSpan.Zero);

    private readonly HeadlessGame game = HeadlessGame.DataOnly(start: SaturdayNoon);

    private static ShopRoamingData Shop => BaseRoamingData.Instance.ShopRoamingData;
    private static ShopScriptableObject Catalogue => BaseData.Instance.ShopData;

    public void Dispose() => game.Dispose();

    [Fact]
    public void DailyBundlesReturnAtMidnightAndWeeklyOnesOnTheStrokeOfMonday()
    {
        var bundles = Shop.DailyWeeklyBundleUserData;
        bundles.BuyDailyBundle(1);
        // The limit is one a day, so this repeat leaves the count at 1.
        bundles.BuyDailyBundle(1);
        bundles.BuyWeeklyBundle(0);
        Assert.Equal(1, bundles.NumberClaimDailyBundles[1]);

        Pass(Day / 2 - 1);
        Assert.False(bundles.CanBuyDailyBundle(1));
        Pass(1);
        Assert.True(bundles.CanBuyDailyBundle(1));

        Pass(Day - 1);
        Assert.False(bundles.CanBuyWeeklyBundle(0));
        Pass(1);
        Assert.True(bundles.CanBuyWeeklyBundle(0));
    }

    [Fact]
    public void TheRunningGameRollsTheShopOverAtMidnight()
    {
        game.Boot();
        Shop.DailyWeeklyBundleUserData.BuyDailyBundle(0);
        Shop.DailyWeeklyBundleUserData.BuyWeeklyBundle(0);

        // Leads to one o'clock on Sunday, past midnight but before Monday, so the weekly bundle
        // stays sold. No refresh is called by hand: the ticks themselves must roll the day over.
        game.Skip(TimeSpan.FromHours(13));
        game.Tick(120);

        var bundles = Shop.DailyWeeklyBundleUserData;
        Assert.Equal((true, false), (bundles.CanBuyDailyBundle(0), bundles.CanBuyWeeklyBundle(0)));
    }

    [Fact]
    public void AMonthlyCardPaysOnceADayForThirtyOneDays()
    {
        Shop.BuyMonthlyPack(MonthlyPackType.Normal);
        var claims = 0;
        // Runs past the 31 paid days so that a surplus claim would show in the count. The lookup
        // can come back empty once the card has run out, hence the conditional call.
        for (var day = 0; day < 35; day++)
        {
            claims += Shop.CanClaimMonthlyPack() ? 1 : 0;
            Shop.GetMonthlyPackActives(MonthlyPackType.Normal)?.Claim();
            Assert.Empty(Shop.GetRewardMonthlyPack());
            Pass(Day);
        }

        Assert.Equal(31, claims);
        Assert.Empty(Shop.MonthlyPackUserDatas);
    }

    [Fact]
    public void HunterCoinLimitsLastFifteenDays()
    {
        Shop.ClaimHunterCoin(2);
        // The limit still holds at exactly 15 days and clears one second later.
        Pass(15 * Day);
        Assert.Equal(1, Shop.GetOrCreateHunterCoin(2).Value);
        Pass(1);
        Assert.Equal(0, Shop.GetOrCreateHunterCoin(2).Value);
    }

    [Fact]
    public void AFlashSaleOpensAtItsStageAndReturnsAWeekAfterItsWindow()
    {
        var sale = Catalogue.FlashSales[0];
        var stage = sale.MapUnlockRequirement.UnlockStage;
        Assert.Null(Reach(stage - 1));
        Assert.Equal(0, Reach(stage)?.Id);

        Shop.BuyFlashSale(sale.ProductID);
        Assert.Null(Reach(stage));
        // A bought sale stays hidden for its window plus a week, then returns with the whole of
        // sale.Time left to run.
        Pass(sale.Time + Week - 1);
        Assert.Null(Reach(stage));
        Pass(1);
        Assert.Equal(sale.Time, Reach(stage)?.GetTimeCooldown());

        // Sales are opened by CheckAndActiveFlashSale, so it has to run before the lookup. The
        // result is null when there is nothing to show.
        static FlashSaleUserData? Reach(int stage)
        {
            Shop.CheckAndActiveFlashSale(0, ChapterMode.Normal, stage);
            return Shop.GetFlashSaleCanShow();
        }
    }

    [Fact]
    public void FeaturedPacksRunOnceAndThenMakeWayForTheNonPayerBundles()
    {
        for (var stage = 0; stage <= ConfigConstants.MaxStageInMode; stage++)
            BaseRoamingData.Instance.CampaignRoamingData.GetMode(0, ChapterMode.Normal).GetStage(stage).IsComplete = true;
        GameData.Instance.Trigger();
        Assert.Equal((ShopTabType.Featured_Expert_Pack, false), (Shop.GetShopGroupType(), Shop.GetNonpayUser(0).CanShow()));

        Pass(30 * Day);
        GameData.Instance.Trigger();
        Assert.Equal((ShopTabType.MonthlyPack, true), (Shop.GetShopGroupType(), Shop.GetNonpayUser(1).CanShow()));
    }

    [Fact]
    public void RemoteConfigurationMovesAnOfferOrChangesItsDuration()
    {
        game.Boot();
        var (first, second) = (Catalogue.FlashSales[0], Catalogue.FlashSales[1]);
        // Copied before the reload, because the reload changes these same catalogue objects. Each
        // override names just one part of an offer, and the other part must keep its value.
        var (stage, time) = (first.MapUnlockRequirement.UnlockStage, second.Time);
        LocalRemoteConfig.Instance.Overrides["home_bundle_ul_" + first.TitleKey] = """{"time":600}""";
        LocalRemoteConfig.Instance.Overrides["home_bundle_ul_" + second.TitleKey] = """{"map":3,"stage":5}""";

        GameRemoteConfig.Instance.ReloadDataAsync();
        game.Tick();

        Assert.Equal((600, stage), (first.Time, first.MapUnlockRequirement.UnlockStage));
        Assert.Equal((time, 3), (second.Time, second.MapUnlockRequirement.UnlockMapId));
    }

    [Fact]
    public void APassPaysEachReachedMilestoneOnceAndMovesOnWhenBothTracksAreClaimed()
    {
        var pass = Shop.GetBattlePass(BattlePassType.Campaign1);
        var level = pass.GetCurrentLevel();
        var milestones = level.GetLocalData().Items;
        Assert.Empty(level.ClaimAll(""));

        level.UpdatePoint(ChapterMode.Normal, milestones[1].Point);
        Assert.Equal(milestones.Take(2).SelectMany(milestone => milestone.ItemRewardFrees), level.ClaimAll(""));
        Assert.False(pass.CanShowNoti());

        // Claiming the free track to the end does not finish the level: the paid track is still
        // open, so CurrentLevel stays 0. After Buy, ClaimAll returns the paid rewards alone, since
        // the free ones are already taken.
        level.UpdatePoint(ChapterMode.Normal, ConfigConstants.MaxStageInMode);
        level.ClaimAll("");
        Assert.Equal(0, pass.CurrentLevel);

        level.Buy();
        Assert.Equal(milestones.SelectMany(milestone => milestone.ItemRewardPaids), level.ClaimAll(""));
        game.Restart();

        // Fetched again because the restart loads a new save. The count of free claims must equal
        // the milestones, so loading neither loses nor repeats one.
        pass = Shop.GetBattlePass(BattlePassType.Campaign1);
        Assert.Equal((1, true), (pass.CurrentLevel, pass.GetLevel(0).IsClaimedAll()));
        Assert.Equal(milestones.Count, pass.GetLevel(0).IsClaimedFree.Count);
    }

    [Fact]
    public void LinesOfOneIdMakeOneEntry()
    {
        // Id 0 appears twice with another row between. Its first price, 1.5, wins over 9, the
        // rewards of both lines are joined, and Gem*0 is dropped.
        var rows = CSVReader.Read("id,price,rewards\n0,1.5,Gem*5\n1,2,\n0,9,Coin*7 Gem*0", "test.csv");

        var entries = ShopSheet.Merge<IShop>(rows);

        Assert.Equal(["1.5", "2"], entries.Select(entry => entry.TextIAP));
        Assert.Equal([5, 7], entries[0].ItemRewards.Select(item => item.Quantity));
    }

    /// <summary>
    /// Moves the server clock, then runs the day refresh that renews the limits; without it a
    /// passed midnight would go unnoticed in tests that do not tick the game.
    /// </summary>
    private static void Pass(long seconds)
    {
        GameSetup.Clock.AddTimeServer(seconds);
        BaseRoamingData.Instance.RefreshNewDayData();
    }
}
