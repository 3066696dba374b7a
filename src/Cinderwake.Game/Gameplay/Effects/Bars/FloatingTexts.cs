namespace Cinderwake.Game.Gameplay.Effects.Bars;

/// <summary>
/// Draws the latest floating texts from a fixed ring of slots. Each new text takes the nearest lane beside or above its point where,
/// all the way up, it keeps a clear space from every text in the air, so a crowd struck at once fans out in rows and columns and two
/// equal numbers side by side never read as one. A text whose way up would cross a health bar that shows waits just above the bar
/// until its own rise overtakes it, so a number never hides the drop it tells of and still comes to rest where it always has. In a
/// flood the oldest give way.
/// </summary>
public sealed class FloatingTexts : Renderer
{
    const int Capacity = 64;
    const float EdgeMargin = 0.08f;

    // The space kept clear between two texts side by side, as a share of the taller one's ink: about a digit's width; and between two
    // one above the other.
    const float GapShare = 0.75f;
    const float RowGapShare = 0.25f;

    // How much of a line's height its digits and capitals fill.
    const float InkShare = 0.75f;

    // How often a text's way up is looked at against another's, in ticks.
    const int Step = 3;

    // Lanes as columns beside the point struck, each the text's own width and gap along, and rows above it, each its height at its
    // fullest swell and a gap up. A column's small rise keeps a row of them from reading as one line.
    static readonly (int Column, int Row)[] Lanes =
        [.. from column in (int[])[0, 1, -1, 2, -2, 3, -3] from row in Enumerable.Range(0, 4) select (column, row)];

    static readonly float[] ColumnRise = [0, 0.3f, 0.15f, 0.45f, 0.3f, 0.1f, 0.4f];

    // Further aside than this, a text would seem to belong to another.
    const float Aside = 2.8f;

    readonly Entry[] entries = new Entry[Capacity];
    readonly TextLayout?[] layouts = new TextLayout[Capacity];
    readonly TextLayout measure = new();
    // The slots of the texts in the air that a new one may come near as it looks for its lane, how many ticks each has been up, where
    // it is drawn across, and how far apart across the two must be never to meet.
    readonly int[] inAir = new int[Capacity];
    readonly int[] inAirAge = new int[Capacity];
    readonly float[] inAirX = new float[Capacity];
    readonly float[] inAirReach = new float[Capacity];
    // The lanes of the text being placed, nearest first.
    readonly Vector2[] lanes = new Vector2[Lanes.Length];
    // For each lane, the lowest that the text's middle may be, to keep it above the bars its way up would cross.
    readonly float[] floors = new float[Lanes.Length];
    int next;

    // The bars that have shown since the texts last looked; the boxes of those that show, run together where they touch, as they
    // stand in the tick they were gathered in; and those boxes near the text being placed, lowest first.
    readonly List<HealthBarEffect> bars = [];
    readonly List<Rect> barBoxes = [];
    readonly List<Rect> nearBars = [];
    int barsGathered = -1;

    public FloatingTexts() => SortingOrder = DrawOrder.Labels;

    /// <summary>The texts now in the air, oldest first.</summary>
    public IEnumerable<(string Text, string Style)> Showing => entries[next..].Concat(entries[..next])
        .Where(entry => entry.Progress < 1)
        .Select(entry => (entry.Text, entry.Style!.Name));

    /// <summary>
    /// The boxes that the inks of the texts now in the air fill at their settled size, once their first swell is over, in world units.
    /// </summary>
    public IEnumerable<Rect> Boxes => entries.Where(entry => entry.Progress < 1).Select(entry =>
    {
        var centre = Place(entry).Position;
        return new Rect(centre.X - entry.Size.X / 2, centre.Y - entry.Size.Y / 2, entry.Size.X, entry.Size.Y);
    });

    public void Show(string text, Vector2 position, FloatingTextStyle style)
    {
        measure.Set(text, style.Text);
        var size = (new Vector2(measure.Size.X, measure.FontSize * InkShare) + new Vector2(2 * style.Text.Outline)) / Sprite.PixelsPerUnit;
        var (lane, floor) = FreeLane(position, size, style);
        entries[next] = new Entry(text, style, position, lane, floor, size, Time.Now);
        next = (next + 1) % Capacity;
    }

