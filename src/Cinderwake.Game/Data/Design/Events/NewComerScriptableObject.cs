namespace Cinderwake.Game.Data.Design.Events;

/// <summary>The programme of a new player's first eight days.</summary>
public sealed class NewComerScriptableObject
{
    public List<BaseItem> Logins { get; } = EventSheet.Rewards("newcomer/logins");
    public List<BaseItem> LevelUps { get; } = EventSheet.Rewards("newcomer/level_ups");
    public List<NewComerGachaData> Gachas { get; } = Sheet.Load<NewComerGachaData>("events/newcomer/gacha_points");

    /// <summary>The rewards of the two spend thresholds.</summary>
    public List<BaseItem> Bundles { get; } = EventSheet.Rewards("newcomer/top_ups");

    public List<NewComerGachaData> QuestReward { get; } = Sheet.Load<NewComerGachaData>("events/newcomer/quest_points");

    /// <summary>A quest's group is its day, from 0.</summary>
    public List<QuestData> DailyQuests { get; } = EventSheet.Quests("newcomer/quests");

    public List<BaseItem> GetTotalQuestRewared() => DataUtility.CombineBaseItem(QuestReward.Select(milestone => milestone.Reward));
}
