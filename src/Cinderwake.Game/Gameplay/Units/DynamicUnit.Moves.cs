/*
 * Moves the unit through separate components for walking, jumping, dashing and skill moves. The
 * methods beginning with Do test whether the move is allowed and report it, while the plain ones
 * start it at once and need their component to exist. Walks pass through Move and end in
 * FinishWalk, which tells the unit's listeners first and the caller's callback second.
 * DoMoveToTarget and its skill variant use Approach, which turns to the target, asks FreeSpot
 * where to stand, and walks or idles. FindMovements has to run before any of this.
 */
namespace Cinderwake.Game.Gameplay.Units;

public abstract partial class DynamicUnit
{
    private List<IMovement> movements = [];
    /// <summary>
    /// The first is FinishWalk kept as one delegate for reuse; the second is the callback of the
    /// current walk's caller.
    /// </summary>
    private MoveFinished? walkFinished, walkCompletion;
    private Routine? waitMoveGroundEndCoroutine;

    public UnitMovement unitMovement { get; private set; } = null!;
    public UnitJump? unitJump { get; private set; }
    public UnitDash? unitDash { get; private set; }
    public UnitMoveSkill? unitMoveSkill { get; private set; }
    public UnitMoveSkillPhysic? unitMoveSkillPhysic { get; private set; }

    public bool IsNormalMoving => unitMovement.IsMoving;
    public bool IsJumpMoving => unitJump is { IsMoving: true };
    public bool IsDashMoving => unitDash is { IsMoving: true };
    public bool IsSkillMoving => unitMoveSkill is { IsMoving: true };

    /// <summary>Walking, jumping or dashing; skill moves do not count.</summary>
    public bool IsAnyMoving => IsNormalMoving || IsJumpMoving || IsDashMoving;

    public bool IsMoveFast => MoveSpeed == MoveFastSpeed;
    public bool IsFall => GetVelocity().Y < 0;
    /// <summary>
    /// Compares squared lengths, so the limit is a speed of 0.00001.
    /// </summary>
    public bool IsLinear => GetVelocity().LengthSquared() < 1e-10f;

    public virtual void Move(Vector2 position, float speed, MoveFinished? onComplete)
    {
        walkCompletion = onComplete;
        unitMovement.Move(position, speed, walkFinished ??= FinishWalk);
        // A unit in the air that cannot fly keeps its clip, and so does one that is starting a
        // jump.
        if ((IsGrounded || IsFlyable) && !AnimationType.IsAnimationJumpStart()) SetAnimationState(StateType.Move);
    }

    public bool DoMove(Vector2 position, MoveFinished? onComplete = null) => DoMove(position, MoveSpeed, onComplete);

    public bool DoMove(Vector2 position, float speed, MoveFinished? onComplete = null)
    {
        if (!CanMove) return false;
        Move(position, speed, onComplete);
        return true;
    }

    /// <summary>A walk that the player asks for.</summary>
    public bool DoControlMove(Vector2 position)
    {
        if (!CanControlMove) return false;
        // The result tells whether the player may steer; the outcome of DoMove itself is not
        // passed on.
        DoMove(position);
        return true;
    }

    public virtual void MovePatrol() { }

    public void MoveJump(Vector2 position, float speed, MoveFinished? onComplete = null) => unitJump!.Move(position, speed, onComplete);

    public void MoveSkill(Vector2 position, float speed, MoveFinished? onComplete = null) => unitMoveSkill!.Move(position, speed, onComplete);

    public void MoveSkillPhysic(Vector2 position, float speed, MoveFinished? onComplete = null) =>
        unitMoveSkillPhysic!.Move(position, speed, onComplete);

    public void MoveSkillCurve(Vector2 position, float time, MoveFinished? onComplete, Curve curveX, Curve curveY) =>
        unitMoveSkill!.MoveCurve(position, time, onComplete, curveX, curveY);

    public bool DoMoveJump(Vector2 position, float speed, MoveFinished? onComplete = null) =>
        MoveIf(CanMoveJump, unitJump, position, speed, onComplete);

    public virtual bool DoMoveSkill(Vector2 position, float speed, MoveFinished? onComplete = null) =>
        MoveIf(CanMoveSkill, unitMoveSkill, position, speed, onComplete);

    public bool DoMoveSkillPhysic(Vector2 position, float speed, MoveFinished? onComplete = null) =>
        MoveIf(CanMoveSkillPhysic, unitMoveSkillPhysic, position, speed, onComplete);

