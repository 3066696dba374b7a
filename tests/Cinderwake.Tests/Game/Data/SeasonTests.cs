/*
 * Checks how the timed modes (tower, arena, survival, boss raid, boss fight) reset, rank and pay,
 * using a HeadlessGame whose clock the tests move. Tests write to the static singletons, step time
 * with Skip and read results back through the Design, Player and Modes shortcuts. Tower seasons
 * follow the remote schedule set by ScheduleTower, while arena and survival seasons change when
 * SetDataServer receives a new season id. A new time or schedule takes effect through a refresh or
 * a tick, so the order of those calls matters.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Data;

public sealed class SeasonTests : IDisposable
{
    private const int TowerSeason = ConfigConstants.TowerTimeTotalSeason;

    /// <summary>
    /// xUnit creates a new instance of the class per test case, so each fact and theory row gets
    /// its own game, which Dispose ends.
    /// </summary>
    private readonly HeadlessGame game = HeadlessGame.DataOnly();

    private static BaseData Design => BaseData.Instance;
    /// <summary>
    /// Goes through Instance on each access, so after a restart or SetInstance it gives the newly
    /// loaded save; a local taken earlier would still point at the old objects.
    /// </summary>
    private static BaseRoamingData Player => BaseRoamingData.Instance;
    private static EventOnlineRoamingData Modes => Player.EventOnlineRoamingData;
    private static long Now => GameSetup.Clock.NowInSeconds;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The id decides what SetDataServer does: the survival test passes 1 again on the next day and
    /// keeps its progress, while 2 starts the season over.
    /// </summary>
    private static SurvivalConfigData Season(int id) => new() { SeasonCurrent = id, StartTime = Now };

    /// <summary>
    /// Replaces the remote event list with a single tower event that has no practical end, so the
    /// season index depends on the start alone. ReloadDataAsync is not awaited; the tick lets the
    /// new list reach the game before the caller goes on.
    /// </summary>
    private void ScheduleTower(long start)
    {
        List<BaseEventOnlineUserData> schedule =
            [new() { EventType = EventOnlineType.Tower, StartTime = start, EndTime = long.MaxValue, IsOpenEvent = true }];
        LocalRemoteConfig.Instance.Overrides[GameRemoteConfig.event_data] = SaveJson.Write(schedule);
        GameRemoteConfig.Instance.ReloadDataAsync();
        game.Tick();
    }

    /// <summary>
    /// Refreshes after moving the clock, because these calls bring the daily counters and the tower
    /// season up to date. The jump is one step, so a skip over several seasons is seen as a single
    /// change of index.
    /// </summary>
    private void Skip(long seconds)
    {
        game.Skip(TimeSpan.FromSeconds(seconds));
        Player.RefreshNewDayData();
        Modes.Tower.RefreshData();
    }

    [Fact]
    public void TheTowerClosesThenStartsOverAndItsShopRestocksFortnightly()
    {
        var tower = Modes.Tower;
        ScheduleTower(Now);
        tower.RefreshData();
        tower.FloorAvailable = 12;
        tower.ClaimShop(0);

        // One second before the end the tower is closed but keeps its floor. The next second opens
        // season 1 and sets the floor to 0, yet leaves the shop claim standing.
        Skip(TowerSeason - 1);
        Assert.Equal((false, 1, 12), (tower.IsInSeason, tower.TimeStartNextSeason, tower.FloorAvailable));

        Skip(1);
        Assert.Equal((true, 0, true, true), (tower.IsInSeason, tower.FloorAvailable, tower.CanShowNotiSeason(), tower.IsClaimShop(0)));

        // The clock is now 4 * TowerSeason + 5 past the start, hence index 4. The shop period is
        // four seasons, so its claims have just been cleared and 8 * TowerSeason - (4 *
        // TowerSeason + 5) seconds remain.
        Skip(3 * TowerSeason + 5);
        Assert.Equal((4, false, 4 * TowerSeason - 5), (tower.IndexCurrentSeason, tower.IsClaimShop(0), tower.TimeRemainShop));
    }

    [Fact]
    public void TowerSeasonsGoOnAfterTheStartIsMovedLater()
    {
        // The first refresh sees season 20. Once the start moves to now, the index a season later
        // is 1, lower than before, and the floor must still be cleared; a reset that waited for a
        // growing index would leave it at 7.
        ScheduleTower(Now - 20L * TowerSeason);
        Modes.Tower.RefreshData();
        ScheduleTower(Now);
        Modes.Tower.FloorAvailable = 7;
        Skip(TowerSeason);

        Assert.Equal((1, 0), (Modes.Tower.IndexCurrentSeason, Modes.Tower.FloorAvailable));
    }

    [Fact]
    public void TheFloorAchievementStartsOverOnlyForASaveWithoutATower()
    {
        // Makes the parsed save the current player and returns the floor achievement's count. The
        // tower is read before the count, so any effect of its first access on the achievement has
        // already happened.
        int FloorsAfterLoading(string json)
        {
            BaseRoamingData.SetInstance(BaseRoamingData.ParseDataJson(json));
            _ = Modes.Tower;
            return BaseQuestManager.Instance.Achievement.Quests.First(quest => quest.Taget == QuestTagetType.ClearTowerUpToFloorNew).Count;
        }

        Modes.Tower.FloorAvailable = 9;
        // Carries floor 9 into the achievement before the save is taken, so the first load can
        // find the count there.
        GameData.Instance.Trigger();
        var save = System.Text.Json.Nodes.JsonNode.Parse(Player.GetDataJson())!;
        Assert.Equal(9, FloorsAfterLoading(save.ToJsonString()));

        // The same save without this one node gives a count of 0 instead of 9.
        save["022"]!.AsObject().Remove("014");
        Assert.Equal(0, FloorsAfterLoading(save.ToJsonString()));
    }

    /// <summary>
    /// The place counts from 0 and splits ratings of 3600: 0 is Champion, 1 to 10 Grand_Master, and
    /// 11 or -1 Master. At 3599 even place 0 gives Diamond_I. The server rank is read from
    /// LastScore without a place, so it is Master in the first five rows.
    /// </summary>
    [Theory]
    [InlineData(3600, 0, ArenaRankType.Champion, ArenaServerRankType.Master)]
    [InlineData(3600, 10, ArenaRankType.Grand_Master, ArenaServerRankType.Master)]
    [InlineData(3600, 11, ArenaRankType.Master, ArenaServerRankType.Master)]
    [InlineData(3600, 1, ArenaRankType.Grand_Master, ArenaServerRankType.Master)]
    [InlineData(3600, -1, ArenaRankType.Master, ArenaServerRankType.Master)]
    [InlineData(3599, 0, ArenaRankType.Diamond_I, ArenaServerRankType.Diamond)]
    [InlineData(2699, 0, ArenaRankType.Platinum_I, ArenaServerRankType.Platinum)]
    [InlineData(1600, 0, ArenaRankType.Gold_III, ArenaServerRankType.Gold)]
    [InlineData(1300, 0, ArenaRankType.Silver_III, ArenaServerRankType.Silver)]
    [InlineData(1299, 0, ArenaRankType.Bronze_I, ArenaServerRankType.Bronze)]
    [InlineData(0, 0, ArenaRankType.Bronze_III, ArenaServerRankType.Bronze)]
    public void ARatingHasItsTierAndItsAiRank(int elo, int place, ArenaRankType tier, ArenaServerRankType rank)
    {
        Modes.ArenaUserData.LastScore = elo;
        Assert.Equal((tier, rank), (Design.ArenalData.GetArenaRank(elo, place).RankType, Modes.ArenaUserData.GetLastServerRank()));
    }

    [Fact]
    public void TheRewardListGivesTheTopBandAsOpenAboveItsFloorAndEveryOtherTierItsRange()
    {
        Assert.Equal([">3599", ">3599", ">3599", "3300 - 3599"],
            Design.ArenalData.SeasonalRewards.Take(4).Select(Cinderwake.Game.UI.Modes.Arena.UIArenaSeasonalRewardItem.EloText));
        // Both bounds are printed one higher, so 1299 and 1598 become 1300 - 1599, and equal
        // bounds such as 0 and 0 collapse to the single number 1.
        Assert.Equal(["1300 - 1599", "1"], new[] { (1299, 1598), (0, 0) }.Select(bounds =>
            Cinderwake.Game.UI.Modes.Arena.UIArenaSeasonalRewardItem.EloText(new(bounds.Item1, bounds.Item2, [], 0, "", ArenaRankType.Gold_I))));
    }

    [Fact]
    public void TheArenaResetsSomeCountersDailyAndTheRestEachSeason()
    {
        var (arena, quests, achievements) = (Modes.ArenaUserData, ArenaQuestManager.Instance, ArenaAchievementManager.Instance);
        arena.SetDataServer(Season(1));
        // Five rounds go past the limit of shop item 1, whose count still reads 1 afterwards:
        // surplus purchases are ignored, not added up.
        for (var i = 0; i < 5; i++)
        {
            arena.ShowAdsStamina();
            arena.UseRefreshOptionFree();
            arena.BuyShopItem(0);
            arena.BuyShopItem(1);
        }
        arena.LastScore = 1250;
        quests.TriggerQuest(QuestTagetType.ArenaWin, 1);
        achievements.TriggerQuest(1250, 40);
        Assert.Equal((false, false, true), (arena.CanRefreshOptonFree, arena.CanShowAdsShop, quests.CanClaimQuests()));
        Assert.Equal(1, arena.GetShopItem(1).Value);

        // A new day in the same season gives back the free refresh and the shop ad and clears the
        // quests. Stamina ads, shop item 1 and the season claim have to wait for a new season id.
        Skip(ConfigConstants.TimeOfDaySeconds);
        Assert.Equal((true, true, false), (arena.CanRefreshOptonFree, arena.CanShowAdsShop, quests.CanClaimQuests()));
        Assert.Equal((false, false, false), (arena.CanShowAdsStamina, arena.CanBuyShopItem(1), arena.CanCheckClaim));

        // Lowered to 3 so that the refill to 15 by the new season is visible. The two completed
        // achievements outlast the change.
        Player.CurrencyRoammingData.ArenaStamina = 3;
        arena.SetDataServer(Season(2));
        Assert.Equal((true, true, true, 0), (arena.CanShowAdsStamina, arena.CanBuyShopItem(1), arena.CanCheckClaim, arena.LastScore));
        Assert.Equal((15, 2), (Player.CurrencyRoammingData.ArenaStamina, achievements.GetQuestComplete()));
    }

    [Fact]
    public void ASurvivalSeasonClearsQuestsAndPointsButKeepsRunsAndAchievements()
    {
        var survival = Modes.SurvivalUserData;
        survival.SetDataServer(Season(1));
        survival.UseStamina();
        survival.BuyShopItem(0);
        survival.HighPoints = 900;
        survival.SetScore(0, 50, new(50, 900, 600, 400));
        // HighWaves is still 50 at the end, so this 80-wave run under index 2 does not count
        // towards it.
        survival.SetScore(2, 80, new(80, 1, 1, 1));
        SurvivalQuestManager.Instance.TriggerQuest(QuestTagetType.SurvivalClearWave, 50);
        SurvivalAchievementManager.Instance.TriggerQuestFirstClearWave(50, true);

        Skip(ConfigConstants.TimeOfDaySeconds);
        // The season id is unchanged, so stamina stays at 4. The quests also remain claimable
        // overnight, unlike those of the arena.
        survival.SetDataServer(Season(1));
        Assert.Equal((4, true, true), (survival.Stamina, survival.CanShowAdsShop, SurvivalQuestManager.Instance.CanClaimQuests()));

        survival.SetDataServer(Season(2));
        Assert.Equal((5, 0, true, 50), (survival.Stamina, survival.HighPoints, survival.CanCheckClaim, survival.HighWaves));
        Assert.Equal((false, true), (SurvivalQuestManager.Instance.CanClaimQuests(), SurvivalAchievementManager.Instance.CanClaimQuests()));
        Assert.True(survival.CanSkipSurvival());

        // Eleven seasons are stored, after which season 1 reads -1 and season 2 still has its
        // value: ten are kept and the oldest is dropped.
        for (var season = 1; season <= 11; season++)
            survival.SetIndexFake(season, 100);
        Assert.Equal((-1, 100), (survival.GetIndexFake(1), survival.GetIndexFake(2)));
    }

    [Fact]
    public void SurvivalClaimsAreMergedAndAnUnrankedPlaceGetsTheLastTier()
    {
        // The claim is made twice because a merge that added quantities into the shared design
        // items would return more than 690 and 650 the second time.
        for (var time = 0; time < 2; time++)
        {
            var rewards = Design.SurvivalData.GetReward([new() { Index = 0 }, new() { Index = 5000 }]);
            Assert.Equal([690, 650], rewards.Select(item => item.Quantity).OrderDescending());
        }
    }

    [Fact]
    public void TheRaidRefillsKeysLetsBossesLeaveAndPaysAFirstClearOnce()
    {
        var (raid, currency) = (Player.BossRaidRoamingData, Player.CurrencyRoammingData);
        var slot = raid.GetBossRaid(1);
        // Run before the key is set to 1, so that a daily refill already due cannot overwrite it
        // later.
        Player.RefreshNewDayData();
        currency.BossRaidKey = 1;
        slot.Summon(UnitType.Erika, ChapterMode.Hard);

        // The boss is still there at exactly TimeEndBossRaid and gone one second later. The key
        // stays at 1 until a day has passed, then rises to 3.
        Skip(ConfigConstants.TimeEndBossRaid);
        Assert.Equal((true, 1), (raid.HadBossRaid(), currency.BossRaidKey));
        Skip(1);
        Assert.False(raid.HadBossRaid());
        Skip(ConfigConstants.TimeOfDaySeconds);
        Assert.Equal(3, currency.BossRaidKey);

        // Gems belong to the first clear of each mode: after a win on Hard they vanish from Hard
        // but are still listed for Normal.
        bool PaysGems(ChapterMode mode) => Design.BossRaidData.GetReward(mode).Exists(item => item.ItemType == ItemType.Gem);
        slot.Summon(UnitType.Erika, ChapterMode.Hard);
        slot.Victory();
        Assert.Equal((false, true), (PaysGems(ChapterMode.Hard), PaysGems(ChapterMode.Normal)));
        // A repeat draws the reforging stones whose range the raid's stage shows.
        Assert.Equal(ItemType.ReforgingStone, Design.BossRaidData.GetReward(ChapterMode.Hard)[^1].ItemType);
    }

    [Fact]
    public void SeasonRecordsAreTheSameAfterARestart()
    {
        game.Boot();
        game.Run(8);
        Modes.SurvivalUserData.SetScore(2, 40, new(40, 700, 500, 300));
        Modes.SurvivalUserData.BuyShopItem(2);
        Modes.ArenaUserData.BuyShopItem(3);
        Modes.Tower.FloorAvailable = 4;
        Modes.Tower.RefreshData();
        Modes.Tower.ClaimShop(5);
        Player.BossRaidRoamingData.GetBossRaid(2).Summon(UnitType.Tyamat, ChapterMode.Nightmare);
        Player.EventEquipmentTrialRoamingData.GetEquipmentTrial(3).Claim();
        // The game is killed next, so whatever the asserts find must have been saved by the end of
        // this run.
        game.Run(2);

        game.Restart(killed: true);
        Assert.Equal(700, Modes.SurvivalUserData.GetScore(2, 40)!.Score);
        Assert.Equal((1, 1), (Modes.SurvivalUserData.GetShopItem(2).Value, Modes.ArenaUserData.GetShopItem(3).Value));
        Assert.Equal((4, true), (Modes.Tower.FloorAvailable, Modes.Tower.IsClaimShop(5)));
        Assert.Equal(UnitType.Tyamat, Player.BossRaidRoamingData.GetBossRaid(2).GetUnitType());
        Assert.True(Player.EventEquipmentTrialRoamingData.GetEquipmentTrial(3).IsClaimed);
    }

    [Fact]
    public void AFavouredHeroIsStrongerInTheTowerOnly()
    {
        // The mode has to be set before the unit is fetched, since the damage depends on it.
        // Asking for Campaign again after Tower shows that the bonus does not stick.
        static float DamageIn(GameMode mode)
        {
            BattleStartData.Instance.GameMode = mode;
            return GameData.Instance.GetCalculateUnit(UnitType.Cedric).Damage;
        }

        EventService.Instance.Init();
        // The season index selects the favoured heroes: Cedric gains 20 to 25 percent in season 0
        // and nothing in season 1. The extra 0.01 allows for float rounding.
        Modes.Tower.IndexCurrentSeason = 0;
        var plain = DamageIn(GameMode.Campaign);
        Assert.InRange(DamageIn(GameMode.Tower), plain * 1.2f, plain * 1.25f + 0.01f);
        Assert.Equal(plain, DamageIn(GameMode.Campaign));

        Modes.Tower.IndexCurrentSeason = 1;
        Assert.Equal(plain, DamageIn(GameMode.Tower));
    }

    [Fact]
    public void TraitsStrengthenTheBossAndTheScoreInTheBossFightOnly()
    {
        const UnitType boss = UnitType.Deridod_The_Vicious_Imperator;
        var state = GameData.Instance;
        var calculation = state.CalculateUnitData(Designs.Unit(boss, "health=1000 damage=100"), new UnitUserData(boss));
        (int, int) StatsIn(GameMode mode)
        {
            BattleStartData.Instance.GameMode = mode;
            // The calculation object is reused between modes, so it must be refreshed after a
            // change of mode or traits before its figures are read.
            calculation.RefreshIfStale();
            return ((int)MathF.Round(calculation.Damage), (int)MathF.Round(calculation.Health));
        }

        // Each position holds a chosen trait and -1 means none. Clearing position 1 drops health
        // from 2600 to 1000 while damage stays at 130, so the damage comes from position 0 and the
        // health from position 1.
        state.BossFightIndexSelect = [0, 2, -1, -1];
        Assert.Equal((130, 2600), StatsIn(GameMode.BossFight));
        Assert.Equal((120 + 20 + 80) * 3 / 2, Design.EventBossFightData.GetPoint(boss, ChapterMode.Hard));

        state.BossFightIndexSelect[1] = -1;
        Assert.Equal((130, 1000), StatsIn(GameMode.BossFight));
        Assert.Equal((100, 1000), StatsIn(GameMode.Campaign));
    }
}
