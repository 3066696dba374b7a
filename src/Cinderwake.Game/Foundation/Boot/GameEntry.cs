namespace Cinderwake.Game.Foundation.Boot;

/// <summary>How a host starts the game.</summary>
public static class GameEntry
{
    /// <summary>Every template under this path is spawned once at start and kept across scenes.</summary>
    public const string BootTemplates = "Boot/";

    /// <summary>Opens the save and creates the boot object with the services that need no screen.</summary>
    /// <exception cref="SaveUnusableException">Another copy of the game is using the data folder, or a newer build wrote it.</exception>
    public static void Open(BuildSetup build)
    {
        // Read now, so that a fault in the file reaches the host instead of halting the start-up routine unseen.
        _ = AdServiceSettings.Instance;

        new Node("GameSetup").With(new GameSetup(build), new EventDispatcher(), new AutoSaveData(), new GameSound(), new UIEffect())
            .KeepAcrossScenes();
        SaveStore.Open(UserFolder.Path, build.SavePassword, build.VersionCode);
    }

    /// <summary>
    /// After <see cref="Open"/>: enters the boot scene and begins the start-up routine, which makes the loading screen and the
    /// boot objects in ticks of their own, so that the window's title goes on moving in between.
    /// </summary>
    public static void Start()
    {
        SceneManager.LoadNow(SceneNames.Start);
        GameSetup.Instance.BeginStartUp();
    }

    /// <summary>
    /// Ends the game: runs the quit, disabled and destroyed hooks of everything, which write the save, then closes the save file,
    /// which folds its journal back into it and lets the folder go.
    /// </summary>
    public static void Shutdown()
    {
        GameLoop.Shutdown();
        SaveStore.Close();
    }

    /// <summary>Makes the loading screen, which is then shown by <see cref="ShowLoadingScreen"/>.</summary>
    internal static void MakeLoadingScreen()
    {
        Templates.Build(PanelTemplates.Loading).KeepAcrossScenes();
        Loading.Current!.HideLoading();
    }

    /// <summary>The loading screen shows that it is loading from its first picture, not only once the menu loads.</summary>
    internal static void ShowLoadingScreen() => Loading.Current!.Cover(waitsForClick: false);

    internal static void SpawnBootObjects()
    {
        foreach (var template in Templates.All.Where(template => template.Path.StartsWith(BootTemplates)))
            template.Build().KeepAcrossScenes();
    }

    sealed class Scenes : ITemplateSource
    {
        public void Register(TemplateRegistry templates) => templates.Add(SceneManager.TemplatePath(SceneNames.Start), () => new Node());
    }
}
