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
/// rests from a hook keeps its place in the list and is passed over until it resumes.
/// </summary>
internal static class Lifecycle
{
    private const int PerTickHooks = 4;

    // A list is closed up once this share of it or more is holes left by components that went, which the passes step over till then.
    private const int HoleShare = 4;

    private readonly record struct Entry(Component? Component, bool Rests);

    private static readonly List<Entry>[] lists = [[], [], [], []];

    // The places that components which left have emptied in each list.
    private static readonly int[] holes = new int[PerTickHooks];
    private static readonly Dictionary<Type, int> overridden = [];
    private static readonly Queue<Component> toStart = [];
    private static readonly Queue<Node> toDestroy = [];

    static Lifecycle() => Statics.OnReset(() =>
    {
        foreach (List<Entry> list in lists) list.Clear();
        Array.Clear(holes);
        toStart.Clear();
        toDestroy.Clear();
    });

    public static void Join(Component component)
    {
        if (!component.Started) toStart.Enqueue(component);
        int hooks = HooksOf(component.GetType());
        if (hooks == 0) return;
        component.Slots ??= new int[PerTickHooks];
        for (int hook = 0; hook < PerTickHooks; hook++)
        {
            bool joins = (hooks & (1 << hook)) != 0;
            component.Slots[hook] = joins ? lists[hook].Count : -1;
            if (joins) lists[hook].Add(new(component, (component.Resting & (1 << hook)) != 0));
        }
    }

    public static void Leave(Component component)
    {
        if (component.Slots is not { } slots) return;
        for (int hook = 0; hook < PerTickHooks; hook++)
        {
            if (!IsIn(component, hook)) continue;
            lists[hook][slots[hook]] = default;
            holes[hook]++;
        }
    }

    /// <summary>Passes a component over in a per-tick hook, or runs it there again, while it stays enabled.</summary>
    public static void SetTicking(Component component, Hook hook, bool ticking)
    {
        int bit = 1 << (int)hook;
        component.Resting = ticking ? component.Resting & ~bit : component.Resting | bit;
        if (IsIn(component, (int)hook)) lists[(int)hook][component.Slots![(int)hook]] = new(component, !ticking);
    }

    private static bool IsIn(Component component, int hook) =>
        component.Slots is { } slots && slots[hook] >= 0 && slots[hook] < lists[hook].Count && lists[hook][slots[hook]].Component == component;

    /// <summary>Runs the start hooks that are due, then one per-tick hook. Components enabled meanwhile wait for the next pass.</summary>
    public static void Run(Hook hook)
    {
        StartPending();
        List<Entry> list = lists[(int)hook];
        for (int i = 0, count = list.Count; i < count; i++)
        {
            Entry entry = list[i];
            if (!entry.Rests) entry.Component?.Run(hook);
        }

        if (holes[(int)hook] == 0 || holes[(int)hook] * HoleShare < list.Count) return;

        // Only those behind the first hole move, so only they are told their new places.
        holes[(int)hook] = 0;
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Component is not { } component) continue;
            if (kept != i)
            {
                component.Slots![(int)hook] = kept;
                list[kept] = list[i];
            }

            kept++;
        }

        list.RemoveRange(kept, list.Count - kept);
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
