namespace Cinderwake.Game.Gameplay.Heroes.AasmundKit;

/// <summary>
/// The shield-bearer. His combo steps push him along the ground, his last air step slams the foe down, and his shields (one cast, one
/// that rises when he is hurt) may burst as they go.
/// </summary>
public sealed class Aasmund : PushingSwordHero
{
    /// <summary>The upward strength of the slam that ends his air combo.</summary>
    public const float SlamForce = 200;

    private const float ChargeHopSeconds = 0.25f;

    /// <summary>The entries of his knock list.</summary>
    private enum Knock { Step, LastStep, AirStep, AirSlam, Dash, Charge, AirCharge, AirSweep }

    /// <summary>His shield passive, which the shields ask whether to burst; none until his skills are set up.</summary>
    public AasmundPassiveSkill4? PassiveSkill4 => SkillsPassive.OfType<AasmundPassiveSkill4>().FirstOrDefault();

    /// <summary>Where the returning shield comes back to.</summary>
    public Vector2 Hand => GetCustomUnitPosition(0.35f, 1.25f);

    /// <summary>Points added to every normal attack's share, in percent, by his passive 5.</summary>
    public float NormalAttackBonusPercent { get; set; }

    private float Share(float percent) => (percent + NormalAttackBonusPercent) / 100;

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (eventType != AnimationEventType.bounce) return;
        if (AnimationType == AnimationType.air_attack_3) StopIEEndAnimJump();
        if (distanceJumpAttack != 0 && animType == AnimationType.air_attack_charge && !IsGrounded)
            Hover(ChargeHopSeconds, distanceJumpAttack, jumpAttackSpeed);
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        victim.LastCollider2D = collider;
        if (AnimationType.IsAnimationComboAttack())
        {
            if (CanDoHit && victim is DynamicUnit moving) HitWithStep(moving);
        }
        else if (AnimationType.IsAnimationDashAttack())
        {
            Hit(victim, dashAttackDamagePercent, Knock.Dash);
        }

        if (AnimationType == AnimationType.attack_charge) Hit(victim, attackChargeDamagePercent, Knock.Charge);
        else if (AnimationType == AnimationType.air_attack_charge) Hit(victim, airAttackChargeDamagePercent, Knock.AirCharge);
    }

    private void HitWithStep(DynamicUnit victim)
    {
        if (IsGrounded)
        {
            if (AnimationType == AnimationType.attack_3) Hit(victim, attack4DamagePercent, Knock.LastStep);
            else Hit(victim, attackDamagePercent, Knock.Step);
        }
        else if (AnimationType == AnimationType.air_attack_3)
        {
            Hit(victim, attack4DamagePercent, Knock.AirSlam, AttackType.ComboAir);
            victim.AddForceOtherUnitXY((-Vector2.UnitY + Direction).Normalized(), 0, SlamForce);
        }
        else
        {
            Hit(victim, attackDamagePercent, AnimationType == AnimationType.air_attack_2 ? Knock.AirSweep : Knock.AirStep, AttackType.ComboAir);
        }
    }

    private void Hit(IUnit victim, float percent, Knock knock, AttackType attackType = AttackType.ComboNormal) =>
        HitWithAttack(victim, Share(percent), attackType, (int)knock);
}
