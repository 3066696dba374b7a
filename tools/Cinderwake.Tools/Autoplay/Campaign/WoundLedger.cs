namespace Cinderwake.Tools.Autoplay.Campaign;

/// <summary>Adds up the health the heroes lost in one battle, by the foe and the kind of blow that took it.</summary>
public sealed class WoundLedger
{
    const int Shown = 3;

    readonly Dictionary<string, float> lost = [];
    readonly Dictionary<IUnit, float> known = [];

    /// <summary>Call after each tick with the hero fighting, so heroes swapped in are listened to and heals are not counted as blows.</summary>
    public void Follow(BaseHero hero)
    {
        if (!known.ContainsKey(hero))
            hero.OnTakeDamage += Count;
        foreach (var unit in known.Keys.ToList())
            known[unit] = unit.Health;
        known[hero] = hero.Health;
    }

    /// <summary>Stops listening, so that nothing of this battle reaches the next.</summary>
    public void Forget()
    {
        foreach (var unit in known.Keys)
            unit.OnTakeDamage -= Count;
        known.Clear();
    }

    void Count(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        var before = known.GetValueOrDefault(victim, victim.Health);
        var taken = before - Math.Max(victim.Health, 0);
        known[victim] = victim.Health;
        if (taken <= 0)
            return;
        var source = attacker is null ? attackType.ToString() : $"{attacker.UnitType} {attackType}";
        lost[source] = lost.GetValueOrDefault(source) + taken;
    }

    /// <summary>The sources of most of the damage, each with its share, such as "Knight_Of_Vengeance Skill_2 41%".</summary>
    public override string ToString()
    {
        var total = lost.Values.Sum();
        return total <= 0 ? "" : string.Join(", ", lost.OrderByDescending(pair => pair.Value).Take(Shown)
            .Select(pair => $"{pair.Key} {pair.Value / total * 100:0}%"));
    }
}
