using System.Collections.Concurrent;

namespace Cinderwake.Engine.Timing;

/// <summary>
/// Brings the results of background work back to the game, always on a later tick. Whatever is brought back in one tick runs in
/// the order in which it was begun or posted, not in the order in which the threads happened to finish it.
/// </summary>
public static class MainThread
{
    // Replaced on reset, so that work begun for one game never reports into the next.
    private static Inbox inbox = new();

    static MainThread() => Statics.OnReset(() => inbox = new());

    /// <summary>Work begun with <see cref="Await"/> that has not finished yet.</summary>
    public static int Outstanding => Volatile.Read(ref inbox.Outstanding);

    /// <summary>Runs an action at the start of a later tick. May be called from any thread.</summary>
    public static void Post(Action action)
    {
        Inbox target = inbox;
        target.Actions.Enqueue((Interlocked.Increment(ref target.Begun), action));
    }

    /// <summary>Hands a task to <paramref name="then"/> once it has finished, failed or been cancelled.</summary>
    public static void Await<TTask>(TTask task, Action<TTask> then) where TTask : Task
    {
        Inbox target = inbox;
        long begun = Interlocked.Increment(ref target.Begun);
        Interlocked.Increment(ref target.Outstanding);
        task.ContinueWith(_ =>
        {
            target.Actions.Enqueue((begun, () => then(task)));
            Interlocked.Decrement(ref target.Outstanding);
        }, TaskScheduler.Default);
    }

    internal static void Drain()
    {
        ConcurrentQueue<(long Begun, Action Action)> arrived = inbox.Actions;
        int count = arrived.Count;
        if (count == 0) return;
        var due = new List<(long Begun, Action Action)>(count);
        for (; count > 0 && arrived.TryDequeue(out var entry); count--) due.Add(entry);
        due.Sort(static (one, other) => one.Begun.CompareTo(other.Begun));
        foreach (var (_, action) in due) EngineLog.Guard(action);
    }

    private sealed class Inbox
    {
        public readonly ConcurrentQueue<(long Begun, Action Action)> Actions = new();
        public long Begun;
        public int Outstanding;
    }
}
