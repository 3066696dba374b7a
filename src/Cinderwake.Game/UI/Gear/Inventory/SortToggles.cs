/*
 * Draws the lines of the gear filter, each a clickable row with a tick box. The generic base
 * builds the row around the nodes that Face returns; SetData then stores the value, sets the tick
 * and the click, and calls Draw for the rest. View must run before SetData, because it assigns the
 * button, the tick and the subclass's own controls.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear.Inventory;

/// <summary>One line of the filter, ticked while what it stands for is shown.</summary>
public abstract class UISortToggle<T> : Component, IView
{
    private Button buttonClick = null!;
    private Node goSelect = null!;

    public T Value { get; private set; } = default!;

    public Node View() => Clickable(out buttonClick,
        ListRow([.. Face(), TickBox(out goSelect)]).Gap(Space.S).Pad(Space.M, Space.XS).MinHeight(52));

    public void SetData(T value, bool isSelected, Action<T> onClick)
    {
        Value = value;
        goSelect.SetActive(isSelected);
        // The click only reports the value to the owner. The tick stays as it is until SetData
        // runs again.
        buttonClick.SetClick(() => onClick(value));
        // Comes after Value is set, because the subclasses' Draw methods read it.
        Draw(isSelected);
    }

    protected abstract Node[] Face();

    protected abstract void Draw(bool isSelected);
}

/// <summary>The filter's line for one grade.</summary>
public sealed class UISortRarityItem : UISortToggle<GradeType>
{
    private Image icon = null!;
    private Label textRarity = null!;

    protected override Node[] Face() => [Icon(out icon, 34), Label(out textRarity).Grow()];

    protected override void Draw(bool isSelected)
    {
        // The sprite name is built from the enum member's name, so Epic asks for "SortEpic";
        // renaming a member changes the sprite that is looked up.
        icon.Sprite = BaseData.Instance.GetSpriteAtlas("Gear", $"Sort{Value}");
        (textRarity.Text, textRarity.Color) = (GameLocalize.GetGradeName(Value), Palette.Of(Value));
    }
}

/// <summary>The filter's line for one slot.</summary>
public sealed class UISortTypeItem : UISortToggle<EquipmentType>
{
    private Image icon = null!;
    private Label textType = null!;

    protected override Node[] Face() => [Icon(out icon, 34), Label(out textType).Grow()];

    protected override void Draw(bool isSelected)
    {
        icon.Sprite = BaseData.Instance.GetSpriteAtlas("Gear", $"Sort{Value}");
        textType.Text = GameLocalize.GetEquipmentName(Value);
        icon.Color = textType.Color = isSelected ? Palette.Parchment : Palette.Muted;
    }
}

/// <summary>The filter's line for one number of stars.</summary>
public sealed class UISortPromoteItem : UISortToggle<int>
{
    private StarRow stars = null!;

    /// <summary>
    /// The row is built once for the limit of stars, and Draw changes only how many are lit.
    /// </summary>
    protected override Node[] Face() => [Stars(out stars, ConfigConstants.LimitPromote), Spacer()];

    protected override void Draw(bool isSelected) => stars.Lit = Value;
}
