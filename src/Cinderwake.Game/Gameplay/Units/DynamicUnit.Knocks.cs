/*
 * Makes the unit take knocks and deal them to others. DoKnock, DoKnockByType and DoKnockByData
 * settle the direction and strength, then mostly pass them to DoKnockBase or DoKnockBaseXY. Those
 * two refuse the knock, push a unit that is already lying, or interrupt it and start IEDoKnockUp
 * in coroutineKnock. The routine runs the flight, landing, lying and standing clips as the kind
 * requires and closes with FinishKnock, which raises OnKnockComplete. The flag isKnocking is
 * shared by these steps and must be cleared on whichever way out is taken.
 */
namespace Cinderwake.Game.Gameplay.Units;

public abstract partial class DynamicUnit
{
    private const float TakeOffSeconds = 0.1f;

    protected Routine? coroutineKnock;
    protected bool isImmune;

    /// <summary>
    /// The pending end of immunity. Each new grant restarts it, so the latest duration counts, even
    /// when it is shorter than what was left.
    /// </summary>
    private Routine? coroutineResetImmune;

    /// <summary>The knocks the unit's attacks deal, by hit-box index; also how long it lies after each kind it takes.</summary>
    public KnockData[] knockData { get; set; } = [];

    /// <summary>The diagonal fall of a unit knocked down in the air.</summary>
    public float distanceFallAttack { get; set; } = 10;

    public float fallAttackSpeed { get; set; } = 30;

    /// <summary>From the start of a knock until the unit begins to stand up.</summary>
    public bool isKnocking { get; protected set; }

    /// <summary>Takes a knock at the caller's strength. The hard and medium kinds exist only at fixed strengths.</summary>
    public void DoKnock(IUnit attacker, KnockoutType type, float forceX, float forceY = 0)
    {
        switch (type)
        {
            // Zero force sends InterruptForKnock down its flinch branch, so a hit neither pushes
            // the unit nor starts the knock routine.
            case KnockoutType.Hit: DoKnockBase(attacker, AwayFrom(attacker), type, 0); break;
            case KnockoutType.KnockBack_Normal: DoKnockBase(attacker, AwayFrom(attacker), type, forceX); break;
            case KnockoutType.KnockUp_Normal: DoKnockBase(attacker, Vector2.UnitY, type, forceX); break;
            // The direction is zero, so the force pushes nowhere, but it has to differ from zero
            // to get past InterruptForKnock.
            case KnockoutType.KnockDown when CanBeKnockedDown: DoKnockBase(attacker, default, type, 10); break;
            case KnockoutType.Knock_Curve_Normal:
                // The two parts are signs that forceX and forceY scale separately. A unit at 3
                // with its attacker at 5 gets (-1, 1); at equal X it also goes left.
                DoKnockBaseXY(attacker, new(Position.X > attacker.Position.X ? 1 : -1, 1), type, forceX, forceY);
                break;
        }
    }

    /// <summary>Takes a knock at its kind's fixed strength.</summary>
    public void DoKnockByType(IUnit attacker, KnockoutType type)
    {
        (Vector2 away, Vector2 up) = (AwayFrom(attacker), Vector2.UnitY);
        switch (type)
        {
            case KnockoutType.Hit: DoKnockBase(attacker, away, type, 0); break;
            case KnockoutType.KnockBack_Normal: DoKnockBase(attacker, away, type, 20); break;
            case KnockoutType.KnockBack_Hard: DoKnockBase(attacker, away, type, 40); break;
            case KnockoutType.KnockUp_Normal: DoKnockBase(attacker, up, type, 50); break;
            case KnockoutType.KnockUp_Hard: DoKnockBase(attacker, up, type, 100); break;
            case KnockoutType.Knock_Curve_Normal: DoKnockBase(attacker, up + away, type, 30); break;
            case KnockoutType.Knock_Curve_Medium: DoKnockBase(attacker, up + away, type, 40); break;
            case KnockoutType.Knock_Curve_Hard: DoKnockBase(attacker, up + away, type, 50); break;
            // Here a knock-down is just a diagonal fall made with the jump movement, and the knock
            // routine is not started. With a distance of 10, a unit to the right of its attacker
            // heads 10 right and 10 down. A grounded unit is left alone.
            case KnockoutType.KnockDown when CanBeKnockedDown && !IsGrounded:
                DoMoveJump(Position + new Vector2(Maths.Sign(Position.X - attacker.Position.X), -1) * distanceFallAttack, fallAttackSpeed);
                break;
        }
    }

