/*
 * Answers whether campaign stages are cleared, which other features use as their gates. The checks
 * end in IsUnlock, whose lookup creates a missing chapter, difficulty or stage record, so asking
 * about an untouched stage yields false but adds to the save tree.
 */
namespace Cinderwake.Game.Items;

public static partial class DataUtility
{
    /// <summary>Whether the player has cleared a campaign stage.</summary>
    public static bool IsUnlock(int chapter, ChapterMode mode, int stage) =>
        BaseRoamingData.Instance.CampaignRoamingData.GetMode(chapter, mode).GetStage(stage).IsComplete;

    /// <summary>
    /// Chapters and stages count from 0: this is the fifteenth stage of the first chapter.
    /// </summary>
    public static bool IsUnlock_0_14() => IsUnlock(0, ChapterMode.Normal, 14);
    public static bool IsUnlock_1_7() => IsUnlock(1, ChapterMode.Normal, 7);
    public static bool IsUnlock_1_14() => IsUnlock(1, ChapterMode.Normal, 14);
    public static bool IsUnlock_2_14() => IsUnlock(2, ChapterMode.Normal, 14);
    public static bool IsUnlockEventBossFight() => IsUnlock_0_14();

    public static List<UnitType> GetHeroSelectCampaign() => Player.CampaignRoamingData.GetTeam();

    public static bool IsUnlockAndShowNoti(int chapter, ChapterMode mode, int stage, bool showNoti)
    {
        var isUnlocked = IsUnlock(chapter, mode, stage);
        // The notice is optional; the result is the same without it.
        if (!isUnlocked && showNoti)
            Notices.Current?.SetData(GameLocalize.UnlockAt(chapter, mode, stage));
        return isUnlocked;
    }
}
