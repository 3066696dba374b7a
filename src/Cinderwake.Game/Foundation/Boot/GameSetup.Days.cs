namespace Cinderwake.Game.Foundation.Boot;

// Midnight, going to the background and coming back, and reloading.
public sealed partial class GameSetup
{
    /// <summary>The end of the day in which the game was last minimised; 0 when it never was.</summary>
    long timeCacheRefresh;

    /// <summary>The end of the day that the new-day timer waits for; null until the clock is synced.</summary>
    long? endOfArmedDay;
    bool isResuming;

    /// <summary>Arms the new-day timer. It watches the synced clock, so neither a pause nor a shift of the clock misleads it.</summary>
    public void InvokeTimeNewDay() => endOfArmedDay = Time.EndTimeOfDaySeconds;

    /// <summary>Drops the caches, runs the progress checks again and, when asked, goes back to the choice of the first scene.</summary>
    public void ReloadGame(bool canLoadStart)
    {
        GameData.Instance.ClearCache();
        Records.ClearCache();
        RebuildEventSchedule();

        SurvivalService.Instance.CleanCache();
        SurvivalQuestManager.Instance.Reload();
        SurvivalAchievementManager.Instance.Reload();
        ArenaQuestManager.Instance.Reload();
        ArenaAchievementManager.Instance.Reload();
        BaseQuestManager.Instance.Reload();
        GameData.Instance.Trigger();

        if (!canLoadStart)
            return;

        Screens.Current?.CloseAllMenu();
        LoadScene(isFirst: false);
    }

    protected override void OnApplicationPause(bool paused)
    {
        this.PostEvent(EventID.OnApplicationPause, paused);
        if (paused)
        {
            timeCacheRefresh = Time.EndTimeOfDaySeconds;
            canOpenBackup = false;
        }

        // The clock catches up with the time spent away only at the next tick.
        isResuming = !paused && timeCacheRefresh > 0;
    }

    static void SyncClock(Action? answered = null) => PlayerService.Instance.SetupTimeAndVerify(isSynced =>
    {
        if (isSynced)
            Records.RefreshNewDayData();
        answered?.Invoke();
    });

    static void RebuildEventSchedule()
    {
        if (GameRemoteConfig.Instance.IsSyncData)
            EventService.Instance.Init();
    }

    void WatchTheDay()
    {
        if (isResuming)
            Resume();

        if (Time.NowInSeconds > endOfArmedDay)
        {
            RollDay();
            // Events begin and end at midnight, and only the home screen reloads the game for it.
            RebuildEventSchedule();
            BaseQuestManager.Instance.UpdateCanTriggerQuest();
            this.PostEvent(EventID.NewDay);
        }

        EventService.Instance.RenewEndedRuns();
        EventService.Instance.WatchTurns();
    }

    void Resume()
    {
        isResuming = false;
        var isNewDay = Time.NowInSeconds > timeCacheRefresh;
        if (!Time.IsSyncedTime)
            SyncClock();
        if (!isNewDay || !Records.IsDataLoaded)
            return;

        RollDay();
        timeCacheRefresh = Time.EndTimeOfDaySeconds;
        GameRemoteConfig.Instance.ReloadDataAsync();
        ReloadGame(canLoadStart: true);
    }

    void RollDay()
    {
        if (endOfArmedDay != null)
            InvokeTimeNewDay();
        Records.RefreshData();

        // The arena and the rate-up banner roll over only through this one.
        Records.RefreshNewDayData();

        // Today's arena opponents and reported buttons belong to the device.
        PrefsRoamingData.Instance.RefreshData();
    }
}
