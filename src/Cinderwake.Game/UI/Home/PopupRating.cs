/*
 * Asks for a rating with a row of lit stars and either one button or a yes and no pair. SetData
 * logs the showing, counts it and writes the question, while OnEnabled picks the buttons and holds
 * back the close button for a while. Agreeing closes the popup and opens the store; declining
 * closes it and may open the chat.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Home;

/// <summary>Asks the player to rate the game.</summary>
[Panel(PanelType.PopupRating)]
public sealed class PopupRating : IBasePanel
{
    private const float CloseDelay = 2;
    private const int StarCount = 5;

    private Label textRating = null!;
    private Node buttonOK = null!;
    private Node yesNoGo = null!;

    /// <summary>
    /// The stars are decoration: all five are lit and the row is not kept, so the answer comes from
    /// the buttons alone.
    /// </summary>
    public override Node View() => Popup("home/rating_title",
        Stack(Glow(Palette.Ember.Fade(0.5f), 260), Stars(out _, StarCount, 56).Set<StarRow>(stars => stars.Lit = StarCount)).Height(84),
        Message(out textRating),
        Actions(PrimaryButton(out Button _, "home/rate_now").OnClick(Rate5Star)).As(out buttonOK),
        Actions(Button(out Button _, "common/no").OnClick(RateNo), PrimaryButton(out Button _, "common/yes").OnClick(Rate5Star))
            .As(out yesNoGo));

    public override void SetData(object? data)
    {
        // Without data, the showing is neither logged nor counted, and the text stays as it was.
        if (data == null)
            return;
        GameAnalytics.Instance.LogEvent("show_rating");
        Player.AnalyticsRoamingData.AddNumberShowPopup(DataUtility.ToStringLower(PanelType.PopupRating));
        textRating.Text = GameLocalize.GetTextFormat("common/require_rating", GameLocalize.GetText("common/game_title"));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Just one of the two rows is active. The fallback is false, which shows the single
        // button.
        yesNoGo.SetActive(GameRemoteConfig.Instance.GetValue(GameRemoteConfig.show_rating_yesno, false));
        buttonOK.SetActive(!yesNoGo.ActiveSelf);
        // Hidden on each enabling and brought back after two seconds, so the popup cannot be
        // closed by that button at once.
        buttonClose!.Node.SetActive(false);
        this.Delay(() => buttonClose.Node.SetActive(true), CloseDelay);
    }

    /// <summary>
    /// Serves both "rate now" and "yes". The log entry records that press, not a number of stars.
    /// </summary>
    private void Rate5Star() => Close(callBack: () =>
    {
        GameAnalytics.Instance.LogEvent("show_rating_5star");
        GameSetup.Instance.OpenStore();
    });

    /// <summary>
    /// Without a chat id the callback is null, so the popup only closes.
    /// </summary>
    private void RateNo() => Close(callBack: GameSetup.Instance.Build.DiscordId == "" ? null : GameSetup.Instance.OpenDiscord);
}
