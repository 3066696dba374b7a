/*
 * Draws an enemy's icon in a round frame with its count at the lower right, so a quantity of 3
 * reads "x3". Both SetData overloads need the widgets that View creates, and the one taking
 * EnemyFloorData only unpacks it for the other.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Tower;

/// <summary>A kind of foe that a floor holds, and how many of it.</summary>
public sealed class UIEnemy : Component, IView
{
    private Image icon = null!;
    private Label text = null!;

    public UnitType UnitType { get; private set; }
    public int Quantity { get; private set; }

    public Node View() => Stack(
        Picture("ui/button_round").Size(84).Holding(Icon(out icon, 72).Pin(Anchor.Center)),
        Label(out text, Styles.Value).Outlined().Pin(Anchor.BottomRight, 0, -4)).Size(84);

    public void SetData(EnemyFloorData data) => SetData(data.UnitType, data.Quantity);

    public void SetData(UnitType unitType, int quantity)
    {
        (UnitType, Quantity) = (unitType, quantity);
        icon.Sprite = BaseData.Instance.TowerData.GetIconEnemy(unitType);
        text.Text = $"x{quantity}";
        // Named again on each fill, so a refilled cell carries its current enemy's type.
        Node.Named($"Enemy{unitType}");
    }
}
