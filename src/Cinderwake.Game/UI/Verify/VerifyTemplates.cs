/*
 * Builds two node trees in code, a verification form and a small round-the-clock age badge button,
 * and registers the builder of each under its SDK resource name. Each builder creates its
 * component first, lets the Ui calls write widgets into that component's fields through out
 * arguments, and attaches the component to the root node last. Texts are written out literally in
 * Vietnamese instead of going through localisation keys.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Verify;

/// <summary>The looks of the verification panel and of the age badge, which the verification canvas makes on first use.</summary>
public sealed class VerifyTemplates : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        templates.Add(SdkRoot.PanelResource, Panel);
        templates.Add(SdkRoot.BadgeResource, Badge);
    }

    /// <summary>
    /// The error label starts hidden, so whoever reports a bad value must show the label as well as
    /// set its text. Without a beside node the input, which grows, has the row to itself.
    /// </summary>
    static Node Field(string caption, out TextInput input, out Label error, Node? beside = null) =>
        Column(Space.XS, Literal(caption, Styles.Note), Row(TextField(out input).Grow(), beside),
            Label(out error, Styles.Note).Tint(Palette.Bad).Hidden());

    // The title, the buttons and the card's margins, around the scrolling body.
    const float FrameOutsideBody = 183;

    static Node Panel()
    {
        var panel = new VerifyPanel();
        var body = Scroll(
            Field("Họ và tên", out panel.nameInput, out panel.nameError),
            Field("Số điện thoại", out panel.phoneInput, out panel.phoneError,
                Row(PrimaryButton(out panel.sendOtpButton).Width(150))),
            Row(Button(out panel.resendButton).Width(150), Label(out panel.countdownText, Styles.Note).Grow()),
            Field("Mã OTP", out panel.otpInput, out panel.otpError),
            Field("Ngày sinh (dd/mm/yyyy)", out panel.dobInput, out panel.dobError),
            Clickable(out panel.agreeHeaderButton, Literal("Điều khoản và chính sách", Styles.Heading).Grow(),
                Icon(Glyph.Down, IconSize.Tiny).As(out Widget arrow)).Across(),
            Column(Space.XS,
                Row(Toggle(out panel.termsToggle), Literal("Tôi đồng ý với", Styles.Note),
                    Button(out panel.termsLinkButton).Compact()),
                Row(Toggle(out panel.privacyToggle), Literal("Tôi đồng ý với", Styles.Note),
                    Button(out panel.privacyLinkButton).Compact())).As(out panel.agreeGroup),
            Label(out panel.formError, Styles.Note).Tint(Palette.Bad).Hidden()).Grow().As(out ScrollView scroll);
        // At its starting height of 640 the card leaves 640 - 183 = 457 for the scrolling body.
        // Adding a fixed row outside the body means raising FrameOutsideBody too.
        var plate = Card(
            Column(Space.XS, Literal("Xác thực tài khoản", Styles.Title).Centered(), Flourish()),
            body,
            Row(Row(Button(out panel.skipButton).Width(160)), Spacer(), PrimaryButton(out panel.submitButton).Width(200)))
            .Pin(Anchor.Center).Set<Widget>(box => (box.Width, box.Height) = (620, 640)).MaxHeight(PopupSize.MaxHeight)
            .With(new PanelAutoHeight { content = scroll, extraHeight = FrameOutsideBody });
        (panel.agreeArrow, panel.scroll) = (arrow, scroll);
        panel.sendOtpButton.Text = "Gửi mã";
        panel.resendButton.Text = "Gửi lại mã";
        panel.submitButton.Text = "Xác nhận";
        panel.skipButton.Text = "Bỏ qua";
        panel.termsLinkButton.Text = "Điều khoản sử dụng";
        panel.privacyLinkButton.Text = "Chính sách bảo vệ dữ liệu";
        panel.phoneInput.MaxLength = 16;
        // Ten characters fit dd/mm/yyyy exactly: eight digits and two slashes.
        panel.dobInput.MaxLength = 10;
        // Cover returns its node hidden, and veil is that same node, so it must be switched on
        // here or the panel would appear without its dimming. It comes first in the stack to lie
        // behind the card.
        var dim = Cover(out var veil).Fill();
        veil.SetActive(true);
        return Stack(dim, plate).Fill().Named("VerifyPanel").With(panel);
    }

    static Node Badge()
    {
        var badge = new FloatBadge();
        // Pinned, the bubble can be 220 wide without stretching the 64-unit badge. It starts
        // hidden.
        var bubble = Plate(
            Label(out var mark, Styles.Heading).Centered(), Label(out var text, Styles.Note).Centered())
            .Width(220).Pin(Anchor.Center).Hidden();
        var face = PrimaryButton(out badge.face);
        badge.ageLabel = badge.face.Caption!;
        (badge.tooltip, badge.tooltipText, badge.tooltipMark) = (bubble.Require<Widget>(), text, mark);
        return Stack(face.Fill(), bubble).Size(64).Pin(Anchor.Center).Named("FloatBadge").With(badge);
    }
}
