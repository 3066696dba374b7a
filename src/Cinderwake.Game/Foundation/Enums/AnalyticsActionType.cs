namespace Cinderwake.Game.Foundation.Enums;

/// <summary>What happened to a hero or a piece of gear, as reported to analytics.</summary>
public enum AnalyticsActionType
{
    Acquire = 0,
    LevelUp = 1,
    Remove = 2,
    Promote = 3,
    Reforg = 4,
    Refine = 5,
    SkillLevelUp = 6,
    SkillPassiveLevelUp = 7,
    PromoteFail = 8,
}
