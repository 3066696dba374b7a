using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Framework.Toasts;

/// <summary>Announces one reward from the queue.</summary>
public sealed class UINotificationItemReward : UINotiBase, IView
{
    // A reward rises 120 a second, so the one a second behind it starts clear below, and ends clear below where text toasts start.
    private static readonly Vector2 Start = new(0, -100);
    private static readonly Vector2 End = new(0, 20);

    private UIBaseItem baseItem = null!;
    private Label textContent = null!;

    public Node View() => Band(Make(out baseItem).Size(IconSize.Large), Label(out textContent, Styles.Value))
        .MinWidth(400).Pin(Anchor.Center).Hidden();

    public void SetData(BaseItem item)
    {
        baseItem.SetData(item);
        textContent.Text = item.ItemType == ItemType.Ticket
            ? $"<color=#F7AA3D>{GameLocalize.GetItemName(item)}</color> X{item.Quantity}"
            : $"{item.Quantity} <color=#4E76D6>{GameLocalize.GetItemCountedName(item)}</color>";
        ShowEffect(Start, End);
    }
}
