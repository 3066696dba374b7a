namespace Cinderwake.Game.Gameplay.Effects.Bars;

/// <summary>
/// Draws the latest floating texts from a fixed ring of slots. Texts rise along one curve, so two that stand side by side never
/// cross: each new text takes the nearest column beside its point that no text in the air holds, and in a flood the oldest give way.
/// </summary>
public sealed class FloatingTexts : Renderer
{
    const int Capacity = 64;
    const float Gap = 0.12f;
    const float EdgeMargin = 0.08f;

    // Texts whose points stand further apart than this, one above the other, never meet as they rise.
    const float RiseReach = 2.6f;

    // Offsets from the point struck, nearest first; the small rises keep a row of them from reading as one line.
    static readonly Vector2[] Lanes =
        [new(0, 0), new(0.9f, 0.3f), new(-0.9f, 0.15f), new(1.8f, 0.45f), new(-1.8f, 0.3f), new(2.7f, 0.1f), new(-2.7f, 0.4f)];

    readonly Entry[] entries = new Entry[Capacity];
    readonly TextLayout?[] layouts = new TextLayout[Capacity];
    readonly TextLayout measure = new();
    // The slots of the texts in the air as a new one looks for its lane, and how far gone each is.
    readonly int[] inAir = new int[Capacity];
    readonly float[] inAirProgress = new float[Capacity];
    int next;

    public FloatingTexts() => SortingOrder = DrawOrder.Labels;

    /// <summary>The texts now in the air, oldest first.</summary>
    public IEnumerable<(string Text, string Style)> Showing => entries[next..].Concat(entries[..next])
        .Where(entry => entry.Progress < 1)
        .Select(entry => (entry.Text, entry.Style!.Name));

    /// <summary>The boxes that the texts now in the air fill at their settled size, once their first swell is over, in world units.</summary>
    public IEnumerable<Rect> Boxes => entries.Where(entry => entry.Progress < 1).Select(entry =>
    {
        var centre = Place(entry).Position;
        return new Rect(centre.X - entry.Size.X / 2, centre.Y - entry.Size.Y / 2, entry.Size.X, entry.Size.Y);
    });

    public void Show(string text, Vector2 position, FloatingTextStyle style)
    {
        measure.Set(text, style.Text);
        var size = measure.Size / Sprite.PixelsPerUnit;
        entries[next] = new Entry(text, style, position, FreeLane(position, size.X), size, Time.Now);
        next = (next + 1) % Capacity;
    }

    // The nearest lane whose column is clear. When none is, the lane whose freshest rival is furthest gone, and its rivals give way.
    Vector2 FreeLane(Vector2 position, float width)
    {
        // Only the texts still in the air can be rivals, each as far gone as it is now.
        var airborne = 0;
        for (var i = 0; i < Capacity; i++)
        {
            if (entries[i].Progress is < 1 and var progress)
                (inAir[airborne], inAirProgress[airborne++]) = (i, progress);
        }

        var (best, bestRival) = (Lanes[0], float.MaxValue);
        foreach (var lane in Lanes)
        {
            float rival = 0;
            for (var i = 0; i < airborne; i++)
            {
                if (Crosses(entries[inAir[i]], position + lane, width))
                    rival = MathF.Max(rival, 1 - inAirProgress[i]);
            }

            if (rival == 0) return lane;
            if (rival < bestRival) (best, bestRival) = (lane, rival);
        }

        for (var i = 0; i < airborne; i++)
        {
            ref var entry = ref entries[inAir[i]];
            if (Crosses(entry, position + best, width))
                entry = entry with { Born = float.MinValue };
        }

        return best;
    }

    // For a text in the air.
    static bool Crosses(in Entry entry, Vector2 place, float width)
    {
        var apart = entry.Origin + entry.Lane - place;
        return MathF.Abs(apart.Y) < RiseReach && MathF.Abs(apart.X) < (entry.Size.X + width) / 2 + Gap;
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
            var (position, scale) = Place(entry);
            draw.PushTransform(Sprite.ToWorld * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(position));
            draw.Text(layout, Vector2.Zero, Color.White.WithAlpha(style.Alpha.Evaluate(progress)));
            draw.PopTransform();
        }
    }

    // A text whose point is in sight slides inside the view rather than be cut by its edge, and stops rising at its top; a text
    // whose point is out of sight leaves with it.
    static (Vector2 Position, float Scale) Place(in Entry entry)
    {
        var rise = entry.Style!.Rise.Evaluate(entry.Progress);
        var position = entry.Origin + entry.Lane + new Vector2(0, rise);
        var scale = entry.Style.Scale.Evaluate(entry.Progress);
        if (Camera.Main is { } camera)
        {
            var (view, room) = (camera.View, entry.Size * scale / 2 + new Vector2(EdgeMargin));
            position = new(IntoView(position.X, view.Min.X, view.Max.X, room.X, room.X),
                IntoView(position.Y, view.Min.Y, view.Max.Y, room.Y, room.Y + Math.Max(0, rise)));
        }

        return (position, scale);
    }

    static float IntoView(float at, float min, float max, float room, float reach) =>
        max - min < 2 * room ? at : at + Math.Clamp(Math.Clamp(at, min + room, max - room) - at, -reach, reach);

    readonly record struct Entry(string Text, FloatingTextStyle? Style, Vector2 Origin, Vector2 Lane, Vector2 Size, float Born)
    {
        public float Progress => Style is null ? 1 : (Time.Now - Born) / Style.Life;
    }
}
