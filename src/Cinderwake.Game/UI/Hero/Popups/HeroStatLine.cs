/*
 * Defines the rows of the hero stat sheet as tables, so that a row is added by adding an entry.
 * PopupHeroDetails makes a label for each entry and keeps it under that entry as the key. For a
 * computed hero it looks the value up by Stat; for a unit in battle it calls Read. Either way the
 * number then goes through Format.
 */
namespace Cinderwake.Game.UI.Hero.Popups;

/// <summary>A line of the stat sheet: where its value comes from and how it is written.</summary>
public sealed record HeroStatLine(string Key, StatType Stat, Func<DynamicUnit, float> Read, bool IsPercent = false, float? Cap = null)
{
    /// <summary>
    /// The two penetration lines carry a cap. PopupHeroDetails holds a computed value down to it,
    /// whereas a value read from a live unit is written as it comes.
    /// </summary>
    public static readonly HeroStatLine[] Offence =
    [
        new("stat/damage", StatType.Damage, unit => unit.Damage),
        new("stat/crit_percent", StatType.CritPercent, unit => unit.CritRate, true),
        new("stat/crit_damage_percent", StatType.CritDamagePercent, unit => unit.CritDamagePercent, true),
        new("stat/armor_penetration_percent", StatType.ArmorPenetrationPercent, unit => unit.ArmorPenetrationPercent, true,
            ConfigConstants.LimitStatPenetration),
        new("stat/resistance_penetration_percent", StatType.ResistancePenetrationPercent, unit => unit.ResistancePenetrationPercent, true,
            ConfigConstants.LimitStatPenetration),
    ];

    /// <summary>
    /// No line here has a cap, so Format adds no limit after these values.
    /// </summary>
    public static readonly HeroStatLine[] Defence =
    [
        new("stat/health", StatType.Health, unit => unit.Health),
        new("stat/armor", StatType.Armor, unit => unit.Armor),
        new("stat/resistance", StatType.Resistance, unit => unit.Resistance),
        new("stat/physic_reduce_percent", StatType.PhysicReducePercent, unit => unit.PhysicReducePercent, true),
        new("stat/magic_reduce_percent", StatType.MagicReducePercent, unit => unit.MagicReducePercent, true),
        new("stat/life_steal_percent", StatType.LifeStealPercent, unit => unit.LifeStealRate, true),
    ];

    /// <summary>
    /// The order of the entries is the order of the rows on the sheet, here as in the other tables.
    /// </summary>
    public static readonly HeroStatLine[] Utility =
    [
        new("stat/move_speed", StatType.MoveSpeed, unit => unit.MoveSpeed),
        new("stat/cooldown_reduction", StatType.CooldownReduction, unit => unit.CooldownReduction, true,
            ConfigConstants.LimitCooldownReduction),
        new("stat/burning", StatType.Burning, unit => unit.BurningRate, true),
        new("stat/blind", StatType.Blind, unit => unit.BlindRate, true),
        new("stat/wounded", StatType.Wounded, unit => unit.WoundedRate, true),
    ];

    /// <summary>Shown only for a unit in battle.</summary>
    public static readonly HeroStatLine[] Live =
    [
        InBattle("hero/max_health", unit => unit.MaxHealth),
        InBattle("stat/attack_speed", unit => unit.AttackSpeed),
        InBattle("stat/attack_animation_speed", unit => unit.AttackAnimationSpeedPercent + 1),
        InBattle("stat/fast_move_speed", unit => unit.MoveFastSpeed),
        InBattle("stat/dash_coldown", unit => unit.DashColdown),
        InBattle("stat/cooldown_reduction_dash", unit => unit.CooldownReductionDash) with { IsPercent = true },
    ];

    /// <summary>Shown only for a unit in battle, in a test build.</summary>
    public static readonly HeroStatLine[] Operator =
    [
        InBattle("stat/endurance", unit => unit.Endurance),
        InBattle("stat/endurance_coldown", unit => unit.EnduranceColdown),
        InBattle("stat/detect_range", unit => unit.DetectRange),
        InBattle("hero/total_damage_health", unit => unit.TotalDamageHealth),
    ];

    /// <summary>
    /// Writes the value without clamping it, then adds the limit in a muted colour if there is one.
    /// A cap is a fraction: 0.4 is written as 40 after the word for the maximum.
    /// </summary>
    public string Format(float value)
    {
        var text = DataUtility.ToStringStatInfo(value, IsPercent);
        return Cap is { } cap ? text + DataUtility.ChangeColor($" ({GameLocalize.Max}:{GameLocalize.Number(MathF.Round(cap * 100))})", Palette.Muted) : text;
    }

    /// <summary>
    /// StatType.None marks a line that has no computed counterpart. PopupHeroDetails skips such
    /// lines for a computed hero, so Read is their one source.
    /// </summary>
    private static HeroStatLine InBattle(string key, Func<DynamicUnit, float> read) => new(key, StatType.None, read);
}
