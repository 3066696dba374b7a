namespace Cinderwake.Engine.Graphics;

/// <summary>
/// A software renderer paints each square tile of a picture on one thread, so a crowd that falls inside one tile keeps the whole
/// picture waiting for it. Drawn into a target a tile larger on each axis, the picture may be shifted so that its busiest point
/// falls where four tiles meet. A shift by whole pixels keeps the picture, but for pixels along triangles' edges and colours spread
/// across them, which the projection may round one step in 255 apart.
/// </summary>
public sealed class TileAlignment : IThreadPoolWorkItem, IDisposable
{
    /// <summary>The side of a tile in pixels.</summary>
    public const int Tile = 64;

    const int Cell = 4, Steps = Tile / Cell;

    // What a triangle costs beyond its pixels: setting it up and painting the blocks that its edges cut.
    const float PerTriangle = 48;

    float[] sums = [];

    /// <summary>
    /// What the last <see cref="Shift"/> weighed, in its own units (a pixel each, and what a triangle costs beyond them): the
    /// whole picture, its busiest tile unshifted, and its busiest tile at the shift chosen. A software renderer's painting waits
    /// for its busiest tile only where that costs more than a painting thread's share of the whole.
    /// </summary>
    public (float Total, float Unshifted, float Shifted) Loads { get; private set; }

    // A shift asked for on another thread: what it weighs, whether a thread has taken it (1) or not (0), and what came of it.
    readonly ManualResetEventSlim done = new(true);
    (TriangleMesh? Mesh, Vector2 Size, int? IndexCount) pending;
    int claimed = 1;
    bool isOwed;
    (int X, int Y) shifted;

    /// <summary>The size of a target that holds a picture of the given size at any shift.</summary>
    public static (int Width, int Height) TargetFor(Vector2 size) => (Padded(size.X), Padded(size.Y));

