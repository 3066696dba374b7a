using System.Runtime.InteropServices;

namespace Cinderwake.Engine.Graphics;

/// <summary>
/// The vertices, indices and batches that a draw list produces. The arrays are reused, so only their counted part is valid.
/// A triangle on another texture than the one before joins an earlier batch of its texture when nothing drawn since then
/// overlaps it, so that fewer draw calls paint the same picture. A large shape of one opaque colour goes in a batch of its own kind,
/// which reads no texture and blends with nothing: a software renderer paints it at a fraction of the cost, with the same pixels.
/// </summary>
public sealed class TriangleMesh
{
    // How many batches back a triangle may move; each step costs a comparison of boxes.
    const int LookBack = 32;

    // The least area in pixels of a solid shape that is worth a batch of its own: a tile of a software renderer. Each solid run
    // may part two runs that would have been one, so there is one: the sky, which is drawn first, parts nothing, and what joins
    // it later, such as the fill under the ground, is painted as cheaply.
    const float SolidLeast = 64 * 64;
    const int MostSolidRuns = 1;

    int solidRuns;

    readonly List<Run> runs = [];
    readonly List<Run> spare = [];
    readonly List<Batch> batches = [];
    Vertex[] vertices = new Vertex[4096];
    int[] indices = new int[6144];
    bool isLaidOut = true;

    public Vertex[] Vertices => vertices;

    public int[] Indices
    {
        get
        {
            LayOut();
            return indices;
        }
    }

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    /// <summary>The pixels that the triangles cover, counting each as often as it is painted.</summary>
    public double Area { get; private set; }

    /// <summary>The batches so far, as the list is being drawn.</summary>
    internal int RunCount => runs.Count;

    public ReadOnlySpan<Batch> Batches
    {
        get
        {
            LayOut();
            return CollectionsMarshal.AsSpan(batches);
        }
    }

    /// <summary>
    /// Whether large shapes of opaque colour go in solid batches of their own; worth it in the world, whose sky and ground cover
    /// most of the picture, but not in an interface of small pieces.
    /// </summary>
    public bool SeparatesSolid { get; set; }

    /// <summary>
    /// Whether only the list's first run may be solid, so that no solid shape parts the runs around it: in a list painted only now
    /// and then, as the far picture's, the call that it would add costs more than the cheaper paint gains.
    /// </summary>
    public bool SolidLeadsOnly { get; set; }

    /// <summary>
    /// The area that the triangles whose first corner lies in a range of vertices cover between two rows, counted once for
    /// every triangle, as <see cref="Area"/> is.
    /// </summary>
    public double AreaBetweenRows(float top, float bottom, int firstVertex = 0, int endVertex = int.MaxValue)
    {
        var (area, order) = (0.0, Indices);
        Span<Vector2> corners = stackalloc Vector2[3], cut = stackalloc Vector2[5], twice = stackalloc Vector2[7];
        for (var i = 0; i + 2 < IndexCount; i += 3)
        {
            if (order[i] < firstVertex || order[i] >= endVertex)
                continue;
            (corners[0], corners[1], corners[2]) =
                (vertices[order[i]].Position, vertices[order[i + 1]].Position, vertices[order[i + 2]].Position);
            var count = Between(corners, cut, top, 1);
            count = Between(cut[..count], twice, bottom, -1);
            var twiceArea = 0.0;
            for (var k = 0; k < count; k++)
            {
                var (from, to) = (twice[k], twice[(k + 1) % count]);
                twiceArea += (double)from.X * to.Y - (double)to.X * from.Y;
            }
            area += Math.Abs(twiceArea) / 2;
        }
        return area;

        // The polygon's part on the side of a row that the sign names: below it for 1, above it for -1.
        static int Between(ReadOnlySpan<Vector2> polygon, Span<Vector2> into, float row, int side)
        {
            var count = 0;
            for (var k = 0; k < polygon.Length; k++)
            {
                var (from, to) = (polygon[k], polygon[(k + 1) % polygon.Length]);
                var (fromIn, toIn) = (side * (from.Y - row) >= 0, side * (to.Y - row) >= 0);
                if (fromIn)
                    into[count++] = from;
                if (fromIn != toIn)
                    into[count++] = Vector2.Lerp(from, to, (row - from.Y) / (to.Y - from.Y));
            }
            return count;
        }
    }

