namespace Cinderwake.Game.Backend;

/// <summary>What the arena and survival share: a cached schedule and own record, season rewards and the entry checks.</summary>
/// <param name="prefix">The start of the mode's endpoints.</param>
public abstract class SeasonService<TService, TConfig>(string prefix, EventOnlineType mode, UnlockFeatureType feature) : Singleton<TService>
    where TService : class, new()
    where TConfig : SurvivalConfigData
{
    /// <summary>The player's own record, once fetched.</summary>
    public ServerSurvivalUserData? YourData { get; private set; }

    public TConfig? ConfigData { get; private set; }

    /// <summary>The player's saved record of the mode.</summary>
    protected abstract BaseEventOnlineUserData Record { get; }

    /// <summary>Whether a season has ended in which the player scored.</summary>
    protected abstract bool CanCheckClaim { get; }

    private UnlockFeatureData Unlock => BaseData.Instance.FeatureData.GetOrCreateUnlockFeatureData(feature);

    public void GetConfig(Reply<TConfig>? callback, bool canShowLoading = true)
    {
        if (ConfigData != null && SeasonNow(ConfigData) is var season && season == ConfigData.SeasonCurrent && season == Record.SeasonId)
        {
            callback?.Invoke(GameClientCode.SUCCESS, ConfigData);
            return;
        }

        GameClient.Post<TConfig>(prefix + "-get-config", null, (code, config) =>
        {
            if (code.IsSuccess() && config != null)
            {
                config.TimeNextSeasonCache = config.GetTimeNextSeason();
                ConfigData = config;
                Record.SetDataServer(config);

                // A new season resets the record, which empties the caches.
                ConfigData = config;
            }
            callback?.Invoke(code, config);
        }, canShowLoading);
    }

    /// <summary>The caller pays the claims that the server grants.</summary>
    public void ClaimReward(Reply<List<SurvivalRewardClaim>>? callback, bool canShowLoading = true) =>
        GameClient.Post<List<SurvivalRewardClaim>>(prefix + "-claim-reward", null, (code, claims) =>
        {
            if (code.IsSuccess())
                YourData?.ClaimRewards();
            callback?.Invoke(code, claims);

            // The server has paid: what the caller granted must not wait for the save queue, or a crash would lose it for good.
            if (code.IsSuccess())
                AutoSaveData.InstanceOrNull?.Flush();
        }, canShowLoading);

    /// <summary>Reports whether a season's reward is waiting.</summary>
    public void CheckClaimReward(Action<bool>? callback)
    {
        if (CanCheckClaim)
            GetData((code, own) => callback?.Invoke(code.IsSuccess() && own is { CanClaimReward: true }));
        else
            callback?.Invoke(false);
    }

    /// <summary>The player's own record, from the cache if it is there, with its position worked out.</summary>
    public abstract void GetData(Reply<ServerSurvivalUserData>? callback, bool canShowLoading = true);

    /// <summary>Whether the profile needs publishing again.</summary>
    public bool CheckAndUpdateYourData(ServerSurvivalUserData? own, BaseUserServerData profile) =>
        own == null || !own.LooksLike(profile) || own.CanUpdateData;

    public void UpdatePlayerInfo(BaseUserServerData profile)
    {
        YourData?.CopyLooks(profile);
        YourData?.CanUpdateData = false;
    }

    public bool CheckIsMe(long playerId) => YourData?.PlayerId == playerId;

    public bool CheckIsMe(BaseUserServerData profile) => CheckIsMe(profile.PlayerId);

    public void CleanCache() => (YourData, ConfigData) = (null, null);

    public void CleanCacheYourData() => YourData = null;

    /// <summary>Whether the cached season is over.</summary>
    public bool CheckCanResetNextSeason() => ConfigData != null
        && (GameSetup.Clock.NowInSeconds > ConfigData.TimeNextSeasonCache || ConfigData.SeasonCurrent != SeasonNow(ConfigData));

    public bool IsUnlock() => Unlock.CheckPassCondition();

    public string UnlockAtFormat() => GameLocalize.UnlockAtFormat(Unlock.ChapterId, Unlock.ChapterMode, Unlock.StageId);

    public void ShowNotiUnlockAt() => Notices.Current?.SetData(Unlock.UnlockAt());

    protected abstract int SeasonNow(TConfig config);

    /// <summary>Whether the mode can be entered; a toast says why not.</summary>
    protected bool CheckPlay()
    {
        if (!IsUnlock())
            ShowNotiUnlockAt();
        else if (!GameSetup.Clock.IsSyncedTime)
            Notices.Current?.RequireConnect();
        else if (!EventService.Instance.CheckOpenEvent(mode))
            Notices.Current?.SetData(GameLocalize.GetText("survival/server_maintain"));
        else
            return true;
        return false;
    }

    /// <param name="prepare">Runs on the record before the callback; it is told whether the record has just been fetched.</param>
    protected void GetOwnRecord(Action<ServerSurvivalUserData, bool> prepare, Reply<ServerSurvivalUserData>? callback, bool canShowLoading)
    {
        if (YourData is { } cached)
        {
            prepare(cached, false);
            callback?.Invoke(GameClientCode.SUCCESS, cached);
            return;
        }

        GameClient.Post<ServerSurvivalUserData>(prefix + "-get-player", null, (code, own) =>
        {
            if (code.IsSuccess() && own != null)
            {
                own.OnlineType = mode;
                YourData = own;
                prepare(own, true);
            }
            callback?.Invoke(code, own);
        }, canShowLoading);
    }

    /// <summary>Fetches a list of records, best first and numbered.</summary>
    /// <param name="keep">Gets the list before the callback does, unless it is empty.</param>
    protected void GetBoard(
        string endpoint, Action<List<ServerSurvivalUserData>>? keep, Reply<List<ServerSurvivalUserData>>? callback, bool canShowLoading) =>
        GameClient.Post<List<ServerSurvivalUserData>>(endpoint, null, (code, board) =>
        {
            if (code.IsSuccess() && board is { Count: > 0 })
            {
                board = [.. board.OrderByDescending(entry => entry.Score)];
                foreach (var (index, entry) in board.Index())
                    (entry.Index, entry.OnlineType) = (index, mode);
                keep?.Invoke(board);
            }
            callback?.Invoke(code, board);
        }, canShowLoading);
}
