namespace Cinderwake.Game.Items;

// The one way in which the player's possessions change. A negative quantity takes; nothing here checks that it can be afforded.
public static partial class DataUtility
{
    /// <summary>Grants one item. Returns the first new piece of gear or rune if it made any, and otherwise the item.</summary>
    /// <param name="source">The cause, for analytics.</param>
    public static BaseItem? AddData(BaseItem? item, string source, bool saveData = true, bool showPopup = false, Action? closePopup = null)
    {
        if (item == null)
        {
            Log.Error("[Data] Add data item null");
            return null;
        }

        var made = Grant(item, source, saveData);
        if (showPopup)
            Screens.Current?.ShowPopupGetReward(made.Count > 0 || IsRandomGear(item) ? made : [item], closePopup, "", "");
        return made.FirstOrDefault() ?? item;
    }

    /// <summary>Grants each item in order. In the list returned, new gear and runes stand in for the rewards that made them.</summary>
    public static List<BaseItem> AddData(
        IEnumerable<BaseItem>? items, string source, bool saveData = true, bool showPopup = false, Action? closePopup = null)
    {
        if (items == null)
        {
            Log.Error("[Data] Add data list item null");
            return [];
        }

        var results = new List<BaseItem>();
        foreach (var item in items.ToList())
        {
            var copy = item.Clone();
            var made = Grant(copy, source, saveData);
            if (made.Count == 0)
                results.Add(copy);
            else
                results.AddRange(IsRandomGear(item) ? made[..1] : made);
        }
        if (showPopup)
            Screens.Current?.ShowPopupGetReward(Clone(results), closePopup, "", "");
        return results;
    }

    /// <summary>Grants the items, merged, with a toast for each in place of the popup.</summary>
    public static void ShowNotiAndAddData(IEnumerable<BaseItem>? items, string source, bool saveData = true)
    {
        if (CombineBaseItem(items ?? []) is not { Count: > 0 } merged)
            return;

        Notices.Current?.SetDataReward(merged);
        AddData(merged, source, saveData);
    }

    private static bool IsRandomGear(BaseItem item) => item.ItemType.IsItemRandom() && item.ItemType != ItemType.RandomRune;

    /// <summary>Returns the gear and runes that the item made.</summary>
    private static List<BaseItem> Grant(BaseItem item, string source, bool saveData)
    {
        var grant = new ItemGrant(item, source);
        var changed = grant.Apply();
        if (saveData)
            changed?.SaveData();
        return grant.Made;
    }
}
