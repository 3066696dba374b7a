/*
 * Holds the stat values that a unit changes during battle, apart from the calculation they came
 * from. SetData must come first, then Init, which copies and clamps both tables; calling Init
 * again restores the values last given.
 */
namespace Cinderwake.Game.Gameplay.Stats;

/// <summary>A unit's own copy of its computed stats, which battle reads and changes. Only <see cref="Init"/> clamps.</summary>
public sealed class UnitStats
{
    /// <summary>
    /// Entries are found by casting the stat type to an index, so StatTypes must list the types in
    /// numeric order from zero.
    /// </summary>
    readonly StatItem[] runtimeStats = NewTable();
    readonly StatItem[] baseStats = NewTable();
    IReadOnlyList<StatItem> statsData = [];
    IReadOnlyList<StatItem> baseStatsData = [];

    public float MaxHealth { get; set; }

    public void SetData(IReadOnlyList<StatItem> stats, IReadOnlyList<StatItem> baseStats)
    {
        // Only the references are kept, and nothing changes until Init. A recomputation makes new
        // lists, so its results need another SetData.
        statsData = stats;
        baseStatsData = baseStats;
    }

    /// <summary>Copies the tables given to <see cref="SetData"/>, discarding every change made since.</summary>
    public void Init()
    {
        for (var i = 0; i < runtimeStats.Length; i++)
        {
            runtimeStats[i].Value = GamePlayUtility.ClampStat((StatType)i, statsData[i].Value);
            baseStats[i].Value = GamePlayUtility.ClampStat((StatType)i, baseStatsData[i].Value);
        }

        // Taken from the clamped health. Later changes to the health stat do not move it.
        MaxHealth = GetStat(StatType.Health);
    }

    /// <summary>
    /// Returns the live entry, so writing to it changes the unit.
    /// </summary>
    public StatItem FindStat(StatType type) => runtimeStats[(int)type];

    public StatItem FindBaseStat(StatType type) => baseStats[(int)type];

    public float GetStat(StatType type) => FindStat(type).Value;

    public void SetStat(StatType type, float value) => FindStat(type).SetValue(value);

    public void AddStat(StatType type, float value) => FindStat(type).AddValue(value);

    public float GetBaseStat(StatType type) => FindBaseStat(type).Value;

    public void SetBaseStat(StatType type, float value) => FindBaseStat(type).SetValue(value);

    public void AddStat(StatItemData stat) => AddStat(stat.StatType, stat.Value);

    public void AddStats(StatsData stats)
    {
        foreach (var stat in stats.GetStats())
            AddStat(stat);
    }

    static StatItem[] NewTable() => [.. GamePlayUtility.StatTypes.Select(type => new StatItem(type, 0))];
}