    /// <summary>
    /// Begins <see cref="Shift"/> on another thread, such as while the frame before goes out; <see cref="TakeShift"/> gives it.
    /// The mesh must not change until then. Whichever thread works it out, the shift is the same.
    /// </summary>
    public void ShiftMeanwhile(TriangleMesh mesh, Vector2 size, int? indexCount = null)
    {
        if (isOwed)
            TakeShift();
        // The indices are laid out here, so that the other thread only reads the mesh.
        _ = mesh.Indices;
        (pending, isOwed) = ((mesh, size, indexCount), true);
        done.Reset();
        Volatile.Write(ref claimed, 0);
        // Queued as itself, so that asking allocates nothing.
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>
    /// The shift begun by <see cref="ShiftMeanwhile"/>. One that no other thread has begun yet is worked out here, so a pool
    /// busy with other work never holds the frame up.
    /// </summary>
    public (int X, int Y) TakeShift()
    {
        isOwed = false;
        if (!WorkOut())
            done.Wait();
        return shifted;
    }

    void IThreadPoolWorkItem.Execute() => WorkOut();

    /// <summary>Waits for a shift still being worked out on another thread, which signals when it is done, then lets go of that signal.</summary>
    public void Dispose()
    {
        if (isOwed)
            TakeShift();
        done.Dispose();
    }

    // Whether this thread worked the shift out; a request that another has taken, or one long since taken, is left alone.
    bool WorkOut()
    {
        if (Interlocked.Exchange(ref claimed, 1) != 0)
            return false;
        var (mesh, size, indexCount) = pending;
        shifted = Shift(mesh!, size, indexCount);
        done.Set();
        return true;
    }

    /// <summary>
    /// The shift, by whole pixels from 0 to a tile less one, at which the busiest tile of the mesh's picture is lightest. Each
    /// triangle's cost is spread evenly over the box around it.
    /// </summary>
    /// <param name="indexCount">How many of the mesh's first indices are weighed, all by default.</param>
    public (int X, int Y) Shift(TriangleMesh mesh, Vector2 size, int? indexCount = null)
    {
        var (columns, rows) = ((int)MathF.Ceiling(size.X / Cell), (int)MathF.Ceiling(size.Y / Cell));
        if (columns <= 0 || rows <= 0)
            return default;
        // A row and a column of nothing lead the table, so that no sum needs to ask whether it has a neighbour.
        var stride = columns + 2;
        var length = stride * (rows + 2);
        if (sums.Length < length)
            sums = new float[length];
        var table = sums.AsSpan(0, length);
        table.Clear();

        // Each triangle adds to a rectangle of cells, marked by its corners.
        var indices = mesh.Indices.AsSpan(0, Math.Min(indexCount ?? mesh.IndexCount, mesh.IndexCount) / 3 * 3);
        var vertices = mesh.Vertices.AsSpan(0, mesh.VertexCount);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
            // A quarter is exact, so this is the division by the cell's side.
            var (min, max) = (Vector2.Min(a, Vector2.Min(b, c)) * (1f / Cell), Vector2.Max(a, Vector2.Max(b, c)) * (1f / Cell));
            var (x0, y0, x1, y1) = ((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Floor(max.X), (int)MathF.Floor(max.Y));
            var area = MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2;
            var load = (area + PerTriangle) / ((x1 - x0 + 1) * (y1 - y0 + 1));
            (x0, y0, x1, y1) = (Math.Max(x0, 0), Math.Max(y0, 0), Math.Min(x1, columns - 1), Math.Min(y1, rows - 1));
            if (x0 > x1 || y0 > y1 || !float.IsFinite(load))
                continue;
            table[(y0 + 1) * stride + x0 + 1] += load;
            table[(y0 + 1) * stride + x1 + 2] -= load;
            table[(y1 + 2) * stride + x0 + 1] -= load;
            table[(y1 + 2) * stride + x1 + 2] += load;
        }
        // Each cell's load, then sums over every rectangle of cells from the top left, one row and column on, so that each
        // tile's load is four look-ups: the corners' marks summed twice over. The table's leading row and column hold nothing,
        // so the cell at (x, y) lies at (x + 1, y + 1) while its loads are summed, and its sum one row and column further on.
        SumFromTopLeft(table, stride, rows + 1, columns + 1);
        SumFromTopLeft(table, stride, rows, columns);

        var (best, bestLoad, unshifted) = ((0, 0), float.PositiveInfinity, 0f);
        Span<int> lefts = stackalloc int[columns / Steps + 2];
        Span<int> rights = stackalloc int[lefts.Length];
        Span<int> tops = stackalloc int[rows / Steps + 2];
        Span<int> bottoms = stackalloc int[tops.Length];
        for (var shiftY = 0; shiftY < Steps; shiftY++)
        {
            var across = Edges(shiftY, rows, tops, bottoms);
            for (var shiftX = 0; shiftX < Steps; shiftX++)
            {
                var along = Edges(shiftX, columns, lefts, rights);
                var busiest = BusiestTile(table, stride, tops[..across], bottoms[..across], lefts[..along], rights[..along]);
                if (shiftX == 0 && shiftY == 0)
                    unshifted = busiest;
                if (busiest < bestLoad - 1e-3f)
                    (best, bestLoad) = ((shiftX * Cell, shiftY * Cell), busiest);
            }
        }
        // The sum over every cell lies one row and column past the last.
        Loads = (table[rows * stride + columns], unshifted, bestLoad);
        return best;
    }

    // Sums each cell of rows and columns 1 to the last given, in place, with those above and to the left of it:
    // cell += (above + left) - above left. A row needs only the row above it as far as its own column, so four rows go at
    // once, each a column behind the one above, and the sums, each as it would be alone, do not wait on one another.
    static void SumFromTopLeft(Span<float> table, int stride, int lastRow, int lastColumn)
    {
        var row = 1;
        for (; row + 3 <= lastRow; row += 4)
        {
            var (r0, r1, r2, r3) = (row * stride, (row + 1) * stride, (row + 2) * stride, (row + 3) * stride);
            for (var step = 1; step <= lastColumn + 3; step++)
            {
                if (step <= lastColumn)
                    Sum(table, r0, stride, step);
                if (step - 1 >= 1 && step - 1 <= lastColumn)
                    Sum(table, r1, stride, step - 1);
                if (step - 2 >= 1 && step - 2 <= lastColumn)
                    Sum(table, r2, stride, step - 2);
                if (step - 3 >= 1)
                    Sum(table, r3, stride, step - 3);
            }
        }
        for (; row <= lastRow; row++)
            for (var column = 1; column <= lastColumn; column++)
                Sum(table, row * stride, stride, column);

        static void Sum(Span<float> table, int at, int stride, int column) =>
            table[at + column] += table[at - stride + column] + table[at + column - 1] - table[at - stride + column - 1];
    }

    // With the picture shifted by some cells, the first tile starts that many cells before it: the tiles' first and last
    // cells along one axis, as the table indexes them, and how many tiles there are.
    static int Edges(int shift, int cells, Span<int> starts, Span<int> ends)
    {
        var count = 0;
        for (var start = -shift; start < cells; start += Steps)
            (starts[count], ends[count++]) = (Math.Max(0, start), Math.Min(cells, start + Steps));
        return count;
    }

    static float BusiestTile(Span<float> table, int stride, ReadOnlySpan<int> tops, ReadOnlySpan<int> bottoms,
        ReadOnlySpan<int> lefts, ReadOnlySpan<int> rights)
    {
        var busiest = 0f;
        for (var j = 0; j < tops.Length; j++)
        {
            var (y0, y1) = (tops[j] * stride, bottoms[j] * stride);
            for (var i = 0; i < lefts.Length; i++)
            {
                var (x0, x1) = (lefts[i], rights[i]);
                var load = table[y1 + x1] - table[y0 + x1] - table[y1 + x0] + table[y0 + x0];
                busiest = MathF.Max(busiest, load);
            }
        }
        return busiest;
    }

    static int Padded(float length) => ((int)MathF.Ceiling(length) + Tile - 1 + Tile - 1) / Tile * Tile;
}
