/*
 * Joins a fighting unit's skills, animation, movement, shadow and target into one life cycle.
 * SetReference finds or adds the parts, and SetData passes the unit's data on to its skills. Init
 * needs those parts in place; it hooks the handlers and resets the state for a new life, and
 * Revoke ends that life and drops listeners. In between, stat changes, effects, hit box contacts
 * and falls arrive as events, which the small handlers at the end turn into movement speed,
 * refusals, further events and shadow changes.
 */
namespace Cinderwake.Game.Gameplay.Units;

/// <summary>The unit that moves, animates and fights: the common base of heroes, enemies and bosses.</summary>
public abstract partial class DynamicUnit : IUnit
{
    /// <summary>
    /// Revoke sets this to null, so a listener has to subscribe again for each life.
    /// </summary>
    public Action<DynamicUnit, AnimationEventType>? OnTriggerAnimation;
    public Action<DynamicUnit, AnimationEventType, ClipEvent>? OnAnimationEventData;
    public Action<DynamicUnit, Vector2, bool>? OnMoveComplete;

    /// <summary>The unit and its target.</summary>
    public Action<DynamicUnit, IUnit?>? OnBeginSingleAttack, OnEndAttack;

    public Action<DynamicUnit>? OnHardControlEffect, OnCancelAttack;
    public Action<DynamicUnit, ISkillActive, Vector2>? OnSkill;
    public Action<DynamicUnit, ISkillActive>? OnEndSkill;

    /// <summary>The unit, the unit of another team that its hit box touched, and that unit's collider.</summary>
    public Action<DynamicUnit, IUnit, Collider>? OnHitBoxTrigger;

    public Action? OnKnockComplete, OnDash;

    /// <summary>Whether silenced, and for how long.</summary>
    public Action<bool, float>? OnSilent;

    protected TurnUnit? turnUnit;

    public UnitSkill unitSkill { get; private set; } = null!;
    public IAnimation unitAnimation { get; private set; } = null!;
    public Skeleton Skeleton => unitAnimation.Animator;
    public ShadowUnit? shadow { get; private set; }

    /// <summary>Follows the bone "head".</summary>
    public Node? topPosition { get; private set; }

    /// <summary>Drives the bone "rotate": turning it turns the whole body about its middle.</summary>
    public Node? MidPosition { get; private set; }

    /// <summary>A ranged unit's projectile; having one makes the normal attack ranged.</summary>
    public Template? bullet { get; set; }

    public List<Node> bulletPoints { get; } = [];

    public IUnit? Target { get; set; }
    public int KillCount { get; set; }

    /// <summary>
    /// A living unit whose node is inactive is no valid target either.
    /// </summary>
    public override bool IsValidTarget => !IsDead && Node.IsActive;
    public bool TargetIsValid => Target is { IsValidTarget: true };
    public override Vector2 HeadPosition => topPosition?.Position ?? Position;
    public override Node? HeadNode => topPosition;
    public override Vector2 MiddlePosition => MidPosition?.Position ?? Position;
    public override Vector2 BulletPosition => bulletPoints.Count > 0 ? bulletPoints[0].Position : base.BulletPosition;

    public override void SetReference()
    {
        base.SetReference();
        unitSkill = Node.GetOrAdd<UnitSkill>();
        unitSkill.SetReference();
        // An animation already on the node wins, and UnitAnimation is added only where there is
        // none. Skeleton reads through this property, so the bone lookups below must come after
        // it.
        unitAnimation = Node.Get<IAnimation>() ?? Node.Add<UnitAnimation>();
        unitAnimation.SetReference();
        MidPosition = Skeleton.Drive("rotate");
        topPosition = Skeleton.Follow("head");
        shadow = Node.GetInChildren<ShadowUnit>();
        turnUnit = Node.Get<TurnUnit>();
        FindMovements();
        HearOfMoves();
    }

    public override void SetData(CalculateUnitData data, bool isForceLevel = false)
    {
        base.SetData(data, isForceLevel);
        unitSkill.SetData(data, isForceLevel);
    }

