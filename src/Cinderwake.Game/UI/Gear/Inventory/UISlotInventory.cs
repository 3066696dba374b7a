/*
 * Shows the bag's item count against its limit, redrawn only when the owner calls Refresh.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear.Inventory;

/// <summary>How many of the bag's slots are taken.</summary>
public sealed class UISlotInventory : Component, IView
{
    private Label textSlots = null!;

    public Node View() => Row(Space.XS, Icon(Glyph.Bag, IconSize.Tiny).Tint(Palette.Muted), Label(out textSlots, Styles.Note).OneLine());

    public void Refresh()
    {
        var bag = BaseRoamingData.Instance.GearRoamingData;
        textSlots.Text = $"{bag.GetItemCount()}/{bag.LimitItemGear}";
        // Asks whether one more item would fit, so the colour changes once the bag is full.
        textSlots.Color = bag.CanGetItem(1) ? Palette.Parchment : Palette.Bad;
    }
}
