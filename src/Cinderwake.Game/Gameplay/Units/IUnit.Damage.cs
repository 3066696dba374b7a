/*
 * Carries a hit from its arrival to the loss of health and the number shown for it. TakeDamage
 * turns the hit away, puts it off, or works out its final size from the critical roll, the
 * attacker's hook, the defences and the victim's hook, in that order. ApplyDamage then spends that
 * size on endurance, shield and health, and tells both sides. Healing takes the same path as
 * negative damage. Immortality and canTakeDamage are the two switches that stop a hit at the door.
 */
namespace Cinderwake.Game.Gameplay.Units;

public abstract partial class IUnit
{
    private const float HealingEffectSeconds = 3;

    /// <summary>
    /// SetIsImmortal and EndImmortal write this field directly, so an overridden IsImmortal setter
    /// does not see their changes.
    /// </summary>
    protected bool isImmortal;

    /// <summary>Ignores every hit, and shows "block" for it.</summary>
    public virtual bool IsImmortal { get => isImmortal; set => isImmortal = value; }

    public bool canTakeDamage { get; private set; }

    /// <summary>True only while a critical hit is being taken.</summary>
    public bool IsTakeDamageCrit { get; private set; }

    /// <summary>The last hit was a burn.</summary>
    public bool IsTakeDamageBurn { get; private set; }

    /// <summary>
    /// While true, no second refill is scheduled; ResetEndurance clears it.
    /// </summary>
    public bool IsEnduranceColdown { get; private set; }
    /// <summary>
    /// Written after the hooks and events of a hit have run, so a handler of the current hit still
    /// reads the type of one that finished earlier.
    /// </summary>
    public DamageType LastTakeDamageType { get; private set; }
    public AttackType LastAttackType { get; private set; }

    /// <summary>The health this unit has taken from its victims in this life.</summary>
    public float TotalDamageHealth { get; set; }

    public void SetCanTakeDamage(bool value)
    {
        canTakeDamage = value;
        // The layer changes together with the flag, so set the flag only through this method.
        SetLayer(value ? LayerConstants.Unit : LayerConstants.Die);
    }

    /// <summary>Every grant schedules its own end, and the earliest ends them all.</summary>
    public void SetIsImmortal(bool value, float timeDelay = 0)
    {
        isImmortal = value;
        if (value) InvokeUtility.Invoke(this, EndImmortal, timeDelay);
    }

    public virtual bool IsBlockAttack(IUnit? attacker, AttackType attackType) => false;

    public virtual Vector2 GetPositionShowBloodEffect() => GamePlayUtility.RandomPosition(MiddlePosition, 0.5f, 0.5f);

