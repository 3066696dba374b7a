namespace Cinderwake.Engine.Graphics;

/// <summary>
/// A software renderer paints each square tile of a picture on one thread, so a crowd that falls inside one tile keeps the whole
/// picture waiting for it. Drawn into a target a tile larger on each axis, the picture may be shifted so that its busiest point
/// falls where four tiles meet: a shift by whole pixels changes no pixel of it.
/// </summary>
public sealed class TileAlignment
{
    /// <summary>The side of a tile in pixels.</summary>
    public const int Tile = 64;

    const int Cell = 4, Steps = Tile / Cell;

    // What a triangle costs beyond its pixels: setting it up and painting the blocks that its edges cut.
    const float PerTriangle = 48;

    float[] sums = [];

    /// <summary>The size of a target that holds a picture of the given size at any shift.</summary>
    public static (int Width, int Height) TargetFor(Vector2 size) => (Padded(size.X), Padded(size.Y));

    /// <summary>
    /// The shift, by whole pixels from 0 to a tile less one, at which the busiest tile of the mesh's picture is lightest. Each
    /// triangle's cost is spread evenly over the box around it.
    /// </summary>
    public (int X, int Y) Shift(TriangleMesh mesh, Vector2 size)
    {
        var (columns, rows) = ((int)MathF.Ceiling(size.X / Cell), (int)MathF.Ceiling(size.Y / Cell));
        if (columns <= 0 || rows <= 0)
            return default;
        var stride = columns + 1;
        if (sums.Length < stride * (rows + 1))
            sums = new float[stride * (rows + 1)];
        Array.Clear(sums);

        // Each triangle adds to a rectangle of cells, marked by its corners.
        var (vertices, indices) = (mesh.Vertices, mesh.Indices);
        for (var i = 0; i + 2 < mesh.IndexCount; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
            var (min, max) = (Vector2.Min(a, Vector2.Min(b, c)) / Cell, Vector2.Max(a, Vector2.Max(b, c)) / Cell);
            var (x0, y0, x1, y1) = ((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Floor(max.X), (int)MathF.Floor(max.Y));
            var area = MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2;
            var load = (area + PerTriangle) / ((x1 - x0 + 1) * (y1 - y0 + 1));
            (x0, y0, x1, y1) = (Math.Max(x0, 0), Math.Max(y0, 0), Math.Min(x1, columns - 1), Math.Min(y1, rows - 1));
            if (x0 > x1 || y0 > y1 || !float.IsFinite(load))
                continue;
            sums[y0 * stride + x0] += load;
            sums[y0 * stride + x1 + 1] -= load;
            sums[(y1 + 1) * stride + x0] -= load;
            sums[(y1 + 1) * stride + x1 + 1] += load;
        }
        // Each cell's load, then sums over every rectangle of cells from the top left, so that each tile's load is four look-ups.
        for (var y = 0; y <= rows; y++)
            for (var x = 0; x <= columns; x++)
                sums[y * stride + x] += (y > 0 ? sums[(y - 1) * stride + x] : 0) + (x > 0 ? sums[y * stride + x - 1] : 0)
                    - (x > 0 && y > 0 ? sums[(y - 1) * stride + x - 1] : 0);
        SumFromTopLeft(columns, rows, stride);

        var (best, bestLoad) = ((0, 0), float.PositiveInfinity);
        for (var shiftY = 0; shiftY < Steps; shiftY++)
            for (var shiftX = 0; shiftX < Steps; shiftX++)
            {
                var busiest = BusiestTile(shiftX, shiftY, columns, rows, stride);
                if (busiest < bestLoad - 1e-3f)
                    (best, bestLoad) = ((shiftX * Cell, shiftY * Cell), busiest);
            }
        return best;
    }

    // Turns each cell's load into the sum over the cells above and to the left of it, one row and column on, so that the first
    // row and column hold nothing.
    void SumFromTopLeft(int columns, int rows, int stride)
    {
        for (var y = rows; y >= 0; y--)
            for (var x = columns; x >= 0; x--)
                sums[y * stride + x] = y > 0 && x > 0 ? sums[(y - 1) * stride + x - 1] : 0;
        for (var y = 1; y <= rows; y++)
            for (var x = 1; x <= columns; x++)
                sums[y * stride + x] += sums[(y - 1) * stride + x] + sums[y * stride + x - 1] - sums[(y - 1) * stride + x - 1];
    }

    // With the picture shifted by some cells, the first tile starts that many cells before it.
    float BusiestTile(int shiftX, int shiftY, int columns, int rows, int stride)
    {
        var busiest = 0f;
        for (var top = -shiftY; top < rows; top += Steps)
            for (var left = -shiftX; left < columns; left += Steps)
            {
                var (x0, y0) = (Math.Max(0, left), Math.Max(0, top));
                var (x1, y1) = (Math.Min(columns, left + Steps), Math.Min(rows, top + Steps));
                var load = sums[y1 * stride + x1] - sums[y0 * stride + x1] - sums[y1 * stride + x0] + sums[y0 * stride + x0];
                busiest = MathF.Max(busiest, load);
            }
        return busiest;
    }

    static int Padded(float length) => ((int)MathF.Ceiling(length) + Tile - 1 + Tile - 1) / Tile * Tile;
}