    /// <summary>Has the texts keep clear of a bar for as long as it shows.</summary>
    public void KeepClearOf(HealthBarEffect bar)
    {
        if (bar.KeptClearBy == this)
            return;
        bar.KeptClearBy = this;
        bars.Add(bar);
        if (barsGathered == Time.FrameCount && bar.IsShowing)
            AddBarBox(bar.Box);
    }

    // The nearest lane that keeps clear of every text in the air. When none does, the lane whose freshest rival is furthest gone, and
    // its rivals give way.
    (Vector2 Lane, float Floor) FreeLane(Vector2 position, Vector2 size, FloatingTextStyle style)
    {
        var lanes = NearestLanes(size, style);
        NearBars(position, size, style);
        for (var i = 0; i < lanes.Length; i++)
            floors[i] = nearBars.Count > 0 ? FloorOverBars(position, lanes[i], size, style) : float.MinValue;
        var (aside, above, floorTop) = (0f, 0f, float.MinValue);
        for (var i = 0; i < lanes.Length; i++)
            (aside, above, floorTop) = (MathF.Max(aside, MathF.Abs(lanes[i].X)), MathF.Max(above, lanes[i].Y), MathF.Max(floorTop, floors[i]));

        // Only the texts still in the air can be rivals, each as far gone as it is now, the freshest first; and of those, only the
        // ones that some lane comes near, across and up.
        var airborne = 0;
        var view = Camera.Main?.View;
        var (reach, way) = (size.X * style.Swell / 2, style.ByTick);
        for (var slot = next + Capacity - 1; slot >= next; slot--)
        {
            var i = slot % Capacity;
            ref readonly var entry = ref entries[i];
            if (entry.Progress >= 1) continue;
            var rivalWay = entry.Style!.ByTick;
            var age = Math.Min((int)MathF.Round((Time.Now - entry.Born) * Time.TicksPerSecond), rivalWay.Length - 1);
            var last = Math.Min(way.Length, rivalWay.Length - age) - 1;
            var (gap, rowGap) = (GapShare * MathF.Max(entry.Size.Y, size.Y), RowGapShare * MathF.Max(entry.Size.Y, size.Y));
            var reachY = (entry.Size.Y * entry.Style.Swell + size.Y * style.Swell) / 2 + rowGap;
            if (entry.Height(age) >= MathF.Max(position.Y + above + way[last].Rise, floorTop) + reachY
                || entry.Height(age + last) <= position.Y + way[0].Rise - reachY)
                continue;
            var x = InView(entry.Origin.X + entry.Lane.X, entry.Size.X, view);
            var reachX = entry.Size.X * entry.Style.Swell / 2 + reach + gap;
            if (MathF.Abs(x - position.X) >= aside + reachX + size.X / 2 + EdgeMargin)
                continue;
            (inAir[airborne], inAirAge[airborne], inAirX[airborne], inAirReach[airborne++]) = (i, age, x, reachX);
        }

        var (best, bestFloor, bestRival) = (Vector2.Zero, float.MinValue, float.MaxValue);
        for (var k = 0; k < lanes.Length; k++)
        {
            var (lane, floor) = (lanes[k], floors[k]);
            float rival = 0;
            var x = InView(position.X + lane.X, size.X, view);
            for (var i = 0; i < airborne; i++)
            {
                var apartX = MathF.Abs(inAirX[i] - x);
                if (apartX >= inAirReach[i]) continue;
                ref readonly var entry = ref entries[inAir[i]];
                if (!Meets(entry, inAirAge[i], apartX, position.Y + lane.Y, floor, size, style)) continue;
                rival = 1 - (float)inAirAge[i] / entry.Style!.ByTick.Length;
                break;
            }

            if (rival == 0) return (lane, floor);
            if (rival < bestRival) (best, bestFloor, bestRival) = (lane, floor, rival);
        }

        var bestX = InView(position.X + best.X, size.X, view);
        for (var i = 0; i < airborne; i++)
        {
            ref var entry = ref entries[inAir[i]];
            if (Meets(entry, inAirAge[i], MathF.Abs(inAirX[i] - bestX), position.Y + best.Y, bestFloor, size, style))
                entry = entry with { Born = float.MinValue };
        }

        return (best, bestFloor);
    }

