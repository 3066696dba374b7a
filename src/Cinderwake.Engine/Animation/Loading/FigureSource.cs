using System.Collections.Concurrent;

namespace Cinderwake.Engine.Animation;

/// <summary>A figure's file together with the files it is built <c>from</c>, the most general first.</summary>
internal sealed class FigureSource
{
    // A rig is parsed once, by whichever thread asks first, since figures may be read ahead on another thread.
    private static readonly ConcurrentDictionary<string, Lazy<Yaml>> parsed = new();

    private readonly List<Yaml> documents = [];

    public FigureSource(Yaml figure) => Add(figure, []);

    public Yaml Figure => documents[^1];

    /// <summary>The most particular value of a setting.</summary>
    public Yaml? this[string key] => All(key).LastOrDefault();

    public IEnumerable<Yaml> All(string key) => documents.Select(document => document[key]).OfType<Yaml>();

    /// <summary>The named entries of a section in the order they first appear, each with all that is said of it.</summary>
    public OrderedDictionary<string, Layers> Section(string key)
    {
        OrderedDictionary<string, Layers> entries = [];
        foreach (var (name, value) in All(key).SelectMany(section => section.Entries))
        {
            entries.TryAdd(name.Text(), []);
            entries[name.Text()].Add(value);
        }

        return entries;
    }

    /// <summary>The files of drawings that the figure's art and skins name.</summary>
    public IEnumerable<string> ArtFiles() =>
        All("art").SelectMany(art => art.Items).Concat(Section("skins").Values.Select(skin => skin["art"]))
            .OfType<Yaml>().Select(path => path.Text()).Distinct();

    private static Yaml Parsed(string path) =>
        parsed.GetOrAdd(path, static path => new(() => Yaml.Load(path), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    private void Add(Yaml document, string[] including)
    {
        document.Only("from", "art", "palette", "scale", "stride", "shadow", "fewest_triangles", "together", "blade", "trail", "measures",
            "bones", "limbs", "slots", "skins", "poses", "motions", "clips");
        foreach (var parent in document["from"]?.Items ?? [])
        {
            var path = $"rigs/{parent.Text()}.yaml";
            if (!ContentFiles.Exists(path))
                throw parent.Error($"there is no {path}");
            if (including.Contains(path))
                throw parent.Error($"{path} is built from itself");
            var inherited = Parsed(path);
            if (!documents.Contains(inherited))
                Add(inherited, [.. including, path]);
        }

        documents.Add(document);
    }
}

/// <summary>What each file says of one bone, slot, pose or clip, the most general first.</summary>
internal sealed class Layers : List<Yaml>
{
    public Yaml Last => this[^1];

    public bool IsRemoved => IsRemoval(Last);

    public Yaml? this[string key] => this.Where(layer => layer.IsMap).Select(layer => layer[key]).LastOrDefault(value => value != null);

    public static bool IsRemoval(Yaml layer) => layer.IsScalar && layer.Text() == "none";

    public Layers Only(params ReadOnlySpan<string> keys)
    {
        foreach (var layer in this)
        {
            if (!IsRemoval(layer))
                layer.Only(keys);
        }

        return this;
    }
}
