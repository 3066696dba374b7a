namespace Cinderwake.Game.Gameplay.Heroes;

/// <summary>The unit class of every playable hero, whether the player or its AI steers it.</summary>
public abstract partial class BaseHero : DynamicUnit
{
    private const float ReviveImmortalSeconds = 1.5f;
    private const float ReviveSettleSeconds = 0.3f;
    private const float CheatRepeatSeconds = 0.2f;

    /// <summary>The battle has rebuilt the hero's stats in mid-fight, so passives and sets add their bonuses again.</summary>
    public Action? OnResetUnitData;

    /// <summary>Set on a helper that a map spawns.</summary>
    public bool IsSupportAI { get; set; }

    public HeroNormalAI MyAI { get; private set; } = null!;

    public override bool IsImmortal => IsAnimTag(AnimationTagType.skill) || isImmortal;
    public override bool ControlAvailable => base.ControlAvailable && !IsLive(AnimationTagType.appear);
    public override bool ShowUnitDisable => false;

    protected bool isInArena { get; private set; }

    private bool IsSteeredByAI => MyAI is { Enabled: true, CanAI: true };

    /// <summary>The hero fights at close range, as his kit says.</summary>
    public bool IsHeroMelee() => HeroKit.Of(UnitType)?.IsMelee == true;

    public override void SetReference()
    {
        base.SetReference();
        MyAI = Node.Require<HeroNormalAI>();

        // The battle screen shows a hero's health.
        healthBarEffect = null;

        // The player must never lose the hero in a crowd.
        SetOrderLayer(DefaultSortingOrder = DrawOrder.Units + 1);
    }

    public override void Init()
    {
        isInArena = BattleStartData.Instance.GameMode == GameMode.Arena;
        skinName = ConfigConstants.SkinNameDefault;
        InitWeaponSetLook();
        base.Init();
        SetCanTakeDamage(true);
        Listeners.Hook(ref OnLandChange, HandleOnLandChange);
        Listeners.Hook(ref OnHitBoxTrigger, HandleOnHitBoxTrigger);
        Listeners.Hook(ref OnKnockComplete, ForgetPresses);
        SetActive(true);
        Play(AnimationType.appear);

        CheatCooldownIfAsked();
        if (HeroHud.Cheats is not null) RunAfter(CheatRepeatSeconds, CheatCooldownIfAsked);

        goArenaMark?.SetActive(isInArena && TeamType == TeamType.Ally);
        if (isInArena)
        {
            float factor = ArenaService.Instance.GetReduceDamagePercent(TeamType);
            Damage *= factor;
            BaseDamage *= factor;
        }
        customRender = false;
    }

    public override void Revoke()
    {
        base.Revoke();

        // The release of the button, and the end of a knock immunity, would never reach a hero that has left.
        (isControlAttackDown, IsStackJump, Immune) = (false, false, false);
    }

    /// <summary>A hero that is swapped in counts as falling, and cannot jump before it lands.</summary>
    public void OnChangeHeroHandle()
    {
        SetCanGravityScale(true);
        IsGrounded = false;
        JumpCount = MaxJumps;
        ResetCombo();
    }

    public void DoRevive()
    {
        Init();
        SetLayer(LayerConstants.Unit);
        RunAfter(ReviveSettleSeconds, SupportRevive);
        SetIsImmortal(true, ReviveImmortalSeconds);
        BattleEventManager.InvokeHeroRevive(TeamType, this);
    }

    public void CheatCooldownHero()
    {
        foreach (ISkillActive skill in SkillsActive) skill.cooldown = 0;
    }

    public override bool DoIdle(bool force = false)
    {
        if (!CanIdle) return false;
        if (IsGrounded) Idle(force);
        else PlayLoop(AnimationType.jump_middle);
        return true;
    }

    public override void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null)
    {
        if (type == AnimationType.die && AnimationType == AnimationType.sleep) type = AnimationType.die_knocked_landing;
        if (type.IsAnimationComboAttack()) speed *= 1 + AttackAnimationSpeedPercent;
        base.SetAnimation(track, type, loop, canIdle, speed, callback);
    }

    public override void SetAnimationState(StateType state)
    {
        switch (state)
        {
            case StateType.Idle: PlayLoop(AnimationType.idle); break;
            case StateType.Move: PlayLoop(AnimationType.move); break;
            case StateType.Attack: PlayAttack(); break;
            case StateType.Skill: Play(AnimationType.skill_1); break;
            case StateType.Die: Play(AnimationType.die); break;
            case StateType.Appear: Play(AnimationType.appear); break;
        }
    }

    protected override void OnStarted()
    {
        if (!BattleManager.InstanceOrNull && !UnitManager.InstanceOrNull) Init();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        UpdateGroundHero();
        LandIfStillFalling();
    }

    public void SupportRevive()
    {
        if (!IsSkilling && !IsAttacking) PlayLoop(IsGround() ? AnimationType.idle : AnimationType.jump_middle);
    }

    private void CheatCooldownIfAsked()
    {
        if (HeroHud.Cheats is { IsHeroCooldownOff: true }) CheatCooldownHero();
    }
}
