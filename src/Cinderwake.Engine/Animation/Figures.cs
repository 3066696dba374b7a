namespace Cinderwake.Engine.Animation;

/// <summary>Finds figures by name in content/rigs/figures.</summary>
public static class Figures
{
    private const string Folder = "rigs/figures";

    // Figures never change, so every game that the process starts shares them.
    private static readonly Dictionary<string, Figure> loaded = [];

    public static IEnumerable<string> Names =>
        ContentFiles.List(Folder, ".yaml").Select(path => path[(Folder.Length + 1)..^".yaml".Length]);

    public static bool Exists(string name) => loaded.ContainsKey(name) || ContentFiles.Exists(PathOf(name));

    public static Figure Get(string name) => loaded.GetValueOrDefault(name) ?? (loaded[name] = Read(name, Yaml.Load(PathOf(name))));

    /// <summary>Builds a figure from a document that need not be in the content folder.</summary>
    public static Figure Read(string name, Yaml document) => FigureReader.Read(name, new FigureSource(document));

    /// <summary>A figure that has every motion of its rig as a clip, with even its unused poses read: for tools.</summary>
    public static Figure WithLibrary(string name) => FigureReader.ReadWithLibrary(name, new FigureSource(Yaml.Load(PathOf(name))));

    public static string PathOf(string name) => $"{Folder}/{name}.yaml";
}
