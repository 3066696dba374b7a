namespace Cinderwake.Engine.UI;

// Layout runs in three cached steps: widths from the leaves up, heights for a given width, then boxes from the root down.
public partial class Widget
{
    private WidthRange? widths;
    private float measuredAtWidth = float.NaN;
    private float measuredHeight;
    private bool needsArranging = true;

    public Flow Flow { get; set => SetLayout(ref field, value); }
    public float Gap { get; set => SetLayout(ref field, value); }
    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>Cells in each row of a grid.</summary>
    public int Columns { get; set => SetLayout(ref field, Math.Max(1, value)); } = 1;

    /// <summary>Where children sit along a row or column, and where a grid's rows sit sideways.</summary>
    public Align Justify { get; set => SetLayout(ref field, value); }

    /// <summary>Where children sit across a row or column, and inside a stack or a grid's cell.</summary>
    public Align AlignChildren { get; set => SetLayout(ref field, value); }

    /// <summary>Overrides the parent's <see cref="AlignChildren"/> for this widget.</summary>
    public Align? AlignSelf { get; set => SetLayout(ref field, value); }

    public float? Width { get; set => SetLayout(ref field, value); }
    public float? Height { get; set => SetLayout(ref field, value); }
    public float MinWidth { get; set => SetLayout(ref field, value); }
    public float MinHeight { get; set => SetLayout(ref field, value); }
    public float MaxWidth { get; set => SetLayout(ref field, value); } = float.MaxValue;
    public float MaxHeight { get; set => SetLayout(ref field, value); } = float.MaxValue;

    /// <summary>This widget's share of the room left in its row or column.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    /// <summary>
    /// Whether a row's growing children start from the width they want rather than the least they can take: while the row has
    /// room, one that needs more than an even share keeps its full size and the others share what is left, as tabs do.
    /// </summary>
    public bool SharesByNeed { get; set => SetLayout(ref field, value); }

    public Anchor Anchor
    {
        get;
        set
        {
            if (SetLayout(ref field, value))
                Parent?.ForgetChildren();
        }
    } = Anchor.None;

    /// <summary>Distance inwards from the anchored edges; right and down where the anchor is centred.</summary>
    public Vector2 AnchorOffset { get; set => SetLayout(ref field, value); }

    /// <summary>The box that layout gave this widget, from its parent's top left corner, y down.</summary>
    public Rect Box { get; private set; }

    public Vector2 Size => new(Box.Width, Box.Height);

    /// <summary>How many times this widget has arranged its children.</summary>
    public int LayoutCount { get; private set; }

    protected Rect LocalBox => new(0, 0, Box.Width, Box.Height);

    internal bool NeedsArranging => needsArranging;
    internal bool IsInFlow => Anchor == Anchor.None;

    public void InvalidateLayout()
    {
        for (var widget = this; widget != null; widget = widget.Parent)
        {
            widget.widths = null;
            widget.measuredAtWidth = float.NaN;
            widget.needsArranging = true;
            if (widget.Node is { ActiveSelf: false })
                break;
        }
    }

    public WidthRange MeasureWidth()
    {
        if (widths is { } known)
            return known;
        if (Width is { } width)
            return (widths = new WidthRange(width, width)).Value;
        var content = MeasureContentWidth();
        return (widths = new WidthRange(LimitWidth(content.Least), LimitWidth(content.Wanted))).Value;
    }

    public float MeasureHeight(float width)
    {
        if (Height is { } height)
            return height;
        if (measuredAtWidth != width)
        {
            var content = MeasureContentHeight(Math.Max(0, width - Padding.Horizontal));
            measuredHeight = Math.Min(MaxHeight, Math.Max(MinHeight, content + Padding.Vertical));
            measuredAtWidth = width;
        }
        return measuredHeight;
    }

    protected internal void Arrange(Rect box)
    {
        var resized = box.Width != Box.Width || box.Height != Box.Height;
        Box = box;
        if (!resized && !needsArranging)
            return;
        needsArranging = false;
        LayoutCount++;
        ArrangeContent(Padding.Shrink(LocalBox));
        BoxLayout.ArrangePinned(this);
    }

    protected virtual WidthRange MeasureContentWidth() => BoxLayout.MeasureWidth(this);

    protected virtual float MeasureContentHeight(float width) => BoxLayout.MeasureHeight(this, width);

    protected virtual void ArrangeContent(Rect area) => BoxLayout.Arrange(this, area);

    /// <summary>Stores a value on which layout depends, asking for a new layout only if it differs.</summary>
    protected bool SetLayout<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return false;
        store = value;
        InvalidateLayout();
        return true;
    }

    private float LimitWidth(float content) => Math.Min(MaxWidth, Math.Max(MinWidth, content + Padding.Horizontal));
}
