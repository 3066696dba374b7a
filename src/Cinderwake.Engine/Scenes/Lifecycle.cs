using System.Reflection;

namespace Cinderwake.Engine.Scenes;

/// <summary>The per-tick hooks come first: their values index <see cref="Lifecycle"/>'s lists.</summary>
internal enum Hook
{
    Update, Animate, FixedUpdate, LateUpdate,
    Created, Enabled, Started, Disabled, Destroyed, BecameVisible, BecameInvisible, PointerPressed, Paused, Resumed, Quit,
}

/// <summary>Keeps the enabled components in the lists of the per-tick hooks they override, in the order they were enabled.</summary>
internal static class Lifecycle
{
    private const int PerTickHooks = 4;

    private static readonly List<Component?>[] lists = [[], [], [], []];

    // The places that components which left have emptied in each list, which is closed up only when there are some.
    private static readonly int[] holes = new int[PerTickHooks];
    private static readonly Dictionary<Type, int> overridden = [];
    private static readonly Queue<Component> toStart = [];
    private static readonly Queue<Node> toDestroy = [];

    static Lifecycle() => Statics.OnReset(() =>
    {
        foreach (List<Component?> list in lists) list.Clear();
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
            if (joins) lists[hook].Add(component);
        }
    }

    public static void Leave(Component component)
    {
        if (component.Slots is not { } slots) return;
        for (int hook = 0; hook < PerTickHooks; hook++)
        {
            if (slots[hook] < 0 || slots[hook] >= lists[hook].Count || lists[hook][slots[hook]] != component) continue;
            lists[hook][slots[hook]] = null;
            holes[hook]++;
        }
    }

    /// <summary>Runs the start hooks that are due, then one per-tick hook. Components enabled meanwhile wait for the next pass.</summary>
    public static void Run(Hook hook)
    {
        StartPending();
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
