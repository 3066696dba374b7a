using System.Runtime.InteropServices;

namespace Cinderwake.Engine.Graphics;

/// <summary>
/// Runs work on threads of its own that give way to the game's other threads: pictures of a new size are painted while a
/// software renderer paints the frames on the same processors, and on a machine with few of them would slow every frame until
/// they are done. Where the processors have time to spare they are painted as fast as ever. The threads, at most one for each
/// processor, are made as they are first needed and then wait for the next work, so that a batch starts none.
/// </summary>
public static class YieldingThreads
{
    // How far below the game's threads they run, where a thread may lower its own priority.
    const int Niceness = 10;

    static readonly object gate = new();
    // Each entry is one thread's share of a batch: it takes the batch's indices one by one until none is left.
    static readonly Queue<Action> shares = new();
    static int threads, waiting;

    /// <summary>How many threads have been made so far.</summary>
    public static int Threads
    {
        get
        {
            lock (gate)
                return threads;
        }
    }

    /// <summary>Works out <paramref name="body"/> for each index on as many threads as there are processors.</summary>
    public static Task<T[]> For<T>(int count, Func<int, T> body)
    {
        var results = new T[count];
        if (count == 0)
            return Task.FromResult(results);
        var done = new TaskCompletionSource<T[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        var (next, left) = (-1, Math.Clamp(Environment.ProcessorCount, 1, count));
        Exception? failed = null;
        void Share()
        {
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
        }
        lock (gate)
            for (var each = left; each > 0; each--)
            {
                shares.Enqueue(Share);
                if (waiting > 0)
                {
                    waiting--;
                    Monitor.Pulse(gate);
                }
                else if (threads < Math.Max(1, Environment.ProcessorCount))
                {
                    threads++;
                    new Thread(Serve) { IsBackground = true, Name = "Painter" }.Start();
                }
            }
        return done.Task;
    }

    static void Serve()
    {
        GiveWay();
        while (true)
        {
            Action share;
            lock (gate)
            {
                // Whoever queues a share wakes one waiting thread and counts it as no longer waiting.
                while (shares.Count == 0)
                {
                    waiting++;
                    Monitor.Wait(gate);
                }
                share = shares.Dequeue();
            }
            share();
        }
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
