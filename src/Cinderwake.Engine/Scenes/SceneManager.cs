namespace Cinderwake.Engine.Scenes;

/// <summary>Loads scenes by name. A scene's content is the template <c>Scenes/NAME</c>.</summary>
public static class SceneManager
{
    private static readonly List<Scene> loaded = [];
    private static readonly Queue<(string Name, bool Additive, Action? Done)> requests = [];

    static SceneManager()
    {
        Clear();
        Statics.OnReset(Clear);
    }

    /// <summary>Raised after a scene's created and enabled hooks, before its start hooks.</summary>
    public static event Action<Scene>? Loaded;

    /// <summary>The last scene loaded by replacement; new top-level nodes go here.</summary>
    public static Scene Active => loaded[0];

    /// <summary>Holds the nodes that survive scene loads.</summary>
    public static Scene Persistent { get; private set; } = null!;

    public static bool IsLoading => requests.Count > 0;

    /// <summary>The top-level nodes of every scene, the persistent ones first.</summary>
    public static IEnumerable<Node> Roots => loaded.Prepend(Persistent).SelectMany(scene => scene.Roots);

    public static string TemplatePath(string sceneName) => "Scenes/" + sceneName;

    public static bool Exists(string name) => Templates.Exists(TemplatePath(name));

    public static bool IsLoaded(string name) => loaded.Exists(scene => scene.Name == name);

    /// <summary>Loads a scene at the start of the next tick, replacing all others unless additive.</summary>
    public static void Load(string name, bool additive = false, Action? done = null) => requests.Enqueue((name, additive, done));

    /// <summary>Loads at once. For hosts and tests; from inside a hook use <see cref="Load"/>.</summary>
    public static void LoadNow(string name, bool additive = false)
    {
        if (!Exists(name)) throw new KeyNotFoundException($"There is no scene '{name}'.");
        if (!additive) UnloadAll();
        var scene = new Scene(name);
        if (!additive) loaded.Clear();
        loaded.Add(scene);
        scene.Add(Templates.Build(TemplatePath(name)));
        Loaded?.Invoke(scene);
    }

    /// <summary>Unloads a scene that was loaded additively.</summary>
    public static void Unload(string name)
    {
        if (loaded.Skip(1).FirstOrDefault(scene => scene.Name == name) is not { } scene) return;
        scene.Unload();
        loaded.Remove(scene);
    }

    /// <summary>The first component of a type on an active node (or on any, when asked).</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        for (int i = -1; i < loaded.Count; i++)
            foreach (Node root in (i < 0 ? Persistent : loaded[i]).Nodes)
                if ((includeInactive || root.ActiveSelf) && root.GetInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (Node root in Roots)
            if (includeInactive || root.ActiveSelf) root.GetAllInChildren(includeInactive, found);
        return found;
    }

    internal static void LoadRequested()
    {
        for (int count = requests.Count; count > 0; count--)
        {
            (string name, bool additive, Action? done) = requests.Dequeue();
            CarryOut(name, additive, done);
        }
    }

    internal static void Broadcast(Hook hook)
    {
        foreach (Component component in FindAll<Component>()) component.Run(hook);
    }

    internal static void Shutdown()
    {
        UnloadAll();
        Persistent.Unload();
    }

    private static void CarryOut(string name, bool additive, Action? done)
    {
        EngineLog.Guard(() => LoadNow(name, additive));
        EngineLog.Guard(done);
    }

    // Backwards, so that whatever a disabled hook spawns lands in the active scene and goes with it.
    private static void UnloadAll()
    {
        for (int i = loaded.Count - 1; i >= 0; i--) loaded[i].Unload();
    }

    private static void Clear()
    {
        loaded.Clear();
        loaded.Add(new Scene(""));
        requests.Clear();
        Persistent = new Scene("Persistent");
        Loaded = null;
    }
}
