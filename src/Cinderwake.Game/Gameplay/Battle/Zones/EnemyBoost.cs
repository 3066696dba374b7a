namespace Cinderwake.Game.Gameplay.Battle.Zones;

/// <summary>What a map adds to every enemy: fractions of four stats, and an amount of critical-damage reduction.</summary>
public sealed record EnemyBoost(float Damage = 0, float Health = 0, float Armor = 0, float Resistance = 0, float ReduceCritDamage = 0)
{
    public static readonly EnemyBoost None = new();

    public void Apply(IUnit unit)
    {
        unit.Damage += unit.Damage * Damage;
        unit.SetBaseHealth(unit.Health + unit.Health * Health);
        unit.Armor += unit.Armor * Armor;
        unit.Resistance += unit.Resistance * Resistance;
        unit.ReduceCriticalDamagePercent += ReduceCritDamage;
    }
}
