using Cinderwake.Game.Gameplay.Enemies.Kits.Isembert;

namespace Cinderwake.Game.Gameplay.Modes.Survival;

/// <summary>
/// Survival's one zone: its points are walked wave after wave, ten for a normal wave and one for every fifth, a boss wave, so that
/// blocks of 41 points make five waves and 328 points a loop of 40. At each loop the walk starts again one level higher.
/// </summary>
public sealed class ListSpawnEnemySurvival : BaseListSpawn
{
    public const int BlockPoints = 4 * ConfigConstants.SurvivalEnemySpawmNormal + ConfigConstants.SurvivalEnemySpawmBoss;
    public const int LoopPoints = BlockPoints * ConfigConstants.SurvivalWaveLoop / 5;

    private readonly Dictionary<UnitType, EnemyLevelOffset> mapEnemyLevelOffset = [];
    private Routine? bossRoutine;
    private Routine? normalRoutine;
    private Routine? pendingLoop;
    private bool isInit;
    private float statChangeRemote;
    private int livingFirstForms;

    /// <summary>The level of the last first form spawned; its second form enters at it.</summary>
    private int isemberDemonLevel;

    public List<UnitType> ListEnemiesType { get; private set; } = [];
    public List<EnemyLevelOffset> EnemyLevelOffsets { get; init; } = [];
    public float EnemyDelay { get; init; } = 1;
    public float BossDelay { get; init; } = 4;
    public float NormalDelay { get; init; } = 2;

    /// <summary>Deaths that the current wave still owes; the next wave is scheduled when it reaches 0.</summary>
    public int EnemySpawnedCount { get; private set; }

    /// <summary>The point at which the next wave begins.</summary>
    public int LastEnemyIndex { get; private set; }

    /// <summary>The zone's counted enemies alive.</summary>
    public int EnemySpawmRuntime { get; private set; }

    public bool IsTriger { get; private set; }

    /// <summary>The next wave is scheduled.</summary>
    public bool IsWaveQueued => pendingLoop is { IsRunning: true };

    private static SurvivalManager? Manager => SurvivalManager.InstanceOrNull;

    private const float EndingRetry = 0.5f;

    /// <summary>The hero team has fallen and the run's result is shown.</summary>
    private static bool IsRunOver => BattleManager.InstanceOrNull is { IsEnded: true };

    /// <summary>The hero team has fallen and the battle is slowing to its end, or offering a revive.</summary>
    private static bool IsRunEnding => BattleManager.InstanceOrNull is { IsComplete: true };

    /// <summary>The boss point of every block, for a list that is made of whole blocks.</summary>
    public static bool IsBossIndex(int index) => index % BlockPoints == BlockPoints - 1;

    /// <summary>A wave w (the waves begun before it) is a boss wave when it is the fifth, tenth, … of the run.</summary>
    public static bool IsBossWave(int wave) => wave >= 1 && (wave + 1) % 5 == 0;

    public override void SetReferenve()
    {
        base.SetReferenve();
        ListEnemiesType = [.. Enemies.Select(point => point.EnemyType).Distinct()];
    }

    public override void Init()
    {
        IsTriger = false;
        isInit = true;
        statChangeRemote = GameRemoteConfig.Instance.GetValue(GameRemoteConfig.survival_stat_change, 0);
        Listeners.Hook(ref BattleEventManager.OnUnitDead, OnUnitDead);
        (EnemySpawnedCount, EnemySpawmRuntime, LastEnemyIndex, livingFirstForms) = (0, 0, 0, 0);
        StartRoutine(WarmUp());
        mapEnemyLevelOffset.Clear();
        foreach (UnitType type in Enum.GetValues<UnitType>())
            mapEnemyLevelOffset[type] = EnemyLevelOffsets.FirstOrDefault(offset => offset.unitType == type) ?? new(type, 0);
        base.Init();
        indexLevel = 0;
    }

    protected override void OnDisabled() => BattleEventManager.OnUnitDead -= OnUnitDead;

    public override void HandleOnBoundTrigger(MapBoundType type)
    {
        if (IsTriger || !isInit) return;
        IsTriger = true;
        base.HandleOnBoundTrigger(type);
        ScheduleLoop(NormalDelay);
    }

