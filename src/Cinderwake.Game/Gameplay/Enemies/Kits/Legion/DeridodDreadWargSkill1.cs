/*
 * Slides the unit forward in a pounce and lets animation events decide how it ends. PlaySkill
 * switches the AI off and arms one grab; jump_forward starts the slide, and Land deals damage and
 * may seize the prey. A detect event after a hit stops the slide and starts the maul, which LetGo
 * ends, while over_through leads to CheckTurn. Each of these endings hands control back to the AI,
 * at once or after the turn.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Legion;

/// <summary>A pounce that pins a grounded hero and mauls it. After a miss the warg skids round.</summary>
public sealed class DeridodDreadWargSkill1 : BlowSkill
{
    private const float JawsAhead = 2, LongestHold = 1.5f, MaulSeconds = 1;
    private const float TurnBeyond = 1.5f, TurnStepDelay = 0.23f, TurnStep = 2;

    /// <summary>The warg thinks again this many ticks before its turn is over.</summary>
    private const int TurnLeadTicks = 30;

    private Routine? pounce;
    private bool canGrab;

    public float distance { get; init; } = 5;
    public float time { get; init; } = 1;

    protected override AttackType AttackType => AttackType.Skill_2;
    protected override bool CanIdle => false;

    public override bool GetCanSkill() => base.GetCanSkill() && unit.IsGrounded;

    /// <summary>
    /// The maul is a clip of its own, so its length is added to the time allowed for the skill.
    /// </summary>
    public override float GetTimeOut() => base.GetTimeOut() + unit.GetAnimationTime(AnimationType.skill_2_1);

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);

        // Should something cut the clip short of its events, the time-out still wakes the warg.
        unit.SetCanAI(false, GetTimeOut());
        canGrab = true;
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        // Handled before the guard below, so the warg still turns when the skill's clip is no
        // longer playing.
        if (eventType == AnimationEventType.flip) unit.UpdateFlip();
        if (!IsPlayAnimation) return;

        switch (eventType)
        {
            case AnimationEventType.jump_forward:
                unit.StopMoveJump();
                pounce = unit.SlideTo(unit.GetCustomUnitPosition(distance, 0).X, time);
                break;
            // Without a hit this case does not match, and the slide runs on.
            case AnimationEventType.detect when isHitBox:
                pounce?.Stop();
                unit.Play(AnimationType.skill_2_1);
                // One second is shorter than LongestHold, so LetGo normally comes before the
                // hold's own limit of 1.5.
                RunAfter(MaulSeconds, LetGo);
                break;
            case AnimationEventType.over_through:
                CheckTurn();
                break;
        }
    }

    protected override void Land(IUnit victim)
    {
        // Damage comes before the checks, so a victim is hurt even when the grab is already spent.
        Hurt(victim, totalDamage);
        if (!IsPlayAnimation || !canGrab || victim is not DynamicUnit prey) return;

        canGrab = false;
        player?.UpdateFlip(unit);
        if (player is { IsGrounded: false })
        {
            DoKnock(prey);
            return;
        }

        prey.HoldingData = prey.HoldingData with { IsCheckObstacleAndGround = true };
        prey.SetIsHolding(true, unit.MidPosition, JawsAhead * unit.Direction.X,
            AnimationType.knock_landing, followY: false, LongestHold, standUpAfter: true);
    }

    protected override void HandleCompleteAnimation(AnimationType finished) => unit.DoIdle(force: true);

    private void LetGo()
    {
        unit.SetCanAI(true);
        // The hold may have ended by other means, and then the hero must not be made to stand up
        // again.
        if (player is not { IsHolding: true } hero) return;

        hero.Release();
        hero.Play(AnimationType.stand_up);
    }

    private void CheckTurn()
    {
        if (unit.DistanceTarget <= TurnBeyond || unit.IsFaceTarget())
        {
            unit.SetCanAI(true);
            return;
        }

        pounce?.Stop();
        unit.PlayAndHold(AnimationType.move_fast_turn, HandleCompleteAnimation);
        // The AI wakes 30 ticks early: at 60 ticks a second, a turn of 0.8 seconds keeps it off
        // for 0.3. Max stops a clip shorter than the lead from giving a negative time.
        unit.SetCanAI(false, Math.Max(unit.GetAnimationTime(AnimationType.move_fast_turn) - TurnLeadTicks * Time.Delta, 0));
        RunAfter(TurnStepDelay, () => unit.Advance(TurnStep, unit.MoveSpeed));
    }
}
