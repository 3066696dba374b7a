namespace Cinderwake.Tools.Autoplay.Campaign;

/// <summary>The player, or something in the game, cannot go on.</summary>
public sealed class StuckException(string message) : Exception(message);

/// <summary>Looks on at a battle for what a player would call a bug: a stalemate, or a unit that freezes, floats or leaves the arena.</summary>
public sealed class BattleWatch
{
    const float StalemateSeconds = 45, FrozenSeconds = 20, FloatingSeconds = 8, StraySeconds = 8;
    const float Tolerance = 0.5f;

    readonly Dictionary<(IUnit, string), float> since = [];
    readonly Dictionary<IUnit, (AnimationType, Vector2)> poses = [];
    float lastProgress = Time.Now, farthest = float.MinValue, lastFoeHealth;
    BaseHero? watched;
    List<BaseEnemy> lastBosses = [];

    public float BossSeconds { get; private set; }

    /// <summary>The share of their health that the bosses and mini-bosses on the field had at the last look, none for those felled since.</summary>
    public float BossHealth { get; private set; }

    /// <summary>Call after each tick of the fight.</summary>
    public void Look(BaseHero hero)
    {
        watched = hero;
        var foes = UnitManager.Instance.GetEnemies().OfType<BaseEnemy>().ToList();
        var bosses = foes.FindAll(foe => (foe.IsBoss || foe.IsMiniBoss) && foe.ApperEnd);
        if (bosses.Count > 0)
        {
            BossSeconds += Time.Delta;
            // A boss felled by a blow larger than what he had left may keep that health while he falls: he has none.
            BossHealth = bosses.Sum(boss => boss.IsDead ? 0 : Math.Max(boss.Health, 0)) / bosses.Sum(boss => boss.MaxHealth);
            lastBosses = bosses;
        }
        else if (lastBosses.Count > 0 && lastBosses.TrueForAll(boss => boss.IsDead || !boss.Node.IsActive))
        {
            // Those seen last have fallen since, between two looks, and none has come in their place yet.
            BossHealth = 0;
            lastBosses = [];
        }

        // The heroes of the other side, such as an arena rival, are fought as the enemies are.
        var rivals = UnitManager.Instance.GetHeroAI().OfType<BaseHero>().ToList();
        var foeHealth = foes.Sum(foe => foe.Health) + rivals.Sum(rival => rival.Health);
        if (hero.Position.X > farthest || foeHealth < lastFoeHealth)
            lastProgress = Time.Now;
        (farthest, lastFoeHealth) = (Math.Max(farthest, hero.Position.X), foeHealth);
        if (Time.Now - lastProgress > StalemateSeconds)
        {
            var zones = MapController.Instance.SpawnEnemies.Select(zone =>
                $"{zone.Bounds.Min(bound => bound.Position.X):0}..{zone.Bounds.Max(bound => bound.Position.X):0}{(zone.IsTriger ? " entered" : "")}{(zone.IsCleared ? " cleared" : "")}");
            throw new StuckException($"no progress: {Describe(hero)} against [{string.Join(", ", foes.Concat<DynamicUnit>(rivals).Select(Describe))}]; zones {string.Join(", ", zones)}");
        }

        var zone = MapController.Instance.SpawnEnemies.Find(zone => zone is { IsTriger: true, IsCleared: false });
        CheckPlace(hero, zone);
        foreach (var foe in foes.Where(foe => foe.ApperEnd))
        {
            // A foe that is no part of the fight under way, such as an ambush left behind the walls, may wait as long as it likes.
            var isFought = zone?.EnemySpawned.Contains(foe) == true;
            CheckPlace(foe, isFought ? zone : null);
            var pose = (foe.AnimationType, foe.Position);
            Forbid(foe, "is frozen", isFought && poses.GetValueOrDefault(foe) == pose, FrozenSeconds);
            Forbid(foe, "floats", !foe.IsFlyable && !foe.IsGrounded && foe.Position.Y > MapDefinition.FloorY + Tolerance
                && poses.GetValueOrDefault(foe).Item2.Y == foe.Position.Y, FloatingSeconds);
            poses[foe] = pose;
        }
    }

    static string Describe(DynamicUnit unit) => $"{unit.UnitType} in {unit.AnimationType} at {unit.Position:0.0}";

    void CheckPlace(DynamicUnit unit, ListSpawnEnemy? zone)
    {
        Forbid(unit, "is under the floor", unit.Position.Y < MapDefinition.FloorY - Tolerance, 1);
        var isOutside = zone is not null && (zone.Bounds.TrueForAll(bound => unit.Position.X < bound.Position.X - Tolerance)
            || zone.Bounds.TrueForAll(bound => unit.Position.X > bound.Position.X + Tolerance));
        Forbid(unit, zone is null ? "" : $"is outside the zone's walls at {zone.Bounds.Min(bound => bound.Position.X):0.0}..{zone.Bounds.Max(bound => bound.Position.X):0.0}",
            isOutside, StraySeconds);
    }

    void Forbid(DynamicUnit unit, string fault, bool holds, float seconds)
    {
        if (!holds)
            since.Remove((unit, fault));
        else if (!since.TryAdd((unit, fault), Time.Now) && Time.Now - since[(unit, fault)] > seconds)
            throw new StuckException($"{Describe(unit)} {fault}{(unit == watched || watched is null ? "" : $" ({Describe(watched)})")}");
    }
}
