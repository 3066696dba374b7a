using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Framework.Toasts;

/// <summary>
/// A text toast: it grows in, drifts upwards and is gone. It runs on real time. A newer toast lifts it by the newer one's height,
/// so that toasts shown together stand in a neat stack instead of on top of each other; one lifted into the header or a banner gives
/// way, fading out at once.
/// </summary>
public sealed class NotificationItem : Component, IView
{
    private const float GrowSeconds = 0.2f;
    private const float DriftSeconds = 1.6f;

    /// <summary>Where the toast starts and where its drift ends, above the middle of the screen (y up).</summary>
    public static readonly Vector2 Start = new(0, 100);
    public static readonly Vector2 End = new(0, 160);

    private const float LiftRate = 14;
    private const float GiveWaySeconds = 0.15f;

    private Vector2 path;
    private float lift, liftShown, shift;
    private bool givingWay, still;

    private Widget group = null!;
    private Label textContent = null!;
    private UIBaseItem baseItem = null!;

    public Node View() =>
        Band(Make(out baseItem).Size(IconSize.Large), Label(out textContent, Styles.Heading).Tint(Palette.Parchment).Centered())
        .MinWidth(480).MaxWidth(1040).Pin(Anchor.Center).Hidden().As(out group);

    public string Text => textContent.Text;

    /// <summary>Where the toast is drawn now, in canvas units.</summary>
    public Rect Bounds => group.Bounds;

    /// <summary>Whether a newer toast has pushed it up, and it has not yet begun to give way.</summary>
    public bool Lifted => lift > 0 && !givingWay;

    /// <summary>Whether no newer toast has pushed it up, and it is not giving way.</summary>
    public bool Resting => lift == 0 && !givingWay;

    /// <summary>The width that the toast takes up once grown.</summary>
    public float Width => group.MeasureWidth().Wanted;

    /// <summary>The height that a newer toast takes up below this one.</summary>
    public float Height => group.MeasureHeight(group.MeasureWidth().Wanted);

    public void SetData(string text, BaseItem? item = null)
    {
        Tween.KillAll(Node);
        (lift, liftShown, shift, givingWay, still) = (0, 0, 0, false, false);
        Node.SetActive(true);
        baseItem.Node.SetActive(item != null);
        if (item != null)
            baseItem.SetData(item);
        textContent.Text = text;
        Place(Start);
        Grow(0);
        Tween.Progress(Node, GrowSeconds, Grow).RealTime().OnComplete(Drift);
        GameSound.Play(item == null ? SoundType.TextDialog : SoundType.Reward);
    }

    /// <summary>Warms a text that this toast may show in the middle of a fight, at every size it grows in through.</summary>
    public void Warm(string text)
    {
        textContent.Text = text;
        // The first frame that shows it has it at a sliver of its size, the smaller the faster the window draws.
        Widget.WarmTree(Node, Atlas.LeastShare);
    }

    private void Grow(float progress) => (Node.LocalScale, group.Alpha) = (new Vector2(progress), progress);

    /// <summary>
    /// Moves the whole path up (or down, when negative), as out of the way of a popup's title; a toast told to stay keeps where it
    /// starts instead of drifting, as where the screen has room for the toast but not for its drift.
    /// </summary>
    public void Shift(float height, bool stays = false)
    {
        (shift, still) = (height, stays);
        Place(path);
    }

    /// <summary>Makes room below for a newer toast.</summary>
    public void Lift(float height) => lift += height;

    /// <summary>Fades the toast out at once where it stands, as one pushed up out of the room that toasts have.</summary>
    public void GiveWay()
    {
        givingWay = true;
        var alpha = group.Alpha;
        Tween.KillAll(Node);
        Tween.Progress(Node, GiveWaySeconds, progress => group.Alpha = alpha * (1 - progress)).RealTime()
            .OnComplete(() => Node.SetActive(false));
    }

    protected override void OnUpdate()
    {
        if (liftShown == lift)
            return;
        liftShown = float.Lerp(liftShown, lift, Math.Min(1, LiftRate * Time.UnscaledDelta));
        if (Math.Abs(lift - liftShown) < 0.5f)
            liftShown = lift;
        Place(path);
    }

    private void Place(Vector2 point) => Node.LocalPosition = (path = point) + new Vector2(0, liftShown + shift);

    private void Drift() => Tween.Progress(Node, DriftSeconds, progress => Place(Vector2.Lerp(Start, still ? Start : End, progress)))
        .Eased(Ease.OutCirc).RealTime().OnComplete(() => Node.SetActive(false));
}