    public bool DoMoveSkillCurve(Vector2 position, float time, MoveFinished? onComplete, Curve curveX, Curve curveY)
    {
        if (!CanMoveSkill) return false;
        MoveSkillCurve(position, time, onComplete, curveX, curveY);
        return true;
    }

    /// <summary>Walks until the target is just within reach of the normal attack.</summary>
    public void DoMoveToTarget()
    {
        if (Target is not null && CanMove) Approach(Target, IsRanger ? Range : DistanceMeleeAttack, canWait: true);
    }

    /// <summary>
    /// Target and permission are read after the delay, so a target that changed or vanished
    /// meanwhile is respected.
    /// </summary>
    public void DoMoveToTargetToSkill(float skillRange, float timeDelay) => RunAfter(timeDelay, () =>
    {
        if (Target is not null && CanMove) Approach(Target, skillRange, canWait: false);
    });

    /// <summary>A forced fall; <paramref name="complete"/> runs on landing.</summary>
    public void MoveGround(float distance, float speed, MoveFinished? complete, bool canSetAnimSkillFall)
    {
        // A landing wait still running would play jump_end over the fall clip.
        StopIEEndAnimJump();
        StopMoveAll();
        if (canSetAnimSkillFall) Play(AnimationType.skill_fall);
        Restart(ref waitMoveGroundEndCoroutine, WaitForGround());
        // No callback is given to the move, because the end of the distance need not be the
        // ground. WaitForGround reports the landing instead, with a default position rather than
        // the real one.
        MoveJump(Position - new Vector2(0, distance), speed);

        IEnumerator WaitForGround()
        {
            while (!IsGrounded) yield return null;
            complete?.Invoke(default, true);
        }
    }

    public void Teleport(Vector2 position) => Position = position;

    public void StopMoveAll()
    {
        StopMoveNormal();
        StopMoveDash();
        StopMoveJump();
        StopMoveSkill();
        StopMoveSkillPlysic();
    }

    public void StopMoveNormal() => StopIfMoving(unitMovement);

    public void StopMoveDash() => StopIfMoving(unitDash);

    public void StopMoveJump() => StopIfMoving(unitJump);

    public void StopMoveSkill() => StopIfMoving(unitMoveSkill);

    public void StopMoveSkillPlysic() => StopIfMoving(unitMoveSkillPhysic);

    private static void StopIfMoving(IMovement? movement)
    {
        // A movement that is missing or at rest is skipped, so its Stop is not called for nothing.
        if (movement is { IsMoving: true }) movement.Stop();
    }

    private static bool MoveIf(bool allowed, IMovement? movement, Vector2 position, float speed, MoveFinished? onComplete)
    {
        // The component is touched when allowed is true, so the permission passed in must imply
        // that it exists.
        if (allowed) movement!.Move(position, speed, onComplete);
        return allowed;
    }

    private void FindMovements()
    {
        movements = [.. Node.Components.OfType<IMovement>()];
        // Walking is required of every unit; the other components may be absent and leave their
        // fields null.
        unitMovement = Node.Require<UnitMovement>();
        (unitJump, unitDash) = (Node.Get<UnitJump>(), Node.Get<UnitDash>());
        (unitMoveSkill, unitMoveSkillPhysic) = (Node.Get<UnitMoveSkill>(), Node.Get<UnitMoveSkillPhysic>());
        // Comes after the fields are filled, so a movement that reads them here finds them set.
        foreach (IMovement movement in movements) movement.SetReference();
    }

    private void Approach(IUnit target, float reach, bool canWait)
    {
        DoLookDirection(target.Position - Position, false);
        Vector2 stand = FreeSpot(target, GamePlayUtility.CalculateAttackPosition(Position, target.Position, reach), reach, canWait);
        // A foe that keeps apart does not walk for a gap of 0.05 or less: standing at 3.00 with a
        // spot at 3.04, it stops and idles. Units that do not keep apart walk whatever the gap.
        if (MathF.Abs(stand.X - Position.X) > 0.05f || !KeepsApart) isGoingToSpot = DoMove(stand) && KeepsApart;
        else
        {
            if (IsNormalMoving) StopMoveNormal();
            DoIdle();
        }
    }

    private void FinishWalk(Vector2 position, bool completed)
    {
        // Cleared before the callbacks, since one of them may start a new walk to a spot and set
        // it again.
        isGoingToSpot = false;
        // Copied first because a listener of OnMoveComplete may start another walk, which
        // overwrites walkCompletion.
        MoveFinished? completion = walkCompletion;
        OnMoveComplete?.Invoke(this, position, completed);
        completion?.Invoke(position, completed);
    }
}
