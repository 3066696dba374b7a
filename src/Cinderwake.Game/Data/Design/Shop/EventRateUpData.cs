namespace Cinderwake.Game.Data.Design.Shop;

/// <summary>A bundle that can be bought so many times in a day, a week or an event.</summary>
public sealed class EventRateUpData : IShop
{
    public int Profit { get; set; }
    public int Limit { get; set; }
    public LimitType LimitType { get; set; }

    public string GetProfit() => $"+{Profit}%";

    public string GetLimit() => GameLocalize.GetLimit(LimitType, Limit);

    public bool AllowsAnother(int timesBought) => LimitType == LimitType.None || timesBought < Limit;

    public override void ParseData(SheetRow row)
    {
        base.ParseData(row);
        Profit = row.Int("profit");
        Limit = row.Int("limit");
        LimitType = row.Enum<LimitType>("limit_type");
    }
}
