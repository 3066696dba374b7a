/*
 * Divides an endless line into numbered slots and draws at most one piece for each slot that can
 * reach the view. A slot's number seeds its dice, so a piece keeps its look as the view moves, and
 * nothing is stored between frames. Without a positive step, DrawPlane draws the first piece alone
 * and rolls no dice.
 */
namespace Cinderwake.Engine.Landscapes;

/// <summary>Pieces strewn along a line at roughly even steps, or a single one at a fixed place.</summary>
sealed class ScatterLayer(Yaml yaml, SceneryPalette palette, int salt)
    : SceneryLayer(yaml.Only([.. Motif.Keys, "distance", "x", "y", "every", "jitter", "chance", "scale", "stretch", "flip", "drift"]))
{
    readonly Motif motif = new(yaml, palette);
    readonly float x = yaml["x"]?.Float() ?? 0;
    readonly Vector2 heights = yaml["y"]?.Vector() ?? default;
    readonly float every = yaml["every"]?.Float() ?? 0;
    readonly float jitter = yaml["jitter"]?.Float() ?? 0.8f;
    readonly float chance = yaml["chance"]?.Float() ?? 1;
    readonly Vector2 scales = yaml["scale"]?.Vector() ?? Vector2.One;
    readonly float stretch = yaml["stretch"]?.Float() ?? 1;
    readonly bool flips = yaml["flip"]?.Bool() ?? false;
    readonly float drift = yaml["drift"]?.Float() ?? 0;

    public override void Warm() => motif.Warm(scales.Y);

    protected override bool IsLeftOut(DrawList draw) => motif.IsLeftOut(draw);

    // Light that is only added, such as a halo around the sun or shafts through the trees, softens the picture as faint paint does.
    public override bool IsFaint => motif.MostAlpha <= FaintAlpha || motif.IsAdditive;

    /// <summary>
    /// Drift does not count here, unlike in the two flicker properties below; a caller has to read
    /// it from Drift.
    /// </summary>
    public override bool IsStill => motif.IsStill;

    public override bool OnlyFlickers => motif.OnlyFlickers && drift == 0;

    public override bool LightsAloneFlicker => motif.LightsAloneFlicker && drift == 0;

    public override bool PaintsNothing => motif.MostAlpha <= 0;

    public override float Drift => drift;

    protected override void DrawPlane(DrawList draw, SceneryView view)
    {
        var origin = x + drift * view.Time;
        if (every <= 0)
        {
            motif.Draw(draw, 0, new Vector2(origin, heights.X), new Vector2(stretch, 1) * scales.X, view.Time, part: view.Part);
            return;
        }

        // The farthest that a piece can paint from its slot's point: its scaled reach plus half
        // the jitter, so 1.6 more for a step of 4 and a jitter of 0.8. A smaller value would make
        // pieces pop in at the edges.
        var reach = motif.Reach * scales.Y * stretch + every * jitter / 2;
        var last = (int)MathF.Floor((view.Area.Right + reach - origin) / every);
        for (var slot = (int)MathF.Ceiling((view.Area.Left - reach - origin) / every); slot <= last; slot++)
        {
            var dice = new Dice(view.Seed * 257 + salt, slot);
            if (dice.Roll() >= chance)
                continue;

            var position = new Vector2(origin + every * (slot + jitter * (dice.Roll() - 0.5f)), dice.Roll(heights));
            // The flip is rolled only where flips is set, so turning it on also changes the scale,
            // piece and phase that the later rolls give.
            var scale = new Vector2(flips && dice.Roll() < 0.5f ? -stretch : stretch, 1) * dice.Roll(scales);
            motif.Draw(draw, (int)(dice.Roll() * motif.Count), position, scale, view.Time + 20 * dice.Roll(), part: view.Part);
        }
    }
}
