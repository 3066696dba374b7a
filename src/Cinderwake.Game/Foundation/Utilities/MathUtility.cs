namespace Cinderwake.Game.Foundation.Utilities;

/// <summary>The random draws, rounding and distance tests of units and skills.</summary>
public static partial class MathUtility
{
    /// <summary>Height differences below this (steps, slopes) do not count as distance.</summary>
    const float IgnoredHeight = 0.15f;

    public static float Value => Rng.Value;
    public static bool BoolValue => GetBool();

    /// <summary>The maximum is left out, unlike in <see cref="UIUtility.GetRandom(int, int)"/>.</summary>
    public static int Random(int min, int max) => Rng.Range(min, max);

    public static float Random(float min, float max, int digits = -1) => Round(Rng.Range(min, max), digits);

    /// <summary>One of the eleven evenly spaced values from the minimum to the maximum.</summary>
    public static float Random10(float min, float max, int digits = -1) => Round(min + Rng.Range(0, 11) / 10f * (max - min), digits);

    /// <summary>Rounds halves to even; -1 digits leaves the value alone.</summary>
    public static float Round(float value, int digits) => digits == -1 ? value : (float)Math.Round((double)value, digits);

    public static bool GetBool(float probability = 0.5f) => Rng.Value < probability;

    /// <summary>A chance in percent, drawn from 1 to 100: a rate of 1 never comes up.</summary>
    public static bool RandomRate(float rate) => Rng.Range(1f, 100f) < rate;

    public static T GetRandomAnimation<T>(params IReadOnlyList<T> animations) where T : Enum => Rng.Pick(animations);

    public static float CalculateOffsetValue(float min, float max, float value) => Maths.Clamp(value, min, max);

    public static bool EqualDistance(Vector2 position, Vector2 target, float offset) =>
        EqualDistance(new Vector3(position, 0), new Vector3(target, 0), offset);

    public static bool EqualDistance(Vector3 position, Vector3 target, float offset)
    {
        var gap = target - position;
        if (MathF.Abs(gap.Y) < IgnoredHeight)
            gap.Y = 0;
        return gap.LengthSquared() <= offset * offset;
    }

    public static bool EqualAngleDirection(Vector2 forward, Vector2 look) =>
        EqualAngleDirection(new Vector3(forward, 0), new Vector3(look, 0));

    /// <summary>True within a degree, and when either direction is zero.</summary>
    public static bool EqualAngleDirection(Vector3 forward, Vector3 look)
    {
        var lengths = MathF.Sqrt(forward.LengthSquared() * look.LengthSquared());
        if (lengths < 1e-15f)
            return true;

        var cosine = Maths.Clamp(Vector3.Dot(forward, look) / lengths, -1, 1);
        return MathF.Acos(cosine) * Maths.RadToDeg <= ConfigConstants.LookStoppingAngle;
    }
}
