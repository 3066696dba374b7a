using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Hud;

/// <summary>A red bar with a lighter one trailing it, so that a run of hits reads as one wound.</summary>
public sealed class UIHealthBar : Component, IView
{
    private const float TimeFadeFore = 0.2f;
    private const float TimeFadeBack = 0.3f;
    private const float TimeDelayBack = 0.1f;

    private static readonly Color Red = Color.Hex("#ee4a5a");

    // Lighter than the empty track and plainly not the red, yet dark enough that the pale number over it keeps its edge.
    private static readonly Color Trail = Color.Hex("#a39a8c");

    private Image front = null!;
    private Image trail = null!;
    private Label text = null!;

    public string Text { get => text.Text; set => text.Text = value; }
    public float FillAmount => front.FillAmount;

    public Node View() => Bar(out trail, Trail,
        Of(front = new Image { Sprite = Art.Get("ui/bar_fill"), Color = Red }).Fill(3),
        Label(out text, Styles.Tag).Fill()).Height(26);

    /// <param name="eased">The red bar runs there instead of jumping.</param>
    public void Show(float percent, bool eased)
    {
        front.Node.KillTweens();
        trail.Node.KillTweens();
        if (eased)
            front.FillTo(percent, TimeFadeFore);
        else
            front.FillAmount = percent;
        trail.FillTo(percent, TimeFadeBack).Delayed(TimeDelayBack);
    }
}
