namespace Cinderwake.Tools;

/// <summary>A fresh game without a window, in a temporary data folder, on a stepped clock.</summary>
public sealed class HeadlessGame : HeadlessHost
{
    readonly int seed;
    readonly Action<BuildSetup>? configure;

    HeadlessGame(int seed, Action<BuildSetup>? configure, DateTimeOffset? start)
        : base(seed, clock: new SteppedClock(start ?? DefaultStart))
    {
        this.seed = seed;
        this.configure = configure;
        Launch();
    }

    /// <summary>Records and tables with the clock synced, and no scenes. Very fast.</summary>
    public static HeadlessGame DataOnly(int seed = 1, Action<BuildSetup>? build = null, DateTimeOffset? start = null) =>
        new(seed, build, start);

    /// <summary>Closes the game properly and starts it again on the same data folder.</summary>
    public void Restart()
    {
        GameLoop.Shutdown();
        ResetEngine(seed);
        Launch();
    }

    /// <summary>Lets time pass in one step, as if the machine had slept, then ticks once.</summary>
    public void Skip(TimeSpan span)
    {
        Clock.Advance(span);
        Tick();
    }

    void Launch()
    {
        Log.AlwaysReportErrors = true;
        var build = BuildSetup.Load();
        configure?.Invoke(build);
        new Node("GameSetup").With(new GameSetup(build), new EventDispatcher(), new AutoSaveData(), new UIEffect()).KeepAcrossScenes();
        SaveStore.Open(Folder, "headless");
        PrefsRoamingData.Instance.LoadAndSetData();
        BaseRoamingData.Instance.LoadAndSetData();
        GameSetup.Clock.Setup(Time.UtcNow, isSyncSuccess: true, ConfigConstants.TimeOfDaySeconds);
        BaseRoamingData.Instance.RefreshNewDayData();
        ThrowIfErrors();
    }
}
