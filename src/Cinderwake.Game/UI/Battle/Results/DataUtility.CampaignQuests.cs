/*
 * Reports a won campaign stage to the quests: the chapters cleared so far in the started mode, one
 * stage of any difficulty, and one more for Hard or Nightmare. Trial battles count for nothing.
 */
namespace Cinderwake.Game.Items;

public static partial class DataUtility
{
    /// <summary>Counts a won campaign stage, and the chapters cleared by now, into the quests.</summary>
    public static void UpdateQuestCampaign(ChapterMode chapterMode)
    {
        var (start, quests) = (BattleStartData.Instance, BaseQuestManager.Instance);
        if (start.Kit.IsTrial)
            return;
        var chapterTarget = start.ChapterMode switch
        {
            ChapterMode.Hard => QuestTagetType.ClearCampaignChapterHard,
            ChapterMode.Nightmare => QuestTagetType.ClearCampaignChapterNightmare,
            _ => QuestTagetType.ClearCampaignChapterNormal,
        };
        // MapID counts from 0, so it equals the chapters before this one. Winning the last stage
        // of MapID 2 reports 3, and any earlier stage there reports 2.
        quests.TriggerQuest(chapterTarget, start.StageID >= ConfigConstants.MaxStageInMode ? start.MapID + 1 : start.MapID, true);
        quests.TriggerQuest(QuestTagetType.ClearCampaignStage, 1, true);
        if (chapterMode == ChapterMode.Hard)
            quests.TriggerQuest(QuestTagetType.ClearCampaignHardStage, 1, true);
        else if (chapterMode == ChapterMode.Nightmare)
            quests.TriggerQuest(QuestTagetType.ClearCampaignNightmareStage, 1, true);
    }
}
