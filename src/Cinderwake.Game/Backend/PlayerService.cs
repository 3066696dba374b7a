namespace Cinderwake.Game.Backend;

/// <summary>The clock sync, gift codes, backups and the public profile.</summary>
public sealed class PlayerService : Singleton<PlayerService>
{
    /// <summary>The stage of the first chapter, as the player counts them, whose clearing allows backups.</summary>
    public const int FirstStageWithBackup = 8;

    private const float AutoBackupSeconds = 300;

    /// <summary>In game time.</summary>
    private double timeCanAutoBackup;

    public static bool HasProgressToBackUp
    {
        get
        {
            var chapter = Player.CampaignRoamingData.GetChapterCurrent();
            return chapter.Id != 0 || chapter.GetOrCreateChapterMode(ChapterMode.Normal).GetMaxStageComplete() + 1 >= FirstStageWithBackup;
        }
    }

    private static BaseRoamingData Player => BaseRoamingData.Instance;
    private static SettingRoammingData Settings => Player.SettingRoammingData;

    /// <summary>Reports whether the clock is synced afterwards.</summary>
    public void SetupTimeAndVerify(Action<bool>? callback)
    {
        if (GameSetup.Clock.IsSyncedTime)
        {
            callback?.Invoke(true);
            return;
        }

        var setup = GameSetup.Instance;
        var query = new Fields { ["auth_provider"] = setup.GameProviderType };
        GameClient.CreateAndParseGET<DataParseCheckVersion>(setup.ServerUrl + "get-time", null, query, (code, time) =>
        {
            if (code.IsSuccess())
                VerifyTime(time);
            callback?.Invoke(code.IsSuccess() && GameSetup.Clock.IsSyncedTime);
        }, canShowLoading: false);
    }

    /// <summary>Sets the clock, and gives a player without a country the one of their language.</summary>
    public void VerifyTime(DataParseCheckVersion? time)
    {
        if (time == null)
            return;

        Log.Info("[Time]Time verify success: " + time.TimeCurrent);
        try
        {
            GameSetup.Clock.Setup(time.TimeCurrent, isSyncSuccess: true, ConfigConstants.TimeOfDaySeconds);
            GameSetup.Instance.InvokeTimeNewDay();
            if (Settings.CountryCode.Length > 0)
                return;

            var languages = BaseData.Instance.LanguageData;
            var language = time.LanguageCode.Length > 0
                ? time.LanguageCode
                : languages.GetLanguageCode(Platform.Current.LanguageDisplayName);
            Settings.CountryCode = languages.GetCountryCode(language);
            Settings.SaveData();
        }
        catch (Exception exception)
        {
            Log.Warning("[Time] " + exception.Message);
        }
    }

    /// <summary>The caller grants the items, which are saved at once: the server has spent the code and will not pay again.</summary>
    public void ClaimGiftCode(string giftCode, string account, Reply<List<BaseItem>>? callback)
    {
        if (!Settings.IsAuthenticated)
        {
            callback?.Invoke(GameClientCode.REQUIRE_AUTHENTICATION, null);
            return;
        }

        var form = new Fields { ["code"] = giftCode.ToUpperInvariant(), ["account"] = account };
        GameClient.Post<List<BaseItemParse>>("claim-gift-code", form,
            (code, items) =>
            {
                callback?.Invoke(code, code.IsSuccess() ? (items ?? []).ConvertAll(item => item.GetBaseItem()) : null);
                if (code.IsSuccess())
                    AutoSaveData.InstanceOrNull?.Flush();
            }, canShowLoading: true);
    }

    public void BackupData(BaseRoamingData root, Reply<bool>? callback, bool canShowLoading = true)
    {
        if (!Settings.IsAuthenticated)
            callback?.Invoke(GameClientCode.FORBIDDEN, false);
        else if (BackupPayload.Write(root) is not { } payload)
            callback?.Invoke(GameClientCode.SERIALIZE_DATA_FAIL, false);
        else
            GameClient.Post("backup-data", new ParamBackupData("", payload).ToJson(), callback, canShowLoading);
    }

    /// <summary>
    /// Gives the backup, or the time from which it may be restored; neither when it cannot be read. The restored data keeps this
    /// device's sign-in.
    /// </summary>
    /// <param name="authCode">Not sent: the server knows the player from the header.</param>
    public void RestoreData(string authCode, Action<GameClientCode, BaseRoamingData?, long>? callback, bool canShowLoading = true) =>
        GameClient.Post<ParamBackupData>("restore-data", null, (code, backup) =>
        {
            if (!code.IsSuccess() || backup == null)
            {
                callback?.Invoke(code, null, 0);
                return;
            }

            var now = GameSetup.Clock.NowInSeconds;
            var root = backup.Restore(now);
            root?.SettingRoammingData.SetAuthToken(Settings.AuthToken, isForce: true);
            callback?.Invoke(code, root, root != null || now < backup.NextTime ? backup.NextTime : 0);
        }, canShowLoading);

    /// <summary>Publishes the profile that the rankings show. A test account has none.</summary>
    public void UpdateInfo(Reply<bool>? callback = null, bool canShowLoading = false)
    {
        if (!Settings.IsAuthenticated || Player.AnalyticsRoamingData.IsAccountTest)
        {
            callback?.Invoke(Settings.IsAuthenticated ? GameClientCode.FORBIDDEN : GameClientCode.REQUIRE_AUTHENTICATION, false);
            return;
        }

        var profile = Player.GetServerUserData();
        GameClient.Post<bool>("player-update-info-new", SaveJson.Write(profile), (code, isDone) =>
        {
            if (code.IsSuccess())
            {
                SurvivalService.Instance.UpdatePlayerInfo(profile);
                ArenaService.Instance.UpdatePlayerInfo(profile);
            }
            callback?.Invoke(code, isDone);
        }, canShowLoading);
    }

    /// <summary>Sends a backup unless one went lately or the player has barely begun.</summary>
    public void AutoBackupData()
    {
        if (timeCanAutoBackup > Time.NowExact || !Settings.IsAuthenticated || !GameSetup.Clock.IsSyncedTime)
            return;

        if (!HasProgressToBackUp)
            return;

        timeCanAutoBackup = Time.NowExact + AutoBackupSeconds;
        BackupData(Player, null, canShowLoading: false);
    }

    public void ResetTimeAutoBackup() => timeCanAutoBackup = 0;
}
