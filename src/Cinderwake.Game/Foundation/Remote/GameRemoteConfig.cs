/*
 * Loads remote settings and serves them by key, falling back to the caller's default. Init leads
 * through ReloadDataAsync and FetchDataAsync to OnFetched, which activates the values, raises
 * IsSyncData and then has the dependent systems refresh. IsSyncData is the gate for every read, so
 * a reload closes it until the next fetch succeeds. Systems that read earlier got defaults and
 * catch up in LoadDataComplete or on the event it posts.
 */
using System.Text.Json;

namespace Cinderwake.Game.Foundation.Remote;

/// <summary>Settings that can change without a new build. Until they have loaded, every key gives its reader's default.</summary>
public sealed class GameRemoteConfig : Singleton<GameRemoteConfig>
{
    public const string survival_stat_change = "survival_stat_change";
    public const string new_version_update = "new_version_update";
    public const string show_rating_yesno = "show_rating_yesno";
    public const string rating_require_map = "rating_require_map";
    public const string event_data = "event_data";
    public const string setting_code_enable = "setting_code_enable";
    public const string campaign_level_unlock_skill_1 = "campaign_level_unlock_skill_1";
    public const string campaign_level_unlock_skill_2 = "campaign_level_unlock_skill_2";
    public const string campaign_level_unlock_skill_3 = "campaign_level_unlock_skill_3";
    public const string home_bundle_ul_ = "home_bundle_ul_";
    public const string survival_season_reset_wave = "survival_season_reset_wave";
    public const string new_comer_top_up = "new_comer_top_up";
    public const string enable_revive_ads = "enable_revive_ads";
    public const string can_revive = "can_revive";
    public const string can_auto = "can_auto";
    public const string show_verify_identity = "show_verify_identity";
    public const string enabled_default_bleed = "enabled_default_bleed";
    public const string enabled_settings_bleed = "enabled_settings_bleed";

    bool isAvailable;

    /// <summary>Whether the remote values are loaded.</summary>
    public bool IsSyncData { get; private set; }

    /// <summary>Whether a test build's own overrides stand in for the service.</summary>
    public static bool CanRemoteEditor => GameSetup.InstanceOrNull is { IsTest: true, CanRemoteConfigEditor: true };

    /// <summary>
    /// When the service is not available nothing is fetched, so the defaults stay in force and
    /// LoadDataComplete is not reached from here.
    /// </summary>
    public void Init(bool available)
    {
        isAvailable = available;
        ReloadDataAsync();
    }

    public void ReloadDataAsync()
    {
        ClearDataCache();
        if (isAvailable)
            FetchDataAsync();
    }

    /// <summary>
    /// Only lowers the flag; the values already activated stay where they are but can no longer be
    /// read through GetValue.
    /// </summary>
    public void ClearDataCache() => IsSyncData = false;

    public void FetchDataAsync()
    {
        Log.Info("[RemoteConfig] Fetching data...");
        // The caller gets no task to await; the outcome shows in IsSyncData and the
        // OnRemoteConfigComplete event.
        MainThread.Await(LocalRemoteConfig.Instance.FetchAsync(), OnFetched);
    }

    /// <summary>The value of a key, or the default when it is absent, empty or of the wrong shape.</summary>
    public T GetValue<T>(string key, T defaultValue)
    {
        // This comes before the choice of source, so a test build's overrides also wait for a
        // successful fetch.
        if (!IsSyncData)
            return defaultValue;

        try
        {
            var json = CanRemoteEditor ? GameSetup.Instance.Build.RemoteConfig[key] : LocalRemoteConfig.Instance.GetValue(key);
            // Stays null for numbers, objects and other non-string values, which are then read
            // directly. For an int, the string "5" is unwrapped and parsed as 5, while a string
            // type keeps the text as it is.
            var text = json.ValueKind is JsonValueKind.String ? json.GetString() : null;
            if (json.ValueKind is JsonValueKind.Undefined or JsonValueKind.Null || text == "")
                return defaultValue;

            // A value may also come as a string that holds its JSON.
            return (text == null || typeof(T) == typeof(string) ? SaveJson.Read<T>(json) : SaveJson.Read<T>(text)) ?? defaultValue;
        }
        catch (Exception exception)
        {
            // A value that cannot be read as T ends here, so one bad entry costs only its own key
            // and does not stop the caller.
            Log.Exception(exception);
            return defaultValue;
        }
    }

    /// <summary>Refreshes everything that depends on remote values.</summary>
    public void LoadDataComplete()
    {
        // The event windows and settings are written before the event is posted, so its listeners
        // find them up to date.
        EventService.Instance.Init();
        BaseData.Instance.RefreshData();
        UpdateSettings(BaseRoamingData.Instance.SettingRoammingData);
        BaseRoamingData.Instance.RefreshData();
        BaseQuestManager.Instance.GameRemoteLoadDataComplete();
        EventID.OnRemoteConfigComplete.Post();
    }

    void OnFetched(Task<Dictionary<string, JsonElement>> fetch)
    {
        // A failed or cancelled fetch activates nothing and skips the refresh. A cancelled task
        // carries no exception, hence the fallback text below.
        if (!fetch.IsCompletedSuccessfully)
        {
            Log.Info(fetch.IsCanceled ? "Fetch canceled." : "Fetch encountered an error.");
            // The file is the player's to edit, so its fault is shown even while logging is off.
            EngineLog.Error("[RemoteConfig] " + (fetch.Exception?.InnerException?.Message ?? "Fetch failed for unknown reason"));
            return;
        }

        Log.Info("Fetch completed successfully!");
        LocalRemoteConfig.Instance.Activate(fetch.Result);
        Log.Info($"Remote data loaded and ready (last fetch time {Time.UtcNow}).");
        // Must be set before LoadDataComplete, whose readers would otherwise get defaults;
        // EventService, for one, would see no schedule.
        IsSyncData = true;
        LoadDataComplete();
    }

    void UpdateSettings(SettingRoammingData settings)
    {
        // The pairs are compared first so that unchanged versions cause no save; a missing entry
        // leaves the stored ones alone.
        if (GetValue<VersionUpdateRemoteConfig?>(new_version_update, null) is { } update
            && (settings.GameVersionUpdate, settings.FeatureVersionUpdate) != (update.VersionUpdateGame, update.VersionUpdateFeature))
        {
            settings.GameVersionUpdate = update.VersionUpdateGame;
            settings.FeatureVersionUpdate = update.VersionUpdateFeature;
            settings.SaveData();
        }

        // False or a missing key switches the effect off at each load; true leaves the stored
        // setting as it is.
        if (!GetValue(enabled_default_bleed, false))
        {
            settings.EnabledBleedEffect = false;
            settings.SaveData();
        }
    }
}