    /// <summary>Starts the next wave: a boss wave of one enemy every fifth, else a wave of ten.</summary>
    public void SpawnLoop()
    {
        pendingLoop = null;
        if (Manager is not { } manager || Enemies.Count == 0 || IsRunOver) return;
        // A fall is being answered: the wave waits for a revive, or for the end.
        if (IsRunEnding)
        {
            ScheduleLoop(EndingRetry);
            return;
        }

        if (IsBossWave(manager.Wave)) bossRoutine = StartRoutine(SpawnWave(ConfigConstants.SurvivalEnemySpawmBoss));
        else normalRoutine = StartRoutine(SpawnWave(ConfigConstants.SurvivalEnemySpawmNormal));
    }

    private IEnumerator WarmUp()
    {
        foreach (UnitType type in ListEnemiesType)
        {
            yield return null;
            BaseData.Instance.GetUnitData(type);
        }
    }

    private IEnumerator SpawnWave(int count)
    {
        while (!MapController.IsValidInstance) yield return null;
        SurvivalManager manager = Manager!;
        EnemySpawnedCount += count;
        int wave = manager.Wave;
        if (wave >= ConfigConstants.SurvivalWaveLoop && wave % ConfigConstants.SurvivalWaveLoop == 0)
        {
            LastEnemyIndex = 0;
            CalculateWaveLevel();
        }

        manager.Wave = wave + 1;
        int first = LastEnemyIndex;
        for (int i = first; i < first + count; i++)
        {
            yield return WaitUtils.Wait(EnemyDelay);
            // A list that is not made of whole blocks wraps, rather than read past its end.
            SpawnEnemy(Enemies[i % Enemies.Count]);
            EnemySpawmRuntime++;
        }

        yield return null;
        LastEnemyIndex = (first + count) % Enemies.Count;
    }

    protected override IUnit SpawnEnemy(SpawnEnemyPoint point)
    {
        int level = Manager?.Level ?? 1;
        int offset = GetLevelOffset(point.EnemyType, Manager?.Wave ?? 0, level);
        int spawned = point.GetLevel(indexLevel) + (level == 1 ? 0 : offset);
        if (point.EnemyType.IsUnitFace1())
        {
            isemberDemonLevel = spawned;
            // His second form must fall too before the wave is over, wherever he stands in the list.
            if (!point.IsNeutral) (EnemySpawnedCount, livingFirstForms) = (EnemySpawnedCount + 1, livingFirstForms + 1);
        }

        IUnit unit = UnitManager.Instance.SpawnUnit(TeamType.Enemy, point.EnemyType, point.Position, spawned, point);
        Listeners.Hook(ref unit.OnDead, HandleOnEnemyDead);
        return unit;
    }

    /// <summary>
    /// The wave owes the death of a unit that one of its foes brought on, as Isembert's eyes, as it owes its own foes': uncounted,
    /// their deaths paid for foes still standing, so the next wave came early and the count, once below nothing, never ended a
    /// wave again.
    /// </summary>
    public override void Adopt(IUnit unit)
    {
        (EnemySpawnedCount, EnemySpawmRuntime) = (EnemySpawnedCount + 1, EnemySpawmRuntime + 1);
        Listeners.Hook(ref unit.OnDead, HandleOnEnemyDead);
    }

