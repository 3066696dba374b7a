/*
 * Hands out stat calculations and keeps one shared copy per unit type and level. GetCalculateUnit
 * is the way into that cache; a cached entry rechecks only its mode and link bonuses, so changes
 * to gear, levels or passives need the handlers below, which force a full recomputation. Trial and
 * tutorial heroes get new records and calculations that never enter the cache.
 */
namespace Cinderwake.Game.Foundation.State;

public sealed partial class GameData
{
    /// <summary>
    /// Levels must stay from 0 to 999,999 or keys of neighbouring types collide: type 3 at level 50
    /// gives 3,000,050, but at level -1 it gives 2,999,999, which is also type 2 at level 999,999.
    /// </summary>
    const int KeysPerUnitType = 1_000_000;

    /// <summary>
    /// With the weapon these make six pieces, enough for three set tiers at two pieces each, if the
    /// set has that many.
    /// </summary>
    static readonly EquipmentType[] TrialArmorSlots =
        [EquipmentType.Amulet, EquipmentType.Armor, EquipmentType.Boots, EquipmentType.Helm, EquipmentType.Rings];

    readonly Dictionary<long, CalculateUnitData> mapUnitData = [];

    public long GetKey(UnitType unitType, int level) => level + (long)unitType * KeysPerUnitType;

    /// <summary>The shared calculation of a unit. A hero always has its saved level, whatever is asked for.</summary>
    public CalculateUnitData GetCalculateUnit(UnitType unitType, int level = -1)
    {
        var hero = GamePlayUtility.IsHero(unitType) ? BaseRoamingData.Instance.UnitRoamingData.GetUnit(unitType) : null;
        // A hero's level is part of its key, so after a level change the next request builds a new
        // entry, while the old one stays until the cache is cleared.
        var key = GetKey(unitType, hero?.Level ?? level);
        if (mapUnitData.TryGetValue(key, out var cached))
        {
            cached.RefreshIfStale();
            return cached;
        }

        var record = hero ?? NewRecord(unitType, level);
        return mapUnitData[key] = CalculateUnitData(record.GetLocalData(), record);
    }

    /// <summary>A new calculation, not cached. Without a gear list a hero counts what it wears.</summary>
    public CalculateUnitData CalculateUnitData(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments = null) =>
        HeroKit.Of(localData.UnitType) is { } kit ? kit.Calculate(localData, userData, equipments) : CalculatePlainUnit(localData, userData);

    public CalculateUnitData GetCalculateUnitTutorial(UnitType unitType, int level) => GetCalculateUnitTryHero(unitType, level, null);

    public CalculateUnitData GetCalculateUnitTryHero(UnitType unitType, int level, List<AccessoryItem>? equipments)
    {
        var record = NewRecord(unitType, level);
        return CalculateUnitData(record.GetLocalData(), record, equipments);
    }

    /// <summary>The hero of the trial's weapon class with every level at its cap, wearing the whole trial set.</summary>
    public CalculateUnitData GetCalculateUnitEquipmentTrial()
    {
        var record = NewRecord(DataUtility.GetUnit(weaponEquipmentTrial), ConfigConstants.LevelUnitInModeEquipmentTrial);
        var design = record.GetLocalData();
        // The calculation computes its stats while it is constructed, so the gear and the passive
        // levels must be in place before the return below.
        record.Equipments = MakeTrialGear();
        foreach (var skill in design.PassiveSkillsData.Skills)
            record.GetPassiveSkill(skill.Id).Level = skill.LevelMax;
        foreach (var skill in design.SkillsData.Skills)
            record.GetActiveSkill(skill.Id).Level = skill.LevelMax;
        for (var slot = 0; slot < record.SkillSelects.Count; slot++)
            record.SkillSelects[slot] = DataUtility.GetHeroSkillActiveIndexDefault(record.UnitType, slot);
        return CalculateUnitData(design, record, record.Equipments);
    }

    /// <summary>The power of the campaign team, which the account record also remembers.</summary>
    public int GetPower()
    {
        var player = BaseRoamingData.Instance;
        var power = player.CampaignRoamingData.GetTeam().Sum(hero => GetCalculateUnit(hero).GetPower());
        player.AccountRoamingData.LastPower = power;
        return power;
    }

