namespace Cinderwake.Game.Data.Design.Units;

/// <summary>A unit's full stat line, indexed by <see cref="StatType"/>.</summary>
public sealed class LevelStatsData(SheetRow row)
{
    public List<StatData> Stats { get; } =
        [.. GamePlayUtility.StatTypes.Select(type => new StatData(type) { Value = row.Float(Column(type)) })];

    public static string Column(StatType type) => GamePlayUtility.GetCustomStatKeyType(type).ToString();
}
