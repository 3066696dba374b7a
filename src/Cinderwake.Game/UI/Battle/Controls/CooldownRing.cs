using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Controls;

/// <summary>The look of a cooldown: a ring with a sector for each charge, and the seconds left while there is none.</summary>
public abstract class CooldownRing : Component, IView
{
    private const int MostSectors = 4;

    private Image imageCountDow = null!;
    private Image shade = null!;
    private Label textSeconds = null!;
    private ReadyPulse fxCountdowFinish = null!;
    private int shownSeconds;

    public float FillAmount => imageCountDow.FillAmount;

    /// <summary>The seconds left as the ring shows them, or nothing.</summary>
    public string SecondsShown => textSeconds.Node.IsActive ? textSeconds.Text : "";

    /// <summary>A slot under a lock keeps its cooldown, but not the seconds, which would show through the lock.</summary>
    public bool HidesSeconds { set => textSeconds.Node.SetActive(!value); }

    public Node View() => Stack(
        Of(shade = new Image { Sprite = Art.Get("ui/disc"), FillMethod = FillMethod.CounterClockwise, FillFrom = FillFrom.Top })
            .Set<Image>(image => image.FillAmount = 0).Tint(Palette.Dim).Fill(3),
        Of(imageCountDow = new Image { Sprite = RingOf(1), FillMethod = FillMethod.Clockwise, FillFrom = FillFrom.Top }).Fill(-2),
        Label(out textSeconds, Styles.Title with { Outline = 3 }).Centered().Fill(),
        Make(out fxCountdowFinish)).Fill().PassThrough();

    public void ShowCdFinish() => fxCountdowFinish.Play();

    protected void ShowSectors(int count) => imageCountDow.Sprite = RingOf(count is > 1 and <= MostSectors ? count : 1);

    /// <summary>Warms the ring with every count of sectors that a skill's charges may give it.</summary>
    public void WarmSectors()
    {
        for (var sectors = 1; sectors <= MostSectors; sectors++)
            imageCountDow.WarmAs(RingOf(sectors));
    }

    /// <param name="elapsed">Seconds towards the next charge, of <paramref name="total"/>.</param>
    protected void Show(int stack, int stackMax, float elapsed, float total)
    {
        var share = total > 0 ? Maths.Clamp01(elapsed / total) : 1;
        imageCountDow.FillAmount = stack >= stackMax ? 1 : (stack + share) / stackMax;
        shade.FillAmount = stack > 0 ? 0 : 1 - share;
        var seconds = stack > 0 ? 0 : (int)MathF.Ceiling(total - elapsed);
        if (seconds != shownSeconds)
            textSeconds.Text = (shownSeconds = seconds) > 0 ? $"{seconds}" : "";
    }

    private static Sprite RingOf(int sectors) => Art.Get($"ui/battle#ring_{sectors}");
}

/// <summary>A ring of light that swells from a button and fades.</summary>
public sealed class ReadyPulse : Component, IView
{
    private const float Seconds = 0.35f;
    private const float MostScale = 1.5f;

    private Image image = null!;

    public Node View() => Of(image = new Image { Sprite = Art.Get("ui/battle#pulse"), Additive = true }).Alpha(0).Fill().PassThrough();

    public void Play()
    {
        StopAllRoutines();
        this.StartEffect(Seconds, progress => (image.Alpha, Node.LocalScale) = (1 - progress, new Vector2(1 + (MostScale - 1) * progress)));
    }

    /// <summary>Has the ring rasterised for every size it swells through, inside a parent that itself swells to <paramref name="outerScale"/>.</summary>
    public void WarmWithin(float outerScale) => Art.WarmInterface(image.Sprite!, 1, outerScale * MostScale);

    protected override void OnCreated() => WarmWithin(1);

    protected override void OnDisabled() => image.Alpha = 0;
}
