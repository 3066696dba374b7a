using System.Runtime.InteropServices;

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

    // Every so many frames weighed, the next frame's triangles are kept in the order drawn, and its layers counted pixel by pixel.
    const int LayersEvery = 20;
    readonly List<(bool Figure, Vector2 A, Vector2 B, Vector2 C)> layered = [];
    bool keepsLayers, layersOwed;
    int[] paints = [], figurePaints = [], beneath = [], figuresBeneath = [];
    (double Painted, double Figures, double Covered, double Beneath, double FiguresBeneath) layers;
    int framesLayered;

    /// <summary>The census of the world's meshes, when something measures them; see <see cref="Frame"/>.</summary>
    public static MeshCensus? World { get; set; }

    public int Frames { get; private set; }

    public IReadOnlyDictionary<string, Counts> Kinds => kinds;

    public void EndFrame() => Frames++;

    /// <summary>As the world begins to be drawn: whether this frame's triangles are kept for <see cref="Layers"/>.</summary>
    internal void BeginWorld()
    {
        layered.Clear();
        keepsLayers = layersOwed;
    }

    /// <summary>
    /// Weighs how the world's painting falls among a software renderer's tiles, as <see cref="TileAlignment"/> weighs it: the
    /// busiest tile's share of the whole, as the picture lies and at the best shift a tile larger target would allow.
    /// </summary>
    /// <param name="indexCount">How many of the mesh's first indices are the world's own.</param>
    internal void WeighTiles(TriangleMesh mesh, Vector2 size, int indexCount)
    {
        if (keepsLayers)
        {
            var counts = CountLayers(CollectionsMarshal.AsSpan(layered), size);
            layers = (layers.Painted + counts.Painted, layers.Figures + counts.Figures, layers.Covered + counts.Covered,
                layers.Beneath + counts.Beneath, layers.FiguresBeneath + counts.FiguresBeneath);
            framesLayered++;
            layered.Clear();
        }
        (keepsLayers, layersOwed) = (false, (framesWeighed + 1) % LayersEvery == 0);
        alignment.Shift(mesh, size, indexCount);
        var (total, unshifted, shifted) = alignment.Loads;
        if (total <= 0)
            return;
        (unshiftedShare, shiftedShare, framesWeighed) = (unshiftedShare + unshifted / total, shiftedShare + shifted / total, framesWeighed + 1);
    }

    /// <summary>
    /// How deep the world's paint lies, in screens a frame, from the triangles of one frame in so many, each pixel's centre
    /// counted once for every triangle that covers it: all that is painted, what figures paint, the pixels that any figure
    /// covers, and what is painted where a figure is painted later, all of it and figures alone. Where that later figure's ink
    /// is opaque, the paint beneath it is never seen.
    /// </summary>
    public (double Painted, double Figures, double Covered, double Beneath, double FiguresBeneath) Layers =>
        framesLayered == 0 ? default
            : (layers.Painted / framesLayered, layers.Figures / framesLayered, layers.Covered / framesLayered,
                layers.Beneath / framesLayered, layers.FiguresBeneath / framesLayered);

    /// <summary>
    /// What <see cref="Layers"/> counts, in screens, for triangles in the order painted, each marked as a figure's or not, over a
    /// picture of the given size. Each pixel's count of layers when a figure last painted it is what lies beneath that figure.
    /// </summary>
    public (double Painted, double Figures, double Covered, double Beneath, double FiguresBeneath) CountLayers(
        ReadOnlySpan<(bool Figure, Vector2 A, Vector2 B, Vector2 C)> triangles, Vector2 size)
    {
        var (width, height) = ((int)size.X, (int)size.Y);
        var pixels = width * height;
        if (paints.Length < pixels)
            (paints, figurePaints, beneath, figuresBeneath) = (new int[pixels], new int[pixels], new int[pixels], new int[pixels]);
        foreach (var buffer in (int[][])[paints, figurePaints, beneath, figuresBeneath])
            Array.Clear(buffer, 0, pixels);
        foreach (var (figure, a, b, c) in triangles)
        {
            var twice = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            if (twice == 0)
                continue;
            var (min, max) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
            var (x0, x1) = (Math.Max(0, (int)MathF.Floor(min.X)), Math.Min(width - 1, (int)MathF.Ceiling(max.X)));
            var (y0, y1) = (Math.Max(0, (int)MathF.Floor(min.Y)), Math.Min(height - 1, (int)MathF.Ceiling(max.Y)));
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var centre = new Vector2(x + 0.5f, y + 0.5f);
                    var (e0, e1, e2) = (Side(a, b, centre) * twice, Side(b, c, centre) * twice, Side(c, a, centre) * twice);
                    if (e0 < 0 || e1 < 0 || e2 < 0)
                        continue;
                    var at = y * width + x;
                    if (figure)
                        (beneath[at], figuresBeneath[at]) = (paints[at], figurePaints[at]++);
                    paints[at]++;
                }
            }
        }
        var counts = (Painted: 0L, Figures: 0L, Covered: 0L, Beneath: 0L, FiguresBeneath: 0L);
        for (var at = 0; at < pixels; at++)
        {
            counts = (counts.Painted + paints[at], counts.Figures + figurePaints[at], counts.Covered + (figurePaints[at] > 0 ? 1 : 0),
                counts.Beneath + beneath[at], counts.FiguresBeneath + figuresBeneath[at]);
        }
        double screen = Math.Max(1, pixels);
        return (counts.Painted / screen, counts.Figures / screen, counts.Covered / screen, counts.Beneath / screen, counts.FiguresBeneath / screen);

        static float Side(Vector2 from, Vector2 to, Vector2 point) => (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
    }

    /// <summary>The busiest tile's share of the world's painting a frame, unshifted and at the best shift; see <see cref="WeighTiles"/>.</summary>
    public (double Unshifted, double Shifted) BusiestTile =>
        framesWeighed == 0 ? default : (unshiftedShare / framesWeighed, shiftedShare / framesWeighed);

    internal void Count(string kind, ReadOnlySpan<Vertex> polygon)
    {
        if (keepsLayers)
        {
            var figure = kind.StartsWith(nameof(Skeleton) + ".", StringComparison.Ordinal);
            for (var i = 2; i < polygon.Length; i++)
                layered.Add((figure, polygon[0].Position, polygon[i - 1].Position, polygon[i].Position));
        }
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
        var deep = Layers;
        lines.Add($"layers, in screens: {deep.Painted:0.000} painted, {deep.Figures:0.000} by figures over {deep.Covered:0.000}; " +
            $"{deep.Beneath:0.000} beneath a figure painted later, {deep.FiguresBeneath:0.000} of it figures");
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
