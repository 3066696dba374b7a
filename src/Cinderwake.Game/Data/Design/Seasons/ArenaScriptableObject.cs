namespace Cinderwake.Game.Data.Design.Seasons;

/// <summary>An arena tier. Its bounds are ratings less one.</summary>
public sealed record ArenaSeasonalRewardData(
    int RankMin, int RankMax, List<BaseItem> Rewards, int Icon, string RankSub, ArenaRankType RankType)
    : SurvivalSeasonalRewardData(RankMin, RankMax, Rewards)
{
    // Borders are numbered from the bottom tier up and badges from the top down.
    private const int LastBadge = 9;

    public string GetRankName() => GameLocalize.GetTextTab(DataUtility.ToStringLower(RankType), "arena");
    public Sprite? GetBorderRank() => BaseData.Instance.GetSpriteAtlas("Arena", $"{Icon}");
    public Sprite? GetIconRank() => BaseData.Instance.GetSpriteAtlas("Survival", $"{LastBadge - Icon}");
}

/// <summary>The arena's AI ranks, tiers, shop and quests.</summary>
public sealed class ArenaScriptableObject
{
    public const int LastGrandMasterPlace = 10;

    /// <summary>One row for each <see cref="ArenaServerRankType"/>.</summary>
    public List<RankDifficultyData> DifficultyDatas { get; } = Sheet.Load<RankDifficultyData>("arena/difficulty");

    public List<ArenaSeasonalRewardData> SeasonalRewards { get; } = Sheet.Load<ArenaSeasonalRewardData>("arena/tiers");
    public List<ShopTowerItemData> ShopItems { get; } = Sheet.Load<ShopTowerItemData>("arena/shop");
    public List<QuestData> Achievements { get; } = QuestSheet.Load("arena/achievements");
    public List<QuestData> Quests { get; } = QuestSheet.Load("arena/quests");

    /// <summary>
    /// The tier of a rating. The top three share one band and go by the place on the leaderboard: the first, the next ten, and
    /// everyone else there, an unplaced player (a negative place) among them.
    /// </summary>
    public ArenaSeasonalRewardData GetArenaRank(int elo, int rank)
    {
        if (elo - 1 >= SeasonalRewards[0].RankMin)
            return SeasonalRewards[rank == 0 ? 0 : rank is > 0 and <= LastGrandMasterPlace ? 1 : 2];
        return SeasonalRewards.Find(tier => tier.Holds(elo - 1)) ?? SeasonalRewards[^1];
    }

    public List<BaseItem> GetSeasonalReward(int elo, int rank) => GetArenaRank(elo, rank).Rewards;
    public QuestData GetAchievementQuest(int index) => Achievements.Clamped(index);
    public QuestData GetQuest(int index) => Quests.Clamped(index);
}
