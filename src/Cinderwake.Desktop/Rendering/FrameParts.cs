using System.Diagnostics;
using Cinderwake.Desktop.Platform;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Where the game thread's wall clock goes in the window's frames, summed since the last <see cref="Reset"/>: what a measure of
/// the frame reads to tell work from waiting. Where the system tells a thread's processor time, and a measure asks for it, each
/// part's processor time is summed too, which a busy machine's waits for a processor leave out.
/// </summary>
public sealed class FrameParts
{
    public enum Part { Ticks, Compose, World, Interface, Swap, Ahead }

    static readonly int Count = Enum.GetValues<Part>().Length;
    readonly double[] milliseconds = new double[Count];
    readonly double[] processor = new double[Count];
    long started, startedOnProcessor;

    /// <summary>Whether each part's processor time is read as well, which costs a call to the system at every mark.</summary>
    public bool TimesProcessor { get; set; }

    public void Reset()
    {
        Array.Clear(milliseconds);
        Array.Clear(processor);
    }

    /// <summary>Starts timing a part, which ends when the next starts or <see cref="End"/> is called.</summary>
    public void Begin()
    {
        started = Stopwatch.GetTimestamp();
        startedOnProcessor = ProcessorNow();
    }

    /// <summary>Adds the time since the last mark to the part, and starts the next.</summary>
    public void End(Part part)
    {
        var now = Stopwatch.GetTimestamp();
        milliseconds[(int)part] += Stopwatch.GetElapsedTime(started, now).TotalMilliseconds;
        started = now;
        var onProcessor = ProcessorNow();
        processor[(int)part] += (onProcessor - startedOnProcessor) / 1e6;
        startedOnProcessor = onProcessor;
    }

    public double this[Part part] => milliseconds[(int)part];

    /// <summary>The processor time of the part in milliseconds, while <see cref="TimesProcessor"/> is set.</summary>
    public double OnProcessor(Part part) => processor[(int)part];

    // In nanoseconds of this thread's processor time, or 0 where it is not read.
    long ProcessorNow() => TimesProcessor && ThreadClock.Now() is { } time ? time.Ticks * 100 : 0;
}
