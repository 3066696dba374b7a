namespace Cinderwake.Game.Gameplay;

public static partial class GamePlayUtility
{
    const int FirstEnemyType = 500;

    public static bool IsHero(this UnitType unitType) => (int)unitType is >= 0 and < FirstEnemyType;

    public static bool IsEnemy(this UnitType unitType) => (int)unitType >= FirstEnemyType;

    /// <summary>The number under which analytics and the play counter know a stage.</summary>
    public static int CalculateStageId(GameMode gameMode, int chapter, ChapterMode difficulty, int stage, CampaignType campaignType) =>
        ModeKits.Get(gameMode).StageId(chapter, difficulty, stage, campaignType);
}
