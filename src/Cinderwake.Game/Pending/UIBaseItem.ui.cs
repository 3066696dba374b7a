/*
 * Draws an item's icon in a slot. View assigns the icon field, so it must run before SetData
 * writes the sprite.
 */
namespace Cinderwake.Game.Pending;

public partial class UIBaseItem : Component, IView
{
    private Image icon = null!;

    public Node View() => Ui.Slot(out _, IconSize.Slot, Ui.Picture(out icon));

    public void SetData(BaseItem? item, Action<UIBaseItem>? onClick = null, int index = 0, string source = "") => icon.Sprite = item?.Icon;

    public void SetActiveQuantity(bool isActive) { }
}
