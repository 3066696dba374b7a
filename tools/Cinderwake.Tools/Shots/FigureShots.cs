/*
 * Draws reference sheets of figures by posing skeletons directly, without starting a game.
 * DrawUnit composes a figure's main page and its skins, and DrawPages lays out whichever clips its
 * predicate picks, ten to a page. Both reach DrawClip, which takes its moments from TimesOf, and
 * DrawFrame, which builds, advances, draws and destroys one node for each pose. Page coordinates
 * grow downward, so DrawFrame flips the figure.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>
/// Contact sheets of every figure: <c>unit-NAME</c> shows it large with its skins and own clips, <c>base-NAME</c> the clips that
/// it has from its rig, and <c>motions-NAME</c> the rig's library on the model figures.
/// </summary>
public sealed class FigureShots : IShotSource
{
    const int Frames = 6;
    const int Columns = 2;
    const int Rows = 5;
    /// <summary>
    /// Longest step by which a pose is advanced, and the margin taken off the end of a hit box or
    /// trail to land while it still lasts.
    /// </summary>
    const float Tick = 1f / 120;
    static readonly string[] Models = ["cedric", "goblin", "warg"];
    static readonly string[] Everyday = ["move", "get_hurt", "die"];
    static readonly TextStyle Title = new() { Size = 14, Rich = false, Outline = 2, Color = Color.Hex("#f3e9d2") };
    static readonly TextStyle Note = Title with { Size = 11, Align = TextAlign.Center, Color = Color.Hex("#cfc6e6") };
    static readonly Color HitboxColor = Color.Hex("#6cff8a");
    static readonly Vector2 Page = Display.ReferenceSize;

    public IEnumerable<Shot> Shots()
    {
        foreach (var name in Figures.Names)
        {
            yield return new Shot($"unit-{name}", stage => DrawUnit(stage, Figures.Get(name)));
            yield return new Shot($"base-{name}", stage => DrawPages(stage, Figures.Get(name), clip => clip.FromRig, firstPage: 1));
        }

        // Only library clips that the plain figure lacks are wanted here, since the others already
        // appear on its unit and base sheets.
        foreach (var name in Models)
        {
            yield return new Shot($"motions-{name}", stage =>
                DrawPages(stage, Figures.WithLibrary(name), clip => Figures.Get(name).FindClip(clip.Name) == null, firstPage: 1));
        }
    }

    static void DrawUnit(ShotStage stage, Figure figure)
    {
        var own = figure.Clips.Where(clip => !clip.FromRig).ToArray();
        // At most four clips, the figure's own first. Union drops an everyday clip that is already
        // among them, and OfType drops the nulls of names the figure has no clip for.
        var first = own.Union(Everyday.Select(figure.FindClip).OfType<Clip>()).Take(2 * Columns).ToArray();
        stage.Draw(draw =>
        {
            Backdrop(draw);
            // Prefers an own clip with a hit box, then any own clip, then the rest pose, so a
            // figure without clips of its own still gets a line-up.
            DrawLineUp(draw, figure, own.FirstOrDefault(clip => clip.Hitboxes.Count > 0) ?? own.FirstOrDefault() ?? figure.Rest);
            // These take cells 6 to 9, the two bottom rows, and leave the space above to the
            // line-up.
            foreach (var (index, clip) in first.Index())
                DrawClip(draw, figure, clip, Cell(index + (Rows - 2) * Columns));
        });
        DrawPages(stage, figure, clip => !clip.FromRig && !first.Contains(clip), firstPage: 2);

        // A skin without palette, pieces or art file is left out.
        var skins = figure.Wardrobe.Skins.Where(skin => skin.Palette != null || skin.Pieces.Count > 0 || skin.ArtFile != null);
        foreach (var (page, group) in skins.Chunk(18).Index())
            stage.Draw(draw => DrawSkins(draw, figure, group), $"skins{page + 1}");
    }

    static void DrawPages(ShotStage stage, Figure figure, Func<Clip, bool> wanted, int firstPage)
    {
        // The first page gets an empty name when firstPage is 1 and the next is "2". DrawUnit
        // passes 2 because it has already drawn the unnamed page. No matching clip means no page.
        foreach (var (index, clips) in figure.Clips.Where(wanted).Chunk(Columns * Rows).Index())
        {
            stage.Draw(draw =>
            {
                Backdrop(draw);
                foreach (var (place, clip) in clips.Index())
                    DrawClip(draw, figure, clip, Cell(place));
            }, index + firstPage == 1 ? "" : $"{index + firstPage}");
        }
    }

    static void Backdrop(DrawList draw) => draw.Gradient(new Rect(Vector2.Zero, Page), Color.Hex("#4a3f6b"), Color.Hex("#3a3152"));

    /// <summary>
    /// Cells run left to right, then down: index 7 is column 1, row 3, both counted from 0.
    /// </summary>
    static Rect Cell(int index)
    {
        var size = Page / new Vector2(Columns, Rows);
        return new Rect(size * new Vector2(index % Columns, index / Columns), size);
    }

    static void DrawLineUp(DrawList draw, Figure figure, Clip clip)
    {
        // The smaller ratio keeps the figure within 230 in height and its shadow within 280 in
        // width: 2 tall with a shadow 4 wide gives the lesser of 115 and 70, so 70.
        var (floor, zoom) = (Cell((Rows - 2) * Columns).Top - 24, MathF.Min(230 / figure.Height, 280 / figure.ShadowWidth));
        var strike = clip.Hitboxes.FirstOrDefault();
        DrawFrame(draw, figure, figure.Rest, 0, new Vector2(170, floor), zoom);
        // The subtraction binds before the ??, so a clip without a hit box gives null and falls
        // back to 30% of its duration. With one, this pose is a tick before the hit box opens and
        // the next a tick before it closes.
        DrawFrame(draw, figure, clip, strike?.From - Tick ?? clip.Duration * 0.3f, new Vector2(590, floor), zoom);
        DrawFrame(draw, figure, clip, strike?.To - Tick ?? clip.Duration * 0.6f, new Vector2(900, floor), zoom);
        draw.Sprite(figure.Portrait(), new Rect(1170, 10, 100, 100).Fit(figure.Portrait().Size), Color.White);
        draw.Text(FormattableString.Invariant($"{figure.Name}, {figure.Height:0.0} tall"), new Vector2(10, 18), Title with { Size = 20 });
    }

    static void DrawSkins(DrawList draw, Figure figure, Skin[] skins)
    {
        Backdrop(draw);
        foreach (var (index, skin) in skins.Index())
        {
            // Six columns by three rows hold the 18 skins of a page; index 7 has its feet at 1.42
            // sixths across and 1.88 thirds down.
            var feet = new Vector2(index % 6 + 0.42f, index / 6 + 0.88f) * Page / new Vector2(6, 3);
            DrawFrame(draw, figure, figure.Rest, 0, feet, 165 / figure.Height, skin.Name);
            draw.Text(skin.Name, feet + new Vector2(0, 16), Note);
        }
    }

    static void DrawClip(DrawList draw, Figure figure, Clip clip, Rect cell)
    {
        var floor = cell.Bottom - 18;
        var zoom = MathF.Min(80 / figure.Height, 90 / figure.ShadowWidth);
        draw.Fill(new Rect(cell.X + 4, floor, cell.Width - 8, 16), Color.Hex("#14101f66"));
        var times = TimesOf(clip);
        for (var i = 0; i < times.Length; i++)
        {
            var feet = new Vector2(cell.X + (i + 0.5f) * (cell.Width - 30) / Frames, floor);
            DrawFrame(draw, figure, clip, times[i], feet, zoom);
            draw.Text(FormattableString.Invariant($"{times[i]:0.00}"), feet + new Vector2(0, 8), Note);
        }

        var events = clip.Events.Select(raised => FormattableString.Invariant($"{raised.Time:0.##} {raised.Name}"));
        var caption = new TextLayout($"{clip.Name}    {string.Join(", ", events)}", Title with { MinSize = 8 }, cell.Width - 16);
        draw.Text(caption, new Rect(cell.X + 8, cell.Y + 2, cell.Width - 16, 18));
    }

    // The moments that tell most: late in each hit box or trail, then the keys, then whatever is farthest from those.
    static float[] TimesOf(Clip clip)
    {
        var strikes = clip.Hitboxes.Select(box => box.To - Tick).Concat(clip.Trails.Select(trail => trail.To - Tick));
        // Strikes may fill only half of the six frames, so that the rest of the motion is shown
        // too.
        List<float> times = [.. strikes.Distinct().Take(Frames / 2)];
        var evenly = Enumerable.Range(0, 21).Select(step => clip.Duration * step / 20);
        // The inner key times go first, and the 21 even steps fill only the places they leave.
        foreach (var candidates in new[] { clip.Motion.KeyTimes.Skip(1).SkipLast(1).ToArray(), evenly.ToArray() })
        {
            // Each round adds the candidate farthest from its nearest chosen time, until six are
            // chosen or the rest lie within two ticks of one. With 0.2 chosen and 0.3, 0.6 and 0.9
            // on offer, 0.9 goes in first and then 0.6, whose gap of 0.3 beats 0.1.
            while (times.Count < Frames && candidates.Any(time => Gap(time) > 2 * Tick))
                times.Add(candidates.MaxBy(Gap));
        }

        return [.. times.Order()];

        // With nothing chosen yet the candidates tie at 1, so the first of them is taken.
        float Gap(float time) => times.Count == 0 ? 1 : times.Min(chosen => MathF.Abs(chosen - time));
    }

    static void DrawFrame(DrawList draw, Figure figure, Clip clip, float time, Vector2 feet, float zoom, string skin = "")
    {
        var node = Node.Create(figure.Name);
        var skeleton = Skeleton.AddTo(node, figure);
        skeleton.SetSkin(skin);
        skeleton.Set(0, clip.Name);
        // Rounding up keeps each step within a tick while the steps add up to the time: 0.02
        // seconds is 2.4 ticks, so three steps. At time 0 the loop does not run, and nothing is
        // divided by zero.
        var steps = Maths.CeilToInt(time / Tick);
        for (var step = 0; step < steps; step++)
            skeleton.Advance(time / steps);

        // The negative y scale turns the figure's upward axis to the page's downward one, about
        // its feet.
        draw.PushTransform(Matrix3x2.CreateScale(zoom, -zoom) * Matrix3x2.CreateTranslation(feet));
        Renderer.DrawTree(draw, node);
        // Drawn under the same transform, so the width is divided by the zoom to stay 1.5 on the
        // page.
        foreach (var hitbox in skeleton.Hitboxes.Where(hitbox => hitbox.Enabled))
            draw.Outline(Rect.FromMinMax(hitbox.Min, hitbox.Max), 1.5f / zoom, HitboxColor);
        draw.PopTransform();
        node.DestroyNow();
    }
}
