namespace Cinderwake.Game.Data.Design.Seasons;

/// <summary>How well the hero AI plays at one rank. Delays are in seconds; an offset gets a random sign.</summary>
public sealed record RankDifficultyData(
    string Name = "",
    float CanAIAfterComboAtkDelay = 0,
    float CanAIAfterAtkAirDelay = 1,
    float CanAIAfterChargeAtkAirDelay = 1,
    float CanAIAfterChargeAtkDelay = 1,
    float SkillRangeOffset = 0,
    float ChargeAtkRangeOffset = 0,
    float JumpChargeAtkRangeOffset = 0,
    int NonAtkActionRate = 0,
    int AtkFirstRate = 9,
    int CanSkillRate = 100,
    int CanChangeHeroRate = 100);
