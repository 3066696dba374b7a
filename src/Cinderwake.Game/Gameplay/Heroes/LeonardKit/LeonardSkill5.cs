/*
 * Runs an aerial attack in two phases, cuts and then a dive. PlaySkill casts at once when he is
 * high enough, or leaps and casts after a delay; clip events then trigger hops and set lastHit,
 * which OnHitBox reads to choose the damage.
 */
namespace Cinderwake.Game.Gameplay.Heroes.LeonardKit;

/// <summary>Skyfall: from the ground he leaps first; in the air, eight cuts with a hop at each, then a dive that drives the foe down.</summary>
public sealed class LeonardSkill5 : LeonardSkill
{
    public const float CutShare = 0.125f;
    private const float LeapBelow = 1;
    private const float CastDelay = 0.1f;
    private const float HopSeconds = 0.3f;
    private const float DiveForce = 200;

    private Routine? opening;
    /// <summary>
    /// Stays true after a dive, so each PlaySkill clears it before any new hit lands.
    /// </summary>
    private bool lastHit;

    public float jumpDistance { get; init; }
    public float jumpSpeed { get; init; }

    public override void PlaySkill(Vector2 target)
    {
        lastHit = false;
        // Airborne but within LeapBelow of the ground still counts as a ground start and leaps.
        if (!unit.IsGrounded && !unit.IsCloseToGround(LeapBelow))
        {
            Cast(target);
            return;
        }
        unit.CancelAllSkill();
        JumpUp(jumpDistance, jumpSpeed);
        unit.PlayAndHold(AnimationType.skill_5);
        opening = RunAfter(CastDelay, () => Cast(target));
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        // Without this, a cancel during the CastDelay would still be followed by the cast.
        opening?.Stop();
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (unit.AnimationType != AnimationType.skill_5_1) return;
        if (eventType == AnimationEventType.hitbox) Hop(HopSeconds);
        else if (eventType == AnimationEventType.fall) lastHit = true;
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        if (!lastHit)
        {
            // With a totalDamage of 400, each cut deals 50.
            Hit(victim, totalDamage * CutShare, DamageType.Physic, AttackType.Skill_5, knock: 0);
            return;
        }
        (victim as DynamicUnit)?.AddForceOtherUnitXY(-Vector2.UnitY, DiveForce, DiveForce);
        Hit(victim, totalDamage2, DamageType.Physic, AttackType.Skill_5, knock: null);
    }
}
