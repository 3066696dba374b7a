namespace Cinderwake.Game.Data.Design.Rewards;

/// <summary>A drop and its weight.</summary>
public sealed record BaseItemDropData(float Rate, BaseItem Item);

/// <summary>Items of which one drops by weight.</summary>
public sealed class ListBaseItemDropData(List<BaseItemDropData> itemDrops)
{
    public List<BaseItemDropData> ItemDrops => itemDrops;
    public List<float> Points => field ??= itemDrops.ConvertAll(drop => drop.Rate);

    /// <summary>For each n: the weight "Rate Drop item n", and the cell "reward_n" or else the "reward_n_" columns.</summary>
    public static ListBaseItemDropData ParseData(SheetRow row, int count) =>
        new([.. Enumerable.Range(0, count).Select(i => new BaseItemDropData(row.Int($"Rate Drop item {i}"), Item(row, $"reward_{i}")))]);

    public BaseItem GetRandomItem() => itemDrops[UIUtility.GetRandomPoint(Points)].Item;

    private static BaseItem Item(SheetRow row, string column) => row.Has(column) ? row.Item(column) : new(row, column + "_");
}

/// <summary>The hidden chest of a campaign stage, which holds one of three items.</summary>
public sealed record HideCheatData(ListBaseItemDropData ItemDrops)
{
    public static HideCheatData ParseData(SheetRow row) => new(ListBaseItemDropData.ParseData(row, 3));

    public BaseItem GetRandom() => ItemDrops.GetRandomItem();
}
