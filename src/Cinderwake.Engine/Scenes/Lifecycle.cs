using System.Reflection;

namespace Cinderwake.Engine.Scenes;

/// <summary>The hooks that run every tick, in their order, from which a component may rest.</summary>
public enum TickHook { Update, Animate, FixedUpdate, LateUpdate }

/// <summary>The per-tick hooks come first: their values index <see cref="Lifecycle"/>'s lists.</summary>
internal enum Hook
{
    Update, Animate, FixedUpdate, LateUpdate,
    Created, Enabled, Started, Disabled, Destroyed, BecameVisible, BecameInvisible, PointerPressed, Paused, Resumed, Quit,
}

/// <summary>
/// Keeps the enabled components in the lists of the per-tick hooks they override, in the order they were enabled. A component that
/// rests from a hook is out of its list until it resumes, and then goes back to the place it had.
/// </summary>
internal static class Lifecycle
{
    private const int PerTickHooks = 4;

    private static readonly List<Component?>[] lists = [[], [], [], []];

    // Components that resumed a hook, which rejoin its list, in the order they were enabled, before its next pass.
    private static readonly List<Component>[] resumed = [[], [], [], []];
    private static readonly List<Component?> merged = [];
    private static long enabledCount;

    // The places that components which left have emptied in each list, which is closed up only when there are some.
    private static readonly int[] holes = new int[PerTickHooks];
    private static readonly Dictionary<Type, int> overridden = [];
    private static readonly Queue<Component> toStart = [];
    private static readonly Queue<Node> toDestroy = [];

    static Lifecycle() => Statics.OnReset(() =>
    {
        foreach (List<Component?> list in lists) list.Clear();
        foreach (List<Component> list in resumed) list.Clear();
        Array.Clear(holes);
        toStart.Clear();
        toDestroy.Clear();
    });

    public static void Join(Component component)
    {
        if (!component.Started) toStart.Enqueue(component);
        component.Joined = true;
        component.EnabledOrder = ++enabledCount;
        int hooks = HooksOf(component.GetType());
        if (hooks == 0) return;
        component.Slots ??= new int[PerTickHooks];
        for (int hook = 0; hook < PerTickHooks; hook++)
        {
            bool joins = (hooks & ~component.Resting & (1 << hook)) != 0;
            component.Slots[hook] = joins ? lists[hook].Count : -1;
            if (joins) lists[hook].Add(component);
        }
    }

    public static void Leave(Component component)
    {
        component.Joined = false;
        if (component.Slots is null) return;
        for (int hook = 0; hook < PerTickHooks; hook++) TakeOut(component, hook);
    }

    /// <summary>Takes a component out of a per-tick hook, or puts it back, while it stays enabled.</summary>
    public static void SetTicking(Component component, Hook hook, bool ticking)
    {
        int bit = 1 << (int)hook;
        if (ticking == ((component.Resting & bit) == 0)) return;
        if (!ticking)
        {
            component.Resting |= bit;
            if (component.Slots != null) TakeOut(component, (int)hook);
            return;
        }

        component.Resting &= ~bit;
        if (component.Joined && (HooksOf(component.GetType()) & bit) != 0) resumed[(int)hook].Add(component);
    }

    private static bool IsIn(Component component, int hook) =>
        component.Slots is { } slots && slots[hook] >= 0 && slots[hook] < lists[hook].Count && lists[hook][slots[hook]] == component;

    private static void TakeOut(Component component, int hook)
    {
        if (!IsIn(component, hook)) return;
        lists[hook][component.Slots![hook]] = null;
        holes[hook]++;
    }

    /// <summary>Runs the start hooks that are due, then one per-tick hook. Components enabled meanwhile wait for the next pass.</summary>
    public static void Run(Hook hook)
    {
        StartPending();
        Rejoin((int)hook);
        List<Component?> list = lists[(int)hook];
        for (int i = 0, count = list.Count; i < count; i++) list[i]?.Run(hook);
        if (holes[(int)hook] == 0) return;

        holes[(int)hook] = 0;
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } component) continue;
            component.Slots![(int)hook] = kept;
            list[kept++] = component;
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    // Puts the components that resumed a hook back among the rest, each where the order of enabling places it, as if it had never
    // left; the holes close up on the way.
    private static void Rejoin(int hook)
    {
        List<Component> back = resumed[hook];
        if (back.Count == 0) return;
        int bit = 1 << hook;
        int kept = 0;
        for (int i = 0; i < back.Count; i++)
        {
            if (back[i] is { Joined: true } component && (component.Resting & bit) == 0 && !IsIn(component, hook)) back[kept++] = component;
        }

        back.RemoveRange(kept, back.Count - kept);
        back.Sort(static (a, b) => a.EnabledOrder.CompareTo(b.EnabledOrder));
        List<Component?> list = lists[hook];
        merged.Clear();
        int next = 0;
        foreach (Component? component in list)
        {
            if (component is null) continue;
            while (next < back.Count && back[next].EnabledOrder < component.EnabledOrder) Place(back[next++]);
            Place(component);
        }

        while (next < back.Count) Place(back[next++]);
        list.Clear();
        list.AddRange(merged);
        merged.Clear();
        back.Clear();
        holes[hook] = 0;

        void Place(Component component)
        {
            // The same component may have resumed more than once since the last pass.
            if (merged.Count > 0 && merged[^1] == component) return;
            component.Slots![hook] = merged.Count;
            merged.Add(component);
        }
    }

    public static void DestroyLater(Node node) => toDestroy.Enqueue(node);

    public static void DestroyPending()
    {
        while (toDestroy.TryDequeue(out Node? node)) node.DestroyNow();
    }

    private static void StartPending()
    {
        while (toStart.TryDequeue(out Component? component))
        {
            if (component.Started || !component.IsActiveAndEnabled) continue;
            component.Started = true;
            component.Run(Hook.Started);
        }
    }

    private static int HooksOf(Type type)
    {
        if (overridden.TryGetValue(type, out int hooks)) return hooks;
        for (int hook = 0; hook < PerTickHooks; hook++)
        {
            MethodInfo? method = type.GetMethod($"On{(Hook)hook}", BindingFlags.Instance | BindingFlags.NonPublic, []);
            if (method?.DeclaringType != typeof(Component)) hooks |= 1 << hook;
        }

        return overridden[type] = hooks;
    }
}
