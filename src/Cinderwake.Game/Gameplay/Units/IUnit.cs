namespace Cinderwake.Game.Gameplay.Units;

/// <summary>The base of everything that fights: identity, team, events, layers and the pooled life cycle.</summary>
public abstract partial class IUnit : Component, IPoolItem
{
    private const float TrialHealth = 1_000_000_000;

    public EventDamage? OnDealDamage, OnTakeDamage, OnDead, OnBeforeDead, OnKill;
    public EventCalculateDamage? OnCalculateDealDamage, OnCalculateTakeDamage;
    public Action<IUnit, IEffect>? OnEffectCheck, OnEffectAdded, OnEffectRemove, OnEffectChange;
    public Action<IUnit>? OnInit, OnAppearEnd, OnFallFromGround, OnTeamTypeChange;
    public Action<IUnit, StatusType, bool>? OnStatusChange;
    public Action<IUnit, bool>? OnLandChange, OnVisibleChange;

    /// <summary>The unit, the stat, its old value and its new one.</summary>
    public Action<IUnit, StatType, float, float>? OnStatChange;

    protected readonly UnitState unitState = new();
    protected UnitCollision unitCollision = null!;
    protected IUnitAI? unitAI;

    private Routine? layerDieReturn, autoCanAI;

    public UnitClassType ClassType { get; set; }
    public bool IsFlyable { get; set; }

    /// <summary>The art was drawn facing left.</summary>
    public bool IsReverseFlip { get; init; }

    /// <summary>The damage type of the unit's normal attacks.</summary>
    public DamageType DamageType { get; set; }

    public AttackType AttackType { get; set; }

    /// <summary>Shared with the stat cache; never change it through the unit.</summary>
    public CalculateUnitData UnitData { get; set; } = null!;

    /// <summary>The wave entry the unit came from; a summoned unit has none of its own.</summary>
    public SpawnUnitData SpawnData { get; set; } = new();

    /// <summary>The first child, which carries the art. Its horizontal scale is the facing.</summary>
    public Node visual { get; private set; } = null!;

    public bool IsDead { get; protected set; }
    public float DeadTime { get; protected set; }
    public bool IsHome { get; set; }
    public bool canShowUnit { get; set; } = true;
    public Vector2 PositionApper { get; set; }
    public Collider? LastCollider2D { get; set; }
    public bool IsPushToPool { get; set; }
    public float LastTimeDisable { get; set; }

    public TeamType TeamType
    {
        get;
        set
        {
            bool changed = field != value;
            field = value;
            if (changed) UnitManager.HandleSideChange(this);
            unitCollision?.SetSide(value);
            OnTeamTypeChange?.Invoke(this);
        }
    }

    public UnitType UnitType => UnitData.UnitType;
    public AppearType appearType => SpawnData.AppearType;
    public bool IsBoss => ClassType == UnitClassType.Boss;
    public bool IsMiniBoss => ClassType == UnitClassType.MiniBoss;

    public abstract bool IsValidTarget { get; }
    public abstract Vector2 HeadPosition { get; }

    /// <summary>The node whose place is <see cref="HeadPosition"/>, if the head has one.</summary>
    public virtual Node? HeadNode => null;
    public abstract Vector2 MiddlePosition { get; }
    public virtual Vector2 BulletPosition => MiddlePosition;
    public virtual bool IsLeft => visual.LocalScale.X < 0;
    public virtual bool CanDespawn => true;

    /// <summary>(-1, 0) or (1, 0).</summary>
    public Vector2 Direction => new(IsLeft ? -1 : 1, 0);

    public virtual bool IsVisible
    {
        get => GetLayer() == LayerConstants.Default;
        set
        {
            SetLayer(value ? LayerConstants.Default : LayerConstants.Invisible);
            OnVisibleChange?.Invoke(this, value);
        }
    }

    /// <summary>Finds the unit's parts. It runs exactly once, when the template is built.</summary>
    public virtual void SetReference()
    {
        visual = Node.Children[0];
        MyRigid = Node.Require<Body>();
        gravityScale = MyRigid.GravityScale;
        unitAI = Node.Get<IUnitAI>();
        healingEffect ??= Templates.Find("Effects/HealingEffect");

        // Bosses and mini-bosses get their bar from the battle screen.
        healthBarEffect = healthBarEffect == null && ClassType == UnitClassType.Normal ? Templates.Find("Effect/HealthBarEffect") : null;
        unitCollision = Node.GetOrAdd<UnitCollision>();
        unitCollision.SetReference();
    }

    public virtual void SetData(CalculateUnitData data, bool isForceLevel = false)
    {
        UnitData = data;
        unitStats.SetData(data.Stats, data.BaseStats);
    }

