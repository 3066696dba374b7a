namespace Cinderwake.Engine.Hosting;

/// <summary>Decides from the seconds on a clock how many fixed ticks are due, and which of them are followed by a picture.</summary>
public sealed class FramePacer
{
    public const int MaxCatchUp = 5;

    long ticksTaken;
    int frameCredit;
    double countingSince;
    int framesCounted;
    float framesPerSecond;

    /// <summary>Time beyond the catch-up is dropped: after a stall the game goes on rather than racing.</summary>
    public int TakeTicks(double now)
    {
        var due = (long)(now * Time.TicksPerSecond) + 1 - ticksTaken;
        ticksTaken += due;
        return (int)Math.Min(due, MaxCatchUp);
    }

    /// <summary>
    /// Ticks taken but not run, which stay due: the next frame runs them first, within its own catch-up. A frame whose ticks
    /// grew long leaves the rest to the next one this way rather than running them all before its picture.
    /// </summary>
    public void GiveBack(int ticks) => ticksTaken -= Math.Max(0, ticks);

    /// <summary>Whether to draw after that many ticks. Nothing moves between ticks, so a higher rate than theirs draws no more.</summary>
    public bool TakeFrame(int ticks, int targetRate)
    {
        frameCredit += ticks * (targetRate > 0 ? Math.Min(targetRate, Time.TicksPerSecond) : Time.TicksPerSecond);
        var isDue = frameCredit >= Time.TicksPerSecond;
        frameCredit %= Time.TicksPerSecond;
        return isDue;
    }

    /// <summary>Notes a drawn frame, and returns the rate over the last full second.</summary>
    public float CountFrame(double now)
    {
        framesCounted++;
        if (now - countingSince >= 1)
            (framesPerSecond, framesCounted, countingSince) = ((float)(framesCounted / (now - countingSince)), 0, now);
        return framesPerSecond;
    }
}
