/*
 * Draws one row of the mail list and reports its index to the list's owner when clicked. SetData
 * must set every part that differs between mails, because a recycled cell still carries the look
 * of the mail it showed before.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Mail;

/// <summary>One mail in the list.</summary>
public sealed class UIEmailItem : Component, IView
{
    private Image imageIcon = null!;
    private Label textTitle = null!, textDate = null!;
    private Node goSelect = null!, goUnclaimed = null!;
    private Button buttonClick = null!;

    public Node View() => Clickable(out buttonClick,
        ListRow(
            Icon(Glyph.Mail, IconSize.Medium).As(out imageIcon).Holding(Dot().As(out goUnclaimed)),
            Column(Space.None, Label(out textTitle, Styles.Value), Label(out textDate, Styles.Note)).Justify(Align.Center).Grow()),
        Selection(out goSelect).Fill()).Height(84);

    public void SetData(int index, bool isSelect, Action<int> onClick)
    {
        var mail = BaseRoamingData.Instance.EmailRoamingData.Emails[index];
        // A mail without a local row keeps its place under a blank title, so cell positions still
        // match the record's indexes.
        textTitle.Text = mail.GetLocalData() is { } row ? GameLocalize.GetText(row.KeyTitle) : "";
        textDate.Text = GameLocalize.GetTextFormat("mail/date", GameSetup.Clock.GetDateTimeFromSeconds(mail.Time));
        imageIcon.Color = textTitle.Color = mail.Claimed ? Palette.Muted : Palette.Parchment;
        goUnclaimed.SetActive(!mail.Claimed);
        goSelect.SetActive(isSelect);
        // The handler captures this call's index, so a cell reused for another mail needs a new
        // one.
        buttonClick.SetClick(() => onClick(index));
    }
}
