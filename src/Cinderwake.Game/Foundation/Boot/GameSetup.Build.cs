namespace Cinderwake.Game.Foundation.Boot;

// The build settings as the game reads them.
public sealed partial class GameSetup
{
    public bool IsTest => Build.IsTest;
    public bool ShowLog => Build.ShowLog;
    public bool IsSkipTutorial => Build.SkipTutorial;
    public bool IgnoreWatchAds => IsTest && Build.IgnoreWatchAds;
    public bool IsTestServerLocal => Build.IsTestServerLocal;
    public bool CanRemoteConfigEditor => Build.CanRemoteConfigEditor;
    public int MapSurvivalTest => Build.MapSurvivalTest;
    public int IDBossRaidTest => Build.IdBossRaidTest;

    public GameProviderType GameProviderType => Build.GameProviderType;
    public int GameVersion => Build.VersionCode;
    public bool IsPremium => Build.ApplicationIdentifier.Contains("premium");
    public bool IsAndroid => true;
    public bool IsIOS => false;
    public bool IsEditor => false;

    public long TimeSecondsInDay => Build.TimeSecondsInDay;
    public int LimitUnlockChapter => Build.LimitUnlockChapter;
    public List<UnitType> UnlockHeroes => Build.UnlockHeroes;
    public List<int> EquipmentsNotSelect => Build.EquipmentsNotSelect;

    // The build's own flag as it was at start. Switching the test flag on while the game runs (as an unlocking item does)
    // must not send a release build's client, with its token, to another server.
    private readonly bool isTestBuild = buildSetup.IsTest;

    /// <summary>The backend's base address; empty when the game is to run a server of its own.</summary>
    public string ServerUrl =>
        ForProvider(!isTestBuild ? Build.ServerUrlProductions : IsTestServerLocal ? Build.ServerUrlLocals : Build.ServerUrlSandboxs);

    public string ClientKey => ForProvider(Build.ClientKeys);
    public string WebClientId => ForProvider(Build.WebClientIds);

    /// <summary>A server on this machine needs no network.</summary>
    public bool IsNetworkAvailable(bool showNotify = false) =>
        ServerUrl.Length == 0 || (Uri.TryCreate(ServerUrl, UriKind.Absolute, out var server) && server.IsLoopback)
        || Platform.Current.IsNetworkReachable;

    /// <summary>The on-screen log viewer, where the developer tools supply one.</summary>
    public Node? ReporterGo { get; set; }

    /// <summary>The frame-rate counter, where the developer tools supply one.</summary>
    public Node? FpsGo { get; set; }

    public void SetIsTest(bool isTest) => Build.IsTest = isTest;

    public void SetIsTestServerLocal(bool isLocal) => Build.IsTestServerLocal = isLocal;

    public void SetShowLog(bool show)
    {
        Build.ShowLog = show;
        Log.SetMode(show);
        SetShowReport(show);
        FpsGo?.SetActive(show);
    }

    public void SetShowReport(bool show) => ReporterGo?.SetActive(show);

    string ForProvider(List<string> values) => values[(int)GameProviderType];
}
