/*
 * Pictures the gear screen with each tab and mode chosen, and the popups opened from it.
 * SampleGear.Hoard does double duty: it is passed as the callback that prepares the goods, and
 * what it returns is the data handed to the panel. Clicks that choose a tab or mode follow once
 * the panel is open, and ShowBeside stacks a details popup over the gear screen.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>The gear screen in each of its moods, and the popups round it.</summary>
public sealed class GearScreenShots : IShotSource
{
    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of(PanelType.PanelGear, SampleGear.Hoard),
        ScreenShot.Of(PanelType.PanelGear, SampleGear.Hoard, "runes", game => game.Click("gear/tab_runes")),
        ScreenShot.Of(PanelType.PanelGear, SampleGear.Hoard, "materials", game => game.Click("gear/tab_materials")),
        ScreenShot.Of(PanelType.PanelGear, SampleGear.Hoard, "costumes", game => game.Click("gear/tab_costume")),
        ScreenShot.Of(PanelType.PanelGear, SampleGear.Hoard, "sell", game =>
        {
            // Sell mode is entered first and automatic selection clicked second; the smelt shot
            // follows the same order.
            game.Click("gear/sell");
            game.Click("gear/auto_sell");
        }),
        ScreenShot.Of(PanelType.PanelGear, SampleGear.Hoard, "smelt", game =>
        {
            game.Click("gear/smelt");
            game.Click("gear/auto_smelt");
        }),
        ScreenShot.Of($"{PanelType.PopupItemDetailsRight}", _ => ShowBeside(PanelType.PopupItemDetailsRight)),
        ScreenShot.Of($"{PanelType.PopupItemDetailsLeft}", _ =>
        {
            // The right popup opens first with the sample piece, then the left one with the worn
            // armour, so the two stand side by side for comparison.
            ShowBeside(PanelType.PopupItemDetailsRight);
            MenuManager.Instance.ShowPanel(PanelType.PopupItemDetailsLeft, GearActions.Worn(EquipmentType.Armor));
        }),
        ScreenShot.Of(PanelType.PopupItemDetails, SampleGear.Hoard),
        ScreenShot.Of(PanelType.PopupItemDetails, () => BaseData.Instance.AccessoryData.GetEquipment(150221), "catalogue"),
        ScreenShot.Of(PanelType.PopupItemDetails, () => SampleGear.PieceWithSockets(100001, 0), "common"),
        ScreenShot.Of(PanelType.PopupUpgrade, SampleGear.Hoard),
        ScreenShot.Of(PanelType.PopupFilter),
        ScreenShot.Of(PanelType.PopupExtendSlot),
        ScreenShot.Of(PanelType.PopupSellItem, () => new SellItemData(SampleGear.Hoard(), null, SellType.Smelt)),
        ScreenShot.Of(PanelType.PanelInventory, SampleGear.Hoard),
        ScreenShot.Of(PanelType.PopupExtractRune),
    ];

    private static void ShowBeside(PanelType popup)
    {
        // The goods are made before the gear screen opens, so it is shown with them in place, and
        // the popup comes last to lie on top.
        var piece = SampleGear.Hoard();
        MenuManager.Instance.ShowPanel(PanelType.PanelGear);
        MenuManager.Instance.ShowPanel(popup, piece);
    }
}
