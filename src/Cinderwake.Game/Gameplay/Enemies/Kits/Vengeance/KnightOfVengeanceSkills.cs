/*
 * Implements the knight's five skills on top of BlowSkill. The first four react to clip events and
 * hit box indexes to step, turn, hurt and knock. The last is a chain of callbacks instead:
 * PlaySkill starts the rise, Hang waits in the air, Dive swoops, and EndLeap restores gravity and
 * AI. Its isLeaping flag ties the chain together, so that a cancelled leap cannot carry on.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Vengeance;

/// <summary>A charge behind the shield.</summary>
public sealed class KnightOfVengeanceSkill0 : BlowSkill
{
    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.move) DoMove(0);
    }
}

/// <summary>Three cuts, between which he turns after his target.</summary>
public sealed class KnightOfVengeanceSkill1 : BlowSkill
{
    private const int FinalBlow = 2;

    protected override AttackType AttackType => AttackType.Skill_1;

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.detect) unit.UpdateFlip();
        else if (eventType == AnimationEventType.move) DoMove(0);
    }

    /// <summary>
    /// All three cuts deal the same damage, but only the one with index 2 knocks the victim.
    /// </summary>
    protected override void Land(IUnit victim)
    {
        Hurt(victim, totalDamage);
        if (indexHitBox == FinalBlow) DoKnock(victim);
    }
}

/// <summary>A burst of ghost fire, then two cuts that he may not bother with when it has missed.</summary>
public sealed class KnightOfVengeanceSkill2 : BlowSkill
{
    private const int GhostFire = 0, FinalBlow = 2;

    protected override AttackType AttackType => AttackType.Skill_2;

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        // Takes the next step each time: with two steps in the template, index 0 pushes by 12 and
        // index 1 by 18.
        if (eventType == AnimationEventType.move) DoMove(indexMove);
        else if (eventType == AnimationEventType.back_to_idle && !isHitBox && MathUtility.GetBool()) unit.DoIdle(force: true);
    }

    protected override void Land(IUnit victim)
    {
        // The burst deals totalDamage as magic and knocks with entry 0; the cuts after it deal
        // totalDamage2, and only the last of them knocks, with entry 1.
        if (indexHitBox == GhostFire)
        {
            Hurt(victim, totalDamage, DamageType.Magic);
            DoKnock(victim);
            return;
        }

        Hurt(victim, totalDamage2);
        if (indexHitBox == FinalBlow) DoKnock(victim, 1);
    }
}

/// <summary>A glide that ends in a thrust.</summary>
public sealed class KnightOfVengeanceSkill3 : BlowSkill
{
    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        // The glide starts with the skill itself and waits for no move event.
        DoMove(0);
    }
}

/// <summary>He rises, hangs for a moment, and swoops through a distant target.</summary>
public sealed class KnightOfVengeanceSkill4 : BlowSkill
{
    /// <summary>
    /// Fixed when the skill starts, so a target that moves during the rise or the wait is not
    /// followed.
    /// </summary>
    private Vector2 positionTarget;
    private Routine? pendingDive;
    private bool isLeaping;

    public float minRange { get; init; } = 10;
    public float positionAirY { get; init; }

    /// <summary>How far beyond the target he lands.</summary>
    public float offsetTarget { get; init; } = 5;

    public float timeDelayAir { get; init; } = 1;
    public float moveSpeedAir { get; init; } = 20;

    /// <summary>The seconds that the dive takes, and its progress on each axis.</summary>
    public float timeMovePlayer { get; init; } = 2;

    public required Curve animationX { get; init; }
    public required Curve animationY { get; init; }

    /// <summary>
    /// EndLeap sends him to idle itself, once the dive is over or the leap is cancelled.
    /// </summary>
    protected override bool CanIdle => false;

    public override void Init()
    {
        base.Init();
        isLeaping = false;
    }

    /// <summary>
    /// The target must be on the ground and strictly farther off than minRange; at exactly 10 the
    /// skill is refused.
    /// </summary>
    public override bool GetCanSkill() =>
        base.GetCanSkill() && unit.Target is { IsValidTarget: true, IsGrounded: true } target
        && Vector2.Distance(unit.Position, target.Position) > minRange;

    /// <summary>
    /// The dive plays a second clip, so its length is added to the time allowed.
    /// </summary>
    public override float GetTimeOut() => base.GetTimeOut() + unit.GetAnimationTime(AnimationType.skill_4_1);

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        isLeaping = true;
        unit.SetCanAI(false);
        // With the target at x = 12 and the knight facing right, he aims for x = 17. Without a
        // target he measures from his own position.
        positionTarget = (unit.Target ?? unit).Position + unit.Direction * offsetTarget;
        // Gravity would pull against the rise and the wait, so it stays off until EndLeap.
        unit.SetCanGravityScale(false);
        unit.MoveSkillPhysic(unit.Position + new Vector2(0, positionAirY), moveSpeedAir, (_, _) => Hang());
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        // A cancel after the landing must not stop movement that no longer belongs to the leap.
        if (!isLeaping) return;

        EndLeap();
        unit.StopMoveAll();
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.flip) unit.UpdateFlip();
    }

    private void Hang()
    {
        pendingDive?.Stop();
        // The rise may report its end after a cancel, and no dive may be scheduled then.
        if (isLeaping) pendingDive = RunAfter(timeDelayAir, Dive);
    }

    private void Dive()
    {
        unit.Play(AnimationType.skill_4_1);
        // With the template's curves he has covered 90 percent of the drop at half time and 98
        // percent at the end; the rest is left to gravity.
        unit.MoveSkillCurve(positionTarget, timeMovePlayer, (_, _) => EndLeap(), animationX, animationY);
    }

    private void EndLeap()
    {
        if (!isLeaping) return;

        // Cleared before the calls below, so that a cancel or a move callback arriving during them
        // finds the leap already over.
        isLeaping = false;
        pendingDive?.Stop();
        unit.SetCanGravityScale(true);
        // The AI returns only to a living knight, since a leap can also be ended by his death.
        unit.SetCanAI(!unit.IsDead);
        unit.DoIdle();
    }
}
