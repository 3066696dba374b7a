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

    /// <summary>The rules of the mode; the battle's own, <see cref="BattleManager.Kit"/>, knows the tutorial too.</summary>
    public ModeKit Kit => ModeKits.Get(GameMode);

    /// <summary>Makes the next read of <see cref="Heroes"/> take the campaign's team again.</summary>
    public void ResetData() => heroes = null;

    public bool CanAuto() => Kit.CanAuto;

    public bool CanSpeedUp() => Kit.CanSpeedUp(this);

    public DailyDungeonData GetDailyDungeonData() => BaseData.Instance.DailyDungeonData.GetDungeonData(DungeonType, DungeonLevel);

    public ChapterMode GetChapterMode() => Kit.Difficulty(this);

    public int GetStage() => Kit.Stage(this);

    /// <summary>The difficulty by which a spawn point picks its level.</summary>
    public int GetIndexLevel() => Kit.IndexLevel(this);

    public int CalculateStageId() => GamePlayUtility.CalculateStageId(GameMode, MapID, GetChapterMode(), GetStage(), CampaignType);
}