    /// <summary>
    /// Whether triangles that cover no pixel's centre are left out, which a rasteriser sets up and walks only to paint nothing.
    /// That leaves every pixel as it was, but only where the mesh is painted at its own pixels, shifted by whole ones at most.
    /// </summary>
    public bool DropsUnseen { get; set; }

    // Past the rounding of a corner to the rasteriser's grid and of the projection: a corner moves by far less than this.
    const float Slack = 1 / 64f;

    /// <summary>Whether no pixel's centre lies within a box of pixels, or so near its edge that rounding could take it in.</summary>
    internal static bool CoversNoPixel(Vector2 min, Vector2 max) =>
        MathF.Floor(max.X + Slack - 0.5f) < MathF.Ceiling(min.X - Slack - 0.5f)
        || MathF.Floor(max.Y + Slack - 0.5f) < MathF.Ceiling(min.Y - Slack - 0.5f);

    /// <summary>Where the triangles added are counted, by <see cref="Kind"/>, while something measures them.</summary>
    public MeshCensus? Census { get; set; }

    // What lies beneath a picture's opaque core is hidden by it. Each core drawn raises the mesh's layer, and every triangle
    // carries the layer it was drawn at, in its vertices' depth, so that a depth test leaves out what a later core hides,
    // whatever order the batches then paint it in. The layers climb toward 0 from below, and a washed vertex's depth is its
    // wash, above them all, so that the test passes whatever is washed, which a later opaque picture paints over wherever a
    // core hides it anyway; every other depth is below 0, which the fog takes as none.
    const int MostLayers = 8000;

    /// <summary>The step in depth from one layer to the next.</summary>
    public const float LayerDepth = 1f / 8192;

    /// <summary>The depth that a vertex drawn at a layer carries: the lowest below the first core, higher for each core after.</summary>
    public static float DepthOf(int layer) => (layer - MostLayers) * LayerDepth;

    /// <summary>Whether opaque cores are gathered into <see cref="Cores"/> and each triangle carries its layer in its depth.</summary>
    public bool Hides { get; set; }

    /// <summary>The opaque cores drawn, each at its own layer, for a pass that marks the depth they hide before the rest is painted.</summary>
    public TriangleMesh Cores => cores ??= new TriangleMesh { DropsUnseen = true };

    TriangleMesh? cores;
    int layer;

    /// <summary>Whether any opaque core was drawn since the mesh was cleared.</summary>
    public bool HasCores => layer > 0;

    /// <summary>
    /// A convex polygon that the picture drawn next paints opaquely throughout; what was drawn before it there is hidden. The
    /// picture's cores share a layer, which <see cref="EndCores"/> begins.
    /// </summary>
    internal void AddCore(ITexture texture, ReadOnlySpan<Vertex> polygon, Rect clip)
    {
        if (!Hides || layer >= MostLayers)
            return;
        coresOwed = true;
        Span<Vertex> layered = stackalloc Vertex[polygon.Length];
        for (var i = 0; i < polygon.Length; i++)
            layered[i] = polygon[i] with { Wash = DepthOf(layer + 1) };
        Cores.Add(texture, layered, clip);
    }

    /// <summary>After a picture's cores: what is drawn from now on lies over them.</summary>
    internal void EndCores()
    {
        if (coresOwed)
            layer++;
        coresOwed = false;
    }

    bool coresOwed;

    /// <summary>The kind of drawing that the triangles added now come from, for the census.</summary>
    internal string Kind { get; set; } = "";

    internal ITexture? LastTexture => runs.Count > 0 ? runs[^1].Texture : null;

