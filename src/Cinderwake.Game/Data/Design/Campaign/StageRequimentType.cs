/*
 * Lists the challenge types by which StageRequiment chooses how to gather and compare values.
 */
namespace Cinderwake.Game.Data.Design.Campaign;

/// <summary>What a stage's star challenge measures.</summary>
public enum StageRequimentType
{
    WinStage = 0,
    ClearStageLimitTime = 1,
    HPNeverLower = 2,
    AchieveCombo = 3,
    DefeatMonsterSkill = 4,
    NotReceiveMoreThanHit = 5,
    UsingSkill = 6,
    ChangeHero = 7,
}
