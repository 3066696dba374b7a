namespace Cinderwake.Game.Data.Design.Shop;

/// <summary>The monthly cards, saved by number.</summary>
public enum MonthlyPackType
{
    Normal = 0,
    Supper = 1,
}

/// <summary>A card that pays once when bought and then every day.</summary>
public sealed class MonthlyPackData : FlashSaleData
{
    public MonthlyPackType Type { get; set; }
    public List<BaseItem> RewardDaily { get; set; } = [];

    /// <summary>The card ends when more whole days than this have passed.</summary>
    public float TimeLimitDayEnd { get; set; }

    public override void ParseData(SheetRow row)
    {
        base.ParseData(row);
        Type = row.Enum<MonthlyPackType>("type");
        TimeLimitDayEnd = row.Float("time_limit_day_end");
        RewardDaily = Positive(row, "daily_rewards");
    }

    public override void AddRewardData(SheetRow row)
    {
        base.AddRewardData(row);
        RewardDaily.AddRange(Positive(row, "daily_rewards"));
    }
}
