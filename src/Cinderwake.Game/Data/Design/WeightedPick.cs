namespace Cinderwake.Game.Data.Design;

/// <summary>The weighted pick over rows that carry their own weights.</summary>
public static class WeightedPick
{
    /// <summary>One of the rows, which must not be empty; the first when no weight is above 0.</summary>
    public static T PickBy<T>(this IReadOnlyList<T> rows, Func<T, float> weight) =>
        rows[UIUtility.GetRandomPoint([.. rows.Select(weight)])];
}
