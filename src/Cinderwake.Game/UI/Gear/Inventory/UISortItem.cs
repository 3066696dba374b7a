using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear.Inventory;

/// <summary>The button that opens the gear filter.</summary>
public sealed class UISortItem : Component, IView
{
    private Action? onClick;

    public Node View() => IconButton(out _, Glyph.Filter, CompactHeight)
        .OnClick(() => MenuManager.Instance.ShowPanel(PanelType.PopupFilter, onClick));

    /// <param name="onClick">Runs whenever the filter is closed.</param>
    public void SetData(Action? onClick) => this.onClick = onClick;
}
