/*
 * Runs a swordsman's chained attack and his leaping skill. In the attack, hit boxes and animation
 * events share two fields: a hit recorded during the opening animation lets the cancel event start
 * the follow-up, and a later event marks the blow that knocks. The skill checks distance, fixes
 * its landing point when cast, and moves the unit there once the animation signals the move.
 * Landing and cancelling end in the same cleanup.
 */
using static Cinderwake.Game.Gameplay.Units.Animation.AnimationType;

namespace Cinderwake.Game.Gameplay.Enemies.Kits.Beastmen;

/// <summary>A swordsman whose first cut, if it lands, runs straight into a second.</summary>
public sealed class BeastmanSword : NormalEnemy
{
    private bool isOnHitAttackBeasmanSword;
    private int indexAttack;

    public override void Init()
    {
        (isOnHitAttackBeasmanSword, indexAttack) = (false, 0);
        base.Init();
    }

    public override void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null)
    {
        // A new animation on track 0 voids the recorded hit, so an old one can't trigger the
        // follow-up. The index is reset just for the opening attack and so outlasts other changes.
        if (track == 0)
        {
            isOnHitAttackBeasmanSword = false;
            if (type == attack) indexAttack = 0;
        }
        base.SetAnimation(track, type, loop, canIdle, speed, callback);
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        if (AnimationType == attack) isOnHitAttackBeasmanSword = true;
        // Validity is read after the base handler has dealt with the hit, so a victim no longer
        // valid by then isn't knocked.
        if (indexAttack == 3 && victim.IsValidTarget) DoKnockByData(victim, 0);
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (eventType == AnimationEventType.attack_3) indexAttack = 3;
        // The follow-up needs all three: the cancel event, the opening attack still playing, and a
        // hit recorded during it. A miss lets the opening animation run on.
        if (eventType != AnimationEventType.cancel_anim || AnimationType != attack || !isOnHitAttackBeasmanSword) return;

        Play(attack_1);
        isOnHitAttackBeasmanSword = false;
    }
}

/// <summary>A bound that comes down where the target stood.</summary>
public sealed class BeastmanSwordSkill0 : ISkillActive
{
    private Routine? leap;
    private Vector2 end;

    public float MinRange { get; init; }
    public float MaxRange { get; init; }

    /// <summary>Seconds in the air.</summary>
    public float time { get; init; } = 0.7f;

    /// <summary>
    /// Both ends of the range count. With the kit's 3.5 to 7, a target 5 across and 0.05 higher
    /// passes, while one 5 across and 0.1 higher fails.
    /// </summary>
    public override bool GetCanSkill()
    {
        if (!base.GetCanSkill() || unit.Target is not { IsValidTarget: true } target) return false;

        var across = MathF.Abs(target.Position.X - unit.Position.X);
        return across >= MinRange && across <= MaxRange && MathF.Abs(target.Position.Y - unit.Position.Y) < 0.1f;
    }

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        // Fixed at the cast, so a target that walks off afterwards isn't followed. With no target
        // the leap ends where the unit stood.
        end = unit.Target?.Position ?? unit.Position;
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        if (leap is not null) Land();
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (!IsPlayAnimation || eventType != AnimationEventType.move) return;

        unit.UpdateFlip(unit.Target);
        var start = unit.Position;
        leap?.Stop();
        unit.IsGrounded = false;
        leap = this.StartEffect(time, progress => unit.Position = Vector2.Lerp(start, end, Math.Clamp(progress, 0, 1)), Land, EaseType.OutQuad);
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        victim.TakeDamage(totalDamage, DamageType.Physic, AttackType.Skill_0, unit, victim);
        if (victim.IsValidTarget) DoKnock(victim);
    }

    /// <summary>
    /// Serves as the leap's end callback and as its cancel path. Clearing the field tells
    /// CancelSkill that nothing is left to land.
    /// </summary>
    private void Land()
    {
        leap?.Stop();
        leap = null;
        unit.IsGrounded = true;
    }
}
