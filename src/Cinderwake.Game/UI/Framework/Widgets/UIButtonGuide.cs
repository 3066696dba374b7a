using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Framework.Widgets;

/// <summary>The help button that opens a guide of some pages.</summary>
public sealed class UIButtonGuide(string key, int quantity) : Component, IView
{
    public Node View() => IconButton(out _, Glyph.Help, CompactHeight)
        .OnClick(() => MenuManager.Instance.ShowPanel(PanelType.PopupGuide, new PopupGuideData(key, quantity)));
}
