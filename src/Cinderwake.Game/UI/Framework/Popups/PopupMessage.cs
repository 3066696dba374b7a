namespace Cinderwake.Game.UI.Framework.Popups;

/// <summary>Tells the player something or asks a question. A button closes the popup first, and then runs its action.</summary>
[Panel(PanelType.PopupMessage)]
public partial class PopupMessage : IBasePanel
{
    public PopupMessageData? MessageData { get; private set; }

    public override void SetData(object? data)
    {
        if (data is not PopupMessageData message)
            return;
        MessageData = message;
        buttonClose!.Node.SetActive(message.Type is PopupMessageType.INFO or PopupMessageType.CONFIRM);
        actions.SetActive(message.Type is PopupMessageType.YESNO or PopupMessageType.CONFIRM or PopupMessageType.FORCE_CONFIRM);
        buttonNo.Node.SetActive(message.Type == PopupMessageType.YESNO);
        buttonYes.Text = GameLocalize.OrText(message.ButtonYesCap, "common/yes");
        buttonNo.Text = GameLocalize.OrText(message.ButtonNoCap, "common/no");
        TitleLabel.Text = message.Title;
        textContent.Text = message.Content;
    }

    protected override void OnCreated()
    {
        buttonYes.Clicked += () => Close(callBack: MessageData?.OnClickYes);
        buttonNo.Clicked += () => Close(callBack: MessageData?.OnClickNo);
    }
}

/// <summary>A message that only its Yes button can close.</summary>
[Panel(PanelType.PopupForceUpdateGame)]
public sealed class PopupForceConfirm : PopupMessage
{
    public PopupForceConfirm() => canEscapeKeyClose = false;
}
