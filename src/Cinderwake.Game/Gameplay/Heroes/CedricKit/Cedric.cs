/*
 * Turns the contacts of Cedric's hit boxes into damage and knocks. The base handler runs first and
 * updates the sword combo's state, then the current clip selects the damage share and the knock
 * entry, which go through Hit to HitWithAttack. Init adds a landing hook that gives the charged
 * air attack its slam.
 */
namespace Cinderwake.Game.Gameplay.Heroes.CedricKit;

/// <summary>The greatsword knight.</summary>
public sealed class Cedric : TurningSwordHero
{
    private const float SpikeForce = 200;

    /// <summary>The entries of his knock list.</summary>
    private enum Knock { Step, LastStep, AirStep, AirSpike, Dash, Charge, AirCharge }

    /// <summary>
    /// The closing clips of the two skills, skill_2_2 and skill_4_1, do not count.
    /// </summary>
    public override bool IsAnimComboSkill =>
        AnimationType is AnimationType.skill_2 or AnimationType.skill_2_1 or AnimationType.skill_4_start or AnimationType.skill_4;

    public override void Init()
    {
        base.Init();
        Listeners.Hook(ref OnLandChange, ShowPlungeLanding);
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        if (eventType == AnimationEventType.air_attack_3) HopInAirStep();
        base.HandleOnAnimationEvent(animType, eventType);
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        victim.LastCollider2D = collider;
        if (AnimationType.IsAnimationComboAttack())
        {
            // CanDoHit limits the combo steps only, and they need a DynamicUnit; the dash and
            // charge attacks below hit any unit.
            if (CanDoHit && victim is DynamicUnit moving) HitWithStep(moving);
        }
        else if (AnimationType.IsAnimationDashAttack())
        {
            Hit(victim, DashAttackDamagePercent, Knock.Dash);
        }
        else if (AnimationType == AnimationType.attack_charge)
        {
            Hit(victim, AttackChargeDamagePercent, Knock.Charge);
        }
        else if (AnimationType == AnimationType.air_attack_charge)
        {
            Hit(victim, AirAttackChargeDamagePercent, Knock.AirCharge);
        }
    }

    private void HitWithStep(DynamicUnit victim)
    {
        if (IsGrounded)
        {
            if (AnimationType == AnimationType.attack_3) Hit(victim, Attack4DamagePercent, Knock.LastStep);
            else Hit(victim, AttackDamagePercent, Knock.Step);
        }
        else if (AnimationType != AnimationType.air_attack_3)
        {
            Hit(victim, AttackDamagePercent, Knock.AirStep, AttackType.ComboAir);
        }
        else if (indexHitBox == 0)
        {
            // The first hit box of air_attack_3 only knocks and deals no damage; the later ones
            // deal the damage and spike the victim down.
            DoKnockByData(victim, (int)Knock.AirStep);
        }
        else
        {
            Hit(victim, Attack4DamagePercent, Knock.AirSpike, AttackType.ComboAir);
            // Facing right, (1, -1) normalised is about (0.71, -0.71), so the spike goes ahead and
            // down at 45 degrees.
            victim.AddForceOtherUnitXY((Direction - Vector2.UnitY).Normalized(), SpikeForce, SpikeForce);
        }
    }

    /// <summary>
    /// The knock is passed on as a number, so the order of the Knock members must match the entries
    /// of the knock list.
    /// </summary>
    private void Hit(IUnit victim, float share, Knock knock, AttackType attackType = AttackType.ComboNormal) =>
        HitWithAttack(victim, share, attackType, (int)knock);

    // The clip cannot know when the plunge will meet the ground.
    private void ShowPlungeLanding(IUnit unit, bool grounded)
    {
        // The event also reports leaving the ground, and landings in other clips, so both are
        // filtered out.
        if (!grounded || AnimationType != AnimationType.air_attack_charge) return;
        PooledVfx.Play("slam", GetCustomUnitPosition(1, 0), IsLeft, sound: "slam");
        CameraController.InstanceOrNull?.Shake(1);
    }
}