    /// <summary>The link steps that the campaign's two heroes have earned; none while a slot is empty.</summary>
    public LinkStat GetOrCreateLinkingStat()
    {
        var campaign = BaseRoamingData.Instance.CampaignRoamingData;
        // The list is new on each call. A calculation keeps the one it used and later compares it
        // by content with a fresh one, which would find no difference if both were the same list.
        var link = new LinkStat(campaign.PrimaryHero, campaign.SecondaryHero, []);
        if (campaign is not { UnitPrimary: { } primary, UnitSecondary: { } secondary })
            return link;

        // The weaker hero decides: levels 30 and 45 earn the steps up to level 30.
        var level = Math.Min(primary.Level, secondary.Level);
        if (BaseData.Instance.LinkingData.GetLinkingData(primary.UnitType, secondary.UnitType) is { } pair)
            link.StatDatas.AddRange(pair.Stats.Where(step => step.Level <= level));
        return link;
    }

    /// <summary>
    /// The list is stored on the cached calculation, not in the hero's record. Null removes the
    /// stones, and costs no recomputation where there were none.
    /// </summary>
    public void ChangeSoulStone(List<CustomStatItemData>? soulStones, IEnumerable<UnitType> unitTypes)
    {
        foreach (var unitType in unitTypes)
            GetCalculateUnit(unitType).SetSoulStones(soulStones);
    }

    public void RefreshStatHeroTowerSeason()
    {
        foreach (var hero in BaseRoamingData.Instance.CampaignRoamingData.GetTeam())
            GetCalculateUnit(hero).RefreshStats();
    }

    public void ClearCache()
    {
        // Runs while the calculations are still cached, so keep it ahead of the clearing.
        UpdateCampaignMax();
        mapUnitData.Clear();
    }

    /// <summary>Drops the heroes' calculations, whose gear lists are fixed when they are built.</summary>
    public void ClearCacheHero()
    {
        // Dictionary allows Remove during its own enumeration on modern .NET; adding an entry here
        // would throw.
        foreach (var (key, calculation) in mapUnitData)
        {
            if (GamePlayUtility.IsHero(calculation.UnitType))
                mapUnitData.Remove(key);
        }
    }

    public void HandleChangeEquipmentHero(object? sender, object? hero)
    {
        // Recomputed first, so that the quest check does not meet stats from before the change.
        RefreshHero(hero);
        BaseQuestManager.Instance.CheckUpdateCharacterPower();
    }

    public void HandleChangeLevelHero(object? sender, object? hero) => RefreshHero(hero);

    public void HandleChangeLevelPassiveHero(object? sender, object? hero) => RefreshHero(hero);

    /// <summary>
    /// The event argument must be a boxed UnitType; null throws.
    /// </summary>
    void RefreshHero(object? hero) => GetCalculateUnit((UnitType)hero!).RefreshStats();

    static UnitUserData NewRecord(UnitType unitType, int level) => new(unitType) { Level = level };

    static CalculateUnitData CalculatePlainUnit(UnitData localData, UnitUserData userData)
    {
        // Only logs: the hero still gets a calculation, but the base class adds no passive skill
        // bonuses.
        if (GamePlayUtility.IsHero(localData.UnitType))
            Log.Error("Need create override hero data: " + localData.UnitType);
        return new CalculateUnitData(localData, userData);
    }

    List<AccessoryItem> MakeTrialGear()
    {
        var rows = BaseData.Instance.AccessoryData.GetSetEquipments(SetIdEquipmentTrial, EquipmentType.None);
        var weapon = rows.First(row => row.EquipmentType == EquipmentType.Weapon && row.WeaponType == weaponEquipmentTrial);
        var others = TrialArmorSlots.Select(slot => rows.First(row => row.EquipmentType == slot));
        // The spread builds the pieces once. A lazy query would create new, unlevelled pieces on
        // each enumeration.
        List<AccessoryItem> gear = [.. others.Prepend(weapon).Select(row => new AccessoryItem(row, true))];
        foreach (var piece in gear)
            piece.AddLevel(DataUtility.GetMaxLevelEquipment(piece));
        return gear;
    }
}
