namespace Cinderwake.Game.UI.Rewards;

/// <summary>The screen that each opened feature leads to, so that a feature whose screen is not made yet is not hailed.</summary>
public static class FeatureScreens
{
    public static PanelType? ScreenOf(UnlockFeatureType feature) => feature switch
    {
        UnlockFeatureType.Gacha => PanelType.PanelGacha,
        UnlockFeatureType.Tower_Mode => PanelType.PanelTower,
        UnlockFeatureType.Survival_Mode => PanelType.PanelSurvival,
        UnlockFeatureType.Arena_Mode => PanelType.PanelArena,
        UnlockFeatureType.Rune => PanelType.PanelRune,
        UnlockFeatureType.Raid_Boss => PanelType.PanelBossRaid,
        UnlockFeatureType.Reforge => PanelType.PanelReforge,
        UnlockFeatureType.Refining => PanelType.PanelRefining,
        UnlockFeatureType.Promote => PanelType.PanelPromote,
        UnlockFeatureType.RemoveAds => PanelType.PopupRemoveAds,
        UnlockFeatureType.NewComer => PanelType.PanelNewComer,
        UnlockFeatureType.Halloween => PanelType.PanelHalloween,
        UnlockFeatureType.Christmas => PanelType.PanelChristmas,
        >= UnlockFeatureType.Endless_Dungeon_Gold_Easy and <= UnlockFeatureType.Endless_Dungeon_EXP_Easy
            or >= UnlockFeatureType.Endless_Dungeon_Gold_Normal and <= UnlockFeatureType.Endless_Dungeon_EXP_Normal
            or >= UnlockFeatureType.Endless_Dungeon_Gold_Hard and <= UnlockFeatureType.Endless_Dungeon_EXP_Hard
            or >= UnlockFeatureType.Endless_Dungeon_Gold_Nightmare => PanelType.PanelDailyDungeon,
        _ => null,
    };

    /// <summary>True when the feature can be used now that it has opened: its screen is made, or it has none of its own.</summary>
    public static bool IsMade(UnlockFeatureType feature) => ScreenOf(feature) is not { } screen || MenuManager.IsBuilt(screen);
}
