using System.Runtime.InteropServices;

namespace Cinderwake.Engine.Graphics;

/// <summary>
/// The vertices, indices and batches that a draw list produces. The arrays are reused, so only their counted part is valid.
/// </summary>
public sealed class TriangleMesh
{
    readonly List<Batch> batches = [];
    Vertex[] vertices = new Vertex[4096];
    int[] indices = new int[6144];

    public Vertex[] Vertices => vertices;
    public int[] Indices => indices;
    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    /// <summary>The pixels that the triangles cover, counting each as often as it is painted.</summary>
    public double Area { get; private set; }
    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>Whether any vertex is washed toward white, which costs the graphics card a little more for every pixel.</summary>
    public bool Washes { get; internal set; }

    internal ITexture? LastTexture => batches.Count > 0 ? batches[^1].Texture : null;

    internal void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        Area = 0;
        Washes = false;
        batches.Clear();
    }

    /// <summary>Adds the part of a convex polygon that lies inside the clip.</summary>
    internal void Add(ITexture texture, ReadOnlySpan<Vertex> polygon, Rect clip)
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
            AddFan(texture, polygon);
        else
            AddClipped(texture, polygon, clip);
    }

    void AddClipped(ITexture texture, ReadOnlySpan<Vertex> polygon, Rect clip)
    {
        Span<Vertex> a = stackalloc Vertex[polygon.Length * 2 + 8];
        Span<Vertex> b = stackalloc Vertex[a.Length];
        var count = Cut(polygon, a, Vector2.UnitX, clip.Left);
        count = Cut(a[..count], b, -Vector2.UnitX, -clip.Right);
        count = Cut(b[..count], a, Vector2.UnitY, clip.Top);
        count = Cut(a[..count], b, -Vector2.UnitY, -clip.Bottom);
        if (count >= 3)
            AddFan(texture, b[..count]);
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

    void AddFan(ITexture texture, ReadOnlySpan<Vertex> polygon)
    {
        var added = (polygon.Length - 2) * 3;
        if (VertexCount + polygon.Length > vertices.Length)
            Array.Resize(ref vertices, (VertexCount + polygon.Length) * 2);
        if (IndexCount + added > indices.Length)
            Array.Resize(ref indices, (IndexCount + added) * 2);

        if (texture == LastTexture)
            batches[^1] = batches[^1] with { IndexCount = batches[^1].IndexCount + added };
        else
            batches.Add(new Batch(texture, IndexCount, added));

        var area = 0f;
        for (var i = 2; i < polygon.Length; i++)
            area += Cross(polygon[i - 1].Position - polygon[0].Position, polygon[i].Position - polygon[0].Position);
        Area += Math.Abs(area) / 2;

        for (var i = 2; i < polygon.Length; i++)
        {
            indices[IndexCount++] = VertexCount;
            indices[IndexCount++] = VertexCount + i - 1;
            indices[IndexCount++] = VertexCount + i;
        }
        polygon.CopyTo(vertices.AsSpan(VertexCount));
        VertexCount += polygon.Length;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
