namespace Cinderwake.Game.Data.Design.Rewards;

/// <summary>An item that other sheets refer to by a reward id.</summary>
public sealed record RewardItemData(int RewardId, BaseItem Item);

/// <summary>Fixed items by reward id, and the gift of the premium edition.</summary>
public sealed class RewardsScriptableObject
{
    public List<RewardItemData> Items { get; } = Sheet.Load<RewardItemData>("player/rewards");
    public List<BaseItem> PremiumRewardNotSale { get; } = Sheet.Load("player/premium_gift", row => row.Item("item"));

    /// <summary>Paid once for joining the community's chat.</summary>
    public BaseItem DiscordReward { get; } = Sheet.Load("player/community_gift", row => row.Item("item"))[0];

    public BaseItem? GetItem(int rewardId) => Items.Find(row => row.RewardId == rewardId)?.Item;

    public List<BaseItem> GetPremiumVersionReward() => GameSetup.Instance!.IsPremium ? PremiumRewardNotSale : [];
}
