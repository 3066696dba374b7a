namespace Cinderwake.Engine.Graphics;

/// <summary>
/// Upright rectangles of a rasterisation whose texels, and every texel that filtering may read for a point inside them, are
/// wholly opaque. Painted with opaque paint, they hide whatever lies beneath them.
/// </summary>
static class OpaqueCore
{
    // A point sampled between texels reads the two texels about it on each axis, and a corner's texture coordinates may be off
    // by a little: a rectangle keeps this many texels from any texel that is not opaque.
    const int Margin = 2;

    // Smaller rectangles hide too little to be worth a triangle of their own.
    const int LeastArea = 12 * 12;

    // Each rectangle is a quad for the renderer to set up and walk.
    const int MostRectangles = 4;

    // Pieces that meet may leave a pixel on the line between them painted by neither, where what lies beneath shows: a core keeps
    // this far inside each piece, so that it hides nothing that such a pixel showed.
    const float PieceMargin = 1.5f;

    /// <summary>
    /// The parts of the rectangles (see <see cref="Find(ReadOnlySpan{byte}, int, int)"/>) that lie well inside each convex piece
    /// of a picture, in texels as the pieces are; the whole rectangles where the picture is not cut into pieces.
    /// </summary>
    public static Vector2[][]? Within(Rect[]? cores, Vector2[][]? pieces)
    {
        if (cores == null)
            return null;
        if (pieces == null)
            return cores.Select(core => new[] { core.Min, new Vector2(core.Right, core.Top), core.Max, new Vector2(core.Left, core.Bottom) }).ToArray();
        var kept = new List<Vector2[]>();
        foreach (var core in cores)
        {
            foreach (var piece in pieces)
            {
                if (piece.Length < 3)
                    continue;
                List<Vector2> polygon = [core.Min, new(core.Right, core.Top), core.Max, new(core.Left, core.Bottom)];
                var turn = MathF.Sign(Area(piece));
                for (var i = 0; i < piece.Length && polygon.Count >= 3; i++)
                {
                    var edge = piece[(i + 1) % piece.Length] - piece[i];
                    if (edge == Vector2.Zero)
                        continue;
                    var inward = Vector2.Normalize(new Vector2(-edge.Y, edge.X) * turn);
                    polygon = Cut(polygon, inward, Vector2.Dot(inward, piece[i]) + PieceMargin);
                }
                if (polygon.Count >= 3 && MathF.Abs(Area(polygon.ToArray())) >= LeastArea / 4f)
                    kept.Add([.. polygon]);
            }
        }
        return kept.Count == 0 ? null : [.. kept];

        static float Area(ReadOnlySpan<Vector2> polygon)
        {
            var twice = 0f;
            for (var i = 0; i < polygon.Length; i++)
                twice += polygon[i].X * polygon[(i + 1) % polygon.Length].Y - polygon[(i + 1) % polygon.Length].X * polygon[i].Y;
            return twice / 2;
        }

        static List<Vector2> Cut(List<Vector2> polygon, Vector2 inward, float offset)
        {
            var cut = new List<Vector2>(polygon.Count + 1);
            for (var i = 0; i < polygon.Count; i++)
            {
                var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Count]);
                var (fromDepth, toDepth) = (Vector2.Dot(from, inward) - offset, Vector2.Dot(to, inward) - offset);
                if (fromDepth >= 0)
                    cut.Add(from);
                if (fromDepth >= 0 != toDepth >= 0)
                    cut.Add(Vector2.Lerp(from, to, fromDepth / (fromDepth - toDepth)));
            }
            return cut;
        }
    }

    /// <summary>The rectangles in texels, largest first, that do not overlap; null when there are none large enough.</summary>
    public static Rect[]? Find(ReadOnlySpan<byte> pixels, int width, int height)
    {
        if (width <= 2 * Margin || height <= 2 * Margin)
            return null;
        var opaque = new bool[width * height];
        for (var i = 0; i < opaque.Length; i++)
            opaque[i] = pixels[i * 4 + 3] == byte.MaxValue;
        List<Rect>? found = null;
        var heights = new int[width];
        var stack = new int[width + 1];
        while ((found?.Count ?? 0) < MostRectangles && Largest(opaque, width, height, heights, stack) is { } next)
        {
            (found ??= []).Add(new Rect(next.X, next.Y, next.Width, next.Height));
            // The next rectangle keeps clear of this one, though it may share the margin about it.
            for (var y = next.Y; y < next.Y + next.Height; y++)
                opaque.AsSpan(y * width + next.X, next.Width).Clear();
        }
        return found?.ToArray();
    }

    // The largest rectangle of opaque texels, shrunk by the margin on every side.
    static (int X, int Y, int Width, int Height)? Largest(bool[] opaque, int width, int height, int[] heights, int[] stack)
    {
        // For each column, how many opaque texels run up from the current row; for each row, the widest rectangle standing on it.
        Array.Clear(heights);
        var (bestArea, best) = (0L, (X: 0, Y: 0, Width: 0, Height: 0));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                heights[x] = opaque[y * width + x] ? heights[x] + 1 : 0;
            var top = 0;
            for (var x = 0; x <= width; x++)
            {
                var h = x < width ? heights[x] : 0;
                while (top > 0 && heights[stack[top - 1]] >= h)
                {
                    var tall = heights[stack[--top]];
                    var left = top > 0 ? stack[top - 1] + 1 : 0;
                    var (w, ht) = (x - left - 2 * Margin, tall - 2 * Margin);
                    if (w > 0 && ht > 0 && (long)w * ht > bestArea)
                        (bestArea, best) = ((long)w * ht, (left + Margin, y - tall + 1 + Margin, w, ht));
                }
                stack[top++] = x;
            }
        }
        return bestArea < LeastArea ? null : best;
    }
}
