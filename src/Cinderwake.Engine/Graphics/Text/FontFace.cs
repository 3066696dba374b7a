/*
 * Measures characters and turns glyphs into drawings, all from one Skia font held at a fixed size.
 * Measure gives the glyph number that Glyph then takes, with a size and an outline width, to find
 * or make its drawing. A drawing keeps its path in the font's own units and scales the canvas as
 * it paints, so one font serves every size.
 */
using SkiaSharp;

namespace Cinderwake.Engine.Graphics;

/// <summary>One typeface: its advances, and its glyphs as drawings.</summary>
sealed class FontFace(SKTypeface typeface)
{
    const float Em = 256;

    readonly SKFont font = new(typeface, Em) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    readonly Dictionary<int, (ushort, float)> metrics = [];
    readonly Dictionary<(ushort, float, float), Drawing> glyphs = [];

    /// <summary>The glyph of a character (0 when there is none) and its advance at size 1.</summary>
    public (ushort Glyph, float Advance) Measure(int codePoint)
    {
        if (!metrics.TryGetValue(codePoint, out var found))
        {
            var glyph = font.GetGlyph(codePoint);
            // Dividing by Em brings the advance to size 1: 128 units become 0.5, which at size 32
            // is 16.
            metrics[codePoint] = found = (glyph, font.MeasureText([glyph]) / Em);
        }
        return found;
    }

    public string Family => typeface.FamilyName;

    /// <summary>The character that was measured as this glyph, for naming it.</summary>
    public string CharacterOf(ushort glyph) =>
        metrics.FirstOrDefault(pair => pair.Value.Item1 == glyph) is { Value.Item1: > 0 } found ? char.ConvertFromUtf32(found.Key) : $"#{glyph}";

    public Drawing Glyph(ushort glyph, float size, float outline)
    {
        if (!glyphs.TryGetValue((glyph, size, outline), out var drawing))
            glyphs[(glyph, size, outline)] = drawing = new GlyphDrawing(this, glyph, PathOf(glyph), size, outline);
        return drawing;
    }

    /// <summary>
    /// A glyph without a path gets an empty one, so that its bounds can still be read and painting
    /// it draws nothing.
    /// </summary>
    SKPath PathOf(ushort glyph) => font.GetGlyphPath(glyph) ?? new SKPath();

    /// <summary>Has every glyph's drawing take its outline anew; see <see cref="Drawing.ReadAfresh"/>.</summary>
    public void ReadAfresh()
    {
        foreach (var drawing in glyphs.Values)
            drawing.ReadAfresh();
    }

    // Numbers change while they are shown, so the first digit of a size brings the others.
    IEnumerable<Drawing> DigitsLike(ushort glyph, float size, float outline)
    {
        var digits = Enumerable.Range('0', 10).Select(digit => Measure(digit).Glyph);
        // Run only when Kin is enumerated, which adds the missing digits to the glyph dictionary;
        // a glyph that is no digit has no kin.
        return digits.Contains(glyph) ? digits.Where(digit => digit != glyph).Select(digit => Glyph(digit, size, outline)) : [];
    }

    sealed class GlyphDrawing(FontFace face, ushort glyph, SKPath outlined, float size, float outline) : Drawing
    {
        readonly float scale = size / Em;
        SKPath path = outlined;
        bool isPainted;

        internal override bool IsGlyph => true;

        public override Rect InkBounds { get; } =
            new Rect(outlined.Bounds.Left, outlined.Bounds.Top, outlined.Bounds.Width, outlined.Bounds.Height)
                .Transform(Matrix3x2.CreateScale(size / Em))
                .Inflate(outline);

        internal override void Paint(SKCanvas canvas)
        {
            // The stroke straddles the path, so only half its width shows outside, and the canvas
            // scale shrinks it. At size 64 the scale is 0.25, so an outline of 2 needs a stroke of
            // 16, which lands as 4, 2 of them outside, as InkBounds allows for.
            using var paint = new SKPaint
            {
                Color = SKColors.White,
                IsAntialias = true,
                Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
                StrokeWidth = 2 * outline / scale,
                StrokeJoin = SKStrokeJoin.Round,
            };
            isPainted = true;
            canvas.Scale(scale);
            canvas.DrawPath(path, paint);
        }

        internal override IEnumerable<Drawing> Kin => face.DigitsLike(glyph, size, outline);

        internal override void ReadAfresh()
        {
            // A path not painted since it was taken is kept; clearing the flag spares a second
            // call from fetching again.
            if (isPainted)
                (path, isPainted) = (face.PathOf(glyph), false);
        }

        public override string ToString() => $"'{face.CharacterOf(glyph)}' of {face.Family} at size {size:0.##}{(outline > 0 ? $" outlined {outline:0.##}" : "")}";
    }
}
