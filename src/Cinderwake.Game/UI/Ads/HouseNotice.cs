using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Ads;

/// <summary>A tradesman's bill that stands in for a video. It lies above everything and runs on real time.</summary>
public sealed class HouseNotice : SingletonMonoBehaviour<HouseNotice>, IView
{
    public const float Seconds = 5;

    private const float PictureSide = 340;
    private const float TextWidth = 440;

    /// <summary>Each is a piece of art/ui/notices.svg with a title and a text in the tab "ads".</summary>
    public static readonly IReadOnlyList<string> Bills = ["forge", "inn", "apothecary"];

    private Image picture = null!;
    private Label textTitle = null!;
    private Label textBody = null!;
    private Label textRemain = null!;
    private Image progress = null!;
    private Button buttonBill = null!;
    private Button buttonClose = null!;
    private Action<bool>? onClosed;
    private float elapsed;
    private int secondsShown;

    /// <param name="number">The bills take turns.</param>
    /// <param name="onClosed">Told whether the notice ran to its end.</param>
    public static void Show(int number, Action onClicked, Action<bool> onClosed)
    {
        Make(out HouseNotice notice).KeepAcrossScenes();
        var bill = Bills[number % Bills.Count];
        notice.picture.Sprite = Art.Get("ui/notices#" + bill);
        notice.textTitle.Text = GameLocalize.GetTextTab($"notice_{bill}_title", "ads");
        notice.textBody.Text = GameLocalize.GetTextTab($"notice_{bill}", "ads");
        notice.onClosed = onClosed;
        notice.buttonBill.Clicked += onClicked;
        notice.buttonClose.Clicked += () => notice.Close(isWatched: false);
        notice.ShowProgress();
    }

    public Node View() => Layer(CanvasOrder.Ads,
        Backdrop("ui/dusk"),
        Scrim(),
        Card(
            Clickable(out buttonBill, Row(Space.XL,
                Icon(out picture, PictureSide),
                Column(
                    Label("ads/notice_heading", Styles.Note).Centered(),
                    Label(out textTitle, Styles.Display).Tint(Palette.Gold),
                    Flourish(),
                    Label(out textBody, Styles.Body).Centered()).Width(TextWidth).Justify(Align.Center))),
            Divider(),
            Row(Space.L,
                Column(Space.S, Label(out textRemain, Styles.Note), Bar(out progress, Palette.Ember)).Grow().Justify(Align.Center),
                Button(out buttonClose, "ads/notice_skip", Glyph.Close).Compact())).Pin(Anchor.Center));

    protected override void OnUpdate()
    {
        elapsed += Time.RealDelta;
        ShowProgress();

        // A press on the leave button is a choice already made: the notice does not run out under it.
        if (Input.WasReleased(Key.Escape) || (elapsed >= Seconds && !buttonClose.IsPressed))
            Close(isWatched: elapsed >= Seconds && !buttonClose.IsPressed);
    }

    private void ShowProgress()
    {
        progress.FillAmount = Math.Min(elapsed / Seconds, 1);
        var seconds = Math.Max(1, (int)MathF.Ceiling(Seconds - elapsed));
        if (seconds != secondsShown)
            textRemain.Text = GameLocalize.GetTextFormat("ads/notice_remain", secondsShown = seconds);
    }

    // On the next tick, so that the key that closed the notice does not reach the screen below.
    private void Close(bool isWatched)
    {
        if (onClosed is not { } report)
            return;

        onClosed = null;
        MainThread.Post(() =>
        {
            Node.Destroy();
            report(isWatched);
        });
    }
}
