/*
 * Follows the game from launch to the home scene or the tutorial, and then through the events that
 * interrupt it: midnight, a pause, a return from the background and a link to another app.
 * Conditions of a start are placed in the records or in BeforeLaunch, because they must hold
 * before Boot runs. Time is driven by hand: Run plays seconds, Skip jumps ahead, and advancing the
 * clock between two SetPaused calls stands for time spent away.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Foundation;

public sealed class StartUpTests
{
    static BaseRoamingData Records => BaseRoamingData.Instance;

    [Fact]
    public void StartUpSyncsTheClockLoadsRemoteValuesAndReportsTheFirstOpenOnce()
    {
        using var game = HeadlessGame.DataOnly();
        // Set before Boot so that start-up has something to pick up: the volume and the public id
        // must be passed on, the token must not reach analytics.
        Records.SettingRoammingData.SetAuthToken("secret-token", isForce: true);
        Records.SettingRoammingData.Account = "public-id";
        Records.SettingRoammingData.MusicValue = 0.25f;

        game.Boot();
        Assert.True(GameSetup.Clock.IsSyncedTime);
        Assert.True(GameRemoteConfig.Instance.GetValue(GameRemoteConfig.can_revive, false));
        Assert.Equal(0.25f, Sounds.MusicVolume);
        Assert.True(Display.KeepScreenOn);
        Assert.Equal("public-id", LocalAnalytics.Instance.UserProperties["user_id"]);
        Assert.DoesNotContain("secret-token", LocalAnalytics.Instance.UserProperties.Values);
        Assert.Single(LocalAnalytics.Instance.Events, sent => sent.Name == "game_first_open");

        // The saved records outlive the restart, so this start no longer counts as the first open.
        game.Restart();
        Assert.DoesNotContain(LocalAnalytics.Instance.Events, sent => sent.Name == "game_first_open");
    }

    [Fact]
    public void ANewPlayerStartsInTheTutorialAndAVeteranAtHome()
    {
        using var game = HeadlessGame.Booted(skipTutorial: false);
        Assert.True(PanelLoading.Instance.IsTutorial);
        Assert.Equal(ConfigConstants.StageTutorialId, BattleStartData.Instance.StageID);
        Assert.Single(LocalAnalytics.Instance.Events, sent => sent.Name == "tutorial_begin");

        // The flag alone decides the second boot: with the first map complete, the same call ends
        // in the menu.
        Records.SettingRoammingData.CompleteTutorialMap1 = true;
        game.Boot(skipTutorial: false);
        Assert.Equal(SceneNames.Menu, SceneManager.Active.Name);
    }

    [Fact]
    public void ADamagedSaveIsReportedToThePlayer()
    {
        using var game = HeadlessGame.DataOnly();
        // Overwrites the save just before launch with text that is no valid save, so loading has
        // to set it aside and go on.
        game.BeforeLaunch = () => File.WriteAllText(UserFolder.File(SaveStore.FileName), new string('x', 4096));
        game.ExpectError("was set aside");

        game.Boot();
        game.Run(1);

        Assert.Contains(SceneManager.FindAll<Label>(), label => label.Text == GameLocalize.GetText("save/damaged"));
    }

    [Fact]
    public void AVersionBelowTheMinimumIsStopped()
    {
        using var game = HeadlessGame.DataOnly();
        // The two minimums are checked apart: 1 lets the game run, while 9999 blocks the features
        // and puts the name "9.9.9" on screen.
        game.BeforeLaunch = () => LocalRemoteConfig.Instance.Overrides[GameRemoteConfig.new_version_update] =
            """{ "version_game": 1, "version_feature": 9999, "version_feature_name": "9.9.9" }""";
        game.Boot();

        Assert.True(GameSetup.Instance.CheckCanPlayGame());
        Assert.False(GameSetup.Instance.CheckCanPlayFeature());
        game.Run(1);
        Assert.Contains(SceneManager.FindAll<Label>(), label => label.Text.Contains("9.9.9"));
    }

    [Fact]
    public void WithoutAnalyticsRemoteConfigurationNeverStarts()
    {
        using var game = HeadlessGame.DataOnly();
        // Remote configuration waits for analytics, so can_revive falls back to false here,
        // although a normal boot reads it as true.
        game.BeforeLaunch = () => LocalAnalytics.Instance.IsAvailable = false;
        game.ExpectError("[Analytics] Not ready");

        game.Boot();

        Assert.False(GameRemoteConfig.Instance.GetValue(GameRemoteConfig.can_revive, false));
    }

    [Fact]
    public void EachMidnightRollsTheDayOnceBeforeItIsAnnouncedEvenWhilePaused()
    {
        // Three seconds before midnight, so the first run of six seconds ends at 00:00:03.
        using var game = HeadlessGame.DataOnly(start: new DateTimeOffset(2027, 1, 13, 23, 59, 57, TimeSpan.Zero));
        var firstDay = Records.AnalyticsRoamingData.DayPlaying;
        List<(string Time, int Day)> announced = [];
        // The day is read inside the listener, so a day that rolled only after the announcement
        // would be recorded as 0 and not 1.
        EventDispatcher.Instance.RegisterListener(EventID.NewDay,
            (_, _) => announced.Add(($"{GameSetup.Clock.Now:dd HH:mm:ss}", Records.AnalyticsRoamingData.DayPlaying - firstDay)));
        // Both midnights pass while the game is paused, so the roll must not depend on the scaled
        // game time.
        GameSetup.Instance.IsPause = true;

        game.Run(6);
        // From 00:00:03 this lands on 23:59:57 of the same day, and the next run crosses the
        // second midnight.
        game.Skip(TimeSpan.FromSeconds(86400 - 6));
        game.Run(6);

        Assert.Equal([("14 00:00:00", 1), ("15 00:00:00", 2)], announced);
    }

    [Fact]
    public void AtHomeAndInABattleEachMidnightRollsTheDayOnce()
    {
        using var game = HeadlessGame.Booted(start: new DateTimeOffset(2027, 1, 13, 23, 58, 0, TimeSpan.Zero));
        var firstDay = Records.AnalyticsRoamingData.DayPlaying;
        var checkIn = Records.CheckInRoamingData;
        List<(string Scene, int Day)> announced = [];
        EventDispatcher.Instance.RegisterListener(EventID.NewDay,
            (_, _) => announced.Add((SceneManager.Active.Name, Records.AnalyticsRoamingData.DayPlaying - firstDay)));

        var clicks = PrefsRoamingData.Instance.ButtonClickRoamingData;
        // A claimed reward and a logged click are both limited per day; after midnight the counter
        // must be 0 and the click allowed again.
        checkIn.Claim(0);
        clicks.AddLogClick("menushop");
        // Midnight is 120 seconds away, so the limit of 180 leaves room but still ends a run in
        // which nothing is announced.
        game.RunUntil(() => announced.Count == 1, seconds: 180);
        game.Run(2);
        Assert.Equal((0, true), (checkIn.NumberRewardToDay, clicks.CanLogClick("menushop")));
        Assert.Equal(SceneNames.Menu, SceneManager.Active.Name);

        game.EnterStage(1, 1);
        checkIn.Claim(1);
        // Jumps to 23:59:55 of the current day whatever time the battle began: at 00:01:00 the
        // skip is 23:58:55. The ten seconds after it cross midnight.
        game.Skip(TimeSpan.FromHours(24) - GameSetup.Clock.Now.TimeOfDay - TimeSpan.FromSeconds(5));
        game.Run(10);

        Assert.Equal([(SceneNames.Menu, 1), (SceneNames.Battle, 2)], announced);
        Assert.Equal((2, 0), (Records.AnalyticsRoamingData.DayPlaying - firstDay, checkIn.NumberRewardToDay));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(13, 1)]
    public void ComingBackFetchesAndReloadsOnlyOnANewDay(int hoursAway, int fetches)
    {
        using var game = HeadlessGame.Booted();
        var heard = new List<EventID>();
        foreach (var id in new[] { EventID.OnRemoteConfigComplete, EventID.NewDay })
            EventDispatcher.Instance.RegisterListener(id, (_, _) => heard.Add(id));

        GameLoop.SetPaused(true);
        // The clock moves while the loop is paused, as when the app sleeps. Thirteen hours reach a
        // new day and one hour does not.
        game.Clock.Advance(TimeSpan.FromHours(hoursAway));
        GameLoop.SetPaused(false);
        game.Run(3);

        // The day change found on return fetches once and is not announced as NewDay; that event
        // would make the lists differ.
        Assert.Equal(Enumerable.Repeat(EventID.OnRemoteConfigComplete, fetches), heard);
    }

    [Fact]
    public void PausingTwiceKeepsTheFirstTimeScale()
    {
        using var game = HeadlessGame.DataOnly();
        GameSetup.Instance.SetTimeScale(0.2f);
        GameSetup.Instance.IsPause = true;
        // If this second pause saved the scale again, it would store the paused value, and
        // resuming would not restore 0.2.
        GameSetup.Instance.IsPause = true;
        GameSetup.Instance.IsPause = false;

        Assert.Equal(0.2f, Time.Scale);
    }

    [Theory]
    [InlineData(false, "app web")]
    [InlineData(true, "app")]
    public void TheWebLinkOpensOnlyWhenTheAppDidNotTakeOver(bool appOpened, string opened)
    {
        using var game = HeadlessGame.DataOnly();
        GameSetup.Instance.OpenLink("app", "web");
        // A pause right after the link means that another app came to the front, so the web
        // address must stay unopened when the second is over.
        GameLoop.SetPaused(appOpened);
        game.Run(1);

        Assert.Equal(opened, string.Join(' ', Platform.Current.OpenedLinks));
    }
}
