/*
 * Draws one row of a choice popup: an item, its name, an info button, and a tick and frame when it
 * is the chosen one. The row keeps no selection of its own; a click reports its index, and the
 * popup answers by calling SetData again.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Choices;

/// <summary>One option of a reward of the player's choice.</summary>
public sealed class UIItemSelect : Component, IView
{
    private Button button = null!;
    private UIBaseItem baseItem = null!;
    private Label textName = null!;
    private Node goSelect = null!;
    private Node goTick = null!;

    /// <summary>
    /// Read by the info button at the moment of the click, so it must follow the item on display.
    /// </summary>
    public BaseItem Data { get; private set; } = null!;

    public Node View() => Clickable(out button,
        ListRow(
            TickBox(out goTick),
            Make(out baseItem).Size(72).PassThrough(),
            Label(out textName).Grow(),
            GlyphButton(out _, Glyph.Info).OnClick(() => MenuManager.Instance.ShowInfoItem(Data, forceShowLocal: true))),
        Selection(out goSelect).Fill()).Sound(SoundType.Tab);

    public void SetData(BaseItem item, int indexSelect, int index, Action<int>? onClick)
    {
        Data = item;
        baseItem.SetData(item);
        textName.Text = item.Name;
        goSelect.SetActive(index == indexSelect);
        goTick.SetActive(index == indexSelect);
        // Captures the index of this call, so a row given another option has to be filled again
        // through SetData.
        button.SetClick(() => onClick?.Invoke(index));
    }
}
