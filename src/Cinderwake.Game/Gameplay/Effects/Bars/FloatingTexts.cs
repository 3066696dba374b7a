namespace Cinderwake.Game.Gameplay.Effects.Bars;

/// <summary>Draws the latest floating texts from a fixed ring of slots; in a flood the oldest give way.</summary>
public sealed class FloatingTexts : Renderer
{
    const int Capacity = 64;
    const float CrowdSeconds = 0.45f;
    const float CrowdDistance = 1.4f;

    // Where a text goes when that many fresh ones are already near it.
    static readonly Vector2[] Lanes = [new(0, 0), new(0.5f, 0.6f), new(-0.5f, 1.15f), new(0.4f, 1.7f), new(-1.3f, 0.1f), new(1.4f, 0)];

    readonly Entry[] entries = new Entry[Capacity];
    readonly TextLayout?[] layouts = new TextLayout[Capacity];
    int next;

    public FloatingTexts() => SortingOrder = DrawOrder.Labels;

    /// <summary>The texts now in the air, oldest first.</summary>
    public IEnumerable<(string Text, string Style)> Showing => entries[next..].Concat(entries[..next])
        .Where(entry => entry.Progress < 1)
        .Select(entry => (entry.Text, entry.Style!.Name));

    public void Show(string text, Vector2 position, FloatingTextStyle style)
    {
        var crowd = 0;
        foreach (var entry in entries)
        {
            if (entry.Style is not null && Time.Now - entry.Born < CrowdSeconds && Vector2.Distance(entry.Origin, position) < CrowdDistance)
                crowd++;
        }

        entries[next] = new Entry(text, style, position, Lanes[crowd % Lanes.Length], Time.Now);
        next = (next + 1) % Capacity;
    }

    protected override void Draw(DrawList draw)
    {
        for (var i = 0; i < Capacity; i++)
        {
            var slot = (next + i) % Capacity;
            if (entries[slot] is not { Progress: < 1 and var progress, Style: { } style } entry)
                continue;

            var layout = layouts[slot] ??= new TextLayout();
            layout.Set(entry.Text, style.Text);
            var position = entry.Origin + entry.Lane + new Vector2(0, style.Rise.Evaluate(progress));
            var scale = Matrix3x2.CreateScale(style.Scale.Evaluate(progress));
            draw.PushTransform(Sprite.ToWorld * scale * Matrix3x2.CreateTranslation(position));
            draw.Text(layout, Vector2.Zero, Color.White.WithAlpha(style.Alpha.Evaluate(progress)));
            draw.PopTransform();
        }
    }

    readonly record struct Entry(string Text, FloatingTextStyle? Style, Vector2 Origin, Vector2 Lane, float Born)
    {
        public float Progress => Style is null ? 1 : (Time.Now - Born) / Style.Life;
    }
}
