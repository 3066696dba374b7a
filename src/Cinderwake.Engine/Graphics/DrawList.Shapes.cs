namespace Cinderwake.Engine.Graphics;

public sealed partial class DrawList
{
    public void Fill(Rect area, in Paint paint) => Gradient(area, paint.Tint, paint.Tint, additive: paint.Additive);

    /// <summary>A rectangle shaded from top to bottom, or from left to right.</summary>
    public void Gradient(Rect area, Color from, Color to, bool horizontal = false, bool additive = false) => Polygon(
        [area.Min, new(area.Right, area.Top), area.Max, new(area.Left, area.Bottom)],
        [from, horizontal ? to : from, to, horizontal ? from : to],
        additive);

    /// <summary>A polygon, drawn as a fan around its first point.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, in Paint paint) => Polygon(points, [paint.Tint], paint.Additive);

    /// <summary>A convex polygon of one colour, such as a ring of points around an ellipse.</summary>
    public void ConvexPolygon(ReadOnlySpan<Vector2> points, in Paint paint)
    {
        if (points.Length <= 4)
        {
            Polygon(points, [paint.Tint], paint.Additive);
            return;
        }

        // Cut into triangles that zigzag from side to side, which are squatter than a fan's slivers and cost a software renderer
        // fewer blocks of pixels, though they cover the same ones.
        var (texture, uv) = atlas.WhiteTexel(Mesh.LastTexture);
        var color = Pack(paint.Tint, paint.Additive);
        Vertex At(Vector2 point) => new(Vector2.Transform(point, transform), color, uv);
        var (low, high) = (0, points.Length - 1);
        for (var fromLow = true; high - low >= 2; fromLow = !fromLow)
        {
            if (fromLow)
                Emit(texture, [At(points[low]), At(points[low + 1]), At(points[high])], solid: true);
            else
                Emit(texture, [At(points[low]), At(points[high - 1]), At(points[high])], solid: true);
            (low, high) = fromLow ? (low + 1, high) : (low, high - 1);
        }
    }

    /// <summary>A polygon with a colour for each point, drawn as a fan around its first point.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors, bool additive = false)
    {
        if (points.Length < 3)
            return;

        var (texture, uv) = atlas.WhiteTexel(Mesh.LastTexture);
        Span<Vertex> polygon = stackalloc Vertex[points.Length];
        for (var i = 0; i < points.Length; i++)
            polygon[i] = new Vertex(Vector2.Transform(points[i], transform), Pack(colors[i % colors.Length], additive), uv);

        if (polygon.Length <= 4)
            Emit(texture, polygon, solid: true);
        else
            for (var i = 2; i < polygon.Length; i++)
                Emit(texture, [polygon[0], polygon[i - 1], polygon[i]], solid: true);
    }

    /// <summary>A smooth-edged line; its width is in the current space.</summary>
    public void Line(Vector2 from, Vector2 to, float width, in Paint paint)
    {
        if (from == to)
            return;

        var along = Vector2.Normalize(to - from);
        var across = new Vector2(-along.Y, along.X);
        var pixel = 1 / ScaleOf(transform);
        var inner = across * Math.Max(0, width - pixel) / 2;
        var outer = inner + across * pixel;
        var color = paint.Tint.Fade(Math.Min(1, width / pixel));
        var clear = color.WithAlpha(0);
        Polygon([from - inner, to - inner, to + inner, from + inner], [color], paint.Additive);
        Polygon([from + inner, to + inner, to + outer, from + outer], [color, color, clear, clear], paint.Additive);
        Polygon([from - inner, to - inner, to - outer, from - outer], [color, color, clear, clear], paint.Additive);
    }

    /// <summary>The edges of a closed polygon.</summary>
    public void Outline(ReadOnlySpan<Vector2> points, float width, in Paint paint)
    {
        for (var i = 0; i < points.Length; i++)
            Line(points[i], points[(i + 1) % points.Length], width, paint);
    }

    public void Outline(Rect area, float width, in Paint paint) =>
        Outline([area.Min, new(area.Right, area.Top), area.Max, new(area.Left, area.Bottom)], width, paint);
}
