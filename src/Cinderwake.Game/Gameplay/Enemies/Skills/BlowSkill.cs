namespace Cinderwake.Game.Gameplay.Enemies.Skills;

/// <summary>An enemy skill whose hit boxes deal exactly <c>damage_percent</c> of the caster's damage, and its first knock.</summary>
public abstract class BlowSkill : ISkillActive
{
    protected virtual AttackType AttackType => AttackType.Skill_0;

    protected sealed override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        Land(victim);
    }

    /// <summary>What a hit box does to the unit it touches.</summary>
    protected virtual void Land(IUnit victim)
    {
        Hurt(victim, totalDamage);
        DoKnock(victim);
    }

    protected void Hurt(IUnit victim, float damage, DamageType damageType = DamageType.Physic) =>
        victim.TakeDamage(damage, damageType, AttackType, unit, victim);
}
