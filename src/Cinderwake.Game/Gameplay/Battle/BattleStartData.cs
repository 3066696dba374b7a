namespace Cinderwake.Game.Gameplay.Battle;

/// <summary>What the menus hand to the battle scene. Every value stays until a screen overwrites it.</summary>
public sealed partial class BattleStartData : Singleton<BattleStartData>
{
    List<UnitType>? heroes;

    public GameMode GameMode { get; set; }

    /// <summary>The tower floor, counted from 0.</summary>
    public int TowerStageID { get; set; }

    public int SurvivalStageId { get; set; }
    public DailyDungeonType DungeonType { get; set; }
    public DailyDungeonLevel DungeonLevel { get; set; }

    /// <summary>A battle has been set up since the game started.</summary>
    public bool IsLoaded { get; set; }

    /// <summary>The hero whose unlock the menu has yet to announce.</summary>
    public UnitType UnitUnlock { get; set; } = UnitType.None;

    /// <summary>The player's survival bests of the season.</summary>
    public long HighestKilled { get; set; }

    public long HighestPoint { get; set; }

    /// <summary>The clock in milliseconds when the battle was set up; -1 once its end has been reported.</summary>
    public long AnalyticsBattleId { get; set; }

    /// <summary>The primary and the secondary hero, the second <see cref="UnitType.None"/> when there is no reserve.</summary>
    public List<UnitType> Heroes => heroes ??= [Campaign.PrimaryHero, Campaign.SecondaryHero];

    static CampaignRoamingData Campaign => BaseRoamingData.Instance.CampaignRoamingData;

    bool IsBossMode => GameMode is GameMode.BossRaid or GameMode.BossFight;

    /// <summary>Makes the next read of <see cref="Heroes"/> take the campaign's team again.</summary>
    public void ResetData() => heroes = null;

    public bool CanAuto() =>
        GameMode is GameMode.Arena or GameMode.Survival && GameRemoteConfig.Instance.GetValue(GameRemoteConfig.can_auto, false);

    public bool CanSpeedUp() => GameMode == GameMode.Survival || (GameMode == GameMode.Campaign && CampaignType == CampaignType.Farm);

    public DailyDungeonData GetDailyDungeonData() => BaseData.Instance.DailyDungeonData.GetDungeonData(DungeonType, DungeonLevel);

    public ChapterMode GetChapterMode() => IsBossMode ? (ChapterMode)GameData.Instance.RaidBossIndex : ChapterMode;

    public int GetStage() => GameMode == GameMode.Tower ? TowerStageID : IsBossMode ? (int)GameData.Instance.RaidBossUnitType : StageID;

    /// <summary>The difficulty by which a spawn point picks its level.</summary>
    public int GetIndexLevel() => GameMode switch
    {
        GameMode.Campaign => (int)ChapterMode,
        GameMode.BossRaid => (int)GameData.Instance.GetRaidBossUserData().ChapterMode,
        GameMode.BossFight => (int)GameData.Instance.BossFightChapterMode,
        _ => 0,
    };

    public int CalculateStageId() => GamePlayUtility.CalculateStageId(GameMode, MapID, GetChapterMode(), GetStage(), CampaignType);
}
