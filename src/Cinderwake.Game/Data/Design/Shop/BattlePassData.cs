namespace Cinderwake.Game.Data.Design.Shop;

/// <summary>A pass: its levels in order, each bought on its own.</summary>
public sealed class BattlePassData(BattlePassType type)
{
    public BattlePassType BattlePassType => type;
    public List<BattlePassLevelData> Levels { get; } = [];

    public BattlePassLevelData GetOrCreateLevel(int level) => Levels.GetOrCreate(row => row.Level == level, () => new() { Level = level });

    /// <summary>Every pass, from the sheet of offers and each pass's own sheet of milestones.</summary>
    public static List<BattlePassData> LoadAll() =>
        [.. Sheet.Rows("shop/passes").GroupBy(row => row.Enum<BattlePassType>("pass")).Select(offers => Load(offers.Key, offers))];

    private static BattlePassData Load(BattlePassType type, IEnumerable<SheetRow> offers)
    {
        var pass = new BattlePassData(type);
        foreach (var row in Sheet.Rows($"shop/passes/{type}"))
        {
            var milestone = pass.GetOrCreateLevel(row.Int("level")).GetOrCreatePoint(row.Int("point"));
            milestone.ItemRewardFrees.AddRange(IShop.Positive(row, "free"));
            milestone.ItemRewardPaids.AddRange(IShop.Positive(row, "paid"));
        }
        foreach (var row in offers)
            pass.GetOrCreateLevel(row.Int("level")).ParseData(row);
        return pass;
    }
}

/// <summary>One level of a pass. As an offer, it opens the paid track and grants its own rewards at once.</summary>
public sealed class BattlePassLevelData : FlashSaleData
{
    public int Level { get; set; }
    public List<BattlePassItemData> Items { get; } = [];

    public BattlePassItemData GetOrCreatePoint(int point) => Items.GetOrCreate(item => item.Point == point, () => new(point, [], []));
}

/// <summary>A milestone of a pass and its reward on each track.</summary>
public sealed record BattlePassItemData(int Point, List<BaseItem> ItemRewardFrees, List<BaseItem> ItemRewardPaids);