    /// <summary>Deals one of this unit's own knocks to a victim.</summary>
    public virtual void DoKnockByData(IUnit victim, int index)
    {
        if (index < 0 || index >= knockData.Length) Log.Error(Name + ": knockData is null");
        else DoKnockByData(victim, knockData[index]);
    }

    public void DoKnockByData(IUnit victim, KnockData data)
    {
        // A blinded unit deals no knock, and a victim that is not a DynamicUnit is passed over.
        if (!HasEffect(EffectType.Blind)) (victim as DynamicUnit)?.DoKnock(this, data.knockoutType, data.knockForce, data.knockForceY);
    }

    public virtual void DoKnockBase(IUnit? attacker, Vector2 direction, KnockoutType type, float force)
    {
        if (RefusesKnock) return;
        bool isKnockBack = type is KnockoutType.KnockBack_Normal or KnockoutType.KnockBack_Hard;
        // A lying unit slides but keeps its clip and its running routine, so the time it lies is
        // not extended. Other kinds with force go on below and restart the whole knock.
        if (IsLying && isKnockBack)
        {
            SetVelocity(default);
            AddForceUnit(direction, force);
            return;
        }

        // In the air a knock-back keeps its direction and force but runs the flight and landing of
        // a knock-up. Its lying time is then looked up under KnockUp_Normal too.
        if (isKnockBack && !IsGrounded) type = KnockoutType.KnockUp_Normal;
        // Has to come before the force is added, because it clears the velocity.
        if (!InterruptForKnock(force != 0)) return;
        AddForceUnit(direction, force);
        Restart(ref coroutineKnock, IEDoKnockUp(type, direction));
    }

    public virtual void DoKnockBaseXY(IUnit? attacker, Vector2 direction, KnockoutType type, float forceX, float forceY)
    {
        if (RefusesKnock) return;
        // Unlike in DoKnockBase, a lying unit is just pushed here whatever the kind.
        if (IsLying)
        {
            SetVelocity(default);
            AddForceOtherUnitXY(direction, forceX, forceY);
            return;
        }

        if (!InterruptForKnock(forceX != 0 || forceY != 0)) return;
        AddForceOtherUnitXY(direction, forceX, forceY);
        Restart(ref coroutineKnock, IEDoKnockUp(type, direction));
    }

    /// <summary>
    /// The first entry of the kind wins. Without one the result is null, and GetTimeSleep turns
    /// that into no lying time.
    /// </summary>
    public KnockData? GetKnockData(KnockoutType type) => Array.Find(knockData, data => data.knockoutType == type);

    public virtual float GetTimeSleep(KnockoutType type) => GetKnockData(type)?.timeSleep ?? 0;

    public void SetAnimationGetHurt(bool force)
    {
        // The force argument lifts the isKnocking test alone; the flinch still needs the ground
        // and never cuts into a sleep, appearance or skill clip.
        if ((force || !isKnocking) && IsGrounded && AnimationType != AnimationType.sleep && !AnimationType.IsAnimationApearStandBy()
            && !IsAnimTag(AnimationTagType.skill))
            Play(AnimationType.get_hurt);
    }

    public virtual void SetAnimationKnockBack() => SetAnimationGetHurt(true);

    /// <summary>Plays the landing, and returns its length.</summary>
    public virtual float SetAnimationKnockUp_KnockLanding() => PlayKnockLanding();

    public void AutoStandup()
    {
        // Cuts the lying short. The clip's end handler then stops the knock routine, which would
        // otherwise still be waiting out its time.
        if (AnimationType == AnimationType.sleep) Play(AnimationType.stand_up, HandleCompletAnimationStanUp);
    }

    public void StopCoroutineKnock()
    {
        // Ends the knock silently: OnKnockComplete is not raised and the rotation is not reset,
        // unlike in FinishKnock.
        coroutineKnock?.Stop();
        isKnocking = false;
    }

    /// <summary>Switching immunity off leaves a pending end running.</summary>
    public virtual void SetIsImmune(bool value, float seconds)
    {
        isImmune = value;
        if (value) Restart(ref coroutineResetImmune, seconds, () => isImmune = false);
    }

    public void StopCoroutineResetImmune() => coroutineResetImmune?.Stop();

