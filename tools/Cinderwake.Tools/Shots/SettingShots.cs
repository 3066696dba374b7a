/*
 * Pairs each panel with a function that changes the sample player and returns the panel's data.
 * ScreenShot.Of loads that player first, then calls the function just before it opens the panel,
 * so the panel finds the changes in place. The functions here return null, or a country code,
 * because these pictures depend on the player's records more than on the data passed.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>The settings, the profile and the mail box.</summary>
public sealed class SettingShots : IShotSource
{
    /// <summary>
    /// Looked up again at each use, so a set-up changes the player loaded for its own picture.
    /// </summary>
    private static BaseRoamingData Player => BaseRoamingData.Instance;

    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of(PanelType.PopupSetting),
        ScreenShot.Of(PanelType.PopupSetting, ShowEverything, "staff"),
        ScreenShot.Of(PanelType.PopupExtendSetting),
        ScreenShot.Of(PanelType.PopupLanguage),
        ScreenShot.Of("language-chooser", _ => Ui.Layer(CanvasOrder.Panels, Ui.Make<UILoadingLanguage>()).Attach()),
        ScreenShot.Of(PanelType.PopupSelectCountry, () => Player.SettingRoammingData.CountryCode = "br"),
        ScreenShot.Of(PanelType.PanelAccountInfo),
        ScreenShot.Of(PanelType.PanelAccountInfo, BecomeVeteran, "veteran"),
        ScreenShot.Of(PanelType.PopupChangeName),
        ScreenShot.Of(PanelType.PopupChangeName, BecomeVeteran, "paid"),
        ScreenShot.Of(PanelType.PopupChangeAvatar),
        ScreenShot.Of(PanelType.PanelEmail, ReceiveMail),
        ScreenShot.Of(PanelType.PanelEmail, variant: "empty"),
        ScreenShot.Of(PanelType.PopupGiftCode),
    ];

    /// <summary>A member of staff with the community link set sees every entry the popup has.</summary>
    private static object? ShowEverything()
    {
        (Player.AnalyticsRoamingData.CanShowOperator, GameSetup.Instance.Build.DiscordId) = (true, "example");
        return null;
    }

    private static object? BecomeVeteran()
    {
        GameData.Instance.Trigger();
        // The name holds markup and a run of wide letters, which tries both the escaping and the
        // width of the name's label.
        var (settings, modes) = (Player.SettingRoammingData, Player.EventOnlineRoamingData);
        (settings.UserName, settings.IsEditedName, settings.CountryCode) = ("<b>WWWWWWWWWWWWWWW", true, "se");
        (modes.SurvivalUserData.HighWaves, modes.SurvivalUserData.HighPoints, modes.ArenaUserData.LastScore) = (27, 48150, 1740);
        return null;
    }

    private static object? ReceiveMail()
    {
        var box = Player.EmailRoamingData;
        // Days 0 and 2 bring the super monthly mail, days 1 and 3 the plain one, each dated 86400
        // seconds before the last.
        for (var day = 0; day < 4; day++)
            box.AddEmail(day % 2 == 0 ? EmailType.SuperMonthlyDay : EmailType.MonthlyDay, GameSetup.Clock.NowInSeconds - day * 86400);
        // Marks the list's last mail as claimed, so that the picture holds both states.
        box.Emails[^1].Claimed = true;
        return null;
    }
}
