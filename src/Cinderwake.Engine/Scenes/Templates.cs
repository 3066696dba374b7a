namespace Cinderwake.Engine.Scenes;

/// <summary>Implemented by each feature folder to register its templates; found by discovery.</summary>
public interface ITemplateSource
{
    void Register(TemplateRegistry templates);
}

/// <summary>A resource path and the function that builds a fresh, detached tree for it.</summary>
public sealed class Template(string path, Func<Node> factory)
{
    public string Path => path;

    /// <summary>The last segment of the path. Every copy's root bears it.</summary>
    public string Name { get; } = path[(path.LastIndexOf('/') + 1)..];

    /// <summary>A detached copy: no hook has run yet.</summary>
    public Node Build()
    {
        Node node = factory();
        node.Name = Name;
        return node;
    }

    /// <summary>A live copy under a parent, or at the top of the active scene.</summary>
    public Node Spawn(Node? parent = null) => Build().Attach(parent);

    public override string ToString() => path;
}

/// <summary>What a template source adds to.</summary>
public sealed class TemplateRegistry
{
    internal Dictionary<string, Template> ByPath { get; } = new(StringComparer.OrdinalIgnoreCase);

    public Template Add(string path, Func<Node> factory)
    {
        var template = new Template(path, factory);
        return ByPath.TryAdd(path, template) ? template : throw new InvalidOperationException($"Two templates have the path '{path}'.");
    }
}

/// <summary>Every template, by resource path (case is ignored).</summary>
public static class Templates
{
    private static readonly Lazy<TemplateRegistry> registry = new(() =>
    {
        var templates = new TemplateRegistry();
        foreach (ITemplateSource source in Discovery.All<ITemplateSource>()) source.Register(templates);
        return templates;
    });

    public static IEnumerable<Template> All => registry.Value.ByPath.Values;

    /// <summary>
    /// Finds and registers every template on a thread of its own, while a window opens; whatever asks for a template first waits
    /// for it, and meets any fault it met.
    /// </summary>
    public static Task PrepareInBackground() => Task.Run(() => registry.Value);

    public static bool Exists(string path) => registry.Value.ByPath.ContainsKey(path);

    public static Template? Find(string path) => registry.Value.ByPath.GetValueOrDefault(path);

    public static Template Get(string path) => Find(path) ?? throw new KeyNotFoundException($"There is no template '{path}'.");

    public static Node Build(string path) => Get(path).Build();

    public static Node Spawn(string path, Node? parent = null) => Get(path).Spawn(parent);
}
