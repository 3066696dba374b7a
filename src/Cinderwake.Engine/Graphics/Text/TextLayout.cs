using System.Runtime.InteropServices;

namespace Cinderwake.Engine.Graphics;

/// <summary>
/// Text broken into lines and measured, ready for <see cref="DrawList"/>. It needs no window, and can be set again and again.
/// </summary>
public sealed class TextLayout
{
    /// <summary>A blank that a line never breaks at, drawn as a space: between an amount and what it counts, say.</summary>
    public const char NoBreakSpace = '\u00A0';

    const float Unbounded = float.PositiveInfinity;
    const float Tolerance = 0.01f;
    const float RaisedScale = 0.62f;
    const float RaisedLift = 0.34f;

    /// <summary>Puts capitals in the middle of their line.</summary>
    const float BaselineBelowMiddle = 0.33f;

    readonly List<Letter> letters = [];
    readonly List<float> lineWidths = [0];
    Vector2 limit;
    Rect? inkBounds;

    public TextLayout() { }

    public TextLayout(string text, TextStyle style, float maxWidth = Unbounded, float maxHeight = Unbounded) =>
        Set(text, style, maxWidth, maxHeight);

    public string Text { get; private set; } = "";
    public TextStyle Style { get; private set; } = new();
    public Vector2 Size { get; private set; }

    /// <summary>The size after shrinking.</summary>
    public float FontSize { get; private set; }

    public int LineCount => lineWidths.Count;
    public float LineHeight => FontSize * Style.LineHeight;

    /// <summary>Whether a word was too long for its line and was broken in the middle.</summary>
    public bool BreaksWord { get; private set; }

    /// <summary>Whether the text is larger than its box even so.</summary>
    public bool Overflows => Size.X > limit.X + Tolerance || Size.Y > limit.Y + Tolerance;

    internal Span<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    /// <summary>
    /// Where the letters' ink falls, their outline included, from the text's top left corner; empty when nothing is inked. It reaches
    /// past <see cref="Size"/>, which measures advances, by the outline and by whatever a glyph's shape overhangs.
    /// </summary>
    public Rect InkBounds => inkBounds ??= MeasureInk();

    /// <summary>Lays the text out, unless nothing has changed.</summary>
    public void Set(string text, TextStyle style, float maxWidth = Unbounded, float maxHeight = Unbounded)
    {
        var same = text == Text && style == Style;
        if (same && limit == new Vector2(maxWidth, maxHeight))
            return;

        (Text, Style, limit, inkBounds) = (text, style, new Vector2(maxWidth, maxHeight), null);
        if (!same)
            RichText.Read(text, style, letters);

        BreakLines(style.Size);
        while (Overflows && style.MinSize > 0 && FontSize > style.MinSize)
            BreakLines(Math.Max(style.MinSize, FontSize - Math.Max(1, MathF.Floor(FontSize / 24))));

        foreach (ref var letter in Letters)
        {
            var baseline = (letter.Line + 0.5f) * LineHeight + FontSize * (BaselineBelowMiddle - (letter.Raised ? RaisedLift : 0));
            letter.Position = new Vector2(letter.Position.X + LineStart(letter.Line), baseline);
        }
    }

    /// <summary>The top left corner of the text when it is aligned in a rectangle.</summary>
    public Vector2 Origin(Rect area) => area.Position + (area.Size - Size) * new Vector2((int)Style.Align, (int)Style.VerticalAlign) / 2;

    /// <summary>The top of a caret standing before the character at an index, from the text's top left corner.</summary>
    public Vector2 CaretPosition(int index)
    {
        foreach (ref var letter in Letters)
            if (letter.Index >= index)
                return new Vector2(letter.Position.X, letter.Line * LineHeight);

        var line = LineCount - 1;
        var x = Letters is [.., var last] && last.Line == line ? last.Position.X + last.Advance * last.Size : LineStart(line);
        return new Vector2(x, line * LineHeight);
    }

    /// <summary>The caret index nearest to a point measured from the text's top left corner.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = Math.Clamp((int)(point.Y / LineHeight), 0, LineCount - 1);
        foreach (ref var letter in Letters)
        {
            var isBefore = letter.CodePoint == '\n' || point.X < letter.Position.X + letter.Advance * letter.Size / 2;
            if (letter.Line > line || letter.Line == line && isBefore)
                return letter.Index;
        }
        return Text.Length;
    }

    Rect MeasureInk()
    {
        Rect? ink = null;
        foreach (ref readonly var letter in Letters)
        {
            if (letter.IsBlank)
                continue;
            var glyph = letter.Face.Glyph(letter.Glyph, letter.Size, Style.Outline).InkBounds.Offset(letter.Position);
            ink = ink is { } sofar ? sofar.Union(glyph) : glyph;
        }
        return ink ?? default;
    }

    float LineStart(int line) => (Size.X - lineWidths[line]) * (int)Style.Align / 2;

    void BreakLines(float size)
    {
        FontSize = size;
        BreaksWord = false;
        lineWidths.Clear();
        var rest = Letters;
        var widest = 0f;
        bool endsInBreak;
        do
        {
            var line = rest[..FillLine(rest)];
            var width = 0f;
            foreach (ref var letter in line)
                if (!letter.IsBlank || !Style.Wrap)
                    width = letter.Position.X + letter.Advance * letter.Size;
            lineWidths.Add(width);
            widest = Math.Max(widest, width);
            endsInBreak = line is [.., { CodePoint: '\n' }];
            rest = rest[line.Length..];
        }
        while (!rest.IsEmpty || endsInBreak);
        Size = new Vector2(widest, LineCount * LineHeight);
    }

    /// <summary>Places letters along one line, and returns how many belong to it.</summary>
    int FillLine(Span<Letter> rest)
    {
        var x = 0f;
        var lastBreak = 0;
        for (var i = 0; i < rest.Length; i++)
        {
            ref var letter = ref rest[i];
            letter.Size = letter.Raised ? FontSize * RaisedScale : FontSize;
            letter.Line = lineWidths.Count;
            letter.Position = new Vector2(x, 0);
            x += letter.Advance * letter.Size;
            if (letter.CodePoint == '\n')
                return i + 1;
            if (Style.Wrap && i > 0 && !letter.IsBlank && x > limit.X + Tolerance)
            {
                BreaksWord |= lastBreak == 0;
                return lastBreak > 0 ? lastBreak : i;
            }
            if (letter.AllowsBreakAfter)
                lastBreak = i + 1;
        }
        return rest.Length;
    }
}
