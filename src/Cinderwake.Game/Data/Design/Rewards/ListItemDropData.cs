namespace Cinderwake.Game.Data.Design.Rewards;

/// <summary>The weight of dropping <paramref name="Quantity"/> + 1 items.</summary>
public sealed record ItemDropData(int Quantity, float Rate);

/// <summary>Draws how many items drop: the first weight is that of one item, the second that of two, and so on.</summary>
public sealed class ListItemDropData(List<float> weights)
{
    public List<ItemDropData> ItemDrops { get; } = [.. weights.Select((rate, index) => new ItemDropData(index, rate))];

    public static ListItemDropData ParseData(SheetRow row, int count, string prefix) =>
        new([.. Enumerable.Range(0, count).Select(i => row.Float(prefix + i))]);

    public int GetRandomItem() => ItemDrops[UIUtility.GetRandomPoint(weights)].Quantity + 1;
}
