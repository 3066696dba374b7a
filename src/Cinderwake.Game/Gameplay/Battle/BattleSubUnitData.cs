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
            float next = NextCharge(skill, saved);
            skill.CalculateStack(saved.EndCooldown);
            skill.SetCooldown(next - Time.Now);
        }

        hero.Health = Health;
    }

    /// <summary>
    /// When the skill's next charge is due. The charges that came back on the bench, the one at the kept cooldown's end and one for
    /// each whole cooldown after it, are counted by the skill itself; the next is due where those cooldowns leave off, not at once,
    /// which would give one more than a hero who had stayed would have, and start its cooldown over. Once the missing charges are all
    /// back the cooldowns stop where the last of them ended, as they do for a hero who stayed.
    /// </summary>
    private static float NextCharge(ISkill skill, BattleUnitSkillCooldownData saved)
    {
        float late = Time.Now - saved.EndCooldown;
        int missing = skill.CoolDownMaxStack - skill.CurrentCoolDownStack;
        bool regains = late > 0 && skill.CoolDownMaxStack > 1 && missing > 0 && skill.cooldown > 0;
        return regains ? saved.EndCooldown + Math.Min(Maths.CeilToInt(late / skill.cooldown), missing) * skill.cooldown : saved.EndCooldown;
    }
}
