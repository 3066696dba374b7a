namespace Cinderwake.Game.Gameplay;

public static partial class GamePlayUtility
{
    /// <summary>The title that the battle screen opens with; empty for a mode that has none.</summary>
    public static string GetStageName(GameMode gameMode, int mapId, int stageId, bool isTutorial, CampaignType campaignType) => gameMode switch
    {
        _ when isTutorial => GameLocalize.GetText("common/tutorial"),
        GameMode.Campaign => GameLocalize.GetTextFormat("campaign/map_stage_intro", mapId + 1,
            campaignType == CampaignType.Normal ? stageId + 1 : GameLocalize.CampaignType(campaignType),
            GameLocalize.GetChapterMode(BattleStartData.Instance.ChapterMode)),
        GameMode.Tower => GameLocalize.GetTextFormat("campaign/map_tower_intro", stageId + 1, GameLocalize.GetText("account_info/tower_of_doom")),
        GameMode.DailyDungeon => GameLocalize.GetIntroDailyDungeon(),
        GameMode.Survival => GameLocalize.GetText("survival/map_survival_intro"),
        _ => "",
    };

    public static bool IsValidComsumable(ItemType type) => type == ItemType.EquipmentPiece;

    public static bool IsWeaponSelect(ItemType type) => type is ItemType.WeaponSelection or ItemType.WeaponUltimateProSelection;
}
