namespace Cinderwake.Engine.Animation;

/// <summary>One pose of a motion.</summary>
/// <param name="Shown">For each slot, the variant of its piece to show, or null for the piece itself.</param>
/// <param name="Ease">How the pose is approached; without one the motion flows smoothly through it.</param>
internal sealed record MotionKey(float Time, float[] Values, string?[] Shown, Ease? Ease);

/// <summary>The curve through a clip's poses.</summary>
public sealed class Motion
{
    // A foot that moves between two planted poses lifts by this share of the distance, so that it steps and does not slide.
    private const float StepLift = 0.2f;
    private const float ShortestStep = 8;

    private readonly Rig rig;
    private readonly MotionKey[] keys;
    private readonly float[][] slopes;
    private readonly bool[] posed;
    private readonly bool cycle;

    internal Motion(Rig rig, MotionKey[] keys, bool[] posed, float duration, bool cycle)
    {
        this.rig = rig;
        this.keys = keys;
        this.posed = posed;
        this.cycle = cycle;
        Duration = duration;
        KeyTimes = Array.ConvertAll(keys, key => key.Time);
        slopes = new float[keys.Length][];
        for (var key = 0; key < keys.Length; key++)
            slopes[key] = SlopesAt(key);
    }

    public float Duration { get; }
    public IReadOnlyList<float> KeyTimes { get; }

    /// <summary>Writes the channels that this motion poses, and leaves the others as they are.</summary>
    internal void Sample(float time, Span<float> values) => Sample(time, values, null);

    /// <summary>Like <see cref="Sample(float, Span{float})"/>, but writing only the channels given, when some are.</summary>
    internal void Sample(float time, Span<float> values, int[]? only)
    {
        var index = KeyBefore(time);
        var next = Math.Min(index + 1, keys.Length - 1);
        var (from, to) = (keys[index], keys[next]);
        var span = to.Time - from.Time;
        var t = span > 0 ? Math.Clamp((time - from.Time) / span, 0, 1) : 0;

        var blend = to.Ease is { } ease ? ease.At(t) : t * t * (3 - 2 * t);
        var leaving = to.Ease == null ? t * (1 - t) * (1 - t) * span : 0;
        var arriving = to.Ease == null ? t * t * (t - 1) * span : 0;
        var (fromSlopes, toSlopes) = (slopes[index], slopes[next]);
        var (fromValues, toValues) = (from.Values, to.Values);
        if (only == null)
        {
            for (var i = 0; i < values.Length; i++)
            {
                if (posed[i])
                    values[i] = float.Lerp(fromValues[i], toValues[i], blend) + fromSlopes[i] * leaving + toSlopes[i] * arriving;
            }
        }
        else
        {
            foreach (var i in only)
            {
                if (posed[i])
                    values[i] = float.Lerp(fromValues[i], toValues[i], blend) + fromSlopes[i] * leaving + toSlopes[i] * arriving;
            }
        }

        if (!cycle)
            LiftSteppingFoot(from.Values, to.Values, Math.Clamp(blend, 0, 1), values);
    }

    /// <summary>Every variant of a piece that some key shows.</summary>
    internal IEnumerable<(int Slot, string? Variant)> Variants => keys.SelectMany(key => key.Shown.Index());

    /// <summary>The channels of every pose, which the curve between them never goes beyond.</summary>
    internal IEnumerable<float[]> KeyValues => keys.Select(key => key.Values);

    internal string?[] ShownAt(float time) => keys[KeyBefore(time)].Shown;

    private int KeyBefore(float time)
    {
        var index = 0;
        while (index + 1 < keys.Length && keys[index + 1].Time <= time)
            index++;
        return index;
    }

    private void LiftSteppingFoot(float[] from, float[] to, float progress, Span<float> values)
    {
        var (longest, stepping) = (ShortestStep, -1);
        for (var limb = 0; limb < rig.Limbs.Length; limb++)
        {
            var channel = rig.LimbChannel(limb);
            var planted = rig.Limbs[limb].Kind == LimbKind.Foot && from[channel + Rig.Y] == 0 && to[channel + Rig.Y] == 0;
            var distance = MathF.Abs(to[channel + Rig.X] - from[channel + Rig.X]);
            if (planted && distance > longest)
                (longest, stepping) = (distance, channel);
        }

        if (stepping >= 0)
            values[stepping + Rig.Y] += longest * StepLift * 4 * progress * (1 - progress);
    }

    // Harmonic-mean slopes never overshoot a key, which keeps feet above the floor and holds still.
    private float[] SlopesAt(int key)
    {
        var result = new float[posed.Length];
        var last = keys.Length - 1;
        if (last == 0 || (!cycle && (key == 0 || key == last)))
            return result;

        var before = key == 0 ? last - 1 : key - 1;
        var after = key == last ? 0 : key;
        for (var i = 0; i < result.Length; i++)
        {
            var (into, onward) = (Rate(before, i), Rate(after, i));
            result[i] = into * onward > 0 ? 2 * into * onward / (into + onward) : 0;
        }

        return result;
    }

    private float Rate(int key, int channel) =>
        (keys[key + 1].Values[channel] - keys[key].Values[channel]) / (keys[key + 1].Time - keys[key].Time);
}
