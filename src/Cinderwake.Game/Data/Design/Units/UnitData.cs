/*
 * Turns one design row into a unit's stats at a given level. The constructor fixes the base line,
 * the growth rates and the optional hero curves; skill tables and price lists arrive through
 * initializers after it. GetStat is the main path: it takes the base number, then sends a hero's
 * stat through CalculateHeroStatUpgrade and any other unit's through EnemyGrowth. Each branch has
 * its own filter of stat types, and a stat outside it keeps its base at every level.
 */
namespace Cinderwake.Game.Data.Design.Units;

/// <summary>Everything the design fixes about one hero or enemy: stats, their growth and skills. Levels count from 0.</summary>
public sealed class UnitData
{
    const float DefaultGrowth = 0.1f;

    readonly float upgradeStatPerLevel;
    readonly float upgradeDamagePerLevel;
    readonly float offsetStatPerLevel;
    readonly float offsetUpgradeDamagePerLevel;
    readonly List<int> passiveShowInGame;
    readonly HeroLevelParamCalculate? heroLevelParamCalculate;

    public UnitData(UnitType unitType, SheetRow row)
    {
        UnitType = unitType;
        WeaponType = row.Has("weapon_type") ? row.Enum<WeaponType>("weapon_type") : WeaponType.None;
        DangerousType = row.Has("dangerous_type") ? row.Enum<DangerousType>("dangerous_type") : DangerousType.None;
        Color = row.Has("color") ? row.Text("color") : "FFFFFF";
        Attributes = row.Has("attributes") ? [.. row.List<int>("attributes")] : new int[6];
        LevelStats = [new LevelStatsData(row)];
        upgradeStatPerLevel = row.Get<float?>("upgrade_stat_per_level") ?? DefaultGrowth;
        upgradeDamagePerLevel = row.Get<float?>("upgrade_damage_per_level") ?? DefaultGrowth;
        offsetStatPerLevel = row.Float("offset_stat_per_level");
        offsetUpgradeDamagePerLevel = row.Float("offset_upgrade_damage_per_level");
        passiveShowInGame = row.List<int>("passive_show_in_game");
        heroLevelParamCalculate = row.Has("hp_a") ? row.As<HeroLevelParamCalculate>() : null;
    }

    public UnitType UnitType { get; }
    public WeaponType WeaponType { get; }
    public DangerousType DangerousType { get; }

    /// <summary>The colour of the unit's name in rich text, as hex digits.</summary>
    public string Color { get; }

    /// <summary>The hero screen's ratings: health, damage, crit chance, crit damage, armor, resistance.</summary>
    public int[] Attributes { get; }

    public LevelStatsData[] LevelStats { get; }
    public SkillData SkillsData { get; init; } = new();
    public SkillData PassiveSkillsData { get; init; } = new();
    public List<BaseItem> ItemSpentUpgradeSkills { get; init; } = [];
    public List<BaseItem> ItemSpentUpgradePassiveSkills { get; init; } = [];

    public string PrefabName => UnitType.ToString();
    /// <summary>
    /// Resolved on first read, since initializers set PassiveSkillsData only after the constructor
    /// has run; later reads return the same list.
    /// </summary>
    public List<SkillItemData> PassiveSkillShowInGame => field ??= PassiveSkillsData.GetSkillPassiveShowInGame(passiveShowInGame);

    public StatData GetStat(StatType type, int level)
    {
        // Takes RawValue because StatData's setter stores what it is given: a percent stat of 50
        // points stays 50 and reads as 0.5, where passing Value on would store 0.5 and read 0.005.
        var value = LevelStats[0].Stats[(int)type].RawValue;
        var isHero = GamePlayUtility.IsHero(UnitType);
        if (isHero && IsUpgradeStatHero(type))
            value = CalculateHeroStatUpgrade(value, type, level);
        else if (!isHero && IsUpgradeStat(type))
            value += value * EnemyGrowth(type, level) * level;

        return new StatData(type) { Value = value };
    }

    /// <summary>The hero's curve replaces the given value; it does not add to it.</summary>
    public float CalculateHeroStatUpgrade(float value, StatType type, int level)
    {
        if (heroLevelParamCalculate == null)
            return value;
        if (heroLevelParamCalculate.Evaluate(type, level) is { } curved)
            return curved;

        // GetStat does not get here, as its filter admits just the five types that have curves; a
        // direct caller with another type does.
        Log.Error("Not implement: " + type);
        return value;
    }

    public bool IsUpgradeStat(StatType type) =>
        type is StatType.Health or StatType.Armor or StatType.Damage or StatType.Resistance or StatType.Endurance;

    public bool IsUpgradeStatHero(StatType type) =>
        type is StatType.Health or StatType.Armor or StatType.Damage or StatType.Resistance or StatType.Exp;

    /// <summary>The price of raising a skill from the given level.</summary>
    public BaseItem GetItemSpentUpgrades(bool isActive, int level) =>
        (isActive ? ItemSpentUpgradeSkills : ItemSpentUpgradePassiveSkills)[level];

    /// <summary>
    /// Levels count from 0, so the highest is one below the configured number.
    /// </summary>
    public int GetHeroMaxLevel() => ConfigConstants.MaxHeroLevel - 1;

    /// <summary>
    /// Growth is linear on the base, not compounded: base 200, growth 0.1 and offset 0.02 give 200
    /// + 200 * 0.12 * 3 = 272 at level 3. Below level 0 the offset is subtracted, so level -1 gives
    /// 184; at level 0 the caller's factor of 0 leaves the base.
    /// </summary>
    float EnemyGrowth(StatType type, int level)
    {
        var (growth, offset) = type == StatType.Damage
            ? (upgradeDamagePerLevel, offsetUpgradeDamagePerLevel)
            : (upgradeStatPerLevel, offsetStatPerLevel);
        return level > 0 ? growth + offset : growth - offset;
    }
}
