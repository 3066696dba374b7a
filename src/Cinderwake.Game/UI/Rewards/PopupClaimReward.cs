/*
 * Shows a list of items with a claim button. SetData fills the popup and keeps two callbacks
 * apart: OnClaim runs only from the button, while OnClosePopup runs when the popup closes, by
 * whatever way. The popup grants nothing itself.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Rewards;

/// <summary>Offers items for the taking.</summary>
[Panel(PanelType.PopupClaimReward)]
public sealed class PopupClaimReward : IBasePanel
{
    private ViewList<UIBaseItem> items = null!;
    private Label textDecription = null!;
    private Label textNoti = null!;
    private PopupClaimRewardData? offer;
    private Action? onClosePopup;

    public override Node View() => Popup("common/rewards",
        Label(out textDecription).Centered(),
        Well(Grid(5).Gap(Space.S).Centered().Listing(out items)),
        Label(out textNoti, Styles.Note).Centered(),
        Actions(PrimaryButton(out Button _, "common/claim").OnClick(Claim)));

    public override void SetData(object? data)
    {
        offer = data as PopupClaimRewardData;
        onClosePopup = offer?.OnClosePopup;
        items.Show(offer?.Items ?? [], (cell, item) => cell.SetData(item));
        if (offer is not { Items.Count: > 0 })
            return;
        TitleLabel.Text = GameLocalize.OrText(offer.Title, "common/rewards");
        Say(textDecription, offer.Decription);
        Say(textNoti, string.IsNullOrEmpty(offer.Noti) ? DataUtility.CalculateNoti(offer.Items) : offer.Noti);
    }

    protected override void HandleOnClose()
    {
        // The field is cleared before the call, so the callback runs once, and one that opens this
        // popup again does not have its new callback wiped.
        var callback = onClosePopup;
        onClosePopup = null;
        callback?.Invoke();
    }

    private static void Say(Label label, string text)
    {
        label.Text = text;
        // An empty text hides its label, so that it takes no room in the column.
        label.Node.SetActive(label.Text != "");
    }

    private void Claim()
    {
        Close();
        if (offer == null)
            return;
        // Passes a new list holding the offer's items, and does so before OnClaim, which does the
        // granting.
        NotificationManager.Instance.SetDataReward([.. offer.Items]);
        offer.OnClaim?.Invoke();
    }
}
