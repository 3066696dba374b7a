/*
 * Answers whether the player can meet a cost or hold more gear, and takes costs by granting them
 * with a negative quantity through AddData. The checks on several costs rest on
 * GetNotEnoughtItems, which compares what is held with the total asked for each item. The
 * ShowPopup and inventory checks also tell the player why the answer is no. A caller asks first
 * and spends second, since the two steps are not joined here.
 */
namespace Cinderwake.Game.Items;

// A cost is an item with a positive quantity. Screens check first; the spending itself never refuses.
public static partial class DataUtility
{
    /// <summary>Takes one cost. A negative one is granted.</summary>
    public static void AddSpentData(BaseItem? cost, string source, bool saveData = true)
    {
        // The sign is flipped, so a cost of 5 becomes -5 and one of -5 becomes a grant of 5.
        if (cost == null)
            Log.Error("[Data] Data null");
        else
            AddData([cost.WithQuantity(-cost.Quantity)], source, saveData);
    }

    /// <summary>Takes every cost, whatever its sign.</summary>
    public static void AddSpentData(IEnumerable<BaseItem>? costs, string source, bool saveData = true)
    {
        // Both 5 and -5 become -5 here, so nothing in the list can turn into a grant.
        if (costs == null)
            Log.Error("[Data] Data null");
        else
            AddData(costs.Select(cost => cost.WithQuantity(-Math.Abs(cost.Quantity))), source, saveData);
    }

    public static bool CanSpentData(BaseItem cost) => Player.CurrencyRoammingData.GetQuantityCurrency(cost) >= cost.Quantity;

    /// <summary>Costs of the same item count together.</summary>
    public static bool CanSpentData(IEnumerable<BaseItem> costs) => GetNotEnoughtItems(costs).Count == 0;

    public static List<BaseItem> GetNotEnoughtItems(IEnumerable<BaseItem> costs)
    {
        var all = costs.ToList();
        // With 100 held, two costs of 60 for the same item each total 120, so both are returned,
        // still with their own quantity of 60.
        return all.FindAll(cost => Player.CurrencyRoammingData.GetQuantityCurrency(cost) < Total(cost));

        // Summed as long, so that large costs added together do not overflow an int.
        long Total(BaseItem cost) => all.Where(cost.IsSameID).Sum(same => (long)same.Quantity);
    }

    public static bool CanSpentCurrency(ItemType type, int quantity, int id = 0) => CanSpentData(new BaseItem(id, quantity, type));

    public static bool CanSpentStamina(int stamina) => CanSpentCurrency(ItemType.Stamina, stamina);

    public static bool CanSpentTicket(TicketType ticket, int quantity) => CanSpentCurrency(ItemType.Ticket, quantity, (int)ticket);

    public static bool CanSpentDataShowPopup(BaseItem cost, bool goToStore = true, Action? onYes = null) =>
        CanSpentDataShowPopup([cost], goToStore, onYes);

    /// <summary>Tells the player about the first cost that cannot be met.</summary>
    public static bool CanSpentDataShowPopup(IEnumerable<BaseItem> costs, bool goToStore = true, Action? onYes = null)
    {
        // The pattern matches only a list with at least one entry and takes its first, in the
        // order of the costs.
        if (GetNotEnoughtItems(costs) is not [var lacking, ..])
            return true;

        Screens.Current?.ShowNotEnough(lacking.ItemType, goToStore, onYes, lacking.Id, null);
        return false;
    }

    /// <summary>
    /// Equipment and the random kinds need free slots; other items pass without a look at the
    /// inventory.
    /// </summary>
    public static bool CanGetItemInventory(BaseItem item, bool show = true) =>
        !(item.ItemType == ItemType.Equipment || item.ItemType.IsItemRandom()) || CanGetItemInventory(item.Quantity, show);

    /// <summary>
    /// All stops at the first item that does not fit, so at most one message is shown.
    /// </summary>
    public static bool CanGetItemIntentory(IEnumerable<BaseItem> items, bool show = true) =>
        items.All(item => CanGetItemInventory(item, show));

    public static bool CanGetItemInventory(int pieces, bool show = true)
    {
        if (Player.GearRoamingData.CanGetItem(pieces))
            return true;

        ShowPopupFullSlotInventory(show);
        return false;
    }

    public static void ShowPopupFullSlotInventory(bool show = true)
    {
        if (!show)
            return;

        // While slots can still be added the player is offered more; after that only a notice says
        // that the limit is reached.
        if (Player.GearRoamingData.CanExtendSlot())
            Screens.Current?.ShowPanel(PanelType.PopupExtendSlot);
        else
            Notices.Current?.SetData(GameLocalize.GetText("gacha/quantity_reached"));
    }
}
