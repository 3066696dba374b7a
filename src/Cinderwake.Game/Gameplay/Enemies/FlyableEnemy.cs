/*
 * Keeps an enemy hovering at a fixed offset above the ground and brings it back after a knock. A
 * knock gives it gravity so that it falls; when the knock completes, a routine waits until it is
 * no longer knocking and calls MoveSky, which removes the gravity and flies it to its place. The
 * AI is off during the climb and comes back on arrival.
 */
namespace Cinderwake.Game.Gameplay.Enemies;

/// <summary>An enemy that stays in the sky, and climbs back there after every knock.</summary>
public class FlyableEnemy : NormalEnemy
{
    private const float FallingGravity = 6, HoldSeconds = 4;

    private Routine? climbWait;

    public float speedMoveSky { get; init; } = 10;

    /// <summary>Where the unit hovers, from the ground below it.</summary>
    public Vector2 positionAppear { get; init; }

    /// <summary>While this is set the unit is never immune, whatever its endurance.</summary>
    public bool CanCurrentKnock { get; set; } = true;

    public bool CanMoveSky { get; set; }

    public override bool CanKnockout => base.CanKnockout && CanCurrentKnock;
    /// <summary>
    /// Both must hold: a unit the base calls immune can still be knocked while CanCurrentKnock is
    /// true.
    /// </summary>
    public override bool Immune => base.Immune && !CanCurrentKnock;

    public override void Init()
    {
        base.Init();
        Listeners.Hook(ref OnKnockComplete, HandleOnKnockComplete);
        CanMoveSky = true;
    }

    public override void DoKnockBase(IUnit? attacker, Vector2 direction, KnockoutType type, float force)
    {
        if (!CanKnockout || Immune || IsDead) return;

        // Hovering runs at zero gravity, so without this the knocked unit would not fall back.
        SetGravityScale(FallingGravity);
        base.DoKnockBase(attacker, direction, type, force);
    }

    public override void DoKnockBaseXY(IUnit? attacker, Vector2 direction, KnockoutType type, float forceX, float forceY)
    {
        if (Immune || IsDead) return;

        SetGravityScale(FallingGravity);
        // A push with no force on either axis becomes a force of 1 along x; otherwise both values
        // pass unchanged.
        base.DoKnockBaseXY(attacker, direction, type, forceX == 0 && forceY == 0 ? 1 : forceX, forceY);
    }

    public virtual void MoveSky(Action? onArrive = null)
    {
        if (IsDead) return;

        SetGravityScale(0);
        // The target is measured from the ground below the unit now, so it climbs above where the
        // knock left it and not above where it first appeared.
        Vector2 target = GamePlayUtility.GetPositionGround(this) + positionAppear;
        SetCanAI(false, target, speedMoveSky);
        StopMoveAll();
        PlayLoop(IsExistAnimation(AnimationType.move_up) ? AnimationType.move_up : AnimationType.move);
        IsGrounded = false;
        DoMoveSkillPhysic(target, speedMoveSky, (_, _) =>
        {
            SetCanAI(true);
            onArrive?.Invoke();
        });
    }

    public void StopMoveSky() => climbWait?.Stop();

    public override void SetAnimationState(StateType state)
    {
        // A move clip that is already playing is left alone, so the climb's move_up is not
        // replaced by a repeated Move state.
        if (state != StateType.Move || !IsAnimationMove) base.SetAnimationState(state);
    }

    public override void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null)
    {
        base.SetAnimation(track, type, loop, canIdle, speed, callback);
        if (type == AnimationType.attack) SetVelocity(default);
    }

    public override void SetIsHolding(
        bool holding, Node? holder, float offsetX, AnimationType animation, bool followY, float timeAuto, bool standUpAfter)
    {
        // The caller's animation, followY and time are replaced: a flyer is held in knock_flying,
        // without following y, for 4 seconds.
        base.SetIsHolding(holding, holder, offsetX, AnimationType.knock_flying, followY: false, HoldSeconds, standUpAfter);
        if (IsHolding && !IsImmortal && !IsDead) StopMoveAll();
    }

    private void HandleOnKnockComplete()
    {
        if (CanMoveSky) Restart(ref climbWait, ClimbOnceFree());
    }

    private IEnumerator ClimbOnceFree()
    {
        while (isKnocking) yield return null;
        MoveSky();
    }
}
