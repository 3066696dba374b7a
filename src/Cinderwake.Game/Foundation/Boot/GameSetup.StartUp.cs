/*
 * Brings the game from launch to its first scene in one routine that yields between steps, so that
 * frames can be drawn. BeginStartUp starts it, StartUp loads the preferences and records and then
 * sets up the platform, analytics, client and clock, and LoadScene picks the scene. Settings come
 * out of the records, so nothing that reads them may move ahead of that load. The waits for the
 * platform, the clock and analytics are capped through AtMost. StartOnlineServices follows after
 * the first scene, if analytics is ready.
 */
using EngineTime = Cinderwake.Engine.Timing.Time;

namespace Cinderwake.Game.Foundation.Boot;

// The start-up routine, which spreads its work over many ticks, and the choice of the first scene.
public sealed partial class GameSetup
{
    /// <summary>
    /// The patience values are upper limits that end early once the condition holds; the delay and
    /// settle values are waited out in full.
    /// </summary>
    const float PlatformPatienceSeconds = 3;
    const float OwnServerPatienceSeconds = 4;
    const float AnalyticsPatienceSeconds = 5;
    const float FirstSceneDelaySeconds = 1;
    const float FirstSceneSettleSeconds = 5;

    /// <summary>Whether the start-up routine has run to its end.</summary>
    public bool IsStartedUp { get; private set; }

    const float FirstSceneProgress = 0.95f;

    /// <summary>
    /// Set only during the wait before the first scene, when StartUpProgress glides from the stored
    /// step to 0.95. With 0.7 stored and half a second left it gives 0.95 - 0.25 × 0.5 = 0.825.
    /// </summary>
    double? firstSceneAt;

    /// <summary>How far start-up has come towards the first scene, from 0 to 1, for the title and the loading screen to show.</summary>
    public float StartUpProgress
    {
        // It creeps on through the wait before the first scene.
        get => firstSceneAt is { } at
            ? FirstSceneProgress - (FirstSceneProgress - field) * (float)Math.Clamp((at - EngineTime.NowExact) / FirstSceneDelaySeconds, 0, 1)
            : field;
        private set;
    }

    /// <summary>
    /// Any one of the three silences analytics. The last is read from the records, so they must be
    /// loaded first.
    /// </summary>
    public bool IsTestAnalytics => IsTest || ShowLog || Records.AnalyticsRoamingData.IsAccountTest;

    static BaseRoamingData Records => BaseRoamingData.Instance;

    public void BeginStartUp() => StartRoutine(StartUp());

    public void InitAnalytics() => GameAnalytics.Instance.Init(IsTestAnalytics);

    /// <summary>Goes to a test map, the menu or the tutorial.</summary>
    public void LoadScene(bool isFirst)
    {
        var battle = BattleStartData.Instance;
        // A test map wins over both the menu and an unfinished tutorial, but only while the test
        // flag is on.
        if (IsTest && GameData.Instance.MapTest is { Length: > 0 } map)
        {
            battle.StartBattle(map);
            Loading.Current!.LoadScene(SceneNames.Battle, null, false);
        }
        else if (IsSkipTutorial || Records.SettingRoammingData.CompleteTutorialMap1)
        {
            Loading.Current!.LoadScene(SceneNames.Menu, null, isFirst);
        }
        else
        {
            GameAnalytics.Instance.TutorialBegin();
            battle.StartBattle();
            // Set after StartBattle, so that the tutorial's id is the one that stands when the
            // scene loads.
            battle.StageID = ConfigConstants.StageTutorialId;
            Loading.Current!.LoadSceneTutorial();
        }
    }

    IEnumerator StartUp()
    {
        // Making the loading screen and drawing it first each take a while, so the title is shown again after each.
        yield return Display.NextFrame();
        GameEntry.MakeLoadingScreen();
        StartUpProgress = 0.1f;
        yield return Display.NextFrame();
        GameEntry.ShowLoadingScreen();
        StartUpProgress = 0.15f;
        yield return Display.NextFrame();
        GameEntry.SpawnBootObjects();
        StartUpProgress = 0.25f;
        yield return null;
        PrefsRoamingData.Instance.LoadAndSetData();
        StartUpProgress = 0.3f;
        yield return null;
        Records.LoadAndSetData();
        StartUpProgress = 0.4f;
        yield return null;

        var settings = Records.SettingRoammingData;
        Display.TargetFrameRate = settings.MaxFPS;
        DeviceUtility.SetUpQualityLevel((GraphicsLevel)settings.GraphicQuantityType);
        // This wait has no deadline, so start-up goes no further until the instance exists.
        yield return Wait.Until(() => GameServicesWrapper.IsValidInstance);

        var platformReady = Platform.Current.InitializeServicesAsync();
        // A task that failed or was cancelled also counts as completed, so a failure moves
        // start-up on as quickly as a success.
        yield return AtMost(PlatformPatienceSeconds, () => platformReady.IsCompleted);
        StartUpProgress = 0.5f;
        GameSound.InstanceOrNull?.SoundVolume = settings.SoundValue;
        GameSound.InstanceOrNull?.MusicVolume = settings.MusicValue;
        yield return Wait.EndOfFrame;
        Display.KeepScreenOn = true;
        yield return Wait.EndOfFrame;

        // A test build keeps the log viewer as it is; any other shows it only to test accounts.
        if (!IsTest)
            SetShowReport(Records.AnalyticsRoamingData.IsAccountTest);
        InitAnalytics();
        GameClient.Instance.Setup(settings.AuthToken, GameProviderType, ClientKey, GameVersion);
        // SyncClock calls back after a failure too, so this means that an answer came, not that
        // the clock is synced. An answer after the wait still refreshes the records if the sync
        // succeeded.
        var isAnswered = false;
        SyncClock(() => isAnswered = true);

        // The game's own server is still starting, and worth a short wait. A remote one may answer whenever it likes.
        yield return AtMost(OwnServerPatienceSeconds, () => isAnswered || ServerUrl.Length > 0);
        StartUpProgress = 0.6f;
        GameData.Instance.Init();
        StartUpProgress = 0.7f;
        yield return Wait.EndOfFrame;

        AdsManager.Instance.Init();
        // Taken right before the wait, so both measure the same second. Afterwards it is cleared
        // in the same statement that stores 0.95; clearing it alone would drop the progress back
        // to 0.7.
        firstSceneAt = EngineTime.NowExact + FirstSceneDelaySeconds;
        yield return Wait.Seconds(FirstSceneDelaySeconds);
        (firstSceneAt, StartUpProgress) = (null, FirstSceneProgress);
        LoadScene(isFirst: true);
        yield return Wait.Seconds(FirstSceneSettleSeconds);

        yield return AtMost(AnalyticsPatienceSeconds, () => GameAnalytics.Instance.Initialized);
        // Without analytics the online services are passed over, yet start-up still counts as
        // finished.
        if (GameAnalytics.Instance.Initialized)
            yield return StartOnlineServices();
        IsStartedUp = true;
    }

