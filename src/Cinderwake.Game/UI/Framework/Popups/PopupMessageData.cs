/*
 * Carries the type, texts and callbacks of a message popup from a caller to PopupMessage.SetData.
 * The public fillers differ in the type and in what they pass on, and they all end in Fill, which
 * puts localized defaults in place of missing captions and returns the same object, so a filler
 * can be called straight on a new instance.
 */
namespace Cinderwake.Game.UI.Framework.Popups;

/// <summary>Which buttons a message popup shows.</summary>
public enum PopupMessageType { NONE = -1, YESNO = 1, INFO = 2, CONFIRM = 3, FORCE_CONFIRM = 4 }

/// <summary>
/// What a <see cref="PopupMessage"/> says and does. Each filler puts defaults in place of empty texts and returns the data.
/// </summary>
public sealed class PopupMessageData
{
    /// <summary>
    /// Left at NONE, PopupMessage shows neither its close button nor its row of actions.
    /// </summary>
    public PopupMessageType Type { get; set; } = PopupMessageType.NONE;
    public string? Title { get; set; }
    public string? Content { get; set; }
    public string? ButtonYesCap { get; set; }
    public string? ButtonNoCap { get; set; }
    public Action? OnClickYes { get; set; }
    public Action? OnClickNo { get; set; }

    public PopupMessageData SetDataYesNo(string? title, string content, string? buttonYesCap, string? buttonNoCap, Action? onClickYes,
        Action? onClickNo)
    {
        (ButtonNoCap, OnClickNo) = (buttonNoCap, onClickNo);
        // The No caption has to be stored before this call, because Fill reads it back from the
        // property to put the default in.
        return Fill(PopupMessageType.YESNO, title, content, buttonYesCap, onClickYes);
    }

    public PopupMessageData SetDataInfo(string? title, string content) => Fill(PopupMessageType.INFO, title, content, null, null);

    public PopupMessageData SetDataConfirm(string? title, string content, Action? callbackYes) =>
        Fill(PopupMessageType.CONFIRM, title, content, null, callbackYes);

    public PopupMessageData SetDataForceConfirm(string? title, string content, Action? callbackYes) =>
        Fill(PopupMessageType.FORCE_CONFIRM, title, content, null, callbackYes);

    /// <summary>With <paramref name="isGoToStore"/>, Yes opens the shop at the item, and leaving the shop counts as No.</summary>
    public PopupMessageData SetDataNotEnough(string? title, string decription, bool isGoToStore, Action? onClickYes, ItemType itemType,
        Action? onClickNo)
    {
        return isGoToStore
            ? SetDataYesNo(title, decription, GameLocalize.GetText("common/go_to_store", forceUpper: true), null, GoToStore, onClickNo)
            : SetDataYesNo(title, decription, null, null, onClickYes, onClickNo);

        void GoToStore()
        {
            MenuManager.Instance.ShowPanel(PanelType.PanelShop, DataUtility.GetShopGroupType(itemType), hideComplete: onClickNo);
            // Runs as soon as ShowPanel returns, without waiting for the player to leave the shop,
            // so a caller that gives both callbacks can get Yes here and No later.
            onClickYes?.Invoke();
        }
    }

    private PopupMessageData Fill(PopupMessageType type, string? title, string content, string? yes, Action? onYes)
    {
        (Type, Content, OnClickYes) = (type, content, onYes);
        Title = GameLocalize.OrText(title, "common/notice", forceUpper: true);
        ButtonYesCap = GameLocalize.OrText(yes, "common/yes", forceUpper: true);
        // Fill has no parameter for the No side: it only completes the caption and leaves
        // OnClickNo alone, so a reused instance keeps that callback from an earlier SetDataYesNo.
        ButtonNoCap = GameLocalize.OrText(ButtonNoCap, "common/no", forceUpper: true);
        return this;
    }
}
