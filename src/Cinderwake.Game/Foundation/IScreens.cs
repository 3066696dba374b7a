namespace Cinderwake.Game.Foundation;

/// <summary>The screens and popups, as the layers below them ask for them: by kind, with the data that the screen shows.</summary>
public interface IScreens
{
    /// <summary>
    /// Opens a screen of the kind on top of the others; nothing happens where the game has none such. <paramref name="hideComplete"/>
    /// runs once it has closed.
    /// </summary>
    void ShowPanel(PanelType type, object? data = null, Action? hideComplete = null);

    /// <summary>Whether any screen or popup is open over the scene.</summary>
    bool IsAnyPanelOpen { get; }

    void CloseTopPanel(bool force = false, Action? callBack = null, bool isEscape = false);
    void CloseAllMenu();
    void ShowNotification(string content);
    void ShowPopupInfo(string content, string? title = null);
    void ShowPopupForceComfirm(string? title, string decription, Action? callbackYes);

    void ShowPopupYesNoNew(string title, string decription, bool isSelect, Action<bool>? onDontShowAgain, Action? callbackYes,
        Action? callbackNo = null);

    /// <summary>Says that the player lacks the item, and offers the store where one can be had.</summary>
    void ShowNotEnough(ItemType type, bool isGoToStore = true, Action? onClickYes = null, int id = 0, Action? onClickNo = null);

    void ShowPopupGetReward(IReadOnlyList<BaseItem> items, Action? onClose = null, string decription = "", string title = "");
    void ShowPopupGetReward(BaseItem item, Action? onClose = null, string decription = "", string title = "");
    void ShowPopupLevelUp(IReadOnlyList<PopupLevelUpData> list, Action? onComplete);
}

/// <summary>Where the screens are opened, once the scene that holds them is loaded; null until then.</summary>
public static class Screens
{
    private static Func<IScreens?> find = static () => null;
    private static Func<bool> registered = static () => false;

    public static IScreens? Current => find();

    /// <summary>Whether a live keeper of the screens is registered. Never searches.</summary>
    public static bool IsRegistered => registered();

    /// <summary>Called by the keeper of the screens, before its first instance exists.</summary>
    public static void Serve(Func<IScreens?> finder, Func<bool> isRegistered) => (find, registered) = (finder, isRegistered);
}
