/*
 * Pictures the map, the stage screen, the hero switch and the mode menus, each from a progress
 * state set just before the screen opens. The helpers write to the campaign data and to
 * BattleStartData, and most end in Select, which stores the stage and returns null because the
 * screen reads its choice from there.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>The campaign map and the screens around it.</summary>
public sealed class CampaignShots : IShotSource
{
    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of(PanelType.PanelCampaign, () => Select(11)),
        // The first chapter's lesser bosses, each with his face.
        ScreenShot.Of(PanelType.PanelCampaign, () => Select(4), "early"),
        ScreenShot.Of(PanelType.PanelCampaign, ForgetProgress, "new", game => game.Click("Chest2")),
        ScreenShot.Of(PanelType.PanelCampaign, () => Select(5), "difficulty", game => game.Click("Difficulty")),
        .. Enumerable.Range(1, 4).Select(chapter => ScreenShot.Of(PanelType.PanelCampaign, () => Open(chapter), $"chapter-{chapter + 1}")),
        ScreenShot.Of(PanelType.PanelStage, () => Select(11)),
        ScreenShot.Of(PanelType.PanelStage, GoAlone, "alone"),
        ScreenShot.Of(PanelType.PanelStage, SelectFarm, "farm"),
        ScreenShot.Of(PanelType.PopupSwitchHero, () => false),
        ScreenShot.Of(PanelType.PopupSwitchHero, LockMirianne, "locked"),
        ScreenShot.Of(PanelType.PanelChapter),
        ScreenShot.Of(PanelType.PanelAdventure),
        ScreenShot.Of(PanelType.PanelPvP),
        // Both modes open: their cards say nothing under their titles.
        ScreenShot.Of(PanelType.PanelPvP, () => { Autoplay.Modes.ModePlayers.Season(2); return null; }, "open"),
    ];

    private static CampaignRoamingData Campaign => BaseRoamingData.Instance.CampaignRoamingData;

    private static object? Select(int stage)
    {
        BattleStartData.Instance.StageID = stage;
        return null;
    }

    private static object? ForgetProgress()
    {
        // The maps are cleared before stage 0 is selected, so the selection stands on a campaign
        // without progress.
        Campaign.Maps.Clear();
        return Select(0);
    }

    private static object? Open(int chapter)
    {
        // The chapter limit is raised to the number of maps, so that it does not hold back the
        // later chapters. Chapters count from zero here: 1 gives the picture chapter-2 and selects
        // stage 3, and 4 gives chapter-5 and stage 12.
        GameSetup.Instance.Build.LimitUnlockChapter = BaseData.Instance.ChapterMaps.Maps.Count;
        BattleStartData.Instance.MapID = chapter;
        return Select(chapter * 3);
    }

    private static object? GoAlone()
    {
        Campaign.SecondaryHero = UnitType.None;
        return Select(3);
    }

    private static object? SelectFarm()
    {
        (BattleStartData.Instance.CampaignType, Campaign.SecondaryHero) = (CampaignType.Farm, UnitType.Mirianne);
        // The farm stage is marked complete on the first map's normal mode before it is selected.
        Campaign.GetMode(0, ChapterMode.Normal).GetStage(ConfigConstants.StageFarmId).IsComplete = true;
        return Select(ConfigConstants.StageFarmId);
    }

    private static object? LockMirianne()
    {
        BaseRoamingData.Instance.UnitRoamingData.GetUnit(UnitType.Mirianne).IsUnlocked = false;
        // The popup's data is true here, where its plain picture passes false.
        return true;
    }
}
