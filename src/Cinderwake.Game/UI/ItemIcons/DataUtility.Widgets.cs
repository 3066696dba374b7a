/*
 * Fills a row of widgets from a list of rewards and tells each one which column to store a pick
 * under. Both SetData overloads pass their widget's own call to FillRow, which hides the spare
 * widgets and works out the column.
 */
namespace Cinderwake.Game.Items;

// Filling a row of reward widgets. A pick is stored under row 0 and the item's column in the raw list, where claims look for it.
public static partial class DataUtility
{
    public static void SetData(
        IReadOnlyList<UIBaseItemName> widgets, List<BaseItem> rewards, List<BaseItem> rawRewards, string source,
        Action<BaseItem>? onSelect = null) =>
        FillRow(widgets, rewards, rawRewards, (widget, reward, column) => widget.SetData(reward, null, source, column, onSelect));

    public static void SetData(
        IReadOnlyList<UIBaseItem> widgets, List<BaseItem> rewards, List<BaseItem> rawRewards, string source,
        Action<BaseItem>? onSelect = null) =>
        FillRow(widgets, rewards, rawRewards, (widget, reward, column) =>
        {
            widget.SetData(reward, null, 0, source, indexSelectRow: 0, indexSelectColumn: column, null);
            // Removing the handler first keeps it from being attached twice when the same row is
            // filled again. A null handler changes nothing.
            widget.OnSelectItem -= onSelect;
            widget.OnSelectItem += onSelect;
        });

    private static void FillRow<T>(
        IReadOnlyList<T> widgets, List<BaseItem> rewards, List<BaseItem> rawRewards, Action<T, BaseItem, int> show) where T : Component
    {
        for (var i = 0; i < widgets.Count; i++)
        {
            // Widgets beyond the last reward are switched off, and a row filled again with more
            // rewards switches them back on.
            widgets[i].Node.SetActive(i < rewards.Count);
            if (i >= rewards.Count)
                continue;

            // Differing counts mean that positions in the two lists may not agree, so a selectable
            // item is looked up in the raw list. If it is shown at 2 but its first match there is
            // at 3, its column is 3. Other items keep their shown position.
            var wasMoved = rawRewards.Count != rewards.Count && rewards[i].ItemType.IsItemSelect();
            show(widgets[i], rewards[i], wasMoved ? rawRewards.FindIndex(rewards[i].IsSame) : i);
        }
    }
}
