namespace Cinderwake.Game.Gameplay.Stats;

/// <summary>One entry of a unit's stat table. Percentages are fractions.</summary>
public sealed class StatItem(StatType statType, float value)
{
    public StatType StatType { get; } = statType;
    public float Value { get; set; } = value;

    public void SetValue(float value) => Value = value;

    public void AddValue(float valueAdd) => Value += valueAdd;

    public StatItem Clone() => new(StatType, Value);
}
