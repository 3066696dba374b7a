namespace Cinderwake.Engine.Graphics;

public sealed partial class DrawList
{
    /// <summary>
    /// Whether a drawing is left out of this frame, which paints nothing of the world, until it has been read on another thread;
    /// asking notes it, so that the warming waits for it.
    /// </summary>
    internal bool LeavesOut(Drawing drawing) => atlas.LeavesOut(drawing);

    /// <summary>Draws a sprite; the matrix takes its art units (y down, the pivot at the origin) to the current space.</summary>
    public void Sprite(Sprite sprite, in Matrix3x2 matrix, in Paint paint)
    {
        var toPixels = matrix * transform;
        if (paint.Tint.A * tint.A <= 0 || paint.Dissolve >= 1 || atlas.LeavesOut(sprite) || !clip.Overlaps(sprite.InkBounds.Transform(toPixels)))
            return;

        // A flash washes the drawing's own colours toward white as they are painted, in one layer.
        wash = Math.Clamp(paint.Flash, 0, 1);
        Stamp(atlas.Get(sprite, FinishOf(paint), ScaleOf(toPixels), Density), toPixels, paint);
        wash = 0;
    }

    /// <summary>Stretches a sprite's box over a rectangle; use <see cref="Rect.Fit"/> to keep its proportions.</summary>
    public void Sprite(Sprite sprite, Rect area, in Paint paint)
    {
        if (!area.IsEmpty && !sprite.Bounds.IsEmpty)
            Sprite(sprite, sprite.Bounds.MapTo(area), paint);
    }

    /// <summary>Stretches only the middle of a sprite, keeping its <see cref="Sprite.Border"/> at the given scale.</summary>
    public void NineSlice(Sprite sprite, Rect area, in Paint paint, float borderScale = 1)
    {
        var border = sprite.Border;
        if (border == default)
        {
            Sprite(sprite, area, paint);
            return;
        }
        if (area.IsEmpty || !IsVisible(area))
            return;

        var fit = Math.Min(borderScale, Math.Min(area.Width / (border.Left + border.Right), area.Height / (border.Top + border.Bottom)));
        var region = atlas.Get(sprite, FinishOf(paint), fit * ScaleOf(transform), Density);
        var color = Pack(paint.Tint, paint.Additive);
        var (box, ink) = (sprite.Bounds, region.Bounds);
        area = SnapToPixels(area);
        ReadOnlySpan<Vector2> source =
            [ink.Min, box.Min + new Vector2(border.Left, border.Top), box.Max - new Vector2(border.Right, border.Bottom), ink.Max];
        ReadOnlySpan<Vector2> target =
        [
            area.Min + (source[0] - box.Min) * fit, area.Min + (source[1] - box.Min) * fit,
            area.Max + (source[2] - box.Max) * fit, area.Max + (source[3] - box.Max) * fit,
        ];
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 3; x++)
                Quad(region.Texture, Cell(target, x, y), transform, Cell(source, x, y).Transform(region.ToUv), color);

