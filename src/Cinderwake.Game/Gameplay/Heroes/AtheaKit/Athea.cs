namespace Cinderwake.Game.Gameplay.Heroes.AtheaKit;

/// <summary>
/// The reaper: a scythe in both hands. Her third steps and her ground finisher cut twice at half strength, her air finisher hooks the
/// foe before it reaps it down and ahead, and the last turn of her ground charge hurls the foe over her shoulder.
/// </summary>
public sealed class Athea : PushingSwordHero
{
    private const float SpikeForce = 200;

    /// <summary>The entries of her knock list.</summary>
    private enum Knock { Step, LastStep, AirStep, AirLast, Dash, ChargeThrow, AirCharge, AirChargeLand }

    /// <summary>How hard the last turn of her ground charge hurls the foe behind her.</summary>
    public float chargeAtkForce { get; init; }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        victim.LastCollider2D = collider;
        AnimationType clip = AnimationType;
        if (clip.IsAnimationComboAttack())
        {
            if (CanDoHit && victim is DynamicUnit) HitWithStep(victim, clip);
        }
        else if (clip.IsAnimationDashAttack())
        {
            Hit(victim, DashAttackDamagePercent, Knock.Dash);
        }
        else if (clip == AnimationType.attack_charge)
        {
            // Four turns of the blade, the last of which hurls.
            bool last = indexHitBox == 3;
            Hit(victim, AttackChargeDamagePercent * 0.25f, last ? Knock.ChargeThrow : Knock.Step);
            if (last && victim is DynamicUnit thrown) thrown.AddForceOtherUnit(-Direction, chargeAtkForce);
        }
        else if (clip == AnimationType.air_attack_charge)
        {
            Hit(victim, AirAttackChargeDamagePercent * 0.5f, indexHitBox == 0 ? Knock.AirCharge : Knock.AirChargeLand);
        }
    }

    private void HitWithStep(IUnit victim, AnimationType clip)
    {
        if (IsGrounded)
        {
            if (clip == AnimationType.attack_3) Hit(victim, Attack4DamagePercent * 0.5f, indexHitBox == 1 ? Knock.LastStep : Knock.Step);
            else if (clip == AnimationType.attack_2) Hit(victim, AttackDamagePercent * 0.5f, Knock.Step);
            else Hit(victim, AttackDamagePercent, Knock.Step);
            return;
        }

        if (clip == AnimationType.air_attack_3)
        {
            // The hook that opens it only catches the foe.
            if (indexHitBox == 0)
            {
                DoKnockByData(victim, (int)Knock.AirStep);
                return;
            }
            Hit(victim, Attack4DamagePercent, Knock.AirLast, AttackType.ComboAir);
            Vector2 down = Direction - Vector2.UnitY;
            Vector2 push = down.Length() > 0.00001f ? down.Normalized() : Vector2.Zero;
            (victim as DynamicUnit)?.AddForceOtherUnitXY(push, SpikeForce, SpikeForce);
        }
        else if (clip == AnimationType.air_attack_2)
        {
            Hit(victim, AttackDamagePercent * 0.5f, Knock.AirStep, AttackType.ComboAir);
        }
        else
        {
            Hit(victim, AttackDamagePercent, Knock.AirStep, AttackType.ComboAir);
        }
    }

    private void Hit(IUnit victim, float share, Knock knock, AttackType attackType = AttackType.ComboNormal) =>
        HitWithAttack(victim, share, attackType, (int)knock);
}
