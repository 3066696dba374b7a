/*
 * Turns one-line requests from game code into popups and toasts. The popup methods pack their text
 * and callbacks into a data object and give it to ShowPanel; nothing is returned, so the player's
 * answer comes back only through the callbacks. Toasts go through
 * NotificationManager.InstanceOrNull and are dropped silently while there is no manager. ShowPanel
 * reuses the one panel it made for a type, so a second PopupMessage shown while the first is open
 * replaces its data rather than adding another.
 */
namespace Cinderwake.Game.UI.Framework;

// One-call ways to ask or tell the player something. An empty title or label means the popup's default.
public sealed partial class MenuManager
{
    public void ShowNotification(string content) => NotificationManager.InstanceOrNull?.SetData(content);

    public void ShowPopupYesNo(string? title, string decription, Action? callbackYes, Action? callbackNo = null) =>
        ShowPanel(PanelType.PopupMessage, new PopupMessageData().SetDataYesNo(title, decription, "", "", callbackYes, callbackNo));

    public void ShowPopupComfirm(string? title, string decription, Action? callbackYes) =>
        ShowPanel(PanelType.PopupMessage, new PopupMessageData().SetDataConfirm(title, decription, callbackYes));

    /// <summary>
    /// ShowPanel runs from a Delay of 0 rather than directly, so callers must not count on the
    /// popup being open when this returns.
    /// </summary>
    public void ShowPopupForceComfirm(string? title, string decription, Action? callbackYes) =>
        this.Delay(() =>
            ShowPanel(PanelType.PopupForceUpdateGame, new PopupMessageData().SetDataForceConfirm(title, decription, callbackYes)), 0);

    public void ShowPopupInfo(string content, string? title = null) =>
        ShowPanel(PanelType.PopupMessage, new PopupMessageData().SetDataInfo(GameLocalize.OrText(title, "common/notice"), content));

    /// <summary>
    /// The labels are handed on as no, then yes, the reverse of this method's own parameters. Both
    /// are nullable strings, so the compiler would not notice a swap.
    /// </summary>
    public void ShowPopupYesNoTitle(string decription, Action? onYes, Action? onNo = null, string? title = null, string? yes = null,
        string? no = null) => ShowPanel(PanelType.PopupYesNoTitle, new PopupYesNoTitleData(title, decription, onYes, onNo, no, yes));

    public void ShowPopupYesNoNew(string title, string decription, bool isSelect, Action<bool>? onDontShowAgain, Action? callbackYes,
        Action? callbackNo = null) =>
        ShowPanel(PanelType.PopupYesNoNew, new PopupYesNoNewData(title, decription, isSelect, onDontShowAgain, callbackYes, callbackNo));

    public void ShowPopupYesNoItem(BaseItem item, string decription, Action? onYes, bool showInfoItem = false) =>
        ShowPanel(PanelType.PopupYesNoItem, new PopupYesNoData(decription, onYes, Item: item, ShowInfoItem: showInfoItem));

    /// <summary>
    /// Enhances nothing itself: it only asks, and the work has to be done in onClickYes.
    /// </summary>
    public void EnhanceItem(BaseItem material, Action? onClickYes) =>
        ShowPanel(PanelType.PopupYesNo, new PopupYesNoData(GameLocalize.EnhanceItem(material), onClickYes));

    public void ShowPopupBuyItem(Action? callback) => Ask("shop/require_buy", callback);

    public void ShowPopupSell(Action? callback) => Ask("common/notice_sell", callback);

    public void ShowPopupEnhance(Action? callback) => Ask("common/noti_enhance", callback);

    public void ShowPopupDeleteEquipmentEquipedRune(Action? callback) => Ask("gear/delete_equipment_equiped_rune", callback);

    /// <summary>What the shop sells gets a popup that can lead there; anything else only a toast.</summary>
    public void ShowNotEnough(ItemType type, bool isGoToStore = true, Action? onClickYes = null, int id = 0, Action? onClickNo = null)
    {
        // Gem, Coin and Stamina go on to the popup. Other types return after the toast, where
        // isGoToStore and both callbacks are ignored, so a caller must not wait for an answer.
        if (type is not (ItemType.Gem or ItemType.Coin or ItemType.Stamina))
        {
            NotificationManager.InstanceOrNull?.ShowNotEnough(type, id);
            return;
        }
        var name = NotificationManager.NameOf(type, id);
        var title = GameLocalize.GetTextFormat("common/not_enough", name);
        var text = GameLocalize.GetTextFormat("common/not_enough_content_shop", name);
        ShowPanel(PanelType.PopupMessage, new PopupMessageData().SetDataNotEnough(title, text, isGoToStore, onClickYes, type, onClickNo));
    }

    /// <summary>Whether the clock is synced with the server.</summary>
    public bool CheckConnect(bool canShowPopupNoti = true)
    {
        // Tests the clock and not the network, which CheckConectInternet does. The flag only
        // silences the toast; the result is the same either way.
        var connected = GameSetup.Clock.IsSyncedTime;
        if (!connected && canShowPopupNoti)
            NotificationManager.InstanceOrNull?.RequireConnect();
        return connected;
    }

    /// <summary>
    /// Passes no callback for a refusal, so callers of these questions hear only a yes.
    /// </summary>
    private void Ask(string key, Action? callback) => ShowPopupYesNo("", GameLocalize.GetText(key), callback);
}
