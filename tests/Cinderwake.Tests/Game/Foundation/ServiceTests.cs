/*
 * Checks the services around the game: remote values, analytics, sound effects and scene music.
 * The tests share a data-only game that is built before each one and disposed after it. Remote
 * values are injected through Publish, which overrides the local configuration and reloads it,
 * while analytics and sounds are observed through the local event list and the voices that Sounds
 * reports as started.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Foundation;

public sealed class ServiceTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.DataOnly();

    static GameRemoteConfig Remote => GameRemoteConfig.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ABadOrEmptyRemoteValueFallsBackAlone()
    {
        // An array cannot be read as an int, so that key logs a JsonException and yields 7, while
        // the quoted "4.5" still converts to a float.
        Publish(("rating_require_map", "[1]"), ("can_auto", "\"\""), ("new_comer_top_up", "\"4.5\""));
        game.ExpectError("JsonException");

        Assert.Equal(7, Remote.GetValue("rating_require_map", 7));
        Assert.False(Remote.GetValue("can_auto", false));
        Assert.Equal(4.5f, Remote.GetValue("new_comer_top_up", 0f));
        // This key was not overridden, so true comes from the loaded configuration; once the cache
        // is cleared below, the fallback false is what remains.
        Assert.True(Remote.GetValue("can_revive", false));

        Remote.ClearDataCache();
        Assert.False(Remote.GetValue("can_revive", false));
    }

    [Fact]
    public void RemoteMinimumVersionsAndTheBleedDefaultReachTheSave()
    {
        // A version block without a feature name raises the stored minimum to 9 but must not lock
        // the player out.
        Publish(("new_version_update", """{ "version_game": 1, "version_feature": 9 }"""), ("enabled_default_bleed", "false"));
        game.Restart();

        var settings = BaseRoamingData.Instance.SettingRoammingData;
        Assert.Equal((1, 9, false), (settings.GameVersionUpdate, settings.FeatureVersionUpdate, settings.EnabledBleedEffect));

        // The minimum is stored, but the service no longer names an update.
        Assert.True(GameSetup.Instance.CheckCanPlayFeature());
    }

    [Fact]
    public void AnalyticsEventsCarryTheirParameters()
    {
        var analytics = GameAnalytics.Instance;
        LocalAnalytics.Instance.Events.Clear();

        // The change is 2.5 and is sent as the whole number 2; the next call changes nothing and
        // sends nothing.
        analytics.LogCurrencyChange("gem", "shop", 100, 102.5);
        analytics.LogCurrencyChange("gem", "shop", 5, 5);
        // One finished ad sends two events, a general one and one with the placement number in its
        // name, padded to two digits.
        analytics.AdsComplete("video", AdsPlacementType.CampaignRevive);
        analytics.Equipment(GradeType.Rare, 1, 1, 0, AnalyticsActionType.Acquire, 0, "shop");
        analytics.ButtonClick("menu", "shop");
        // The repeated click is dropped, so button_click is expected once.
        analytics.ButtonClick("menu", "shop");
        analytics.SetCanLogEvent(isTest: true);
        analytics.EventLogin();

        Assert.Equal(
            [
                "earn_currency(source=shop, virtual_currency_name=gem, value=2)",
                "ads_complete(content_type=video, placement_type=4)",
                "ads_complete_04()",
                "button_click(category=menu, name=shop)",
            ],
            LocalAnalytics.Instance.Events.Select(sent => sent.ToString()));
    }

    [Fact]
    public void SoundsStopByTypeAndFinishedOnesAreForgotten()
    {
        List<Voice> voices = [];
        Sounds.Started += voices.Add;
        GameSound.Play(SoundType.TextDialog);
        // None starts no voice, which is why the list below holds two entries and not three.
        GameSound.Play(SoundType.None);
        GameSound.Play(SoundType.Victory);
        GameSound.Instance.StopAllSound(SoundType.TextDialog);
        Assert.Equal([false, true], voices.Select(voice => voice.IsPlaying));

        game.Skip(TimeSpan.FromMinutes(1));
        // The count is read after a fresh Play: the finished Victory is gone and this Button is
        // the 1.
        GameSound.Play(SoundType.Button);
        Assert.Equal(1, GameSound.Instance.PlayingCount);

        // Many started in one tick are all counted, and one stopped within that tick drops out at once.
        for (int i = 0; i < 50; i++) GameSound.Play(SoundType.Button);
        Assert.Equal(51, GameSound.Instance.PlayingCount);
        voices[^1].Stop();
        // Of the 51 voices one was stopped and one is added, so the count stays at 51.
        GameSound.Play(SoundType.Button);
        Assert.Equal(51, GameSound.Instance.PlayingCount);
        game.Skip(TimeSpan.FromMinutes(1));
        GameSound.Play(SoundType.Button);
        Assert.Equal(1, GameSound.Instance.PlayingCount);
    }

    [Theory]
    [InlineData(MusicSourceType.BGM, 0.9, 0.3)]
    [InlineData(MusicSourceType.Ambience, 0.3, 0.1)]
    public void SceneSourcesFollowTheMusicSetting(MusicSourceType type, double plain, double background)
    {
        // A background source gets a third of the setting: 0.9 gives 0.3. With the Ambience type
        // the main source is already a third, so the wind drops to 0.1.
        BaseRoamingData.Instance.SettingRoammingData.MusicValue = 0.9f;
        var (music, wind) = (new AudioSource(), new AudioSource());
        var scene = new Node("Audio", new Node("Music").With(music), new Node(ConfigConstants.Ambience).With(wind));
        scene.With(new PlayAudioSource(type)).Attach();
        game.Tick();

        Assert.Equal(plain, music.Volume, 1e-5);
        Assert.Equal(background, wind.Volume, 1e-5);
    }

    /// <summary>
    /// Each value is JSON text, so a string needs its own quotes. The tick after the reload lets
    /// the new values arrive before the test reads them.
    /// </summary>
    void Publish(params (string Key, string Json)[] values)
    {
        foreach (var (key, json) in values)
            LocalRemoteConfig.Instance.Overrides[key] = json;
        Remote.ReloadDataAsync();
        game.Tick();
    }
}
