namespace Cinderwake.Engine.Landscapes;

/// <summary>Alternative pieces, drawn in greys, and the colours that an hour gives them.</summary>
sealed class Motif
{
    public static readonly string[] Keys = ["pieces", "color", "lit", "glow", "additive", "sway", "flicker"];

    readonly (Sprite Body, Sprite? Lit, Sprite? Glow)[] pieces;
    readonly Color foot;
    readonly Color top;
    readonly Color lit;
    readonly Color glow;
    readonly bool additive;
    readonly float sway;
    readonly float flicker;

    public Motif(Yaml yaml, SceneryPalette palette)
    {
        pieces = [.. yaml.Require("pieces").Items.Select(id => (palette.PieceOf(id), Companion(id, "lit"), Companion(id, "glow")))];
        sprites = [.. pieces.SelectMany(piece => new[] { piece.Body, piece.Lit, piece.Glow }).OfType<Sprite>()];
        var colors = yaml.Require("color").Items;
        (foot, top) = (palette.ColorOf(colors[0]), palette.ColorOf(colors[^1]));
        lit = yaml["lit"] is { } litColor ? palette.ColorOf(litColor) : Color.Clear;
        glow = yaml["glow"] is { } glowColor ? palette.ColorOf(glowColor) : Color.Clear;
        additive = yaml["additive"]?.Bool() ?? false;
        sway = yaml["sway"]?.Float() ?? 0;
        flicker = yaml["flicker"]?.Float() ?? 0;
        foreach (var sprite in Sprites)
            sprite.IsScenery = true;
        MostAlpha = Math.Max(Math.Max(foot.A, top.A), Math.Max(pieces.Any(piece => piece.Lit != null) ? lit.A : 0,
            pieces.Any(piece => piece.Glow != null) ? glow.A : 0));

        Sprite? Companion(Yaml id, string kind) => yaml[kind] == null ? null : palette.FindPiece($"{id.Text()}_{kind}");
    }

    public int Count => pieces.Length;

    /// <summary>Whether its pieces add light to what lies behind them, and cover none of it.</summary>
    public bool IsAdditive => additive;

    /// <summary>Whether its pieces neither sway nor flicker, and so look the same at every moment.</summary>
    public bool IsStill => sway == 0 && flicker == 0;

    /// <summary>The most opaque that any of its colours paints.</summary>
    public float MostAlpha { get; }

    /// <summary>How far any piece paints to either side of its pivot, in world units.</summary>
    public float Reach =>
        field > 0 ? field : field = Sprites.Max(s => Math.Max(-s.InkBounds.Left, s.InkBounds.Right)) / Sprite.PixelsPerUnit;

    /// <summary>How far any piece paints past either side of its box, in world units.</summary>
    public float Overhang =>
        Sprites.Max(s => Math.Max(s.Bounds.Left - s.InkBounds.Left, s.InkBounds.Right - s.Bounds.Right)) / Sprite.PixelsPerUnit;

    /// <summary>How far any piece paints from its pivot in any direction, in world units.</summary>
    public float Extent => field > 0 ? field
        : field = Sprites.Max(s => Math.Max(Math.Max(-s.InkBounds.Left, s.InkBounds.Right), Math.Max(-s.InkBounds.Top, s.InkBounds.Bottom)))
            / Sprite.PixelsPerUnit;

    /// <summary>Whether its pieces stand upright and only flicker, so that they change in brightness alone.</summary>
    public bool OnlyFlickers => sway == 0 && flicker != 0;

    /// <summary>Whether it only flickers, and every piece does so in its glow alone, so that the pieces look the same at every moment.</summary>
    public bool LightsAloneFlicker => OnlyFlickers && pieces.All(piece => piece.Glow != null);

    readonly Sprite[] sprites;

    Sprite[] Sprites => sprites;

    /// <summary>
    /// Whether the draw list leaves its pieces out of this frame, as a frame that paints nothing of the world does while some are
    /// still being read on another thread: where it is placed and how far it reaches are then not worked out either, which
    /// would read them here. Every such piece is noted, so that the warming waits until each has been read.
    /// </summary>
    public bool IsLeftOut(DrawList draw)
    {
        var leftOut = false;
        foreach (var sprite in Sprites)
            leftOut |= draw.LeavesOut(sprite);
        return leftOut;
    }

    public float WidthOf(int index) => pieces[index].Body.Size.X / Sprite.PixelsPerUnit;

    public void Warm(float scale)
    {
        foreach (var sprite in Sprites)
            Art.Warm(sprite, scale);
    }

    /// <param name="phase">Seconds, offset so that neighbours do not sway or flicker in step.</param>
    /// <param name="part">The piece with its lit edge alone, or its glow alone, if not the whole.</param>
    public void Draw(
        DrawList draw, int index, Vector2 position, Vector2 scale, float phase, float alpha = 1, LayerPart part = LayerPart.Whole)
    {
        var (body, litPart, glowPart) = pieces[index];
        var lean = sway * (MathF.Sin(phase * 1.3f) + 0.4f * MathF.Sin(phase * 2.9f));
        var matrix = Sprite.ToWorld * new Matrix3x2(scale.X, 0, lean * scale.Y, scale.Y, position.X, position.Y);
        var brightness = 1 - flicker * (0.5f + 0.3f * MathF.Sin(phase * 2.3f) + 0.2f * MathF.Sin(phase * 7.1f));
        var paint = new Paint(Color.White.WithAlpha(glowPart == null ? alpha * brightness : alpha)) { Additive = additive };
        if (part == LayerPart.Lights)
        {
            if (glowPart != null)
                draw.Sprite(glowPart, matrix, new Paint(glow.Fade(alpha * brightness)) { Additive = true });
            return;
        }
        if (foot == top)
            draw.Sprite(body, matrix, paint with { Tint = paint.Tint * top });
        else
            DrawShaded(draw, body, matrix, Math.Abs(scale.Y), paint);
        if (litPart != null)
            draw.Sprite(litPart, matrix, lit.Fade(alpha));
        if (glowPart != null && part == LayerPart.Whole)
            draw.Sprite(glowPart, matrix, new Paint(glow.Fade(alpha * brightness)) { Additive = true });
    }

    void DrawShaded(DrawList draw, Sprite body, in Matrix3x2 matrix, float scale, in Paint paint)
    {
        var ink = body.InkBounds.Inflate(1);
        if (!draw.IsVisible(ink.Transform(matrix)))
            return;

        ReadOnlySpan<Vector2> corners = [ink.Min, new(ink.Right, ink.Top), new(ink.Left, ink.Bottom), ink.Max];
        Span<Vector2> placed = stackalloc Vector2[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            placed[i] = Vector2.Transform(corners[i], matrix);
        draw.Strip(body, corners, placed, scale / Sprite.PixelsPerUnit, paint, [top, top, foot, foot]);
    }
}
