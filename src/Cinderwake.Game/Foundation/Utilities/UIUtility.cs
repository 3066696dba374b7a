namespace Cinderwake.Game.Foundation.Utilities;

/// <summary>Random picks, forgiving list access and small geometry, shared by screens and rules.</summary>
public static partial class UIUtility
{
    /// <summary>Both ends are included, unlike in <see cref="MathUtility.Random(int, int)"/>.</summary>
    public static int GetRandom(int min, int max) => min < max ? Rng.Range(min, max + 1) : min;

    public static float GetRandom(float min, float max) => min < max ? Rng.Range(min, max) : min;

    /// <summary>True with the given chance in percent.</summary>
    public static bool GetRandom(float percent) => percent >= 100 || (percent > 0 && Rng.Range(0f, 100f) < percent);

    public static T? GetRandom<T>(IReadOnlyList<T>? items) => items is { Count: > 0 } ? Rng.Pick(items) : default;

    public static T GetRandomEnum<T>(IReadOnlyList<T>? values) where T : struct, Enum => GetRandom(values);

    /// <summary>An index picked by weight; 0 when the weights sum to nothing.</summary>
    public static int GetRandomPoint<T>(IReadOnlyList<T> weights) where T : INumber<T>
    {
        var sum = 0f;
        for (var i = 0; i < weights.Count; i++)
            sum += float.CreateTruncating(weights[i]);
        if (sum == 0)
            return 0;

        var draw = Rng.Range(0f, sum);
        var total = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            total += float.CreateTruncating(weights[i]);
            if (draw < total)
                return i;
        }
        return weights.Count - 1;
    }

    /// <summary>The flag at the index, held to the list's bounds; a miss is logged.</summary>
    public static bool GetItemIndex(int index, List<bool>? items, bool autoAdd = false)
    {
        if (autoAdd)
            items = Grown(items, index);

        if (items is not { Count: > 0 })
            Log.Error("[UIUtility] GetIndex(items == null  || items.Count == 0) index: " + index);
        else if (index < 0)
            Log.Error("[UIUtility] GetIndex(index < 0) index: " + index);
        else if (index >= items.Count)
            Log.Error("[UIUtility] GetIndex(index >= items.Count) index: " + index);
        return GetItemIndex<bool>(index, items);
    }

    /// <summary>The element at the index, held to the list's bounds; the default for an empty list.</summary>
    public static T? GetItemIndex<T>(int index, IReadOnlyList<T>? items) =>
        items is { Count: > 0 } ? items[Maths.Clamp(index, 0, items.Count - 1)] : default;

    /// <param name="autoAdd">First appends new elements until the index exists.</param>
    public static T? GetItemIndex<T>(int index, List<T>? items, bool autoAdd) where T : new() =>
        GetItemIndex<T>(index, autoAdd ? Grown(items, index) : items);

    /// <summary>Rounds halves to even.</summary>
    public static float Round(float value, int digits) => MathUtility.Round(value, digits);

    public static Vector2 GetPositionFollowFillAmount(Vector2 start, Vector2 end, float fill) =>
        start + (end - start) * Maths.Clamp01(fill);

    /// <summary>A point on an arc that peaks at <paramref name="height"/> half way. Past the end it goes on falling.</summary>
    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t) =>
        GetPositionFollowFillAmount(start, end, t) + new Vector2(0, 4 * height * t * (1 - t));

    /// <inheritdoc cref="Parabola(Vector2, Vector2, float, float)"/>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t) =>
        start + (end - start) * Maths.Clamp01(t) + new Vector3(0, 4 * height * t * (1 - t), 0);

    public static T? FindInParents<T>(Node? node) where T : class => node?.GetInParent<T>();

    static List<T> Grown<T>(List<T>? items, int index) where T : new()
    {
        items ??= [];
        while (items.Count <= index)
            items.Add(new T());
        return items;
    }
}
