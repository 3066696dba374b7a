namespace Cinderwake.Game.Gameplay.Battle;

public sealed partial class BattleManager
{
    private const float RevealSeconds = 1;

    private bool hasFadedIn;
    private bool isPrepared;
    private bool isRevealed;

    /// <summary>The map is built and its drawings warmed, so that the loading screen may fade into the fight without a wait in black.</summary>
    public bool IsReadyToReveal => isPrepared && !Art.IsWarming;

    private static string? TestMap =>
        GameSetup.InstanceOrNull is { IsTest: true } && GameData.Instance.MapTest is { Length: > 0 } map ? map : null;

    /// <summary>The wall-clock time from the map's first step of loading to its reveal, for tools that measure.</summary>
    public TimeSpan LoadTime { get; private set; }

    private IEnumerator IEInitWaitForMap()
    {
        // Each step is followed by a picture, so that the loading screen goes on moving.
        long loadStarted = System.Diagnostics.Stopwatch.GetTimestamp();
        ReadAhead();
        yield return null;
        bool isLoaded = LoadEnvironment();
        yield return null;
        yield return Display.NextFrame();
        isLoaded = isLoaded && CreateMapGD();
        yield return null;
        // In a step of its own, before the zones bring the waiting foes on.
        if (isLoaded) MapController.InstanceOrNull?.PutWaitingFiguresTogether();
        yield return Display.NextFrame();
        if (isLoaded && MapController.InstanceOrNull is { } map)
        {
            yield return map.InitOverFrames();
            CameraController.Instance.UpdateBoundCamera(map.Offset, map.Size);
        }
        else if (isLoaded)
        {
            Log.Error("[Battle] Need MapController");
            isLoaded = false;
        }
        yield return Display.NextFrame();
        if (isLoaded)
        {
            BattleSceneManager.SetUpUI(true);
            CameraController.Instance.SetTargetSpawnHeroPos(MapController.Instance.HeroSpawn?.Node);
            yield return BattlePreloader.Run(FirstHero, UnitSecondary);
            yield return null;
            StartModeManager();
        }

        // Nothing is rasterised for the first time once the fight is under way.
        isPrepared = true;
        yield return Wait.Until(() => hasFadedIn && !Art.IsWarming);
        Art.EndWarmUp();
        // Menus and loading leave the oldest generation's budget spent, so the fight's first collection of its middle-aged
        // garbage would become a full one; and the warming leaves megabytes alive in the young generations (some five in a
        // first battle), which the fight's first collections would carry up while it runs. Sweep everything now, once the
        // battle is built and painted, behind the loading screen. What this finds in the youngest generation goes only into the
        // middle one, and is left there: a second sweep into the oldest made a crowd's first young collection slower, most likely
        // as it then has to find the crowd's references to what the fight builds through the old generation's cards.
        if (isLoaded) GC.Collect();
        isRevealed = true;
        LoadTime = System.Diagnostics.Stopwatch.GetElapsedTime(loadStarted);
        if (isLoaded) Loading.Current!.FadeOut(RevealSeconds, EnterBattle);
        else LeaveUnloadedMap();
    }

    /// <summary>
    /// Has the figures of the map's foes (its waiting bosses first) and of the heroes parsed on another thread while the landscape
    /// and the layout are built, so that a zone that brings a boss on, and the preloading after it, only build what was parsed.
    /// </summary>
    private void ReadAhead()
    {
        ModeKit kit = ModeKits.Get(StartData.GameMode);
        string? map = TestMap is not null ? null : IsPlayingTutorial ? MapPaths.TutorialName
            : new[] { kit.LayoutName(StartData), kit.FallbackLayoutName(StartData) }.FirstOrDefault(IsInCatalog);
        IEnumerable<UnitType> foes = map is null ? [] : MapCatalog.Get(map).FoeTypes();
        UnitTemplates.ReadAhead([.. foes, FirstHero, UnitSecondary]);

        static bool IsInCatalog(string? name) => name is not null && MapCatalog.Names.Contains(name, NamedEntries.Comparer);
    }

    private bool LoadEnvironment()
    {
        string? scene = TestMap ?? (IsPlayingTutorial ? MapPaths.TutorialScene : null);
        if (scene is null || !SceneManager.Exists(scene)) return SpawnMapPart(MapPaths.Environment(StartData));
        SceneManager.Load(scene, additive: true);
        return true;
    }

    // A map that was loaded as a scene has brought its own layout.
    private static bool CreateMapGD() => MapController.IsValidInstance || SpawnMapPart(MapPaths.Layout(StartData));

    private static bool SpawnMapPart(string path)
    {
        if (Templates.Find(path)?.Spawn() is not null) return true;
        Log.Error("[Battle] Map not found: " + path);
        return false;
    }

    private void StartModeManager()
    {
        if (!Kit.StartModeManager() && StartData.CanSpeedUp()) ApplyStoredSpeed();
    }

    private void EnterBattle()
    {
        if (!this || Player) return;
        SpawnHeroFirstTime();
        BattleSceneManager.SetHeroApear();
        InputController.Node.SetActive(Kit.HasControls);
        InputController.InitPositionEditButton();
    }

    private static void LeaveUnloadedMap() => Loading.Current!.LoadScene(SceneNames.Menu,
        () => Notices.Current!.SetData(GameLocalize.GetText("campaign/map_missing")));
}
