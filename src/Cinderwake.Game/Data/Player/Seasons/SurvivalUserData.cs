/*
 * Keeps a survival season's stamina, quests and best results, along with saved runs filed by map
 * and wave. The daily refresh restocks the shop's ad item. ResetData ends the season: it notes a
 * pending claim before the points go, drops the saved runs if the remote config says so, and works
 * out HighWaves from those left. SetDataServer takes the next season's time from the server's
 * config and then refreshes.
 */
namespace Cinderwake.Game.Data.Player.Seasons;

/// <summary>The state of a survival run as it reached a wave, from which a later run may skip ahead.</summary>
public sealed class SurvivalScoreSave(int wave = 0, int score = 0, int time = 0, int kill = 0)
{
    [Saved("0")] public int Wave { get; set; } = wave;
    [Saved("1")] public int Score { get; set; } = score;
    [Saved("2")] public int Time { get; set; } = time;
    [Saved("3")] public int Kill { get; set; } = kill;
}

/// <summary>The player's survival season: stamina, quests, best runs and shop purchases.</summary>
public sealed class SurvivalUserData : ModeShopUserData
{
    private const int KeptFakeSeasons = 10;

    [Saved("11")] private readonly List<QuestUserData> achievements = [];
    [Saved("12")] private readonly List<QuestUserData> quests = [];
    [Saved("14")] private long timeAds;
    [Saved("16")] private int numberShowAds;

    /// <summary>
    /// Each assignment posts ChangeCurrency, even one that leaves the value unchanged.
    /// </summary>
    [Saved("10")]
    public int Stamina
    {
        get;
        set
        {
            field = value;
            EventID.ChangeCurrency.Post();
        }
    }

    [Saved("17")] public int HighPoints { get; set; }
    [Saved("18")] public int HighKilleds { get; set; }
    [Saved("19")] public int SeasonCache { get; set; }

    /// <summary>A season ended with points, and the server has not been asked for its reward yet.</summary>
    [Saved("120")] public bool CanCheckClaim { get; set; }

    [Saved("121")] public int HighWaves { get; set; }
    [Saved("122")] public Dictionary<int, int> MapFakeScore { get; } = [];
    [Saved("124")] public Dictionary<int, SurvivalScoreSave> MapScore { get; } = [];

    public bool CanUseStamina => Stamina > 0;
    public bool CanShowAdsStamina => GetNumberRemainShowAdsStamina > 0;
    public int GetNumberRemainShowAdsStamina => ConfigConstants.LimitAdsStaminaSurvival - numberShowAds;

    [Saved("125")] protected override List<ClaimUserData2> LimitItemShops { get; } = [];
    protected override List<ShopTowerItemData> ShopItems => BaseData.Instance.SurvivalData.ShopItems;

    public QuestUserData GetQuest(int id) => quests.GetOrCreate(id);
    public QuestUserData GetAchievement(int id) => achievements.GetOrCreate(id);

    public void UseStamina()
    {
        // Nothing stops the value from going below zero here; CanUseStamina is the test to make
        // first.
        Stamina--;
        SaveData();
    }

    /// <summary>Adds the stamina that an ad or gems bought; the run starts when its popup closes.</summary>
    public void ShowAdsStamina(Action? onEnter)
    {
        Stamina++;
        numberShowAds++;
        SaveData();
        Screens.Current!.ShowPopupGetReward(new BaseItem(1, ItemType.SurvivalStamina), onEnter);
    }

    /// <summary>
    /// Packs map and wave into one number. If MaxWaveSurvival were 100, wave 30 of map 2 would be
    /// 230, and wave 100 of map 2 would share key 300 with wave 0 of map 3.
    /// </summary>
    public int GetMapKey(int map, int wave) => wave + map * ConfigConstants.MaxWaveSurvival;
    public void SetScore(int map, int wave, SurvivalScoreSave run) => MapScore[GetMapKey(map, wave)] = run;
    public SurvivalScoreSave? GetScore(int map, int wave) => MapScore.GetValueOrDefault(GetMapKey(map, wave));

    /// <summary>
    /// Needs a saved run with points at one fixed wave of the stage about to start, and a skip ad
    /// that can still be shown. A missing run is null, which fails the pattern.
    /// </summary>
    public bool CanSkipSurvival() =>
        GetScore(BattleStartData.Instance.SurvivalStageId, ConfigConstants.SurvivalWaveLoop + ConfigConstants.SurvivalWaveSkipOffset)
            is { Score: > 0 }
        && BaseRoamingData.Instance.AdsRoamingData.GetOrCreateAdsType(TriggerAdsType.SurvivalSkip).CanShowAds();

    /// <summary>
    /// Gives -1 for a season with no index set, so that it differs from index 0.
    /// </summary>
    public int GetIndexFake(int seasonId) => MapFakeScore.GetValueOrDefault(seasonId, -1);

    public void SetIndexFake(int season, int index)
    {
        MapFakeScore[season] = index;
        // A call adds at most one entry, so removing one is enough to hold the limit. With seasons
        // 1 to 10 stored, setting season 11 drops season 1.
        if (MapFakeScore.Count > KeptFakeSeasons)
            MapFakeScore.Remove(MapFakeScore.Keys.Min());
    }

    /// <summary>The highest wave saved on the season's map.</summary>
    public int FindHighWave(SurvivalConfigData? config)
    {
        if (config == null)
            return 0;

        // Both ends are included, so a run saved at the map's highest wave counts. With a
        // MaxWaveSurvival of 100, map 2 would take keys 200 to 300.
        var (first, last) = (GetMapKey(config.MapCurrent, 0), GetMapKey(config.MapCurrent + 1, 0));
        // DefaultIfEmpty supplies a 0 when no run matches, because Max throws on an empty sequence
        // of numbers.
        return MapScore.Where(run => first <= run.Key && run.Key <= last).Select(run => run.Value.Wave).DefaultIfEmpty().Max();
    }

    public override void RefreshData()
    {
        if (Clock.RollOver(ref timeAds))
            RestockAdItem();
    }

    public override void ResetData(object? data)
    {
        base.ResetData(data);
        Stamina = ConfigConstants.LimitStaminaSurvival;
        LimitItemShops.Clear();
        quests.Clear();
        timeAds = 0;
        numberShowAds = 0;

        // Reads HighPoints before it is zeroed below, and |= keeps a claim that is still open from
        // an earlier season.
        CanCheckClaim |= HighPoints > 0;
        HighPoints = 0;
        HighKilleds = 0;
        // The fallback is false, so saved runs outlast the season unless the config turns this on.
        if (GameRemoteConfig.Instance.GetValue(GameRemoteConfig.survival_season_reset_wave, false))
            MapScore.Clear();
        // Must follow the possible clearing above, so that it counts only runs that remain. Data
        // of another type becomes null and gives 0.
        HighWaves = FindHighWave(data as SurvivalConfigData);

        SurvivalService.Instance.CleanCache();
        SurvivalQuestManager.Instance.Reload();
    }

    public override void SetDataServer(SurvivalConfigData config)
    {
        base.SetDataServer(config);
        TimeNextSeason = config.GetTimeNextSeason();
        SeasonCache = SeasonId;
        RefreshData();
    }
}
