namespace Cinderwake.Engine.Tweens;

/// <summary>
/// Changes something over time, from the next tween pass on. It goes on while its target is inactive, and ends when
/// the target is destroyed. The default ease is <see cref="Ease.OutQuad"/>, the default clock game time.
/// </summary>
public class Tween
{
    private static readonly List<Tween> running = [];

    private readonly object? target;
    private readonly float duration;
    private readonly Action<float>? apply;
    private Action? started, updated, completed, ended;
    private Ease ease = Ease.OutQuad;
    private Curve? curve;
    private float elapsed;
    private int loops = 1;
    private bool yoyo, realTime, begun;

    static Tween() => Statics.OnReset(running.Clear);

    private Tween(object? target, float duration, Action<float>? apply)
    {
        (this.target, this.duration, this.apply) = (target, duration, apply);
        running.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Calls <paramref name="apply"/> with eased progress from 0 to 1.</summary>
    /// <param name="target">The node or component that <see cref="KillAll"/> finds it by, and whose destruction ends it.</param>
    public static Tween Progress(object? target, float duration, Action<float> apply) => new(target, duration, apply);

    public static Tween Value(object? target, float from, float to, float duration, Action<float> set) =>
        new Between(target, duration, null, set, from, to);

    /// <summary>Starts from whatever <paramref name="get"/> reads once the delay is over.</summary>
    public static Tween To(object? target, Func<float> get, Action<float> set, float to, float duration) =>
        new Between(target, duration, get, set, 0, to);

    /// <inheritdoc cref="To(object?, Func{float}, Action{float}, float, float)"/>
    public static Tween To(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        new BetweenPoints(target, duration, get, set, to);

    /// <summary>Jolts a node about its place, less as it goes on, and puts it back when it ends however it ends.</summary>
    internal static Tween Shaking(Node node, float duration, Vector2 strength, Random random) => new Shake(node, duration, strength, random);

    /// <summary>A delayed call that survives deactivation and can run on real time.</summary>
    public static Tween After(object? target, float seconds, Action action) => new Tween(target, seconds, _ => { }).OnComplete(action);

    public static void KillAll(object target, bool complete = false)
    {
        for (int i = 0, count = running.Count; i < count; i++)
            if (running[i].target == target) running[i].Kill(complete);
    }

    public Tween Eased(Ease value)
    {
        ease = value;
        return this;
    }

    public Tween Eased(Curve value)
    {
        curve = value;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        elapsed = -seconds;
        return this;
    }

    /// <summary>Runs whatever the time scale.</summary>
    public Tween RealTime(bool value = true)
    {
        realTime = value;
        return this;
    }

    /// <param name="count">-1 for ever.</param>
    /// <param name="yoyo">Every second pass runs backwards.</param>
    public Tween Looped(int count = -1, bool yoyo = false)
    {
        (loops, this.yoyo) = (count, yoyo);
        return this;
    }

    public Tween OnStart(Action action)
    {
        started += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        updated += action;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        completed += action;
        return this;
    }

    /// <summary>Runs however the tween ends, completed or killed.</summary>
    public Tween OnEnd(Action action)
    {
        ended += action;
        return this;
    }

    /// <summary>Stops where it is, or jumps to the end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsRunning) return;
        IsRunning = false;
        if (complete) Apply(yoyo && loops % 2 == 0 ? 0 : 1);
        End();
        ended?.Invoke();
        if (complete) completed?.Invoke();
    }

    internal static void AdvanceAll()
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            try
            {
                running[i].Advance();
            }
            catch (Exception exception)
            {
                running[i].IsRunning = false;
                EngineLog.Exception(exception);
            }
        }

        running.RemoveAll(static tween => !tween.IsRunning);
    }

    private void Advance()
    {
        if (target is Node { IsDestroyed: true } or Component { IsDestroyed: true }) IsRunning = false;
        float step = realTime ? Time.UnscaledDelta : Time.Delta;
        if (!IsRunning || step <= 0) return;
        elapsed += step;
        if (elapsed <= 0) return;
        if (duration <= 0 || (loops > 0 && elapsed >= duration * loops - Time.Tolerance))
        {
            Kill(complete: true);
            return;
        }

        int pass = (int)(elapsed / duration);
        float t = elapsed / duration - pass;
        Apply(yoyo && pass % 2 == 1 ? 1 - t : t);
    }

    private void Apply(float t)
    {
        Action? first = started;
        started = null;
        if (!begun)
        {
            begun = true;
            Begin();
        }

        first?.Invoke();
        Set(curve?.Evaluate(t) ?? ease.At(t));
        updated?.Invoke();
    }

    /// <summary>Runs once, when the tween first applies a value, before anything given to <see cref="OnStart"/>.</summary>
    private protected virtual void Begin() { }

    private protected virtual void Set(float eased) => apply!(eased);

    /// <summary>Runs however the tween ends, before anything given to <see cref="OnEnd"/>.</summary>
    private protected virtual void End() { }

    // A tween between two values keeps them, and what reads the first when it starts, itself rather than in closures, since a
    // crowd struck at once starts many.
    private sealed class Between(object? target, float duration, Func<float>? get, Action<float> set, float from, float to)
        : Tween(target, duration, null)
    {
        private float from = from;

        private protected override void Begin()
        {
            if (get != null) from = get();
        }

        private protected override void Set(float eased) => set(float.Lerp(from, to, eased));
    }

    // A shake keeps its node, its strength and the offset it has given the node itself, for a struck crowd shakes many at once.
    private sealed class Shake(Node node, float duration, Vector2 strength, Random random) : Tween(node, duration, null)
    {
        private Vector2 offset;

        private protected override void Set(float eased) => Displace(Maths.Direction(random.Between(0, 360)) * strength * (1 - eased));

        private protected override void End() => Displace(default);

        private void Displace(Vector2 next)
        {
            node.LocalPosition += next - offset;
            offset = next;
        }
    }

    private sealed class BetweenPoints(object? target, float duration, Func<Vector2> get, Action<Vector2> set, Vector2 to)
        : Tween(target, duration, null)
    {
        private Vector2 from;

        private protected override void Begin() => from = get();

        private protected override void Set(float eased) => set(Vector2.Lerp(from, to, eased));
    }
}
