namespace Cinderwake.Engine.UI;

/// <summary>Text that asks for the room it needs, wraps when it gets less, and shrinks when that is not enough.</summary>
public class Label : Widget
{
    // A wrapping label can be squeezed to about this many times its font size.
    private const float NarrowestColumn = 5;

    private readonly TextLayout layout = new();
    private TextStyle? unwrapped;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get; set => SetLayout(ref field, value ?? ""); } = "";

    public TextStyle Style
    {
        get;
        set
        {
            if (SetLayout(ref field, value))
                unwrapped = null;
        }
    } = new();

    public Color Color
    {
        get => Style.Color;
        set
        {
            if (value != Style.Color)
                Style = Style with { Color = value };
        }
    }

    /// <summary>The text as it is drawn in the present box.</summary>
    public TextLayout Layout
    {
        get
        {
            layout.Set(Text, FittedStyle, TextArea.Width, TextArea.Height);
            return layout;
        }
    }

    /// <summary>Where on the screen the text itself lies, within the label's box.</summary>
    public Rect TextBounds => new Rect(Layout.Origin(TextArea), Layout.Size).Transform(ToScreen);

    protected internal override bool IsGraphic => Text.Length > 0;

    private Rect TextArea => Padding.Shrink(LocalBox);

    // A single word or number shrinks rather than break in the middle.
    private TextStyle FittedStyle => Style.Wrap && IsOneWord ? unwrapped ??= Style with { Wrap = false } : Style;

    private bool IsOneWord => Text.Length < 24 && !Text.Contains(' ');

    protected override WidthRange MeasureContentWidth()
    {
        var style = FittedStyle;
        layout.Set(Text, style);
        var wanted = MathF.Ceiling(layout.Size.X);
        var least = style.Wrap || Clips ? style.Size * NarrowestColumn : style.MinSize > 0 ? wanted * style.MinSize / style.Size : wanted;
        return new WidthRange(Math.Min(wanted, MathF.Ceiling(least)), wanted);
    }

    protected override float MeasureContentHeight(float width)
    {
        layout.Set(Text, FittedStyle, width);
        return MathF.Ceiling(layout.LineCount * Style.Size * Style.LineHeight);
    }

    // Most text that changes while it is shown is a number: a count, a share, a timer or a price.
    private const string NumberCharacters = "0123456789/%+-:.,";

    protected override void Warm() => WarmAs(Text);

    /// <summary>Warms text that this label will show once the scene is under way, at the size it would be fitted to.</summary>
    public void WarmAs(string? shown)
    {
        var text = shown + NumberCharacters;
        Art.WarmInterface(new TextLayout(text, FittedStyle), leastScale: WarmShare);
        if (ExpectedSize != null)
            Art.WarmInterface(new TextLayout(text, FittedStyle, TextArea.Width, TextArea.Height), leastScale: WarmShare);
    }

    protected override void DrawSelf(DrawList list, Paint paint)
    {
        if (Text.Length > 0)
            list.Text(Layout, TextArea, paint.Tint);
    }
}
