using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Framework.Toasts;

/// <summary>A text toast: it grows in, drifts upwards and is gone. It runs on real time.</summary>
public sealed class NotificationItem : Component, IView
{
    private const float GrowSeconds = 0.2f;
    private const float DriftSeconds = 1.6f;

    private static readonly Vector2 Start = new(0, 100);
    private static readonly Vector2 End = new(0, 160);

    private Widget group = null!;
    private Label textContent = null!;
    private UIBaseItem baseItem = null!;

    public Node View() =>
        Band(Make(out baseItem).Size(IconSize.Large), Label(out textContent, Styles.Heading).Tint(Palette.Parchment).Centered())
        .MinWidth(480).MaxWidth(1040).Pin(Anchor.Center).Hidden().As(out group);

    public void SetData(string text, BaseItem? item = null)
    {
        Node.SetActive(true);
        baseItem.Node.SetActive(item != null);
        if (item != null)
            baseItem.SetData(item);
        textContent.Text = text;
        Node.LocalPosition = Start;
        Grow(0);
        Tween.Progress(Node, GrowSeconds, Grow).RealTime().OnComplete(Drift);
        GameSound.Play(item == null ? SoundType.TextDialog : SoundType.Reward);
    }

    private void Grow(float progress) => (Node.LocalScale, group.Alpha) = (new Vector2(progress), progress);

    private void Drift() => Node.LocalMoveTo(End, DriftSeconds).Eased(Ease.OutCirc).RealTime().OnComplete(() => Node.SetActive(false));
}
