namespace Cinderwake.Game.Data.Items;

/// <summary>One offer of an event exchange: what it costs, what it gives and how often it may be taken.</summary>
public sealed class ExchangeRewardData(int id, BaseItem spent, BaseItem reward, int limit)
{
    public int Id => id;
    public BaseItem ItemSpent => spent;
    public BaseItem ItemReward => reward;
    public int Limit => limit;

    /// <summary>Reads a row that spreads its items over the "spent_" and "reward_" columns.</summary>
    public static ExchangeRewardData ParseData(SheetRow row) => new(row.Int("id"), new(row, "spent_"), row.Reward(), row.Int("limit"));

    public ExchangeRewardData Clone() => new(id, spent.Clone(), reward.Clone(), limit);
}
