namespace Cinderwake.Game.Foundation;

/// <summary>The loading screen, as the layers below the screens ask for it: to change scene, fade, or wait on the network.</summary>
public interface ILoading
{
    bool IsLoadingShowing { get; }

    /// <summary>Whether the loading screen is up over the whole window, hiding the scenes.</summary>
    bool CoversScreen { get; }
    void LoadScene(string nameScene, Action? callback = null, bool isFirstLoading = false);
    void LoadSceneTutorial();
    void LoadTutorialToStage1(Action? callback = null);
    void SetActiveButtonSkip(bool isActive);
    void HideLoading();

    /// <summary>Shows the spinner over the screens for at most the seconds given.</summary>
    void ShowSpinner(float timeOut);

    void HideSpinner();
    void FadeIn(float timeIn, Action? complete = null);
    void FadeOut(float timeOut, Action? complete = null);

    /// <summary>Covers the screen, before anything else is there to show.</summary>
    void Cover(bool waitsForClick);
}

/// <summary>The loading screen, once it is made; null until then.</summary>
public static class Loading
{
    private static Func<ILoading?> find = static () => null;

    public static ILoading? Current => find();

    /// <summary>Called by the loading screen, before its first instance exists.</summary>
    public static void Serve(Func<ILoading?> finder) => find = finder;
}
