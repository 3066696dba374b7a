using static Cinderwake.Game.Gameplay.Units.Animation.AnimationType;

namespace Cinderwake.Game.Gameplay.Enemies.Kits.Beastmen;

/// <summary>Looses an arrow at every beat of its draw, so the clip's events are its volley.</summary>
public sealed class BeastmanArcher : NormalEnemy
{
    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (AnimationType != attack) return;

        GamePlayUtility.GetAndInitBullet(bullet!, Beastmen.Aim(this, BulletPosition), this, TeamType.IsReverse(), HandleOnBulletHit);
    }

    private void HandleOnBulletHit(IBullet arrow, IUnit? victim) =>
        victim?.TakeDamage(Damage, DamageType, AttackType, this, victim, canCrit: true);
}

/// <summary>A shot point blank, then a spring backward and up, out of a sword's reach.</summary>
public sealed class BeastmanArcherSkill0 : ISkillActive
{
    public Template? bullet { get; init; }

    /// <summary>How close the target must be before it springs away.</summary>
    public float DistanceTarget { get; init; } = 2;

    /// <summary>The spring: x backward, y upward.</summary>
    public Vector2 Dodge { get; init; }

    public override bool GetCanSkill() =>
        base.GetCanSkill() && unit.Target is { IsValidTarget: true } target && MathF.Abs(target.Position.X - unit.Position.X) < DistanceTarget;

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (!IsPlayAnimation) return;

        if (eventType == AnimationEventType.skill && bullet is not null)
        {
            GamePlayUtility.GetAndInitBullet(bullet, Beastmen.Aim(unit, unit.BulletPosition), unit, unit.TeamType.IsReverse(), OnArrowHit);
        }
        else if (eventType == AnimationEventType.move_back)
        {
            unit.UpdateFlip(unit.Target);
            Beastmen.Spring(unit, Dodge);
        }
    }

    private void OnArrowHit(IBullet arrow, IUnit? victim)
    {
        if (victim is null) return;
        victim.TakeDamage(totalDamage, DamageType.Physic, AttackType.Skill_0, unit, victim);
        if (victim.IsValidTarget) DoKnock(victim);
    }
}

/// <summary>What the beastmen's shots and springs share.</summary>
internal static class Beastmen
{
    /// <summary>A level shot to the unit's range, or one that dips by as much when it shoots from the air.</summary>
    public static Vector2 Aim(DynamicUnit unit, Vector2 from) => from + unit.Direction * unit.Range - new Vector2(0, unit.IsGrounded ? 0 : unit.Range);

    /// <summary>A push away from where the unit faces, and up.</summary>
    public static void Spring(DynamicUnit unit, Vector2 dodge) => unit.AddForceUnit(new Vector2(unit.IsLeft ? dodge.X : -dodge.X, dodge.Y), 1);
}
