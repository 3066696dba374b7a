/*
 * Moves items from the bag and the hero's slots into the sell list, and greys what may not be
 * picked. A click goes through PickForSale or OfferForSale, which refuse or ask first, and then
 * AddSellItemTotal, which asks again for gear with runes in it. The automatic route skips the
 * questions.
 */
namespace Cinderwake.Game.UI.Gear;

// Filling the sell list.
public sealed partial class PanelGear
{
    private bool IsSelling => sellAll.Node.ActiveSelf;

    public void AddSellItemTotal(BaseItem item)
    {
        if (item is RuneUserData { IsEquiped: true })
            return;
        // Looks the piece up through Owned, because the item clicked in the grid may be a copy.
        if (GearActions.Owned(item) is { Runes.Count: > 0 })
            Menus.ShowPopupDeleteEquipmentEquipedRune(() => AddSellItem(item));
        else
            AddSellItem(item);
    }

    public void AddSellItem(BaseItem item)
    {
        sellAll.AddData(item, isRefresh: true);
        Refresh(false);
    }

    /// <summary>Lists all spare gear up to Epic, with no questions.</summary>
    public void AutoSellOrSmelt()
    {
        // Count does the adding as well, since SellOrSmelt runs on each entry, from the last to
        // the first. AsEnumerable selects the LINQ Reverse; the list's own Reverse would turn the
        // grid's list around in place.
        if (inventory.Datas.AsEnumerable().Reverse().Count(SellOrSmelt) == 0)
            return;
        sellAll.Refresh();
        Refresh(true);
    }

    public bool SellOrSmelt(BaseItem? item) =>
        item is AccessoryItem { IsBlack: false, GradeType: <= GradeType.Epic } && sellAll.AddData(item, isRefresh: false);

    public List<BaseItem> GetBlackItemInventory() =>
    [
        .. IsSelling ? sellAll.Items : [],
        .. InventoryType == InventoryType.Runes ? Player.RuneRoamingData.Runes.Where(rune => rune.IsEquiped) : [],
    ];

    public void RefreshBlackItem()
    {
        var greyed = GetBlackItemInventory();
        // Sets each mark to true or false, so an item taken off the sell list is ungreyed without
        // reloading the grid.
        foreach (var (index, entry) in inventory.Datas.Index())
            inventory.SetBlackColor(index, entry != null && greyed.Exists(entry.IsSame));
        foreach (var slot in DataUtility.EnumToList<EquipmentType>().Where(type => type >= 0).Select(stand.SlotOf))
            slot.SetBlackColor(slot.Data != null && greyed.Exists(slot.Data.IsSame));
    }

    public void RefreshButtonAutoEquip()
    {
        goEquipButtons.SetActive(!IsSelling);
        buttonAutoSell.Node.SetActive(IsSelling && sellAll.IsSell);
        buttonAutoSmelt.Node.SetActive(IsSelling && !sellAll.IsSell);
    }

    private void OpenSellList(bool isSell)
    {
        ClosePopupDetails();
        // Set before the node is shown, because the list draws itself for this mode as it is
        // enabled.
        sellAll.IsSell = isSell;
        sellAll.Node.SetActive(true);
        RefreshButtonAutoEquip();
    }

    private void PickForSale(BaseItem item)
    {
        // Gear is accepted in both modes, but a rune only for sale and only when not equipped. An
        // equipped rune gets the "can't sell" notice even while smelting.
        var isAccepted = item.ItemType == ItemType.Equipment || (item is RuneUserData { IsEquiped: false } && sellAll.IsSell);
        if (isAccepted && !item.IsBlack)
            OfferForSale(item);
        else if (sellAll.IsSell || item is RuneUserData { IsEquiped: true })
            NotificationManager.Instance.CantSellItem();
        else
            NotificationManager.Instance.CantSmeltItem();
    }

    private void OfferForSale(BaseItem item)
    {
        // Checked before the popups, so a listed piece raises no question.
        if (sellAll.Holds(item))
            return;
        if (item.GetGradeType() < GradeType.Legendary)
            AddSellItemTotal(item);
        else if (sellAll.IsSell)
            Menus.ShowPopupSell(item, () => AddSellItemTotal(item));
        else
            Menus.ShowPopupSmelt(item, () => AddSellItemTotal(item));
    }
}