    protected virtual IEnumerator IEDoKnockUp(KnockoutType type, Vector2 direction)
    {
        isKnocking = true;
        // A landing wait left over from a jump would play jump_end over the knock clips.
        StopIEEndAnimJump();
        GameSound.InstanceOrNull?.PlaySoundByPath(PathConstants.SFX_Knock_Path, PathConstants.SFX_Knock_Name);
        switch (type)
        {
            case KnockoutType.Hit:
                SetAnimationGetHurt(true);
                break;
            case KnockoutType.KnockBack_Normal or KnockoutType.KnockBack_Hard:
                SetAnimationKnockBack();
                break;
            case KnockoutType.KnockUp_Normal or KnockoutType.KnockUp_Hard:
                yield return FlyUntilGrounded(IsExistAnimation(AnimationType.knock_up) ? AnimationType.knock_up : AnimationType.knock_flying);
                // This landing goes through the overridable method, while the curve kinds below
                // call PlayKnockLanding directly, so an override does not affect them.
                yield return Wait.Seconds(SetAnimationKnockUp_KnockLanding());
                yield return LieAndStandUp(type, announceLying: true);
                break;
            case KnockoutType.KnockDown:
                PlayAndHold(AnimationType.knock_landing);
                OnHardControlEffect?.Invoke(this);
                yield return Wait.Seconds(GetAnimationTime(AnimationType.knock_landing));
                yield return LieAndStandUp(type, announceLying: false);
                break;
            case KnockoutType.Knock_Curve_Normal or KnockoutType.Knock_Curve_Medium or KnockoutType.Knock_Curve_Hard:
                yield return FlyUntilGrounded(AnimationType.knock_flying);
                yield return Wait.Seconds(PlayKnockLanding());
                yield return LieAndStandUp(type, announceLying: false);
                break;
        }

        // Hit and knock-back arrive here without a yield, so their isKnocking is cleared and
        // OnKnockComplete raised in the same step that starts their clip.
        FinishKnock();
    }

    protected IEnumerator FlyUntilGrounded(AnimationType flight)
    {
        PlayAndHold(flight);
        OnHardControlEffect?.Invoke(this);
        // Lets the push lift the unit first; one that still counts as grounded would otherwise
        // land at once.
        yield return Wait.Seconds(TakeOffSeconds);
        while (!IsGrounded) yield return null;
    }

    protected IEnumerator LieAndStandUp(KnockoutType type, bool announceLying)
    {
        // A unit without a sleep clip skips the lying time and stands up straight away.
        if (IsExistAnimation(AnimationType.sleep))
        {
            PlayLoop(AnimationType.sleep);
            if (announceLying) OnHardControlEffect?.Invoke(this);
            yield return Wait.Seconds(GetTimeSleep(type));
        }

        // Cleared before the standing clip, so a unit that is rising can flinch again through
        // SetAnimationGetHurt.
        isKnocking = false;
        if (!IsDead) Play(AnimationType.stand_up);
        yield return Wait.Seconds(GetAnimationTime(AnimationType.stand_up));
    }

    protected void FinishKnock()
    {
        SetRotationZeroCharacter();
        isKnocking = false;
        OnKnockComplete?.Invoke();
    }

    private bool CanBeKnockedDown => !Immune && CanKnockout && !IsFlyable;

    private bool IsLying => AnimationType is AnimationType.sleep or AnimationType.knock_landing;

    private bool RefusesKnock =>
        Immune || IsAnimTag(AnimationTagType.paralyze) || !Node.IsActive || IsAnimTag(AnimationTagType.skill) || IsRooted;

    private Vector2 AwayFrom(IUnit attacker) => (Position - attacker.Position).Normalized();

    /// <summary>Stops what the unit was doing. False when it only flinches.</summary>
    private bool InterruptForKnock(bool hasForce)
    {
        // These stops happen even when the unit then merely flinches, so a hit without force still
        // breaks off an attack or a skill move.
        CancelAttack(true);
        StopMoveSkill();
        StopMoveSkillPlysic();
        if (hasForce && CanKnockout)
        {
            SetVelocity(default);
            return true;
        }

        SetAnimationGetHurt(false);
        // Raised although no knock began, so a listener waiting for the end of the knock hears
        // from this branch as well.
        OnKnockComplete?.Invoke();
        return false;
    }

    private float PlayKnockLanding()
    {
        SetRotationZeroCharacter();
        PlayAndHold(AnimationType.knock_landing);
        return GetAnimationTime(AnimationType.knock_landing);
    }

    private void HandleCompletAnimationStanUp(AnimationType finished)
    {
        SetRotationZeroCharacter();
        // Null means no knock has been started on this unit. Otherwise the routine is stopped
        // before FinishKnock, so that it cannot finish a second time later.
        if (coroutineKnock == null) return;
        coroutineKnock.Stop();
        FinishKnock();
    }
}
