namespace Cinderwake.Game.Data.Design.Campaign;

/// <summary>A star chest of a chapter: the stars that open it and what it holds.</summary>
public sealed record FirstClearRewardData(int NumberStar, BaseItem ItemReward)
{
    public BaseItem GetItemReward() => ItemReward;
}
