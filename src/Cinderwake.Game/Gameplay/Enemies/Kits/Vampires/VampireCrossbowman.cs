using static Cinderwake.Game.Gameplay.Units.Animation.AnimationType;

namespace Cinderwake.Game.Gameplay.Enemies.Kits.Vampires;

/// <summary>Shoots a bolt at every beat of its clip, and now and then a second close behind the first.</summary>
public sealed class VampireCrossbowman : NormalEnemy
{
    /// <summary>Percent chance that an attack is the double shot.</summary>
    public float RateDoubleAttack { get; init; } = 30;

    /// <summary>Percent of its damage that each bolt deals.</summary>
    public float DamagePercent { get; init; } = 70;

    public float timeDelayAttackSecond { get; init; } = 0.2f;

    protected override AnimationType ChooseClip(AnimationType type) =>
        type == attack && MathUtility.RandomRate(RateDoubleAttack) ? attack_1 : type;

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (AnimationType is not (attack or attack_1)) return;

        var aim = VampireShot.Aim(this, BulletPosition);
        Shoot(aim);
        if (AnimationType == attack_1) RunAfter(timeDelayAttackSecond, () => Shoot(aim));
    }

    private void Shoot(Vector2 aim) => GamePlayUtility.GetAndInitBullet(bullet!, aim, this, TeamType.IsReverse(), HandleOnBulletHit);

    private void HandleOnBulletHit(IBullet bolt, IUnit? victim) =>
        victim?.TakeDamage(Damage * DamagePercent / 100, DamageType, AttackType, this, victim, canCrit: true);
}

/// <summary>A lobbed bolt, then a spring backward and up.</summary>
public sealed class VampireCrossbowmanSkill0 : ISkillActive
{
    public Template? bullet { get; init; }

    /// <summary>The spring: x backward, y upward.</summary>
    public Vector2 Dodge { get; init; }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (unit.AnimationType is not (skill_0 or skill_0_1)) return;

        if (eventType == AnimationEventType.skill && bullet is not null)
            GamePlayUtility.GetAndInitBullet(bullet, VampireShot.Aim(unit, unit.BulletPosition), unit, unit.TeamType.IsReverse(), OnBoltHit);
        else if (eventType == AnimationEventType.move_back)
            unit.AddForceUnit(new Vector2(unit.IsLeft ? Dodge.X : -Dodge.X, Dodge.Y), 1);
    }

    private void OnBoltHit(IBullet bolt, IUnit? victim) => victim?.TakeDamage(totalDamage, DamageType.Physic, AttackType.Skill_0, unit, victim);
}

/// <summary>The level shot of the vampires' weapons.</summary>
internal static class VampireShot
{
    /// <summary>To the unit's range ahead, and as far down when it shoots from the air.</summary>
    public static Vector2 Aim(DynamicUnit unit, Vector2 from) => from + unit.Direction * unit.Range - new Vector2(0, unit.IsGrounded ? 0 : unit.Range);
}
