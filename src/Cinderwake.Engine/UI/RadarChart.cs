/*
 * Layout and drawing share radius: ArrangeContent works it out from the room left beside the
 * largest caption and sets the captions around it, and DrawSelf scales the web and the values by
 * it. Both place their spokes with Spoke, so captions line up with corners when there are as many
 * captions as values.
 */
namespace Cinderwake.Engine.UI;

/// <summary>Values from 0 to 1 on spokes, clockwise from the top. Children, one for each spoke, sit at the spokes' ends.</summary>
public class RadarChart : Widget
{
    private const int Rings = 3;
    private const float CaptionGap = 8;

    private float radius;

    public IReadOnlyList<float> Values { get; set; } = [];
    public Color Color { get; set; } = Color.White;
    public Color WebColor { get; set; } = Color.Grey;
    public Color BackColor { get; set; } = Color.Clear;

    protected override void ArrangeContent(Rect area)
    {
        var captions = FlowChildren;
        var largest = Vector2.Zero;
        foreach (var caption in captions)
            largest = Vector2.Max(largest, SizeOf(caption) + new Vector2(CaptionGap));
        radius = Math.Max(0, Math.Min(area.Width / 2 - largest.X, area.Height / 2 - largest.Y));
        for (var i = 0; i < captions.Count; i++)
        {
            var (spoke, size) = (Spoke(i, captions.Count), SizeOf(captions[i]));
            // Scaling the longer component to 1 pushes the caption out until its edge or corner
            // meets the gap: straight up it moves half its height, and at 45 degrees half its
            // width as well.
            var outwards = spoke / Math.Max(Math.Abs(spoke.X), Math.Abs(spoke.Y));
            captions[i].Arrange(Rect.FromCenter(Size / 2 + spoke * (radius + CaptionGap) + outwards * size / 2, size));
        }
    }

    protected override void DrawSelf(DrawList list, Paint paint)
    {
        var count = Math.Max(Values.Count, FlowChildren.Count);
        if (count < 3)
            return;

        // A fan around the centre, closed by repeating its first corner.
        Span<Vector2> fan = stackalloc Vector2[count + 2];
        var corners = fan[1..^1];
        fan[0] = Size / 2;
        // Rings run from the outside in, and ring 0 is the value shape, drawn last so that it lies
        // over the web.
        for (var ring = Rings; ring >= 0; ring--)
        {
            for (var i = 0; i <= count; i++)
                fan[i + 1] = fan[0] + Spoke(i, count) * radius * (ring > 0 ? (float)ring / Rings : ValueAt(i % count));
            if (ring == Rings)
            {
                list.Polygon(fan, BackColor * paint.Tint);
                foreach (var corner in corners)
                    list.Line(fan[0], corner, 1, WebColor * paint.Tint);
            }
            if (ring == 0)
                list.Polygon(fan, Color.Fade(0.45f) * paint.Tint);
            list.Outline(corners, ring == 0 ? 2.5f : 1.25f, (ring == 0 ? Color : WebColor) * paint.Tint);
        }
    }

    private static Vector2 Spoke(int index, int count) => Maths.Direction(360f * index / count - 90);

    private static Vector2 SizeOf(Widget caption) =>
        new(caption.MeasureWidth().Wanted, caption.MeasureHeight(caption.MeasureWidth().Wanted));

    /// <summary>
    /// A spoke without a value counts as 0 and puts its corner at the centre.
    /// </summary>
    private float ValueAt(int index) => index < Values.Count ? Maths.Clamp01(Values[index]) : 0;
}
