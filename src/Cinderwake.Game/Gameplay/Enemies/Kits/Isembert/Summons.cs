namespace Cinderwake.Game.Gameplay.Enemies.Kits.Isembert;

/// <summary>Units that another brings onto the field. They have no point of a map behind them, so they get one of their own.</summary>
internal static class Summons
{
    /// <summary>Brings a unit in through a portal, on the summoner's side, counted in the summoner's zone.</summary>
    public static IUnit Spawn(IUnit summoner, UnitType type, Vector2 position, int level)
    {
        // A pooled unit would otherwise keep the stand-by or neutral flag of the point it last came from.
        var entry = new SpawnEnemyPoint { EnemyType = type, AppearType = AppearType.Type_1, DelayTime = 0, Levels = [level + 1, level + 1, level + 1] };
        IUnit unit = UnitManager.Instance.SpawnUnit(summoner.TeamType, type, position, level, entry);
        BaseListSpawn.ZoneOf(summoner)?.Adopt(unit);
        return unit;
    }
}
