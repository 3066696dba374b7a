namespace Cinderwake.Game.Data.Player.Gear;

/// <summary>What the player picked in each cell of a choose-one reward.</summary>
public sealed class ItemSelectRoamingData : ISaveRoamingData
{
    [Saved("04")] public Dictionary<string, BaseItem> MapItems { get; private set; } = [];

    public BaseItem? GetItem(string key) => MapItems.GetValueOrDefault(key);

    public void SetItem(string key, BaseItem item)
    {
        MapItems[key] = item;
        SaveData();
    }

    public void CleanItem(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return;

        MapItems.Remove(key);
        SaveData();
    }

    /// <summary>Drops every pick of a reward that the player has just come to own.</summary>
    public void RemoveDataSelect(BaseItem reward)
    {
        foreach (var (key, pick) in MapItems.ToList())
        {
            if (pick.Id == reward.Id && pick.Quantity == reward.Quantity && pick.ItemType == reward.ItemType)
                CleanItem(key);
        }
    }
}
