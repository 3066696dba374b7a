/*
 * Hides a reward under a cover until it is clicked or Open is called. The cover's active flag is
 * the only record of the state, and SetData puts the cover back, so one cell can serve again.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Gacha;

/// <summary>A reward under a cover, which a click takes off.</summary>
public sealed class UIItemGacha : Component, IView
{
    private UIBaseItem uiBaseItem = null!;
    private Node goBack = null!;
    private Action? onClick;

    public bool IsOpen => !goBack.ActiveSelf;

    public Node View() => Stack(
        Make(out uiBaseItem),
        Clickable(out Button _, Slot(out _, IconSize.Slot, Icon(Glyph.Help, IconSize.Medium)))
            .Fill().OnClick(HandleOnClick).As(out goBack));

    public void SetData(BaseItem baseItem, Action? callback)
    {
        onClick = callback;
        uiBaseItem.SetData(baseItem);
        goBack.SetActive(true);
    }

    /// <summary>
    /// Takes the cover off without running the callback; only a click does both.
    /// </summary>
    public void Open() => goBack.SetActive(false);

    private void HandleOnClick()
    {
        // The cover goes first, so a callback that reads IsOpen already finds this cell open.
        Open();
        onClick?.Invoke();
    }
}
