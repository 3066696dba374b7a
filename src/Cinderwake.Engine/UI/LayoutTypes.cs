namespace Cinderwake.Engine.UI;

/// <summary>How a widget arranges its children.</summary>
public enum Flow { Stack, Row, Column, Grid }

/// <summary>Where children sit in the room they do not fill. A child of fixed size is centred instead of stretched.</summary>
public enum Align { Stretch, Start, Center, End }

/// <summary>The point of its parent to which a widget is pinned. A pinned widget takes no room from its siblings.</summary>
public enum Anchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight, Fill, None }

/// <summary>A direction on screen.</summary>
public enum Axis { Horizontal, Vertical }

/// <summary>Distances from the four edges of a box.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public static implicit operator Insets(float all) => new(all, all);

    public Rect Shrink(Rect box) =>
        new(box.X + Left, box.Y + Top, Math.Max(0, box.Width - Horizontal), Math.Max(0, box.Height - Vertical));
}

/// <summary>The width a widget would like, and the least it can be squeezed to.</summary>
public readonly record struct WidthRange(float Least, float Wanted);
