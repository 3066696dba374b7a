namespace Cinderwake.Engine.Timing;

/// <summary>A pending <see cref="Component.Invoke"/>. Finished ones are reused.</summary>
internal sealed class ScheduledCall
{
    private static readonly List<ScheduledCall> pending = [];
    private static readonly Stack<ScheduledCall> spare = [];

    private Component? owner;
    private Action? action;
    private double dueAt;
    private float interval;
    private int madeOnFrame;

    // The soonest that any pending call falls due, and how many were cancelled since the list was last closed up: with none due,
    // the pending calls are not even looked at, until enough cancelled ones wait to be taken out.
    private static double soonest = double.MaxValue;
    private static int cancelled;

    static ScheduledCall() => Statics.OnReset(() =>
    {
        pending.Clear();
        (soonest, cancelled) = (double.MaxValue, 0);
    });

    public static void Add(Component owner, Action action, float delay, float interval)
    {
        ScheduledCall call = spare.Count > 0 ? spare.Pop() : new();
        (call.owner, call.action, call.interval) = (owner, action, interval);
        call.dueAt = Time.NowExact + Math.Max(delay, 0);
        call.madeOnFrame = Time.FrameCount;
        owner.Calls.Add(call);
        pending.Add(call);
        soonest = Math.Min(soonest, call.dueAt);
    }

    public static void RunDue()
    {
        if (Time.NowExact < soonest - Time.Tolerance && cancelled <= Math.Max(32, pending.Count / 2)) return;

        for (int i = 0, count = pending.Count; i < count; i++) pending[i].RunIfDue();

        (soonest, cancelled) = (double.MaxValue, 0);
        int kept = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].owner is null)
            {
                spare.Push(pending[i]);
                continue;
            }

            soonest = Math.Min(soonest, pending[i].dueAt);
            pending[kept++] = pending[i];
        }

        pending.RemoveRange(kept, pending.Count - kept);
    }

    // Two closures over one lambda are the same call. Asking for the method allocates, so it is asked only of those.
    public bool Calls(Action other) => action!.Target == other.Target ? action == other : action.Method == other.Method;

    public void Cancel()
    {
        if (owner is null) return;
        owner.Calls.Remove(this);
        (owner, action) = (null, null);
        cancelled++;
    }

    private void RunIfDue()
    {
        if (action is not { } due || madeOnFrame == Time.FrameCount || Time.NowExact < dueAt - Time.Tolerance) return;
        if (interval > 0) dueAt = Math.Max(dueAt + interval, Time.NowExact + 2 * Time.Tolerance);
        else Cancel();
        EngineLog.Guard(due);
    }
}
