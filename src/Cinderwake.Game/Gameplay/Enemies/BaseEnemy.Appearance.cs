namespace Cinderwake.Game.Gameplay.Enemies;

public abstract partial class BaseEnemy
{
    private const float PortalSeconds = 0.5f;

    private static readonly Vector2 leapIn = new(-21, 18);

    /// <summary>In the air after leaping in.</summary>
    public bool IsJumpAppearType3 { get; protected set; }

    /// <summary><see cref="IUnit.OnAppearEnd"/> has been raised in this life.</summary>
    public bool ApperEnd { get; protected set; }

    /// <summary>Wakes a unit that is standing by.</summary>
    public virtual void SetAppearEnd()
    {
        if (!AnimationType.IsAnimationApearStandBy()) return;

        Play(AnimationType.appear_end);
        if (ClassType != UnitClassType.Normal || UnitType == UnitType.Faceless_Slave) ShowBossBar();
    }

    /// <summary>The entrance that the spawn asks for, where the figure has the clip for it.</summary>
    public virtual AppearType GetAppearType()
    {
        if (appearType != AppearType.Random) return CanAppearAs(appearType) ? appearType : AppearType.Type_1;

        AppearType[] choices = [AppearType.Type_1, AppearType.Type_3, AppearType.Type_4];
        return Rng.Pick(Array.FindAll(choices, CanAppearAs));
    }

    /// <summary>Starts the entrance, and returns its clip.</summary>
    public virtual AnimationType GetAnimationAppear()
    {
        switch (GetAppearType())
        {
            case AppearType.Type_1:
                ObjectPool.Spawn(Templates.Get(PathConstants.FXAppearType1), Position);
                SetShowUnit(false);
                RunAfter(PortalSeconds, () => SetShowUnit(true));
                return AnimationType.idle;
            case AppearType.Type_2:
                return AnimationType.appear_standby;
            case AppearType.Type_3:
                SetCanTakeDamage(true);
                AddForceUnit(leapIn, 1);
                IsJumpAppearType3 = true;
                PooledVfx.Play("smoke", MiddlePosition);
                return AnimationType.move_fast;
            case AppearType.Type_4:
                return Either(AnimationType.appear_type_4, AnimationType.appear_type_4_1);
            default:
                return AnimationType.idle;
        }
    }

    /// <summary>A hidden unit does not think.</summary>
    public virtual void SetShowUnit(bool show)
    {
        canShowUnit = show;
        Skeleton.Alpha = show ? 1 : 0;
        SetCanAI(show);
        shadow?.SetActive(show && IsGrounded);
    }

    /// <summary>A clip or, with even chance, its variant where the figure has that.</summary>
    protected AnimationType Either(AnimationType plain, AnimationType variant) =>
        IsExistAnimation(variant) && MathUtility.GetBool() ? variant : plain;

    private bool CanAppearAs(AppearType type) => type switch
    {
        AppearType.Type_2 => IsExistAnimation(AnimationType.appear_standby),
        AppearType.Type_3 => IsExistAnimation(AnimationType.move_fast),
        AppearType.Type_4 => IsExistAnimation(AnimationType.appear_type_4),
        _ => type == AppearType.Type_1,
    };

    private void BeginAppearance()
    {
        // The first probe of the ground then reports a landing, which shows the shadow.
        (IsGrounded, IsJumpAppearType3) = (IsGrounded && !isCheckUpdateGround, false);
        (canShowUnit, Skeleton.Alpha) = (true, 1);
        shadow?.SetActive(false);

        if (Player is { } hero) FaceAtOnce(hero.Position.X < Position.X);
        SetAnimationState(StateType.Appear);
        Listeners.Hook(ref OnLandChange, EndLeapOnLanding);
    }

    // Without the turning clip, which would replace the entrance.
    private void FaceAtOnce(bool left)
    {
        DoLookDirection(new(left ? -1 : 1, 0), force: true);
        SetFlipCharacter(lookDirection < 0);
    }

    private void EndAppearance()
    {
        if (IsDead) return;

        if (!canTakeDamage) SetCanTakeDamage(true);
        if (ApperEnd) return;

        ApperEnd = true;
        OnAppearEnd?.Invoke(this);
    }

    private void EndLeapOnLanding(IUnit unit, bool grounded)
    {
        if (!grounded || !IsJumpAppearType3) return;

        SetVelocity(GetVelocity().WithX(0));
        IsJumpAppearType3 = false;
    }
}