    static IEnumerator StartOnlineServices()
    {
        GameRemoteConfig.Instance.Init(available: true);
        yield return null;

        // The values are worked out one at a time as the loop asks for them, so each tick carries
        // the cost of a single property.
        foreach (var (name, value) in UserProperties())
        {
            GameAnalytics.Instance.LogUserProperty(name, value);
            yield return null;
        }

        var verification = new VerifyPhoneHook().Setup(Platform.Current.DeviceUniqueIdentifier);
        // Completion is enough here, whatever the outcome, but there is no time limit.
        yield return Wait.Until(() => verification.IsCompleted);

        var analytics = Records.AnalyticsRoamingData;
        // Despite its name, the flag is true once the first opening has been handled. Saving it
        // keeps later runs from sending the event again.
        if (!analytics.IsFirstOpen)
        {
            analytics.IsFirstOpen = true;
            GameAnalytics.Instance.GameFirstOpen();
            analytics.SaveData();
        }
    }

    /// <summary>
    /// A null value means that there is nothing to report, and LogUserProperty skips it: the user
    /// id without a sign-in, for example, or a power that is not above zero.
    /// </summary>
    static IEnumerable<(string Name, object? Value)> UserProperties()
    {
        var (settings, currency, account) = (Records.SettingRoammingData, Records.CurrencyRoammingData, Records.AccountRoamingData);
        yield return (AnalyticsConstants.day_playing, Records.AnalyticsRoamingData.DayPlaying);
        yield return (AnalyticsConstants.day_realtime_playing, Records.AnalyticsRoamingData.TimePlayingToDay);
        yield return (AnalyticsConstants.stage_current, GameAnalytics.CurrentCampaignStageId());
        yield return (AnalyticsConstants.gem, currency.Gem);
        yield return (AnalyticsConstants.coin, currency.Gold);
        yield return (AnalyticsConstants.stamina, currency.Stamina);
        yield return (AnalyticsConstants.normal_ticket, currency.NormalTicket);
        yield return (AnalyticsConstants.premium_ticket, currency.PremiumTicket);
        yield return (AnalyticsConstants.skull_ticket, currency.SkullTicket);
        yield return (AnalyticsConstants.tower_key, currency.TowerKey);
        yield return (AnalyticsConstants.total_purchase, Records.ShopRoamingData.GetEstTotalPurchase());
        yield return (AnalyticsConstants.glory_badge, currency.GloryBadge);
        yield return (AnalyticsConstants.arena_coin, currency.ArenaCoin);
        yield return (AnalyticsConstants.account_level, account.Level);
        yield return (AnalyticsConstants.user_id, settings.IsAuthenticated ? settings.Account : null);
        yield return (AnalyticsConstants.power, account.LastPower > 0 ? account.LastPower : null);
        yield return (AnalyticsConstants.device_id, Platform.Current.DeviceUniqueIdentifier);
        yield return (AnalyticsConstants.ult_equipment, Records.AccessoryRoamingData.GetGradeCache(GradeType.Ultimate));
        yield return (AnalyticsConstants.legend_equipment, Records.AccessoryRoamingData.GetGradeCache(GradeType.Legendary));
    }

    /// <summary>
    /// The deadline is fixed when this is called, and the condition is asked again at each check.
    /// The wait does not tell which of the two ended it, so a caller that cares must test the
    /// condition again, as StartUp does for analytics.
    /// </summary>
    static Wait AtMost(float seconds, Func<bool> condition)
    {
        var deadline = EngineTime.NowExact + seconds;
        return Wait.Until(() => condition() || EngineTime.NowExact >= deadline);
    }

    // Held back until there is a screen to say it on. A failed write can come mid-fight, so it is only a toast.
    static void ReportSaveProblems()
    {
        var problems = SaveStore.Current.Problems;
        // These checks come before the dequeue, so a problem that cannot be shown yet stays in the
        // queue. Each call shows at most one.
        if (problems.Count == 0 || !Screens.IsRegistered || Loading.Current is { IsLoadingShowing: true })
            return;

        var problem = problems.Dequeue();
        // The text's key is the lower-cased name of the problem, so CannotWrite looks up
        // "cannotwrite" and a new SaveProblem needs a text of its own.
        var text = GameLocalize.GetTextTab($"{problem}".ToLowerInvariant(), "save");
        if (problem == SaveProblem.CannotWrite)
            Screens.Current!.ShowNotification(text);
        else
            Screens.Current!.ShowPopupInfo(text);
    }
}
