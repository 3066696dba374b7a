namespace Cinderwake.Game.Data.Design.Units;

/// <summary>The coefficients of the curves that give a hero's stats and experience need at a level.</summary>
public sealed record HeroLevelParamCalculate(
    float AtkA, float AtkB, float AtkC,
    float HpA, float HpB, float HpC,
    float ArmorA, float ArmorB,
    float ResistanceA, float ResistanceB,
    float ExpA, float ExpB, float ExpC)
{
    /// <summary>Null for a stat that has no curve.</summary>
    public float? Evaluate(StatType type, int level) => type switch
    {
        StatType.Health => HpA + HpB * level + HpC * (level - 1) * (level - 2) * 0.5f,
        StatType.Damage => AtkA + AtkB * level + AtkC * (level - 1) * (level - 2) * 0.5f,
        StatType.Armor => ArmorA + ArmorB * level,
        StatType.Resistance => ResistanceA + ResistanceB * level,
        StatType.Exp => ExpA + ExpB * level + ExpC * level * level,
        _ => null,
    };
}
