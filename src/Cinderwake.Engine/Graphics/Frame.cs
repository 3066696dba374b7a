namespace Cinderwake.Engine.Graphics;

/// <summary>Turns the scenes into a picture: the world as the main camera sees it, then the interface.</summary>
/// <param name="targets">
/// Makes a target of a width and height that can be painted into and read as a texture; with one, the far layers of the world's
/// landscape are painted once into a <see cref="FarPicture"/> and shown from it while they stay still.
/// </param>
/// <param name="seeThrough">A view of such a target that is laid on with its alpha, so that twinkling stars show through it.</param>
public sealed class Frame(Atlas atlas, Func<int, int, ITexture>? targets = null, Func<ITexture, ITexture>? seeThrough = null)
{
    const int SettlingFrames = 15;

    readonly RenderQueue queue = new();
    float worldDensity;
    int framesUntilSettled;

    /// <summary>Smaller than the window at lower quality levels, to be stretched over it.</summary>
    public DrawList World { get; } =
        new(atlas) { Mesh = { SeparatesSolid = true }, Far = targets == null ? null : new FarPicture(atlas, targets, seeThrough) };

    public DrawList Overlay { get; } = new(atlas) { Mesh = { DropsUnseen = true } };

    /// <summary>
    /// Whether a world drawn at the window's size leaves out, by a depth test, what the opaque cores of pictures drawn later
    /// hide (<see cref="TriangleMesh.Hides"/>); its target then needs a depth buffer.
    /// </summary>
    public bool HidesBeneath { get; init; }

    /// <summary>
    /// The world's indices before the interface's washes were painted over it, which come last; see <see cref="Widget.WashesWorld"/>.
    /// </summary>
    public int WorldOwnIndices { get; private set; }

    public Color Background { get; private set; }

    /// <summary>
    /// Pixels beyond the edges of a smaller world that are drawn too, so that stretching it from inside a larger target blends its
    /// edges with what lies beyond them, as it would at full size.
    /// </summary>
    public float WorldBleed { get; set; }

    /// <param name="underlay">Drawn in pixels between the world and the interface.</param>
    /// <param name="scenes">
    /// Whether the scenes are drawn. Without them only the underlay is, which reads no node, no widget and no warming drawing, so
    /// that a picture may be shown while another thread still builds them.
    /// </param>
    public void Compose(Action<DrawList>? underlay = null, bool scenes = true)
    {
        Display.FramesComposed++;
        PictureWork.Settle();
        var worldSize = Vector2.Max(Vector2.One, Vector2.Round(Display.Size * Display.WorldResolution));
        var density = worldSize.Y / (2 * Camera.DefaultSize * Sprite.PixelsPerUnit);
        atlas.WorldScale = worldSize.Y / Display.ReferenceSize.Y;
        if (scenes)
            PrepareAtlas(density);
        else
            atlas.BeginFrame();

        World.Mesh.Census = MeshCensus.World;
        MeshCensus.World?.BeginWorld();
        // A smaller world is shifted among the renderer's tiles by what all its triangles weigh, so it keeps them all.
        World.Mesh.DropsUnseen = worldSize == Display.Size;
        World.Mesh.Hides = HidesBeneath && worldSize == Display.Size;
        World.Begin(worldSize, density, worldSize == Display.Size ? 0 : WorldBleed);
        Overlay.Begin(Display.Size, Display.Scale);
        Background = Camera.DefaultBackground;
        if (scenes)
        {
            foreach (var root in SceneManager.Roots)
                Collect(root, root.Parent?.Z ?? 0);
            DrawWorld();
        }

        underlay?.Invoke(Overlay);
        // The interface's washes are painted over a smaller world before it is stretched, in a fraction of the pixels.
        WorldOwnIndices = World.Mesh.IndexCount;
        if (scenes && World.Mesh.Census is { } census && WorldOwnIndices > 0)
            census.WeighTiles(World.Mesh, World.Size, WorldOwnIndices);
        if (scenes)
            UISystem.Draw(Overlay, World.Size != Overlay.Size && World.Mesh.VertexCount > 0 ? World : null);
        // Under an opaque picture over the whole window, such as the loading screen's, the world is still drawn, so that the atlas
        // learns what it shows, but none of it is painted.
        if (scenes && UISystem.HidesWorld)
        {
            World.Mesh.Clear();
            World.Far?.Forgo();
        }
    }

    // While the window's edge is being dragged, the old pictures serve. Once it has come to rest they are retired, and each
    // goes on serving until its drawing is drawn again, which then has its picture of the new size rasterised within the
    // frame's budget; so the picture never stops, and only what is shown is rasterised anew.
    void PrepareAtlas(float density)
    {
        if (worldDensity != 0 && density != worldDensity)
            framesUntilSettled = SettlingFrames;
        worldDensity = density;
        if (framesUntilSettled > 0 && --framesUntilSettled == 0)
            atlas.Retire();
        else if (framesUntilSettled == 0 && !Art.IsWarming && atlas.HasRetired && Display.FramesComposed % SettlingFrames == 0)
            atlas.DropRetired();
        atlas.BeginFrame();
        Art.ServeWarming(atlas, density, Display.Scale);
    }

    void DrawWorld()
    {
        var camera = Camera.Main;
        Background = camera?.Background ?? Camera.DefaultBackground;
        World.Far?.BeginFrame(World.Size, World.Size == Display.Size ? 0 : WorldBleed, Background);
        World.PushTransform(camera?.WorldToPixels(World.Size) ?? Camera.Project(Vector2.Zero, 0, Camera.DefaultSize, World.Size));
        atlas.HidesWorld = UISystem.HidesWorld;
        atlas.FavorsWarmed = true;
        queue.Flush(World);
        atlas.FavorsWarmed = false;
        World.PopTransform();
    }

    // Renderers inside a canvas are drawn by its world views. A node's depth is worked out as its own property would, from its
    // parent's, which is passed down. A node with no renderer on or below it adds nothing, and is not walked; of the
    // components of those that are, only the renderers are read.
    void Collect(Node node, float parentZ)
    {
        if (!node.IsActive || node.RenderersWithin == 0 || node.CanvasesHere > 0)
            return;
        var z = node.LocalZ + parentZ;
        queue.AddRenderers(node.RenderersHere, z);
        foreach (var child in node.ChildSpan)
            Collect(child, z);
    }
}
