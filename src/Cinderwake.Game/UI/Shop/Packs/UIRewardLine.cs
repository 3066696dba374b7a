/*
 * Shows an item's icon beside a line of text; the caller composes the line, so quantity and color
 * are not worked out here.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Packs;

/// <summary>An item's icon and a line about it.</summary>
public sealed class UIRewardLine : Component, IView
{
    private Image icon = null!;
    private Label text = null!;

    public Node View() => Row(Space.S, Icon(out icon), Label(out text, Styles.Value).Grow());

    public void SetData(BaseItem item, string line) => (icon.Sprite, text.Text) = (item.Icon, line);
}
