/*
 * Starts jumps and dashes and picks the clip that follows when they end. DoJump and DoDash test
 * permission, then call Jump or Dash, which stop the unit's other movements before starting their
 * own. A dash ends in HandleDashComplete, which in the air hands over to the routine in
 * CanEndAnimJumpCoroutine; that routine waits for the ground and plays the landing clip. Changes
 * of ground contact arrive through HandleOnLandChange, which can start the same wait.
 */
namespace Cinderwake.Game.Gameplay.Units;

public abstract partial class DynamicUnit
{
    public float distanceJump { get; set; }
    public float jumpSpeed { get; set; }
    public float distanceJumpDouble { get; set; }
    public float jumpDoubleSpeed { get; set; }
    public float distanceJumpAttack { get; set; }
    public float jumpAttackSpeed { get; set; }
    public float distanceDash { get; set; }
    public float dashSpeed { get; set; }

    /// <summary>From the start of a dash until its movement ends, whatever clip plays meanwhile.</summary>
    public bool isDashing { get; protected set; }

    public Vector2 PositionStartDash { get; protected set; }

    /// <summary>The wait that plays the landing clip.</summary>
    public Routine? CanEndAnimJumpCoroutine { get; private set; }

    public virtual bool DoJump()
    {
        if (!CanJump) return false;
        Jump();
        return true;
    }

    public virtual void Jump()
    {
        StopMoveAll();
        Play(AnimationType.jump_start);
        DoMoveJump(Position + new Vector2(0, distanceJump), jumpSpeed);
    }

    public virtual bool DoDash()
    {
        if (!CanDash) return false;
        Dash();
        return true;
    }

    public virtual void Dash()
    {
        // First, because ending an earlier dash puts the unit back within reach of hits.
        StopMoveAll();
        SetLayer(LayerConstants.Die);
        // Set after the stop as well, since the end handler of an earlier dash clears this flag.
        isDashing = true;
        PlayAndHold(AnimationType.dash);
        unitDash!.Move(Position + Direction * distanceDash, dashSpeed, HandleDashComplete);
        OnDash?.Invoke();
        PositionStartDash = Position;
    }

    public void StartWaitEndAnimJump()
    {
        StopIEEndAnimJump();
        CanEndAnimJumpCoroutine = StartRoutine(WaitEndAnimJump());
    }

    public void StopIEEndAnimJump()
    {
        CanEndAnimJumpCoroutine?.Stop();
        CanEndAnimJumpCoroutine = null;
    }

    protected virtual void HandleDashComplete(Vector2 position, bool completed)
    {
        isDashing = false;
        // A held unit keeps its present layer and clip.
        if (IsHolding) return;
        SetLayer(LayerConstants.Unit);
        if (!IsGrounded)
        {
            if (AnimationType == AnimationType.air_attack_2) return;
            AddAnimation(0, AnimationType.jump_middle, loop: true);
            StartWaitEndAnimJump();
        }
        else if (AnimationType != AnimationType.attack_3)
        {
            if (BattleManager.InstanceOrNull is { IsSteering: true }) PlayLoop(AnimationType.move);
            else if (MathF.Abs(PositionStartDash.Y - Position.Y) < 0.1f) Play(AnimationType.dash_end);
            else SetAnimationState(StateType.Idle);
        }
    }

    private void HandleOnLandChange(IUnit unit, bool grounded)
    {
        // Leaving the ground is handled through RunAfter, and OnLeftGround tests the state again
        // when it runs.
        if (grounded) OnLanded();
        else if (IsAnimTag(AnimationTagType.jump)) RunAfter(0, OnLeftGround);
        SetActiveShadow(grounded && canShowUnit);
    }

    private void OnLanded()
    {
        bool falling = IsAnimName(AnimationType.jump_start_double) || IsAnimName(AnimationType.jump_middle);
        if (falling && !IsDead && this is not BaseEnemy && !IsHardControlStatus) Play(AnimationType.jump_end);
        if (!IsAnyMoving) SetVelocity(default);
    }

    private void OnLeftGround()
    {
        if (isKnocking || IsHolding) return;
        StartWaitEndAnimJump();
        if ((IsAnimTagRun || IsAnimTag(AnimationTagType.idle)) && !IsGrounded && !IsDead) PlayLoop(AnimationType.jump_middle);
    }

    private IEnumerator WaitEndAnimJump()
    {
        // Gives a unit that has just taken off time to leave the ground, or the loop below could
        // end at once. With a Delta of 0.02 the wait is 0.1 seconds.
        yield return Wait.Seconds(5 * Time.Delta);
        while (!IsGrounded) yield return null;
        if (!IsDead && CanSetAnimationJumpEnd) Play(AnimationType.jump_end);
        if (!IsAnyMoving) SetVelocity(default);
    }
}
