namespace Cinderwake.Engine.Graphics;

public sealed partial class DrawList
{
    // Past this many batches a list keeps its letters to pages of its own kind: damage numbers whose digits lie on the world's
    // page and the interface's would part each other's batches, a call each, however many overlap. Below it, every letter is
    // drawn from where it lies, as it always was, since a picture placed again samples a few of its pixels a step apart.
    const int CrowdedRuns = 12;

    /// <summary>Draws laid-out text inside a rectangle, aligned as its style says.</summary>
    public void Text(TextLayout layout, Rect area, Color? tint = null)
    {
        var style = layout.Style;
        if (!IsVisible(new Rect(layout.Origin(area), layout.Size).Inflate(style.Size)))
            return;

        var shade = tint ?? Color.White;
        if (style.Outline > 0)
            Glyphs(layout, area, shade, outline: true);
        Glyphs(layout, area, shade, outline: false);
    }

    /// <summary>Draws laid-out text against a point: centred text is centred on it.</summary>
    public void Text(TextLayout layout, Vector2 anchor, Color? tint = null) => Text(layout, new Rect(anchor, Vector2.Zero), tint);

    /// <summary>Lays out and draws in one go, for captions that are not worth a <see cref="TextLayout"/> of their own.</summary>
    public void Text(string text, Vector2 anchor, TextStyle style) => Text(new TextLayout(text, style), anchor);

    /// <summary>
    /// Paints the letters of a text, as the current space would draw them, on other threads at once, so that drawing it in this
    /// frame costs this thread only their placing: for a first picture, which would otherwise wait for them one by one.
    /// </summary>
    public void PaintAhead(TextLayout layout)
    {
        var scale = ScaleOf(transform);
        var outlines = layout.Style.Outline > 0 ? [layout.Style.Outline, 0] : new[] { 0f };
        var wanted = new List<(Drawing, Finish, float, int)>();
        foreach (ref readonly var letter in layout.Letters)
        {
            if (letter.IsBlank)
                continue;
            foreach (var outline in outlines)
            {
                var glyph = letter.Face.Glyph(letter.Glyph, letter.Size, outline);
                // Upright text is placed by thirds of a pixel, and the first of them brings the other two.
                for (var third = 0; third < 3; third++)
                    wanted.Add((glyph, Finish.Plain, Atlas.ScaleFor(glyph, scale, Density), third));
            }
        }
        EngineLog.Guard(() => atlas.PaintAhead(wanted));
    }

    void Glyphs(TextLayout layout, Rect area, Color shade, bool outline)
    {
        var style = layout.Style;
        var origin = layout.Origin(area);
        var scale = ScaleOf(transform);
        var crisp = IsUpright && Math.Abs(transform.M11 - Density) < 0.001f && Math.Abs(transform.M22 - Density) < 0.001f;
        foreach (ref readonly var letter in layout.Letters)
        {
            if (letter.IsBlank)
                continue;

            var toPixels = transform;
            toPixels.Translation = Vector2.Transform(origin + letter.Position, transform);
            var third = 0;
            if (crisp)
            {
                // Texels land on whole pixels; the fraction of a pixel is in the picture, so spacing stays even.
                var thirds = MathF.Round(toPixels.M31 * 3);
                toPixels.Translation = new Vector2(MathF.Floor(thirds / 3), MathF.Round(toPixels.M32));
                third = (int)(thirds - toPixels.M31 * 3);
            }

            var glyph = letter.Face.Glyph(letter.Glyph, letter.Size, outline ? style.Outline : 0);
            var region = atlas.Get(glyph, Finish.Plain, scale, Density, third, byThirds: crisp, ownPage: Mesh.RunCount >= CrowdedRuns);
            var color = outline ? style.OutlineColor.Fade(style.Color.A) : letter.Color?.Fade(style.Color.A) ?? style.Color;
            Ink(region, toPixels, Pack(color * shade));
        }
    }
}
