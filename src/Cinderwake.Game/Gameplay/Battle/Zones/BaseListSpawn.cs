namespace Cinderwake.Game.Gameplay.Battle.Zones;

/// <summary>A zone of a map: its children are its spawn points and its bounds.</summary>
public abstract class BaseListSpawn : Component
{
    private const float HurryInterval = 3;
    private const float ZoomedOutSize = 10;

    /// <summary>Raised when the zone has been cleared.</summary>
    public Action? OnLastEnemySpawned;

    protected int indexLevel;

    /// <summary>The zone's counted enemies that are alive.</summary>
    protected int numberEnemySpawn;

    /// <summary>None of the zone's counted enemies is still to come.</summary>
    protected bool lastEnemySpawned;

    public List<MapBound> Bounds { get; private set; } = [];

    /// <summary>The points; those in stand-by leave the list when the zone initialises.</summary>
    public List<SpawnEnemyPoint> Enemies { get; private set; } = [];

    /// <summary>The enemies placed in stand-by, the last point's first.</summary>
    public List<IUnit> EnemySpawned { get; } = [];

    protected static EnemyTimeDelayUtillity Timer => EnemyTimeDelayUtillity.Instance;

    /// <summary>The zone that counts the unit's death, if any.</summary>
    public static BaseListSpawn? ZoneOf(IUnit unit) =>
        unit.OnDead?.GetInvocationList().Select(handler => handler.Target).OfType<BaseListSpawn>().FirstOrDefault();

    /// <summary>Counts a unit that one of the zone's enemies brought onto the field, so that the zone stays shut until it falls too.</summary>
    public virtual void Adopt(IUnit unit)
    {
        numberEnemySpawn++;
        Listeners.Hook(ref unit.OnDead, HandleOnEnemyDead);
    }

    public virtual void SetReferenve()
    {
        Bounds = Node.GetAllInChildren<MapBound>(includeInactive: true);
        Enemies = Node.GetAllInChildren<SpawnEnemyPoint>(includeInactive: true);
    }

    public virtual void Init()
    {
        indexLevel = BattleStartData.Instance.GetIndexLevel();
        for (int i = Enemies.Count - 1; i >= 0; i--)
        {
            if (!Enemies[i].IsStandBy) continue;
            IUnit unit = SpawnEnemy(Enemies[i]);
            (unit as DynamicUnit)?.UpdateFlip(Enemies[i].IsLeft);
            EnemySpawned.Add(unit);
            Enemies.RemoveAt(i);
        }

        foreach (MapBound bound in Bounds)
        {
            if (bound.boundType == MapBoundType.TriggerCollider) Listeners.Hook(ref bound.Trigger, HandleOnBoundTrigger);
            else if (bound.boundType is MapBoundType.ShowWhenClear or MapBoundType.ShowWhenTrigger or MapBoundType.BlockPort)
                bound.SetState(false, force: true);
        }

        InvokeRepeating(IUpdateDecreaseTime, 0, HurryInterval);
    }

    /// <summary>Starts the zone.</summary>
    public virtual void HandleOnBoundTrigger(MapBoundType type)
    {
        SetBounds(MapBoundType.ShowWhenTrigger, closed: true);
        if (HasBound(MapBoundType.ZoomWhenTrigger)) CameraController.Instance.ZoomCamera(ZoomedOutSize);
        SetBounds(MapBoundType.BlockPort, closed: true);
        if (HasBound(MapBoundType.BlockPort)) GameSound.Play(SoundType.BlockPort);
        if (Walls() is { } walls) CameraController.InstanceOrNull?.SetShutWalls(walls);
    }

    protected virtual void IUpdateDecreaseTime() { }

    /// <summary>Spawns a point's enemy and counts it.</summary>
    protected abstract IUnit SpawnEnemy(SpawnEnemyPoint point);

    protected abstract void HandleOnEnemyDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim);

    protected IUnit Place(SpawnEnemyPoint point, Vector2 position)
    {
        IUnit unit = UnitManager.Instance.SpawnUnit(TeamType.Enemy, point.EnemyType, position, point.GetLevel(indexLevel), point);
        Listeners.Hook(ref unit.OnDead, HandleOnEnemyDead);
        return unit;
    }

    protected void QueueSpawns()
    {
        foreach (SpawnEnemyPoint point in Enemies) Timer.AddData(point.DelayTime, SpawnWhenDue, point, this);
    }

    protected void QueueRelease(IUnit waiting) => Timer.AddData(waiting.SpawnData.DelayTime, Release, waiting, this);

    protected static void AnnounceWave()
    {
        if (BattleDisplay.Current is not { } hud) return;
        hud.UpdateTextWave();
        BattleEventManager.InvokeStartWave(MapController.Instance.GetWaveNumber());
    }

    protected bool IsEmptied => lastEnemySpawned && numberEnemySpawn <= 0;

    protected void Clear()
    {
        SetBounds(MapBoundType.HideWhenClear, closed: false);
        SetBounds(MapBoundType.ShowWhenClear, closed: true);
        if (Walls() is not null) CameraController.InstanceOrNull?.SetShutWalls(null);
        SetBounds(MapBoundType.BlockPort, closed: false);
        OnLastEnemySpawned?.Invoke();
    }

    private void SpawnWhenDue(object point)
    {
        if (MapController.IsValidInstance && BattleManager.InstanceOrNull is { IsEnded: false }) SpawnEnemy((SpawnEnemyPoint)point);
    }

    private static void Release(object waiting)
    {
        if (waiting is BaseEnemy { IsValidTarget: true } enemy) enemy.SetAppearEnd();
    }

    /// <summary>The walls that shut the zone, from the nearest the map's start to the farthest, if it has two apart.</summary>
    private (float Left, float Right)? Walls()
    {
        List<float> walls = [.. Bounds.Where(bound => bound.boundType == MapBoundType.BlockPort).Select(bound => bound.Node.Position.X)];
        return walls.Count >= 2 && walls.Max() > walls.Min() ? (walls.Min(), walls.Max()) : null;
    }

    private bool HasBound(MapBoundType type) => Bounds.Exists(bound => bound.boundType == type);

    private void SetBounds(MapBoundType type, bool closed)
    {
        foreach (MapBound bound in Bounds)
            if (bound.boundType == type) bound.SetState(closed);
    }
}
