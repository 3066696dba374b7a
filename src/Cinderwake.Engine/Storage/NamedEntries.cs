namespace Cinderwake.Engine.Storage;

/// <summary>The top-level entries of every YAML file in a content folder, under one set of names (case is ignored).</summary>
public sealed class NamedEntries
{
    public static readonly StringComparer Comparer = StringComparer.OrdinalIgnoreCase;

    private readonly Dictionary<string, Yaml> entries = new(Comparer);
    private readonly HashSet<string> following = new(Comparer);
    private readonly string folder;

    public NamedEntries(string folder)
    {
        this.folder = folder;
        foreach (var (key, value) in ContentFiles.List(folder, ".yaml").SelectMany(file => Yaml.Load(file).Entries))
        {
            if (!entries.TryAdd(key.Text(), value))
                throw key.Error($"'{key.Text()}' is already defined in {entries[key.Text()].File}");
        }
    }

    public IEnumerable<string> Names => entries.Keys;

    public Yaml this[string name] => entries[name];

    public bool Contains(string name) => entries.ContainsKey(name);

    /// <summary>Reads the entry that a value names; a missing name or a circle of references fails at that value.</summary>
    public T Follow<T>(Yaml reference, Func<Yaml, T> read)
    {
        var name = reference.Text();
        if (!entries.TryGetValue(name, out var entry))
            throw reference.Error($"there is no '{name}' in {folder}/");
        if (!following.Add(name))
            throw reference.Error($"'{name}' is made from itself");

        try
        {
            return read(entry);
        }
        finally
        {
            following.Remove(name);
        }
    }
}
