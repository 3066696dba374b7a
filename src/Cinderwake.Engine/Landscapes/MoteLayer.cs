/*
 * Draws a fixed number of drifting pieces without storing any: each frame, DrawPlane works out
 * every mote's place, turn and opacity afresh from the view's seed and time, the salt and the
 * mote's index. The order of the rolls is therefore part of the picture, and adding or moving one
 * rearranges the motes. The properties judge from the same settings whether anything moves.
 */
namespace Cinderwake.Engine.Landscapes;

/// <summary>Things adrift in the air: embers, leaves, snow, stars. They fade towards the ends of their range of heights.</summary>
sealed class MoteLayer(Yaml yaml, SceneryPalette palette, int salt)
    : SceneryLayer(yaml.Only([.. Motif.Keys, "distance", "motes", "y", "scale", "velocity", "wander", "spin"]))
{
    /// <summary>The motes repeat at this width, which is a little more than a screen.</summary>
    const float Span = 20;

    readonly Motif motif = new(yaml, palette);
    readonly int count = yaml.Require("motes").Int();
    readonly Vector2 heights = yaml["y"]?.Vector() ?? new Vector2(-1, 8);
    readonly Vector2 scales = yaml["scale"]?.Vector() ?? Vector2.One;
    readonly Vector2 velocity = yaml["velocity"]?.Vector() ?? default;
    readonly float wander = yaml["wander"]?.Float() ?? 0;
    readonly float spin = yaml["spin"]?.Float() ?? 0;

    public override void Warm() => motif.Warm(scales.Y);

    protected override bool IsLeftOut(DrawList draw) => motif.IsLeftOut(draw);

    public override bool IsStill => velocity == default && wander == 0 && spin == 0 && motif.IsStill;

    public override bool Twinkles => velocity == default && wander == 0 && spin == 0 && motif.OnlyFlickers;

    public override bool PaintsNothing => motif.MostAlpha <= 0;

    /// <summary>
    /// Pivots stay at or above the lower height, as rise wraps within 0 to 1, and Extent holds in
    /// any direction, so a turned piece reaches no lower.
    /// </summary>
    protected override float? Foot => heights.X - motif.Extent * Math.Max(scales.X, scales.Y);

    protected override void DrawPlane(DrawList draw, SceneryView view)
    {
        var area = view.Area.Inflate(1);
        for (var i = 0; i < count; i++)
        {
            var dice = new Dice(view.Seed * 257 + salt, i);
            var phase = view.Time * (0.6f + 0.8f * dice.Roll()) + 100 * dice.Roll();
            var travel = velocity * phase + wander * new Vector2(MathF.Sin(phase * 0.9f), MathF.Sin(phase * 1.4f) / 2);
            var rise = Maths.Repeat(dice.Roll() + travel.Y / (heights.Y - heights.X), 1);
            // Full from a fifth to four fifths of the range, 0.5 at rise 0.1 and 0 at either end,
            // which hides the jump when rise wraps.
            var alpha = Math.Min(1, 5 * Math.Min(rise, 1 - rise));
            var (piece, scale) = ((int)(dice.Roll() * motif.Count), new Vector2(dice.Roll(scales)));
            var turn = Matrix3x2.CreateRotation(spin * phase * Maths.DegToRad);
            // Starts at the first copy right of the edge: with the edge at -11 and a place of 5,
            // Repeat gives 16, so copies stand at 5, 25 and on.
            for (var x = area.Left + Maths.Repeat(dice.Roll() * Span + travel.X - area.Left, Span); x < area.Right; x += Span)
            {
                draw.PushTransform(turn * Matrix3x2.CreateTranslation(x, float.Lerp(heights.X, heights.Y, rise)));
                motif.Draw(draw, piece, Vector2.Zero, scale, phase, alpha);
                draw.PopTransform();
            }
        }
    }
}
