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

/// <summary>Raises one flag of the victim while it runs and lowers it when it ends.</summary>
public abstract class FlagEffect : DynamicEffect
{
    protected abstract void SetFlag(bool raised);

    protected override void Apply()
    {
        base.Apply();
        SetFlag(true);
    }

    protected override void Revoke()
    {
        base.Revoke();
        SetFlag(false);
    }
}

/// <summary>The victim is immune to control.</summary>
public sealed class ImmuneEffect : FlagEffect
{
    protected override void SetFlag(bool raised) => Unit.Immune = raised;
}

/// <summary>The victim takes no damage.</summary>
public sealed class ImmortalEffect : FlagEffect
{
    protected override void SetFlag(bool raised) => Unit.IsImmortal = raised;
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
