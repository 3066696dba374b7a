namespace Cinderwake.Engine.Graphics;

/// <summary>
/// Counts what a mesh's triangles cost, by the kind of drawing that gave them: the renderer and the way it drew. A software
/// renderer sets each triangle up on one thread and then paints it in every 64-pixel tile that its box meets, so the triangles,
/// the tiles they meet and the pixels they cover say where the frame's time goes.
/// </summary>
public sealed class MeshCensus
{
    const int Tile = TileAlignment.Tile;

    static MeshCensus() => Statics.OnReset(() => World = null);

    readonly Dictionary<string, Counts> kinds = [];
    readonly TileAlignment alignment = new();
    // Over the frames weighed: the busiest tile's share of the world's painting, unshifted and at the best shift.
    double unshiftedShare, shiftedShare;
    int framesWeighed;

    /// <summary>The census of the world's meshes, when something measures them; see <see cref="Frame"/>.</summary>
    public static MeshCensus? World { get; set; }

    public int Frames { get; private set; }

    public IReadOnlyDictionary<string, Counts> Kinds => kinds;

    public void EndFrame() => Frames++;

    /// <summary>
    /// Weighs how the world's painting falls among a software renderer's tiles, as <see cref="TileAlignment"/> weighs it: the
    /// busiest tile's share of the whole, as the picture lies and at the best shift a tile larger target would allow.
    /// </summary>
    /// <param name="indexCount">How many of the mesh's first indices are the world's own.</param>
    internal void WeighTiles(TriangleMesh mesh, Vector2 size, int indexCount)
    {
        alignment.Shift(mesh, size, indexCount);
        var (total, unshifted, shifted) = alignment.Loads;
        if (total <= 0)
            return;
        (unshiftedShare, shiftedShare, framesWeighed) = (unshiftedShare + unshifted / total, shiftedShare + shifted / total, framesWeighed + 1);
    }

    /// <summary>The busiest tile's share of the world's painting a frame, unshifted and at the best shift; see <see cref="WeighTiles"/>.</summary>
    public (double Unshifted, double Shifted) BusiestTile =>
        framesWeighed == 0 ? default : (unshiftedShare / framesWeighed, shiftedShare / framesWeighed);

    internal void Count(string kind, ReadOnlySpan<Vertex> polygon)
    {
        if (!kinds.TryGetValue(kind, out var counts))
            kinds[kind] = counts = new Counts();
        counts.Polygons++;
        var clear = true;
        foreach (ref readonly var vertex in polygon)
            clear &= vertex.Color == 0 && vertex.Wash <= 0;
        for (var i = 2; i < polygon.Length; i++)
        {
            var (a, b, c) = (polygon[0].Position, polygon[i - 1].Position, polygon[i].Position);
            var area = MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2;
            var (min, max) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
            var tiles = (MathF.Floor(max.X / Tile) - MathF.Floor(min.X / Tile) + 1) * (MathF.Floor(max.Y / Tile) - MathF.Floor(min.Y / Tile) + 1);
            counts.Triangles++;
            counts.Area += area;
            counts.Tiles += tiles;
            counts.Small += area < 64 ? 1 : 0;
            counts.Empty += TriangleMesh.CoversNoPixel(min, max) ? 1 : 0;
            counts.Clear += clear ? 1 : 0;
            counts.ClearArea += clear ? area : 0;
        }
    }

    /// <summary>Each kind's counts a frame, most triangles first.</summary>
    public string Report(double window)
    {
        var lines = new List<string> { $"{"kind",-40} {"tris",7} {"polys",7} {"screens",8} {"tiles",7} {"<64px",6} {"unseen",6} {"clear",6} {"clear_scr",9}" };
        var total = new Counts();
        foreach (var (kind, c) in kinds.OrderByDescending(pair => pair.Value.Triangles))
        {
            lines.Add(Line(kind, c));
            (total.Triangles, total.Polygons, total.Area, total.Tiles) = (total.Triangles + c.Triangles, total.Polygons + c.Polygons, total.Area + c.Area, total.Tiles + c.Tiles);
            (total.Small, total.Empty, total.Clear, total.ClearArea) = (total.Small + c.Small, total.Empty + c.Empty, total.Clear + c.Clear, total.ClearArea + c.ClearArea);
        }
        lines.Add(Line("all", total));
        var (unshifted, shifted) = BusiestTile;
        lines.Add($"busiest tile: {unshifted:P1} of the world's painting as it lies, {shifted:P1} at the best shift");
        return string.Join('\n', lines);

        string Line(string kind, Counts c)
        {
            double f = Math.Max(1, Frames);
            return $"{kind,-40} {c.Triangles / f,7:0} {c.Polygons / f,7:0} {c.Area / f / window,8:0.000} {c.Tiles / f,7:0} {c.Small / f,6:0} {c.Empty / f,6:0} {c.Clear / f,6:0} {c.ClearArea / f / window,9:0.0000}";
        }
    }

    public sealed class Counts
    {
        public long Triangles, Polygons, Small, Empty, Clear;
        public double Area, Tiles, ClearArea;
    }
}
