using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Blacksmith;

/// <summary>A place on the workbench. Empty, it invites a choice; filled, a click takes the item off again.</summary>
public sealed class UIWorkSlot(float size) : Component, IView
{
    private UIBaseItem item = null!;
    private Node goEmpty = null!;

    public UIWorkSlot() : this(IconSize.Slot) { }

    public UIBaseItem Item => item;

    public Node View() => Stack(
        Make(item = new UIBaseItem { CanShowInfo = false }).Size(size),
        Icon(Glyph.Plus, size * 0.36f).Tint(Palette.Brass).PassThrough().As(out goEmpty)).Size(size);

    public void SetData(BaseItem? data, Action? onClick = null)
    {
        item.SetData(data, _ => onClick?.Invoke());
        item.SetActiveHighLight(false);
        goEmpty.SetActive(data == null);
    }
}
