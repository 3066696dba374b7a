/*
 * Runs a cast from charge to recovery. PlaySkill spends a charge, cancels the caster's skills,
 * starts the clip and the recharge timer, and leaves WaitEndSkill to close the hit boxes and free
 * the unit once the clip's tag has passed or time is up. Meanwhile the unit's events reach each
 * bound active skill, and the handlers act only in the one that is SkillActiveLast. SetData must
 * run before Init, which derives the cooldown and fills the charges from it. IECooldownAvaiable
 * reschedules itself until the charges are full.
 */
namespace Cinderwake.Game.Gameplay.Units.Skills;

/// <summary>
/// A skill that a unit casts. The cast plays its clip; until the clip has passed, the skill hears the caster's animation events in
/// <see cref="OnTriggerEvent"/> and its hit boxes in <see cref="OnHitBox"/>.
/// </summary>
public abstract class ISkillActive : ISkill
{
    private const float UnlimitedRange = 100;

    protected Vector2 position;
    protected int indexHitBox, indexMove, indexHitstop;
    protected float damage_percent, damage_percent2;
    protected bool isHitBox, canHitBox;
    protected Routine? endSkillCoroutine;

    private Routine? coroutineStopAnimJumpEnd;

    /// <summary>The clip that the cast plays.</summary>
    public AnimationType type { get; init; } = AnimationType.none;

    public KnockData[] knockData { get; init; } = [];
    public MoveData[] moveDatas { get; init; } = [];
    public float distanceMoveGround { get; init; } = 20;
    public float speedMoveGround { get; init; } = 50;
    public float skillMoveRange { get; init; }
    public float timeEndSkill { get; init; } = 5;
    /// <summary>
    /// Kept apart from IsReady, so that casting can be switched off and on again without losing
    /// whether the skill was ready.
    /// </summary>
    public bool CurrentCanSkill { get; set; } = true;

    /// <summary>An enemy casts only from <see cref="RangeMin"/> up to, not including, this distance.</summary>
    public float Range { get; set; }

    public float RangeMin { get; set; }
    /// <summary>
    /// Worked out at each read, so a change in the unit's damage during a cast counts. A
    /// damage_percent of 1.5 on 100 damage gives 150.
    /// </summary>
    public float totalDamage => damage_percent * unit.Damage;
    public float totalDamage2 => damage_percent2 * unit.Damage;
    public bool IsPlayAnimation => unit.AnimationType == GetAnimationType();

    protected static BaseHero? player => BattleManager.InstanceOrNull?.Player;
    protected virtual bool autoUpdateFlip => true;
    protected virtual bool CanBackToIdle => false;
    protected virtual bool CanIdle => true;
    protected virtual AnimationTagType SkillAnimationTag => AnimationTagType.skill;

    private bool IsCurrent => unit.SkillActiveLast == this;
    private bool IsCastByFoe => unit is BaseEnemy { TeamType: TeamType.Enemy };

    /// <summary>
    /// False without a target, so a foe with nobody to aim at cannot cast.
    /// </summary>
    private bool IsTargetInRange =>
        unit.Target is { } target && Vector2.Distance(unit.Position, target.Position) is var distance && distance >= RangeMin && distance < Range;

    public override bool GetCanSkill() => IsActiveSkillReady() && CurrentCanSkill && (!IsCastByFoe || IsTargetInRange);

    public virtual AnimationType GetAnimationType() => type;

    public virtual float GetTimeOut() => unit.GetAnimationTime(GetAnimationType());

