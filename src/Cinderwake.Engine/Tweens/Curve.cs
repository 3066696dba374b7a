namespace Cinderwake.Engine.Tweens;

/// <summary>A value at a time, reached from the key before it along <paramref name="Ease"/>.</summary>
public readonly record struct CurveKey(float Time, float Value, Ease Ease = Ease.Linear);

/// <summary>A value over time through keys in rising order; it holds its end values outside them.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    public IReadOnlyList<CurveKey> Keys => keys;

    public float Duration => keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    /// <summary>From one value at time 0 to another at time 1.</summary>
    public static Curve Between(float from, float to, Ease ease = Ease.Linear) => new(new(0, from), new(1, to, ease));

    /// <summary>Reads <c>3</c>, <c>[0, 1, 0]</c> (evenly over 0..1) or <c>{ 0: 0, 0.2: [1, out_cubic], 1: 0 }</c>.</summary>
    public static Curve Read(Yaml yaml)
    {
        CurveKey[] keys = yaml.IsMap
            ? [.. yaml.Entries.Select(entry => ReadKey(entry.Key.Float(), entry.Value)).OrderBy(key => key.Time)]
            : [.. yaml.Items.Select((item, i) => ReadKey(i / Math.Max(yaml.Items.Count - 1f, 1), item))];
        return keys.Length > 0 ? new(keys) : throw yaml.Error("a curve needs at least one key");
    }

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time) continue;
            (CurveKey from, CurveKey to) = (keys[i - 1], keys[i]);
            return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }

        return keys[^1].Value;
    }

    private static CurveKey ReadKey(float time, Yaml value) => value.Items switch
    {
        [var number] => new(time, number.Float()),
        [var number, var ease] => new(time, number.Float(), ease.Enum<Ease>()),
        _ => throw value.Error("expected a value or [value, ease]"),
    };
}
