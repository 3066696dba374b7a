/*
 * Turns sheet rows into catalogue entries and finds entries by store product. Ordinary lists merge
 * rows by id, while currency packs keep one entry per row.
 */
namespace Cinderwake.Game.Data.Design.Shop;

/// <summary>Reads and searches lists of catalogue entries.</summary>
public static class ShopSheet
{
    public static List<T> Load<T>(string name) where T : IShop, new() => Merge<T>(Sheet.Rows(name));

    /// <summary>Lines that share an id make one entry: the later ones only add rewards.</summary>
    public static List<T> Merge<T>(IEnumerable<SheetRow> rows) where T : IShop, new()
    {
        List<T> entries = [];
        foreach (var row in rows)
        {
            // An entry's place is set by the first row with its id. Ids 0, 0, 1 give two entries,
            // the first holding the rewards of both its rows.
            if (entries.Find(entry => entry.Id == row.Int("id")) is { } earlier)
            {
                earlier.AddRewardData(row);
                continue;
            }

            entries.Add(new T());
            // Parsing sets the Id that the search above compares for later rows.
            entries[^1].ParseData(row);
        }
        return entries;
    }

    public static List<IShop> LoadCurrency(string name, ItemType reward) => Sheet.Load(name, row =>
    {
        var pack = new IShop();
        // Every currency pack is priced in gems.
        pack.ParseData(row, reward, ItemType.Gem);
        return pack;
    });

    public static T? FindProduct<T>(this List<T> entries, string productId) where T : IShop =>
        entries.Find(entry => entry.ProductID == productId);
}
