/*
 * Paints one page that tries the draw list's operations on a few sample pictures defined in the
 * code itself. Draw registers the sampler first, because the Art.Get calls after it look its parts
 * up by name. It then lays down a backdrop, a row of paint variants, a combined and a transformed
 * picture, partial fills and an outline, text cards and loose text, at fixed coordinates so that
 * two runs can be compared.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>A proof sheet of every way the draw list paints.</summary>
public sealed class DrawingShots : IShotSource
{
    const string Sampler = """
        <svg xmlns="http://www.w3.org/2000/svg" stroke-linejoin="round">
          <defs><linearGradient id="steel" x2="0" y2="1"><stop stop-color="#e8f0f8"/>
            <stop offset="1" stop-color="#a9bccf"/></linearGradient></defs>
          <palette id="gilt">#a9bccf=#f2c14e #c9363f=#2e2447</palette>
          <g id="shield" transform="translate(60 60)" stroke="#14101f" stroke-width="4">
            <path d="M0-48Q20-36 40-36Q44 24 0 50Q-44 24-40-36Q-20-36 0-48Z" fill="url(#steel)"/>
            <path d="M0-26L18 0L0 28L-18 0Z" fill="#c9363f"/>
          </g>
          <g id="star"><path d="M34-50l5 12 13 1-10 8 3 13-11-7-11 7 3-13-10-8 13-1z" fill="#ff8a3c" stroke="#14101f" stroke-width="2"/></g>
          <g id="plate" data-box="0 0 48 48" data-slice="16">
            <path d="M12 1H36L47 12V36L36 47H12L1 36V12Z" fill="#2e2447" stroke="#8a6b3a" stroke-width="2"/>
          </g>
        </svg>
        """;

    /// <summary>
    /// Besides well-formed tags the text has a closing colour tag without an opener and a bare
    /// less-than sign, then Vietnamese, Cyrillic and Han characters, so it tries both the tag
    /// parser and the glyphs.
    /// </summary>
    const string Words = "A <color=#ff8a3c>burning</color> blade, 2<sup>nd</sup> <b>of</b> three </color>< 4. Chiến thắng rồi! Привет 勝利";

    public IEnumerable<Shot> Shots() => [new Shot("kit-drawing", stage => stage.Draw(Draw))];

    static void Draw(DrawList draw)
    {
        Art.Define("sampler", Sampler);
        var (shield, plate, plain) = (Art.Get("sampler#shield"), Art.Get("sampler#plate"), Paint.Plain);
        draw.Gradient(new Rect(Vector2.Zero, Display.ReferenceSize), Color.Hex("#96506a"), Color.Hex("#14101f"));

        Paint[] paints =
        [
            plain, Color.Cyan, Color.White.WithAlpha(0.5f), plain with { Additive = true }, plain with { Grey = true },
            plain with { Flash = 0.6f }, new(Color.Yellow) { Silhouette = true }, plain with { Dissolve = 0.3f },
                plain with { Dissolve = 0.65f },
        ];
        // Nine paints at 110 apart put the last, index 8, at x = 960, which leaves room for the
        // combined picture at 1080.
        foreach (var (index, paint) in paints.Index())
            draw.Sprite(shield, Matrix3x2.CreateTranslation(80 + 110 * index, 80), paint);
        draw.Sprite(Art.Get("sampler#shield@gilt+sampler#star"), Matrix3x2.CreateTranslation(1080, 80), plain);
        // The factors apply from left to right: the shield grows and turns about its own origin,
        // and only then moves, so the offset is neither scaled nor rotated.
        draw.Sprite(shield, Matrix3x2.CreateScale(3) * Matrix3x2.CreateRotation(0.3f) * Matrix3x2.CreateTranslation(1100, 340), plain);

        draw.RadialFill(shield, new Rect(40, 170, 90, 100), 0.7f, plain);
        draw.LinearFill(shield, new Rect(150, 170, 90, 100), 0.6f, FillFrom.Bottom, plain);
        draw.LinearFill(plate, new Rect(260, 200, 400, 40), 0.8f, FillFrom.Left, plain);
        draw.Outline([new(700, 260), new(760, 170), new(860, 200), new(840, 270)], 2, Color.Yellow);

        var style = new TextStyle { Size = 26, MinSize = 14, Wrap = true };
        TextStyle[] styles =
            [style, style with { Align = TextAlign.Center, Bold = false }, style with { Align = TextAlign.Right, Rich = false }];
        foreach (var (index, shown) in styles.Index())
        {
            // Cards 280 wide at steps of 300 leave gaps of 20. The text is laid out in 252 by 122,
            // the card less 14 on each side, to match the rectangle it is drawn in.
            var card = new Rect(40 + 300 * index, 310, 280, 150);
            draw.NineSlice(plate, card, plain);
            draw.Text(new TextLayout(Words, shown, card.Width - 28, card.Height - 28), card.Inflate(-14));
        }
        draw.Text(Words, new Vector2(40, 500), new TextStyle { Size = 14 });
        draw.Text("1,284 Critical", new Vector2(40, 600), new TextStyle
        {
            Size = 72, Outline = 6, Color = Color.Yellow,
            OutlineColor = Color.Red
        });
    }
}
