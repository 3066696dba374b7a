namespace Cinderwake.Engine.Graphics;

/// <summary>
/// What lies far behind the world, painted into a picture of its own and shown as one opaque piece that blends with nothing, until
/// what it shows would change: by a pixel or more at its parallax, by a new size, quality or background, by a drawing of it
/// rasterised anew, or by the time that a picture of its twinkling stars may stand. Only the first drawer of a frame, with nothing
/// drawn before it, may show its layers from it.
/// </summary>
public sealed class FarPicture(Atlas atlas, Func<int, int, ITexture> targets)
{
    // Place keys and the rows down to which each layer was painted; a key is the layer's scale and shift in pixels.
    const float SpareRows = 24;

    readonly List<(Matrix3x2 Place, float Row)> painted = [];
    readonly List<(Matrix3x2 Place, float Row)> wanted = [];
    object? owner, claimedBy;
    int rasterizedAfter = -1;
    // The time of the frame, and for how long from then a picture of its layers looks the same; the time that it was painted at.
    float frameTime, stands = float.PositiveInfinity, paintedAt;
    // The game time from one frame to the next, smoothed, and whether twinkling layers are painted into the picture at that pace.
    float lastFrame = float.NaN, framePace = float.NaN;
    bool servesTwinkles;
    bool isStale = true;

    /// <summary>What the picture is painted from, in the same pixels as the world, which it is shown in.</summary>
    public DrawList List { get; } = new(atlas) { Mesh = { SeparatesSolid = true } };

    /// <summary>The target that the host paints it into and reads it from; the world's size and bleed on each side.</summary>
    public ITexture? Texture { get; private set; }

    /// <summary>The width and height of the target in pixels.</summary>
    public (int Width, int Height) TargetSize { get; private set; }

    /// <summary>Pixels beyond each edge of the world that the picture holds, as the world does.</summary>
    public int Bleed { get; private set; }

    /// <summary>The colour that the target is cleared to before its layers, as the world's target is.</summary>
    public Color Background { get; private set; }

    /// <summary>Whether it was painted anew in this frame, and is to be sent to be painted before the world that shows it.</summary>
    public bool IsOwed { get; set; }

    /// <summary>
    /// Whether a picture is kept over frames. Without, it is painted anew in every frame, as for a photograph, so that it shows
    /// exactly what the layers would.
    /// </summary>
    public bool Keeps { get; set; } = true;

    /// <summary>How many frames have painted it anew.</summary>
    public int Paints { get; private set; }

    internal void BeginFrame(Vector2 worldSize, float bleed, Color background)
    {
        claimedBy = null;
        IsOwed = false;
        var step = Time.Now - lastFrame;
        if (step is >= 0 and < 1)
            framePace = float.IsNaN(framePace) ? step : float.Lerp(framePace, step, 0.1f);
        lastFrame = Time.Now;
        var (width, height, edge) = ((int)worldSize.X + 2 * (int)bleed, (int)worldSize.Y + 2 * (int)bleed, (int)bleed);
        if (Texture == null || TargetSize != (width, height))
        {
            Texture?.Dispose();
            (Texture, TargetSize) = (targets(width, height), (width, height));
            isStale = true;
        }
        isStale |= edge != Bleed || background != Background || !Keeps;
        (Bleed, Background) = (edge, background);
    }

    /// <summary>Gives the picture to the first drawer of the frame that asks, if nothing is drawn yet and nothing tints it.</summary>
    internal bool Claim(object drawer, DrawList world)
    {
        if (claimedBy != null || world.Mesh.VertexCount > 0 || !world.IsWhite || Texture == null)
            return false;
        claimedBy = drawer;
        isStale |= drawer != owner || atlas.Rasterized != rasterizedAfter;
        owner = drawer;
        wanted.Clear();
        stands = float.PositiveInfinity;
        return true;
    }

    /// <summary>
    /// A layer's place in pixels and the row from which it is hidden, or none if it is left out; all in the order drawn.
    /// </summary>
    internal void Want(Matrix3x2 place, float row) => wanted.Add((place, row));

    /// <summary>
    /// Whether layers of which a picture looks the same for so many seconds are worth painting into it: only if it then stands for
    /// a few frames. Painted anew in every other frame, it would cost more than drawing them; a photograph, which is painted anew
    /// every time, draws them as they are, to the last step of rounding.
    /// </summary>
    internal bool Serves(float seconds) =>
        float.IsPositiveInfinity(seconds) || Keeps && (servesTwinkles = seconds >= (servesTwinkles ? 2 : 2.5f) * framePace);

    /// <summary>
    /// The time of the frame, and for how many seconds a picture of the layers looks as they do, which is for ever unless one of
    /// them changes in brightness where it stands.
    /// </summary>
    internal void Stands(float time, float seconds) => (frameTime, stands) = (time, seconds);

    /// <summary>
    /// Whether the picture must be painted anew: a layer's scale has changed, it would move by a pixel or more, it must show
    /// rows below those painted, or it has stood for as long as it may (or the clock has gone back, as in a new scene).
    /// </summary>
    internal bool NeedsPainting()
    {
        if (isStale || painted.Count != wanted.Count || frameTime - paintedAt >= stands
            || frameTime < paintedAt && float.IsFinite(stands))
            return true;
        for (var i = 0; i < wanted.Count; i++)
        {
            var (was, now) = (painted[i].Place, wanted[i].Place);
            if (was.M11 != now.M11 || was.M12 != now.M12 || was.M21 != now.M21 || was.M22 != now.M22
                || Math.Abs(was.M31 - now.M31) >= 1 || Math.Abs(was.M32 - now.M32) >= 1 || wanted[i].Row > painted[i].Row)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Begins painting it anew in the state that the world is in. A kept picture paints some rows more than are shown, so that it
    /// serves while the nearer layers that hide its foot rise and fall by a little.
    /// </summary>
    internal DrawList BeginPainting(DrawList world)
    {
        List.BeginLike(world);
        paintedAt = frameTime;
        painted.Clear();
        foreach (var (place, row) in wanted)
            painted.Add((place, Keeps ? row + SpareRows : row));
        return List;
    }

    /// <summary>The row down to which the layer of that index in the order drawn is to be painted.</summary>
    internal float RowToPaint(int index) => painted[index].Row;

    internal void EndPainting()
    {
        (isStale, IsOwed, rasterizedAfter) = (false, true, atlas.Rasterized);
        Paints++;
    }

    /// <summary>Shows the picture over the world's clip, down to a row.</summary>
    internal void Show(DrawList world, float row)
    {
        var outer = world.HiddenFrom;
        world.HiddenFrom = row;
        world.Copy(Texture!, new Vector2(-Bleed), new Vector2(TargetSize.Width, TargetSize.Height));
        world.HiddenFrom = outer;
    }
}
