namespace Cinderwake.Game.Gameplay.Battle.Maps;

/// <summary>Where a map's two templates are registered, and which of them a battle asks for.</summary>
public static class MapPaths
{
    public const string TutorialName = "Tut";
    public const string TutorialScene = "Map_" + TutorialName;

    private const int TowerVariants = 2;

    private static int TowerVariant => BaseRoamingData.Instance.EventOnlineRoamingData.Tower.IndexCurrentSeason % TowerVariants + 1;

    public static string CampaignName(int chapter, int stage, CampaignType type) =>
        $"{chapter + 1}_Stage_{(type == CampaignType.Normal ? stage + 1 : type)}";

    public static string TowerName(int floor) => $"Tower_{floor + 1}_{TowerVariant}";

    public static string Environment(string name) => char.IsDigit(name[0])
        ? $"MapEnvironment/Campaign/Map_{Family(name)}/Enviroment_Map_{name}"
        : $"MapEnvironment/Modes/Enviroment_Map_{name}";

    public static string Layout(string name) => Family(name) switch
    {
        var chapter when char.IsDigit(chapter[0]) => $"MapGD/CampaignGD/Map_{chapter}",
        nameof(GameMode.Tower) => PathConstants.TowerGD,
        nameof(GameMode.DailyDungeon) => PathConstants.DailyDungeonGD,
        nameof(GameMode.Survival) => "MapGD/SurvivalGD",
        nameof(GameMode.BossRaid) or nameof(GameMode.BossFight) => "MapGD/BossRaid",
        _ => "MapGD",
    } + $"/GD_Map_{name}";

    public static string Environment(BattleStartData battle) => Environment(battle.GameMode switch
    {
        GameMode.Campaign => CampaignName(battle.MapID, battle.StageID, battle.CampaignType),
        GameMode.DailyDungeon => $"DailyDungeon_{battle.DungeonType}",
        GameMode.Survival => $"Survival_{battle.SurvivalStageId}",
        GameMode.EquipmentTrial => $"EquipmentTrial_{GameData.Instance.SetIdEquipmentTrial}",
        GameMode.BossRaid => $"BossRaid_{GameData.Instance.GetRaidBossUserData().ChapterMode}",
        GameMode.BossFight => $"BossRaid_{GameData.Instance.BossFightChapterMode}",
        var mode => $"{mode}",
    });

    /// <summary>A numbered campaign stage without a layout takes that of the very first.</summary>
    public static string Layout(BattleStartData battle)
    {
        string path = Layout(battle.GameMode switch
        {
            GameMode.Campaign => CampaignName(battle.MapID, battle.StageID, battle.CampaignType),
            GameMode.Tower => TowerName(battle.TowerStageID),
            GameMode.DailyDungeon => $"DailyDungeon_{battle.DungeonType}_{battle.DungeonLevel}",
            GameMode.Survival => $"Survival_{battle.SurvivalStageId}",
            GameMode.EquipmentTrial => $"EquipmentTrial_{GameData.Instance.SetIdEquipmentTrial}",
            GameMode.BossRaid => $"BossRaid_{GameData.Instance.RaidBossUnitType}",
            GameMode.BossFight => $"BossFight_{GameData.Instance.BossFightUnitType}",
            var mode => $"{mode}",
        });
        bool fallsBack = battle is { GameMode: GameMode.Campaign, CampaignType: CampaignType.Normal } && !Templates.Exists(path);
        return fallsBack ? Layout(CampaignName(0, 0, CampaignType.Normal)) : path;
    }

    private static string Family(string name) => name.Split('_')[0];
}
