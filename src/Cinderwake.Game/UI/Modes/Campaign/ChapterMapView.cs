/*
 * Draws a chapter's picture, then the dotted road over it, then drifting motes on top. Show stores
 * the chapter and the progress, and DrawSelf works everything else out afresh from these and the
 * clock, so no animation state is kept between frames.
 */
namespace Cinderwake.Game.UI.Modes.Campaign;

/// <summary>A chapter's picture, with the road lit as far as it has been cleared and something drifting in the air.</summary>
public sealed class ChapterMapView : Image
{
    /// <summary>
    /// Dots per stretch between two stages. Step 25 falls on stretch 2 (25 / 11) at t = 3/11.
    /// </summary>
    private const int StepsPerStage = 11;
    private const int MoteCount = 60;

    private readonly Sprite disc = Art.Get("ui/disc");
    private readonly Sprite glow = Art.Get("ui/glow");

    private ChapterMap? map;
    private Color moteColor;

    /// <summary>How many stretches of road are lit, one for each cleared stage.</summary>
    public int LitStretches { get; private set; }

    public void Show(ChapterMap chapter, int stagesCleared)
    {
        (map, Sprite, moteColor) = (chapter, chapter.Picture, Color.Hex("#" + chapter.Motes));
        // There is one stretch fewer than there are stages, so clearing the last stage lights
        // nothing further.
        LitStretches = Math.Min(stagesCleared, ChapterMap.StageCount - 1);
    }

    protected override void DrawSelf(DrawList list, Paint paint)
    {
        base.DrawSelf(list, paint);
        // Until Show has been called there is no road to follow, and only the base image is drawn.
        if (map == null)
            return;
        for (var step = 0; step < (ChapterMap.StageCount - 1) * StepsPerStage; step++)
        {
            var stage = step / StepsPerStage;
            DrawStep(list, paint.Tint, map.RoadAt(stage, step % StepsPerStage / (float)StepsPerStage), step, stage < LitStretches);
        }
        DrawMotes(list, paint.Tint);
    }

    private void DrawStep(DrawList list, Color tint, Vector2 point, int step, bool isLit)
    {
        list.Sprite(disc, Rect.FromCenter(point, new Vector2(isLit ? 10 : 6)), Palette.Ink.WithAlpha(isLit ? 1 : 0.45f) * tint);
        if (!isLit)
            return;
        // Brightness swings between 0.15 and 0.75, and each dot lags the one before by 0.4
        // radians, so the glow appears to travel forward along the road.
        var pulse = 0.45f + 0.3f * (float)Math.Sin(Time.Real * 3 - step * 0.4);
        list.Sprite(glow, Rect.FromCenter(point, new Vector2(30)), new Paint(Palette.Ember * tint.Fade(pulse)) { Additive = true });
        list.Sprite(disc, Rect.FromCenter(point, new Vector2(7)), Palette.Gold * tint);
    }

    private void DrawMotes(DrawList list, Color tint)
    {
        for (var i = 1; i <= MoteCount; i++)
        {
            // Irrational steps spread the motes evenly with no state to keep.
            var (across, pace) = (i * 0.618034f % 1, i * 0.754878f % 1);
            // Climbs from 0 to 1 and wraps, at 0.015 to 0.04 of the height per second, so one
            // crossing takes about 25 to 67 seconds.
            var rise = (float)((Time.Real * (0.015 + 0.025 * pace) + i * 0.56984) % 1);
            var point = Size * new Vector2(across + 0.01f * MathF.Sin(rise * 9 + i), 1 - rise);
            // The sine is 0 at both ends of the climb, which hides the jump when a mote wraps
            // round.
            var light = new Paint(moteColor * tint.Fade(MathF.Sin(rise * MathF.PI))) { Additive = true };
            list.Sprite(glow, Rect.FromCenter(point, new Vector2(8 + 12 * pace)), light);
        }
    }
}
