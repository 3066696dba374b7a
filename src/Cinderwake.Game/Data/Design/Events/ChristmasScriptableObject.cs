namespace Cinderwake.Game.Data.Design.Events;

/// <summary>The Christmas event: a calendar, bundles and an exchange for the coins that campaign victories bring.</summary>
public sealed class ChristmasScriptableObject
{
    private readonly SheetRow settings = EventSheet.Settings("christmas");

    public ChristmasScriptableObject()
    {
        foreach (var row in Sheet.Rows("events/christmas/logins"))
            GetLogin(row.Int("index")).Items.AddRange(row.Items("rewards"));
    }

    public List<ListBaseItem> Logins { get; } = [];
    public List<FlashSaleData> Bundles { get; } = EventSheet.Bundles("christmas");

    /// <summary>The first seven are open from the start, the rest after a week.</summary>
    public List<ExchangeRewardData> ExchangeRewards { get; } = Sheet.Load<ExchangeRewardData>("events/christmas/exchange");

    public int PointPerStageNormal => settings.Int("point_normal");
    public int PointPerStageHard => settings.Int("point_hard");
    public int PointPerStageNightmare => settings.Int("point_nightmare");

    public ListBaseItem GetLogin(int day)
    {
        while (Logins.Count <= day)
            Logins.Add(new());
        return Logins[day];
    }

    public FlashSaleData? GetBunde(string productId) => Bundles.FindProduct(productId);

    public BaseItem GetChristmasCoin(ChapterMode mode)
    {
        var coins = mode switch
        {
            ChapterMode.Nightmare => PointPerStageNightmare,
            ChapterMode.Hard => PointPerStageHard,
            _ => PointPerStageNormal,
        };
        return new(coins, ItemType.ChristmasCoin);
    }

    /// <summary>The price of the cheapest offer that is not gold.</summary>
    public int GetQuantityChristmasCoinShowNoti() => ExchangeRewards
        .Where(offer => offer.ItemReward.ItemType != ItemType.Coin).Select(offer => offer.ItemSpent.Quantity).Append(int.MaxValue).Min();
}
