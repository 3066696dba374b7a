namespace Cinderwake.Game.Gameplay.Heroes.AtheaKit;

/// <summary>What Althea's skills share: the step that their clips start, their hits, and the pull of her hook.</summary>
public abstract class AtheaSkill : HeroSkill
{
    public float moveSpeed { get; init; }
    public float distance { get; init; }

    /// <summary>Casts on the ground: in the air she first drops, and the cast, its charge included, waits for her to land.</summary>
    protected virtual bool GroundFirst => false;

    public override void PlaySkill(Vector2 target)
    {
        if (GroundFirst && !unit.IsGrounded) FallThenCast(target);
        else Cast(target);
    }

    /// <summary>A skill hit, never critical, then the skill's knock at that index if one is given.</summary>
    protected void Hit(IUnit victim, float damage, AttackType attackType = AttackType.Skill_1, int? knock = null,
        DamageType damageType = DamageType.Magic)
    {
        victim.TakeDamage(damage, damageType, attackType, unit, victim);
        if (knock is { } index) DoKnock(victim, index);
    }

    /// <summary>Draws a moving victim along the ground towards her.</summary>
    protected void PullIn(IUnit victim, float force)
    {
        if (victim is not DynamicUnit pulled) return;
        pulled.AddForceOtherUnit(unit.Position.X - victim.Position.X >= 0 ? Vector2.UnitX : -Vector2.UnitX, force);
    }
}
