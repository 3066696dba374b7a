/*
 * Plays the skill in stages that timers and animation events drive side by side. PlaySkill reaches
 * CastInAir at once or after an opening leap; the cast then starts FollowSword, while the clip's
 * event throws the sword. The sword bursts through Blast where it meets ground or an obstacle, and
 * FollowSword later teleports the hero to a point found by casting rays along the same bulletDir.
 * The throw must therefore happen before FollowSword's wait ends, or the landing would use an
 * older direction.
 */
namespace Cinderwake.Game.Gameplay.Heroes.CedricKit;

/// <summary>Falling Star: from the air he hurls his sword, which bursts where it strikes, and comes down after it.</summary>
public sealed class CedricSkill4 : HeroSkill
{
    private const float ThrowLength = 15;
    private const float SwordScale = 0.6f;
    private const float OpeningJumpBelow = 1;
    private const float HopSeconds = 0.2f;
    private const float LandingLead = 0.15f;
    private const float SwordLingerSeconds = 0.05f;
    private const float ShortOfSword = 1;
    private const float WallGap = 0.25f;
    private const int BlastTicks = 10;
    private const int LastHit = 2;

    private static readonly Vector2 Lift = new(0, 0.1f);

    private Vector2 bulletDir;
    private IBullet? moveBullet;
    private Routine? opening, landing;

    public required Template swordBullet { get; init; }
    public required Template sphereBullet { get; init; }
    public float explosion_range { get; init; }
    public float jumpDistance { get; init; }
    public float jumpSpeed { get; init; }
    public float timeJump { get; init; }
    public float bulletRange { get; init; }
    public Vector2 lasHitForce { get; init; }

    protected override bool CanIdle => false;

    private float Reach => ThrowLength * bulletRange;
    /// <summary>
    /// A clip of 1 second gives 0.85 seconds in the air before the hero is moved to his landing.
    /// </summary>
    private float TimeInAir => unit.GetAnimationTime(AnimationType.skill_4) - LandingLead;

    public override float GetTimeOut() => TimeInAir + unit.GetAnimationTime(AnimationType.skill_4_1);

    public override void PlaySkill(Vector2 target)
    {
        // A hero who is in the air but within 1 unit of the ground still takes the opening leap.
        if (!unit.IsGrounded && !unit.IsCloseToGround(OpeningJumpBelow))
        {
            CastInAir(target);
            return;
        }
        // This must precede the assignment of opening, because CancelSkill stops that timer and
        // could end the leap that is being prepared.
        unit.CancelAllSkill();
        Hero.Leap(jumpDistance, jumpSpeed);
        unit.PlayAndHold(AnimationType.skill_4_start);
        opening = RunAfter(timeJump, () => CastInAir(target));
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        // Left running, opening would still cast the skill, and landing would still teleport the
        // hero.
        opening?.Stop();
        landing?.Stop();
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.bounce) Hop(HopSeconds);
        else if (eventType == AnimationEventType.skill_4_throwsword) ThrowSword();
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        Strike(victim, totalDamage, AttackType.Skill_4);
        // The hit box with index 2 throws the victim along the hero's facing with lasHitForce; the
        // others use knock entry 0.
        if (indexHitBox == LastHit) (victim as DynamicUnit)?.AddForceOtherUnit(GamePlayUtility.VectorFollowFaceUnit(unit, lasHitForce), 1);
        else DoKnock(victim, 0);
    }

    private void CastInAir(Vector2 target)
    {
        Cast(target);
        landing = StartRoutine(FollowSword());
    }

    private void ThrowSword()
    {
        Hero.CheckAndFlip();
        // Read after CheckAndFlip, so it follows the new facing, and kept for LandingPoint. Facing
        // right it is about (0.71, -0.71); with a bulletRange of 1 the sword can travel 15 units,
        // ending about 10.6 ahead and 10.6 below.
        bulletDir = (unit.Direction - Vector2.UnitY).Normalized();
        Vector2 start = unit.MiddlePosition;
        moveBullet = GamePlayUtility.GetAndInitBullet(swordBullet, new BulletData(unit, start, start + bulletDir * Reach)
        {
            LayerDetect = LayerConstants.OnlyHitGroundAndObstacle,
            LocalScale = SwordScale,
            OnEnter = (sword, _) => Blast(sword.Position),
        });
    }

    private void Blast(Vector2 point)
    {
        GamePlayUtility.GetAndInitBullet(sphereBullet, new ColliderBulletData(unit, point, explosion_range, BlastTicks * Time.Delta)
        {
            EffectPositionType = EffectPositionType.Bot,
            OnEnter = (_, victim) => Strike(victim!, totalDamage2, AttackType.Skill_2, knock: 1),
        });
        CameraController.InstanceOrNull?.Shake(1);
    }

    private IEnumerator FollowSword()
    {
        yield return Wait.Seconds(TimeInAir);
        // He lands 1 unit short of the point, on the side he came from.
        unit.Teleport(LandingPoint() - unit.Direction * ShortOfSword);
        // Speed left from the air would otherwise carry him away from the landing point.
        unit.SetVelocity(default);
        unit.SetCanGravityScale(true);
        unit.Play(AnimationType.skill_4_1);

        yield return Wait.Seconds(SwordLingerSeconds);
        // The sword stays for 0.05 seconds after he lands. The field is null if no throw event
        // came.
        moveBullet?.Dispose();
        moveBullet = null;
    }

    private Vector2 LandingPoint()
    {
        Vector2 origin = unit.Position + Lift;
        RayHit? ground = GamePlayUtility.CastGround(origin, bulletDir, Reach);
        RayHit? wall = GamePlayUtility.CastObstacle(origin, bulletDir, Reach);
        // A comparison with null is false, so a missing wall leaves the ground, and missing ground
        // leaves the wall or null. With both, the nearer wins and a tie goes to the ground.
        RayHit? nearest = ground is null || wall?.Distance < ground?.Distance ? wall : ground;
        // With no hit the origin itself is used. The gap keeps him off the wall: seen from X 5, a
        // wall at 3 adds 0.25 and one at 7 takes 0.25 off.
        return (nearest?.Point ?? origin) + Lift + new Vector2(wall?.Point.X < origin.X ? WallGap : -WallGap, 0);
    }
}
