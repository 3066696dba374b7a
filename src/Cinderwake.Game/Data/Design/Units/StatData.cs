namespace Cinderwake.Game.Data.Design.Units;

/// <summary>One stat of a unit's stat line. A percent stat is stored in percent points and read as a fraction.</summary>
public sealed class StatData(float value, StatType statType, bool isPercent)
{
    public StatData(StatType statType)
        : this(0, statType, GamePlayUtility.IsDefinePercent(statType))
    {
    }

    public StatType StatType { get; } = statType;
    public bool IsPercent { get; } = isPercent;
    public float RawValue { get; private set; } = value;

    /// <summary>Reads a fraction for a percent stat, but stores what it is given unchanged.</summary>
    public float Value
    {
        get => IsPercent ? RawValue / 100 : RawValue;
        set => RawValue = value;
    }
}
