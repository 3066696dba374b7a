using System.Runtime.CompilerServices;

namespace Cinderwake.Engine.Graphics;

/// <summary>
/// One picture as textured triangles in pixels, y down. Everything drawn passes through the pushed transforms, tints and clips.
/// </summary>
public sealed partial class DrawList(Atlas atlas)
{
    readonly Stack<Matrix3x2> transforms = new();
    readonly Stack<Color> tints = new();
    readonly Stack<Rect> clips = new();
    Matrix3x2 transform = Matrix3x2.Identity;
    Color tint = Color.White;
    // How far what is emitted now is washed to white, while a flashing drawing is stamped.
    float wash;
    Rect clip, picture;

    /// <summary>The size of the picture in pixels.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Pixels per art unit for a drawing at its natural size, at which it is rasterised exactly.</summary>
    public float Density { get; set; } = 1;

    /// <summary>From the current space to pixels.</summary>
    public Matrix3x2 Transform => transform;

    /// <summary>The part of the current space that would show, without any bleed.</summary>
    public Rect VisibleArea => Matrix3x2.Invert(transform, out var inverse) ? clip.Intersect(picture).Transform(inverse) : default;

    public TriangleMesh Mesh { get; } = new();

    /// <summary>Where the far layers of the world's landscape are shown from, if this is the world's list; see <see cref="FarPicture"/>.</summary>
    public FarPicture? Far { get; init; }

    /// <param name="bleed">Pixels beyond each edge that are drawn as well, for a picture that is stretched from a larger target.</param>
    public void Begin(Vector2 size, float density, float bleed = 0)
    {
        Size = size;
        Density = density;
        transform = Matrix3x2.Identity;
        tint = Color.White;
        picture = new Rect(Vector2.Zero, size);
        clip = picture.Inflate(bleed);
        HiddenFrom = float.PositiveInfinity;
        transforms.Clear();
        tints.Clear();
        clips.Clear();
        Mesh.Clear();
    }

    /// <summary>Begins a picture of another's size, in the state that the other is in now: its transform, tint, clip and hidden row.</summary>
    internal void BeginLike(DrawList other)
    {
        Begin(other.Size, other.Density);
        (transform, tint, clip, picture, HiddenFrom) = (other.transform, other.tint, other.clip, other.picture, other.HiddenFrom);
    }

    /// <summary>
    /// Lays a picture over the clip, pixel for pixel: the texture's top left lies at <paramref name="origin"/>, in pixels of this
    /// picture, and it is <paramref name="size"/> pixels large.
    /// </summary>
    internal void Copy(ITexture texture, Vector2 origin, Vector2 size)
    {
        var (area, color) = (clip, Pack(Color.White));
        Emit(texture,
        [
            new(area.Min, color, (area.Min - origin) / size),
            new(new Vector2(area.Right, area.Top), color, (new Vector2(area.Right, area.Top) - origin) / size),
            new(area.Max, color, (area.Max - origin) / size),
            new(new Vector2(area.Left, area.Bottom), color, (new Vector2(area.Left, area.Bottom) - origin) / size),
        ]);
    }

    /// <summary>
    /// Draws into this picture, until <see cref="PopSpace"/>, what would be drawn into another in the space and tint that it is
    /// in now, scaled from the other's pixels to this one's as the one picture is stretched over the other.
    /// </summary>
    internal void PushSpaceOf(DrawList other)
    {
        transforms.Push(transform);
        tints.Push(tint);
        (transform, tint) = (other.transform * Matrix3x2.CreateScale(Size / other.Size), other.tint);
    }

    internal void PopSpace() => (transform, tint) = (transforms.Pop(), tints.Pop());

    public void PushTransform(in Matrix3x2 local)
    {
        transforms.Push(transform);
        transform = local * transform;
    }

    public void PopTransform() => transform = transforms.Pop();

    /// <summary>Draws in a space given from pixels, rather than from the current space, until the transform is popped.</summary>
    internal void PushTransformFromPixels(in Matrix3x2 toPixels)
    {
        transforms.Push(transform);
        transform = toPixels;
    }

    /// <summary>Multiplies everything drawn until the pop by a colour; its alpha fades the group.</summary>
    public void PushTint(Color color)
    {
        tints.Push(tint);
        tint *= color;
    }

    public void PopTint() => tint = tints.Pop();

    /// <summary>Keeps drawing inside a rectangle of the current space. Clipping is done on the triangles and costs no draw call.</summary>
    public void PushClip(Rect area)
    {
        clips.Push(clip);
        clip = clip.Intersect(area.Transform(transform));
    }

    public void PopClip() => clip = clips.Pop();

    /// <summary>
    /// The pixel row from which something drawn later covers the whole picture in opaque paint, so that nothing is drawn there
    /// now. Unlike a clip, it leaves <see cref="VisibleArea"/> as it is, which keeps what is drawn above the row unchanged.
    /// </summary>
    internal float HiddenFrom { get; set; } = float.PositiveInfinity;

    /// <summary>Whether what is drawn now keeps the colours of its paint, with no tint at all.</summary>
    internal bool IsWhite => tint == Color.White;

    /// <summary>Whether what is drawn now keeps the alpha of its paint.</summary>
    internal bool IsUntinted => tint.A >= 1;

    /// <summary>Whether any of a rectangle of the current space would show.</summary>
    public bool IsVisible(Rect area) => clip.Overlaps(area.Transform(transform));

    /// <summary>Runs one object's drawing. If it throws, that is logged, its pushes are undone and the picture goes on.</summary>
    internal void Guarded<T>(T subject, Action<T, DrawList> draw)
    {
        var outerSubject = subjectName;
        if (Mesh.Census != null)
            subjectName = subject?.GetType().Name ?? "";
        var depths = (Transforms: transforms.Count, Tints: tints.Count, Clips: clips.Count);
        try
        {
            draw(subject, this);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            while (transforms.Count > depths.Transforms)
                PopTransform();
            while (tints.Count > depths.Tints)
                PopTint();
            while (clips.Count > depths.Clips)
                PopClip();
        }
        subjectName = outerSubject;
    }

    // The renderer that draws now, for the mesh's census.
    string subjectName = "";

    uint Pack(Color color, bool additive = false) => Vertex.Pack(color * tint, additive);

    /// <param name="solid">Whether the polygon is painted from a white texel, so that it is solid where its colours are opaque.</param>
    void Emit(ITexture texture, ReadOnlySpan<Vertex> polygon, bool solid = false, [CallerMemberName] string caller = "")
    {
        if (Mesh.Census != null)
            Mesh.Kind = $"{subjectName}.{caller}";
        var shown = Shown;
        if (wash <= 0)
        {
            Mesh.Add(texture, polygon, shown, solid && IsOpaque(polygon));
            return;
        }

        Span<Vertex> washed = stackalloc Vertex[polygon.Length];
        for (var i = 0; i < polygon.Length; i++)
            washed[i] = polygon[i] with { Wash = wash };
        Mesh.Add(texture, washed, shown);
    }

    // The clip, and above the row from which a nearer opaque layer covers all.
    Rect Shown => HiddenFrom < clip.Bottom ? clip with { Height = Math.Clamp(MathF.Ceiling(HiddenFrom) + 1 - clip.Y, 0, clip.Height) } : clip;

    static bool IsOpaque(ReadOnlySpan<Vertex> polygon)
    {
        foreach (ref readonly var vertex in polygon)
            if (vertex.Color >> 24 != byte.MaxValue)
                return false;
        return true;
    }

    static float ScaleOf(in Matrix3x2 m) => MathF.Sqrt(Math.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));
}
