namespace Cinderwake.Game.Items;

/// <summary>The item API, through which every reward is granted and every cost is spent. This part handles lists.</summary>
public static partial class DataUtility
{
    private static BaseRoamingData Player => BaseRoamingData.Instance;

    public static bool IsAddDataIsValid(BaseItem? item) => item != null;

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(items))]
    public static List<BaseItem>? Clone(IEnumerable<BaseItem?>? items) => items?.OfType<BaseItem>().Select(item => item.Clone()).ToList();

    public static List<BaseItem> ToList(BaseItem item) => [item];

    public static List<BaseItem> AddItemIgnoreNone(this List<BaseItem> items, BaseItem? item)
    {
        if (item != null)
            items.Add(item);
        return items;
    }

    /// <summary>Merges equal items into copies, last item first. Random items stay apart, since each is rolled by itself.</summary>
    public static List<BaseItem> CombineBaseItem(IEnumerable<BaseItem> items)
    {
        var merged = new List<BaseItem>();
        foreach (var item in items.Reverse())
        {
            if (!item.ItemType.IsItemRandom() && merged.Find(item.IsSame) is { } stack)
                stack.Quantity += item.Quantity;
            else
                merged.Add(item.Clone());
        }
        return merged;
    }

    public static List<T> Shuffle<T>(IEnumerable<T> values)
    {
        var list = values.ToList();
        for (var i = 0; i < list.Count - 1; i++)
            Swap(list, i, Rng.Range(i, list.Count));
        return list;
    }

    public static List<T> RandomList<T>(IEnumerable<T> values)
    {
        var list = values.ToList();
        for (var count = list.Count; count > 1; count--)
            Swap(list, Rng.Range(0, count), count - 1);
        return list;
    }

    /// <param name="max">No group begins at or after this position.</param>
    public static List<List<T>> SplitList<T>(IEnumerable<T>? values, int groupSize, int? max = null)
    {
        if (values == null || groupSize <= 0)
            return [];

        var groups = values.Chunk(groupSize).Select(group => group.ToList()).ToList();
        return groups.Count <= 1 || max == null ? groups : [.. groups.Where((_, index) => index * groupSize < max)];
    }

    private static void Swap<T>(List<T> list, int a, int b) => (list[a], list[b]) = (list[b], list[a]);
}
