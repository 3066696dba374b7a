namespace Cinderwake.Engine.Graphics;

/// <summary>Turns the scenes into a picture: the world as the main camera sees it, then the overlays.</summary>
public sealed class Frame(Atlas atlas)
{
    readonly RenderQueue queue = new();
    readonly List<IOverlay> overlays = [];
    float worldDensity;

    /// <summary>Smaller than the window at lower quality levels, to be stretched over it.</summary>
    public DrawList World { get; } = new(atlas);

    public DrawList Overlay { get; } = new(atlas);

    public Color Background { get; private set; }

    /// <param name="underlay">Drawn in pixels between the world and the overlays.</param>
    public void Compose(Action<DrawList>? underlay = null)
    {
        var worldSize = Vector2.Max(Vector2.One, Vector2.Round(Display.Size * Display.WorldResolution));
        var density = worldSize.Y / (2 * Camera.DefaultSize * Sprite.PixelsPerUnit);
        var resized = density != worldDensity;
        worldDensity = density;
        if (resized)
            atlas.Clear();
        atlas.BeginFrame();
        Art.ServeWarming(atlas, density, fromStart: resized);

        World.Begin(worldSize, density);
        Overlay.Begin(Display.Size, Display.Scale);
        overlays.Clear();
        foreach (var root in SceneManager.Roots)
            Collect(root, inOverlay: false);

        DrawWorld();
        underlay?.Invoke(Overlay);
        foreach (var overlay in overlays)
            Overlay.Guarded(overlay, static (overlay, draw) => overlay.Draw(draw));
    }

    void DrawWorld()
    {
        var camera = Camera.Main;
        Background = camera?.Background ?? Camera.DefaultBackground;
        World.PushTransform(camera?.WorldToPixels(World.Size) ?? Camera.Project(Vector2.Zero, 0, Camera.DefaultSize, World.Size));
        queue.Flush(World);
        World.PopTransform();
    }

    void Collect(Node node, bool inOverlay)
    {
        if (!node.IsActive)
            return;

        if (node.Get<IOverlay>() is { } overlay)
        {
            inOverlay = true;
            if (overlay is Component { Enabled: true })
                Insert(overlay);
        }
        if (!inOverlay)
            queue.AddRenderersOf(node);
        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], inOverlay);
    }

    void Insert(IOverlay overlay)
    {
        var index = overlays.Count;
        while (index > 0 && overlays[index - 1].SortingOrder > overlay.SortingOrder)
            index--;
        overlays.Insert(index, overlay);
    }
}
