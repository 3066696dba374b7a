namespace Cinderwake.Engine.UI;

/// <summary>
/// A box on screen, one to a node, that lays out the widgets of the node's children. The node's own position (y up),
/// scale and rotation move the box about its <see cref="Pivot"/> without disturbing the layout.
/// </summary>
public partial class Widget : Component
{
    private readonly List<Widget> visibleChildren = [];
    private readonly List<Widget> flowChildren = [];
    private bool childrenStale = true;

    // A nested canvas is drawn and hit-tested on its own, in its sorting order; known once, as asking a type each time costs.
    private readonly bool isLayer;

    public Widget() => isLayer = this is Canvas;

    /// <summary>Opacity of the widget and of everything in it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Draws the widget and everything in it without colour.</summary>
    public bool Grey { get; set; }

    /// <summary>Hides whatever reaches outside the box, from the eye and from the pointer.</summary>
    public bool Clips { get; set; }

    /// <summary>
    /// The widget paints opaque pixels all over its box, as a loading screen's picture does: while it is drawn whole over the
    /// window, the world behind it is not painted.
    /// </summary>
    public bool HidesWorld { get; set; }

    /// <summary>
    /// The widget itself paints only a soft wash over the world, such as a tint closing in from the screen's edges, which looks
    /// the same at the world's resolution: where the world is drawn smaller than the window, it is painted over the world's
    /// picture before that is stretched, at a fraction of the pixels. Its children are drawn as the rest of the interface.
    /// </summary>
    public bool WashesWorld { get; set; }

    /// <summary>The pointer passes through the widget and everything in it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>The widget still hides what is behind it from the pointer, but no control in it responds.</summary>
    public bool InputLocked { get; set; }

    /// <summary>The fixed point of scaling and rotation, as a share of the box from its top left corner.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public Widget? Parent => Node?.Parent?.Get<Widget>();

    /// <summary>Where the widget is drawn, in canvas units from the top left of the screen.</summary>
    public Rect Bounds => LocalBox.Transform(ToScreen);

    /// <summary>The children that are switched on, back to front.</summary>
    protected internal List<Widget> VisibleChildren
    {
        get
        {
            GatherChildren();
            return visibleChildren;
        }
    }

    /// <summary>The children that are switched on and not pinned.</summary>
    protected internal List<Widget> FlowChildren
    {
        get
        {
            GatherChildren();
            return flowChildren;
        }
    }

    /// <summary>Whether the box itself takes the pointer; a bare container does not.</summary>
    protected internal virtual bool IsGraphic => false;

    /// <summary>Moves the children that are not pinned, without a new layout.</summary>
    protected Vector2 ContentShift { get; set; }

    internal Matrix3x2 ToScreen => Parent is { } parent ? ToParent(parent) * parent.ToScreen : ToParent(null);

    /// <summary>Converts a point in canvas units to one measured from this widget's top left corner.</summary>
    public Vector2 ToLocal(Vector2 point) => Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(point, inverse) : default;

    /// <summary>Offsets the node so that the widget's centre is drawn at a point given in canvas units.</summary>
    public void CenterOn(Vector2 point)
    {
        UpdateLayout();
        var shift = (Parent?.ToLocal(point) ?? point) - Vector2.Transform(Size / 2, ToParent(Parent));
        Node.LocalPosition += new Vector2(shift.X, -shift.Y);
    }

    /// <summary>Brings the boxes up to date now, instead of at the end of the tick.</summary>
    public void UpdateLayout()
    {
        var root = this;
        while (root.Parent is { } parent)
            root = parent;
        if (root is Canvas canvas && Node.IsActive)
            canvas.LayOutScreen();
    }

    public Tween FadeTo(float alpha, float duration) => Tween.To(Node, () => Alpha, value => Alpha = value, alpha, duration);

    internal override void OnBound()
    {
        if (Node.Get<Widget>() is { } other && other != this)
            throw new InvalidOperationException($"'{Node}' already has a {other.GetType().Name}; a node holds one widget.");
        Node.ChildrenChanged = ForgetChildren;
        Parent?.ForgetChildren();
    }

    /// <summary>The topmost graphic at a point given in the parent's space. Nested canvases are asked on their own.</summary>
    internal Widget? HitTest(Vector2 point, Widget? parent)
    {
        if (IgnoresPointer || !Matrix3x2.Invert(ToParent(parent), out var inverse))
            return null;
        point = Vector2.Transform(point, inverse);
        var inside = LocalBox.Contains(point);
        if (Clips && !inside)
            return null;
        var children = VisibleChildren;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (!children[i].isLayer && children[i].HitTest(point, this) is { } hit)
                return hit;
        }
        return inside && Enabled && IsGraphic ? this : null;
    }

    private Matrix3x2 ToParent(Widget? parent)
    {
        var corner = new Vector2(Box.X + Node.LocalPosition.X, Box.Y - Node.LocalPosition.Y);
        if (parent != null && IsInFlow)
            corner += parent.ContentShift;
        if (Node.LocalScale == Vector2.One && Node.LocalRotation == 0)
            return Matrix3x2.CreateTranslation(corner);
        var pivot = Pivot * Size;
        return Matrix3x2.CreateScale(Node.LocalScale, pivot)
            * Matrix3x2.CreateRotation(-Node.LocalRotation * Maths.DegToRad, pivot)
            * Matrix3x2.CreateTranslation(corner);
    }

    private void ForgetChildren()
    {
        childrenStale = true;
        InvalidateLayout();
    }

    private void GatherChildren()
    {
        if (!childrenStale)
            return;
        childrenStale = false;
        visibleChildren.Clear();
        flowChildren.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (!Node.Children[i].ActiveSelf || Node.Children[i].Get<Widget>() is not { } child)
                continue;
            visibleChildren.Add(child);
            if (child.IsInFlow)
                flowChildren.Add(child);
        }
    }
}
