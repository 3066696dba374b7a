/*
 * Fills the template registry, keyed by path, in four groups: ailments, stat changes, protections,
 * and visuals with bars. Status and Stat entries go through EffectTemplates, whose builder calls
 * the given factory for each object and then sets type, anchor, look and sound on the result.
 * Effects that assemble their own object, or need an extra component, are added directly. The
 * EffectType given here also steers replacement: DynamicEffect ends a running status that doesn't
 * stack when a newcomer has the same type and name.
 */
namespace Cinderwake.Game.Gameplay.Effects;

/// <summary>The statuses, bars and blood that every battle shares.</summary>
public sealed class CommonEffects : ITemplateSource
{
    const EffectPositionType Bot = EffectPositionType.Bot;
    const EffectPositionType Mid = EffectPositionType.Mid;
    const EffectPositionType Top = EffectPositionType.Top;

    public void Register(TemplateRegistry templates)
    {
        RegisterDebuffs(templates);
        RegisterStats(templates);
        RegisterProtections(templates);
        RegisterVisuals(templates);
    }

    static void RegisterDebuffs(TemplateRegistry t)
    {
        // Both freezes below take this template in their constructors, so it has to be registered
        // before them.
        var shatter = t.Visual("Effect/FreezeExplodeEffect", "shards", sound: "shatter");
        t.Status("Effect/StunEffect", () => new StunEffect(), EffectType.Stun, "status_stun", Top, "stun");
        t.Status("Effect/SilentEffect", () => new SilentEffect(), EffectType.Silent, "status_silent", Top, "debuff");
        t.Status("Effect/RootedEffect", () => new RootedEffect(), EffectType.Rooted, "status_rooted", Bot, "break_wood");
        t.Status("Effect/FreezeEffect", () => new FreezeEffect(shatter), EffectType.Freeze, "status_freeze", Bot, "ice");
        t.Status("Effect/FreezeAsphodelEffect", () => new FreezeAsphodelEffect(shatter), EffectType.FreezeAsphodelEffect,
            "status_freeze_deep", Bot, "ice");
        t.Status("Effect/BlindEffect", () => new BlindEffect(), EffectType.Blind, "status_blind", Top, "debuff");
        t.Status("Effect/GrievousWoundsEffect", () => new GrievousWoundsEffect(), EffectType.GrievousWounds, "status_wounds", Mid);
        t.Status("Effect/BurnEffect", () => new BurnEffect(), EffectType.Burn, "status_burn", Mid, "fire");
        // Trap burns and poison run on the same class as the plain burn; path, type, look and, for
        // poison, sound are what differ. The separate types keep them from replacing one another
        // on a victim.
        t.Status("Effect/BurnTrapEffect", () => new BurnEffect(), EffectType.BurnTrapEffect, "status_burn", Mid, "fire");
        t.Status("Effect/PoisonEffect", () => new BurnEffect(), EffectType.Poison, "status_poison", Mid, "poison");
        t.Status("Effect/SetPosionEffect", () => new SetPosionEffect(), EffectType.Posion, "status_poison", Mid, "poison");
        t.Status("Effect/LightningEffect", () => new LightningEffect(), EffectType.Lingtning, "status_lightning", Mid, "zap");
        t.Status("Effect/DelayExploseEffect", () => new DelayExploseEffect(), EffectType.DelayExplose, "status_bomb", Mid, "warning");
    }

