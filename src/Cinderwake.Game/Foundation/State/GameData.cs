namespace Cinderwake.Game.Foundation.State;

/// <summary>The state of the running game that is not saved. This part holds what the menus chose for the next battle.</summary>
public sealed partial class GameData : Singleton<GameData>
{
    /// <summary>The map that a test build starts on.</summary>
    public string? MapTest { get; set; }

    /// <summary>The hero whose gear the gear and item screens show.</summary>
    public UnitType GearUnitType { get; set; }

    /// <summary>The reward of the hidden chest found in this battle.</summary>
    public BaseItem? hideCheat { get; set; }

    public UnitType unitTryHero { get; set; } = UnitType.None;
    public WeaponType weaponEquipmentTrial { get; set; } = WeaponType.None;
    public int SetIdEquipmentTrial { get; set; }

    // The furthest stage completed: the highest difficulty first, then the chapter, then the stage.
    public ChapterMode chapterModeMax { get; set; }
    public int ChapterMax { get; set; }
    public int stageMax { get; set; }

    public UnitType RaidBossUnitType { get; set; }
    public int RaidBossIndex { get; set; }

    public UnitType BossFightUnitType { get; set; }
    public ChapterMode BossFightChapterMode { get; set; }

    /// <summary>The trait level chosen in each slot, or -1.</summary>
    public List<int> BossFightIndexSelect { get; set; } = [-1, -1, -1, -1];

    /// <summary>The player watched an ad for arena or survival stamina before this battle.</summary>
    public bool HasShowAdsPlayGame { get; set; }

    /// <summary>The chosen arena opponent.</summary>
    public ServerSurvivalUserData? ArenaEnemyData
    {
        get;
        set
        {
            field = value;
            ArenaService.Instance.SetNearestEnemy(value);
        }
    }

    public EquipmentTrialUserData EquipmentTrial =>
        BaseRoamingData.Instance.EventEquipmentTrialRoamingData.GetEquipmentTrial(SetIdEquipmentTrial);

    public BossRaidUserData GetRaidBossUserData() => BaseRoamingData.Instance.BossRaidRoamingData.GetBossRaid(RaidBossIndex);

    public string GetBossFightId(int slot) =>
        BossFightIndexSelect[slot] < 0 ? "" : ConfigConstants.EventBossFightLevel[BossFightIndexSelect[slot]];
}
