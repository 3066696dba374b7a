/*
 * Moves materials between the inventory grid and the feed, by a click on a cell, a click on a slot
 * or the automatic fill. Feeding by hand and the automatic fill both end in TryFeed, which adds
 * the item to the feed and changes its cell in the grid; PutBack undoes both. The callers redraw
 * with Refresh afterwards. Nothing is spent here: that waits for Work.
 */
namespace Cinderwake.Game.UI.Blacksmith.Enhancing;

// Laying materials out, and taking them back.
public sealed partial class PanelEnhance
{
    private void HandleOnClickItem(UIBaseItem cell)
    {
        if (cell.Data is not { IsBlack: false, Quantity: > 0 } entry)
            return;
        if (feed.Piece == null)
        {
            Choose(entry);
            return;
        }
        // At Need 0 the level costs gold alone, so a click on a material does nothing.
        if (feed.Need == 0)
            return;
        if (Refusal() is { } key)
            GearActions.Toast(key);
        else if (entry is AccessoryItem { Runes.Count: > 0 })
            Menus.ShowPopupDeleteEquipmentEquipedRune(() => ConfirmAndFeed(entry));
        else
            ConfirmAndFeed(entry);
    }

    private static bool IsPrecious(BaseItem entry) => entry is AccessoryItem { GradeType: >= GradeType.Legendary };

    /// <summary>
    /// Gives the toast key of the first reason that holds, or null when the piece can be fed. Full
    /// slots are named before full experience.
    /// </summary>
    private string? Refusal() =>
        !feed.HasFreeSlot ? "common/full_slot"
        : feed.ReachesLevel ? "blacksmith/full_exp"
        : feed.Piece!.IsMaxLevel ? "common/equipment_max_level"
        : null;

    private void ConfirmAndFeed(BaseItem entry)
    {
        if (IsPrecious(entry))
            Menus.EnhanceItem(entry, () => FeedAndRefresh(entry));
        else
            FeedAndRefresh(entry);
    }

    private void FeedAndRefresh(BaseItem entry)
    {
        TryFeed(entry);
        Refresh();
    }

    // It checks for itself, because an answer to a question may come after the slots have filled.
    private bool TryFeed(BaseItem entry)
    {
        var isGear = entry.ItemType == ItemType.Equipment;
        if (feed.Piece == null || !feed.HasRoom || entry.Quantity <= 0 || (isGear && feed.Items.Exists(entry.IsSame)))
            return false;
        feed.Items.Add(entry.WithQuantity(1));
        // Stones come off the grid's count one at a time and darken at 0; gear darkens at once.
        if (!isGear)
            inventory.AddQuantityItem(entry, -1);
        inventory.SetBlackColor(entry, isGear || entry.Quantity == 0);
        return true;
    }

    private void PutBack(int slot)
    {
        var item = feed.Items[slot];
        // Removes the first entry that IsSame matches, which may stand before the slot pressed.
        feed.Items.RemoveAt(feed.Items.FindIndex(item.IsSame));
        inventory.SetBlackColor(item, false);
        if (item.ItemType != ItemType.Equipment)
            inventory.AddQuantityItem(item, 1);
        Refresh();
    }

    /// <summary>The best stones first, then gear that was never enhanced.</summary>
    private void AutoFeed()
    {
        if (feed.ReachesLevel)
        {
            GearActions.Toast("blacksmith/full_exp");
            return;
        }
        // The grid lists materials by RarityUp, so Reverse meets the best stones first. Each is
        // fed until TryFeed refuses for want of room or stones.
        foreach (var stone in inventory.Datas.OfType<BaseItem>().Where(entry => entry.ItemType == ItemType.EnhancementStones).Reverse())
        {
            while (TryFeed(stone))
                continue;
        }

        // ToLookup runs the filter at once, before any of this gear is fed and darkened. Precious
        // gear is held back to be asked about, and a group without gear comes out empty.
        var spare = inventory.Datas.OfType<AccessoryItem>().Where(gear => gear is { IsBlack: false, Level: 0 }).ToLookup(IsPrecious);
        foreach (var gear in spare[false])
            TryFeed(gear);
        Refresh();
        AskInTurn(new Queue<AccessoryItem>(spare[true]));
    }

    /// <summary>
    /// Room is checked anew before each question, since a Yes to the last may have filled the
    /// level. Closing a question without a Yes goes on to the next piece.
    /// </summary>
    private void AskInTurn(Queue<AccessoryItem> precious)
    {
        if (feed.Piece == null || !feed.HasRoom || !precious.TryDequeue(out var gear))
            return;

        // The popup reports that it has closed before it reports a Yes, so the next question waits a frame.
        var question = new PopupYesNoData(GameLocalize.EnhanceItem(gear), () => FeedAndRefresh(gear));
        Menus.ShowPanel(PanelType.PopupYesNo, question, hideComplete: () => RunAfter(0, () => AskInTurn(precious)));
    }
}
