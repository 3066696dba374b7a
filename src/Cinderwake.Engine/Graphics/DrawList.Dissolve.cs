/*
 * Draws a partly dissolved sprite as a grid of quads: Stamp calls StampDissolving, which times
 * each corner by Hash's repeatable noise and passes the cells to Emit.
 */
namespace Cinderwake.Engine.Graphics;

public sealed partial class DrawList
{
    const float DissolveCell = 9;
    const int MaxDissolveCells = 16;
    const float BurnWidth = 0.3f;
    static readonly Color Burn = new(1, 0.5f, 0.15f);

    // Without shaders, the sprite is cut into a grid whose corners char and vanish at different moments.
    void StampDissolving(AtlasRegion region, in Matrix3x2 toPixels, in Paint paint)
    {
        var cells = Vector2.Clamp(Vector2.Round(region.Bounds.Size / DissolveCell), Vector2.One, new Vector2(MaxDissolveCells));
        var (columns, rows) = ((int)cells.X + 1, (int)cells.Y + 1);
        Span<Vertex> grid = stackalloc Vertex[columns * rows];
        for (var i = 0; i < grid.Length; i++)
        {
            var (y, x) = Math.DivRem(i, columns);
            // The weights add up to 1, keeping noise within 0 to 1, so each corner is gone by
            // Dissolve 1.
            var noise = 0.55f * Hash(x / 2, y / 2) + 0.45f * Hash(x + 17, y + 31);
            // Falls from 1 to 0: noise 0.5 at Dissolve 0.5 gives (0.8 - 0.65) / 0.3 = 0.5, a
            // quarter of the way from Burn to white, not yet faded.
            var left = Math.Clamp((noise + BurnWidth - paint.Dissolve * (1 + BurnWidth)) / BurnWidth, 0, 1);
            var color = (paint.Tint * Color.Lerp(Burn, Color.White, left * left)).Fade(Math.Min(1, left * 3));
            var at = new Vector2(x, y) / cells;
            grid[i] = new Vertex(Vector2.Transform(region.Bounds.At(at), toPixels), Pack(color, paint.Additive), region.Uv.At(at));
        }

        // The last column starts no cell, since i + 1 would wrap to the next row.
        for (var i = 0; i < grid.Length - columns; i++)
            if (i % columns < columns - 1)
                Emit(region.Texture, [grid[i], grid[i + 1], grid[i + columns + 1], grid[i + columns]]);
    }

    static float Hash(int x, int y)
    {
        var bits = (uint)(x * 374761393 + y * 668265263 + 1013904223);
        bits = (bits ^ bits >> 13) * 1274126177;
        return (bits >> 16) / 65535f;
    }
}
