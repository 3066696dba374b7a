namespace Cinderwake.Game.Gameplay.Battle.Zones;

/// <summary>The battle's entry to a map's layout: its zones, its waves, where the hero starts and what the camera may see.</summary>
public sealed class MapController : SingletonMonoBehaviour<MapController>
{
    private const string InertTestMap = "Map_test";

    public List<ListSpawnEnemy> SpawnEnemies { get; private set; } = [];
    public List<ListSpawnEnemyHide> SpawnEnemyHiden { get; private set; } = [];
    public List<ListSpawnEnemyBoss> SpawnEnemyBoss { get; private set; } = [];

    /// <summary>Every zone of any kind, in layout order.</summary>
    public List<BaseListSpawn> Zones { get; private set; } = [];

    public HeroSpawnPosition? HeroSpawn { get; private set; }

    /// <summary>The enemy types to load before the fight: those of the zones, then those that they may bring on.</summary>
    public List<UnitType> ListEnemiesType { get; private set; } = [];

    /// <summary>The centre of the box that the camera stays in.</summary>
    public Vector2 Offset { get; set; } = new(25, -2.5f);

    public Vector2 Size { get; set; } = new(80, 25);
    /// <summary>What the map adds to every enemy on each difficulty, Normal first.</summary>
    public IReadOnlyList<EnemyBoost> Boosts { get; init; } = [EnemyBoost.None];

    /// <summary>What the map adds to every enemy at the battle's difficulty.</summary>
    public EnemyBoost Boost => Boosts[Math.Clamp(BattleStartData.Instance.GetIndexLevel(), 0, Boosts.Count - 1)];
    public bool IsLeftHero { get; init; }
    public Node? GoCutsceneTutorial { get; set; }
    public Node? GoEnviroment { get; set; }

    /// <summary>Set by the developer tools' instant victory and defeat.</summary>
    public bool IsCheatEndGame { get; set; }

    /// <summary>Seconds from the battle's end to its result.</summary>
    public float DelayTimeComplete { get => IsCheatEndGame ? 1 : field; set; } = 3;

    public Vector2 HeroSpawnPosition => HeroSpawn?.Position ?? default;

    /// <summary>Gathers the layout's zones and markers; run once, when the layout is built.</summary>
    public void SetReference()
    {
        Zones = Node.GetAllInChildren<BaseListSpawn>(includeInactive: true);
        Zones.ForEach(zone => zone.SetReferenve());
        SpawnEnemies = [.. Zones.OfType<ListSpawnEnemy>()];
        SpawnEnemyBoss = [.. Zones.OfType<ListSpawnEnemyBoss>()];
        SpawnEnemyHiden = [.. Zones.OfType<ListSpawnEnemyHide>()];
        HeroSpawn = Node.GetInChildren<HeroSpawnPosition>(includeInactive: true);
        List<UnitType> placed = [.. Zones.SelectMany(zone => zone.Enemies).Select(point => point.EnemyType).Distinct()];
        ListEnemiesType = [.. placed.Concat(placed.SelectMany(UnitTemplates.BroughtOnBy)).Distinct()];
    }

    /// <summary>Starts the zones, whose waiting foes take their places, and the first wave.</summary>
    public void Init()
    {
        for (IEnumerator steps = InitSteps(overFrames: false); steps.MoveNext();)
        {
        }
    }

    /// <summary>
    /// As <see cref="Init"/>, with a picture after each zone that brought foes on, so that a loading screen goes on moving while
    /// a map of many builds them. Where no frames are drawn it takes no more ticks than <see cref="Init"/>.
    /// </summary>
    public IEnumerator InitOverFrames() => InitSteps(overFrames: true);

    private IEnumerator InitSteps(bool overFrames)
    {
        if (GameSetup.InstanceOrNull is { IsTest: true } && GameData.Instance.MapTest == InertTestMap) yield break;
        Listeners.Hook(ref BattleEventManager.OnUnitSpawn, HandleOnOnUnitSpawn);
        foreach (BaseListSpawn zone in Zones)
        {
            zone.Init();
            if (zone is ListSpawnEnemy or ListSpawnEnemyBoss) Listeners.Hook(ref zone.OnLastEnemySpawned, HandleOnLastEnemySpawned);
            if (overFrames && zone.EnemySpawned.Count > 0) yield return Display.NextFrame();
        }

        this.Delay(Preload, 0);
        BattleEventManager.InvokeStartWave(GetWaveNumber());
    }

    /// <summary>
    /// Puts together the figures of the foes that wait on the map from its start, so that the frames in which their zones bring
    /// them on only build and place them; a loading step of its own calls this before the zones start.
    /// </summary>
    public void PutWaitingFiguresTogether() => UnitTemplates.PutFiguresTogether(
        Zones.SelectMany(zone => zone.Enemies).Where(point => point.IsStandBy).Select(point => point.EnemyType));

    /// <summary>The number of normal zones entered so far.</summary>
    public int GetWaveNumber() => SpawnEnemies.Count(zone => zone.IsTriger);

    public string GetWaveInfo() => $"{GameLocalize.GetText("campaign/wave")} {GetWaveNumber()}/{SpawnEnemies.Count}";

    /// <summary>For balancing: rescales the levels of one difficulty in every normal zone.</summary>
    public void ApplyBalanceLevelEnemy(ChapterMode chapterMode, float percentLevelEnemyChange)
    {
        foreach (SpawnEnemyPoint point in SpawnEnemies.SelectMany(zone => zone.Enemies))
        {
            int stored = point.GetLevel((int)chapterMode) + 1;
            point.SetLevel((int)chapterMode, stored + (int)(stored * percentLevelEnemyChange));
        }

        Log.Info($"Balance {chapterMode} change level: {percentLevelEnemyChange}");
    }

    protected override void OnDisabled() => BattleEventManager.OnUnitSpawn -= HandleOnOnUnitSpawn;

    private void Preload()
    {
        if (UnitManager.InstanceOrNull is { } units) ListEnemiesType.ForEach(units.PreloadUnit);
    }

    private void HandleOnOnUnitSpawn(IUnit unit)
    {
        if (unit.UnitType.IsEnemy() && Boost is var boost && boost != EnemyBoost.None) boost.Apply(unit);
    }

    private void HandleOnLastEnemySpawned()
    {
        int wave = GetWaveNumber();
        if (wave == SpawnEnemies.Count) BattleManager.Instance.ShowLastEnemy = true;
        else this.PostEvent(EventID.OnEnemyLastWaveDie, wave);
    }
}
