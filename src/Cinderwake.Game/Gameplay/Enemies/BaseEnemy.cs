namespace Cinderwake.Game.Gameplay.Enemies;

/// <summary>What all enemies share: appearing, patrolling, the melee hit, endurance, the hurt flash and vanishing.</summary>
public abstract partial class BaseEnemy : DynamicUnit
{
    private const float StatSpread = 0.1f, SizeSpread = 0.025f;
    private const float ZoomedOut = 6.2f, ZoomedIn = 5;
    private const float StripSeconds = 9999;

    public Action? OnParalyzeStart;

    private BattleEffects? battleEffects;
    private float templateSize;

    /// <summary>The chance, in percent, that the melee hit makes its victim flinch.</summary>
    public float rate_do_get_hurt { get; init; } = 30;

    /// <summary>In survival, the camera draws back while this unit lives.</summary>
    public bool zoomSurvival { get; init; }

    public bool IsVisiableCamera { get; private set; }
    public BaseHero? Player => BattleManager.InstanceOrNull?.Player;
    public override bool ControlAvailable => base.ControlAvailable && !IsAnimTag(AnimationTagType.appear);

    private bool ZoomsCamera => zoomSurvival && BattleStartData.Instance.Kit.IsEndless;

    public override void SetReference()
    {
        base.SetReference();
        templateSize = Size;
        Node.GetInChildren<ParalyzeEnemy>(includeInactive: true)?.SetReference();
        FindDeathParts();
        Skeleton.ReportVisibility(Node);
    }

    public override void SetData(CalculateUnitData data, bool isForceLevel = false)
    {
        if (BattleStartData.Instance.Kit.RefreshesBossStats && ClassType != UnitClassType.Normal) data.RefreshStats();
        base.SetData(data, isForceLevel);
    }

    public override void Init()
    {
        base.Init();
        AttackType = GetDefaultAttackType;
        BeginAppearance();
        Listeners.Hook(ref OnHitBoxTrigger, HandleOnHitBoxTrigger);
        UpdatePositionInit();
        OriginalMoveSpeed = MoveSpeed;
        dieTop?.Node.SetActive(false);
        if (IsValidTarget) VaryFromTheCrowd();

        SetDistortion(0);
        unitAI?.Init();
        if (!canShowUnit) SetCanAI(false);
        SetCanTakeDamage(false);
        if (ZoomsCamera && !UnitType.IsUnitFace2()) CameraController.InstanceOrNull?.ZoomCamera(ZoomedOut, 0.5f);
        if (appearType == AppearType.Type_4) FaceAtOnce(SpawnData.IsLeft);

        ApperEnd = false;
        SpawnEffectStrip();
    }

    public override void RemoveAllEffect()
    {
        base.RemoveAllEffect();
        DisposeEffectStrip();
    }

    public override void Revoke()
    {
        base.Revoke();
        DisposeEffectStrip();
    }

    public override void DoLifeSteal(float amount)
    {
        base.DoLifeSteal(amount);
        ShowBossBar();
    }

    public override void DoHeal(float amount)
    {
        base.DoHeal(amount);
        ShowBossBar();
    }

    public override void Die()
    {
        base.Die();
        if (ZoomsCamera && !UnitType.IsUnitFace1()) CameraController.InstanceOrNull?.ZoomCamera(ZoomedIn, 1);
    }

    public override void SetAnimationState(StateType state)
    {
        if (state == StateType.Move)
        {
            PlayLoop(GetMoveType());
            return;
        }

        base.SetAnimationState(state);
        if (state == StateType.Die) RunAfter(GetTimeAnimDie(), PlayUnitDisable);
    }

    public override void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null) =>
        PlayClip(track, ChooseClip(type), loop, canIdle, speed, callback);

    /// <summary>The clip to play when <paramref name="type"/> is asked for: a foe with variants of a clip picks one here.</summary>
    protected virtual AnimationType ChooseClip(AnimationType type) => type;

    /// <summary>Plays a clip that has been chosen.</summary>
    private protected void PlayClip(int track, AnimationType type, bool loop, bool canIdle, float speed, Action<AnimationType>? callback)
    {
        if (type == AnimationType.appear)
        {
            type = GetAnimationAppear();
            if (type is AnimationType.appear_standby or AnimationType.appear_standby_torch) (loop, canIdle) = (true, false);
        }

        type = type switch
        {
            AnimationType.jump_end or AnimationType.jump_middle or AnimationType.jump_start => AnimationType.idle,
            AnimationType.knock_landing when IsWeighty => AnimationType.knock_landing_1,
            _ => type,
        };

        if (!IsAnimTag(AnimationTagType.appear) && !type.IsAnimationApearStandBy()) EndAppearance();

        // Nothing follows a single idle, so it would freeze in its last pose.
        loop |= type == AnimationType.idle;
        base.SetAnimation(track, type, loop, canIdle && type != AnimationType.appear_standby, speed, callback);
    }

    /// <summary>Binds the battle screen's boss bar to this unit, if it is of a kind that has one.</summary>
    protected void ShowBossBar() => BattleDisplay.Current?.UpdateHealthEnemy(this);

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (eventType == AnimationEventType.vfx_map_1) EnviromentMapManager.InstanceOrNull?.SetActiveVFXMap1(true);
        else if (eventType == AnimationEventType.vfx_map_2) EnviromentMapManager.InstanceOrNull?.SetActiveVFXMap2(true);
        else if (eventType == AnimationEventType.can_hurt && !IsDead) SetCanTakeDamage(true);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SetDistortion(0);

        // A foe taken from the pool starts unseen, as its figure's watch does: the word that it left the view when it was put away
        // could not reach it, so it would still count as in sight wherever it came back.
        IsVisiableCamera = false;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();

        // The ground probe is deeper than the leap is high, and would end it at take-off.
        bool isTakingOff = IsJumpAppearType3 && GetVelocity().Y > 0;
        if (Time.FrameCount % 2 == 0 && !isTakingOff) UpdateGroundEnemy();
    }

    protected override void OnBecameVisible() => BattleEventManager.InvokeOnChangeUnitVisiable(this, IsVisiableCamera = true);

    protected override void OnBecameInvisible() => BattleEventManager.InvokeOnChangeUnitVisiable(this, IsVisiableCamera = false);

    private static float Vary(float value, float share) => value * Rng.Range(1 - share, 1 + share);

    private void VaryFromTheCrowd()
    {
        DetectRange = Vary(DetectRange, StatSpread);
        Range = Vary(Range, StatSpread);
        MoveFastSpeed = Vary(MoveFastSpeed, StatSpread);
        SetSize(Vary(templateSize, SizeSpread), animate: false);
    }

    private void SpawnEffectStrip()
    {
        if (healthBarEffect == null || battleEffects is not null || BaseData.Instance.BattleEffects is not { } template) return;

        var data = new EffectData(null, this, StripSeconds, EffectPositionType.UpperTop);
        battleEffects = GamePlayUtility.GetAndInitEffect<BattleEffects>(template, data);
        battleEffects.SetData(this);
    }

    private void DisposeEffectStrip()
    {
        if (battleEffects && battleEffects.Victim == this) battleEffects.Dispose();
        battleEffects = null;
    }
}
