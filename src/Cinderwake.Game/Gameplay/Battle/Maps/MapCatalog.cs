namespace Cinderwake.Game.Gameplay.Battle.Maps;

/// <summary>Every map of content/maps. Each gives an environment and a layout template; the tutorial is a scene of both.</summary>
public sealed class MapCatalog : ITemplateSource
{
    private static readonly Lazy<NamedEntries> Entries = new(() => new NamedEntries("maps"));
    private static readonly Dictionary<string, MapDefinition> Loaded = new(NamedEntries.Comparer);

    public static IEnumerable<string> Names => Entries.Value.Names;

    public static MapDefinition Get(string name) =>
        Loaded.TryGetValue(name, out MapDefinition? map) ? map : Loaded[name] = Read(name, Entries.Value[name]);

    /// <summary>Reads a map that may be <c>like</c> one of the catalogue's.</summary>
    public static MapDefinition Read(string name, Yaml yaml) =>
        new(name, yaml, yaml["like"] is { } like ? Entries.Value.Follow(like, _ => Get(like.Text())) : null);

    /// <summary>The environment and the layout together.</summary>
    public static Node BuildWhole(MapDefinition map)
    {
        Node environment = EnvironmentBuilder.Build(map);
        Node layout = LayoutBuilder.Build(map);
        MapController controller = layout.Require<MapController>();
        controller.GoEnviroment = environment.Find(EnvironmentBuilder.Looks);
        controller.GoCutsceneTutorial = environment.Find(nameof(StoryScene));
        return new Node(map.Name, environment, layout);
    }

    public void Register(TemplateRegistry templates)
    {
        foreach (string name in Names)
        {
            if (name == MapPaths.TutorialName)
            {
                templates.Add(SceneManager.TemplatePath(MapPaths.TutorialScene), () => BuildWhole(Get(name)));
                continue;
            }

            templates.Add(MapPaths.Environment(name), () => EnvironmentBuilder.Build(Get(name)));
            templates.Add(MapPaths.Layout(name), () => LayoutBuilder.Build(Get(name)));
        }
    }
}
