namespace Cinderwake.Game.Data.Design.Features;

/// <summary>The campaign stage whose completion opens a feature. Chapter and stage count from 0.</summary>
public sealed record UnlockFeatureData(UnlockFeatureType FeatureType, ChapterMode ChapterMode, int ChapterId, int StageId)
{
    /// <param name="showNotify">Tells the player what is still to be done.</param>
    public bool CheckPassCondition(bool showNotify = false)
    {
        var isOpen = DataUtility.IsUnlock(ChapterId, ChapterMode, StageId);
        if (!isOpen && showNotify)
            Notices.Current!.SetData(UnlockAt());
        return isOpen;
    }

    public string UnlockAt() => GameLocalize.UnlockAt(ChapterId, ChapterMode, StageId);

    /// <summary>Whether this is the stage of the battle being set up.</summary>
    public bool IsPlayStage()
    {
        var battle = BattleStartData.Instance;
        return battle.ChapterMode == ChapterMode && battle.MapID == ChapterId && battle.StageID == StageId;
    }
}
