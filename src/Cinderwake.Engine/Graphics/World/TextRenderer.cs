namespace Cinderwake.Engine.Graphics;

/// <summary>Shows text at the node, sized in art units. It reads left to right even under a mirrored parent.</summary>
public sealed class TextRenderer : Renderer
{
    public static readonly TextStyle DefaultStyle = new() { Size = 40, Align = TextAlign.Center, Outline = 4 };

    readonly TextLayout layout = new();

    public TextRenderer() => SortingOrder = DrawOrder.Labels;

    public string Text { get; set; } = "";
    public TextStyle Style { get; set; } = DefaultStyle;

    /// <summary>In art units; used when the style wraps or shrinks.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    public override Rect LocalBounds => new Rect(Layout.Origin(default), Layout.Size).Transform(Sprite.ToWorld);

    TextLayout Layout
    {
        get
        {
            layout.Set(Text, Style, MaxWidth);
            return layout;
        }
    }

    public override void Warm()
    {
        if (Text.Length > 0 && Node.GetInParent<Canvas>() == null)
            Art.Warm(Text, Style, Math.Max(1, Math.Abs(Node.WorldScale.Y)));
    }

    protected internal override void Draw(DrawList draw)
    {
        var toWorld = Node.LocalToWorld;
        if (toWorld.GetDeterminant() < 0)
            toWorld = Matrix3x2.CreateScale(-1, 1) * toWorld;
        draw.PushTransform(Sprite.ToWorld * toWorld);
        draw.Text(Layout, Vector2.Zero);
        draw.PopTransform();
    }
}
