namespace Cinderwake.Game.Gameplay.Enemies.Skills;

/// <summary>An enemy skill whose hit boxes deal <c>damage_percent</c> of the caster's damage, and the knock that the clip names.</summary>
public abstract class StrikeSkill : ISkillActive
{
    public DamageType DamageType { get; init; } = DamageType.Physic;
    public AttackType AttackType { get; init; } = AttackType.Skill_0;

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        Strike(victim, damage_percent);
        if (knockData.Length > 0 && victim.IsValidTarget) DoKnock(victim, indexHitBox);
    }

    protected void Strike(IUnit victim, float share) => victim.TakeDamage(share * unit.DamageRandom, DamageType, AttackType, unit, victim);
}
