namespace Cinderwake.Game.Backend;

/// <summary>The support staff's tools. The server decides who is staff.</summary>
public sealed class OperatorService : Singleton<OperatorService>
{
    /// <summary>The player whose backup the device shows, which carries no token; 0 while it shows its own data.</summary>
    public long ShownPlayerId { get; private set; }

    public void CleanCache(Reply<bool>? callback, bool canShowLoading = true) =>
        GameClient.Post("op-clean-cache", null, callback, canShowLoading);

    public void LockPlayer(string playerId, Reply<bool>? callback, bool canShowLoading = true) =>
        GameClient.Post("op-lock-player", About(playerId), callback, canShowLoading);

    public void UnlockPlayer(string playerId, Reply<bool>? callback, bool canShowLoading = true) =>
        GameClient.Post("op-unlock-player", About(playerId), callback, canShowLoading);

    /// <summary>Gives the player today's restores back.</summary>
    public void ResetLoadPlayer(string playerId, Reply<bool>? callback, bool canShowLoading = true) =>
        GameClient.Post("op-reset-load-player", About(playerId), callback, canShowLoading);

    public void UpdateSurvivalScore(string playerId, int wave, int score, Reply<bool>? callback, bool canShowLoading = true)
    {
        var form = About(playerId);
        (form["wave"], form["score"]) = (wave, score);
        GameClient.Post("op-update-survival-score-player", form, callback, canShowLoading);
    }

    public void UpdateArenaScore(string playerId, int score, Reply<bool>? callback, bool canShowLoading = true)
    {
        var form = About(playerId);
        form["score"] = score;
        GameClient.Post("op-update-arena-score-player", form, callback, canShowLoading);
    }

    public void GetPlayerId(string authToken, Reply<long>? callback, bool canShowLoading = true) =>
        GameClient.Post("op-get-player-id", new Fields { ["auth_token"] = authToken.Trim() }, callback, canShowLoading);

    /// <summary>Fetches a copy of a player's backup that is never saved. While it is the current root, only staff calls go out.</summary>
    /// <param name="canReload">The caller will make the copy the current root; otherwise it only looks at it.</param>
    public void LoadDataPlayer(string playerId, bool canReload, Reply<BaseRoamingData>? callback, bool canShowLoading = true)
    {
        if (canReload && BaseRoamingData.Instance.AnalyticsRoamingData.CanShowOperator)
            ShowOwnData();

        GameClient.Post<ParamBackupData>("op-load-data-player", About(playerId), (code, backup) =>
        {
            var copy = code.IsSuccess() ? BackupPayload.Read(backup?.Data) : null;
            if (copy != null)
            {
                AutoSaveData.Instance.Flush();
                copy.MarkForeign();
                if (canReload)
                {
                    PrefsRoamingData.Instance.DisableSaveData();
                    ShownPlayerId = long.TryParse(playerId.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : 0;
                }
                copy.AnalyticsRoamingData.CanShowOperator = true;
                copy.RefreshData();
            }
            callback?.Invoke(code, copy);
        }, canShowLoading);
    }

    /// <summary>Puts the device's own records back in place of a loaded copy, and switches requests on.</summary>
    public void ShowOwnData()
    {
        ShownPlayerId = 0;
        AutoSaveData.Instance.Flush();
        PrefsRoamingData.Instance.LoadAndSetData();
        BaseRoamingData.Instance.LoadAndSetData();
        GameData.Instance.ClearCache();
        GameClient.Instance.SetCanRequest(true);
    }

    /// <summary>
    /// Writes the data, without any staff or test mark, as the backup of the player who has that token; with no token, as the
    /// backup of the player whose data is shown.
    /// </summary>
    public void SaveDataPlayer(string authToken, BaseRoamingData data, Reply<bool>? callback, bool canShowLoading = true)
    {
        var shown = data.IsForeign ? ShownPlayerId : 0;
        if (authToken.Length == 0 && shown == 0)
        {
            callback?.Invoke(GameClientCode.FORBIDDEN, false);
            return;
        }

        // The copy on screen keeps its way back to the staff screen.
        var marks = data.AnalyticsRoamingData;
        var canShowOperator = marks.CanShowOperator;
        marks.IsAccountTest = marks.IsOperator = marks.CanShowOperator = false;
        var payload = BackupPayload.Write(data, compressed: false);
        marks.CanShowOperator = canShowOperator;

        if (payload == null)
            callback?.Invoke(GameClientCode.SERIALIZE_DATA_FAIL, false);
        else
        {
            var backup = new ParamBackupData(authToken, payload) { PlayerId = authToken.Length == 0 ? shown : 0 };
            GameClient.Post("op-save-data-player", backup.ToJson(), callback, canShowLoading);
        }
    }

    public void CreateGiftCode(
        BaseRoamingData own, GiftCodeCreateItem? item, Reply<GiftCodeCreateItem>? callback, bool canShowLoading = true)
    {
        if (item is { Data.Count: > 0 } && own.SettingRoammingData.IsAuthenticated)
            GameClient.Post("op-create-gift-code", SaveJson.Write(item), callback, canShowLoading);
        else
            callback?.Invoke(GameClientCode.FORBIDDEN, null);
    }

    private static Fields About(string playerId) => new() { ["player_id"] = playerId.Trim() };
}
