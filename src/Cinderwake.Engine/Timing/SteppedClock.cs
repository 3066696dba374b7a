namespace Cinderwake.Engine.Timing;

/// <summary>A clock that moves only when told to. Other threads (an embedded server) may read it.</summary>
public sealed class SteppedClock(DateTimeOffset start) : TimeProvider
{
    private long elapsed;
    private long wallShift;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long GetTimestamp() => Interlocked.Read(ref elapsed);

    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp() + Interlocked.Read(ref wallShift));

    /// <summary>Lets real time and the wall clock pass.</summary>
    public void Advance(TimeSpan span) => Interlocked.Add(ref elapsed, span.Ticks);

    /// <summary>Moves the wall clock alone, as a user changing the date would.</summary>
    public void ShiftWallClock(TimeSpan span) => Interlocked.Add(ref wallShift, span.Ticks);
}
