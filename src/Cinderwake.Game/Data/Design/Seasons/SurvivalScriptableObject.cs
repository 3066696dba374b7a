namespace Cinderwake.Game.Data.Design.Seasons;

/// <summary>What a season pays for a band of places, counted from 0. The last band has no upper end.</summary>
public record SurvivalSeasonalRewardData(int RankMin, int RankMax, List<BaseItem> Rewards)
{
    public bool Holds(int rank) => RankMin <= rank && rank <= RankMax;
}

/// <summary>Survival's soul stones, season rewards, shop and quests.</summary>
public sealed class SurvivalScriptableObject
{
    private readonly List<List<float>> soulStoneRates = Sheet.Load<List<float>>("survival/soul_stone_rates",
        row => [row.Float("normal"), row.Float("rate"), row.Float("epic"), row.Float("ultimate")]);

    public List<SoulStoneStatData> SoulStoneStatDatas { get; } = SoulStoneStatData.LoadAll();
    public List<SurvivalSeasonalRewardData> SeasonalRewards { get; } = Sheet.Load<SurvivalSeasonalRewardData>("survival/season_rewards");
    public List<ShopTowerItemData> ShopItems { get; } = Sheet.Load<ShopTowerItemData>("survival/shop");
    public List<QuestData> Achievements { get; } = QuestSheet.Load("survival/achievements", QuestChains.ByTargetAndType);
    public List<QuestData> Quests { get; } = QuestSheet.Load("survival/quests", QuestChains.ByTargetAndType);

    public List<float> RateSoulStone3Wave => soulStoneRates[0];
    public List<float> RateSoulStone5Wave => soulStoneRates[1];

    /// <summary>The rarity of an offered stone, 0 to 3. Every fifth wave is not a normal one.</summary>
    public int GetRarity(bool isNormal) => UIUtility.GetRandomPoint(isNormal ? RateSoulStone3Wave : RateSoulStone5Wave);

    public List<BaseItem> GetSeasonalReward(int index) => (SeasonalRewards.Find(tier => tier.Holds(index)) ?? SeasonalRewards[^1]).Rewards;

    /// <summary>The merged rewards of the places that the server's claims name.</summary>
    public List<BaseItem> GetReward(IEnumerable<SurvivalRewardClaim> claims) =>
        DataUtility.CombineBaseItem(claims.SelectMany(claim => GetSeasonalReward(claim.Index)).Select(item => item.Clone()));

    public QuestData GetAchievementQuest(int index) => Achievements.Clamped(index);
    public QuestData GetQuest(int index) => Quests.Clamped(index);
}
