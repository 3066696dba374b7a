namespace Cinderwake.Engine.Timing;

/// <summary>The handle of a resumable routine; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private static readonly List<Routine> running = [];

    // Whether a routine has stopped since the list was last closed up, and whether one has yielded to the end of the frame since
    // the routines waiting for it were last resumed: most ticks neither, and the list is not looked through for them.
    private static bool anyStopped, anyAtEndOfFrame;

    private readonly Component owner;
    private IEnumerator steps;
    private Stack<IEnumerator>? callers;
    private object? awaited;
    private double dueAt;
    private int yieldedOnFrame;

    static Routine() => Statics.OnReset(() =>
    {
        running.Clear();
        (anyStopped, anyAtEndOfFrame) = (false, false);
    });

    private Routine(Component owner, IEnumerator steps) => (this.owner, this.steps) = (owner, steps);

    public bool IsRunning { get; private set; } = true;

    private bool IsDue => awaited switch
    {
        Routine other => !other.IsRunning,
        _ when yieldedOnFrame == Time.FrameCount || awaited == Wait.EndOfFrame => false,
        Wait { Condition: { } condition } => condition(),
        Wait wait => (wait.IsReal ? Time.Real : Time.NowExact) >= dueAt - Time.Tolerance,
        _ => true,
    };

    /// <summary>Safe at any time, also from inside the routine and after it has ended.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        anyStopped = true;
        owner.Routines.Remove(this);
    }

    internal static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        owner.Routines.Add(routine);
        routine.Step(force: true);
        if (routine.IsRunning) running.Add(routine);
        return routine;
    }

    internal static void ResumeDue()
    {
        for (int i = 0, count = running.Count; i < count; i++) running[i].Step(force: false);
        if (!anyStopped) return;
        anyStopped = false;
        running.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void ResumeEndOfFrame()
    {
        if (!anyAtEndOfFrame) return;
        anyAtEndOfFrame = false;
        for (int i = 0, count = running.Count; i < count; i++)
            if (running[i].awaited == Wait.EndOfFrame) running[i].Step(force: true);
    }

    private void Step(bool force)
    {
        try
        {
            if (IsRunning && (force || IsDue)) RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            EngineLog.Exception(exception);
        }
    }

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            if (!steps.MoveNext())
            {
                if (callers is { Count: > 0 }) steps = callers.Pop();
                else Stop();
                continue;
            }

            awaited = steps.Current;
            switch (awaited)
            {
                case IEnumerator nested:
                    (callers ??= []).Push(steps);
                    steps = nested;
                    continue;
                case Routine { IsRunning: false }:
                case Wait { Condition: { } condition } when condition():
                    continue;
                case Wait wait:
                    dueAt = (wait.IsReal ? Time.Real : Time.NowExact) + wait.Duration;
                    break;
            }

            yieldedOnFrame = Time.FrameCount;
            anyAtEndOfFrame |= awaited == Wait.EndOfFrame;
            return;
        }
    }
}