    /// <summary>Prepares the unit for a fight. It can run twice in one life.</summary>
    public virtual void Init()
    {
        (IsDead, DeadTime) = (false, 0);
        unitStats.Init();
        unitState.Init();
        OnInit?.Invoke(this);
        RemoveHealthBar();
        Listeners.Hook(ref OnDead, HandleOnDead);
        if (spawnEffect != null) GamePlayUtility.GetAndInitEffect(spawnEffect, this, null);
        colliderGround = null;
        unitCollision.Init();
        TotalDamageHealth = 0;
        if (BattleStartData.Instance.Kit.IsSparring)
        {
            if (UnitType.IsHero()) RunAfter(2, () => SetIsImmortal(true, ConfigConstants.TimeOfDaySeconds));
            else SetBaseHealth(TrialHealth);
        }

        PositionApper = Position;
    }

    /// <summary>Forgets what the unit gathered in this life. Listeners subscribe again after the next <see cref="Init"/>.</summary>
    public virtual void Revoke()
    {
        OnDealDamage = OnTakeDamage = OnDead = OnBeforeDead = OnKill = null;
        OnCalculateDealDamage = OnCalculateTakeDamage = null;
        OnEffectCheck = OnEffectAdded = OnEffectRemove = null;
        OnInit = OnTeamTypeChange = null;
        OnVisibleChange = OnLandChange = null;
        (OnStatusChange, OnStatChange) = (null, null);
        RemoveHealthBar();
        LastCollider2D = null;
        ArmorLosePercent = ResistanceLosePercent = 0;
        RevokePhysics();
    }

    public virtual void PushToPool()
    {
        if (UnitPool.ValidInstance) UnitPool.Instance.Despawn(this);
    }

    /// <summary>Deactivating a unit despawns it.</summary>
    public void SetActive(bool active) => Node.SetActive(active);

    public void SetPosition(Vector2 position) => Position = position;

    public int GetLayer() => Node.Layer;

    /// <summary>Moves the body alone: the hit boxes stay on their own layer.</summary>
    public void SetLayer(int layer) => Node.Layer = layer;

    public bool IsLayerUnit() => GetLayer() == LayerConstants.Unit;

    public bool IsLayerDie() => GetLayer() == LayerConstants.Die;

    /// <summary>Takes the unit out of reach of every hit for a while.</summary>
    public void SetLayerDie(float time)
    {
        if (IsLayerDie()) return;
        SetLayer(LayerConstants.Die);
        Restart(ref layerDieReturn, time, () => SetLayer(LayerConstants.Unit));
    }

    public bool IsStatus(StatusType type) => unitState.IsStatus(type);

    /// <summary>Listeners hear of the change before the flag is stored.</summary>
    public void SetStatus(StatusType type, bool value)
    {
        OnStatusChange?.Invoke(this, type, value);
        unitState.SetStatus(type, value);
    }

    public void SetCanAI(bool value) => unitAI?.CanAI = value;

    /// <summary>Switching the AI off this way switches it back on after some seconds.</summary>
    public void SetCanAI(bool value, float timeAutoAI)
    {
        SetCanAI(value);
        if (!value) Restart(ref autoCanAI, timeAutoAI, UnpauseUnit);
    }

    public void SetCanAI(bool value, Vector2 targetPosition, float moveSpeed) =>
        SetCanAI(value, GamePlayUtility.CalculatorTimeMove(Position, targetPosition, moveSpeed));

    public void PauseUnit() => SetCanAI(false);

    public void UnpauseUnit() => SetCanAI(true);

    /// <summary>Hands a hero to its AI at the difficulty of an arena rank, or takes it back.</summary>
    public void SetAuto(bool value, ArenaServerRankType rank)
    {
        HeroNormalAI ai = Node.Require<HeroNormalAI>();
        ai.Init();
        ai.DefineRankCheat(rank);
        ai.Enabled = value;
        SetCanAI(value);
    }

    protected override void OnDisabled()
    {
        Revoke();
        if (!CanDespawn) return;
        BattleEventManager.InvokeOnDespawn(this);
        PushToPool();
    }

    /// <summary>Replaces a pending delayed step with a new one; a negative delay only cancels.</summary>
    protected void Restart(ref Routine? pending, float seconds, Action step)
    {
        pending?.Stop();
        pending = seconds < 0 ? null : RunAfter(seconds, step);
    }

    protected void Restart(ref Routine? running, IEnumerator steps)
    {
        running?.Stop();
        running = StartRoutine(steps);
    }

    private void HandleOnDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim) => RemoveHealthBar();
}
