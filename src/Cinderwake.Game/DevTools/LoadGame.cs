namespace Cinderwake.Game.DevTools;

/// <summary>
/// Lets a map be opened on its own: its scene remembers its name as the test map and goes through the boot, which in a test build
/// then starts a battle on that map instead of opening the menu.
/// </summary>
public sealed class LoadGame : Component
{
    /// <summary>The scene of a map of content/maps, such as "Map_2_Stage_3" for <c>2_Stage_3</c>.</summary>
    public static string SceneOf(string map) => "Map_" + map;

    /// <summary>In place of the ordinary start, once the game is open: enters the map's own scene.</summary>
    public static void Open(string map)
    {
        if (!SceneManager.Exists(SceneOf(map)))
            throw new KeyNotFoundException($"There is no map '{map}'.");
        SceneManager.LoadNow(SceneOf(map));
    }

    protected override void OnStarted()
    {
        if (GameData.Instance.MapTest is { Length: > 0 })
            return;
        var scene = SceneManager.Active.Name;
        if (scene == SceneNames.Battle)
            return;
        GameData.Instance.MapTest = scene;
        SceneManager.Load(SceneNames.Start, done: GameSetup.Instance.BeginStartUp);
    }
}

/// <summary>A scene for every map but the tutorial, which has its own: bare while the game boots, the whole map in battle.</summary>
public sealed class MapScenes : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        foreach (var map in MapCatalog.Names.Where(name => name != MapPaths.TutorialName))
        {
            templates.Add(SceneManager.TemplatePath(LoadGame.SceneOf(map)), () =>
            {
                var scene = new Node(LoadGame.SceneOf(map), new Node(nameof(LoadGame)).With(new LoadGame()));
                if (SceneManager.IsLoaded(SceneNames.Battle))
                    scene.AddChild(MapCatalog.BuildWhole(MapCatalog.Get(map)));
                return scene;
            });
        }
    }
}
