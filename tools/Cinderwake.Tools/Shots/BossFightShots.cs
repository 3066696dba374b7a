/*
 * Stages the boss hunt's screens over a season in progress. Hunted fills in the scores and a
 * claimed milestone, and Chosen builds on it by storing a boss, a mode and traits in GameData. The
 * screens opened through Chosen get null as their data, so the selection reaches them only by that
 * shared state.
 */
using Cinderwake.Game.UI.Modes.BossFight;

namespace Cinderwake.Tools.Shots;

/// <summary>The boss hunt: its card among the daily gift's events, its bosses, difficulty, traits, the fight's screen and milestones.</summary>
public sealed class BossFightShots : IShotSource
{
    private static EventBossFightUserData Fight => BaseRoamingData.Instance.EventOnlineRoamingData.BossFight;

    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of(PanelType.PanelDailyLogin, () => { Hunted(); return 4; }, "boss-fight"),
        ScreenShot.Of(PanelType.PanelEventBossFight, Hunted),
        ScreenShot.Of(PanelType.PopupEventBossFightDifficult, () => { Hunted(); return UnitType.Wighard; }),
        ScreenShot.Of(PanelType.PanelEventBossFightSelectTraits, () => Chosen(UnitType.Asphodel, ChapterMode.Hard, [2, 0, -1, 1])),
        ScreenShot.Of(PanelType.PanelBossFightStage, () => Chosen(UnitType.Erika, ChapterMode.Nightmare, [1, -1, 0, 2])),
        ScreenShot.Of(PanelType.PanelBossFightStage, () => Chosen(UnitType.Knight_Of_Vengeance, ChapterMode.Normal, [-1, -1, -1, -1]), "untouched"),
        ScreenShot.Of(PanelType.PopupEventBossFightReward, Hunted),
    ];

    /// <summary>A season under way: a few bosses beaten, and the first milestone claimed.</summary>
    private static object? Hunted()
    {
        // The refresh comes first, then the scores, and the claim last, so that the milestone is
        // claimed on a season that already holds points.
        Fight.RefreshData();
        Fight.GetBossFightItem(UnitType.Knight_Of_Vengeance).SetScore(ChapterMode.Hard, 420);
        Fight.GetBossFightItem(UnitType.Erika).SetScore(ChapterMode.Normal, 260);
        Fight.GetBossFightItem(UnitType.Elthered).SetScore(ChapterMode.Nightmare, 730);
        Fight.ClaimReward(0);
        return null;
    }

    private static object? Chosen(UnitType boss, ChapterMode mode, List<int> traits)
    {
        // Traits come as a list of four; the picture named untouched passes -1 in each place.
        Hunted();
        var data = GameData.Instance;
        (data.BossFightUnitType, data.BossFightChapterMode, data.BossFightIndexSelect) = (boss, mode, traits);
        return null;
    }
}
