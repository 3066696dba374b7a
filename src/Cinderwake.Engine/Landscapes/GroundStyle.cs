namespace Cinderwake.Engine.Landscapes;

/// <summary>How what can be stood on looks: tiles with a lit edge over a fill, a fringe along the top, and the parts of a ledge.</summary>
sealed class GroundStyle(Yaml yaml, SceneryPalette palette)
{
    const float Depth = 30;
    const float FringeStep = 0.55f;

    // Of a tile's width, the most that it may run past its box and still be a sliver that closes the join.
    const float SliverShare = 0.02f;

    readonly Motif tiles = Read(yaml.Only("tiles", "fill", "fringe", "ledge").Require("tiles"), palette);
    readonly Color fill = palette.ColorOf(yaml.Require("fill"));
    readonly Motif? fringe = yaml["fringe"] is { } tufts ? Read(tufts, palette) : null;

    readonly Motif ledge = Read(yaml.Require("ledge"), palette) is { Count: 3 } parts
        ? parts
        : throw yaml.Require("ledge").Error("a ledge has three pieces: left, middle and right");

    public void Warm()
    {
        tiles.Warm(1);
        ledge.Warm(1);
        fringe?.Warm(1);
    }

    /// <summary>What <see cref="DrawGround"/> paints in opaque colour under its tiles, if it does.</summary>
    public Rect? OpaqueFill(float left, float right) => fill.A >= 1 ? FillOf(left, right) : null;

    /// <summary>The surface is y = 0 of the current space.</summary>
    public void DrawGround(DrawList draw, float left, float right, float time)
    {
        DrawFringe(draw, left, right, time);
        draw.PushClip(new Rect(left, -Depth, right - left, Depth + 1));
        draw.Fill(FillOf(left, right), fill);
        var (area, width) = (draw.VisibleArea, tiles.WidthOf(0));
        var inSlots = IsLaidInSlots;
        for (var slot = (int)MathF.Floor(area.Left / width) - 1; (slot - 1) * width < area.Right; slot++)
        {
            if (inSlots)
                draw.PushClip(new Rect(slot * width, -Depth, width, Depth + 1));
            tiles.Draw(draw, (int)(new Dice(1, slot).Roll() * tiles.Count), new Vector2(slot * width, 0), Vector2.One, time);
            if (inSlots)
                draw.PopClip();
        }
        draw.PopClip();
    }

    /// <summary>
    /// Whether each tile is shown inside its own slot. A tile that runs only a sliver past its box, to close the join, is: the
    /// sliver would lay its soft end over the neighbour's layers, which shows at the join as a dark line through the lit edge.
    /// Tiles laid in a bond, whose stones reach well into the gaps that their neighbours leave for them, are drawn whole, as cut
    /// at the join those stones would leave holes.
    /// </summary>
    bool IsLaidInSlots => laidInSlots ??= tiles.Overhang <= SliverShare * tiles.WidthOf(0);

    bool? laidInSlots;

    public void DrawLedge(DrawList draw, float length, float time)
    {
        DrawFringe(draw, 0, length, time);
        var (first, middle, last) = (ledge.WidthOf(0), ledge.WidthOf(1), ledge.WidthOf(2));
        var middles = Math.Max(0, Maths.RoundToInt((length - first - last) / middle));
        var fit = new Vector2(length / (first + middles * middle + last), 1);
        for (var i = 0; i <= middles; i++)
            ledge.Draw(draw, i < middles ? 1 : 2, new Vector2(first + i * middle, 0) * fit, fit, time);
        ledge.Draw(draw, 0, Vector2.Zero, fit, time);
    }

    static Rect FillOf(float left, float right) => new(left, -Depth, right - left, Depth - 0.04f);

    static Motif Read(Yaml yaml, SceneryPalette palette) => new(yaml.Only(Motif.Keys), palette);

    void DrawFringe(DrawList draw, float left, float right, float time)
    {
        if (fringe == null)
            return;

        var area = draw.VisibleArea.Inflate(1);
        var end = Math.Min(right, area.Right) / FringeStep - 1.5f;
        for (var slot = (int)(Math.Max(left, area.Left) / FringeStep) + 1; slot < end; slot++)
        {
            var dice = new Dice(2, slot);
            var scale = new Vector2(dice.Roll() < 0.5f ? -1 : 1, 1) * (0.55f + 0.45f * dice.Roll());
            var foot = new Vector2((slot + dice.Roll()) * FringeStep, -0.03f);
            if (dice.Roll() < 0.55f)
                fringe.Draw(draw, (int)(dice.Roll() * fringe.Count), foot, scale, time + slot * 0.3f);
        }
    }
}
