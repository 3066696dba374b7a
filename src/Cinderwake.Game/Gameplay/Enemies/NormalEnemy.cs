namespace Cinderwake.Game.Gameplay.Enemies;

/// <summary>An enemy that bursts, falls or is cut in two when it dies, and may break off an attack that missed.</summary>
public class NormalEnemy : BaseEnemy
{
    private const float BurstWeight = 60, FallWeight = 20, CutWeight = 20;

    protected bool isOnHitAttack;

    // All that the death needs of the clips played: the last one, and the last that was not a flinch.
    private AnimationType lastClip, lastStance;

    public DieType dieType { get; set; } = DieType.Type_Random;

    /// <summary>How far the legs run on without the rest.</summary>
    public float dieMovePosition { get; init; } = 2;

    public float timeWaitToDisable { get; init; } = 6;

    /// <summary>A plain attack that hit nothing ends at its <c>back_to_idle</c> event.</summary>
    public virtual bool CanCheckBackToIdle { get; init; }

    /// <summary>The killing blow drove the body to the left.</summary>
    public bool isDameLeft { get; protected set; }

    protected DieMove? dieMove { get; private set; }

    public override void Init()
    {
        base.Init();
        dieMove = Node.Get<DieMove>();
        isOnHitAttack = false;
    }

    public override void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null)
    {
        type = ChooseClip(type);
        if (type == AnimationType.die) type = GetAnimationDie();

        lastClip = type;
        if (!type.IsAnimationKnocked() && !type.IsAnimationGetHurt()) lastStance = type;
        if (Node.IsActive) PlayClip(track, type, loop, canIdle, speed, callback);
    }

    protected virtual void BackToIdle()
    {
        Play(AnimationType.idle);
        isOnHitAttack = false;
    }

    protected virtual void HandleOnDeadEnemy(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim) =>
        isDameLeft = attacker is null ? IsLeft : victim.Position.X < attacker.Position.X;

    /// <summary>Chooses the death, starts it, and returns its clip.</summary>
    protected virtual AnimationType GetAnimationDie()
    {
        DieType type = ChooseDeath();
        if (type == DieType.Type_3 && !BaseRoamingData.Instance.SettingRoammingData.EnabledBleedEffect) type = DieType.Type_1;

        AnimationType clip = AnimationType.die;
        if (type == DieType.Type_1) PlayDieEffect();
        else if (type == DieType.Type_3) clip = CutInTwo();
        else if (isDameLeft == IsLeft && IsExistAnimation(AnimationType.die_1)) clip = AnimationType.die_1;

        PlaySoundDie(type);
        if (type != DieType.Type_3 || dieTop is null) RunAfter(timeWaitToDisable, () => SetActive(false));
        return clip;
    }

    public override void PlayUnitDisable()
    {
        base.PlayUnitDisable();

        // The upper half goes with its unit, and would otherwise blink out.
        if (dieTop is { Node.IsActive: true }) dieTop.PlayUnitDisable();
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        isOnHitAttack |= IsPlainAttack(AnimationType);
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        bool hasMissed = IsPlainAttack(animType) && !isOnHitAttack;
        if (eventType == AnimationEventType.cancel_anim) isOnHitAttack = false;
        else if (eventType == AnimationEventType.back_to_idle && hasMissed && CanCheckBackToIdle) BackToIdle();
    }

    // A variant of the attack that the figure picks is as plain as the attack.
    private static bool IsPlainAttack(AnimationType clip) =>
        clip is AnimationType.attack or AnimationType.attack_1 or AnimationType.attack_2 or AnimationType.attack_3;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        lastClip = lastStance = AnimationType.none;
        Listeners.Hook(ref OnDead, HandleOnDeadEnemy);
    }

    private DieType ChooseDeath()
    {
        if (lastClip == AnimationType.sleep || lastClip.IsAnimationKnock()) return DieType.Type_1;
        if (dieType != DieType.Type_Random) return dieType;

        bool canBeCut = dieTop is not null && IsExistAnimation(AnimationType.die_landing_upper);
        return Rng.Range(0, FallWeight + BurstWeight + (canBeCut ? CutWeight : 0)) switch
        {
            < FallWeight => DieType.Type_2,
            <= FallWeight + BurstWeight => DieType.Type_1,
            _ => DieType.Type_3,
        };
    }

    private AnimationType CutInTwo()
    {
        if (dieTop is not null) ThrowUpperBody(dieTop);

        bool wasStanding = lastStance
            is AnimationType.attack or AnimationType.attack_1 or AnimationType.idle or AnimationType.idle_1 or AnimationType.idle_2;
        if (wasStanding || dieMove is null) return AnimationType.die_idle_bottom;

        dieMove.Move(Position + Direction * dieMovePosition, MoveSpeed, null);
        return AnimationType.die_run_bottom;
    }

    private void ThrowUpperBody(DieAnimation top)
    {
        top.Position = Position;
        top.Node.SetActive(true);
        top.Init(IsLeft, isDameLeft);
        AnimationType flying =
            IsExistAnimation(AnimationType.die_flying_upper) ? AnimationType.die_flying_upper : AnimationType.die_fly_upper;
        top.SetData(flying, AnimationType.die_landing_upper, () =>
        {
            dieMove?.Stop();
            SetVelocity(default);
        });
        RunAfter(timeWaitToDisable, top.PlayUnitDisable);
    }
}
