namespace Cinderwake.Game.Gameplay.Heroes.EleanorKit;

/// <summary>
/// The relic-bearer. Every blow of her combo, dash and charge is magic from the relic's flame; the third step is her heavy one, and a
/// blocking foe does not throw her back.
/// </summary>
public sealed class Eleanor : PushingSwordHero
{
    private const float ChargePushForce = 200;
    private const float ChargeHits = 3;

    private Action? wrapCombo;

    /// <summary>The entries of her knock list.</summary>
    private enum Knock { Step, LastStep, AirStep, AirLastStep, Dash, Charge, AirCharge }

    /// <summary>Read by nothing; kept for the template's sake.</summary>
    public float chargeAtkForce { get; init; }

    /// <summary>Shown on whatever her combo steps and ground charge strike.</summary>
    public Template? impactFX { get; init; }

    public override AnimationType GetAttackAnim(int index) => index switch
    {
        0 => IsGrounded ? AnimationType.attack : AnimationType.air_attack,
        1 => IsGrounded ? AnimationType.attack_1 : AnimationType.air_attack_1,
        2 or 3 => IsGrounded ? AnimationType.attack_2 : AnimationType.air_attack_2,
        _ => AnimationType.attack_1,
    };

    /// <summary>The combo wraps a frame late, so that the last step's press is not taken for a new first one.</summary>
    public override void ResetAtkIndexNow()
    {
        if (AtkIndex < NumberAtk) return;
        Action wrap = wrapCombo ??= ResetCombo;
        CancelInvoke(wrap);
        Invoke(wrap, Time.Delta);
    }

    public override void AttackBlock(IUnit? victim) { }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        victim.LastCollider2D = collider;
        if (AnimationType.IsAnimationComboAttack())
        {
            if (victim is not DynamicUnit moving || !CanDoHit) return;
            ShowImpact(moving);
            if (IsGrounded)
            {
                if (AnimationType == AnimationType.attack_2) Hit(moving, Attack4DamagePercent, Knock.LastStep);
                else Hit(moving, AttackDamagePercent, Knock.Step);
            }
            else if (AnimationType == AnimationType.air_attack_2)
            {
                Hit(moving, Attack4DamagePercent, Knock.AirLastStep, AttackType.ComboAir);
            }
            else
            {
                Hit(moving, AttackDamagePercent, Knock.AirStep, AttackType.ComboAir);
            }
        }
        else if (AnimationType.IsAnimationDashAttack())
        {
            Hit(victim, DashAttackDamagePercent, Knock.Dash);
        }
        else if (AnimationType == AnimationType.attack_charge)
        {
            ShowImpact(victim);
            Hurt(victim, AttackChargeDamagePercent / ChargeHits, AttackType.ComboNormal);
            if (indexHitBox != 0) DoKnockByData(victim, (int)Knock.Charge);
            else (victim as DynamicUnit)?.AddForceOtherUnitXY(ChargePush(Direction), ChargePushForce, ChargePushForce);
        }
        else if (AnimationType == AnimationType.air_attack_charge)
        {
            Hit(victim, AirAttackChargeDamagePercent, Knock.AirCharge);
        }
    }

    /// <summary>Down and ahead, the way her charge drives what its first blow meets.</summary>
    public static Vector2 ChargePush(Vector2 facing)
    {
        Vector2 sum = facing - Vector2.UnitY;
        return sum.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(sum);
    }

    private void ShowImpact(IUnit victim)
    {
        if (impactFX is not null) ObjectPool.Spawn(impactFX, victim.MiddlePosition + Vector2.UnitY);
    }

    private void Hurt(IUnit victim, float share, AttackType attackType) =>
        victim.TakeDamage(share * Damage, DamageType, attackType, this, victim, canCrit: true);

    private void Hit(IUnit victim, float share, Knock knock, AttackType attackType = AttackType.ComboNormal) =>
        HitWithAttack(victim, share, attackType, (int)knock);
}
