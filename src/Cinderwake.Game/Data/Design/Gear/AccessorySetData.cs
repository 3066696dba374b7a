namespace Cinderwake.Game.Data.Design.Gear;

/// <summary>A set's bonuses for 2, 4 and 6 pieces. The first tier without a stat is where the set's skill wakes.</summary>
public sealed class AccessorySetData(int id)
{
    public const int TierCount = 3;

    private readonly CustomStatItemData[] tiers = [new(), new(), new()];

    public int Id => id;
    public CustomStatItemData Stat2 => tiers[0];
    public CustomStatItemData Stat4 => tiers[1];
    public CustomStatItemData Stat6 => tiers[2];

    /// <summary>The numbers of the set's skill by name, from gear/set_effects: shares and chances as fractions, times in seconds.</summary>
    public Dictionary<string, float> Effect { get; } = [];

    public void ParseData(SheetRow row)
    {
        if (row.Int("number_equipment") is (2 or 4 or 6) and var pieces)
            tiers[pieces / 2 - 1] = new CustomStatItemData(row);
    }

    public CustomStatItemData GetStat(int tier)
    {
        if (tier is >= 0 and < TierCount)
            return tiers[tier];

        Log.Warning($"[AccessorySetData] id {Id} not found index {tier}");
        return Stat2;
    }

    public bool ShowStat(int tier) => tier is >= 0 and < TierCount && tiers[tier].RawValue != 0;

    public int GetNumberActiveSkill() => !ShowStat(0) ? 2 : !ShowStat(1) ? 4 : 6;
}
