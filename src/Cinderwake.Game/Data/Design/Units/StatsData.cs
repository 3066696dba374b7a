/*
 * Sums stats from several sources into one fixed list, with each AddStat and AddStats overload
 * ending in the same three-argument AddStat.
 */
namespace Cinderwake.Game.Data.Design.Units;

/// <summary>A bundle with one entry for every stat, all 0 at first.</summary>
public sealed class StatsData
{
    readonly List<StatItemData> stats =
        [.. GamePlayUtility.StatTypes.Select(type => new StatItemData(0, type, GamePlayUtility.IsDefinePercent(type), 0, 0))];

    /// <summary>
    /// The enum's number is the index, so StatTypes must list the stats in numeric order from 0
    /// without gaps.
    /// </summary>
    public StatItemData GetStat(StatType type) => stats[(int)type];

    public List<StatItemData> GetStats() => stats;

    public StatItemData AddStat(StatType type, float value, float multiplier)
    {
        var stat = GetStat(type);
        stat.Value += value;
        // The multiplier scales the whole running total: a flat stat at 100, given 20 and 0.5,
        // becomes 120, then 180.
        stat.Value += stat.Value * multiplier;
        return stat;
    }

    public StatItemData AddStat(StatItemData stat) => AddStat(stat.StatType, stat.Value, 0);

    public void AddStats(StatType type, float value, float multiplier) => AddStat(type, value, multiplier);

    public void AddStats(StatItemData stat, float multiplier) => AddStat(stat.StatType, stat.Value, multiplier);

    public void AddStats(StatsData other, float multiplier)
    {
        foreach (var stat in other.stats)
            AddStats(stat, multiplier);
    }
}
