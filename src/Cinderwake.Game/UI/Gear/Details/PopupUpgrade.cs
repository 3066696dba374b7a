using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear.Details;

/// <summary>A menu of what the blacksmith can do with one piece, which is its data.</summary>
[Panel(PanelType.PopupUpgrade)]
public sealed class PopupUpgrade : IBasePanel
{
    private UIItemName uiItem = null!;
    private BaseItem? item;

    public override Node View() => Popup("gear/upgrade",
        Make(out uiItem).PassThrough(),
        Well(SmithyLinks.Buttons(IconSize.Large, screen => Close(callBack: () => Menus.ShowPanel(screen, item)))));

    public override void SetData(object? data) => uiItem.SetData(item = (BaseItem)data!);
}
