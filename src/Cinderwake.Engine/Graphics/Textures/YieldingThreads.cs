using System.Runtime.InteropServices;

namespace Cinderwake.Engine.Graphics;

/// <summary>
/// Runs work on threads of its own that give way to the game's other threads: pictures of a new size are painted while a
/// software renderer paints the frames on the same processors, and on a machine with few of them would slow every frame until
/// they are done. Where the processors have time to spare they are painted as fast as ever.
/// </summary>
static class YieldingThreads
{
    // How far below the game's threads they run, where a thread may lower its own priority.
    const int Niceness = 10;

    /// <summary>Works out <paramref name="body"/> for each index on as many threads as there are processors.</summary>
    public static Task<T[]> For<T>(int count, Func<int, T> body)
    {
        var results = new T[count];
        if (count == 0)
            return Task.FromResult(results);
        var done = new TaskCompletionSource<T[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        var (next, left) = (-1, Math.Clamp(Environment.ProcessorCount, 1, count));
        Exception? failed = null;
        for (var each = left; each > 0; each--)
            new Thread(() =>
            {
                GiveWay();
                try
                {
                    for (int i; (i = Interlocked.Increment(ref next)) < count;)
                        results[i] = body(i);
                }
                catch (Exception exception)
                {
                    Interlocked.CompareExchange(ref failed, exception, null);
                    Interlocked.Exchange(ref next, count);
                }
                if (Interlocked.Decrement(ref left) > 0)
                    return;
                if (failed != null)
                    done.SetException(failed);
                else
                    done.SetResult(results);
            })
            { IsBackground = true, Name = "Painter" }.Start();
        return done.Task;
    }

    static void GiveWay()
    {
        if (!OperatingSystem.IsLinux())
        {
            Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
            return;
        }
        // Given a thread's own id, this sets that thread's priority alone.
        try
        {
            _ = SetPriority(PriorityOfProcess, ThreadId(), Niceness);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    const int PriorityOfProcess = 0;

    [DllImport("libc", EntryPoint = "setpriority")]
    static extern int SetPriority(int which, int who, int priority);

    [DllImport("libc", EntryPoint = "gettid")]
    static extern int ThreadId();
}