    public override void Init()
    {
        base.Init();
        turnUnit?.Init();
        shadow?.Init();
        unitAnimation.Init();
        SetSkin();
        Listeners.Hook(ref unitAnimation.OnAnimationEvent, HandleOnAnimationEvent);
        Listeners.Hook(ref unitAnimation.OnAnimationEventData, HandleOnAnimationEventData);
        ReadyToAttack = true;
        Listeners.Hook(ref OnDealDamage, HandleOnDealDamage);
        Listeners.Hook(ref OnStatChange, HandleOnStatChange);
        Listeners.Hook(ref OnLandChange, HandleOnLandChange);
        Listeners.Hook(ref OnEffectCheck, OnEffectCheckHandle);
        Listeners.Hook(ref OnFallFromGround, HandleOnFallFromGround);
        Listeners.Hook(ref unitCollision.OnTrigger, HandleOnTrigger);
        Listeners.Hook(ref unitCollision.OnTriggerObstacle, HandleOnTriggerObstacle);
        foreach (IMovement movement in movements) movement.Init();
        unitSkill.Init(UnitData);
        DoIdle(false);
        (Target, isDashing, isKnocking) = (null, false, false);
        if (IsValidTarget)
        {
            // Up to a fifth of the melee distance either way: 5 gives a range from -1 to 1.
            distanceAttackRandom = Rng.Range(-distanceMeleeAttack / 5, distanceMeleeAttack / 5);
            SpawnHealthBar();
            Node.Get<ChangeColorUnit>()?.ChangeStartEffect();
        }

        SetRotationZeroCharacter();
        // Whatever order the skeleton has at this moment becomes the default, so a step that
        // alters it must not slip in ahead of this line unless the new order is meant to last.
        DefaultSortingOrder = Skeleton.SortingOrder;
        // Revoke empties both skill events, so the unit's own handlers have to be put back at each
        // Init.
        Listeners.Hook(ref OnSkill, OnSkillHandle);
        Listeners.Hook(ref OnEndSkill, OnEndSkillHandle);
    }

    public override void Revoke()
    {
        // A status left running would tick on, and undo its stat change, in the unit's next life.
        RemoveAllEffect();
        base.Revoke();
        // Movement stops while OnMoveComplete still has its listeners, which are dropped only
        // below.
        StopMoveAll();
        OnFallFromGround -= HandleOnFallFromGround;
        (OnTriggerAnimation, OnAnimationEventData, OnMoveComplete, OnHitBoxTrigger) = (null, null, null, null);
        (OnBeginSingleAttack, OnEndAttack, OnSkill, OnEndSkill) = (null, null, null, null);
        OnCancelAttack = OnHardControlEffect = null;
        // Also puts the unit on the Die layer. TakeDamage turns hits away until this is set to
        // true again.
        SetCanTakeDamage(false);
        (Target, lookDirection) = (null, 0);

        // The routines that would have ended these have just died with the unit.
        (isImmune, IsHolding) = (false, false);
        SetDefaultOrderLayer();
    }

    public override void SetStat(StatType type, float value)
    {
        base.SetStat(type, value);
        // The base call comes first, so that the animation's speed is worked out from the new
        // value.
        if (type == StatType.AttackSpeed) CalculateAnimAttackSpeed();
    }

    public override void SetBaseStat(StatType type, float value)
    {
        base.SetBaseStat(type, value);
        // The base value is the divisor of the animation's speed, so changing it alone changes the
        // speed too.
        if (type == StatType.AttackSpeed) CalculateAnimAttackSpeed();
    }

    public void SetSilent(bool silenced, float duration) => OnSilent?.Invoke(silenced, duration);

    /// <summary>A unit placed outside a battle has no registry to give it data, so it finds its own by its name.</summary>
    protected override void OnCreated()
    {
        // Data given earlier is kept, and while a battle exists the unit waits for its registry.
        if (UnitData is not null || BattleManager.InstanceOrNull) return;
        // Takes what follows the first underscore: "a_b_c" gives "b_c". Without an underscore
        // IndexOf returns -1, so the whole name is used. A name that matches no UnitType makes
        // Enum.Parse throw.
        UnitType type = Enum.Parse<UnitType>(Name[(Name.IndexOf('_') + 1)..], ignoreCase: true);
        SetData(GameData.Instance.CalculateUnitData(BaseData.Instance.GetUnitData(type), new UnitUserData(type)));
    }

    protected override void OnUpdate()
    {
        UpdateRotate();
        if (IsHolding) FollowHolder();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        unitAnimation.ClearTracks();
    }

    /// <summary>
    /// Init hooks this method, so an override is called without any hooking of its own.
    /// </summary>
    protected virtual void HandleOnTriggerObstacle(Collider obstacle) { }

    /// <summary>
    /// An attack speed of 1.5 over a base of 1 plays at 1.5 times the pace. A base of 0 or less
    /// gives 1, which avoids the division.
    /// </summary>
    private void CalculateAnimAttackSpeed() => unitAnimation.SetSpeed(BaseAttackSpeed > 0 ? AttackSpeed / BaseAttackSpeed : 1);

    private void HandleOnStatChange(IUnit unit, StatType type, float oldValue, float newValue)
    {
        // A normal walk under way takes the new speed at once; other kinds of movement keep
        // theirs.
        if (type == StatType.MoveSpeed && IsNormalMoving) unitMovement.MoveSpeed = MoveSpeed;
    }

    private void OnEffectCheckHandle(IUnit victim, IEffect effect)
    {
        // Only ever refuses: CanApply is never set to true here, so a refusal by another listener
        // stands.
        if (effect.IsHardControl && (Immune || IsAnimTag(AnimationTagType.skill))) effect.CanApply = false;
    }

    private void HandleOnTrigger(IUnit other, Collider collider)
    {
        if (other.TeamType != TeamType) OnHitBoxTrigger?.Invoke(this, other, collider);
    }

    private void HandleOnFallFromGround(IUnit unit) => SetActiveShadow(false);
}
