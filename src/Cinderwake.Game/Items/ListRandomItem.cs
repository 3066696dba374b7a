namespace Cinderwake.Game.Items;

/// <summary>An item and its weight in a <see cref="ListRandomItem"/>.</summary>
public sealed class RandomItemRemove(BaseItem item, int point) : BaseItem(item.Id, item.Quantity, item.ItemType)
{
    public int Point { get; set; } = point;

    /// <summary>Where this entry's share begins, from 0 to 1.</summary>
    public float RatePercent { get; set; }
}

/// <summary>Draws items by weight, with replacement. The first draw fixes the weights; a draw returns the entry itself.</summary>
public sealed class ListRandomItem
{
    private List<RandomItemRemove> itemsCache = [];

    public List<RandomItemRemove> Items { get; set; } = [];
    public List<BaseItem> RawRewards => [.. Items];

    public static int RandomRewardIndex(List<RandomItemRemove>? entries)
    {
        if (entries == null)
            return 0;

        var roll = Rng.Value;
        return Math.Max(0, entries.FindLastIndex(entry => entry.RatePercent <= roll));
    }

    public List<BaseItem> GetListItem() => Items.ConvertAll(entry => new BaseItem(entry.Id, entry.Quantity, entry.ItemType));

    public void AddItem(BaseItem item, int points) => Items.Add(new RandomItemRemove(item, points));

    public void AddItem(ListRandomItem other) => Items.AddRange(other.Items);

    public void ReloadCache()
    {
        if (itemsCache.Count > 0)
            return;

        itemsCache = [.. Items.OrderByDescending(entry => entry.Point)];
        var total = Items.Sum(entry => entry.Point);
        if (total < 1)
        {
            Log.Error("sum rate point error");
            return;
        }

        var start = 0f;
        foreach (var entry in itemsCache)
        {
            entry.RatePercent = start;
            start += (float)entry.Point / total;
        }
    }

    public RandomItemRemove? RandomReward()
    {
        ReloadCache();
        return itemsCache.ElementAtOrDefault(RandomRewardIndex(itemsCache));
    }

    /// <summary>Draws at most as many times as there are entries.</summary>
    public List<RandomItemRemove> RandomRewards(int count)
    {
        if (Items.Count == 0)
            return [];

        ReloadCache();
        return [.. itemsCache.Take(count).Select(_ => RandomReward()!)];
    }

    public float GetRate(ItemType type) =>
        Items.Where(entry => entry.ItemType == type).Sum(entry => (float)entry.Point) / Items.Sum(entry => (float)entry.Point);
}
