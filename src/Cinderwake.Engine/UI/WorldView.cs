namespace Cinderwake.Engine.UI;

/// <summary>Shows world objects (skeletons, particles, scenery) inside the UI: the node's children that have no widget.</summary>
public class WorldView : Widget
{
    /// <summary>Canvas units to one unit of the world.</summary>
    public float Zoom { get; set; } = 100;

    /// <summary>When set, replaces <see cref="Zoom"/>: this many world units span the height of the box.</summary>
    public float? WorldHeight { get; set; }

    /// <summary>Where the world's origin lies, as a share of the box from its top left corner.</summary>
    public Vector2 Origin { get; set; } = new(0.5f);

    protected override void Warm() => WarmShown(Node);

    /// <summary>Warms the figures on and below a node, hidden ones included, as this view will show them.</summary>
    public void WarmShown(Node objects)
    {
        var height = ExpectedHeight();
        var zoom = height is { } known && WorldHeight is { } world ? known / world : Zoom;
        foreach (var figure in objects.GetAllInChildren<Animation.Skeleton>(includeInactive: true))
            figure.WarmInterface(zoom);
    }

    // A view that fills its parent takes its height from the nearest box above that knows its own.
    private float? ExpectedHeight()
    {
        for (Widget? widget = this; widget != null; widget = widget.Parent)
        {
            if (widget.ExpectedSize is { } size)
                return size.Y;
        }
        return null;
    }

    protected override void DrawSelf(DrawList list, Paint paint)
    {
        // Renderers draw in world space, which includes the offsets of the widgets above; those are in the list already.
        if (!Matrix3x2.Invert(Node.LocalToWorld, out var toLocal))
            return;
        var zoom = Size.Y / WorldHeight ?? Zoom;
        list.PushTransform(toLocal * Matrix3x2.CreateScale(zoom, -zoom) * Matrix3x2.CreateTranslation(Origin * Size));
        list.PushTint(paint.Tint);
        Renderer.DrawTree(list, Node);
        list.PopTint();
        list.PopTransform();
    }
}
