using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Framework;

/// <summary>The ring of sparks under a press.</summary>
public sealed class ClickEffect : Component, IView
{
    private const float Seconds = 0.28f;
    private const float SmallestShare = 0.3f;

    private Image ring = null!;

    public Node View() => Of(new Image { Sprite = Art.Get("ui/click"), LeastShare = SmallestShare }).Size(IconSize.Large).Pin(Anchor.Center).PassThrough().Hidden().As(out ring);

    /// <summary>Plays from the start at a point given in canvas units.</summary>
    public void Play(Vector2 point)
    {
        Node.KillTweens();
        Node.SetActive(true);
        ring.CenterOn(point);
        Show(0);
        Tween.Progress(Node, Seconds, Show).RealTime().OnComplete(() => Node.SetActive(false));
    }

    private void Show(float progress) => (Node.LocalScale, ring.Alpha) = (new Vector2(SmallestShare + (1 - SmallestShare) * progress), 1 - progress * progress);
}