    internal void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        Area = 0;
        solidRuns = 0;
        layer = 0;
        cores?.Clear();
        spare.AddRange(runs);
        runs.Clear();
        batches.Clear();
        isLaidOut = true;
    }

    /// <summary>Adds the part of a convex polygon that lies inside the clip.</summary>
    /// <param name="solid">
    /// Whether the polygon paints one opaque colour (or opaque colours that change evenly across it) from a white texel, which
    /// a batch needs neither to read nor to blend.
    /// </param>
    internal void Add(ITexture texture, ReadOnlySpan<Vertex> polygon, Rect clip, bool solid = false)
    {
        var min = polygon[0].Position;
        var max = min;
        foreach (ref readonly var vertex in polygon)
        {
            min = Vector2.Min(min, vertex.Position);
            max = Vector2.Max(max, vertex.Position);
        }

        if (!clip.Overlaps(Rect.FromMinMax(min, max)))
            return;

        if (min.X >= clip.Left && min.Y >= clip.Top && max.X <= clip.Right && max.Y <= clip.Bottom)
            AddFan(texture, polygon, min, max, solid);
        else
            AddClipped(texture, polygon, clip, solid);
    }

    // A cut along an edge of the clip that every corner lies inside keeps the polygon as it is, so it is left out.
    void AddClipped(ITexture texture, ReadOnlySpan<Vertex> polygon, Rect clip, bool solid)
    {
        Span<Vertex> a = stackalloc Vertex[polygon.Length * 2 + 8];
        Span<Vertex> b = stackalloc Vertex[a.Length];
        polygon.CopyTo(a);
        var count = polygon.Length;
        count = CutAcross(ref a, ref b, count, Vector2.UnitX, clip.Left);
        count = CutAcross(ref a, ref b, count, -Vector2.UnitX, -clip.Right);
        count = CutAcross(ref a, ref b, count, Vector2.UnitY, clip.Top);
        count = CutAcross(ref a, ref b, count, -Vector2.UnitY, -clip.Bottom);
        if (count >= 3)
            AddFan(texture, a[..count], solid);
    }

    // The polygon in the first span, cut along one edge; the spans change places when it is cut.
    static int CutAcross(ref Span<Vertex> polygon, ref Span<Vertex> spare, int count, Vector2 inward, float offset)
    {
        var inside = true;
        foreach (ref readonly var vertex in polygon[..count])
            inside &= Vector2.Dot(vertex.Position, inward) - offset >= 0;
        if (inside)
            return count;

        count = Cut(polygon[..count], spare, inward, offset);
        var cut = spare;
        spare = polygon;
        polygon = cut;
        return count;
    }

    static int Cut(ReadOnlySpan<Vertex> polygon, Span<Vertex> kept, Vector2 inward, float offset)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var from = polygon[i];
            var to = polygon[(i + 1) % polygon.Length];
            var fromDepth = Vector2.Dot(from.Position, inward) - offset;
            var toDepth = Vector2.Dot(to.Position, inward) - offset;
            if (fromDepth >= 0)
                kept[count++] = from;
            if (fromDepth >= 0 != toDepth >= 0)
                kept[count++] = Vertex.Lerp(from, to, fromDepth / (fromDepth - toDepth));
        }
        return count;
    }

    void AddFan(ITexture texture, ReadOnlySpan<Vertex> polygon, bool solid)
    {
        var min = polygon[0].Position;
        var max = min;
        foreach (ref readonly var vertex in polygon)
        {
            min = Vector2.Min(min, vertex.Position);
            max = Vector2.Max(max, vertex.Position);
        }
        AddFan(texture, polygon, min, max, solid);
    }

    // A fan from a corner that lies on a straight run of the polygon's edges, such as a seam along which two pieces of a picture
    // each carry the other's corners, makes triangles of no area along that run and draws it as one long edge, while the piece
    // beside it draws the run's short edges: rounding may then leave a pixel's centre between the two, painted by neither. The fan
    // is drawn from a corner off every run instead, or, where each corner lies on one, from the middle.
    const int MostRefanned = 62;

    void AddFan(ITexture texture, ReadOnlySpan<Vertex> polygon, Vector2 min, Vector2 max, bool solid)
    {
        if (polygon.Length <= 3 || polygon.Length > MostRefanned || !LiesOnARun(polygon, 0))
        {
            AddFanFromFirst(texture, polygon, min, max, solid);
            return;
        }
        Span<Vertex> fan = stackalloc Vertex[MostRefanned + 2];
        AddFanFromFirst(texture, Refanned(polygon, fan), min, max, solid);
    }

    static ReadOnlySpan<Vertex> Refanned(ReadOnlySpan<Vertex> polygon, Span<Vertex> fan)
    {
        var count = polygon.Length;
        for (var first = 1; first < count; first++)
        {
            if (LiesOnARun(polygon, first))
                continue;
            polygon[first..].CopyTo(fan);
            polygon[..first].CopyTo(fan[(count - first)..]);
            return fan[..count];
        }

        // The corners' mean, whose texture coordinates, colour and wash are theirs too, as they change evenly across the polygon.
        var (position, uv, color, wash) = (Vector2.Zero, Vector2.Zero, Vector4.Zero, 0f);
        foreach (ref readonly var corner in polygon)
            (position, uv, color, wash) = (position + corner.Position, uv + corner.Uv, color + Vertex.Unpack(corner.Color), wash + corner.Wash);
        fan[0] = new Vertex(position / count, IsOneColor(polygon) ? polygon[0].Color : Vertex.Pack(color / count), uv / count, wash / count);
        polygon.CopyTo(fan[1..]);
        fan[count + 1] = polygon[0];
        return fan[..(count + 2)];
    }

    static bool IsOneColor(ReadOnlySpan<Vertex> polygon)
    {
        foreach (ref readonly var corner in polygon)
            if (corner.Color != polygon[0].Color)
                return false;
        return true;
    }

    // Whether an edge from the corner goes on straight into the next edge, so that a fan from there makes a triangle of no area.
    static bool LiesOnARun(ReadOnlySpan<Vertex> polygon, int corner)
    {
        var count = polygon.Length;
        var at = polygon[corner].Position;
        return IsStraight(at, polygon[(corner + 1) % count].Position, polygon[(corner + 2) % count].Position)
            || IsStraight(polygon[(corner + count - 2) % count].Position, polygon[(corner + count - 1) % count].Position, at);
    }

    // Turning by less than a thousandth of a radian, or along an edge of no length.
    static bool IsStraight(Vector2 a, Vector2 b, Vector2 c)
    {
        var (along, on) = (b - a, c - b);
        var turn = Cross(along, on);
        return turn * turn <= 1e-6f * along.LengthSquared() * on.LengthSquared();
    }

    void AddFanFromFirst(ITexture texture, ReadOnlySpan<Vertex> polygon, Vector2 min, Vector2 max, bool solid)
    {
        Census?.Count(Kind, polygon);
        // The triangles of the fan that cover a pixel's centre; a fan has at most 62 of them.
        var (kept, keptCount) = (ulong.MaxValue, polygon.Length - 2);
        if (DropsUnseen && polygon.Length <= 64)
        {
            if (CoversNoPixel(min, max))
                return;
            for (var i = 2; i < polygon.Length; i++)
            {
                var (a, b, c) = (polygon[0].Position, polygon[i - 1].Position, polygon[i].Position);
                if (CoversNoPixel(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c))))
                    (kept, keptCount) = (kept & ~(1ul << (i - 2)), keptCount - 1);
            }
            if (keptCount == 0)
                return;
        }
        var added = keptCount * 3;
        if (VertexCount + polygon.Length > vertices.Length)
            Array.Resize(ref vertices, (VertexCount + polygon.Length) * 2);

        var area = 0f;
        for (var i = 2; i < polygon.Length; i++)
            area += (kept >> (i - 2) & 1) == 0 ? 0 : Cross(polygon[i - 1].Position - polygon[0].Position, polygon[i].Position - polygon[0].Position);
        area = Math.Abs(area) / 2;
        Area += area;

        // A pixel's margin keeps apart what only touches.
        var box = new Box(min - Vector2.One, max + Vector2.One);
        var run = RunFor(texture, solid && SeparatesSolid && area >= SolidLeast, box);
        run.Include(box);
        run.Washes |= polygon[0].Wash > 0;
        run.Reserve(added);

        for (var i = 2; i < polygon.Length; i++)
        {
            if ((kept >> (i - 2) & 1) == 0)
                continue;
            run.Indices[run.Count++] = VertexCount;
            run.Indices[run.Count++] = VertexCount + i - 1;
            run.Indices[run.Count++] = VertexCount + i;
        }
        IndexCount += added;
        polygon.CopyTo(vertices.AsSpan(VertexCount));
        if (Hides && polygon[0].Wash <= 0)
            for (var i = VertexCount; i < VertexCount + polygon.Length; i++)
                vertices[i] = vertices[i] with { Wash = DepthOf(layer) };
        VertexCount += polygon.Length;
        isLaidOut = false;
    }

    // The latest run of the texture, or of solid paint from any texture, that nothing drawn after it overlaps the box, or a new one.
    // Where the mesh is painted at its own pixels, what was drawn after is held against the box by the boxes of what each run
    // holds, rather than by one box around them all: damage numbers side by side, whose letters may lie on two pages, the
    // interface's and the world's, would otherwise part each other's batches, a number each. A smaller world keeps to the one
    // box, since its shift among the tiles sums its triangles' weights in the order of the batches, and another order may round
    // that sum to another shift.
    Run RunFor(ITexture texture, bool solid, in Box box)
    {
        if (runs.Count > 0 && runs[^1].Serves(texture, solid))
            return runs[^1];

        var covered = Box.Empty;
        for (var i = runs.Count - 1; i >= 0 && i >= runs.Count - LookBack; i--)
        {
            if (DropsUnseen ? i < runs.Count - 1 && runs[i + 1].Overlaps(box) : covered.Overlaps(box))
                break;
            if (runs[i].Serves(texture, solid))
                return runs[i];
            covered = covered.Union(runs[i].Bounds);
        }

        // Past the few solid runs, solid paint goes with the rest, as its white texel lets it.
        if (solid && (solidRuns == MostSolidRuns || SolidLeadsOnly && runs.Count > 0))
            return RunFor(texture, false, box);
        solidRuns += solid ? 1 : 0;
        var run = spare.Count > 0 ? spare[^1] : new Run();
        if (spare.Count > 0)
            spare.RemoveAt(spare.Count - 1);
        run.Start(texture, solid);
        runs.Add(run);
        return run;
    }

    // The runs, one after another, are the batches.
    void LayOut()
    {
        if (isLaidOut)
            return;
        isLaidOut = true;
        if (indices.Length < IndexCount)
            indices = new int[IndexCount * 2];
        batches.Clear();
        var at = 0;
        foreach (var run in runs)
        {
            run.Indices.AsSpan(0, run.Count).CopyTo(indices.AsSpan(at));
            batches.Add(new Batch(run.Texture, at, run.Count, run.IsSolid, run.Washes));
            at += run.Count;
        }
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public static readonly Box Empty = new(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));

        public bool Overlaps(in Box other) =>
            Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

        public Box Union(in Box other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
    }

    sealed class Run
    {
        public ITexture Texture { get; private set; } = null!;
        public bool IsSolid { get; private set; }
        public int[] Indices { get; private set; } = new int[96];
        public int Count { get; set; }
        public Box Bounds { get; private set; }

        // Whether any of its vertices is washed toward white.
        public bool Washes { get; set; }

        public void Start(ITexture texture, bool solid) =>
            (Texture, IsSolid, Count, Bounds, Washes, boxCount) = (texture, solid, 0, Box.Empty, false, 0);

        // Solid paint reads no texture, so it shares a run whatever page its white texel is on.
        public bool Serves(ITexture texture, bool solid) => IsSolid == solid && (solid || Texture == texture);

        // The boxes of what it holds, while they are few; past that, the box around them all stands for them.
        const int MostBoxes = 16;
        readonly Box[] boxes = new Box[MostBoxes];
        int boxCount;

        public void Include(in Box box)
        {
            Bounds = Bounds.Union(box);
            if (boxCount < MostBoxes)
                boxes[boxCount] = box;
            boxCount++;
        }

        // Whether anything that it holds may overlap the box.
        public bool Overlaps(in Box box)
        {
            if (!Bounds.Overlaps(box))
                return false;
            if (boxCount > MostBoxes)
                return true;
            for (var i = 0; i < boxCount; i++)
                if (boxes[i].Overlaps(box))
                    return true;
            return false;
        }

        public void Reserve(int more)
        {
            if (Count + more > Indices.Length)
            {
                var grown = Indices;
                Array.Resize(ref grown, (Count + more) * 2);
                Indices = grown;
            }
        }
    }
}
