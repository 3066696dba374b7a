namespace Cinderwake.Engine.Timing;

/// <summary>What a routine can wait for. A wait holds no progress, so one may be shared and reused.</summary>
public sealed class Wait
{
    private Wait() { }

    /// <summary>After this tick's late updates and layout.</summary>
    public static Wait EndOfFrame { get; } = new();

    internal float Duration { get; private init; }
    internal bool IsReal { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    // The waits of game seconds handed out so far, by their length, since routines wait on the same few lengths again and again.
    // Kept for each thread, up to a bound, since a length may come from anywhere.
    private const int MostKept = 256;
    [ThreadStatic] private static Dictionary<float, Wait>? kept;

    /// <summary>Game seconds; at least one tick.</summary>
    public static Wait Seconds(float seconds)
    {
        kept ??= [];
        if (kept.TryGetValue(seconds, out Wait? wait)) return wait;
        wait = new() { Duration = seconds };
        if (kept.Count < MostKept) kept.Add(seconds, wait);
        return wait;
    }

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsReal = true };

    /// <summary>Goes straight on when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());
}
