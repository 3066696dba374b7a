namespace Cinderwake.Game.Gameplay.Heroes;

public abstract partial class BaseHero
{
    private const float ComboCountSeconds = 3;
    private const float AirStepHangSeconds = 0.25f;
    private const float ChargePushSeconds = 3;
    private const float BlockedDamage = 1;

    /// <summary>The hits in a row, the hero, and the unit just hit (none when the count runs out).</summary>
    public Action<int, IUnit?, IUnit?>? OnChangeComboNumber;

    /// <summary>The running ground step has touched a unit.</summary>
    protected bool hitboxUnit;

    // Made once: every hit that counts schedules it again.
    private Action? resetCountHitCombo;

    // In percent of the hero's Damage.
    public float attackDamagePercent { get; init; } = 100;
    public float attack4DamagePercent { get; init; } = 100;
    public float dashAttackDamagePercent { get; init; } = 100;
    public float attackChargeDamagePercent { get; init; } = 100;
    public float airAttackChargeDamagePercent { get; init; } = 100;

    public float AttackDamagePercent => attackDamagePercent / 100;
    public float Attack4DamagePercent => attack4DamagePercent / 100;
    public float DashAttackDamagePercent => dashAttackDamagePercent / 100;
    public float AttackChargeDamagePercent => attackChargeDamagePercent / 100;
    public float AirAttackChargeDamagePercent => airAttackChargeDamagePercent / 100;

    /// <summary>The impulse at the event <c>move_charge</c>.</summary>
    public Vector2 moveCharge { get; init; }

    /// <summary>The impulse at <c>move_charge_back</c>; a positive x is backwards.</summary>
    public Vector2 moveChargeBack { get; init; }

    public float gravityScaleMoveCharge { get; init; } = UnitTemplate.DefaultGravityScale;

    /// <summary>Hits in a row.</summary>
    public int ComboNumber { get; private set; }

    public virtual void ResetCountHitCombo()
    {
        ComboNumber = 0;
        OnChangeComboNumber?.Invoke(0, this, null);
    }

    /// <summary>The recoil from a blocking unit, or with none from a wall.</summary>
    public virtual void AttackBlock(IUnit? victim)
    {
        ResetCombo();
        Play(AnimationType.attack_block);
        if (unitAnimation.PlayFX("Hero/Hero0000/skin_set_0", "VFX_Hero1_Attack_Block") is { } sparks)
            sparks.Position = GetCustomUnitPosition(1.25f, 1);
    }

    public virtual void AddMoveComboAttack(int index, bool backwards) { }

    /// <summary>Stops the hero in the air and lets it drift upwards, weightless, for a moment.</summary>
    public void Hover(float seconds, float distance, float speed)
    {
        SetCanGravityScale(false, seconds);
        SetVelocity(default);
        DoMoveJump(Position + new Vector2(0, distance), speed);
    }

    protected void HopInAirStep() => Hover(AirStepHangSeconds, distanceJumpAttack, jumpAttackSpeed);

    /// <summary>A normal attack's hit, which may be critical, and then the knock at that index of the hero's list.</summary>
    protected void HitWithAttack(IUnit victim, float share, AttackType attackType, int knock)
    {
        victim.TakeDamage(share * Damage, DamageType, attackType, this, victim, canCrit: true);
        DoKnockByData(victim, knock);
    }

    protected virtual void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        hitboxUnit = true;
        if (AnimationType is AnimationType.attack or AnimationType.attack_1 && victim.IsBlockAttack(attacker, AttackType.Melee))
            AttackBlock(victim);
        if (AnimationType == AnimationType.attack_block)
            victim.TakeDamage(BlockedDamage, DamageType.Physic, AttackType.Melee, attacker, victim);
    }

    protected override void HandleOnTriggerObstacle(Collider obstacle)
    {
        if (AnimationType == AnimationType.attack && IsExistAnimation(AnimationType.attack_block)) StartRoutine(RecoilFromWall());
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        switch (eventType)
        {
            case AnimationEventType.bounce when distanceJumpAttack != 0 && !IsGrounded && animType.IsAnimationComboAttack():
                HopInAirStep();
                break;
            case AnimationEventType.fall: ForceGround(); break;
            case AnimationEventType.move_charge: PushForCharge(moveCharge); break;
            case AnimationEventType.move_charge_back: PushForCharge(moveChargeBack.WithX(-moveChargeBack.X)); break;
            case AnimationEventType.can_flip: CheckAndFlip(); break;
        }
        base.HandleOnAnimationEvent(animType, eventType);
        if (eventType == AnimationEventType.cancel_anim) DecideAtCancelPoint(animType);
    }

    protected override void HandleOnDealDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        base.HandleOnDealDamage(damage, damageType, attackType, attacker, victim);
        if (!attackType.IsNormalAttack() && !attackType.IsSkillAttack()) return;
        ComboNumber++;
        OnChangeComboNumber?.Invoke(ComboNumber, attacker, victim);
        Action reset = resetCountHitCombo ??= ResetCountHitCombo;
        CancelInvoke(reset);
        Invoke(reset, ComboCountSeconds);
    }

    private void PushForCharge(Vector2 impulse)
    {
        if (!IsStatus(StatusType.Rooted))
            AddForceUnit(gravityScaleMoveCharge, GamePlayUtility.VectorFollowFaceUnit(this, impulse), ChargePushSeconds);
    }

    // A tick later, so that a swing that also meets a unit goes through.
    private IEnumerator RecoilFromWall()
    {
        yield return null;
        if (!hitboxUnit && AnimationType == AnimationType.attack) AttackBlock(null);
    }
}
