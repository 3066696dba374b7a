/*
 * Makes one shot for each YAML file of effects and captures it in pages of up to eight. A page is
 * a node tree: Show gives every effect a strip with a caption and three copies, each advanced to a
 * different moment. The sheet is destroyed after its capture so that it does not show behind the
 * next one.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>Contact sheets of content/effects, one set for each file: every effect at three moments, at half its size in play.</summary>
public sealed class EffectShots : IShotSource
{
    const int Columns = 2;
    const int Rows = 4;
    static readonly float[] Moments = [0.15f, 0.4f, 0.7f];
    static readonly Vector2 Cell = new(5.9f, 5);
    /// <summary>
    /// Six cells across and four down: 35.4 by 20 units.
    /// </summary>
    static readonly Vector2 Page = Cell * new Vector2(Columns * Moments.Length, Rows);

    /// <summary>
    /// The folder and extension are cut from the shot's name and slashes become dashes:
    /// effects/a/b.yaml gives effects-a-b.
    /// </summary>
    public IEnumerable<Shot> Shots() => ContentFiles.List("effects", ".yaml").Select(file =>
        new Shot($"effects-{file["effects/".Length..^".yaml".Length].Replace('/', '-')}", stage =>
        {
            stage.Look(Page.X / 2, Page.Y / 2, Page.Y / 2);
            foreach (var (index, names) in Yaml.Load(file).Entries.Select(entry => entry.Key.Text()).Chunk(Columns * Rows).Index())
            {
                var sheet = Node.Create("Sheet").With(new Dusk { SortingOrder = DrawOrder.Backdrop });
                // Rows fill from the top while y grows upward: slot 3 lands at cell (3, 2), which
                // is (17.7, 10).
                foreach (var (slot, name) in names.Index())
                    Show(sheet.AddChild(name, Cell * new Vector2(slot % Columns * Moments.Length, Rows - 1 - slot / Columns)));
                stage.Capture($"{index + 1}");
                sheet.DestroyNow();
            }
        }));

    static void Show(Node strip)
    {
        var caption = new TextRenderer { Text = strip.Name, Style = TextRenderer.DefaultStyle with { Align = TextAlign.Left } };
        strip.AddChild("Caption", new Vector2(0.2f, Cell.Y - 0.4f)).Add(caption);
        foreach (var (index, moment) in Moments.Index())
        {
            var particles = strip.AddChild(Vfx.Create(strip.Name).At(Cell.X * (index + 0.5f), Cell.Y * 0.4f)).Require<ParticleSystem>();
            // A loop is shown 2 seconds further in, so 0.4 means 2.4 seconds; otherwise the moment
            // is a fraction, and 0.4 of a 1.5 second effect is 0.6.
            particles.Advance(particles.Effect.Loops ? 2 + moment : particles.Effect.Duration * moment);
        }
    }

    /// <summary>A band of evening sky behind each row, light and dark as in a battle.</summary>
    sealed class Dusk : Renderer
    {
        protected override void Draw(DrawList draw)
        {
            for (var row = 0; row < Rows; row++)
                draw.Gradient(new Rect(-1, row * Cell.Y, Page.X + 2, Cell.Y), Color.Hex("#8f4a62"), Color.Hex("#2e2050"));
        }
    }
}
