namespace Cinderwake.Game.Gameplay;

public static partial class GamePlayUtility
{
    /// <summary>The number under which analytics and the play counter know a stage.</summary>
    public static int CalculateStageId(GameMode gameMode, int chapter, ChapterMode difficulty, int stage, CampaignType campaignType) =>
        ModeKits.Get(gameMode).StageId(chapter, difficulty, stage, campaignType);
}
