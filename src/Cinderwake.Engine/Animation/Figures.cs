using System.Collections.Concurrent;

namespace Cinderwake.Engine.Animation;

/// <summary>Finds figures by name in content/rigs/figures.</summary>
public static class Figures
{
    private const string Folder = "rigs/figures";

    // Figures never change, so every game that the process starts shares them.
    private static readonly Dictionary<string, Figure> loaded = [];

    // A figure's file, parsed by whichever thread asks first and let go once the figure is read.
    private static readonly ConcurrentDictionary<string, Lazy<Yaml>> documents = new();

    public static IEnumerable<string> Names =>
        ContentFiles.List(Folder, ".yaml").Select(path => path[(Folder.Length + 1)..^".yaml".Length]);

    public static bool Exists(string name) => loaded.ContainsKey(name) || ContentFiles.Exists(PathOf(name));

    /// <summary>Whether the figure has been put together already, so that getting it costs nothing.</summary>
    public static bool IsLoaded(string name) => loaded.ContainsKey(name);

    public static Figure Get(string name)
    {
        if (loaded.GetValueOrDefault(name) is { } figure)
            return figure;
        figure = loaded[name] = Read(name, Document(name));
        documents.TryRemove(name, out _);
        return figure;
    }

    /// <summary>Forgets a figure read, so that it is read again from its file when next wanted.</summary>
    public static void Forget(string name)
    {
        loaded.Remove(name);
        documents.TryRemove(name, out _);
    }

    /// <summary>
    /// Parses on another thread, in turn, the files of the figures named (their own, their rigs' and their drawings'), so that a
    /// figure first read later, such as a boss brought on in a frame of its own, costs the game thread only putting together what
    /// was parsed. What is asked for before it is parsed is waited for, not parsed again; a fault is left to the reading.
    /// </summary>
    public static Task ReadAhead(IEnumerable<string> names)
    {
        string[] wanted = [.. names.Where(name => !loaded.ContainsKey(name)).Distinct()];
        return wanted.Length == 0 ? Task.CompletedTask : Task.Run(() =>
        {
            foreach (var name in wanted)
            {
                try
                {
                    foreach (var file in new FigureSource(Document(name)).ArtFiles())
                        Art.ParseAhead(file);
                }
                catch (Exception)
                {
                }
            }
        });
    }

    /// <summary>Builds a figure from a document that need not be in the content folder.</summary>
    public static Figure Read(string name, Yaml document) => FigureReader.Read(name, new FigureSource(document));

    /// <summary>A figure that has every motion of its rig as a clip, with even its unused poses read: for tools.</summary>
    public static Figure WithLibrary(string name) => FigureReader.ReadWithLibrary(name, new FigureSource(Yaml.Load(PathOf(name))));

    public static string PathOf(string name) => $"{Folder}/{name}.yaml";

    private static Yaml Document(string name) =>
        documents.GetOrAdd(name, static name => new(() => Yaml.Load(PathOf(name)), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
}
