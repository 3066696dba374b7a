/*
 * Lets callers add or spend items without changing stored data. The single-item AddData hands back
 * its argument, null included, while the list form returns a new empty list; neither invokes
 * closePopup.
 */
namespace Cinderwake.Game.Items;

public static partial class DataUtility
{
    public static BaseItem? AddData(BaseItem? item, string source, bool saveData = true, bool showPopup = false, Action? closePopup = null) => item;
    public static List<BaseItem> AddData(IEnumerable<BaseItem>? items, string source, bool saveData = true, bool showPopup = false, Action? closePopup = null) => [];
    public static void AddSpentData(BaseItem? cost, string source, bool saveData = true) { }
    public static void AddSpentData(IEnumerable<BaseItem>? costs, string source, bool saveData = true) { }
}
