namespace Cinderwake.Game.Data.Design.Seasons;

/// <summary>The traits with which the player may strengthen a boss.</summary>
public enum BossFightType { Damage, Health, Armor, MagicResist }

/// <summary>A boss's base points, and the gems for the season's first win over it.</summary>
public sealed record BossFightPointData(UnitType UnitType, int Point, int FirstReward);

/// <summary>What a total score unlocks. The id is the row's position.</summary>
public sealed record PointRewardData(int Id, int Point, List<BaseItem> ItemRewards);

/// <summary>One level of a trait: the stat that the boss gains and the points that the score does.</summary>
public sealed record BossFightStatData(BossFightType BossFightType, int Level, CustomStatItemData CustomStatItemData, int Point);

/// <summary>The scores, traits and rewards of the boss-fight event.</summary>
public sealed class EventBossFightScriptableObject
{
    public List<BossFightPointData> BossPoints { get; } = Sheet.Load<BossFightPointData>("boss_fight/bosses");
    public List<PointRewardData> PointRewards { get; } = Sheet.Load<PointRewardData>("boss_fight/rewards");
    public List<float> ScoreBonusDifficulty { get; } = Sheet.Load("boss_fight/difficulty", row => row.Float("score_bonus"));

    public List<BossFightStatData> Stats { get; } = Sheet.Load("boss_fight/traits", row =>
        new BossFightStatData(row.Enum<BossFightType>("type"), row.Int("level"), row.Get<CustomStatItemData>("stat"), row.Int("point")));

    public BossFightPointData GetBossPoint(UnitType unitType) =>
        BossPoints.GetOrCreate(row => row.UnitType == unitType, () => new(unitType, 0, 0));

    public PointRewardData GetPointReward(int id) => PointRewards.GetOrCreate(row => row.Id == id, () => new(id, 0, []));

    /// <summary>Level -1, a trait that is not chosen, adds nothing.</summary>
    public BossFightStatData GetStat(BossFightType type, int level) =>
        Stats.GetOrCreate(row => row.BossFightType == type && row.Level == level, () => new(type, level, new CustomStatItemData(), 0));

    public float GetBonusDifficulty(ChapterMode mode) => ScoreBonusDifficulty[(int)mode];

    /// <summary>The points of the traits that are chosen now.</summary>
    public int GetTriatsPoint() =>
        Enum.GetValues<BossFightType>().Sum(type => GetStat(type, GameData.Instance.BossFightIndexSelect[(int)type]).Point);

    public int GetPoint(UnitType unitType, ChapterMode mode) =>
        (int)((GetBossPoint(unitType).Point + GetTriatsPoint()) * GetBonusDifficulty(mode));

    public List<BaseItem> GetAllRewardAll() =>
        DataUtility.CombineBaseItem(PointRewards.SelectMany(row => row.ItemRewards).Select(item => item.Clone()));
}
