using Cinderwake.Desktop;

namespace Cinderwake.Tools;

/// <summary>
/// A fresh game without a window, in a temporary data folder, on a stepped clock. Any error that it logs fails the run,
/// unless it was expected.
/// </summary>
public sealed class HeadlessGame : HeadlessHost
{
    readonly int seed;
    readonly Action<BuildSetup>? configure;
    bool isBooted;
    bool skipsTutorial;
    bool tapsAtOnce;
    bool isOpenedOnly;
    string? openedMap;

    // Kept across restarts, as the data folder is.
    string? serverStore;

    HeadlessGame(int seed, Action<BuildSetup>? configure, DateTimeOffset? start, string? folder = null)
        : base(seed, folder, new SteppedClock(start ?? DefaultStart))
    {
        this.seed = seed;
        this.configure = configure;
    }

    /// <summary>Gives each game's own server a store: a PostgreSQL connection string, or null for the SQLite file.</summary>
    public static Func<string?> ServerStore { get; set; } = () => null;

    /// <summary>The language that every game starts in from now on, as if the player had chosen it; with none, the one saved.</summary>
    public static string? Language { get; set; }

    /// <summary>Runs on the empty engine before each launch, to set up the platform and the local services.</summary>
    public Action? BeforeLaunch { get; set; }

    /// <summary>The game's own server, on the stepped clock. It costs nothing until a request is made.</summary>
    public OwnServer Server { get; private set; } = null!;

    /// <summary>Records, tables and remote configuration, with the clock synced and no scenes. Very fast.</summary>
    /// <param name="build">Changes the build settings.</param>
    /// <param name="start">The wall clock's first reading.</param>
    public static HeadlessGame DataOnly(int seed = 1, Action<BuildSetup>? build = null, DateTimeOffset? start = null) =>
        new HeadlessGame(seed, build, start).Launch();

    /// <summary>
    /// The save opened, as a window opens it before its first picture, and nothing started: the window that runs the game then
    /// starts it itself (<see cref="Start"/>), loading screens, tutorial and all, as a player's first start does.
    /// </summary>
    public static HeadlessGame Opened(int seed, DateTimeOffset? start, string folder) =>
        new HeadlessGame(seed, null, start, folder) { isOpenedOnly = true }.Launch();

    /// <summary>Starts a game that was only <see cref="Opened"/>.</summary>
    public static void Start() => GameEntry.Start();

    /// <summary>
    /// A new player's game booted with its server out of reach, as on a machine with no connection: the clock never syncs, and the
    /// failed request is expected rather than a fault.
    /// </summary>
    public static HeadlessGame BootedOffline()
    {
        var game = DataOnly(build: build => build.ServerUrlProductions[0] = "http://127.0.0.1:9");
        game.ExpectError("Request Finished with Error!");
        game.Boot();
        return game;
    }

    /// <summary>Like <see cref="DataOnly"/>, on a data folder that stays.</summary>
    public static HeadlessGame InFolder(string folder) => new HeadlessGame(seed: 1, null, null, folder).Launch();

    /// <summary>A new player's game, run through the whole start-up and clicked through to the home screen or the tutorial.</summary>
    /// <param name="folder">A data folder that stays, so that the window can open the save afterwards; with none, a temporary one.</param>
    /// <param name="drawsFrames">Draws every frame from the start, as a window would: see <see cref="HeadlessHost.DrawsFrames"/>.</param>
    /// <param name="tapsAtOnce">
    /// Taps to play the moment the loading screen lets it, as an eager player does, while the start-up still runs its last steps;
    /// the popups that open by themselves have seen nothing yet.
    /// </param>
    public static HeadlessGame Booted(bool skipTutorial = true, int seed = 1, Action<BuildSetup>? build = null,
        DateTimeOffset? start = null, string? folder = null, bool drawsFrames = false, bool tapsAtOnce = false) =>
        new HeadlessGame(seed, build, start, folder)
        {
            isBooted = true, skipsTutorial = skipTutorial, DrawsFrames = drawsFrames, tapsAtOnce = tapsAtOnce,
        }.Launch();

    /// <summary>A test build opened on a map's own scene, which boots into a battle on that map.</summary>
    public static HeadlessGame OnMap(string map, Action<BuildSetup>? build = null) =>
        new HeadlessGame(1, setup => { setup.IsTest = true; build?.Invoke(setup); }, null)
        {
            isBooted = true, skipsTutorial = true, openedMap = map,
        }.Launch();

