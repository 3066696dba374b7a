namespace Cinderwake.Game.Data.Design.Seasons;

/// <summary>Whether a raid boss was beaten at this difficulty before.</summary>
public enum ClearType { First, Repeat }

/// <summary>What a raid pays: its fixed rewards and one drawn by weight.</summary>
public sealed class BossRaidRewardData(ChapterMode chapterMode, ClearType clearType)
{
    public ChapterMode ChapterMode => chapterMode;
    public ClearType ClearType => clearType;
    public List<BaseItem> ItemRewards { get; } = [];
    public ListItemRewardRate ItemRewardRate { get; } = new();

    public void ParseData(SheetRow row)
    {
        ItemRewards.AddRange(row.Items("fixed_rewards"));
        ItemRewardRate.ParseData(row);
    }

    public List<BaseItem> GetReward() => ItemRewardRate.GetReward() is { } drawn ? [.. ItemRewards, drawn] : [.. ItemRewards];
}
