/*
 * Runs a basic attack from request to end. The request methods ask their gate, then the unit aims,
 * starts its clip and hands over to TimeAttack. That sets two separate timers: one raises
 * OnEndAttack once the clip's length has passed, the other makes the unit ready again after
 * AttackSpeedTime. A combo, charge or dash attack clip that reaches its cancel point ends the
 * attack before the first timer does.
 */
namespace Cinderwake.Game.Gameplay.Units;

public abstract partial class DynamicUnit
{
    private const float TimeHitStop = 0.2f;

    protected Routine? coroutineEndNormalAtk;

    private float distanceAttackRandom;

    /// <summary>The melee reach before each spawn shortens it a little, so that a crowd does not stand on one spot.</summary>
    public float distanceMeleeAttack { get; set; } = 1;

    /// <summary>
    /// The absolute value means the random part can only shorten the reach: 1 with a random -0.2
    /// gives 0.8, and so does 0.2.
    /// </summary>
    public float DistanceMeleeAttack => distanceMeleeAttack - MathF.Abs(distanceAttackRandom);
    public bool ReadyToAttack { get; set; }
    public IUnit? LastTarget { get; set; }
    public bool IsRanger => AttackType == AttackType.Range;
    public AttackType GetDefaultAttackType => bullet != null ? AttackType.Range : AttackType.Melee;

    public bool DoAttack()
    {
        if (!CanAttack) return false;
        Attack();
        return CanDoHit = true;
    }

    public virtual bool DoAttackCharge()
    {
        if (!CanHoldAttack) return false;
        AttackCharge();
        return CanDoHit = true;
    }

    /// <summary>
    /// Needs neither a target nor ReadyToAttack, unlike DoAttack, and leaves CanDoHit as it was.
    /// </summary>
    public bool DoHoldAttack()
    {
        if (!CanHoldAttack) return false;
        Attack();
        return true;
    }

    public void Attack()
    {
        AimAttack();
        SetAnimationState(StateType.Attack);
        TimeAttack();
    }

    public virtual void AttackCharge()
    {
        AimAttack();
        Play(IsGrounded ? AnimationType.attack_charge : AnimationType.air_attack_charge);
        TimeAttack();
    }

    public virtual void CancelAttack(bool forceIdleAnim)
    {
        Target = null;
        StopMoveNormal();
        DoIdle(forceIdleAnim);
        OnCancelAttack?.Invoke(this);
    }

    /// <summary>Starts the unit's attack sequence afresh, where it has one.</summary>
    public virtual void RefreshAttack() { }

    // Made once: a method passed as a delegate is a new object each time.
    private Action? becomeReadyToAttack, endAttack;

    public void InvokeReadyToAttack(float time)
    {
        ReadyToAttack = false;
        Action ready = becomeReadyToAttack ??= BecomeReadyToAttack;
        // Drops the call still pending from an earlier attack, which would otherwise make the unit
        // ready too soon.
        CancelInvoke(ready);
        InvokeUtility.Invoke(this, ready, time);
    }

    public IEnumerator IEHitStop()
    {
        // Waits in real time, because a scaled wait would stretch with a lowered time scale and at
        // 0 would not end.
        yield return Wait.RealSeconds(TimeHitStop);
        GameSetup.Instance.SetTimeScale(1);
    }

    public IEnumerator IEWaitEndAttack(DynamicUnit unit, Action<DynamicUnit> onComplete, float timeOut)
    {
        yield return unit.WaitForTagToPass(AnimationTagType.attack, timeOut);
        onComplete(unit);
    }

    /// <summary>Waits for a clip with the tag to start and then to end, for at most <paramref name="timeOut"/> seconds each.</summary>
    public IEnumerator WaitForTagToPass(AnimationTagType tag, float timeOut)
    {
        yield return Wait.EndOfFrame;
        // Covers a clip that has been requested but has not started. If the tag does not show up,
        // this gives up after timeOut and the second loop ends at once; the longest wait is about
        // twice timeOut.
        for (float elapsed = Time.Delta; !IsAnimTag(tag) && elapsed < timeOut; elapsed += Time.Delta) yield return null;
        for (float elapsed = 0; IsAnimTag(tag) && elapsed < timeOut; elapsed += Time.Delta) yield return null;
    }

    private void AimAttack()
    {
        // The dash takes its end point from Direction before the unit turns to its target. That
        // turn is not forced, so CanRotate may refuse it.
        if (isDashing) unitDash!.DashAttack(Position + Direction * distanceDash);
        AttackType = GetDefaultAttackType;
        if (Target is not null) SetLookDirection(Target.Position - Position, false);
        LastTarget = Target;
        StopMoveNormal();
    }

    private void TimeAttack()
    {
        coroutineEndNormalAtk = RunAfter(AnimationTimeCurrent, endAttack ??= EndAttack);
        InvokeReadyToAttack(AttackSpeedTime);
    }

    /// <summary>
    /// Target is read when the attack ends, so subscribers may get null if CancelAttack has dropped
    /// it meanwhile.
    /// </summary>
    private void EndAttack() => OnEndAttack?.Invoke(this, Target);

    private void BecomeReadyToAttack() => ReadyToAttack = true;
}
