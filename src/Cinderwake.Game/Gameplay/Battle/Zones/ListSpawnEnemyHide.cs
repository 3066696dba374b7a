namespace Cinderwake.Game.Gameplay.Battle.Zones;

/// <summary>An ambush off the road. It is no wave, and each of its triggers starts it anew.</summary>
public sealed class ListSpawnEnemyHide : BaseListSpawn
{
    public override void HandleOnBoundTrigger(MapBoundType type)
    {
        QueueSpawns();
        base.HandleOnBoundTrigger(type);
        EnemySpawned.ForEach(QueueRelease);
    }

    protected override IUnit SpawnEnemy(SpawnEnemyPoint point)
    {
        numberEnemySpawn++;
        lastEnemySpawned |= point == Enemies[^1];
        return Place(point, point.Position);
    }

    protected override void HandleOnEnemyDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        numberEnemySpawn--;
        if (IsEmptied) Clear();
    }
}
