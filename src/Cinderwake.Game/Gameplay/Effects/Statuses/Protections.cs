namespace Cinderwake.Game.Gameplay.Effects.Statuses;

/// <summary>The victim cannot be knocked.</summary>
public sealed class AntiKnockoutEffect : DynamicEffect
{
    bool valueDefault;

    protected override void Apply()
    {
        base.Apply();
        valueDefault = Unit.CanKnockout;
        Unit.CanKnockout = false;
    }

    protected override void Revoke()
    {
        base.Revoke();
        Unit.CanKnockout = valueDefault;
    }
}

/// <summary>The victim is immune to control.</summary>
public sealed class ImmuneEffect : DynamicEffect
{
    protected override void Apply()
    {
        base.Apply();
        Unit.Immune = true;
    }

    protected override void Revoke()
    {
        base.Revoke();
        Unit.Immune = false;
    }
}

/// <summary>The victim takes no damage.</summary>
public sealed class ImmortalEffect : DynamicEffect
{
    protected override void Apply()
    {
        base.Apply();
        Unit.IsImmortal = true;
    }

    protected override void Revoke()
    {
        base.Revoke();
        Unit.IsImmortal = false;
    }
}

/// <summary>Blocks each physical hit with a chance: its own, or else that of the Divine gear set.</summary>
public sealed class PhysicalDamageImmortalEffect : DynamicEffect
{
    const int DivineSetId = 15100;

    float percentActive;

    /// <summary>A chance from 0 to 1.</summary>
    public void SetPercentActive(float chance) => percentActive = chance;

    protected override void Apply()
    {
        base.Apply();
        Unit.OnCalculateTakeDamage += Block;
    }

    protected override void Revoke()
    {
        base.Revoke();
        Unit.OnCalculateTakeDamage -= Block;
    }

    void Block(ref float dealt, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        if (percentActive == 0 && BattleManager.InstanceOrNull?.SetEquipments?.GetSetId(DivineSetId) is SetDivine15100 divine)
            percentActive = divine.PercentActiveSkill;
        if (damageType != DamageType.Physic || Rng.Value >= percentActive)
            return;

        HUDTextManager.Instance.ShowBlock(victim.MiddlePosition);
        dealt = 0;
    }
}

/// <summary>Only shows itself; whoever starts it reduces the damage.</summary>
public sealed class ReduceDamageEffect : DynamicEffect;

/// <summary>Only shows itself; whoever starts it returns the damage.</summary>
public sealed class ReverseDamageEffect : DynamicEffect;

/// <summary>Only shows itself; whoever starts it hides the unit.</summary>
public sealed class InvisibleEffect : DynamicEffect;
