namespace Cinderwake.Engine.Timing;

/// <summary>The three clocks: game time (scaled), real time (measured) and the wall clock.</summary>
public static class Time
{
    public const int TicksPerSecond = 60;

    /// <summary>The length of a tick, whatever the time scale.</summary>
    public const float UnscaledDelta = 1f / TicksPerSecond;

    // Summed ticks fall a hair short of round figures; a timer this close to its moment is due.
    internal const double Tolerance = 1e-5;

    private static long origin = MachineClock.Instance.GetTimestamp();

    static Time() => Statics.OnReset(() =>
    {
        Clock = MachineClock.Instance;
        Scale = 1;
        Delta = UnscaledDelta;
        NowExact = Real = RealDelta = FrameCount = 0;
    });

    /// <summary>The source of real time and of the wall clock.</summary>
    public static TimeProvider Clock
    {
        get;
        set => (field, origin) = (value, value.GetTimestamp());
    } = MachineClock.Instance;

    /// <summary>0 pauses the game; input, UI and real-time waits go on.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Game seconds in this tick.</summary>
    public static float Delta { get; private set; } = UnscaledDelta;

    /// <summary>Game seconds since the game started.</summary>
    public static float Now => (float)NowExact;

    public static double NowExact { get; private set; }

    /// <summary>Measured seconds since the game started, as of this tick; counts time minimised or asleep.</summary>
    public static double Real { get; private set; }

    /// <summary>Measured seconds since the last tick.</summary>
    public static float RealDelta { get; private set; }

    public static int FrameCount { get; private set; }

    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    internal static void Advance()
    {
        FrameCount++;
        Delta = UnscaledDelta * Scale;
        NowExact += (double)Scale / TicksPerSecond;
        double real = Clock.GetElapsedTime(origin).TotalSeconds;
        (RealDelta, Real) = ((float)(real - Real), real);
    }
}