    /// <summary>Saves every record as it stands and boots from that save: the way to start with a prepared player.</summary>
    public HeadlessGame Boot(bool skipTutorial = true)
    {
        BaseRoamingData.Instance.SaveData();
        PrefsRoamingData.Instance.SaveData();
        (isBooted, skipsTutorial) = (true, skipTutorial);
        return Restart();
    }

    /// <summary>Closes the game and starts it again on the same data folder.</summary>
    /// <param name="killed">Drops the game without running a hook, so that whatever was not committed is lost.</param>
    public HeadlessGame Restart(bool killed = false)
    {
        if (!killed)
            GameEntry.Shutdown();
        ResetEngine(seed);
        return Launch();
    }

    /// <summary>Lets time pass in one step, as if the machine had slept, then ticks once.</summary>
    public void Skip(TimeSpan span)
    {
        Clock.Advance(span);
        Skipped += span;
        Tick();
    }

    /// <summary>All the time let pass by <see cref="Skip"/>, in which nothing ticked.</summary>
    public TimeSpan Skipped { get; private set; }

    /// <summary>The time that ticked: the clock's whole run less what was skipped.</summary>
    public TimeSpan Played => TimeSpan.FromTicks(Clock.GetTimestamp()) - Skipped;

    public override void Dispose()
    {
        Server.Dispose();
        base.Dispose();
    }

    HeadlessGame Launch()
    {
        Log.AlwaysReportErrors = true;
        BeforeLaunch?.Invoke();
        if (Language != null)
            TextStore.Instance.Language = Language;
        var build = BuildSetup.Load();
        build.SkipTutorial = skipsTutorial;
        configure?.Invoke(build);
        GameEntry.Open(build);
        Server?.Dispose();
        Server = new(serverStore ??= ServerStore());

        if (isOpenedOnly)
            return this;
        if (isBooted)
            StartUp();
        else
            LoadData();
        return this;
    }

    /// <summary>The counter of the daily gift's showings in a run, which the home screen reads before it opens the gift by itself.</summary>
    public const string DailyGiftShowing = "first_show_checkin";

    /// <summary>The live events that open their screens by themselves once a run, which a booted game has seen as well.</summary>
    public static readonly string[] EventShowings = ["christmas", "halloween", "paneleventhero5"];

    void StartUp()
    {
        if (openedMap != null)
            LoadGame.Open(openedMap);
        else
            GameEntry.Start();
        if (tapsAtOnce)
        {
            RunUntil(() => PanelLoading.InstanceOrNull?.CanClick == true);
            Click(Display.Size / 2);
            RunUntil(() => !PanelLoading.Instance.CoversScreen);
            return;
        }
        RunUntil(() => GameSetup.Instance.IsStartedUp);

        // The daily gift opens by itself on the first visit home of a run while a day is due, as it does for a new player every
        // day: a booted game has seen it, so that it starts at a bare home screen. A test of that showing forgets it again.
        BaseRoamingData.Instance.AnalyticsRoamingData.AddNumberShowPopupNotSave(DailyGiftShowing);
        foreach (var showing in EventShowings)
            BaseRoamingData.Instance.AnalyticsRoamingData.AddNumberShowPopupNotSave(showing);

        // Past "tap to play".
        RunUntil(() => PanelLoading.Instance.CanClick || !PanelLoading.Instance.CoversScreen);
        if (PanelLoading.Instance.CoversScreen)
            Click(Display.Size / 2);
        RunUntil(() => !PanelLoading.Instance.CoversScreen);
    }

    void LoadData()
    {
        PrefsRoamingData.Instance.LoadAndSetData();
        BaseRoamingData.Instance.LoadAndSetData();
        GameSetup.Clock.Setup(Time.UtcNow, isSyncSuccess: true, ConfigConstants.TimeOfDaySeconds);
        GameSetup.Instance.InvokeTimeNewDay();
        BaseRoamingData.Instance.RefreshNewDayData();
        GameSetup.Instance.InitAnalytics();
        GameData.Instance.Init();
        GameRemoteConfig.Instance.Init(available: true);
        Tick();
        AutoSaveData.Instance.Flush();
    }
}
