/*
 * Shows a single inventory grid under a currency view, and fills it anew with enhancement stones,
 * sorted by RarityDown, whenever the panel is enabled.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear.Inventory;

/// <summary>The player's enhancement stones.</summary>
[Panel(PanelType.PanelInventory)]
public sealed class PanelInventory : IBasePanel
{
    private UIInventory inventory = null!;

    public override Node View() => Screen("gear/tab_materials", Make<UICurrency>(),
        Card(Make(out inventory).Grow()).Width(PanelGear.BagWidth));

    protected override void OnEnabled()
    {
        base.OnEnabled();
        inventory.SetData(InventoryType.EnhanceStone, null, SortType.RarityDown, 0);
    }
}
