/*
 * Marks campaign stages complete, either from this form or from UICheat's UnlockAllMap, which
 * calls CompleteStage for stage after stage. CompleteStage changes the record in memory only, so
 * callers save once when their loop is done and then trigger GameData.
 */
using static Cinderwake.Game.DevTools.CheatWidgets;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.DevTools;

/// <summary>Completes a range of campaign stages. Chapters and stages count from 0.</summary>
public sealed class UICheatCamapgin : Component, IView
{
    private TextInput inputFieldChapter = null!, inputFieldStageStart = null!, inputFieldStageEnd = null!, inputFieldStar = null!;
    private Dropdown dropdownMode = null!;

    /// <summary>
    /// The two quest flags follow from the stars given: 1 sets neither, 2 sets the first, 3 sets
    /// both.
    /// </summary>
    public static void CompleteStage(int chapter, ChapterMode mode, int stage, int stars)
    {
        var record = BaseRoamingData.Instance.CampaignRoamingData.GetMode(chapter, mode).GetStage(stage);
        record.IsComplete = true;
        record.AddStar(record.Star + stars);
        (record.IsCompleteQuests[0], record.IsCompleteQuests[1]) = (stars > 1, stars > 2);
    }

    public Node View() => Column(Space.S,
        Heading("cheat/stages"),
        Form(
            Choice(out dropdownMode, Enum.GetValues<ChapterMode>()).Width(200),
            Number(out inputFieldChapter, "chapter"),
            Number(out inputFieldStageStart, "first_stage"),
            Number(out inputFieldStageEnd, "last_stage"),
            Number(out inputFieldStar, "stars"),
            Act("complete_stages", CompleteRange)));

    private void CompleteRange()
    {
        // All four fields must give a number, or nothing is changed.
        if ((Read(inputFieldChapter), Read(inputFieldStageStart), Read(inputFieldStageEnd), Read(inputFieldStar))
            is not ({ } chapter, { } first, { } last, { } stars))
            return;
        // A last stage of 0 means just the first: 3 and 0 complete stage 3, while 3 and 5 complete
        // 3, 4 and 5. A last stage below the first, other than 0, completes none.
        for (var stage = first; stage <= Math.Min(last == 0 ? first : last, ConfigConstants.MaxStageInMode); stage++)
            CompleteStage(chapter, Chosen<ChapterMode>(dropdownMode), stage, stars);
        BaseRoamingData.Instance.CampaignRoamingData.SaveData();
        GameData.Instance.Trigger();
    }
}