        static Rect Cell(ReadOnlySpan<Vector2> cuts, int x, int y) =>
            Rect.FromMinMax(new Vector2(cuts[x].X, cuts[y].Y), new Vector2(cuts[x + 1].X, cuts[y + 1].Y));
    }

    /// <summary>Shows a fraction of a (nine-sliced) sprite, growing from one edge.</summary>
    public void LinearFill(Sprite sprite, Rect area, float amount, FillFrom from, in Paint paint)
    {
        var part = area.Size * Math.Clamp(amount, 0, 1);
        PushClip(from switch
        {
            FillFrom.Left => area with { Width = part.X },
            FillFrom.Right => area with { X = area.Right - part.X, Width = part.X },
            FillFrom.Top => area with { Height = part.Y },
            _ => area with { Y = area.Bottom - part.Y, Height = part.Y },
        });
        if (!clip.IsEmpty)
            NineSlice(sprite, area, paint);
        PopClip();
    }

    /// <summary>Shows a sector of a sprite, swept around its centre from the middle of one edge.</summary>
    public void RadialFill(Sprite sprite, Rect area, float amount, in Paint paint, bool clockwise = true, FillFrom from = FillFrom.Top)
    {
        if (amount <= 0 || area.IsEmpty)
            return;

        var box = sprite.Bounds;
        var toPixels = box.MapTo(area) * transform;
        var region = atlas.Get(sprite, FinishOf(paint), ScaleOf(toPixels), Density);
        var color = Pack(paint.Tint, paint.Additive);
        var start = from switch { FillFrom.Right => 0, FillFrom.Bottom => 2, FillFrom.Left => 4, _ => 6 };
        var eighths = Math.Min(amount, 1) * 8;
        for (var i = 0; i < eighths; i++)
            Emit(region.Texture, [At(box.Center), At(Rim(i)), At(Rim(Math.Min(i + 1, eighths)))]);

        Vertex At(Vector2 point) => new(Vector2.Transform(point, toPixels), color, Vector2.Transform(point, region.ToUv));

        Vector2 Rim(float eighth)
        {
            var (sin, cos) = MathF.SinCos((start + (clockwise ? eighth : -eighth)) * MathF.PI / 4);
            return box.Center + new Vector2(cos, sin) / Math.Max(Math.Abs(cos), Math.Abs(sin)) * box.Size / 2;
        }
    }

    /// <summary>
    /// Bends a sprite: each of <paramref name="source"/> (art units, within what the sprite paints) lands on its
    /// <paramref name="target"/> (current space). The points form a strip, alternating between its two sides.
    /// </summary>
    /// <param name="scale">Units of the current space to an art unit, which decides how sharply the sprite is rasterised.</param>
    /// <param name="colors">Further tints, one for each point, or none.</param>
    public void Strip(Sprite sprite, ReadOnlySpan<Vector2> source, ReadOnlySpan<Vector2> target, float scale, in Paint paint,
        ReadOnlySpan<Color> colors = default)
    {
        var region = atlas.Get(sprite, FinishOf(paint), scale * ScaleOf(transform), Density);
        Span<Vertex> strip = stackalloc Vertex[source.Length];
        for (var i = 0; i < strip.Length; i++)
        {
            var uv = Vector2.Clamp(Vector2.Transform(source[i], region.ToUv), region.Uv.Min, region.Uv.Max);
            var color = Pack(colors.IsEmpty ? paint.Tint : paint.Tint * colors[i], paint.Additive);
            strip[i] = new Vertex(Vector2.Transform(target[i], transform), color, uv);
        }
        if (TryInk(region, strip))
            return;
        for (var i = 0; i + 3 <= strip.Length; i++)
            Emit(region.Texture, strip.Slice(i, 3));
    }

    static Finish FinishOf(in Paint paint) => paint.Silhouette ? Finish.Silhouette : paint.Grey ? Finish.Grey : Finish.Plain;

    bool IsUpright => transform is { M12: 0, M21: 0, M11: > 0, M22: > 0 };

    Rect SnapToPixels(Rect area)
    {
        if (!IsUpright || !Matrix3x2.Invert(transform, out var inverse))
            return area;

        var pixels = area.Transform(transform);
        return Rect.FromMinMax(Vector2.Round(pixels.Min), Vector2.Round(pixels.Max)).Transform(inverse);
    }

    void Stamp(AtlasRegion region, in Matrix3x2 toPixels, in Paint paint)
    {
        if (paint.Dissolve > 0)
            StampDissolving(region, toPixels, paint);
        else
            Ink(region, toPixels, Pack(paint.Tint, paint.Additive));
    }

    /// <summary>A whole rasterisation under a transform; only the parts inside its outline, when it has one.</summary>
    void Ink(AtlasRegion region, in Matrix3x2 toPixels, uint color)
    {
        // Opaque paint over the core hides what was drawn beneath it.
        if (region.Cores is { } cores && Mesh.Hides && color >> 24 == byte.MaxValue)
        {
            var longest = 0;
            foreach (var core in cores)
                longest = Math.Max(longest, core.Length);
            Span<Vertex> hiding = stackalloc Vertex[longest];
            var shown = Shown;
            foreach (var core in cores)
            {
                for (var i = 0; i < core.Length; i++)
                    hiding[i] = new Vertex(Vector2.Transform(core[i], toPixels), color, default);
                Mesh.AddCore(region.Texture, hiding[..core.Length], shown);
            }
            Mesh.EndCores();
        }

        if (region.Pieces is not { } pieces)
        {
            Quad(region.Texture, region.Bounds, toPixels, region.Uv, color);
            return;
        }

        Span<Vertex> polygon = stackalloc Vertex[LongestOf(pieces)];
        foreach (var piece in pieces)
        {
            for (var i = 0; i < piece.Length; i++)
                polygon[i] = new Vertex(Vector2.Transform(piece[i].Art, toPixels), color, piece[i].Uv);
            Emit(region.Texture, polygon[..piece.Length]);
        }
    }

    /// <summary>
    /// The part inside a region's outline of a parallelogram whose corners run 0, 1, 3, 2 and carry positions, colours and texture
    /// coordinates that change evenly across it. False when the corners are not such a parallelogram.
    /// </summary>
    bool TryInk(AtlasRegion region, ReadOnlySpan<Vertex> corners)
    {
        if (region.Pieces is not { } pieces || corners.Length != 4)
            return false;

        var (origin, across, down) = (corners[0], corners[1], corners[2]);
        var (u, v) = (across.Uv - origin.Uv, down.Uv - origin.Uv);
        var determinant = u.X * v.Y - u.Y * v.X;
        var (start, alongU, alongV) = (Unpack(origin.Color), Unpack(across.Color) - Unpack(origin.Color), Unpack(down.Color) - Unpack(origin.Color));
        if (MathF.Abs(determinant) < 1e-12f
            || Vector2.DistanceSquared(corners[3].Position, across.Position + down.Position - origin.Position) > 1e-4f
            || Vector2.DistanceSquared(corners[3].Uv, across.Uv + down.Uv - origin.Uv) > 1e-12f
            || Vector4.DistanceSquared(Unpack(corners[3].Color), start + alongU + alongV) > 0.5f)
            return false;

        var longest = LongestOf(pieces) + 4;
        Span<Vector2> outline = stackalloc Vector2[longest];
        Span<Vector2> cut = stackalloc Vector2[longest];
        Span<Vertex> polygon = stackalloc Vertex[longest];
        foreach (var piece in pieces)
        {
            // The piece, cut to the parallelogram in texture space.
            for (var i = 0; i < piece.Length; i++)
                outline[i] = piece[i].Uv;
            var count = piece.Length;
            ReadOnlySpan<Vector2> edges = [origin.Uv, across.Uv, corners[3].Uv, down.Uv];
            var turn = MathF.Sign(determinant);
            for (var i = 0; i < edges.Length; i++)
            {
                var edge = edges[(i + 1) % edges.Length] - edges[i];
                var inward = new Vector2(-edge.Y, edge.X) * turn;
                count = InkHull.Cut(outline[..count], cut, inward, Vector2.Dot(inward, edges[i]));
                cut[..count].CopyTo(outline);
            }

            if (count < 3)
                continue;

            for (var i = 0; i < count; i++)
            {
                var offset = outline[i] - origin.Uv;
                var (a, b) = ((offset.X * v.Y - offset.Y * v.X) / determinant, (u.X * offset.Y - u.Y * offset.X) / determinant);
                polygon[i] = new Vertex(origin.Position + a * (across.Position - origin.Position) + b * (down.Position - origin.Position),
                    Vertex.Pack(start + a * alongU + b * alongV), outline[i]);
            }
            Emit(region.Texture, polygon[..count]);
        }
        return true;

        static Vector4 Unpack(uint color) => Vertex.Unpack(color);
    }

    static int LongestOf((Vector2 Art, Vector2 Uv)[][] pieces)
    {
        var longest = 0;
        foreach (var piece in pieces)
            longest = Math.Max(longest, piece.Length);
        return longest;
    }

    void Quad(ITexture texture, Rect area, in Matrix3x2 toPixels, Rect uv, uint color) => Emit(texture,
    [
        new(Vector2.Transform(area.Min, toPixels), color, uv.Min),
        new(Vector2.Transform(new Vector2(area.Right, area.Top), toPixels), color, new(uv.Right, uv.Top)),
        new(Vector2.Transform(area.Max, toPixels), color, uv.Max),
        new(Vector2.Transform(new Vector2(area.Left, area.Bottom), toPixels), color, new(uv.Left, uv.Bottom)),
    ]);
}
