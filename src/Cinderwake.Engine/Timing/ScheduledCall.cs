namespace Cinderwake.Engine.Timing;

/// <summary>A pending <see cref="Component.Invoke"/>. Finished ones are reused.</summary>
internal sealed class ScheduledCall
{
    // The pending calls by when they fall due, so that a tick looks only at those due; those due together run in the order they
    // were made. A cancelled call leaves its place here behind, which is dropped when it comes up.
    private static readonly PriorityQueue<Place, (double DueAt, long Made)> pending = new();
    private static readonly List<Place> due = [];
    private static readonly List<(Place, (double, long))> kept = [];
    private static readonly Stack<ScheduledCall> spare = [];
    private static long made;
    private static int cancelled;

    private Component? owner;
    private Action? action;
    private double dueAt;
    private float interval;
    private int madeOnFrame;
    private long order;

    // Told apart from the calls this one was before it was reused.
    private int incarnation;

    private readonly record struct Place(ScheduledCall Call, int Incarnation)
    {
        public bool IsLive => Call.incarnation == Incarnation && Call.owner is not null;
    }

    static ScheduledCall() => Statics.OnReset(() =>
    {
        pending.Clear();
        due.Clear();
        cancelled = 0;
    });

    public static void Add(Component owner, Action action, float delay, float interval)
    {
        ScheduledCall call = spare.Count > 0 ? spare.Pop() : new();
        (call.owner, call.action, call.interval) = (owner, action, interval);
        call.dueAt = Time.NowExact + Math.Max(delay, 0);
        call.madeOnFrame = Time.FrameCount;
        call.order = ++made;
        owner.Calls.Add(call);
        call.Enqueue();
    }

    /// <summary>Runs the calls that are due, in the order they were made. Those made meanwhile wait for the next tick.</summary>
    public static void RunDue()
    {
        // Due just as a call tells it, so that the two never part over a rounding.
        while (pending.TryPeek(out Place place, out var key) && !(Time.NowExact < key.DueAt - Time.Tolerance))
        {
            pending.Dequeue();
            if (place.IsLive) due.Add(place);
            else if (cancelled > 0) cancelled--;
        }

        if (due.Count == 0) return;
        due.Sort(static (a, b) => a.Call.order.CompareTo(b.Call.order));
        int next = 0;
        try
        {
            while (next < due.Count)
            {
                Place place = due[next];
                if (place.IsLive) place.Call.RunIfDue();
                next++;
                // Still pending when it repeats, or when it was made this tick; else it has been cancelled, and may have been reused.
                if (place.IsLive) place.Call.Enqueue();
            }
        }
        finally
        {
            // A log that throws leaves the rest to run another tick.
            for (; next < due.Count; next++)
            {
                if (due[next].IsLive) due[next].Call.Enqueue();
            }

            due.Clear();
        }
    }

    // Two closures over one lambda are the same call. Asking for the method allocates, so it is asked only of those.
    public bool Calls(Action other) => action!.Target == other.Target ? action == other : action.Method == other.Method;

    public void Cancel()
    {
        if (owner is null) return;
        owner.Calls.Remove(this);
        (owner, action) = (null, null);
        incarnation++;
        spare.Push(this);
        // Calls put off again and again leave many places behind, which are cleared once they outnumber the pending calls.
        if (++cancelled > Math.Max(64, pending.Count / 2)) DropCancelled();
    }

    private static void DropCancelled()
    {
        cancelled = 0;
        foreach ((Place place, (double, long) key) in pending.UnorderedItems)
        {
            if (place.IsLive) kept.Add((place, key));
        }

        pending.Clear();
        pending.EnqueueRange(kept);
        kept.Clear();
    }

    private void Enqueue() => pending.Enqueue(new(this, incarnation), (dueAt, order));

    private void RunIfDue()
    {
        if (action is not { } call || madeOnFrame == Time.FrameCount || Time.NowExact < dueAt - Time.Tolerance) return;
        if (interval > 0) dueAt = Math.Max(dueAt + interval, Time.NowExact + 2 * Time.Tolerance);
        else Cancel();
        EngineLog.Guard(call);
    }
}
