namespace Cinderwake.Tools.Bench;

/// <summary>
/// The processor time of a software renderer's painting threads in this process, where the system lists its threads by name:
/// how much of a frame they paint, and so how long they sit idle waiting for the game thread.
/// </summary>
internal static class PainterClock
{
    // The names that the software renderer gives its painting threads.
    private const string Prefix = "llvmpipe";
    private const double TicksPerSecond = 100;

    /// <summary>The painting threads, and the seconds that they have spent between them; null where none are listed.</summary>
    public static (int Threads, double Seconds)? Now() => Of(name => name.StartsWith(Prefix, StringComparison.Ordinal));

    /// <summary>
    /// The thread on which the graphics driver takes the drawing calls, where it has one (named for the process with ":gl" and
    /// a number after it), and its seconds; null where none is listed.
    /// </summary>
    public static (int Threads, double Seconds)? DriverNow() => Of(IsDriverThread);

    private static bool IsDriverThread(string name)
    {
        int mark = name.LastIndexOf(":gl", StringComparison.Ordinal);
        return mark >= 0 && name.Length > mark + 3 && name[(mark + 3)..].TrimEnd().All(char.IsAsciiDigit);
    }

    private static (int Threads, double Seconds)? Of(Func<string, bool> named)
    {
        const string Tasks = "/proc/self/task";
        if (!OperatingSystem.IsLinux() || !Directory.Exists(Tasks)) return null;
        (int threads, long ticks) = (0, 0);
        foreach (string task in Directory.EnumerateDirectories(Tasks))
        {
            try
            {
                if (!named(File.ReadAllText(Path.Combine(task, "comm")).TrimEnd('\n'))) continue;
                // The name may hold spaces, so the fields are counted from the parenthesis that closes it: user time is the
                // twelfth field after it, system time the thirteenth.
                string stat = File.ReadAllText(Path.Combine(task, "stat"));
                string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                ticks += long.Parse(fields[11]) + long.Parse(fields[12]);
                threads++;
            }
            catch (IOException)
            {
                // A thread that ended meanwhile paints no more.
            }
        }
        return threads == 0 ? null : (threads, ticks / TicksPerSecond);
    }
}
