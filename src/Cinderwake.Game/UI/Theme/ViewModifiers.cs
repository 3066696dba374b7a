namespace Cinderwake.Game.UI.Theme;

/// <summary>Adjusts the widget on a node inside a view expression. Each returns the node.</summary>
public static class ViewModifiers
{
    /// <summary>Keeps the node, to show and hide it later.</summary>
    public static Node As(this Node node, out Node kept) => kept = node;

    /// <summary>Keeps one of the node's components.</summary>
    public static Node As<T>(this Node node, out T kept) where T : Component
    {
        kept = node.Require<T>();
        return node;
    }

    /// <summary>Sets anything that has no modifier of its own.</summary>
    public static Node Set<T>(this Node node, Action<T> change) where T : Component
    {
        change(node.Require<T>());
        return node;
    }

    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    /// <summary>Adds children. Pinned ones lie over the rest and take no room.</summary>
    public static Node Holding(this Node node, params Node?[] children)
    {
        foreach (var child in children)
            child?.SetParent(node);
        return node;
    }

    /// <summary>Lets a row, column or grid hold a changing number of views.</summary>
    public static Node Listing<T>(this Node node, out ViewList<T> list, Func<T>? create = null) where T : Component, IView, new()
    {
        list = new ViewList<T>(node, create ?? Ui.Create<T>);
        return node;
    }

    public static Node Hidden(this Node node) => node.SetActive(false);

    /// <summary>Takes a share of the room left in its row or column. When pinned, spans the parent's width.</summary>
    public static Node Grow(this Node node, float share = 1) => node.Box(box => box.Grow = share);

    /// <summary>A row whose growing children keep the width they need while it has room, and share the rest evenly.</summary>
    public static Node SharesByNeed(this Node row) => row.Box(box => box.SharesByNeed = true);

    public static Node Width(this Node node, float width) => node.Box(box => box.Width = width);

    public static Node Height(this Node node, float height) => node.Box(box => box.Height = height);

    public static Node Size(this Node node, float width, float height) => node.Width(width).Height(height);

    public static Node Size(this Node node, float side) => node.Size(side, side);

    public static Node MinWidth(this Node node, float width) => node.Box(box => box.MinWidth = width);

    public static Node MaxWidth(this Node node, float width) => node.Box(box => box.MaxWidth = width);

    public static Node MinHeight(this Node node, float height) => node.Box(box => box.MinHeight = height);

    public static Node MaxHeight(this Node node, float height) => node.Box(box => box.MaxHeight = height);

    public static Node Pad(this Node node, Insets padding) => node.Box(box => box.Padding = padding);

    public static Node Pad(this Node node, float horizontal, float vertical) => node.Pad(new Insets(horizontal, vertical));

    public static Node Gap(this Node node, float gap) => node.Box(box => box.Gap = gap);

    /// <summary>Lays a plate's or a button's children side by side.</summary>
    public static Node Across(this Node node) => node.Box(box => box.Flow = Flow.Row);

    /// <summary>Where the children sit along a row or column.</summary>
    public static Node Justify(this Node node, Align align) => node.Box(box => box.Justify = align);

    /// <summary>Where the children sit across a row or column. They are stretched unless told otherwise.</summary>
    public static Node AlignChildren(this Node node, Align align) => node.Box(box => box.AlignChildren = align);

    /// <summary>Where this widget sits across its parent, at its own size.</summary>
    public static Node AlignSelf(this Node node, Align align) => node.Box(box => box.AlignSelf = align);

    /// <summary>Centres a label's text, or a container's children both ways.</summary>
    public static Node Centered(this Node node) => node.Get<Label>() != null
        ? node.Restyle(style => style with { Align = TextAlign.Center })
        : node.Justify(Align.Center).AlignChildren(Align.Center);

    public static Node RightAligned(this Node node) => node.Restyle(style => style with { Align = TextAlign.Right });

    public static Node TopAligned(this Node node) => node.Restyle(style => style with { VerticalAlign = VerticalAlign.Top });

    public static Node OneLine(this Node node) => node.Restyle(style => style with { Wrap = false });

    /// <summary>For text that lies over scenery.</summary>
    public static Node Outlined(this Node node) => node.Restyle(style => style with { Outline = 2 });

    /// <summary>For what a player typed: one line, no markup, cut off rather than spilling.</summary>
    public static Node Plain(this Node node) => node.Restyle(style => style with { Rich = false, Wrap = false }).Clipped();

    /// <summary>Colours a label or an image.</summary>
    public static Node Tint(this Node node, Color color) =>
        node.Get<Label>() != null ? node.Set<Label>(label => label.Color = color) : node.Set<Image>(image => image.Color = color);

    public static Node Alpha(this Node node, float alpha) => node.Box(box => box.Alpha = alpha);

    /// <summary>Takes the widget out of the flow and holds it to a point of its parent, some way in from the edges.</summary>
    public static Node Pin(this Node node, Anchor anchor, float x = 0, float y = 0) =>
        node.Box(box => (box.Anchor, box.AnchorOffset) = (anchor, new Vector2(x, y)));

    /// <summary>Lays the widget over its whole parent.</summary>
    public static Node Fill(this Node node, float inset = 0) => node.Pin(Anchor.Fill, inset, inset);

    public static Node Clipped(this Node node) => node.Box(box => box.Clips = true);

    /// <summary>For an opaque picture over the whole screen: while it is shown, the world behind it is not painted.</summary>
    public static Node HidesWorld(this Node node) => node.Box(box => box.HidesWorld = true);

    /// <summary>For decoration that reaches over other widgets: the pointer goes through it.</summary>
    public static Node PassThrough(this Node node) => node.Box(box => box.IgnoresPointer = true);

    /// <summary>The sound that a button makes when pressed.</summary>
    public static Node Sound(this Node node, SoundType sound) => node.Set<UIEffectButton>(effect => effect.soundAudioType = sound);

    public static Node OnClick(this Node node, Action action) => node.Set<Button>(button => button.Clicked += action);

    /// <summary>Makes a button low and narrow, to fit a list row or a tool bar.</summary>
    public static Node Compact(this Node node) => node.Set<Button>(button =>
    {
        (button.Height, button.MinWidth, button.Padding) = (Ui.CompactHeight, 104, new Insets(Space.M, 0));
        button.Caption?.Style = button.Caption.Style with { Size = 17 };
    });

    private static Node Box(this Node node, Action<Widget> change) => node.Set(change);

    private static Node Restyle(this Node node, Func<TextStyle, TextStyle> change) =>
        node.Set<Label>(label => label.Style = change(label.Style));
}
