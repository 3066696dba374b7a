/*
 * Drives the verification panel by setting its fields and calling its handlers directly, without
 * clicks or typing. The panel has to be shown before its inputs are touched, and a handler is
 * called after the text it reads is set.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>The account verification panel and the age badge, over the game.</summary>
public sealed class VerifyShots : IShotSource
{
    static VerifyPanel Panel => SdkRoot.Current!.Panel!;

    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of("verify-panel", _ =>
        {
            VerifyAccountSdk.FloatButton.Show();
            VerifyAccountSdk.ShowForced();
        }),
        ScreenShot.Of("verify-panel-errors", game =>
        {
            VerifyAccountSdk.ShowForced();
            // A one-letter name, a short phone number and a date that no calendar has, each meant
            // to be turned down.
            Panel.nameInput.Text = "A";
            Panel.phoneInput.Text = "0112345";
            Panel.SendOtp(false);
            Panel.dobInput.Text = "31/02/2001";
            Panel.OnDobChanged(Panel.dobInput.Text);
        }),
        ScreenShot.Of("verify-panel-code-sent", game =>
        {
            // Answers the request at once with success, so no code is really sent. It has to be
            // set before SendOtp runs.
            VerifyAccountSdk.OnSendOtp = _ => Task.FromResult(SdkResult.Success());
            VerifyAccountSdk.ShowForced();
            Panel.nameInput.Text = "Nguyễn Văn An";
            Panel.phoneInput.Text = "0912345678";
            Panel.Refresh();
            Panel.SendOtp(false);
            // Gives the panel time to take in the answer before the code is filled in.
            game.Run(0.2f);
            Panel.otpInput.Text = "12345";
            Panel.dobInput.Text = "04/12/2001";
            Panel.termsToggle.IsOn = true;
            Panel.Refresh();
        }),
        ScreenShot.Of("verify-badge-warning", game =>
        {
            VerifyAccountSdk.FloatButton.Show();
            game.Run(0.1f);
            SdkRoot.Current!.ShowBadgeTooltip();
        }),
    ];
}
