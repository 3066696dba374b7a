using System.Runtime.InteropServices;

namespace Cinderwake.Engine.Timing;

/// <summary>
/// The machine's clocks, with timestamps that go on counting while it sleeps. The standard ones stand still then on Linux and
/// macOS, which would leave a laptop that was shut overnight in yesterday.
/// </summary>
public sealed class MachineClock : TimeProvider
{
    private const long NanosecondsPerSecond = 1_000_000_000;

    // The system's number for its clock that counts sleep; null where the standard timestamps already do.
    private static readonly int? SleeplessClock = OperatingSystem.IsLinux() ? 7 : OperatingSystem.IsMacOS() ? 4 : null;

    public static MachineClock Instance { get; } = new();

    public override long TimestampFrequency => SleeplessClock == null ? base.TimestampFrequency : NanosecondsPerSecond;

    public override long GetTimestamp()
    {
        if (SleeplessClock is not { } clock) return base.GetTimestamp();

        _ = ReadClock(clock, out Reading reading);
        return reading.Seconds * NanosecondsPerSecond + reading.Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out Reading reading);

    private readonly record struct Reading(nint Seconds, nint Nanoseconds);
}
