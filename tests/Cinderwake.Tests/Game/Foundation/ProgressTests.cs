/*
 * Runs the game on saved records and checks what follows from them: unlocks, passes and packs
 * after a reload, event times taken from remote configuration, and the change of day during a
 * battle. The first two tests need only the data, while the last boots fully and enters a stage.
 * The static properties look up the current instance on each use, so they stay valid after a
 * restart replaces the records.
 */
namespace Cinderwake.Tests.Game.Foundation;

/// <summary>The progress checks and the event schedule, against the real records.</summary>
public sealed class ProgressTests
{
    static BaseRoamingData Player => BaseRoamingData.Instance;
    static ShopRoamingData Shop => Player.ShopRoamingData;
    static EventService Events => EventService.Instance;

    [Fact]
    public void TheProgressChecksCatchUpWithARestoredSaveAndChangeNothingASecondTime()
    {
        using var game = HeadlessGame.DataOnly();
        Clear(ChapterMode.Normal, stages: 15);
        Clear(ChapterMode.Hard, stages: 3);
        Player.AccountRoamingData.Level = 7;
        Player.EventOnlineRoamingData.Tower.FloorAvailable = 4;

        GameSetup.Instance.ReloadGame(canLoadStart: false);

        var state = GameData.Instance;
        // Clear marked Hard stages 0, 1 and 2, so stageMax is 2, an index and not a count, and
        // Hard outranks the longer Normal run.
        Assert.Equal((ChapterMode.Hard, 0, 2), (state.chapterModeMax, state.ChapterMax, state.stageMax));
        Assert.True(Player.UnitRoamingData.IsHeroUnlocked(UnitType.Mirianne));
        Assert.Equal(7, Shop.GetBattlePass(BattlePassType.Account).GetCurrentLevel().Point);
        var pass = Shop.GetBattlePass(BattlePassType.Campaign1);
        Assert.Equal((true, true, false), (pass.GetLevel(0).Point > 0, pass.GetLevel(1).Point > 0, pass.GetLevel(2).Point > 0));
        Assert.True(Shop.GetFeaturedPack(ShopTabType.Featured_Expert_Pack).CanShow());
        Assert.False(Shop.GetNonpayUser(0).CanShow());

        // The whole save is compared as JSON, so a reward or unlock granted twice would show up
        // wherever it is stored.
        var once = Player.GetDataJson();
        state.Trigger();
        Assert.Equal(once, Player.GetDataJson());

        game.Skip(TimeSpan.FromDays(30));
        state.Trigger();
        Assert.True(Shop.GetNonpayUser(0).CanShow());
    }

    [Fact]
    public void TheScheduleReachesTheRecordsExceptThoseThatTheServerRuns()
    {
        using var game = HeadlessGame.DataOnly();
        var now = GameSetup.Clock.NowInSeconds;
        // Field "01" is the end in seconds from now, so -1 gives an entry that is already over.
        string Entry(EventOnlineType type, long end) => $$"""{ "00": {{now - 9}}, "01": {{now + end}}, "02": true, "03": {{(int)type}} }""";
        game.BeforeLaunch = () => LocalRemoteConfig.Instance.Overrides[GameRemoteConfig.event_data] = $"""
            [{Entry(EventOnlineType.GachaWighard, 900)}, {Entry(EventOnlineType.GachaDeridod, 500)},
             {Entry(EventOnlineType.GachaDeridod, -1)}, {Entry(EventOnlineType.Arena, 700)}]
            """;
        game.Restart();

        var records = Player.EventOnlineRoamingData;
        // Deridod comes first although it is listed second, and its expired entry neither adds a
        // third banner nor replaces the end at now + 500.
        Assert.Equal([EventGachaType.Deridod, EventGachaType.Wighard], Events.GetEventGachaOpen());
        // Arena is reported open, yet its record keeps EndTime 0, because the schedule does not
        // write that one.
        Assert.Equal((now + 500, 0), (records.EventRateUpUserData.EndTime, records.ArenaUserData.EndTime));
        Assert.Equal((true, false), (Events.CheckOpenEvent(EventOnlineType.Arena), Events.CheckOpenEvent(EventOnlineType.Tower)));
        Assert.Equal(records.EventGachaWighardRoamingData.GetSetId(), GameData.Instance.SetIdEquipmentTrial);
    }

    [Fact]
    public void MidnightInABattleRollsTheDayAndOpensTheNextRunOfTheBanner()
    {
        using var game = HeadlessGame.Booted();
        var banner = Player.EventOnlineRoamingData.EventRateUpUserData;
        var battle = game.EnterStage(1, 1);
        var (day, end) = (Player.AnalyticsRoamingData.DayPlaying, banner.EndTime);
        // Stopping two seconds before the banner ends lets the four seconds run below carry the
        // battle across that moment.
        game.Skip(TimeSpan.FromSeconds(banner.TimeRemain - 2));
        // Emptied after the skip, so the 3 keys expected below must have been granted during the
        // run.
        Player.CurrencyRoammingData.TowerKey = 0;

        game.Run(4);

        Assert.Equal((day + 2, 3), (Player.AnalyticsRoamingData.DayPlaying, Player.CurrencyRoammingData.TowerKey));
        Assert.Equal((true, end + banner.LoopTime), (Events.IsOpenEventGacha(), banner.EndTime));
        Assert.Same(battle, BattleManager.InstanceOrNull);
    }

    /// <summary>
    /// Completes stages 0 to stages - 1 of chapter 0; a count of 15 sets 0 to 14.
    /// </summary>
    static void Clear(ChapterMode mode, int stages)
    {
        for (var stage = 0; stage < stages; stage++)
            Player.CampaignRoamingData.GetMode(0, mode).GetStage(stage).IsComplete = true;
    }
}
