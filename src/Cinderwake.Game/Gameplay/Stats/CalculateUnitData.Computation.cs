namespace Cinderwake.Game.Gameplay.Stats;

public partial class CalculateUnitData
{
    const int PiecesPerSetTier = 2;

    /// <summary>The bonuses that depend on the team and the game mode, as they were at the last computation.</summary>
    List<CustomStatItemData> modeBonuses = [];

    List<LinkingStateData> linkBonuses = [];

    /// <summary>Computes both tables from scratch.</summary>
    public void RefreshStats()
    {
        BaseStats = InitBaseStats();
        Stats = BaseStats.ConvertAll(stat => stat.Clone());
        if (IsHero)
        {
            ApplyPassiveSkill();
            AddGear();
            AddSets();
            SoulStones?.ForEach(AddCalculated);
            AddSkins();
        }

        modeBonuses = FindModeBonuses();
        modeBonuses.ForEach(AddRow);
        linkBonuses = FindLinkBonuses();
        foreach (var step in linkBonuses)
            AddStat(step.StatType, step.IsPercent ? GetBaseStat(step.StatType).Value * step.Value : step.Value);
    }

    /// <summary>Recomputes if the team or the game mode now gives other bonuses, so that none outlives its cause.</summary>
    public void RefreshIfStale()
    {
        if (!modeBonuses.SequenceEqual(FindModeBonuses()) || !linkBonuses.SequenceEqual(FindLinkBonuses()))
            RefreshStats();
    }

    public void AddStat(StatType type, float value) => GetStat(type).AddValue(value);

    /// <summary>Adds a passive skill's value. It counts as base, so later percentages build on it.</summary>
    public void AddStat(CustomStatKeyType key, int passiveId)
    {
        var value = PassiveSkillsData.GetSkillData(passiveId).GetValue(key, GetPassiveSkill(passiveId).Level);
        var type = GamePlayUtility.GetStatType(key);
        GetBaseStat(type).AddValue(value);
        AddStat(type, value);
    }

    /// <summary>What a design row is worth to this unit.</summary>
    public float GetValueStat(CustomStatItemData row)
    {
        var type = GamePlayUtility.GetStatType(row.Key);
        return type == StatType.None ? 0 : Bonus(type, row.Value, row.IsPercent);
    }

    /// <summary>Runs during construction, so an override cannot rely on fields that its own constructor sets.</summary>
    protected virtual void ApplyPassiveSkill()
    {
    }

    /// <summary>Adds the n-th key from the n-th passive skill, for each of them that is unlocked.</summary>
    protected void AddFlatPassives(params ReadOnlySpan<CustomStatKeyType> keys)
    {
        for (var id = 0; id < keys.Length; id++)
        {
            if (PassiveSkillsData.GetSkillData(id).IsUnlock(Level))
                AddStat(keys[id], id);
        }
    }

    float Bonus(StatType type, float value, bool isPercent) =>
        isPercent && !GamePlayUtility.IsFractionStat(type) ? value * GetBaseStat(type).Value : value;

    void AddRow(CustomStatItemData row)
    {
        // A set's tier may carry only a number for its skill, under a key that feeds no stat.
        var type = GamePlayUtility.GetStatType(row.Key);
        if (type != StatType.None)
            AddStat(type, Bonus(type, row.Value, row.IsPercent));
    }

    void AddCalculated(CustomStatItemData row)
    {
        var type = GamePlayUtility.GetStatType(row.Key);
        AddStat(type, row.GetCalculatorValue(GetBaseStat(type).Value, perHundred: true));
    }

    void AddGear()
    {
        for (var slot = EquipmentType.Weapon; slot <= EquipmentType.Capes; slot++)
        {
            if (Equipments.Find(item => item.EquipmentType == slot) is not { } piece)
                continue;

            AddMainStat(piece);
            AddSubStats(piece);
            foreach (var rune in piece.Runes)
                AddCalculated(BaseData.Instance.AccessoryData.GetRuneData(rune)!.Stat);
        }
    }

    void AddMainStat(AccessoryItem piece)
    {
        var main = piece.MainStats;
        var type = GamePlayUtility.GetStatType(main.Key);
        var value = main.ValuePromote();
        var isShare = main.IsPercent && main.Key is not (CustomStatKeyType.crit_damage_percent or CustomStatKeyType.crit_percent);
        AddStat(type, isShare ? GetBaseStat(type).Value * value : value);
    }

    void AddSubStats(AccessoryItem piece)
    {
        for (var index = 0; index < piece.SubStats.Count; index++)
        {
            if (!piece.IsActiveSubStat(index))
                continue;

            var sub = piece.SubStats[index];
            var type = GamePlayUtility.GetStatType(sub.Key);
            if (type != StatType.None)
                AddStat(type, Bonus(type, sub.TotalValue, sub.IsPercent));
        }
    }

    void AddSets()
    {
        foreach (var setId in DataUtility.GetSetEquiped(Equipments))
        {
            var set = BaseData.Instance.AccessoryData.GetSet(setId)!;
            var tiers = Math.Min(DataUtility.GetNumberEquipedSet(Equipments, setId) / PiecesPerSetTier, AccessorySetData.TierCount);
            for (var tier = 0; tier < tiers; tier++)
                AddRow(set.GetStat(tier));
        }
    }

    void AddSkins()
    {
        foreach (var type in Enum.GetValues<SkinType>())
        {
            var id = UserData.GetOrCreateSkin(type).IdEquiped;
            if (id != 0)
                BaseData.Instance.SkinData.GetSkin(id)?.GetStat().ForEach(AddCalculated);
        }
    }

    List<CustomStatItemData> FindModeBonuses() => ModeKits.Get(BattleStartData.Instance.GameMode).StatBonuses(this);

    /// <summary>Only the player's own two fielded heroes are linked: not a trial hero, nor an arena opponent of the same type.</summary>
    List<LinkingStateData> FindLinkBonuses()
    {
        var campaign = BaseRoamingData.Instance.CampaignRoamingData;
        var isFielded = IsHero && (UserData == campaign.UnitPrimary || UserData == campaign.UnitSecondary);
        return isFielded ? GameData.Instance.GetOrCreateLinkingStat().StatDatas : [];
    }
}
