/*
 * Turns a motion or clip, written as layers from general to particular, into a ClipDraft. Reading
 * starts at the last layer that is not "none" and follows reuse, down to the layer beneath or
 * across to another motion or clip, until it meets keys. On the way back each layer retimes the
 * draft it got, lays its own settings over it and has the result checked. The drafts still hold
 * poses as written, which PoseReader later turns into channel values.
 */
namespace Cinderwake.Engine.Animation;

/// <summary>Reads motions and clips, following each to the keys that it reuses.</summary>
internal sealed class ClipReader(FigureSource source)
{
    private const int DeepestNesting = 32;

    // Stretching a clip may leave its last moment a rounding error past the end.
    private const float Slack = 1e-4f;

    public OrderedDictionary<string, Layers> Motions { get; } = source.Section("motions");
    public OrderedDictionary<string, Layers> Clips { get; } = source.Section("clips");

    public ClipDraft Read(Layers layers) => Read(layers, layers.FindLastIndex(layer => !Layers.IsRemoval(layer)), 0);

    /// <summary>
    /// Only names followed add to depth. Going down the layers ends by itself at index -1, but two
    /// motions that name each other would go round without end.
    /// </summary>
    private ClipDraft Read(Layers layers, int index, int depth)
    {
        if (index < 0)
            throw layers[0].Error("a clip needs 'keys' or a 'motion'");

        var clip = layers[index];
        if (depth > DeepestNesting)
            throw clip.Error("this motion is made from itself");
        // A "none" met here is passed over, so a motion that was removed can still be reused by
        // name from its lower layers.
        if (clip.IsScalar)
            return Layers.IsRemoval(clip) ? Read(layers, index - 1, depth) : Reused(clip, layers, index, depth);

        clip.Only("keys", "motion", "with", "length", "strike", "trail", "cycle", "fade", "events", "hitboxes");
        var strike = clip["strike"] is { } times ? ReadInterval(times) : (Interval?)null;
        var length = clip["length"]?.Float();
        ClipDraft draft;
        if (clip["keys"] is { } keys)
        {
            (float Time, Yaml)[] read = [.. keys.Entries.Select(key => (key.Key.Float(), key.Value))];
            // Times must rise strictly: 0, 0.2, 0.5 passes, while 0, 0.2, 0.2 fails.
            if (read is not [(0, _), ..] || read.Zip(read.Skip(1)).Any(pair => pair.Second.Time <= pair.First.Time))
                throw keys.Error("keys start at 0 and run forward in time");
            // Without 'length' the last key ends the clip. A lone key at 0 then gives length 0,
            // which Validated refuses.
            draft = new ClipDraft(read, length ?? read[^1].Time) { Strike = strike };
        }
        else
        {
            draft = clip["motion"] is { } motion ? Reused(motion, layers, index, depth) : Read(layers, index - 1, depth);
            // A new strike without a new length keeps the recovery as long as it was. A clip of 1
            // s with its strike at 0.4 to 0.6, given a strike at 0.2 to 0.3, keeps 0.4 s of
            // recovery and so lasts 0.7 s. The recovery is null when the draft has no strike, and
            // the old length then stands.
            var recovery = draft.Length - draft.Strike?.To;
            draft = draft.Retimed(strike, length ?? (strike?.To + recovery) ?? draft.Length);
        }

        // Amending comes after retiming, so times written in this layer are taken as they stand,
        // and only inherited ones are stretched.
        return Validated(Amended(draft, clip), clip);
    }

    private ClipDraft Reused(Yaml name, Layers user, int index, int depth)
    {
        // Motions are searched first, so a clip may reuse the motion that shares its name.
        var layers = Motions.GetValueOrDefault(name.Text()) ?? Clips.GetValueOrDefault(name.Text())
            ?? throw name.Error($"there is no motion or clip '{name.Text()}'");
        // An entry that names itself goes on from the layer beneath, which lets a figure's file
        // adjust the version in its rig. Another entry is read from its top layer.
        return Read(layers, layers == user ? index - 1 : layers.Count - 1, depth + 1);
    }

