/*
 * Builds awakening prices from two sheets through Cost, which turns a row into its material
 * followed by gold. Rows of the first sheet are joined into one list, while the second keeps one
 * list per row.
 */
namespace Cinderwake.Game.Data.Design.Gear;

/// <summary>The costs of awakening a piece and of enhancing it afterwards.</summary>
public sealed class AwakenScriptableObject
{
    public ListBaseItem Awaken { get; } = new()
    {
        Items = [.. Sheet.Rows("gear/awaken").SelectMany(row => Cost(row, "awakening_stone", ItemType.AwakeningStone))],
    };

    public List<ListBaseItem> Enhances { get; } = Sheet.Load(
        "gear/awaken_enhance",
        row => new ListBaseItem { Items = Cost(row, "enhancement_crystal", ItemType.EnhancementCrystal) });

    /// <summary>
    /// With three rows, index 5 gives the last cost and -1 the first; an empty sheet makes Clamp
    /// throw.
    /// </summary>
    public List<BaseItem> GetEnhance(int index) => Enhances[Math.Clamp(index, 0, Enhances.Count - 1)].Items;

    private static List<BaseItem> Cost(SheetRow row, string column, ItemType material) =>
        [new(row.Int(column), material), new(row.Int("gold"), ItemType.Coin)];
}
