/*
 * Lets game code call the loading, menu and notification components with no visible result.
 * IsLoadingShowing stays false whatever is called.
 */
namespace Cinderwake.Game.Pending;

public partial class PanelLoading : SingletonMonoBehaviour<PanelLoading>
{
    public bool IsLoadingShowing => false;
    /// <summary>
    /// Loads nothing and does not invoke the callback, so work placed in it does not run.
    /// </summary>
    public void LoadScene(string scene, Action? callback, bool isFirst) { }
    public void LoadSceneTutorial() { }
    public void ShowMiniLoading(float timeOut) { }
    public void HideLoading() { }
}

public partial class MenuManager : SingletonMonoBehaviour<MenuManager>
{
    public void CloseAllMenu() { }
    public void ShowNotification(string text) { }
    public void ShowPopupInfo(string text) { }
    public void ShowPopupForceComfirm(string title, string text, Action yes) { }
}

public partial class NotificationManager : SingletonMonoBehaviour<NotificationManager>
{
    public void SetData(string text) { }
}
