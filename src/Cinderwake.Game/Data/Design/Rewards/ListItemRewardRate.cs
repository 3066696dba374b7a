namespace Cinderwake.Game.Data.Design.Rewards;

/// <summary>A reward and its weight.</summary>
public sealed record ItemRewardRate(float Rate, BaseItem Reward);

/// <summary>Rewards of which one is drawn by weight.</summary>
public sealed class ListItemRewardRate
{
    private List<float>? totalRate;

    public List<ItemRewardRate> ItemRates { get; } = [];

    /// <summary>Adds the row's "reward_rate" and its item: the "reward" cell, or else the "reward_rate_" columns.</summary>
    public void ParseData(SheetRow row)
    {
        if (row.Float("reward_rate") is > 0 and var rate)
            ItemRates.Add(new(rate, row.Has("reward") ? row.Item("reward") : new BaseItem(row, "reward_rate_")));
    }

    /// <summary>Null when the draw falls on an empty reward.</summary>
    public BaseItem? GetReward()
    {
        totalRate ??= ItemRates.ConvertAll(entry => entry.Rate);
        return ItemRates.ElementAtOrDefault(UIUtility.GetRandomPoint(totalRate))?.Reward is { Quantity: > 0 } reward ? reward : null;
    }

    public int GetQuantityMin() => Quantities().DefaultIfEmpty().Min();

    public int GetQuantityMax() => Quantities().Append(0).Max();

    private IEnumerable<int> Quantities() => ItemRates.Where(entry => entry.Rate > 0).Select(entry => entry.Reward.Quantity);
}
