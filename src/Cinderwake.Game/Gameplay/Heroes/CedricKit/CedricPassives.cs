/*
 * Holds three passives that act through events hooked in Init, and only once IsReady is true. The
 * two that lend a temporary bonus remember how much of the unit's stat is theirs, and change the
 * stat by that amount when the bonus is replaced or ends. Anything else that rebuilds those stats
 * must keep the remembered amount in step.
 */
namespace Cinderwake.Game.Gameplay.Heroes.CedricKit;

/// <summary>Stoked Fury: attack rises with every so many hits in a row, until the count runs out.</summary>
public sealed class CedricSkillPassive4 : HeroPassive
{
    /// <summary>
    /// The part of unit.Damage that comes from this passive at the moment.
    /// </summary>
    private float atkOffset;

    public override void Init()
    {
        base.Init();

        // The unit's stats have just been reset, without the bonus.
        if (atkOffset != 0) Report(0);
        atkOffset = 0;
        if (!IsReady) return;
        Listeners.Hook(ref Hero.OnChangeComboNumber, HandleOnChangeComboNumber);
        Listeners.Hook(ref Hero.OnResetUnitData, HandleOnResetUnitData);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Hero.OnChangeComboNumber -= HandleOnChangeComboNumber;
        Hero.OnResetUnitData -= HandleOnResetUnitData;
    }

    private void HandleOnChangeComboNumber(int count, IUnit? attacker, IUnit? victim)
    {
        if (IsSilenced) return;
        float maxDamage = Value(CustomStatKeyType.max_damage);
        // Zero is tested first, since 0 % stack is 0 too and would count as a step. With stack 10,
        // damage 5 and max_damage 12, counts of 10, 20 and 30 give bonuses of 5, 10 and 12, and 40
        // changes nothing.
        if (count == 0) SetBonus(0, count);
        else if (count % Value(CustomStatKeyType.stack) == 0 && atkOffset < maxDamage)
            SetBonus(Maths.Clamp(atkOffset + Value(CustomStatKeyType.damage), 0, maxDamage), count);
    }

    private void SetBonus(float bonus, int count)
    {
        // Only the difference is added: going from 5 to 10 adds 5, and going from 10 to 0 takes 10
        // off.
        unit.Damage += bonus - atkOffset;
        atkOffset = bonus;
        Report(count);
    }

    /// <summary>
    /// The rebuilt stats lack the bonus, so the whole of it is added again while atkOffset stays as
    /// it is.
    /// </summary>
    private void HandleOnResetUnitData() => unit.Damage += atkOffset;
}

/// <summary>Warmth of Victory: each kill restores health.</summary>
public sealed class CedricSkillPassive5 : HeroPassive
{
    public override void Init()
    {
        base.Init();
        if (IsReady) Listeners.Hook(ref unit.OnKill, HandleOnKill);
    }

    private void HandleOnKill(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (!IsSilenced) unit.Health += Value(CustomStatKeyType.health);
    }
}

/// <summary>Sunder: an attack may pierce armour, up to its first critical hit.</summary>
public sealed class CedricSkillPassive6 : HeroPassive
{
    private float armor_penetration_offset;

    public override void Init()
    {
        base.Init();

        // The unit's stats have just been reset, without the bonus.
        armor_penetration_offset = 0;
        if (!IsReady) return;
        Listeners.Hook(ref unit.OnBeginSingleAttack, HandleOnBeginAttack);
        Listeners.Hook(ref unit.OnEndAttack, HandleOnEndAttack);
        Listeners.Hook(ref unit.OnCalculateDealDamage, HandleOnCalculateDealDamage);
    }

    private void HandleOnBeginAttack(DynamicUnit attacker, IUnit? target)
    {
        if (IsSilenced || !MathUtility.GetBool(Value(CustomStatKeyType.rate))) return;
        // A bonus left from an earlier attack goes first, so that two never stack.
        RemoveBonus();
        float before = unit.ArmorPenetrationPercent;
        unit.ArmorPenetrationPercent += Value(CustomStatKeyType.armor_penetration_percent);
        // The change is measured rather than assumed, so RemoveBonus takes off what the stat
        // really gained, even if the property limits its value.
        armor_penetration_offset = unit.ArmorPenetrationPercent - before;
    }

    private void HandleOnEndAttack(DynamicUnit attacker, IUnit? target) => RemoveBonus();

    private void HandleOnCalculateDealDamage(
        ref float dealt, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        if (isCrit) RemoveBonus();
    }

    /// <summary>
    /// Clearing the offset lets this run twice in one attack, on a critical hit and again at the
    /// end; the second call subtracts 0.
    /// </summary>
    private void RemoveBonus()
    {
        unit.ArmorPenetrationPercent -= armor_penetration_offset;
        armor_penetration_offset = 0;
    }
}