    /// <summary>The way in for every hit. <paramref name="victim"/> is this unit; the penetrations add to the attacker's own.</summary>
    public virtual void TakeDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim,
        float armorPenetrationPercent = 0, float resistancePenetrationPercent = 0, float delayTime = 0, bool canCrit = false)
    {
        // Tested before the sign of the damage matters, so healing sent as negative damage is
        // blocked too.
        if (IsImmortal)
        {
            HUDTextManager.InstanceOrNull?.ShowBlock(MiddlePosition);
            return;
        }

        if (IsDead || !victim.canTakeDamage) return;
        if (delayTime > 0)
        {
            // Nothing is worked out yet. The routine calls TakeDamage afresh, so immortality,
            // death, the critical roll and the defences are judged when the hit lands.
            StartRoutine(IETakeDamage(damage, damageType, attackType, attacker, victim, armorPenetrationPercent, resistancePenetrationPercent,
                delayTime, canCrit));
            return;
        }

        // A hit dealt on the way, by a hook or a handler of this one, is an intake of its own: the flags of this
        // hit are kept here, so that neither hit shows itself in the other's style.
        float final = damage;
        bool isBurn = attackType == AttackType.Burn, isCrit = false;
        IsTakeDamageBurn = isBurn;
        // Without an attacker there is no critical roll and no mitigation: the damage reaches the
        // victim's hook in full.
        if (attacker is not null)
        {
            bool isPure = isBurn || damageType == DamageType.Pure;
            // The random number is drawn last, only for a hit that may be critical, so reordering
            // these tests would change how many numbers are used up.
            if (damage > 0 && !isPure && canCrit && Rng.Value < attacker.CritRate)
            {
                // With damage 100, a critical percent of 1.5 and a reduction of 0.2, the extra is
                // 0.5 * 100 * 0.8 = 40, making 140. The floor of 0 keeps a critical hit from being
                // weaker than a plain one.
                final += Math.Max(0, (attacker.CritDamagePercent - 1) * damage * (1 - victim.ReduceCriticalDamagePercent));
                IsTakeDamageCrit = isCrit = true;
            }

            // The attacker's hook changes the hit before the defences reduce it; the victim's hook
            // below changes what is left after them.
            attacker.OnCalculateDealDamage?.Invoke(ref final, damage, damageType, attackType, attacker, victim, isCrit);
            final = CalculateDamage(final, damageType, attacker, armorPenetrationPercent, resistancePenetrationPercent, isPure);
        }

        victim.OnCalculateTakeDamage?.Invoke(ref final, damage, damageType, attackType, attacker, victim, isCrit);
        // A hit brought to exactly 0 drains nothing and raises neither damage event, yet is still
        // recorded as the last hit.
        if (final != 0) ApplyDamage(final, damage, damageType, attackType, attacker, victim, isCrit, isBurn);
        (IsTakeDamageCrit, IsTakeDamageBurn, LastTakeDamageType, LastAttackType) = (false, isBurn, damageType, attackType);
    }

    /// <summary>What is left of a hit after this unit's defences.</summary>
    public float CalculateDamage(float damage, DamageType damageType, IUnit attacker, float armorPenetrationPercent,
        float resistancePenetrationPercent, bool isPureDamage) => damageType switch
        {
            DamageType.Physic when !isPureDamage =>
                Mitigate(damage, PhysicReducePercent, Armor, attacker.ArmorPenetrationPercent + armorPenetrationPercent),
            DamageType.Magic when !isPureDamage =>
                Mitigate(damage, MagicReducePercent, Resistance, attacker.ResistancePenetrationPercent + resistancePenetrationPercent),
            _ => damage,
        };

    public void ResetEndurance()
    {
        IsEnduranceColdown = false;
        Endurance = BaseEndurance;
    }

    /// <summary>
    /// Damage 100 with reduction 0.1, defence 100 and penetration 0.5 gives 0.9 * 100 * 100 / (50 +
    /// 100) = 60. Full penetration would leave 90.
    /// </summary>
    private static float Mitigate(float damage, float reduction, float defence, float penetration) =>
        (1 - reduction) * damage * 100 / (defence * (1 - penetration) + 100);

    private static IEnumerator IETakeDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim,
        float armorPenetrationPercent, float resistancePenetrationPercent, float delayTime, bool canCrit)
    {
        yield return Wait.Seconds(delayTime);
        // The delay is passed as 0, or the hit would be put off again without end.
        victim.TakeDamage(damage, damageType, attackType, attacker, victim, armorPenetrationPercent, resistancePenetrationPercent, 0, canCrit);
    }

    private void EndImmortal() => isImmortal = false;

    private void ApplyDamage(float final, float raw, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim,
        bool isCrit, bool isBurn)
    {
        // Endurance pays for the whole hit, including the part that the shield is about to absorb.
        DrainEndurance(final);
        // A hit of 0.3 still costs 1, while healing keeps its exact size.
        float applied = final > 0 ? Math.Max(final, 1) : final;
        if (victim.Shield > 0 && applied > 0)
        {
            // A shield of 30 against 50 drops to 0 and lets 20 through to health.
            float absorbed = Math.Min(victim.Shield, applied);
            victim.Shield -= absorbed;
            applied -= absorbed;
        }

        float oldHealth = victim.Health;
        victim.Health -= applied;
        // The victim's listeners get the damage as it was sent, before criticals and defences; the
        // attacker's get the final size, before the shield.
        victim.OnTakeDamage?.Invoke(raw, damageType, attackType, attacker, victim);
        if (attacker is not null)
        {
            // Overkill is not credited: a hit of 50 on 20 health adds 20.
            attacker.TotalDamageHealth += oldHealth - Math.Max(victim.Health, 0);
            attacker.OnDealDamage?.Invoke(final, damageType, attackType, attacker, victim);
        }

        bool showsHealing = attackType is AttackType.Melee or AttackType.Range or AttackType.Healing || attackType.IsSkillAttack();
        if (applied < 0 && damageType == DamageType.Physic && healingEffect != null && showsHealing)
            GamePlayUtility.GetAndInitEffect(healingEffect, new EffectData(attacker, victim, HealingEffectSeconds, MiddlePosition, Direction, 0));
        else if (final > 0 && !isBurn && NumberStyle(damageType, isCrit) is { } style)
        {
            // The number ignores the shield and drops the fraction, so 12.9 shows as 12 even when
            // it was absorbed whole.
            HUDTextManager.InstanceOrNull?.ShowText(((long)Math.Max(final, 1)).ToString(CultureInfo.InvariantCulture), MiddlePosition, style);
            HitFeedback.Show(this, attacker, damageType, isCrit);
        }
    }

    private void DrainEndurance(float amount)
    {
        Endurance = Math.Max(Endurance - amount, 0);
        // A zero EnduranceColdown would divide by zero below, and a zero BaseEndurance leaves
        // nothing to refill.
        if (Endurance > 0 || IsEnduranceColdown || EnduranceColdown == 0 || BaseEndurance == 0) return;
        IsEnduranceColdown = true;
        // EnduranceColdown acts as a rate: a base of 100 at 20 refills after 5, all at once.
        InvokeUtility.Invoke(this, ResetEndurance, BaseEndurance / EnduranceColdown);
    }

    /// <summary>
    /// Null for another damage type suppresses both the number and the hit feedback.
    /// </summary>
    private static string? NumberStyle(DamageType damageType, bool isCrit) => damageType switch
    {
        DamageType.Physic => isCrit ? "PhysicCrit" : "Physic",
        DamageType.Magic => isCrit ? "MagicCrit" : "Magic",
        DamageType.Pure => isCrit ? "PureCrit" : "Pure",
        _ => null,
    };
}
