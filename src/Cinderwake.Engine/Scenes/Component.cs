using System.Diagnostics.CodeAnalysis;

namespace Cinderwake.Engine.Scenes;

/// <summary>A piece of behaviour on a node. Override the hooks it needs; the others cost nothing.</summary>
public abstract partial class Component
{
    private bool created;
    private bool live;

    public Node Node { get; private set; } = null!;

    /// <summary>The component's own switch. Turning it off stops its hooks, but not its routines or scheduled calls.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null) Sync();
        }
    } = true;

    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && Node is { IsActive: true };

    public bool IsDestroyed { get; private set; }

    public string Name => Node.Name;

    /// <summary>The node's world position.</summary>
    public Vector2 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    internal bool Started { get; set; }

    /// <summary>Where the component sits in each per-tick list it has joined.</summary>
    internal int[]? Slots { get; set; }

    /// <summary>The per-tick hooks it rests from, one bit each, which it keeps through being switched off and on.</summary>
    internal int Resting { get; set; }

    /// <summary>False for null and for a destroyed component.</summary>
    public static implicit operator bool([NotNullWhen(true)] Component? component) => component is { IsDestroyed: false };

    /// <summary>Takes this component off its node, at once.</summary>
    public void Remove()
    {
        Dispose();
        Node.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} on '{Node}'";

    /// <summary>
    /// Stops running a per-tick hook, or runs it again, while the component stays enabled, so that one with nothing to do costs
    /// next to nothing. It holds through being switched off and on. The component keeps its place among the others, so that it runs
    /// again just where it would have run had it never stopped, in the pass under way too if its turn has not yet come.
    /// </summary>
    protected void SetTicking(TickHook hook, bool ticking) => Lifecycle.SetTicking(this, (Hook)hook, ticking);

    /// <summary>Once, when the node first becomes active, even if the component is switched off.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first update; so after whoever activated the node has handed it its data.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnUpdate() { }

    /// <summary>After updates, timers and tweens; before physics.</summary>
    protected virtual void OnAnimate() { }

    /// <summary>Just before the physics step; not at time scale 0.</summary>
    protected virtual void OnFixedUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnBecameVisible() { }

    protected virtual void OnBecameInvisible() { }

    /// <summary>The pointer went down on one of the node's colliders.</summary>
    protected virtual void OnPointerPressed() { }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>The game is closing; the disabled hooks follow.</summary>
    protected virtual void OnApplicationQuit() { }

    internal void Bind(Node node) =>
        Node = Node is null ? node : throw new InvalidOperationException($"{this} cannot be added to a second node.");

    /// <summary>The component was put on its node, which may still be detached.</summary>
    internal virtual void OnBound() { }

    /// <summary>Runs whichever hooks bring the component in line with its switches.</summary>
    internal void Sync()
    {
        if (!Node.IsActive) StopAllRoutines();
        if (Node.IsActive && !created && !IsDestroyed)
        {
            created = true;
            Run(Hook.Created);
        }

        if (live == IsActiveAndEnabled) return;
        live = !live;
        if (live) Lifecycle.Join(this);
        else Lifecycle.Leave(this);
        Run(live ? Hook.Enabled : Hook.Disabled);
    }

    internal void Dispose()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Sync();
        if (created) Run(Hook.Destroyed);
        StopAllRoutines();
        CancelInvoke();
    }

    internal void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Update: OnUpdate(); break;
                case Hook.Animate: OnAnimate(); break;
                case Hook.FixedUpdate: OnFixedUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Created: OnCreated(); break;
                case Hook.Enabled: OnEnabled(); break;
                case Hook.Started: OnStarted(); break;
                case Hook.Disabled: OnDisabled(); break;
                case Hook.Destroyed: OnDestroyed(); break;
                case Hook.BecameVisible: OnBecameVisible(); break;
                case Hook.BecameInvisible: OnBecameInvisible(); break;
                case Hook.PointerPressed: OnPointerPressed(); break;
                case Hook.Paused or Hook.Resumed: OnApplicationPause(hook == Hook.Paused); break;
                case Hook.Quit: OnApplicationQuit(); break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}
