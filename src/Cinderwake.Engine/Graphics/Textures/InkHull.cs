using System.Runtime.InteropServices;

namespace Cinderwake.Engine.Graphics;

/// <summary>
/// Convex outlines of at most eight sides (a few more where two meet), outside which a rasterised drawing shows nothing, even once
/// filtered. Drawing only inside them spares the graphics card the empty corners of trees, glows and limbs, and leaves every pixel
/// as it was. A tall drawing may be cut into bands with an outline each, which follows a trunk under a crown; a drawing that is
/// empty in the middle, like a vignette, may be drawn as a ring of pieces around its hole. The pieces never overlap.
/// </summary>
static class InkHull
{
    // Smaller pictures, or outlines that would save less than this share, cost less as the plain rectangle.
    const int MinTexels = 48 * 48;
    const float MaxShare = 0.9f;

    // Bands and rings cost more corners, so they must save this share of the single outline.
    const float MaxPiecesShare = 0.85f;
    const int BandTexels = 16, MaxBands = 24;

    // Filtering reads the texels within one texel of a point: one texel along an axis, two along a diagonal. A quarter more is slack.
    const float Reach = 1.25f;

    static readonly Vector2[] axes = [new(1, 0), new(0, 1), new(1, 1), new(1, -1)];

    /// <summary>
    /// The pieces in texels of premultiplied RGBA rows of the given width, cut to <paramref name="kept"/>, or null when the
    /// rectangle itself serves as well.
    /// </summary>
    /// <param name="texelsPerTriangle">
    /// What a triangle costs to set up, in texels painted, if the pieces are to be chosen by what they cost in all: fewer
    /// corners for a few empty texels more. With none, by the shares of area they spare.
    /// </param>
    public static Vector2[][]? Find(ReadOnlySpan<byte> pixels, int width, int height, Rect kept, float texelsPerTriangle = 0)
    {
        if (width * height < MinTexels)
            return null;

        var texels = MemoryMarshal.Cast<byte, uint>(pixels[..(width * height * 4)]);
        var (firsts, lasts) = (new int[height], new int[height]);
        for (var y = 0; y < height; y++)
        {
            var row = texels.Slice(y * width, width);
            firsts[y] = row.IndexOfAnyInRange(1u << 24, uint.MaxValue);
            lasts[y] = firsts[y] < 0 ? -1 : row.LastIndexOfAnyInRange(1u << 24, uint.MaxValue);
        }

        if (Outline(firsts, lasts, 0, height, kept) is not { } whole)
            return null;

        var (bands, ring) = (Bands(firsts, lasts, kept), Ring(texels, width, height, whole));
        if (texelsPerTriangle > 0)
            return Cheapest(kept, texelsPerTriangle, whole, bands, ring);

        Vector2[][] best = [whole];
        var (bestArea, wholeArea) = (Area(whole), Area(whole));
        if (bands != null && bands.Sum(band => Area(band)) is var banded && banded < MaxPiecesShare * wholeArea)
            (best, bestArea) = (bands, banded);
        if (ring != null && ring.Sum(piece => Area(piece)) is var ringed && ringed < MaxPiecesShare * wholeArea && ringed < bestArea)
            (best, bestArea) = (ring, ringed);
        return bestArea < MaxShare * kept.Width * kept.Height ? best : null;
    }

    // The rectangle (null), the single outline, the bands or the ring, whichever costs least for the texels it paints and the
    // triangles it takes to paint them.
    static Vector2[][]? Cheapest(Rect kept, float texelsPerTriangle, Vector2[] whole, Vector2[][]? bands, Vector2[][]? ring)
    {
        var (best, least) = ((Vector2[][]?)null, kept.Width * kept.Height + 2 * texelsPerTriangle);
        foreach (var pieces in (ReadOnlySpan<Vector2[][]?>)[[whole], bands, ring])
        {
            if (pieces == null)
                continue;
            var cost = 0f;
            foreach (var piece in pieces)
                cost += Area(piece) + texelsPerTriangle * (piece.Length - 2);
            if (cost < least)
                (best, least) = (pieces, cost);
        }
        return best;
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

    public static float Area(ReadOnlySpan<Vector2> polygon)
    {
        var twice = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            twice += a.X * b.Y - b.X * a.Y;
        }
        return Math.Abs(twice) / 2;
    }

