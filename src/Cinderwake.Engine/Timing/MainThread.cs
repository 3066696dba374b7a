using System.Collections.Concurrent;

namespace Cinderwake.Engine.Timing;

/// <summary>Brings the results of background work back to the game, always on a later tick.</summary>
public static class MainThread
{
    // Replaced on reset, so that work begun for one game never reports into the next.
    private static Inbox inbox = new();

    static MainThread() => Statics.OnReset(() => inbox = new());

    /// <summary>Work begun with <see cref="Await"/> that has not finished yet.</summary>
    public static int Outstanding => Volatile.Read(ref inbox.Outstanding);

    /// <summary>Runs an action at the start of a later tick. May be called from any thread.</summary>
    public static void Post(Action action) => inbox.Actions.Enqueue(action);

    /// <summary>Hands a task to <paramref name="then"/> once it has finished, failed or been cancelled.</summary>
    public static void Await<TTask>(TTask task, Action<TTask> then) where TTask : Task
    {
        Inbox target = inbox;
        Interlocked.Increment(ref target.Outstanding);
        task.ContinueWith(_ =>
        {
            target.Actions.Enqueue(() => then(task));
            Interlocked.Decrement(ref target.Outstanding);
        }, TaskScheduler.Default);
    }

    internal static void Drain()
    {
        for (int count = inbox.Actions.Count; count > 0 && inbox.Actions.TryDequeue(out Action? action); count--) EngineLog.Guard(action);
    }

    private sealed class Inbox
    {
        public readonly ConcurrentQueue<Action> Actions = new();
        public int Outstanding;
    }
}