    static void RegisterStats(TemplateRegistry t)
    {
        t.Status("Effects/HealingEffect", () => new HealingEffect("heal"), EffectType.Healing, sound: "heal");
        t.Status("Effect/LifeStealEffect", () => new HealingEffect("life_steal"), EffectType.LifeStealRate);
        t.Stat("Effect/ArmorEffect", StatType.Armor, EffectType.Armor, "status_guard");
        t.Stat("Effect/ResistanceEffect", StatType.Resistance, EffectType.Resistance, "status_ward");
        t.Stat("Effect/DamageEffect", StatType.Damage, EffectType.Damage, "status_might");
        t.Stat("Effect/AttackSpeedEffect", StatType.AttackSpeed, EffectType.AttackSpeed, "status_up");
        t.Stat("Effect/CritRateEffect", StatType.CritPercent, EffectType.CritRate, "status_up");
        t.Stat("Effect/CritDamageEffect", StatType.CritDamagePercent, EffectType.CritDamage, "status_might");

        // An enemy gets a pair of speed effects, of which only one has a look.
        t.Stat("Effect/IncreaseMoveEffect", StatType.MoveSpeed, EffectType.MoveSpeedUp, "status_haste");
        // Without a look, Build attaches no particle system and leaves EffectParticle unset.
        t.Stat("Effect/IncreaseMoveFastEffect", StatType.MoveFastSpeed, EffectType.MoveFastSpeedUp);
        t.Stat("Effect/IncreaseMoveOriginalEnemyEffect", StatType.OriginalMoveSpeed, EffectType.MoveSpeedUp, "status_haste");
        // Three of these slows share MoveSpeedDown. That alone doesn't make one replace another,
        // since DynamicEffect compares names as well.
        Slow("Effect/SlowEffect", StatType.MoveSpeed, EffectType.MoveSpeedDown, "status_slow");
        Slow("Effect/SlowMoveEffect", StatType.MoveSpeed, EffectType.MoveSpeedDown, "status_slow");
        Slow("Effect/SlowMoveFastEffect", StatType.MoveFastSpeed, EffectType.MoveFastSpeedDown, null);
        Slow("Effect/SlowOriginalMoveEnemyEffect", StatType.OriginalMoveSpeed, EffectType.MoveSpeedDown, "status_slow");

        // The Stat helper builds a StatEffect, so slows, which run on SlowEffect, pass their own
        // factory to Status.
        void Slow(string path, StatType stat, EffectType type, string? look) =>
            t.Status(path, () => new SlowEffect { StatType = stat }, type, look);
    }

    static void RegisterProtections(TemplateRegistry t)
    {
        // No anchor is passed, so Status falls back to Bot, the unit's own position.
        t.Status("Effect/AntiKnockoutEffect", () => new AntiKnockoutEffect(), EffectType.AntiEffect, "status_steadfast");
        t.Status("Effect/ImmuneEffect", () => new ImmuneEffect(), EffectType.AntiEffect, "status_immune", Mid, "shield");
        // This status, reduced damage and reversed damage all carry the Shield type, so the type
        // alone can't tell them apart.
        t.Status("Effect/ImmortalEffect", () => new ImmortalEffect(), EffectType.Shield, "status_immortal", Mid, "shield");
        t.Status("Effect/PhysicalDamageImmortalEffect", () => new PhysicalDamageImmortalEffect(), EffectType.PhysicalDamageImmortal,
            "status_divine");
        t.Status("Effect/ReduceDamageEffect", () => new ReduceDamageEffect(), EffectType.Shield, "status_reduce", Mid);
        t.Status("Effect/ReverseDamageEffect", () => new ReverseDamageEffect(), EffectType.Shield, "status_thorns", Mid);
        t.Status("Effect/InvisibleEffect", () => new InvisibleEffect(), EffectType.None, "status_veil", Mid);
    }

    static void RegisterVisuals(TemplateRegistry t)
    {
        // The bars assemble their objects in their own Build, so they bypass EffectTemplates and
        // get no look, anchor or sound from here.
        t.Add("Effect/HealthBarEffect", () => new HealthBarEffect().Build());
        t.Add("Effect/HealthBarEffectHellfireTitanus", () => new HealthBarEffectHellfireTitanus().Build());
        t.Add("Effect/ShieldBarEffect", () => new ShieldBarEffect().Build());
        // The registry's Visual helper would wrap a plain BaseEffect, so the blood classes use the
        // overload that accepts an effect and returns its node, to which With adds the extra
        // component. That overload takes the duration from a look that doesn't loop, and otherwise
        // keeps the effect's own.
        t.Add("Effect/BloodEffect", () => EffectTemplates.Visual(new BloodEffect(), "blood", Mid).With(new BleedEffectEnabled()));
        t.Add("Effect/BloodExplodeEffect", () =>
            EffectTemplates.Visual(new BloodExplodeEffect(), "blood_burst", Mid).With(new BleedEffectEnabled()));
        t.Add("Effect/BloodGroundEffect", () => new BloodGroundEffect().Build());
        t.Add("Effect/UnitExplodeEffect", () => EffectTemplates.Visual(new UnitExplodeEffect(), "explosion", Mid, "explosion"));
        t.Add("Effect/UseManaEffect", () => new UseManaEffect().Build());
        t.Visual("Effect/SpawnEffect", "FX_Common_Appear_Type1", Bot, "appear");
        // The name passed on is what follows the last slash: "a/b/c" gives "c". A path without a
        // slash is used whole, because LastIndexOf returns -1 and the slice then starts at 0.
        foreach (var path in new[] { PathConstants.FXDieType1, PathConstants.FXSwordmanTorch, PathConstants.FXAppearType1 })
            t.Add(path, () => PooledVfx.Build(path[(path.LastIndexOf('/') + 1)..]));
    }
}
