namespace Cinderwake.Engine.Animation;

/// <summary>The play head of one track and the clips waiting behind it.</summary>
internal sealed class Track
{
    public TrackEntry? Entry { get; private set; }

    /// <summary>Each waiting clip with the time, since the start of the clip before it, at which it takes over.</summary>
    public Queue<(TrackEntry Entry, double StartAt)> Waiting { get; } = new();

    public float LastWaitingDuration { get; set; }

    /// <summary>Changes whenever the clip does, so a caller can tell that a callback replaced it.</summary>
    public int Version { get; private set; }

    public double Elapsed { get; set; }
    public double LoopStart { get; set; }
    public int NextEvent { get; set; }
    public bool Finished { get; set; }

    /// <summary>The time in the clip from which the last step swept; negative until the clip has been stepped.</summary>
    public float SweptFrom { get; set; }

    public float Time => Entry is { } entry ? (float)Math.Min(Elapsed - LoopStart, entry.Duration) : 0;

    public void Begin(TrackEntry? entry)
    {
        Entry = entry;
        Version++;
        Elapsed = 0;
        LoopStart = 0;
        NextEvent = 0;
        Finished = false;
        SweptFrom = -1;
    }
}
