namespace Cinderwake.Game.Verify;

/// <summary>Lets verification's awaits come back on the main thread, which has no synchronisation context of its own.</summary>
public static class MainThreadTasks
{
    /// <summary>A task that finishes on the main thread, in the tick after <paramref name="work"/> finished anywhere.</summary>
    public static Task<T> Resume<T>(Task<T> work)
    {
        var done = new TaskCompletionSource<T>();
        MainThread.Await(work, finished =>
        {
            if (finished.IsFaulted)
                done.SetException(finished.Exception!.InnerExceptions);
            else if (finished.IsCanceled)
                done.SetCanceled();
            else
                done.SetResult(finished.Result);
        });
        return done.Task;
    }

    /// <summary>Finishes at the start of the next tick.</summary>
    public static Task NextTick()
    {
        var done = new TaskCompletionSource();
        MainThread.Post(done.SetResult);
        return done.Task;
    }
}