    /// <summary>
    /// Overlays pile up from layer to layer; the other settings replace what was inherited.
    /// </summary>
    private static ClipDraft Amended(ClipDraft draft, Yaml clip) => draft with
    {
        Overlays = clip["with"] is { } overlay ? [.. draft.Overlays, overlay] : draft.Overlays,
        Cycle = clip["cycle"]?.Bool() ?? draft.Cycle,
        Fade = clip["fade"]?.Float() ?? draft.Fade,
        Trails = clip["trail"] is { } trail ? ReadTrails(trail) : draft.Trails,
        Events = clip["events"] is { } events ? ReadEvents(events) : draft.Events,
        Hitboxes = clip["hitboxes"] is { } boxes ? [.. boxes.Items.Select(box => (LiveTime(box, draft.Strike), box))] : draft.Hitboxes,
    };

    private static ClipDraft Validated(ClipDraft draft, Yaml clip)
    {
        if (draft.Length <= 0)
            throw clip.Error("a clip needs a length: a second key, or 'length'");
        if (draft.Strike?.To >= draft.Length)
            throw clip.Error("the strike must end before the clip does");

        // Keys are in order, so the last stands for them all. Events and hit boxes may come from
        // another layer than the length, so they are checked against the final one.
        var latest = draft.Events.Select(raised => raised.Time)
            .Concat(draft.Hitboxes.Select(box => box.Live.To)).Append(draft.Keys[^1].Time).Max();
        return latest <= draft.Length + Slack ? draft : throw clip.Error($"something happens at {latest}, after the end at {draft.Length}");
    }

    private static Interval ReadInterval(Yaml times) => Between(times.Floats(2)[0], times.Floats(2)[1], times);

    private static Interval Between(float from, float to, Yaml place) =>
        from >= 0 && from < to ? new Interval(from, to) : throw place.Error("the second time must come after the first");

    private static Interval[]? ReadTrails(Yaml trail)
    {
        // True gives null, which leaves the trail to the strike, and false gives an empty array,
        // which means no trail.
        if (trail.IsScalar)
            return trail.Bool() ? null : [];
        return trail.Items is [{ IsScalar: true }, ..] ? [ReadInterval(trail)] : [.. trail.Items.Select(ReadInterval)];
    }

    private static Interval LiveTime(Yaml box, Interval? strike)
    {
        if (box.IsScalar && box.Text() != "blade")
            throw box.Error("expected 'blade' or { from, to, box }");

        var times = box.IsMap ? box.Only("from", "to", "box", "reach", "behind") : null;
        // Each end falls back to the strike by itself, so a box may give only 'to' and start with
        // the strike. The strike used is the retimed one.
        var from = times?["from"]?.Float() ?? strike?.From ?? throw box.Error("without a strike, a hit box needs 'from'");
        var to = times?["to"]?.Float() ?? strike?.To ?? throw box.Error("without a strike, a hit box needs 'to'");
        return Between(from, to, box);
    }

    private static ClipEvent[] ReadEvents(Yaml moments)
    {
        List<ClipEvent> events = [];
        foreach (var (moment, list) in moments.Entries)
        {
            // The count before this moment keeps a number from attaching itself to an event of an
            // earlier moment.
            var (time, before) = (moment.Float(), events.Count);
            if (time < 0)
                throw moment.Error("an event cannot come before the clip starts");

            foreach (var item in list.Items)
            {
                // A bare number fills both values of the event named just before it: "step"
                // followed by 2.5 gives Int 2, cut towards zero, and Float 2.5.
                if (item.IsMap)
                    events.Add(ReadEvent(time, item.Only("name", "int", "float", "text")));
                else if (!item.IsNumber)
                    events.Add(new ClipEvent(time, item.Text()));
                else if (events.Count > before)
                    events[^1] = events[^1] with { Int = (int)item.Float(), Float = item.Float() };
                else
                    throw item.Error("a number follows the name of its event");
            }
        }

        // The sort is stable, so events of the same moment stay in the order written.
        return [.. events.OrderBy(raised => raised.Time)];
    }

    private static ClipEvent ReadEvent(float time, Yaml item) =>
        new(time, item.Require("name").Text(), item["int"]?.Int() ?? 0, item["float"]?.Float() ?? 0, item["text"]?.Text() ?? "");
}
