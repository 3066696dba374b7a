namespace Cinderwake.Game.Data.Design.Seasons;

/// <summary>How a raid boss's skill is described. Its ordinary attack has the id -1.</summary>
public sealed record BossRaidSkillData(UnitType UnitType, int Id, DamageType DamageType, AttackType AttackType);

/// <summary>The boss raid's summon cost, key drops, rewards and skill descriptions.</summary>
public sealed class BossRaidScriptableObject
{
    private readonly Dictionary<UnitType, string> figures =
        Sheet.Rows("raid/portraits").ToDictionary(row => row.Enum<UnitType>("unit_type"), row => row.Text("figure"));

    public BossRaidScriptableObject()
    {
        foreach (var row in Sheet.Rows("raid/rewards"))
            GetRewardData(row.Enum<ChapterMode>("chapter_mode"), row.Enum<ClearType>("clear_type")).ParseData(row);
    }

    public BaseItem SpentSummon { get; } = Sheet.Rows("raid/settings")[0].Item("spent_summon");
    public List<BossRaidKeyData> BossRaidKeyDatas { get; } = Sheet.Load("raid/keys", BossRaidKeyData.Parse);
    public List<BossRaidRewardData> RewardDatas { get; } = [];
    public List<BossRaidSkillData> SkillDatas { get; } = Sheet.Load<BossRaidSkillData>("raid/skills");

    public BossRaidKeyData GetBossRaidKeyData(ChapterMode mode) =>
        BossRaidKeyDatas.GetOrCreate(row => row.ChapterMode == mode, () => new BossRaidKeyData(mode));

    public BossRaidRewardData GetRewardData(ChapterMode mode, ClearType clearType) =>
        RewardDatas.GetOrCreate(row => row.ChapterMode == mode && row.ClearType == clearType, () => new(mode, clearType));

    /// <summary>The row that the player's next win at this difficulty pays from.</summary>
    public BossRaidRewardData GetRewardData(ChapterMode mode) =>
        GetRewardData(mode, BaseRoamingData.Instance.BossRaidRoamingData.IsCompleteChapterMode(mode) ? ClearType.Repeat : ClearType.First);

    public List<BaseItem> GetReward(ChapterMode mode, ClearType clearType) => GetRewardData(mode, clearType).GetReward();
    public List<BaseItem> GetReward(ChapterMode mode) => GetRewardData(mode).GetReward();
    public Sprite? GetPortrait(UnitType boss) => GetFigure(boss) is { } figure ? Figures.Get(figure).Portrait() : null;

    /// <summary>The figure that stands for a boss on the raid's screens, if it has one.</summary>
    public string? GetFigure(UnitType boss) => figures.GetValueOrDefault(boss);

    public BossRaidSkillData? GetSkill(UnitType unitType, int id) => SkillDatas.Find(row => row.UnitType == unitType && row.Id == id);
}