    protected override void HandleOnEnemyDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (victim.SpawnData.IsNeutral) return;
        EnemySpawnedCount--;
        EnemySpawmRuntime--;
        if (EnemySpawnedCount < 0) Log.Error($"[Survival] EnemySpawnedCount: {EnemySpawnedCount}");
        if (EnemySpawnedCount != 0) return;
        bool isBoss = victim.UnitData.DangerousType == DangerousType.VeryHigh;
        ScheduleLoop(isBoss ? BossDelay : NormalDelay);
        this.Delay(ShowCard, NormalDelay - 0.3f);
    }

    // Follows the unit's own death event, so that the wave still owes the second form when the first's death is counted.
    private void OnUnitDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (victim is not IsembertHuman || ZoneOf(victim) != this) return;
        livingFirstForms = Math.Max(0, livingFirstForms - 1);
        SpawnEnemy2Form(UnitType.Isembert_Demon, victim.Position);
        EnemySpawmRuntime++;
    }

    private void SpawnEnemy2Form(UnitType type, Vector2 position)
    {
        int level = Manager?.Level ?? 1;
        int spawned = level == 1 ? isemberDemonLevel : isemberDemonLevel + GetLevelOffset(type, Manager?.Wave ?? 0, level);
        if (type.IsUnitFace1()) isemberDemonLevel = spawned;
        var source = Node.Create("SecondForm").Add<SpawnEnemyPoint>();
        (source.EnemyType, source.AppearType) = (type, AppearType.Random);
        IUnit unit = UnitManager.Instance.SpawnUnit(TeamType.Enemy, type, position, spawned, source);
        Listeners.Hook(ref unit.OnDead, HandleOnEnemyDead);
    }

    /// <summary>Offers a soul stone after every third and fifth wave; with the choice screen barred, one is taken at random.</summary>
    public void ShowCard()
    {
        if (Manager is not { } manager || manager.Wave is var wave && (wave == 0 || (wave % 3 != 0 && wave % 5 != 0))) return;
        // The run's result leaves no stone to choose; while a fall is answered, the choice waits, as it would stop the clock.
        if (IsRunOver) return;
        if (IsRunEnding)
        {
            this.Delay(ShowCard, EndingRetry);
            return;
        }

        if (!manager.CanShowPanelSoulStone) manager.SelectSoulStone(manager.GetRandomSoulStone(wave), true);
        else Screens.Current?.ShowPanel(PanelType.PanelSelectSoulStone, wave);
    }

    /// <summary>The levels a type gains by wave <paramref name="wave"/> of a loop of level <paramref name="level"/>.</summary>
    public int GetLevelOffset(UnitType type, int wave, int level)
    {
        if (level <= 0) return 0;
        float growth = mapEnemyLevelOffset.TryGetValue(type, out EnemyLevelOffset? offset) ? offset._levelOffset : 0;
        return (int)(growth * ((statChangeRemote * (level / 4) + 1f) * wave));
    }

    private int GetLevel(SpawnEnemyPoint point, int wave)
    {
        int level = Manager?.Level ?? 1;
        int offset = GetLevelOffset(point.EnemyType, wave, level);
        return offset < 0 ? level + offset : point.GetLevel(indexLevel) + offset;
    }

    public void CalculateWaveLevel()
    {
        if (Manager is { } manager) manager.Level = manager.Wave / ConfigConstants.SurvivalWaveLoop + 1;
    }

    /// <summary>An estimate of what the waves from <paramref name="wave"/> up to <paramref name="nextWave"/> would have scored.</summary>
    public SurvivalScoreSave CalculateEnemyDeadPointPoint(int lastEnemyIndex, int wave, int nextWave)
    {
        int skipped = nextWave - wave;
        int bosses = (int)Math.Round(skipped / 5.0, MidpointRounding.ToEven);
        int count = ConfigConstants.SurvivalEnemySpawmNormal * (skipped - bosses) + ConfigConstants.SurvivalEnemySpawmBoss * bosses;
        int end = Math.Min(Enemies.Count, lastEnemyIndex + count);
        int score = 0;
        for (int i = lastEnemyIndex + 1, running = wave; i < end; i++)
        {
            if (i % ConfigConstants.SurvivalEnemySpawmNormal == 0) running++;
            SpawnEnemyPoint point = Enemies[i];
            score += SurvivalManager.GetEnemyDeadPoint(GetLevel(point, running), point.GetUnitData().DangerousType);
        }

        int kills = Math.Max(0, end - lastEnemyIndex - 1);
        return new SurvivalScoreSave(wave, score, kills, kills);
    }

    /// <summary>After a skip: the target wave starts from the first point, once the enemies still alive have fallen.</summary>
    public void ResetAndSpawmLoop()
    {
        LastEnemyIndex = 0;
        bossRoutine?.Stop();
        normalRoutine?.Stop();
        (bossRoutine, normalRoutine) = (null, null);
        // A first form still standing owes its second form's death too.
        EnemySpawnedCount = EnemySpawmRuntime + livingFirstForms;
        pendingLoop?.Stop();
        pendingLoop = null;
        SpawnLoop();
    }

    public void ShowInfo() => Log.Info($"NumberEnemySpawned: {EnemySpawnedCount} Level: {Manager?.Level} Wave: {Manager?.Wave}");

    public void LogWaveBoss()
    {
        for (int i = BlockPoints; i < Enemies.Count; i += BlockPoints)
            Log.Error($"Index: {i} EnemyType: {Enemies[i].EnemyType}");
    }

    // At most one wave is ever scheduled.
    private void ScheduleLoop(float delay)
    {
        pendingLoop?.Stop();
        pendingLoop = this.Delay(SpawnLoop, delay);
    }
}