    // The octagon around the inked texels among rows [top, bottom), cut to the area; null when none is inked.
    static Vector2[]? Outline(int[] firsts, int[] lasts, int top, int bottom, Rect area)
    {
        // The extremes of the inked texels' centres along x, y, x + y and x - y.
        Span<float> least = [float.MaxValue, float.MaxValue, float.MaxValue, float.MaxValue];
        Span<float> most = [float.MinValue, float.MinValue, float.MinValue, float.MinValue];
        for (var y = Math.Max(0, top); y < Math.Min(bottom, firsts.Length); y++)
        {
            if (firsts[y] < 0)
                continue;

            var (first, last, middle) = (firsts[y] + 0.5f, lasts[y] + 0.5f, y + 0.5f);
            Widen(least, most, 0, first, last);
            Widen(least, most, 1, middle, middle);
            Widen(least, most, 2, first + middle, last + middle);
            Widen(least, most, 3, first - middle, last - middle);
        }

        if (least[0] > most[0])
            return null;

        Span<Vector2> outline = stackalloc Vector2[16];
        Span<Vector2> cut = stackalloc Vector2[16];
        (outline[0], outline[1], outline[2], outline[3]) = (area.Min, new(area.Right, area.Top), area.Max, new(area.Left, area.Bottom));
        var count = 4;
        for (var axis = 0; axis < axes.Length; axis++)
        {
            var slack = axis < 2 ? Reach : 2 * Reach;
            count = Cut(outline[..count], cut, axes[axis], least[axis] - slack);
            count = Cut(cut[..count], outline, -axes[axis], -(most[axis] + slack));
        }
        return count >= 3 ? outline[..count].ToArray() : null;
    }

    // Bands of even height, each outlined from the rows whose texels the filter carries into it.
    static Vector2[][]? Bands(int[] firsts, int[] lasts, Rect kept)
    {
        var count = Math.Min(MaxBands, (int)(kept.Height / BandTexels));
        if (count < 2)
            return null;

        var pieces = new List<Vector2[]>();
        var cuts = new float[count + 1];
        for (var i = 0; i <= count; i++)
            cuts[i] = i == count ? kept.Bottom : kept.Top + MathF.Round(kept.Height * i / count);
        var above = (Vector2[]?)null;
        for (var i = 0; i < count; i++)
        {
            var band = Rect.FromMinMax(new Vector2(kept.Left, cuts[i]), new Vector2(kept.Right, cuts[i + 1]));
            var top = (int)MathF.Floor(cuts[i] - Reach - 0.5f);
            var bottom = (int)MathF.Ceiling(cuts[i + 1] + Reach - 0.5f) + 1;
            var piece = Outline(firsts, lasts, top, bottom, band);
            if (piece != null)
                Snap(piece, cuts[i], cuts[i + 1]);
            if (piece != null && above != null)
            {
                // Where two bands meet, each gets the other's corners, so that their edges match and no pixel is missed or painted twice.
                var (upper, lower) = (Share(above, piece, cuts[i]), Share(piece, above, cuts[i]));
                (pieces[^1], piece) = (upper, lower);
            }
            if (piece != null)
                pieces.Add(piece);
            above = piece;
        }
        return pieces.Count > 0 ? [.. pieces] : null;
    }

    // Corners that lie on a band's edge are put exactly on it, whatever rounding the cuts left.
    static void Snap(Vector2[] polygon, float top, float bottom)
    {
        for (var i = 0; i < polygon.Length; i++)
        {
            if (MathF.Abs(polygon[i].Y - top) < 1e-3f)
                polygon[i].Y = top;
            else if (MathF.Abs(polygon[i].Y - bottom) < 1e-3f)
                polygon[i].Y = bottom;
        }
    }

