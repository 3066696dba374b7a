namespace Cinderwake.Game.Gameplay;

public static partial class GamePlayUtility
{
    /// <summary>The title that the battle screen opens with; empty for a mode that has none.</summary>
    public static string GetStageName(GameMode gameMode, int mapId, int stageId, bool isTutorial, CampaignType campaignType) =>
        ModeKits.Of(gameMode, isTutorial).Title(mapId, stageId, campaignType);

    public static bool IsValidComsumable(ItemType type) => type == ItemType.EquipmentPiece;

    public static bool IsWeaponSelect(ItemType type) => type is ItemType.WeaponSelection or ItemType.WeaponUltimateProSelection;
}
