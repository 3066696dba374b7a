namespace Cinderwake.Game.Gameplay.Battle;

/// <summary>One skill of a benched hero: the game time at which its cooldown ends, and its charges.</summary>
public sealed record BattleUnitSkillCooldownData(float EndCooldown, int Stack);

/// <summary>What a hero keeps while on the bench.</summary>
public sealed class BattleSubUnitData(
    UnitType unitType, float health, List<BattleUnitSkillCooldownData>? timeEndCooldowns, bool canSetStats)
{
    public UnitType UnitType => unitType;
    public float Health { get; set; } = health;
    public List<BattleUnitSkillCooldownData>? TimeEndCooldowns => timeEndCooldowns;

    /// <summary>When false the hero comes in fresh, and <see cref="Health"/> only says that it lives.</summary>
    public bool CanSetStats { get; set; } = canSetStats;

    public bool IsAlive => UnitType != UnitType.None && Health > 0;

    public static BattleSubUnitData Fresh(UnitType unitType) => new(unitType, 1, null, false);

    public static BattleSubUnitData Of(DynamicUnit hero) => new(hero.UnitType, hero.IsDead ? 0 : hero.Health,
        hero.Skills.ConvertAll(skill => new BattleUnitSkillCooldownData(skill.GetCooldownEndTime(), skill.CurrentCoolDownStack)), true);

    /// <summary>Gives the returning hero its health, and cooldowns that have run on meanwhile.</summary>
    public void Restore(DynamicUnit hero)
    {
        foreach ((ISkill skill, BattleUnitSkillCooldownData saved) in hero.Skills.Zip(TimeEndCooldowns ?? []))
        {
            skill.SetCurrentStack(saved.Stack);
            skill.CalculateStack(saved.EndCooldown);
            skill.SetCooldown(saved.EndCooldown - Time.Now);
        }

        hero.Health = Health;
    }
}
