/*
 * Handles jumps, dashes and landings, with JumpCount as the state that ties them together. DoJump
 * either jumps at once or leaves IsStackJump set, and DecideAtCancelPoint then calls it again.
 * Jump picks the first or the air jump by the count, and HandleOnLandChange clears the count on
 * landing.
 */
namespace Cinderwake.Game.Gameplay.Heroes;

public abstract partial class BaseHero
{
    public const int MaxJumps = 2;

    // How far the hero may rise before the camera follows.
    private const float DeadZoneAirborne = 0.15f;
    private const float DeadZoneHigh = 0.4f;

    private const float LowAirJumpHeight = 0.5f;
    private const float LowAirJumpRefundSeconds = 0.1f;

    /// <summary>Jumps since the last landing.</summary>
    public int JumpCount { get; set; }

    /// <summary>A jump waits for the next cancel point.</summary>
    public bool IsStackJump { get; set; }

    /// <summary>
    /// At least 1, even when maxStack is 0. Like the other dash members, it needs unitDash to be
    /// set.
    /// </summary>
    public int GetMaxDashStack() => Math.Max(unitDash!.maxStack, 1);

    public int GetCurrentDashStack() => unitDash!.CurrentStack;

    /// <summary>Seconds already spent on the next charge.</summary>
    public float GetCurrentDashCoolDown() => unitDash!.CurrentTimeCd;

    public override bool DoJump()
    {
        if (!CanJumpStack) return false;
        // Recomputed on each call: a jump that cannot start yet is left waiting, and the call that
        // performs it clears the flag.
        IsStackJump = !CanJump;
        if (IsStackJump) return false;
        Jump();
        return true;
    }

    public override void Jump()
    {
        if (JumpCount >= MaxJumps) return;
        SetCanGravityScale(true);
        // Leaving the ground does not raise the count, so a hero who walks off a ledge still has 0
        // and takes the base jump first.
        if (JumpCount == 0) base.Jump();
        else JumpInAir();
        JumpCount++;
    }

    /// <summary>A skill's leap straight up, which the camera gives room.</summary>
    public void Leap(float distance, float speed)
    {
        CameraController.InstanceOrNull?.SetDeadZone(DeadZoneHigh);
        StopMoveAll();
        DoMoveJump(Position + new Vector2(0, distance), speed);
    }

    public override bool DoDash() => unitDash!.CanDash && base.DoDash();

    public bool DoDash(Action<bool>? callback)
    {
        bool dashed = DoDash();
        callback?.Invoke(dashed);
        return dashed;
    }

    /// <summary>
    /// A dash cut short by a knock or death skips the base handling and only clears the dash state;
    /// a dead hero's layer is left alone.
    /// </summary>
    protected override void HandleDashComplete(Vector2 position, bool completed)
    {
        if (!IsAnimTag(AnimationTagType.knock) && !IsDead)
        {
            base.HandleDashComplete(position, completed);
            return;
        }
        isDashing = false;
        if (!IsDead) SetLayer(LayerConstants.Unit);
    }

    private void JumpInAir()
    {
        CameraController.InstanceOrNull?.SetDeadZone(DeadZoneHigh);
        PlayAndHold(AnimationType.jump_start_double);
        AddAnimation(0, AnimationType.jump_middle, loop: true);
        DoMoveJump(Position + new Vector2(0, distanceJumpDouble), jumpDoubleSpeed);
        if (IsCloseToGround(LowAirJumpHeight)) RunAfter(LowAirJumpRefundSeconds, RefundAirJump);
    }

    /// <summary>
    /// An air jump begun within 0.5 of the ground is given back: the count goes from 2 to 1, which
    /// leaves one more air jump.
    /// </summary>
    private void RefundAirJump()
    {
        if (CanJump) Play(AnimationType.jump_start_double);
        JumpCount = 1;
    }

    private void HandleOnLandChange(IUnit unit, bool grounded)
    {
        CameraController.InstanceOrNull?.SetDeadZone(grounded ? 0 : DeadZoneAirborne);
        // Ground and air steps share AtkIndex, so both taking off and landing start the combo from
        // its first step. Taking off also allows a new air combo, which PlayAirStep shuts off once
        // its steps are spent.
        ResetCombo();
        if (!grounded)
        {
            canAirCombo = true;
            return;
        }
        JumpCount = 0;
        if (!isKnocking && AnimationType == AnimationType.knock_flying) Play(AnimationType.stand_up);
    }

    // The falling clip is queued behind an air attack, and so may begin when the landing has already been handled.
    private void LandIfStillFalling()
    {
        if (IsGrounded && !IsDead && !IsJumpMoving && IsAnimName(AnimationType.jump_middle) && IsGround()) Play(AnimationType.jump_end);
    }
}
