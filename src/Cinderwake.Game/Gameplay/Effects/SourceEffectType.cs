namespace Cinderwake.Game.Gameplay.Effects;

/// <summary>Where an effect came from, for the few callers that end only their own.</summary>
public enum SourceEffectType
{
    None,
    BoostSkill,
    BurnZone,
}
