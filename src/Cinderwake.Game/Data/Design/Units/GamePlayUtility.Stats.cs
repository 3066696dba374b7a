/*
 * Translates between the keys of design sheets and the stats used in play, and tells how a stat's
 * numbers are to be treated. CustomStatItemData resolves its key with GetStatType, then asks
 * IsFractionStat how a percentage applies: with perHundred set, 10 percent adds 0.1 to a fraction
 * stat, but adds 20 to another stat whose base is 200. GetCustomStatKeyType goes the other way,
 * from stat to sheet column. Both directions cast whole ranges between the two enums, so members
 * inside those ranges must keep the same order and spacing in both.
 */
using Key = Cinderwake.Game.Data.Design.Units.CustomStatKeyType;

namespace Cinderwake.Game.Gameplay;

/// <summary>Small stateless rules shared by units, battles and screens.</summary>
public static partial class GamePlayUtility
{
    // From damage_per_second to resistance, keys and stats run in the same order, this far apart.
    const int KeyOffset = (int)Key.damage_per_second - (int)StatType.DamagePerSecond;

    /// <summary>Every stat, in table order.</summary>
    public static IReadOnlyList<StatType> StatTypes { get; } = [.. Enumerable.Range(0, (int)StatType.Last).Select(i => (StatType)i)];

    /// <summary>The stat that a design key feeds. A key that feeds none is logged.</summary>
    public static StatType GetStatType(Key key)
    {
        // FindStatType uses null for a key with no mapping. Key.none does not take that path: it
        // lies in the first cast range, so it is converted like its neighbours and nothing is
        // logged.
        if (FindStatType(key) is { } type)
            return type;

        // Logging instead of throwing lets a row with an unmapped key still be used.
        // GetCalculatorValue checks for None and then returns the raw value, even for a percent
        // row.
        Log.Info("[Gameplay] Not implement: " + key);
        return StatType.None;
    }

    /// <summary>The level-stat column of a stat. On purpose, this is not the exact inverse of <see cref="GetStatType"/>.</summary>
    public static Key GetCustomStatKeyType(StatType type) => type switch
    {
        >= StatType.Health and <= StatType.Cost => (Key)type,
        StatType.Exp => Key.exp,
        >= StatType.DamagePerSecond and <= StatType.Resistance => (Key)((int)type + KeyOffset),
        StatType.Blind => Key.blind,
        StatType.Accuracy => Key.accuracy,
        StatType.Burning => Key.burning,
        StatType.Evasion => Key.evasion,
        StatType.Wounded => Key.wounded,
        StatType.GoldGain => Key.gold_gain,
        StatType.AttackAnimationSpeed => Key.attack_animation_speed,
        StatType.ArmorPenetrationPercent => Key.armor_penetration_percent,
        StatType.ResistancePenetrationPercent => Key.resistance_penetration_percent,
        StatType.DamageReducePercent => Key.damage_reduce_percent,
        StatType.Endurance => Key.endurance,
        StatType.MagicReducePercent => Key.magic_reduce_percent,
        StatType.PhysicReducePercent => Key.physic_reduce_percent,
        StatType.PatrolRange => Key.patrol_range,
        StatType.MoveFastSpeed => Key.fast_move_speed,
        StatType.EnduranceCooldown => Key.endurance_coldown,
        StatType.DashCooldown => Key.dash_coldown,
        StatType.CritDamageReducePercent => Key.crit_damage_reduce_percent,
        StatType.CooldownReductionDash => Key.cooldown_reduction_dash,
        _ => Key.none,
    };

    /// <summary>Whether level-stat sheets hold the stat in percent points.</summary>
    public static bool IsDefinePercent(StatType type) => type
        is StatType.CritDamagePercent or StatType.CritPercent or StatType.LifeStealPercent or StatType.HealthRegenPercent
        or StatType.Blind or StatType.Burning or StatType.Wounded or StatType.AttackAnimationSpeed
        or StatType.CritDamageReducePercent or StatType.CooldownReductionDash;

