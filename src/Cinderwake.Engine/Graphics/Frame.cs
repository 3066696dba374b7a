namespace Cinderwake.Engine.Graphics;

/// <summary>Turns the scenes into a picture: the world as the main camera sees it, then the interface.</summary>
public sealed class Frame(Atlas atlas)
{
    readonly RenderQueue queue = new();
    float worldDensity;

    /// <summary>Smaller than the window at lower quality levels, to be stretched over it.</summary>
    public DrawList World { get; } = new(atlas);

    public DrawList Overlay { get; } = new(atlas);

    public Color Background { get; private set; }

    /// <param name="underlay">Drawn in pixels between the world and the interface.</param>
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
        foreach (var root in SceneManager.Roots)
            Collect(root);

        DrawWorld();
        underlay?.Invoke(Overlay);
        UISystem.Draw(Overlay);
    }

    void DrawWorld()
    {
        var camera = Camera.Main;
        Background = camera?.Background ?? Camera.DefaultBackground;
        World.PushTransform(camera?.WorldToPixels(World.Size) ?? Camera.Project(Vector2.Zero, 0, Camera.DefaultSize, World.Size));
        queue.Flush(World);
        World.PopTransform();
    }

    // Renderers inside a canvas are drawn by its world views.
    void Collect(Node node)
    {
        if (!node.IsActive || node.Get<Canvas>() != null)
            return;

        queue.AddRenderersOf(node);
        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i]);
    }
}
