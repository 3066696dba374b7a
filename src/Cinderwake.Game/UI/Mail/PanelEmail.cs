/*
 * Shows the player's mails beside the selected one and pays a mail's rewards when they are
 * claimed. Opening the panel, clicking a row and claiming all end in Refresh, which redraws the
 * list and the letter from the saved record and indexSelect. Claim marks the mail, saves the
 * record and then grants what Rewards works out, the same items that the letter shows beforehand.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Mail;

/// <summary>The mail box: the list of mails, and the open one with its rewards.</summary>
[Panel(PanelType.PanelEmail)]
public sealed class PanelEmail : IBasePanel
{
    private readonly UIBaseItems itemRewards = new(IconSize.Slot);
    private RecyclingList<UIEmailItem> list = null!;
    private Label textTitle = null!, textDecription = null!, textClaimed = null!;
    private Node letter = null!;
    private Button buttonClaim = null!;
    private int indexSelect;

    private static EmailRoamingData Record => Player.EmailRoamingData;
    /// <summary>
    /// Looked up afresh at each use, so it is null when the box is empty or indexSelect lies past
    /// the end, as index 3 does with three mails.
    /// </summary>
    private EmailUserData? Selected => Record.Emails.ElementAtOrDefault(indexSelect);

    public override Node View() => Screen("mail/title", null,
        Row(Space.L,
            Card(RecyclingList(out list, "mail/empty")).Grow(),
            Card(
                Label(out textTitle, Styles.Title).Tint(Palette.Gold).Centered(),
                Flourish(),
                Well(Label(out textDecription, Styles.Body with { Size = 22 }), Spacer(),
                    Label("mail/signature", Styles.Note).RightAligned()).Pad(Space.L).Grow(),
                Heading("mail/attached"),
                Make(itemRewards).Centered(),
                Actions(PrimaryButton(out buttonClaim, "common/claim"), Label(out textClaimed, "mail/claimed", Styles.Note))
                    .Height(ButtonHeight + Space.S)).Width(760).As(out letter)));

    public void Refresh()
    {
        list.Show(Record.Emails.Count, (cell, index) => cell.SetData(index, index == indexSelect, HandleOnClick));
        // Hidden when nothing is selected or the mail has no local row, since the title, text and
        // rewards below are read from that row.
        letter.SetActive(Selected?.GetLocalData() != null);
        if (Selected is not { } mail || mail.GetLocalData() is not { } row)
            return;
        textTitle.Text = GameLocalize.GetText(row.KeyTitle);
        textDecription.Text = GameLocalize.GetText(row.KeyDecription);
        // An unclaimed mail shows what Claim would pay, conversions included. A claimed one shows
        // the row's own items, because a hero it has just granted would now count as owned and
        // appear as its conversion.
        itemRewards.SetData(mail.Claimed ? row.Items : Rewards(row));
        itemRewards.SetActiveClaimAndBlack(mail.Claimed);
        buttonClaim.Node.SetActive(!mail.Claimed);
        textClaimed.Node.SetActive(mail.Claimed);
    }

    public void HandleOnClick(int index)
    {
        indexSelect = index;
        Refresh();
    }

    protected override void OnCreated() => buttonClaim.Clicked += Claim;

    protected override void OnEnabled()
    {
        base.OnEnabled();

        // A restore may have left fewer mails than there were.
        HandleOnClick(Selected == null ? 0 : indexSelect);
    }

    private void Claim()
    {
        if (Selected is not { Claimed: false } mail || mail.GetLocalData() is not { } row)
            return;
        // Marked before the grant, so that a further click stops at the check above.
        mail.Claimed = true;
        Record.SaveData();
        DataUtility.AddData(Rewards(row), "email", saveData: true, showPopup: true);
        Refresh();
    }

    // What a mail pays: a hero or skin that the player already owns, such as a pre-order's hero bought meanwhile, comes as its
    // conversion, as it would from the shop.
    private static List<BaseItem> Rewards(EmailItemData row) => [.. row.Items.Select(DataUtility.CheckAndConvertItemNonComsumable).OfType<BaseItem>()];
}
