namespace Cinderwake.Game.Items;

// A difficulty opens once the one before it is cleared to the end.
public static partial class DataUtility
{
    /// <summary>
    /// Normal has no condition and falls to the default.
    /// </summary>
    public static bool CanPlayChapterMode(ChapterMode chapterMode, bool showNoti = false) => chapterMode switch
    {
        ChapterMode.Nightmare => CanPlayChapterNightmare(showNoti),
        ChapterMode.Hard => CanPlayChapterHard(showNoti),
        _ => true,
    };

    public static bool CanPlayChapterHard(bool showNoti = false) => IsModeCleared(ChapterMode.Normal, showNoti);

    public static bool CanPlayChapterNightmare(bool showNoti = false) => IsModeCleared(ChapterMode.Hard, showNoti);

    /// <summary>
    /// Looks only at the last open chapter of the given difficulty, not at the chapters before it.
    /// </summary>
    private static bool IsModeCleared(ChapterMode mode, bool showNoti)
    {
        var chapters = GameSetup.Instance.LimitUnlockChapter;
        // Ids count from 0, so with a limit of 5 chapters this reads chapter 4. The maximum is -1
        // while that chapter's first stage is uncleared.
        var isCleared = Player.CampaignRoamingData.GetMode(chapters - 1, mode).GetMaxStageComplete() >= ConfigConstants.MaxStageInMode;
        // The notice counts from 1, hence the chapter count as it stands and the stage id plus
        // one.
        if (!isCleared && showNoti)
            Notices.Current?.CompleteStage(chapters, mode, ConfigConstants.MaxStageInMode + 1);
        return isCleared;
    }
}