    // The polygon with the corners that the other has on the row y added to its own edge along that row.
    static Vector2[] Share(Vector2[] polygon, Vector2[] other, float y)
    {
        var points = new List<Vector2>(polygon.Length + 2);
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            points.Add(from);
            if (from.Y != y || to.Y != y)
                continue;

            var (low, high) = (Math.Min(from.X, to.X), Math.Max(from.X, to.X));
            var between = other.Where(point => point.Y == y && point.X > low && point.X < high).Select(point => point.X).Distinct();
            points.AddRange((from.X < to.X ? between.Order() : between.OrderDescending()).Select(x => new Vector2(x, y)));
        }
        return [.. points];
    }

    // The outline less the largest octagon around its centre that holds no ink, as eight pieces between rays through its corners.
    static Vector2[][]? Ring(ReadOnlySpan<uint> texels, int width, int height, Vector2[] outline)
    {
        var (min, max) = (outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
        var (center, half) = ((min + max) / 2, (max - min) / 2);
        var (column, row) = ((int)center.X, (int)center.Y);
        if (half.X < BandTexels || half.Y < BandTexels || texels[row * width + column] >= 1u << 24)
            return null;

        // In each row, the inked texels nearest the middle column decide how far an octagon can reach before it meets ink.
        var reach = float.MaxValue;
        for (var y = 0; y < height; y++)
        {
            var line = texels.Slice(y * width, width);
            var left = line[..column].LastIndexOfAnyInRange(1u << 24, uint.MaxValue);
            var right = line[column..].IndexOfAnyInRange(1u << 24, uint.MaxValue);
            if (left >= 0)
                reach = Math.Min(reach, Size(new Vector2(left + 0.5f, y + 0.5f)));
            if (right >= 0)
                reach = Math.Min(reach, Size(new Vector2(column + right + 0.5f, y + 0.5f)));
        }
        // The filter's reach, as a share of the smaller half.
        reach -= 2 * Reach / Math.Min(half.X, half.Y);
        if (reach * Math.Min(half.X, half.Y) < BandTexels / 2)
            return null;

        // The octagon's corners, scaled to the outline's box, in order of angle.
        var corner = reach / MathF.Cos(MathF.PI / 8);
        var hole = new Vector2[8];
        for (var i = 0; i < hole.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI / 8 + i * MathF.PI / 4);
            hole[i] = center + new Vector2(cos, sin) * corner * half;
        }
        if (!hole.All(point => Inside(outline, point)))
            return null;

        var hits = hole.Select(point => Exit(outline, center, point - center)).ToArray();
        var pieces = new Vector2[8][];
        for (var i = 0; i < hole.Length; i++)
        {
            var next = (i + 1) % hole.Length;
            var (from, span) = (Angle(hole[i] - center), Turn(Angle(hole[i] - center), Angle(hole[next] - center)));
            var between = outline.Select(point => (point, turn: Turn(from, Angle(point - center))))
                .Where(entry => entry.turn > 0 && entry.turn < span).OrderByDescending(entry => entry.turn).Select(entry => entry.point);
            pieces[i] = [hole[i], hole[next], hits[next], .. between, hits[i]];
        }
        return pieces;

        float Size(Vector2 point)
        {
            var offset = Vector2.Abs(point - center) / half;
            return Math.Max(Math.Max(offset.X, offset.Y), (offset.X + offset.Y) / MathF.Sqrt(2));
        }
    }

    static float Angle(Vector2 direction) => MathF.Atan2(direction.Y, direction.X);

    // How far one angle turns to reach another, from 0 up to a full turn.
    static float Turn(float from, float to)
    {
        var turn = (to - from) % (2 * MathF.PI);
        return turn < 0 ? turn + 2 * MathF.PI : turn;
    }

    static bool Inside(Vector2[] polygon, Vector2 point)
    {
        var sign = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var side = (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);
            if (side == 0 || sign != 0 && MathF.Sign(side) != MathF.Sign(sign))
                return false;
            sign = side;
        }
        return true;
    }

    // Where a ray from a point inside a convex polygon leaves it.
    static Vector2 Exit(Vector2[] polygon, Vector2 origin, Vector2 direction)
    {
        var nearest = float.MaxValue;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var edge = b - a;
            var denominator = direction.X * edge.Y - direction.Y * edge.X;
            if (denominator == 0)
                continue;
            var offset = a - origin;
            var (along, at) = ((offset.X * edge.Y - offset.Y * edge.X) / denominator, (offset.X * direction.Y - offset.Y * direction.X) / denominator);
            if (along > 0 && at >= 0 && at <= 1)
                nearest = Math.Min(nearest, along);
        }
        return origin + direction * nearest;
    }

    static void Widen(Span<float> least, Span<float> most, int axis, float low, float high) =>
        (least[axis], most[axis]) = (Math.Min(least[axis], low), Math.Max(most[axis], high));
}
