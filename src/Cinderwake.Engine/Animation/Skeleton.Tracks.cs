namespace Cinderwake.Engine.Animation;

public sealed partial class Skeleton
{
    // Absorbs the rounding in sums of ticks, so that an event written at 0.1 fires on the sixth.
    private const double TimeTolerance = 1e-5;

    private readonly List<Track> tracks = [new()];
    private readonly Queue<Notice> notices = new();
    private bool notifying;

    private enum NoticeKind { Started, Completed, Event }

    private readonly record struct Notice(NoticeKind Kind, TrackEntry Entry, ClipEvent? Event = null);

    /// <summary>A clip began, whether it was set or its turn in the queue came.</summary>
    public event Action<TrackEntry>? ClipStarted;

    /// <summary>A clip reached its end: once a loop, and never when it is interrupted.</summary>
    public event Action<TrackEntry>? ClipCompleted;

    public event Action<TrackEntry, ClipEvent>? EventRaised;

    /// <summary>The component's own rate of play. It multiplies with <see cref="Speed"/>.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>The rate of play of whatever is on the tracks. It multiplies with <see cref="TimeScale"/>.</summary>
    public float Speed { get; set; } = 1;

    public TrackEntry? Current(int track = 0) => track < tracks.Count ? tracks[track].Entry : null;

    public bool HasClip(string name) => Figure.FindClip(name) != null;

    /// <summary>Replaces the track's clip and queue at once. A clip the figure lacks is logged and changes nothing.</summary>
    public TrackEntry? Set(int track, string clip, bool loop = false)
    {
        if (EntryFor(track, clip, loop) is not { } entry)
            return null;

        tracks[track].Waiting.Clear();
        Begin(entry);
        return entry;
    }

    /// <summary>Plays a clip when the one before it (or its loop) ends, or a positive delay after that one started.</summary>
    public TrackEntry? Queue(int track, string clip, bool loop = false, float delay = 0)
    {
        if (EntryFor(track, clip, loop) is not { } entry)
            return null;

        var state = tracks[track];
        var isNext = state.Waiting.Count == 0;
        if (state.Entry is not { } current || (isNext && state.Finished && state.Elapsed >= delay))
        {
            Begin(entry);
            return entry;
        }

        var endOfPrevious = isNext ? state.LoopStart + current.Duration : state.LastWaitingDuration;
        state.Waiting.Enqueue((entry, delay > 0 ? delay : endOfPrevious));
        state.LastWaitingDuration = entry.Duration;
        return entry;
    }

    /// <summary>Empties a track. The figure keeps the pose it had.</summary>
    public void ClearTrack(int track)
    {
        if (track >= tracks.Count)
            return;

        PlaceWaitingFollowers();
        tracks[track].Waiting.Clear();
        tracks[track].Begin(null);
        if (track == 0)
            CloseHitboxes();
    }

    public void ClearTracks()
    {
        for (var track = 0; track < tracks.Count; track++)
            ClearTrack(track);
    }

    private TrackEntry? EntryFor(int track, string name, bool loop)
    {
        if (Figure.FindClip(name) is not { } clip)
        {
            EngineLog.Warning($"Figure '{Figure.Name}' has no clip '{name}'.");
            return null;
        }

        while (tracks.Count <= track)
            tracks.Add(new Track());
        return new TrackEntry(track, clip, loop);
    }

    private void Begin(TrackEntry entry)
    {
        StartFade(entry.Clip.Fade);
        tracks[entry.Track].Begin(entry);
        if (entry.Track == 0)
            CloseHitboxes();
        Notify(new Notice(NoticeKind.Started, entry));
    }

    private void Step(Track track, double seconds)
    {
        while (track.Entry is { } entry)
        {
            var loopEnd = track.Finished ? double.MaxValue : track.LoopStart + entry.Duration;
            var handOver = track.Waiting.TryPeek(out var next) ? Math.Max(next.StartAt, track.Elapsed) : double.MaxValue;
            var target = track.Elapsed + seconds;
            var stop = Math.Min(loopEnd, handOver);
            var stops = target >= stop - TimeTolerance;
            var version = track.Version;

            track.SweptFrom = track.Time;
            track.Elapsed = stops ? stop : target;
            seconds = Math.Max(0, target - track.Elapsed);
            RaiseCrossedEvents(track, entry);
            if (track.Version != version || !stops)
                return;

            if (track.Elapsed >= loopEnd - TimeTolerance)
                Complete(track, entry);
            if (track.Version != version)
                return;

            if (track.Waiting.TryPeek(out next) && track.Elapsed >= next.StartAt - TimeTolerance)
            {
                Begin(track.Waiting.Dequeue().Entry);
                if (track.Version != version + 1)
                    return;
            }
            else if (track.Finished && track.Waiting.Count == 0)
            {
                track.Elapsed += seconds;
                return;
            }
        }
    }

    /// <summary>
    /// Whether stepping the tracks by these seconds would tell a listener of anything: of an event it crosses, of a clip that
    /// ends or loops, or of one that takes over. It reckons as <see cref="Step"/> does, up to its first notice.
    /// </summary>
    private bool StepTells(double seconds)
    {
        foreach (var track in tracks)
        {
            if (track.Entry is not { } entry)
                continue;

            var loopEnd = track.Finished ? double.MaxValue : track.LoopStart + entry.Duration;
            var handOver = track.Waiting.TryPeek(out var next) ? Math.Max(next.StartAt, track.Elapsed) : double.MaxValue;
            var target = track.Elapsed + seconds;
            if (target >= Math.Min(loopEnd, handOver) - TimeTolerance)
                return true;

            var (events, time) = (entry.Clip.Events, (float)Math.Min(target - track.LoopStart, entry.Duration));
            if (track.NextEvent < events.Count && events[track.NextEvent].Time <= time + TimeTolerance)
                return true;
        }

        return false;
    }

    private void RaiseCrossedEvents(Track track, TrackEntry entry)
    {
        var events = entry.Clip.Events;
        var version = track.Version;
        while (track.Version == version && track.NextEvent < events.Count && events[track.NextEvent].Time <= track.Time + TimeTolerance)
            Notify(new Notice(NoticeKind.Event, entry, events[track.NextEvent++]));
    }

    private void Complete(Track track, TrackEntry entry)
    {
        if (entry.Loop)
        {
            track.LoopStart = track.Elapsed;
            track.NextEvent = 0;
        }
        else
        {
            track.Finished = true;
        }

        Notify(new Notice(NoticeKind.Completed, entry));
    }

    // What a listener causes is announced after the notice it is handling, so every listener hears things in the order they happened.
    private void Notify(Notice notice)
    {
        notices.Enqueue(notice);
        if (notifying)
            return;

        notifying = true;
        try
        {
            while (notices.TryDequeue(out var due))
            {
                if (due.Kind == NoticeKind.Started)
                    ClipStarted?.Invoke(due.Entry);
                else if (due.Kind == NoticeKind.Completed)
                    ClipCompleted?.Invoke(due.Entry);
                else
                    EventRaised?.Invoke(due.Entry, due.Event!);
            }
        }
        finally
        {
            notifying = false;
        }
    }
}
