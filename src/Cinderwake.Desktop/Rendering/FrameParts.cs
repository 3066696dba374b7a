using System.Diagnostics;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Where the game thread's wall clock goes in the window's frames, summed since the last <see cref="Reset"/>: what a measure of
/// the frame reads to tell work from waiting.
/// </summary>
public sealed class FrameParts
{
    public enum Part { Ticks, Compose, World, Interface, Swap, Ahead }

    static readonly int Count = Enum.GetValues<Part>().Length;
    readonly double[] milliseconds = new double[Count];
    long started;

    public void Reset() => Array.Clear(milliseconds);

    /// <summary>Starts timing a part, which ends when the next starts or <see cref="End"/> is called.</summary>
    public void Begin() => started = Stopwatch.GetTimestamp();

    /// <summary>Adds the time since the last mark to the part, and starts the next.</summary>
    public void End(Part part)
    {
        var now = Stopwatch.GetTimestamp();
        milliseconds[(int)part] += Stopwatch.GetElapsedTime(started, now).TotalMilliseconds;
        started = now;
    }

    public double this[Part part] => milliseconds[(int)part];
}
