using System.Runtime.InteropServices;

namespace Cinderwake.Desktop.Platform;

/// <summary>
/// Bounds what is left of closing once the game has shut down and its save is written: the graphics driver's and the window
/// library's teardown, the sound device's, and the runtime's own exit. None of that is ours, and a driver thread that never
/// answers would keep a process alive with no window and nothing to do. Past the bound the process ends at once, with the
/// exit code it would have given.
/// </summary>
public static class ExitDeadline
{
    /// <summary>Long enough for any teardown that is only slow, on a machine that is busy.</summary>
    public static readonly TimeSpan Bound = TimeSpan.FromSeconds(15);

    /// <summary>
    /// From now on, the process ends after <paramref name="bound"/> even if closing has not finished. <paramref name="exit"/> is
    /// how it ends, by default at once, running nothing more of the process's own.
    /// </summary>
    /// <returns>The deadline; disposing of it lets the process run on as long as it likes.</returns>
    public static Watch Arm(TimeSpan bound, int exitCode, Action<int>? exit = null) => new(bound, exitCode, exit);

    /// <summary>A deadline being watched, on a thread that never keeps the process alive by itself.</summary>
    public sealed class Watch : IDisposable
    {
        readonly ManualResetEventSlim disarmed = new();
        readonly bool alarmed;

        internal Watch(TimeSpan bound, int exitCode, Action<int>? exit)
        {
            Thread = new Thread(() =>
            {
                if (disarmed.Wait(bound))
                    return;
                Console.Error.WriteLine($"Closing took over {bound.TotalSeconds:0} s after the game was saved; the process ends without waiting.");
                (exit ?? EndNow)(exitCode);
            })
            { IsBackground = true, Name = "Exit deadline" };
            Thread.Start();
            if (exit == null)
                alarmed = SetAlarm((uint)Math.Ceiling(bound.TotalSeconds) + AlarmSeconds);
        }

        public Thread Thread { get; }

        public void Dispose()
        {
            disarmed.Set();
            if (alarmed)
                SetAlarm(0);
        }
    }

    /// <summary>Ends the process at once with <paramref name="exitCode"/>, running nothing more of its own but the flush of its output.</summary>
    public static void EndNow(int exitCode)
    {
        Console.Out.Flush();
        Console.Error.Flush();
        if (OperatingSystem.IsWindows())
            Environment.Exit(exitCode);
        else
            QuitProcess(exitCode);
    }

    // Should the runtime itself be stuck so that the watching thread cannot run, the system's own alarm ends the process a
    // little later: nothing in the process handles it, so it ends there. Zero seconds takes the alarm back.
    const uint AlarmSeconds = 10;

    static bool SetAlarm(uint seconds)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() && !OperatingSystem.IsMacOS())
            return false;
        try
        {
            _ = Alarm(seconds);
            return true;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "_exit")]
    static extern void QuitProcess(int status);

    [DllImport("libc", EntryPoint = "alarm")]
    static extern uint Alarm(uint seconds);
}
