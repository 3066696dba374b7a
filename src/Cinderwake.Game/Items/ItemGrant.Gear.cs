/*
 * Adds and removes gear, fragments and runes for Apply, which picks the method by the item's type
 * and the sign of its quantity. New gear passes through Keep, which stores, lists and reports it;
 * runes go to their own record and are listed in Made directly. Each method returns the record to
 * save, or null when the item has no design data.
 */
namespace Cinderwake.Game.Items;

// Gear and runes do not stack: a quantity of n makes n of them.
internal sealed partial class ItemGrant
{
    private static AccessoryRoamingData Inventory => Player.AccessoryRoamingData;

    private bool IsCatalogued => BaseData.Instance.AccessoryData.GetEquipment(item) != null;

    private ISaveRoamingData? AddGear()
    {
        if (!IsCatalogued)
            return SkipUndefined();

        // Each pass builds a separate piece with a quantity of 1, so a reward of 3 gives three
        // entries in Made.
        for (var i = 0; i < item.Quantity; i++)
        {
            var piece = new AccessoryItem(item.WithQuantity(1), save: true);
            // The inventory is searched before Keep adds the piece, because afterwards the piece
            // could match itself and unlock promotion without a duplicate.
            if (!Player.GearRoamingData.IsUnlockPromote && Inventory.GetEquipments(piece).Count > 0)
                Player.GearRoamingData.UnlockPromote();
            Keep(piece);
        }
        return Inventory;
    }

    private ISaveRoamingData? AddRandomGear()
    {
        for (var i = 0; i < item.Quantity; i++)
        {
            // Converted anew on each pass, so every piece has its own definition.
            if (DataUtility.ConvertBaseItem(item) is not { } definition)
                return SkipUndefined();
            Keep(new AccessoryItem(definition, save: true));
        }
        return Inventory;
    }

    private void Keep(AccessoryItem piece)
    {
        Inventory.AddAccessory(piece);
        Made.Add(piece);
        Quests.CheckUpdateEquipment(piece.GradeType);
        piece.Report(AnalyticsActionType.Acquire, source);
    }

    private ISaveRoamingData? RemoveGear()
    {
        if (!IsCatalogued)
            return SkipUndefined();

        Inventory.RemoveAccessory(new AccessoryItem(item, save: true))?.Report(AnalyticsActionType.Remove, source);
        return Inventory;
    }

    private EquipmentPieceRoamingData AddGearFragments()
    {
        Player.EquipmentPieceRoamingData.AddItem(item);
        return Player.EquipmentPieceRoamingData;
    }

    private ISaveRoamingData? AddRunes(Func<BaseItem?> next)
    {
        // A quantity of 0 still makes one rune; negative ones are turned aside in Apply.
        for (var i = 0; i < Math.Max(1, item.Quantity); i++)
        {
            // The callback runs once per rune: a fixed rune gives the same item each time, a
            // random one is looked up again by grade.
            if (next() is not { } rune || BaseData.Instance.AccessoryData.GetRuneData(rune) == null)
                return SkipUndefined();
            Made.Add(Player.RuneRoamingData.AddRune(rune)!);
        }
        return Player.RuneRoamingData;
    }

    private RuneRoamingData RemoveRune()
    {
        Player.RuneRoamingData.RemoveRune(item);
        return Player.RuneRoamingData;
    }
}
