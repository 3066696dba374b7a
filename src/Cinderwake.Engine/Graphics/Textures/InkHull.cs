using System.Runtime.InteropServices;

namespace Cinderwake.Engine.Graphics;

/// <summary>
/// A convex outline of at most eight sides outside which a rasterised drawing shows nothing, even once filtered. Drawing only
/// inside it spares the graphics card the empty corners of trees, glows and limbs, and leaves every pixel as it was.
/// </summary>
static class InkHull
{
    // Smaller pictures, or outlines that would save less than this share, cost less as the plain rectangle.
    const int MinTexels = 48 * 48;
    const float MaxShare = 0.9f;

    // Filtering reads the texels within one texel of a point: one texel along an axis, two along a diagonal. A quarter more is slack.
    const float Reach = 1.25f;

    /// <summary>
    /// The outline in texels of premultiplied RGBA rows of the given width, cut to <paramref name="kept"/>, or null when the
    /// rectangle itself serves as well.
    /// </summary>
    public static Vector2[]? Find(ReadOnlySpan<byte> pixels, int width, int height, Rect kept)
    {
        if (width * height < MinTexels)
            return null;

        // The extremes of the inked texels' centres along x, y, x + y and x - y.
        Span<float> least = [float.MaxValue, float.MaxValue, float.MaxValue, float.MaxValue];
        Span<float> most = [float.MinValue, float.MinValue, float.MinValue, float.MinValue];
        var texels = MemoryMarshal.Cast<byte, uint>(pixels[..(width * height * 4)]);
        for (var y = 0; y < height; y++)
        {
            var row = texels.Slice(y * width, width);
            var left = row.IndexOfAnyInRange(1u << 24, uint.MaxValue);
            if (left < 0)
                continue;

            var (first, last, middle) = (left + 0.5f, row.LastIndexOfAnyInRange(1u << 24, uint.MaxValue) + 0.5f, y + 0.5f);
            Widen(least, most, 0, first, last);
            Widen(least, most, 1, middle, middle);
            Widen(least, most, 2, first + middle, last + middle);
            Widen(least, most, 3, first - middle, last - middle);
        }

        if (least[0] > most[0])
            return null;

        Span<Vector2> outline = stackalloc Vector2[16];
        Span<Vector2> cut = stackalloc Vector2[16];
        (outline[0], outline[1], outline[2], outline[3]) = (kept.Min, new(kept.Right, kept.Top), kept.Max, new(kept.Left, kept.Bottom));
        var count = 4;
        ReadOnlySpan<Vector2> axes = [new(1, 0), new(0, 1), new(1, 1), new(1, -1)];
        for (var axis = 0; axis < axes.Length; axis++)
        {
            var slack = axis < 2 ? Reach : 2 * Reach;
            count = Cut(outline[..count], cut, axes[axis], least[axis] - slack);
            count = Cut(cut[..count], outline, -axes[axis], -(most[axis] + slack));
        }

        return count >= 3 && Area(outline[..count]) < MaxShare * kept.Width * kept.Height ? outline[..count].ToArray() : null;
    }

    /// <summary>Keeps the part of a convex polygon where the dot product with <paramref name="inward"/> is at least the offset.</summary>
    public static int Cut(ReadOnlySpan<Vector2> polygon, Span<Vector2> kept, Vector2 inward, float offset)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (fromDepth, toDepth) = (Vector2.Dot(from, inward) - offset, Vector2.Dot(to, inward) - offset);
            if (fromDepth >= 0)
                kept[count++] = from;
            if (fromDepth >= 0 != toDepth >= 0)
                kept[count++] = Vector2.Lerp(from, to, fromDepth / (fromDepth - toDepth));
        }
        return count;
    }

    static void Widen(Span<float> least, Span<float> most, int axis, float low, float high) =>
        (least[axis], most[axis]) = (Math.Min(least[axis], low), Math.Max(most[axis], high));

    static float Area(ReadOnlySpan<Vector2> polygon)
    {
        var twice = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            twice += a.X * b.Y - b.X * a.Y;
        }
        return Math.Abs(twice) / 2;
    }
}
