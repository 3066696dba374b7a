/*
 * Sends the player's progress to PlayerService or fetches it back. Both buttons go through
 * ConfirmAndSend, which runs the request only after a connection check, a yes and a login, and
 * both end in Report, which takes the spinner down. A successful restore replaces the whole data
 * root and then reloads the game.
 */
namespace Cinderwake.Game.UI.Settings;

// A backup or a restore goes on after the popup has closed, and ends in a toast.
public sealed partial class PopupSetting
{
    private const float RequestSeconds = 30;

    public void OnClickBackup()
    {
        if (!PlayerService.HasProgressToBackUp)
        {
            Menus.ShowPopupInfo(GameLocalize.GetTextFormat("setting/backup_condition", PlayerService.FirstStageWithBackup));
            return;
        }
        ConfirmAndSend(GameLocalize.GetText("setting/backup"), GameLocalize.GetText("setting/require_backup"), () =>
            PlayerService.Instance.BackupData(Player, (code, _) =>
                Report(code.IsSuccess() ? GameLocalize.GetText("setting/backup_finish") : GameLocalize.GetText("common/error"))));
    }

    public void OnClickRestore() =>
        ConfirmAndSend(GameLocalize.GetText("setting/restore"), GameLocalize.GetText("setting/require_restore"), () =>
            PlayerService.Instance.RestoreData(Player.SettingRoammingData.AuthToken, HandleRestore));

    private static void ConfirmAndSend(string title, string question, Action send)
    {
        if (!Menus.CheckConnect())
            return;
        Menus.ShowPopupYesNo(title, question, () => GamePlayUtility.Login(signedIn =>
        {
            if (!signedIn)
                return;
            // Shown only after the login has succeeded, so a refusal or a failed login leaves no
            // spinner behind.
            PanelLoading.InstanceOrNull?.ShowSpinner(RequestSeconds);
            send();
        }));
    }

    private static void HandleRestore(GameClientCode code, BaseRoamingData? root, long nextTime)
    {
        // Success without a root also counts as nothing restored, and the current data stays
        // untouched.
        if (!code.IsSuccess() || root == null)
        {
            Report(WhyNotRestored(code, nextTime - GameSetup.Clock.NowInSeconds));
            return;
        }
        // The new root is installed and written out before the reload at the end, so that the game
        // starts again from the restored progress.
        BaseRoamingData.SetInstance(root);
        root.SaveData();
        AutoSaveData.Instance?.Flush();
        var settings = root.SettingRoammingData;
        (GameSound.Instance.MusicVolume, GameSound.Instance.SoundVolume) = (settings.MusicValue, settings.SoundValue);
        DeviceUtility.SetUpQualityLevel((GraphicsLevel)settings.GraphicQuantityType);
        Report(GameLocalize.GetText("setting/restore_finish"));
        GameSetup.Instance.ReloadGame(canLoadStart: true);
    }

    /// <summary>
    /// SUCCESS comes here only with a null root. If nextTime is 1000 and the clock says 400, the
    /// player is told to wait 600 seconds; at zero or less the data is reported as empty.
    /// </summary>
    private static string WhyNotRestored(GameClientCode code, long secondsToWait) => code switch
    {
        GameClientCode.NOT_ENOUGH_REMAIN => GameLocalize.GetText("setting/reached_number_today"),
        GameClientCode.SUCCESS when secondsToWait > 0 =>
            GameLocalize.GetTextFormat("setting/remain_time_load_data", GameSetup.Clock.FormatSecondsToDDHHMMSS(secondsToWait)),
        GameClientCode.SUCCESS or GameClientCode.NOT_FOUND => GameLocalize.GetText("setting/data_empty"),
        _ => GameLocalize.GetText("common/error"),
    };

    /// <summary>
    /// Uses only static access that tolerates a missing panel or menu manager, since the answer can
    /// arrive after the popup has gone.
    /// </summary>
    private static void Report(string result)
    {
        PanelLoading.InstanceOrNull?.HideSpinner();
        MenuManager.InstanceOrNull?.ShowNotification(result);
    }
}
