namespace Cinderwake.Engine.Graphics;

/// <summary>A component that shows in the world. Renderers draw by sorting order, then from far to near, then in tree order.</summary>
public abstract class Renderer : Component
{
    static readonly RenderQueue treeQueue = new();

    /// <summary>Higher is nearer the viewer; see <see cref="DrawOrder"/>.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Multiplies everything that the renderer draws.</summary>
    public Color Tint { get; set; } = Color.White;

    public float Alpha
    {
        get => Tint.A;
        set => Tint = Tint.WithAlpha(value);
    }

    /// <summary>Roughly what is drawn, in the node's own space. It is asked for headless too, so keep it cheap.</summary>
    public virtual Rect LocalBounds => default;

    public Rect Bounds => LocalBounds.Transform(Node.LocalToWorld);

    public bool IsVisible => IsActiveAndEnabled && Camera.Main is { } camera && camera.View.Overlaps(Bounds);

    /// <summary>
    /// The pixel row from which the renderer covers the whole width of the picture, down to its bottom, in opaque paint; what lies
    /// behind it there need not be drawn. Infinity when it covers no such band.
    /// </summary>
    internal virtual float HidesFrom(DrawList draw) => float.PositiveInfinity;

    /// <summary>Asks for everything it may draw to be rasterised now. Works on a detached or inactive node too.</summary>
    public virtual void Warm() { }

    /// <summary>Warms every renderer on and below a node, the inactive ones included.</summary>
    public static void WarmTree(Node root) => root.GetAllInChildren<Renderer>(includeInactive: true).ForEach(renderer => renderer.Warm());

    /// <summary>Draws the renderers on and below a node. The current space of the list is taken as their world.</summary>
    public static void DrawTree(DrawList draw, Node root)
    {
        treeQueue.AddTree(root);
        treeQueue.Flush(draw);
    }

    /// <summary>
    /// From now on, tells the components of a node (its own, unless another is given) when the camera gains or loses sight.
    /// </summary>
    public void ReportVisibility(Node? listener = null) => Node.Add(new VisibilityWatch(this, listener ?? Node));

    /// <summary>Draws in world space, with the tint applied already. It is never called headless and must change no game state.</summary>
    protected internal abstract void Draw(DrawList draw);
}

/// <summary>The bands of sorting order, from back to front.</summary>
public static class DrawOrder
{
    public const int Backdrop = -1000;
    public const int Props = -300;
    public const int Ground = -200;
    public const int Shadows = -100;
    public const int Units = 0;
    public const int Effects = 100;
    public const int Foreground = 500;
    public const int Labels = 1000;
}
