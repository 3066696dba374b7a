namespace Cinderwake.Game.Data.Design.Features;

/// <summary>Which campaign stage opens each feature, the tower and each skill level.</summary>
public sealed class FeatureScripableObject
{
    public List<UnlockFeatureData> UnlockFeatureDatas { get; } = Sheet.Load("features/unlocks", row => new UnlockFeatureData(
        row.Enum<UnlockFeatureType>("unlock_feature_type"), row.Enum<ChapterMode>("chapter_mode"),
        row.Int("chapter_id"), row.Int("stage_id")));

    public List<SkillUpgradeRequire> UpgradeSkillCondition { get; } =
        Sheet.Load("features/skill_levels", row => new SkillUpgradeRequire(row.Int("level"), row.As<FeatureRequireItem>()));

    /// <summary>The stage that announces the tower is also the one that it requires.</summary>
    public FeatureRequireItem FeatureRequireTowerMode
    {
        get
        {
            var tower = GetOrCreateUnlockFeatureData(UnlockFeatureType.Tower_Mode);
            return new(GameMode.Campaign, tower.ChapterMode, tower.ChapterId, tower.StageId);
        }
    }

    public UnlockFeatureData GetOrCreateUnlockFeatureData(UnlockFeatureType type) =>
        UnlockFeatureDatas.GetOrCreate(row => row.FeatureType == type, () => new(type, ChapterMode.Normal, 0, 0));

    /// <summary>The feature that the stage being played unlocks. A seasonal one counts only while its event is open.</summary>
    public UnlockFeatureType GetStagePlaying()
    {
        foreach (var row in UnlockFeatureDatas.Where(row => row.IsPlayStage()))
        {
            switch (row.FeatureType)
            {
                case UnlockFeatureType.Christmas when !EventService.Instance.CheckOpenEvent(EventOnlineType.Christmas):
                    continue;
                case UnlockFeatureType.Halloween when !EventService.Instance.CheckOpenEvent(EventOnlineType.Halloween):
                    return UnlockFeatureType.None;
                default:
                    return row.FeatureType;
            }
        }
        return UnlockFeatureType.None;
    }
}
