/*
 * Reads the calling thread's processor time through the C library's clock_gettime, giving null off
 * Linux or when the call fails.
 */
using System.Runtime.InteropServices;

namespace Cinderwake.Desktop.Platform;

/// <summary>The processor time that the calling thread has used, where the system tells it.</summary>
public static class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static TimeSpan? Now()
    {
        if (!OperatingSystem.IsLinux() || GetTime(ThreadCpuTime, out Timespec time) != 0) return null;
        // A tick is 100 nanoseconds, so 2 s and 550 ns give 20,000,005 ticks, the remainder
        // dropped.
        return TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100);
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out Timespec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
