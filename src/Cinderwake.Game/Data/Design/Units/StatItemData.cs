namespace Cinderwake.Game.Data.Design.Units;

/// <summary>One stat of a <see cref="StatsData"/> bundle, with a part that grows by level.</summary>
public sealed class StatItemData(float value, StatType statType, bool isPercent, float upgrade, float level)
{
    public StatType StatType { get; } = statType;
    public bool IsPercent { get; } = isPercent;
    public float RawValue { get; private set; } = value;
    public float Upgrade { get; } = upgrade;
    public float Level { get; set; } = level;

    /// <summary>Reads a fraction for a percent stat, but stores what it is given unchanged.</summary>
    public float Value
    {
        get => (IsPercent ? RawValue / 100 : RawValue) + Level * Upgrade;
        set => RawValue = value;
    }
}