    /// <summary>Whether a percentage bonus is added to the stat as it is, rather than as a share of the stat's base value.</summary>
    public static bool IsFractionStat(StatType type) => type
        is StatType.CritDamagePercent or StatType.CritPercent or StatType.LifeStealPercent or StatType.Blind or StatType.Burning
        or StatType.CooldownReduction or StatType.Wounded or StatType.ArmorPenetrationPercent or StatType.ResistancePenetrationPercent
        or StatType.MagicReducePercent or StatType.PhysicReducePercent or StatType.CooldownReductionDash or StatType.AttackAnimationSpeed;

    /// <summary>
    /// Picks the upper limit by stat. Cooldown reduction and the two penetration stats are held
    /// between 0 and their configured limit; any other stat passes through unchanged, including a
    /// negative value. A stat that needs a cap must get an arm here.
    /// </summary>
    public static float ClampStat(StatType type, float value) => type switch
    {
        StatType.CooldownReduction => ClampStat(type, value, ConfigConstants.LimitCooldownReduction),
        StatType.ArmorPenetrationPercent or StatType.ResistancePenetrationPercent =>
            ClampStat(type, value, ConfigConstants.LimitStatPenetration),
        _ => value,
    };

    /// <summary>
    /// Holds the value between 0 and the given maximum. With a maximum of 0.5, a value of 0.7
    /// becomes 0.5, 0.3 stays and -0.1 becomes 0.
    /// </summary>
    public static float ClampStat(StatType type, float value, float max) => value < 0 ? 0 : Math.Min(value, max);

    /// <summary>
    /// Several keys can feed one stat: health and health_percent both give Health, and
    /// cooldown_max_stack shares DashCooldown with dash_coldown. The result therefore does not tell
    /// whether the amount is a percentage; the row's IsPercent flag does. The first range casts the
    /// key directly because both enums share those numbers, while the second subtracts KeyOffset:
    /// were the offset 5, key 25 would become stat 20. Keys outside both ranges need an arm of
    /// their own, or they give null and GetStatType reports them.
    /// </summary>
    static StatType? FindStatType(Key key) => key switch
    {
        >= Key.none and <= Key.cost => (StatType)key,
        Key.health_percent => StatType.Health,
        Key.armor_percent => StatType.Armor,
        Key.damage_percent => StatType.Damage,
        Key.attack_speed_percent => StatType.AttackSpeed,
        Key.move_speed_percent => StatType.MoveSpeed,
        >= Key.damage_per_second and <= Key.resistance => (StatType)((int)key - KeyOffset),
        Key.resistance_percent => StatType.Resistance,
        Key.accuracy => StatType.Accuracy,
        Key.blind => StatType.Blind,
        Key.cooldown_reduction => StatType.CooldownReduction,
        Key.evasion => StatType.Evasion,
        Key.gold_gain => StatType.GoldGain,
        Key.cooldown_max_stack or Key.dash_coldown => StatType.DashCooldown,
        Key.armor_penetration_percent => StatType.ArmorPenetrationPercent,
        Key.resistance_penetration_percent => StatType.ResistancePenetrationPercent,
        Key.endurance => StatType.Endurance,
        Key.magic_reduce_percent => StatType.MagicReducePercent,
        Key.physic_reduce_percent => StatType.PhysicReducePercent,
        Key.burning => StatType.Burning,
        Key.wounded => StatType.Wounded,
        Key.exp => StatType.Exp,
        Key.fast_move_speed => StatType.MoveFastSpeed,
        Key.patrol_range => StatType.PatrolRange,
        Key.endurance_coldown => StatType.EnduranceCooldown,
        Key.attack_animation_speed => StatType.AttackAnimationSpeed,
        Key.crit_damage_reduce_percent => StatType.CritDamageReducePercent,
        Key.cooldown_reduction_dash => StatType.CooldownReductionDash,
        _ => null,
    };
}
