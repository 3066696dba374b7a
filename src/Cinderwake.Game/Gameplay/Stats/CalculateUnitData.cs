namespace Cinderwake.Game.Gameplay.Stats;

/// <summary>
/// The stats of one unit type at one level. Make one through <see cref="GameData.CalculateUnitData(UnitData, UnitUserData)"/>,
/// which picks a hero's own subclass.
/// </summary>
public partial class CalculateUnitData
{
    public CalculateUnitData(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments = null)
    {
        LocalData = localData;
        UserData = userData;
        Equipments = equipments ?? (IsHero ? BaseRoamingData.Instance.AccessoryRoamingData.GetEquipmentEquiped(UnitType) : []);
        RefreshStats();
    }

    public UnitData LocalData { get; }
    public UnitUserData UserData { get; }

    /// <summary>The gear counted. The list is fixed, but its pieces are read anew at each computation.</summary>
    public List<AccessoryItem> Equipments { get; }

    public List<CustomStatItemData>? SoulStones { get; private set; }
    public float Mutation { get; set; }

    /// <summary>The final stats, before the clamp that units apply. Each computation makes a new list.</summary>
    public List<StatItem> Stats { get; private set; } = [];

    /// <summary>What percentage bonuses are a share of: the level's stats and the hero's flat passives.</summary>
    public List<StatItem> BaseStats { get; private set; } = [];

    public UnitType UnitType => LocalData.UnitType;
    public DangerousType DangerousType => LocalData.DangerousType;
    public SkillData SkillsData => LocalData.SkillsData;
    public SkillData PassiveSkillsData => LocalData.PassiveSkillsData;
    public string UnitName => UserData.UnitName;
    public int Level => UserData.Level;

    public float Health => GetStat(StatType.Health).Value;
    public float Armor => GetStat(StatType.Armor).Value;
    public float Resistance => GetStat(StatType.Resistance).Value;
    public float Damage => GetStat(StatType.Damage).Value;
    public float AttackSpeed => GetStat(StatType.AttackSpeed).Value;
    public float MoveSpeed => GetStat(StatType.MoveSpeed).Value;
    public float CritDamage => GetStat(StatType.CritDamagePercent).Value;
    public float CritRate => GetStat(StatType.CritPercent).Value;
    public float LifeStealRate => GetStat(StatType.LifeStealPercent).Value;
    public float BlindRate => GetStat(StatType.Blind).Value;
    public float BurningRate => GetStat(StatType.Burning).Value;
    public float WoundedRate => GetStat(StatType.Wounded).Value;
    public float CooldownReduction => GetStat(StatType.CooldownReduction).Value;
    public float ArmorPenetrationPercent => GetStat(StatType.ArmorPenetrationPercent).Value;
    public float ResistancePenetrationPercent => GetStat(StatType.ResistancePenetrationPercent).Value;
    public float PhysicReducePercent => GetStat(StatType.PhysicReducePercent).Value;
    public float MagicReducePercent => GetStat(StatType.MagicReducePercent).Value;
    public float Endurance => GetStat(StatType.Endurance).Value;

    bool IsHero => GamePlayUtility.IsHero(UnitType);

    public StatItem GetStat(StatType type) => Stats[(int)type];

    public StatItem GetBaseStat(StatType type) => BaseStats[(int)type];

    public UnitSkillItemData GetSkill(int id) => UserData.GetActiveSkill(id);

    public UnitSkillItemData GetPassiveSkill(int id) => UserData.GetPassiveSkill(id);

    public bool CanSkillActive(int id) => !IsHero || (UserData.IsSkillActiveSelected(id) && UserData.IsSkillActiveUnlocked(id));

    public bool CanSkillPassive(int id) => !IsHero || UserData.IsSkillPassiveUnlocked(id);

    /// <summary>A new table of the design's stats at a level, by default the unit's own.</summary>
    public List<StatItem> InitBaseStats(int? level = null) =>
        [.. GamePlayUtility.StatTypes.Select(type => new StatItem(type, LocalData.GetStat(type, level ?? Level).Value))];

    public void SetSoulStones(List<CustomStatItemData>? soulStones)
    {
        if (soulStones == null && SoulStones == null)
            return;

        SoulStones = soulStones;
        RefreshStats();
    }

    public int GetPower() =>
        Power(Health, Armor, Resistance, Damage, AttackSpeed, LifeStealRate, CritRate, CritDamage, MoveSpeed, Endurance);

    /// <summary>The power of a set of final stats.</summary>
    public static int Power(float health, float armor, float resistance, float damage, float attackSpeed, float lifeStealRate,
        float critRate, float critDamage, float moveSpeed, float endurance)
    {
        var offence = damage * attackSpeed * (lifeStealRate + 1) * 3 * (critRate * (critDamage - 1) + 1);
        var fighting = 30 * resistance + (30 * armor + offence);
        return (int)(health * 0.8 + fighting + 40 * moveSpeed + 3 * endurance);
    }
}
