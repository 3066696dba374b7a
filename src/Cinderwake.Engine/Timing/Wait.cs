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

    /// <summary>Game seconds; at least one tick.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsReal = true };

    /// <summary>Goes straight on when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());
}
