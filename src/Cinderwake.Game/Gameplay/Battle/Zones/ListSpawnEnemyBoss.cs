/*
 * Chains the forms by deaths instead of the timed queue. Init places the stand-by units, the
 * trigger releases Boss, and HandleOnEnemyDead spawns the first remaining point. The zone clears
 * once the last point has spawned and no counted enemy is alive.
 */
namespace Cinderwake.Game.Gameplay.Battle.Zones;

/// <summary>A boss of several forms: the first waits in stand-by, and each death brings the next in where the boss stood.</summary>
public sealed class ListSpawnEnemyBoss : BaseListSpawn
{
    private bool isPlaced;

    public bool IsTriger { get; private set; }

    /// <summary>The stand-by unit of the first point.</summary>
    public IUnit? Boss => EnemySpawned.Count > 0 ? EnemySpawned[^1] : null;

    public override void Init()
    {
        IsTriger = false;
        base.Init();
        isPlaced = true;
        // Replaces what SpawnEnemy set during base.Init, when a stand-by point may have been last
        // in the list with others still waiting.
        lastEnemySpawned = Enemies.Count == 0;
        foreach (IUnit unit in EnemySpawned) Listeners.Hook(ref unit.OnDead, HandleOnDead);
    }

    public override void HandleOnBoundTrigger(MapBoundType type)
    {
        if (IsTriger) return;
        IsTriger = true;
        AnnounceWave();
        base.HandleOnBoundTrigger(type);
        if (Boss is { } boss) QueueRelease(boss);
    }

    protected override IUnit SpawnEnemy(SpawnEnemyPoint point)
    {
        // While base.Init runs, isPlaced is false and units take their own points; later forms
        // take Boss's position.
        IUnit unit = Place(point, isPlaced && Boss is { } boss ? boss.Position : point.Position);
        if (point.EnemyType == UnitType.Isembert_Demon)
            BattleDisplay.Current!.AnnounceTitle(GameLocalize.GetNameBoss(point.EnemyType));
        if (point.IsNeutral) return unit;
        numberEnemySpawn++;
        lastEnemySpawned |= point == Enemies[^1];
        return unit;
    }

    protected override void HandleOnEnemyDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (Enemies.Count > 0)
        {
            // Spawned before its removal, since SpawnEnemy compares it with the list's last point.
            // With 3 forms, the second death brings the last and leaves the count at 1; the third
            // clears the zone.
            SpawnEnemy(Enemies[0]);
            Enemies.RemoveAt(0);
        }

        numberEnemySpawn--;
        if (IsEmptied) Clear();
    }

    private void HandleOnDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (EnemySpawned.Exists(unit => unit && unit.Node.IsActive)) Timer.DecreaseTime();
    }
}
