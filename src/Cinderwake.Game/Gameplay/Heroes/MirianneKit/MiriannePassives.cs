namespace Cinderwake.Game.Gameplay.Heroes.MirianneKit;

/// <summary>Unravel: an attack may strip resistance from its victims, once each.</summary>
public sealed class MirianneSkillPassive4 : HeroPassive
{
    /// <summary>The kind of the effect that marks a victim.</summary>
    public const EffectType Mark = EffectType.MiriannePassiveReduceCooldown;

    private const float MarkSeconds = 9999;

    private bool canApply;

    public required Template passiveReduceEffect { get; init; }

    public override void Init()
    {
        base.Init();
        canApply = false;
        if (!IsReady) return;
        Listeners.Hook(ref unit.OnBeginSingleAttack, HandleOnBeginAttack);
        Listeners.Hook(ref unit.OnDealDamage, HandleOnDealDamage);
    }

    private void HandleOnBeginAttack(DynamicUnit attacker, IUnit? target) => canApply = MathUtility.GetBool(Value(CustomStatKeyType.rate));

    private void HandleOnDealDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (IsSilenced || damage <= 0 || !canApply || attacker == victim || !attackType.IsNormalAttack() || victim.HasEffect(Mark)) return;
        victim.ResistanceLosePercent += Value(CustomStatKeyType.resistance_percent);
        GamePlayUtility.GetAndInitEffect(passiveReduceEffect, victim, MarkSeconds, attacker: unit);

        // The strip shows the passives of the hero who reports them, so she reports it as her own, not as her victim's.
        Report(1);
    }
}

/// <summary>Quick Reading: an attack may shorten every cooldown.</summary>
public sealed class MirianneSkillPassive5 : HeroPassive
{
    public override void Init()
    {
        base.Init();
        if (IsReady) Listeners.Hook(ref unit.OnBeginSingleAttack, HandleOnBeginAttack);
    }

    private void HandleOnBeginAttack(DynamicUnit attacker, IUnit? target)
    {
        if (IsSilenced || !MathUtility.GetBool(Value(CustomStatKeyType.rate))) return;
        foreach (ISkillActive skill in unit.SkillsActive) skill.ReduceCooldown(cooldown);
        if (BattleManager.InstanceOrNull?.Player == unit) HeroHud.Controls?.ShowFXReduceCooldowns();
    }
}

/// <summary>Archmage: skills deal more.</summary>
public sealed class MirianneSkillPassive7 : HeroPassive
{
    public override void Init()
    {
        base.Init();
        if (IsReady) Listeners.Hook(ref unit.OnCalculateDealDamage, HandleOnCalculateDealDamage);
    }

    private void HandleOnCalculateDealDamage(
        ref float dealt, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        if (!IsSilenced && dealt > 0 && attackType.IsSkillAttack()) dealt *= 1 + Value(CustomStatKeyType.damage_percent);
    }
}
