namespace Cinderwake.Engine.UI;

/// <summary>How a sprite meets a box of other proportions. A nine-sliced sprite always stretches.</summary>
public enum ImageFit { Contain, Cover, Stretch }

/// <summary>How a partly filled image is cut.</summary>
public enum FillMethod { Linear, Clockwise, CounterClockwise }

/// <summary>A sprite or a flat colour, which may also be the background of its children.</summary>
public class Image : Widget
{
    public Sprite? Sprite
    {
        get;
        set
        {
            if (field != value && (Width == null || Height == null))
                InvalidateLayout();
            field = value;
        }
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Fills the box with <see cref="Color"/> when there is no sprite.</summary>
    public bool Solid { get; set; }

    public bool Additive { get; set; }
    public ImageFit Fit { get; set; }
    public FillMethod FillMethod { get; set; }
    public FillFrom FillFrom { get; set; }

    /// <summary>How much of the image shows, from 0 to 1.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    protected internal override bool IsGraphic => Sprite != null || Solid;

    // Only a lone picture asks for room; a background takes the size of what is on it.
    private bool IsPicture => Sprite != null && Sprite.Border == default && Fit == ImageFit.Contain && FlowChildren.Count == 0;

    // The fill's reader and writer, made once: every health bar of a struck crowd slides its fill.
    private Func<float>? readFill;
    private Action<float>? writeFill;

    public Tween FillTo(float amount, float duration) =>
        Tween.To(Node, readFill ??= () => FillAmount, writeFill ??= value => FillAmount = value, amount, duration);

    protected override WidthRange MeasureContentWidth()
    {
        if (!IsPicture)
            return base.MeasureContentWidth();
        var size = Sprite!.Size;
        return Height is { } height ? new WidthRange(height * size.X / size.Y, height * size.X / size.Y) : new WidthRange(0, size.X);
    }

    protected override float MeasureContentHeight(float width) =>
        IsPicture ? Sprite!.Size.Y * Math.Min(Width == null ? 1 : float.MaxValue, width / Sprite.Size.X) : base.MeasureContentHeight(width);

    // An image that has never been laid out may be drawn at half its own size or more. One in a control may be greyed, or
    // recoloured grey for a choice that is locked.
    /// <summary>The least share of its size at which it is drawn, for an image that is scaled down while it is shown.</summary>
    public float LeastShare { get; init; } = 1;

    protected override void Warm()
    {
        if (Sprite is { } sprite)
            WarmAs(sprite, Math.Min(WarmShare, LeastShare));
    }

    /// <summary>
    /// Warms a picture that this image will show once the scene is under way, as this image would draw it, and down to
    /// <paramref name="shrink"/> of that size for an image that dips when pressed.
    /// </summary>
    public void WarmAs(Sprite? sprite, float shrink = 1)
    {
        if (sprite is null || sprite.Size.X <= 0 || sprite.Size.Y <= 0)
            return;
        var size = ExpectedSize ?? sprite.Size;
        var fill = size / sprite.Size;
        var border = sprite.Border;
        var scale = border != default
            ? Math.Min(1, Math.Min(size.X / Math.Max(1, border.Left + border.Right), size.Y / Math.Max(1, border.Top + border.Bottom)))
            : Fit == ImageFit.Contain ? Math.Min(fill.X, fill.Y) : Math.Max(fill.X, fill.Y);
        var least = (ExpectedSize == null ? scale / 2 : scale) * Math.Min(1, Math.Min(shrink, WarmShare));
        var inControl = Node.GetInParent<Control>() != null;
        Art.WarmInterface(sprite, least, scale, grey: inControl);
        if (inControl)
            Art.WarmInterface(sprite.Recolor(ColorSwap.Grey), least, scale);
    }

    protected override void DrawSelf(DrawList list, Paint paint)
    {
        var own = new Paint(Color * paint.Tint) { Grey = paint.Grey, Additive = Additive };
        if (Sprite == null)
        {
            if (Solid)
                list.Fill(LocalBox, own);
            return;
        }
        DrawSprite(list, Sprite, own);
        if (paint.Flash > 0)
            DrawSprite(list, Sprite, own with { Tint = own.Tint.Fade(paint.Flash), Additive = true });
    }

    private void DrawSprite(DrawList list, Sprite sprite, Paint paint)
    {
        var area = sprite.Border != default || Fit == ImageFit.Stretch ? LocalBox
            : Fit == ImageFit.Cover ? LocalBox.Cover(sprite.Size)
            : LocalBox.Fit(sprite.Size);
        if (FillAmount >= 1)
            list.NineSlice(sprite, area, paint);
        else if (FillMethod == FillMethod.Linear)
            list.LinearFill(sprite, area, FillAmount, FillFrom, paint);
        else
            list.RadialFill(sprite, area, FillAmount, paint, FillMethod == FillMethod.Clockwise, FillFrom);
    }
}
