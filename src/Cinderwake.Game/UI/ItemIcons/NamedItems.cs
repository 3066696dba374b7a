using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.ItemIcons;

/// <summary>An item icon over its name.</summary>
public class UIItemName : Component, IView
{
    private const float Width = 160;
    private const float TwoLines = 42;

    private UIBaseItem uiItem = null!;
    private Label textName = null!;

    public UIBaseItem Item => uiItem;

    public Node View() => Column(Space.XS,
        Make(out uiItem),
        Label(out textName, Styles.Note).Tint(Palette.Parchment).Centered().TopAligned().Height(TwoLines)).Width(Width);

    public void SetData(BaseItem item, Action<UIBaseItem>? onClick = null)
    {
        uiItem.SetData(item, onClick);
        ShowName(item);
    }

    protected void ShowName(BaseItem item) => textName.Text = item.Name;
}

/// <summary>A named icon in a list of rewards that may hold choices.</summary>
public sealed class UIBaseItemName : UIItemName
{
    /// <summary>A pick is saved under row 0 and the given column, where claims look for it.</summary>
    public void SetData(BaseItem item, Action<UIBaseItem>? onClick, string source, int column, Action<BaseItem>? onItemSelect = null) =>
        SetData(item, onClick, source, 0, column, onItemSelect);

    /// <summary>A pick is saved under the given row and column, where claims look for it.</summary>
    public void SetData(BaseItem item, Action<UIBaseItem>? onClick, string source, int row, int column, Action<BaseItem>? onItemSelect)
    {
        Item.SetData(item, onClick, 0, source, row, column);
        Item.OnSelectItem -= onItemSelect;
        Item.OnSelectItem += onItemSelect;
        ShowName(item);
    }
}

/// <summary>An item icon over the range of amounts that may drop.</summary>
public sealed class UIBaseItemRate : Component, IView
{
    private static readonly Color Claimed = new(0.5f, 0.5f, 0.5f, 1);

    private UIBaseItem baseItem = null!;
    private Label textQuantity = null!;

    public Node View() => Column(Space.XS, Make(out baseItem).Size(IconSize.Large), Label(out textQuantity, Styles.Tag));

    public BaseItem? Item => baseItem.Data;
    public string Range => textQuantity.Text;

    public void SetData(BaseItem item, int min, int max)
    {
        baseItem.SetData(item);
        baseItem.SetActiveQuantity(false);
        (textQuantity.Text, textQuantity.Color) = ($"{min} - {max}", Color.White);
    }

    public void SetActiveClaimAndBlack(bool isActive)
    {
        baseItem.SetActiveClaimAndBlack(isActive);
        textQuantity.Color = isActive ? Claimed : Color.White;
    }
}
