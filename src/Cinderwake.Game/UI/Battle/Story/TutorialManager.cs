/*
 * Gives the story its dialog box by looking up the current instance at each request, which yields
 * null while there is none.
 */
namespace Cinderwake.Game.UI.Battle.Story;

/// <summary>Holds the battle's dialog box.</summary>
public sealed class TutorialManager(UIDialog dailog) : SingletonMonoBehaviour<TutorialManager>
{
    static TutorialManager() => StoryDialog.Serve(() => InstanceOrNull?.Dailog);

    public UIDialog Dailog => dailog;

    /// <summary>
    /// Without a GameSetup, or with its skip flag on, the tutorial counts as complete whatever was
    /// saved.
    /// </summary>
    public static bool IsComplete() =>
        GameSetup.InstanceOrNull is not { IsSkipTutorial: false } || BaseRoamingData.Instance.SettingRoammingData.CompleteTutorialMap1;
}
