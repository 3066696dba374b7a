/*
 * Holds the counters of an arena season and resets them on two schedules. RefreshData runs two
 * separate day clocks, one for the shop's ad item and one for the quests and option refreshes.
 * ResetData ends the season: it notes a pending claim, zeroes the rating, empties the shop limits
 * and starts a new quest day too. Neither path clears the achievements list, so that progress
 * carries over from season to season.
 */
namespace Cinderwake.Game.Data.Player.Seasons;

/// <summary>The player's arena season: its daily and seasonal counters, quests and last known rating.</summary>
public sealed class ArenaUserData : ModeShopUserData
{
    /// <summary>
    /// Divides a rank's value down to a server rank in GetLastServerRank. Integer division puts
    /// three neighbouring values on one step: 0 to 2 give Master, and 4 / 3 = 1 gives one step
    /// below it.
    /// </summary>
    private const int TiersPerRank = 3;

    [Saved("10")] private long timeAdsStamina;
    [Saved("13")] private readonly List<QuestUserData> achievements = [];
    [Saved("14")] private readonly List<QuestUserData> quests = [];
    [Saved("25")] private long timeDailyQuest;

    [Saved("11")] public int NumberShowAdsStamina { get; set; }
    [Saved("15")] public int StreakBattle { get; set; }
    [Saved("16")] public int RefreshOptionFree { get; set; }
    [Saved("17")] public int RefreshOptionGem { get; set; }
    [Saved("18")] public long TimeRefreshOption { get; private set; }

    /// <summary>A season ended with a rating, and the server has not been asked for its reward yet.</summary>
    [Saved("21")] public bool CanCheckClaim { get; set; }

    [Saved("24")] public long LastScore { get; set; }

    public long TimeAdsStamina => timeAdsStamina;
    public long TimeDailyQuest => timeDailyQuest;
    public bool CanShowAdsStamina => GetNumberRemainShowAdsStamina > 0;
    public int GetNumberRemainShowAdsStamina => ConfigConstants.LimitAdsArenaStamina - NumberShowAdsStamina;
    public bool CanRefreshOptonFree => RefreshOptionFree < ConfigConstants.LimitRefreshFreeOptionSelectArena;

    [Saved("26")] protected override List<ClaimUserData2> LimitItemShops { get; } = [];
    protected override List<ShopTowerItemData> ShopItems => BaseData.Instance.ArenalData.ShopItems;

    public QuestUserData GetQuest(int id) => quests.GetOrCreate(id);
    public QuestUserData GetAchievement(int id) => achievements.GetOrCreate(id);

    public void ShowAdsStamina()
    {
        // The limit is not tested here; CanShowAdsStamina answers that beforehand.
        DataUtility.AddData(new BaseItem(1, ItemType.ArenaStamina), AnalyticsConstants.arena_ads_stamina);
        NumberShowAdsStamina++;
        SaveData();
    }

    public void UseRefreshOptionFree()
    {
        RefreshOptionFree++;
        SaveData();
    }

    public void UseRefreshOptionGem()
    {
        RefreshOptionGem++;
        SaveData();
    }

    /// <summary>
    /// The place passed in is a constant and not the player's standing, so for a given rank table
    /// only LastScore decides the result.
    /// </summary>
    public ArenaRankType GetLastRank() =>
        BaseData.Instance.ArenalData.GetArenaRank((int)LastScore, ArenaScriptableObject.LastGrandMasterPlace).RankType;

    /// <summary>How well the player's own hero fights on auto-play.</summary>
    public ArenaServerRankType GetLastServerRank() => ArenaServerRankType.Master - (int)GetLastRank() / TiersPerRank;

    public override void RefreshData()
    {
        base.RefreshData();
        if (Clock.RollOver(ref timeAdsStamina))
            RestockAdItem();
        if (Clock.RollOver(ref timeDailyQuest))
            StartDay();
    }

    public override void ResetData(object? data)
    {
        base.ResetData(data);
        LimitItemShops.Clear();
        timeAdsStamina = 0;
        NumberShowAdsStamina = 0;
        // Must run before LastScore is zeroed, or the ended season's rating would be lost to this
        // test. The |= keeps a claim still pending from an earlier season: a rating of 1200 sets
        // the flag, and 0 leaves it as it was.
        CanCheckClaim |= LastScore > 0;
        LastScore = 0;
        TimeRefreshOption = Clock.EndTimeOfDaySeconds;
        // Clears the daily state without touching timeDailyQuest, so the quest day still turns by
        // its own clock.
        StartDay();

        BaseRoamingData.Instance.CurrencyRoammingData.ResetArena();
        ArenaService.Instance.CleanCache();
        PrefsRoamingData.Instance.ArenaPrefsData.EnemyWins.Clear();
    }

    public override void SetDataServer(SurvivalConfigData config)
    {
        base.SetDataServer(config);
        TimeNextSeason = config.GetTimeNextSeason();
        RefreshData();
    }

    public void CheatNextDay()
    {
        // Moves the stored time back by one day's seconds, so that the refresh can take the quest
        // day as over. The ad item's clock is not moved.
        timeDailyQuest -= GameSetup.Instance.TimeSecondsInDay;
        RefreshData();
        SaveData();
    }

    private void StartDay()
    {
        RefreshOptionFree = 0;
        RefreshOptionGem = 0;
        // Emptied before the reload, so that quests looked up from then on get new entries with no
        // progress.
        quests.Clear();
        ArenaQuestManager.Instance.Reload();
    }
}
