using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Mail;

/// <summary>Trades a typed code for the items that the server has put behind it.</summary>
[Panel(PanelType.PopupGiftCode)]
public sealed class PopupGiftCode : IBasePanel
{
    private TextInput inputField = null!;
    private Button buttonFree = null!;

    public override Node View() => Popup("setting/giftcode",
        Stack(Glow(Palette.Ember.WithAlpha(0.5f), 170), Icon(Glyph.Gift, IconSize.Large)).Height(IconSize.Slot),
        Label("setting/giftcode_hint").Centered(),
        TextField(out inputField, "setting/giftcode_enter"),
        Actions(PrimaryButton(out buttonFree, "common/claim")));

    public void HandleClaim()
    {
        var code = inputField.Text;
        if (code.Length == 0)
        {
            Close();
            Menus.ShowNotification(GameLocalize.GetText("setting/data_empty"));
            return;
        }
        GamePlayUtility.Login(signedIn =>
        {
            if (signedIn)
                PlayerService.Instance.ClaimGiftCode(code, Player.SettingRoammingData.Account, HandleAnswer);
            else
                Close();
        });
    }

    protected override void OnCreated()
    {
        buttonFree.Clicked += HandleClaim;
        inputField.Submitted += _ => HandleClaim();
    }

    // The code can be typed at once, without a click into the field first.
    protected override void OnEnabled()
    {
        base.OnEnabled();
        inputField.Focus();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        inputField.Text = "";
    }

    private void HandleAnswer(GameClientCode code, List<BaseItem>? items)
    {
        if (code.IsSuccess())
        {
            // The server has spent the code, so the items are granted even if the popup is long gone.
            MenuManager.InstanceOrNull?.HidePanel(PanelType);
            DataUtility.AddData(items!, "code", saveData: true, showPopup: true);
            return;
        }
        inputField.Text = "";
        if (Node.IsActive)
            inputField.Focus();
        MenuManager.InstanceOrNull?.ShowNotification(GameLocalize.GetText("setting/giftcode_not_exist"));
    }
}