    // The boxes of the bars that show near a text's point, lowest first. The bars are looked at once a tick, and those that no longer
    // show are let go; in a crowd their boxes run together into a few.
    void NearBars(Vector2 position, Vector2 size, FloatingTextStyle style)
    {
        if (barsGathered != Time.FrameCount)
        {
            barsGathered = Time.FrameCount;
            barBoxes.Clear();
            for (var i = bars.Count - 1; i >= 0; i--)
            {
                var bar = bars[i];
                if (bar.IsShowing && bar.KeptClearBy == this)
                {
                    AddBarBox(bar.Box);
                    continue;
                }

                if (bar.KeptClearBy == this)
                    bar.KeptClearBy = null;
                bars[i] = bars[^1];
                bars.RemoveAt(bars.Count - 1);
            }
        }

        nearBars.Clear();
        var reach = Aside + size.X * style.Swell / 2 + GapShare * size.Y;
        foreach (var box in barBoxes)
            if (box.Right > position.X - reach && box.Left < position.X + reach)
                nearBars.Add(box);
        if (nearBars.Count > 1)
            nearBars.Sort(LowestFirst);
    }

    // Runs a bar's box together with the first it touches, which is then looked at again against the rest.
    void AddBarBox(Rect box)
    {
        for (var i = 0; i < barBoxes.Count; i++)
        {
            if (!box.Inflate(BarTouch).Overlaps(barBoxes[i]))
                continue;
            box = box.Union(barBoxes[i]);
            barBoxes[i] = barBoxes[^1];
            barBoxes.RemoveAt(barBoxes.Count - 1);
            i = -1;
        }

        barBoxes.Add(box);
    }

    static readonly Comparer<Rect> LowestFirst = Comparer<Rect>.Create(static (a, b) => a.Y.CompareTo(b.Y));

    // Bars nearer than this run together: no text fits between them.
    const float BarTouch = 0.05f;

    // The lowest that a text's middle may be in a lane, so that it starts a row's gap above every bar its way up would cross and
    // waits there until its own rise overtakes that. The bars are taken lowest first, so one pass finds every bar that the way
    // crosses once it is raised over those below.
    float FloorOverBars(Vector2 position, Vector2 lane, Vector2 size, FloatingTextStyle style)
    {
        var way = style.ByTick;
        var (half, gap, rowGap) = (size * style.Swell / 2, GapShare * size.Y, RowGapShare * size.Y);
        var x = InView(position.X + lane.X, size.X, Camera.Main?.View);
        var (from, floor) = (position.Y + lane.Y, float.MinValue);
        foreach (var box in nearBars)
        {
            if (MathF.Abs(box.Center.X - x) >= box.Width / 2 + half.X + gap / 2)
                continue;
            var (bottom, top) = (MathF.Max(from + way[0].Rise, floor) - half.Y, MathF.Max(from + way[^1].Rise, floor) + half.Y);
            if (top <= box.Y - rowGap)
                break;
            if (bottom < box.Y + box.Height + rowGap)
                floor = box.Y + box.Height + rowGap + half.Y;
        }

        return floor;
    }

    Span<Vector2> NearestLanes(Vector2 size, FloatingTextStyle style)
    {
        var (across, up) = (size.X + GapShare * size.Y, size.Y * style.Swell + RowGapShare * size.Y);
        var count = 0;
        foreach (var (column, row) in Lanes)
        {
            if (Math.Abs(column) * across > Aside) continue;
            var lane = new Vector2(column * across, row * up + ColumnRise[column > 0 ? 2 * column - 1 : -2 * column]);
            var at = count++;
            for (; at > 0 && lanes[at - 1].LengthSquared() > lane.LengthSquared(); at--)
                lanes[at] = lanes[at - 1];
            lanes[at] = lane;
        }

        return lanes.AsSpan(0, count);
    }

