namespace Cinderwake.Engine.Scenes;

public abstract partial class Component
{
    private List<Routine>? routines;
    private List<ScheduledCall>? calls;

    internal List<Routine> Routines => routines ??= [];
    internal List<ScheduledCall> Calls => calls ??= [];

    /// <summary>
    /// Runs a routine up to its first wait. It may yield null (a tick), a <see cref="Wait"/>, a <see cref="Routine"/> or a nested
    /// routine. It dies silently when the node is deactivated, and does not start on an inactive node.
    /// </summary>
    public Routine? StartRoutine(IEnumerator steps) => !IsDestroyed && Node.IsActive ? Routine.Start(this, steps) : null;

    /// <summary>Runs an action after some game seconds, as a routine: a zero delay is the next tick.</summary>
    public Routine? RunAfter(float seconds, Action action) => StartRoutine(new AfterWait(seconds, action));

    public void StopAllRoutines()
    {
        while (routines is { Count: > 0 }) routines[^1].Stop();
    }

    /// <summary>Schedules a call in game time. It still runs while the node is inactive; with no delay it runs inline.</summary>
    public void Invoke(Action action, float delay)
    {
        if (delay <= 0) action();
        else if (!IsDestroyed) ScheduledCall.Add(this, action, delay, 0);
    }

    public void InvokeRepeating(Action action, float delay, float interval)
    {
        if (interval <= 0) action();
        else if (!IsDestroyed) ScheduledCall.Add(this, action, delay, interval);
    }

    /// <summary>Cancels every pending call of that method, or with none given, all of this component's.</summary>
    public void CancelInvoke(Action? action = null)
    {
        for (int i = (calls?.Count ?? 0) - 1; i >= 0; i--)
            if (action == null || calls![i].Calls(action)) calls![i].Cancel();
    }

    public bool IsInvoking(Action action)
    {
        for (int i = 0; i < calls?.Count; i++)
            if (calls[i].Calls(action)) return true;
        return false;
    }

    /// <summary>
    /// The steps of <see cref="RunAfter"/>: a wait of some seconds, then the action. One object, where an iterator would take
    /// three, since a crowd's blows start many of these.
    /// </summary>
    private sealed class AfterWait(float seconds, Action action) : IEnumerator
    {
        private int step;

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            switch (step++)
            {
                case 0:
                    Current = Wait.Seconds(seconds);
                    return true;
                case 1:
                    action();
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException();
    }
}
