namespace Cinderwake.Game.UI.Theme;

/// <summary>Turns its node at a steady rate, also while the game is paused.</summary>
public sealed class Spin(float degreesPerSecond) : Component
{
    protected override void OnUpdate() => Node.LocalRotation = (Node.LocalRotation + degreesPerSecond * Time.UnscaledDelta) % 360;
}

/// <summary>Sparks that drift up through its box.</summary>
public sealed class Embers : Widget
{
    private const int Count = 34;

    private readonly Sprite glow = Art.Get("ui/glow");

    protected override void DrawSelf(DrawList list, Paint paint)
    {
        for (var i = 1; i <= Count; i++)
        {
            // Irrational steps spread the sparks evenly with no state to keep.
            var (across, pace) = (i * 0.618034f % 1, i * 0.754878f % 1);
            var rise = (float)((Time.Real * (0.02 + 0.035 * pace) + i * 0.56984) % 1);
            var point = Size * new Vector2(across + 0.02f * MathF.Sin(rise * 9 + i) + 0.05f * rise, 1 - 0.8f * rise);
            var light = paint.Tint.Fade(MathF.Sin(rise * MathF.PI) * (0.4f + 0.5f * pace));
            list.Sprite(glow, Rect.FromCenter(point, new Vector2(9 + 12 * pace)), new Paint(Palette.Ember * light) { Additive = true });
            list.Sprite(glow, Rect.FromCenter(point, new Vector2(4 + 3 * pace)), new Paint(Palette.Parchment * light) { Additive = true });
        }
    }
}

/// <summary>One dot for each page of a pager, the present one lit.</summary>
public sealed class PageDots(Pager pager) : Widget
{
    public const float Step = 18;
    public const float Side = 9;

    private readonly Sprite disc = Art.Get("ui/disc");

    protected override void DrawSelf(DrawList list, Paint paint)
    {
        for (var i = 0; i < pager.PageCount && pager.PageCount > 1; i++)
        {
            var center = Size / 2 + new Vector2((i - (pager.PageCount - 1) / 2f) * Step, 0);
            list.Sprite(disc, Rect.FromCenter(center, new Vector2(Side)), (i == pager.Page ? Palette.Gold : Palette.Line) * paint.Tint);
        }
    }
}

/// <summary>Battle scenery as a picture.</summary>
public sealed class SceneryView : Image
{
    public required Scenery Scenery { get; set; }
    public float Dim { get; set; }

    public SceneryView() => (Solid, Color) = (true, Palette.Ink);

    protected override void DrawSelf(DrawList list, Paint paint)
    {
        list.PushTint(paint.Tint);
        Scenery.Paint(list, LocalBox);
        list.Fill(LocalBox, Color.WithAlpha(Dim));
        list.PopTint();
    }
}