    // Whether a new text a distance across from one in the air, starting at a height, would come too near it at any moment that both
    // are up. Both rise along their style's curve and swell as it says.
    static bool Meets(in Entry rival, int rivalAge, float apartX, float y, float floor, Vector2 size, FloatingTextStyle style)
    {
        var rivalStyle = rival.Style!;
        var (gap, rowGap) = (GapShare * MathF.Max(rival.Size.Y, size.Y), RowGapShare * MathF.Max(rival.Size.Y, size.Y));
        if (apartX >= (rival.Size.X * rivalStyle.Swell + size.X * style.Swell) / 2 + gap)
            return false;

        // Each only rises, so two whose ways up lie apart all the while both are up never meet.
        var (rivalWay, way) = (rivalStyle.ByTick, style.ByTick);
        var reach = (rival.Size.Y * rivalStyle.Swell + size.Y * style.Swell) / 2 + rowGap;
        var last = Math.Min(way.Length, rivalWay.Length - rivalAge) - 1;
        if (rival.Height(rivalAge) >= MathF.Max(y + way[last].Rise, floor) + reach
            || rival.Height(rivalAge + last) <= MathF.Max(y + way[0].Rise, floor) - reach)
            return false;

        var below = 0f;
        for (var age = 0; age < way.Length && rivalAge + age < rivalWay.Length; age += Step)
        {
            var ((_, rivalScale), (rise, scale)) = (rivalWay[rivalAge + age], way[age]);
            var apartY = rival.Height(rivalAge + age) - MathF.Max(y + rise, floor);
            var beside = apartX < (rival.Size.X * rivalScale + size.X * scale) / 2 + gap;
            // Between two looks, one may have passed the other.
            if (beside && (MathF.Abs(apartY) < (rival.Size.Y * rivalScale + size.Y * scale) / 2 + rowGap || below * apartY < 0))
                return true;
            below = apartY;
        }

        return false;
    }

    // Where a text's middle is drawn across, once it slides inside the view.
    static float InView(float x, float width, Rect? view)
    {
        if (view is not { } sight) return x;
        var room = width / 2 + EdgeMargin;
        return IntoView(x, sight.Min.X, sight.Max.X, room, room);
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
        position.Y = MathF.Max(position.Y, entry.Floor);
        var scale = entry.Style.Scale.Evaluate(entry.Progress);
        if (Camera.Main is { } camera)
        {
            var (view, room) = (camera.View, entry.Size * scale / 2 + new Vector2(EdgeMargin));
            position = new(IntoView(position.X, view.Min.X, view.Max.X, room.X, room.X),
                IntoView(position.Y, view.Min.Y, view.Max.Y, room.Y, room.Y + Math.Max(0, rise)));
        }

        return (UnderSigns(position, entry.Origin.Y, entry.Size * scale / 2), scale);
    }

    // A line of advice is there to be read: a text struck below one that shows stops rising just under its plate, as it does at the
    // top of the view, rather than be drawn over its words.
    static Vector2 UnderSigns(Vector2 position, float struckAt, Vector2 half)
    {
        foreach (var sign in HintSign.Standing)
        {
            if (!sign.IsShown) continue;
            // The world's heights grow upwards, so the plate's lower edge is its least.
            var (plate, underside) = (sign.Plate, sign.Plate.Min.Y);
            if (struckAt >= underside || position.X + half.X <= plate.Left || position.X - half.X >= plate.Right) continue;
            position.Y = MathF.Min(position.Y, underside - EdgeMargin - half.Y);
        }

        return position;
    }

    static float IntoView(float at, float min, float max, float room, float reach) =>
        max - min < 2 * room ? at : at + Math.Clamp(Math.Clamp(at, min + room, max - room) - at, -reach, reach);

    /// <param name="Floor">The lowest that its middle may be, to keep it above the bars it would cross.</param>
    /// <param name="Size">The box of its ink at its settled size, outline and all.</param>
    readonly record struct Entry(string Text, FloatingTextStyle? Style, Vector2 Origin, Vector2 Lane, float Floor, Vector2 Size, float Born)
    {
        public float Progress => Style is null ? 1 : (Time.Now - Born) / Style.Life;

        /// <summary>Where its middle stands, before the view moves it, a number of ticks into its life.</summary>
        public float Height(int age) => MathF.Max(Origin.Y + Lane.Y + Style!.ByTick[age].Rise, Floor);
    }
}
