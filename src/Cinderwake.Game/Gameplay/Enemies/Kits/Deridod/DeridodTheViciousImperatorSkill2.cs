/*
 * Runs a boss skill in stages: a strike clip that can grab the hero, then a follow-up clip chosen
 * by how the grab went. Animation events reach HandleStrikeEvent and set flags there; Land reads
 * them when a hitbox connects, so a clip's events must come before the hits they describe.
 * HandleCompleteAnimation then picks the slam for a held hero, or leaves it to chance after a
 * miss. PlaySkill also books one further cast, which CancelSkill stops.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Deridod;

/// <summary>A grab, then a leaping slam. After a miss he may slam all the same, and he tries once more if the hero stays close.</summary>
public sealed class DeridodTheViciousImperatorSkill2 : BlowSkill
{
    private const float LongestLeap = 3;
    private const float TiltDegrees = 45, TiltSeconds = 0.5f;

    private Routine? secondCast;
    /// <summary>
    /// Events set these three and later steps read them: isSlam keeps its value until the next
    /// attack_1 or attack_2, and isHoldEvent is true only between hold_on and hold_off.
    /// </summary>
    private bool isSlam, isHoldEvent, turnsToSlam;

    /// <summary>His leap, the toss of the held hero, and the knock of the slam.</summary>
    public Vector2 moveSkill3 { get; init; }

    public Vector2 knockUpSkill3 { get; init; }
    public Vector2 knockCurSkill3 { get; init; }

    /// <summary>The hero must be closer than this for either cast.</summary>
    public float rangeSkillDemo { get; init; } = 2;

    /// <summary>The gravity of the leap.</summary>
    public float gravityScale { get; init; } = 6;

    protected override AttackType AttackType => AttackType.Skill_1;
    protected override bool CanIdle => false;

    private DeridodTheViciousImperator Boss => (DeridodTheViciousImperator)unit;
    /// <summary>
    /// False without a player, and the limit itself is outside: at the default of 2, a hero exactly
    /// 2 away is not close.
    /// </summary>
    private bool IsHeroClose => player is { } hero && Vector2.Distance(hero.Position, unit.Position) < rangeSkillDemo;
    private bool IsStriking => unit.AnimationType is AnimationType.skill_3 or AnimationType.skill_3_2;

    public override bool GetCanSkill() => base.GetCanSkill() && IsHeroClose;

    /// <summary>
    /// Counts the follow-up clip too; the second cast waits for this whole time.
    /// </summary>
    public override float GetTimeOut() => base.GetTimeOut() + unit.GetAnimationTime(AnimationType.skill_3_2);

    public override void PlaySkill(Vector2 target)
    {
        // A value left from an earlier cast would turn the skill_3_1 recovery into a slam at its
        // cancel_anim event.
        turnsToSlam = false;
        StopAndFace();
        base.PlaySkill(target);
        secondCast = RunAfter(GetTimeOut(), () =>
        {
            // The state is read when the timer fires, not when it is booked. Calling
            // base.PlaySkill below, and not this override, keeps the second cast from booking a
            // third.
            if (unit.IsDead || Boss.paralyze.IsParalyze || !IsHeroClose) return;

            unit.UpdateFlip();
            base.PlaySkill(target);
        });
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        secondCast?.Stop();
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (IsStriking) HandleStrikeEvent(eventType);
        else if (unit.AnimationType != AnimationType.skill_3_1) return;
        else if (eventType == AnimationEventType.flip) StopAndFace();
        else if (eventType == AnimationEventType.cancel_anim && turnsToSlam) unit.Play(AnimationType.skill_3_2);
    }

    protected override void Land(IUnit victim)
    {
        if (!IsStriking) return;

        Hurt(victim, totalDamage);
        if (player is not { } hero) return;

        if (isSlam)
        {
            hero.FlipUnit();
            hero.DoKnockBase(unit, unit.Towards(victim, knockCurSkill3), KnockoutType.Knock_Curve_Normal, 1);
        }
        else if (isHoldEvent)
        {
            // The tilt needs IsHolding to be true after the grab, so a hero who was not taken
            // keeps his rotation.
            Boss.GrabPlayer();
            if (hero.IsHolding) hero.SetRotationCharacter(0, hero.IsLeft ? -TiltDegrees : TiltDegrees, TiltSeconds);
        }
    }

    protected override void HandleCompleteAnimation(AnimationType finished)
    {
        if (player is { IsHolding: true })
        {
            unit.Play(AnimationType.skill_3_2);
        }
        else if (MathUtility.GetBool())
        {
            unit.Play(AnimationType.skill_3_1, _ => CancelSkill());
        }
        else
        {
            // If he has his back to the hero he plays skill_3_1 first, whose flip event turns him
            // and whose cancel_anim event starts the slam; if he already faces him, or there is no
            // hero, he slams at once.
            turnsToSlam = player is { } hero && !unit.IsFaceUnit(hero);
            unit.Play(turnsToSlam ? AnimationType.skill_3_1 : AnimationType.skill_3_2);
        }
    }

    private void HandleStrikeEvent(AnimationEventType eventType)
    {
        switch (eventType)
        {
            case AnimationEventType.attack_1: isSlam = false; break;
            case AnimationEventType.attack_2: isSlam = true; break;
            case AnimationEventType.hold_on: isHoldEvent = true; break;
            case AnimationEventType.hold_off:
                // The flag must be passed before it is cleared, or OpenHand would be told each
                // time that no hold was under way.
                Boss.OpenHand(isHoldEvent, knockUpSkill3);
                isHoldEvent = false;
                break;
            case AnimationEventType.move_skill_3:
                unit.AddForceUnit(gravityScale, GamePlayUtility.VectorFollowFaceUnit(unit, moveSkill3), LongestLeap);
                break;
        }
    }

    private void StopAndFace()
    {
        unit.StopMoveAll();
        unit.UpdateFlip();
    }
}
