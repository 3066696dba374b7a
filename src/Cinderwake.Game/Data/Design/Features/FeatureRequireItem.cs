namespace Cinderwake.Game.Data.Design.Features;

/// <summary>Progress that something requires. Only campaign progress can meet it; chapter and stage count from 0.</summary>
public sealed record FeatureRequireItem(GameMode GameMode, ChapterMode DifficultyType, int MapId, int StageId)
{
    /// <param name="showNotify">Tells the player what is still to be done.</param>
    public bool CheckPassCondition(bool showNotify = false)
    {
        var isMet = GameMode == GameMode.Campaign && HasReachedStage();
        if (!isMet && showNotify)
            Notices.Current!.SetData(GetText());
        return isMet;
    }

    public string GetText() =>
        GameMode == GameMode.Campaign ? GameLocalize.UnlockAt(MapId, DifficultyType, StageId) : GameLocalize.CommingSoon;

    bool HasReachedStage() =>
        BaseRoamingData.Instance.CampaignRoamingData.GetOrCreateMap(MapId).GetCampaignCurrent() is { } current
        && (current.ModeType > DifficultyType || (current.ModeType == DifficultyType && current.GetMaxStageComplete() >= StageId));
}

/// <summary>What it takes to raise a skill from <paramref name="Level"/>.</summary>
public sealed record SkillUpgradeRequire(int Level, FeatureRequireItem RequireCondition);
