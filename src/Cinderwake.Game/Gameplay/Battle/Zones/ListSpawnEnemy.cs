/*
 * Runs a wave on two counts: stillToSpawn for the points yet to come and numberEnemySpawn for the
 * enemies alive, neutrals left out of both. Init places the stand-by foes, the first trigger
 * queues the rest on the shared timer, and a death that finds both counts run out clears the zone.
 */
namespace Cinderwake.Game.Gameplay.Battle.Zones;

/// <summary>A normal zone: one wave of the map.</summary>
public sealed class ListSpawnEnemy : BaseListSpawn
{
    private bool isInit;
    private int stillToSpawn;

    /// <summary>The zone has started.</summary>
    public bool IsTriger { get; private set; }

    public bool IsCleared { get; private set; }

    /// <summary>Each type among the points with its number, in order of first appearance.</summary>
    public List<EnemyFloorData> GetEnemyFloorData() =>
        [.. Enemies.GroupBy(point => point.EnemyType).Select(kind => new EnemyFloorData(kind.Key, kind.Count(), 0))];

    public override void Init()
    {
        (isInit, IsTriger) = (true, false);
        // Counted before base.Init spawns the stand-by points and removes them: of 5 points, 1
        // neutral and 2 others in stand-by, it starts at 4 and ends Init at 2.
        stillToSpawn = Enemies.Count(point => !point.IsNeutral);
        EnemyTimeDelayUtillity.InstanceOrNull?.CleanData();
        base.Init();
    }

    public override void HandleOnBoundTrigger(MapBoundType type)
    {
        if (IsTriger || !isInit) return;
        // Set before AnnounceWave, whose wave number counts the triggered zones, this one
        // included.
        IsTriger = true;
        AnnounceWave();
        QueueSpawns();
        base.HandleOnBoundTrigger(type);
        EnemySpawned.ForEach(QueueRelease);
    }

    protected override void IUpdateDecreaseTime()
    {
        if (numberEnemySpawn <= 0) EnemyTimeDelayUtillity.InstanceOrNull?.DecreaseTime();
    }

    protected override IUnit SpawnEnemy(SpawnEnemyPoint point)
    {
        IUnit unit = Place(point, point.Position);
        if (point.IsNeutral) return unit;
        numberEnemySpawn++;
        lastEnemySpawned = --stillToSpawn <= 0;
        return unit;
    }

    protected override void HandleOnEnemyDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (!victim.SpawnData.IsNeutral) numberEnemySpawn--;
        // Neutral deaths get here too, so IsCleared stops a late one from clearing the zone twice.
        if (IsCleared || !IsEmptied) return;
        IsCleared = true;
        Clear();
    }
}
