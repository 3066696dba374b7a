using System.Diagnostics;

namespace Cinderwake.Desktop;

/// <summary>
/// The window's first picture, with a bar that follows start-up and a glint that keeps moving along it. It uses no drawings,
/// since the first SVG takes a while to load.
/// </summary>
static class TitleCard
{
    const float BarWidth = 420, BarHeight = 8, BarTop = 92, GlintWidth = 90, GlintSeconds = 1.4f;

    static readonly Color Ink = Color.Hex("#14101f");
    static readonly Color Dusk = Color.Hex("#5a2447");
    static readonly Color Track = Color.Hex("#2a1f3d");
    static readonly Color Ember = Color.Hex("#f2c14e");
    static readonly TextStyle Title = new() { Size = 84, Align = TextAlign.Center, Color = Ember, Outline = 5 };

    static readonly TextStyle Message = new() { Size = 34, Align = TextAlign.Center, Wrap = true, Rich = false };

    static readonly Stopwatch shown = Stopwatch.StartNew();
    static bool isPainted;

    public static void Draw(DrawList draw) => Draw(draw, "");

    /// <summary>The title, moved up to make room for a message if there is one; without one, start-up's progress below it.</summary>
    public static void Draw(DrawList draw, string message)
    {
        draw.Gradient(new Rect(Vector2.Zero, draw.Size), Ink, Dusk);
        draw.PushTransform(Matrix3x2.CreateScale(Display.Scale) * Matrix3x2.CreateTranslation(draw.Size / 2));
        var title = new TextLayout("Cinderwake", Title);
        if (!isPainted)
        {
            // Its letters would otherwise be rasterised one after another before the first picture could go out.
            draw.PaintAhead(title);
            isPainted = true;
        }
        draw.Text(title, new Vector2(0, message == "" ? 0 : -120));
        if (message == "")
            // Without searching the scenes, which another thread may still be building.
            DrawProgress(draw, GameSetup.IsValidInstance ? GameSetup.Instance.StartUpProgress : 0);
        draw.Text(new TextLayout(message, Message, 1000), new Vector2(0, 70));
        draw.PopTransform();
    }

    static void DrawProgress(DrawList draw, float progress)
    {
        var track = new Rect(-BarWidth / 2, BarTop, BarWidth, BarHeight);
        draw.Fill(track, new Paint(Track));
        var done = track with { Width = Math.Max(BarHeight, BarWidth * Maths.Clamp01(progress)) };
        draw.Gradient(done, Ember.Darken(0.35f), Ember, horizontal: true);

        var phase = (float)(shown.Elapsed.TotalSeconds % GlintSeconds / GlintSeconds);
        var centre = done.X - GlintWidth / 2 + (done.Width + GlintWidth) * phase;
        var (left, right) = (Math.Max(done.X, centre - GlintWidth / 2), Math.Min(done.Right, centre + GlintWidth / 2));
        var (clear, bright) = (Color.White.WithAlpha(0), Color.White.WithAlpha(0.6f));
        if (centre > left)
            draw.Gradient(Rect.FromMinMax(new(left, done.Y), new(Math.Min(centre, right), done.Bottom)), clear, bright, true, true);
        if (right > centre)
            draw.Gradient(Rect.FromMinMax(new(Math.Max(centre, left), done.Y), new(right, done.Bottom)), bright, clear, true, true);
    }
}