    public virtual Vector2 CalculateSkillPosition() => unit.Position;

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        // A range of 0, which is also what a missing key gives, becomes 100.
        Range = Value(CustomStatKeyType.range) is var range and not 0 ? range : UnlimitedRange;
        RangeMin = Value(CustomStatKeyType.range_min);
        damage_percent = Value(CustomStatKeyType.damage_percent);
        damage_percent2 = Value(CustomStatKeyType.damage_percent2);
        IsReady = Level >= 0;
    }

    public override void Init()
    {
        CalculateCooldown(unit);
        canHitBox = false;
        Listeners.Hook(ref unit.OnTriggerAnimation, HandleOnTriggerAnimation);
        Listeners.Hook(ref unit.OnAnimationEventData, HandleOnAnimationEventData);
        Listeners.Hook(ref unit.OnHitBoxTrigger, HandleOnHitBoxTrigger);
        // Gives back all charges in every life; the setter also announces the cooldown.
        CurrentCoolDownStack = CoolDownMaxStack;
    }

    /// <summary>Casts, without asking <see cref="GetCanSkill"/>.</summary>
    public virtual void PlaySkill(Vector2 target)
    {
        // Spent before the timer is set, whose test adds it back. With 3 charges the first cast
        // leaves 2, and 2 + 1 = 3 starts a full cooldown; the second leaves 1, and the time
        // remaining is kept.
        CurrentCoolDownStack--;
        if (IsCastByFoe && autoUpdateFlip && unit.Target is not null) unit.UpdateFlip(unit.Target);
        (isHitBox, position) = (false, target);
        // Must come before canHitBox is set, because CancelSkill on this same skill clears it.
        unit.CancelAllSkill();
        canHitBox = true;
        unit.SetAnimation(0, GetAnimationType(), loop: false, CanIdle, callback: HandleCompleteAnimation);

        // The first charge spent starts the timer; later ones let it run on.
        SetCooldown(CurrentCoolDownStack + 1 == CoolDownMaxStack ? cooldown : TimeRemain);
        // A clip shorter than the attack interval still holds the unit for the whole interval: 0.4
        // against 0.6 gives 0.6.
        float timeOut = Math.Max(GetTimeOut(), unit.AttackSpeedTime);
        unit.InvokeReadyToAttack(timeOut);
        endSkillCoroutine = StartRoutine(WaitEndSkill(timeOut));
        indexHitstop = -1;
        StopAnimJumpEnd();
    }

    /// <summary>Every cast first cancels all of the caster's skills, so this must be safe on an idle one.</summary>
    public virtual void CancelSkill()
    {
        // Cuts WaitEndSkill off, so a cast cancelled before its end raises no OnEndSkill from
        // there. The null check covers a skill that was never cast.
        endSkillCoroutine?.Stop();
        canHitBox = false;
        unit.DoIdle(false);
    }

    /// <summary>Keeps a hero's landing clip from cutting off a cast made in the air.</summary>
    protected virtual void StopAnimJumpEnd()
    {
        if (unit.IsGrounded || unit is not BaseHero) return;
        coroutineStopAnimJumpEnd?.Stop();
        coroutineStopAnimJumpEnd = StartRoutine(Steps());

        // The landing routine may not exist yet when the cast begins, so this looks for it each
        // tick and stops it once it appears.
        IEnumerator Steps()
        {
            while (unit.CanEndAnimJumpCoroutine == null) yield return null;
            unit.StopIEEndAnimJump();
        }
    }

    protected virtual void OnTriggerEvent(AnimationEventType eventType)
    {
        // OnHitBox sets isHitBox, so a cast that has hit something does not return to idle early.
        if (eventType == AnimationEventType.back_to_idle && CanBackToIdle && !isHitBox) unit.Play(AnimationType.idle);
    }

    protected virtual void OnHitBox(DynamicUnit attacker, IUnit victim) => isHitBox = true;

    protected virtual void HandleCompleteAnimation(AnimationType finished) { }

    protected virtual void HandleOnTriggerAnimation(DynamicUnit caster, AnimationEventType eventType)
    {
        if (IsCurrent) OnTriggerEvent(eventType);
    }

    protected virtual void HandleOnAnimationEventData(DynamicUnit caster, AnimationEventType eventType, ClipEvent eventData)
    {
        if (!IsCurrent) return;
        switch (eventType)
        {
            case AnimationEventType.move: indexMove = eventData.Int; break;
            case AnimationEventType.hitbox: indexHitBox = eventData.Int; break;
            case AnimationEventType.hitstop: indexHitstop = eventData.Int; break;
            case AnimationEventType.detect_flip when unit.TeamType == TeamType.Enemy: unit.UpdateFlip(); break;
        }
    }

    protected virtual void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        // Open only from PlaySkill until the cast ends or is cancelled, so a later touch deals
        // nothing.
        if (IsCurrent && canHitBox) OnHitBox(attacker, victim);
    }

    protected void DoKnock(IUnit victim, int index = 0)
    {
        // A bad index is logged by FindKnock and knocks nobody; a victim that is not a DynamicUnit
        // is passed over.
        if (FindKnock(index) is { } knock) (victim as DynamicUnit)?.DoKnock(unit, knock.knockoutType, knock.knockForce, knock.knockForceY);
    }

    /// <summary>Knocks the victim up and towards the caster.</summary>
    protected void DoKnockKnockCurveReduce(IUnit victim, int index = 0)
    {
        if (FindKnock(index) is not { } knock) return;
        Vector2 direction = new(victim.Position.X < unit.Position.X ? 1 : -1, 1);
        (victim as DynamicUnit)?.DoKnockBaseXY(unit, direction, knock.knockoutType, knock.knockForce, knock.knockForceY);
    }

    protected void DoMove(int index, bool faceUnit = true)
    {
        if (index < 0 || index >= moveDatas.Length) Log.Error($"[Skill {Name}][DoMove] Not found data");
        else unit.DoMoveAddForce(moveDatas[index], faceUnit);
    }

    /// <summary>Drops an airborne caster to the ground first; a grounded one goes on at once.</summary>
    protected void MoveGround(Action? complete, bool canSetAnimSkillFall)
    {
        if (unit.IsGrounded) complete?.Invoke();
        else unit.MoveGround(distanceMoveGround, speedMoveGround, (_, _) => complete?.Invoke(), canSetAnimSkillFall);
    }

    /// <summary>One charge returns, and the timer for the next one starts.</summary>
    protected override void IECooldownAvaiable()
    {
        // Ends the chain of recharges. From 0 of 3 charges, three calls each return one and
        // schedule another, and the fourth stops here.
        if (CurrentCoolDownStack >= CoolDownMaxStack) return;
        // Set before the charge is added, because the CurrentCoolDownStack setter announces the
        // cooldown and would otherwise send the end time that has just passed.
        timeEndCooldown = Time.Now + cooldown;
        CurrentCoolDownStack++;
        ScheduleRecharge();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        unit.OnTriggerAnimation -= HandleOnTriggerAnimation;
        unit.OnAnimationEventData -= HandleOnAnimationEventData;
    }

    private KnockData? FindKnock(int index)
    {
        if (index >= 0 && index < knockData.Length) return knockData[index];
        Log.Error(Name + ": knockData is null");
        return null;
    }

    private IEnumerator WaitEndSkill(float timeOut)
    {
        yield return unit.WaitForTagToPass(SkillAnimationTag, timeOut);
        canHitBox = false;
        // Raised before the idle test below, so a listener that starts another clip keeps it:
        // IsPlayAnimation is then false.
        unit.OnEndSkill?.Invoke(unit, this);
        if (CanIdle && IsPlayAnimation) unit.DoIdle(true);
        unit.ReadyToAttack = true;
    }
}

/// <summary>An active skill that also keeps its design cooldown as the length of a boost.</summary>
public abstract class ISkillBoost : ISkillActive
{
    /// <summary>
    /// Not cut by the owner's CooldownReduction, unlike cooldown: 10 seconds at a reduction of 0.2
    /// recharge in 8, while this stays 10.
    /// </summary>
    public float CoolDownTime { get; set; }

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        CoolDownTime = Value(CustomStatKeyType.cooldown);
    }
}
