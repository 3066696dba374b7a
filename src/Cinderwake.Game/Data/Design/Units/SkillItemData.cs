namespace Cinderwake.Game.Data.Design.Units;

/// <summary>One skill of a unit: its texts, its unlock level and the numbers that its code reads by key and skill level.</summary>
public sealed class SkillItemData(int id)
{
    const string TextTab = "hero";

    List<CustomStatSkillItemData>? stats;
    OrderedDictionary<CustomStatKeyType, List<CustomStatSkillItemData>>? mapStats;

    public int Id { get; set; } = id;
    public string NameKey { get; set; } = "";
    public string DescriptionKey { get; set; } = "";

    /// <summary>The hero level, counted from 0, from which the skill is usable.</summary>
    public int LevelUnlock { get; set; }

    public int LevelMax { get; set; }
    public List<UISkillType> SkillTypes { get; set; } = [];

    public IReadOnlyList<CustomStatSkillItemData> Stats => stats ?? [];
    public string Name => GameLocalize.GetTextTab(NameKey, TextTab);
    public string Decription => GameLocalize.GetTextTab(DescriptionKey, TextTab);
    public bool IsPercent => stats is [{ IsPercent: true }, ..];

    OrderedDictionary<CustomStatKeyType, List<CustomStatSkillItemData>> MapStats =>
        mapStats ??= new(Stats.GroupBy(stat => stat.Key).Select(rows => KeyValuePair.Create(rows.Key, rows.ToList())));

    public void SetStats(List<CustomStatSkillItemData> rows) => stats = rows;

    public bool IsUnlock(int heroLevel) => heroLevel >= LevelUnlock;

    /// <summary>The skill's number for a key, a percentage as a fraction; 0 when the skill has none.</summary>
    public float GetValue(CustomStatKeyType key, int level) =>
        HasStats(key) && GetStat(key, level) is { } stat ? stat.Value + stat.Upgrade * level : 0;

    public float GetRawValue(CustomStatKeyType key, int level)
    {
        if (!HasStats(key))
            return 0;
        if (GetStat(key, level) is { } stat)
            return stat.RawValue;

        Log.Error($"[Skill] Error find stat: {key} id: {Id}");
        return 0;
    }

    /// <summary>A key's rows are its values at skill levels 0, 1, 2 and so on; any other level reads the last.</summary>
    public CustomStatSkillItemData? GetStat(CustomStatKeyType key, int level)
    {
        if (!MapStats.TryGetValue(key, out var rows))
            return null;
        return level >= 0 && level < rows.Count ? rows[level] : rows[^1];
    }

    public List<CustomStatKeyType> GetKeys() => [.. MapStats.Keys];

    public List<float> GetDescriptionParams(int level) =>
        [.. MapStats.Keys.Select(key => GetStat(key, level)!).Where(stat => stat.IsParamsLocalize).Select(stat => stat.RawValue)];

    /// <summary>The description, whose parameter n is the n-th stat row.</summary>
    public string GetDecription(int level)
    {
        object?[] values = [.. Stats.Select(stat => stat.IsParamsLocalize ? stat.GetValue(level) : null)];
        return GameLocalize.GetTextTabFormat(DescriptionKey, TextTab, values);
    }

    public void RefreshData()
    {
        var remote = GameRemoteConfig.Instance;
        if (!remote.IsSyncData)
            return;

        LevelUnlock = Id switch
        {
            2 or 3 => remote.GetValue(GameRemoteConfig.campaign_level_unlock_skill_1, 1),
            4 or 5 => remote.GetValue(GameRemoteConfig.campaign_level_unlock_skill_2, 2),
            6 or 7 => remote.GetValue(GameRemoteConfig.campaign_level_unlock_skill_3, 6),
            _ => LevelUnlock,
        };
    }

    public void ParseSkillData(SheetRow row, string termPrefix)
    {
        NameKey = termPrefix + Id;
        DescriptionKey = NameKey + "_desc";
        LevelUnlock = row.Int("level_unlock");
        LevelMax = row.Int("level_max");
        SkillTypes = row.List<UISkillType>("skill_types").FindAll(type => type != UISkillType.none);
        try
        {
            SetStats(row.List<string>("stats").ConvertAll(CustomStatSkillItemData.Parse));
        }
        catch (FormatException exception)
        {
            throw row.Error("stats", exception.Message);
        }
    }

    bool HasStats(CustomStatKeyType key)
    {
        if (stats == null)
            Log.Error($"[Skill] Get stats fail: {key} id: {Id}");
        return stats != null;
    }
}
