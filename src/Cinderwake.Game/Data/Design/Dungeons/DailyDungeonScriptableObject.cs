/*
 * Builds the daily dungeons from one sheet, each row parsed into the entry for its mode and level.
 * GetDungeonData finds the kind, then the difficulty within it, and both steps add a missing
 * entry, so loading and later reads share one path.
 */
namespace Cinderwake.Game.Data.Design.Dungeons;

/// <summary>The daily dungeons: five kinds at five difficulties.</summary>
public sealed class DailyDungeonScriptableObject
{
    public DailyDungeonScriptableObject()
    {
        foreach (var row in Sheet.Rows("dungeons/levels"))
            GetDungeonData(row.Enum<DailyDungeonType>("mode"), row.Enum<DailyDungeonLevel>("level")).ParseData(row);
    }

    public List<DailyDungeonTypeData> DailyDungeons { get; } = [];

    /// <summary>The gems that one paid entry costs.</summary>
    public int NumberGemPerRemainPaid { get; } = Sheet.Columns("dungeons/settings")[0].Int("number_gem_per_remain_paid");

    /// <summary>
    /// Asking for a kind that the sheet lacks adds an empty one to DailyDungeons, so a read can
    /// grow the list.
    /// </summary>
    public DailyDungeonTypeData GetDungeonDatas(DailyDungeonType type) =>
        DailyDungeons.GetOrCreate(dungeon => dungeon.DungeonType == type, () => new DailyDungeonTypeData(type));

    public DailyDungeonData GetDungeonData(DailyDungeonType type, DailyDungeonLevel level) => GetDungeonDatas(type).GetLevel(level);

    /// <summary>
    /// Depends on the battle set up in BattleStartData, not on this table alone.
    /// </summary>
    public DailyDungeonData GetCurrentDungeonData() => BattleStartData.Instance.GetDailyDungeonData();
}

/// <summary>The difficulties of one kind of dungeon.</summary>
public sealed class DailyDungeonTypeData(DailyDungeonType dungeonType)
{
    public DailyDungeonType DungeonType { get; } = dungeonType;
    public List<DailyDungeonData> Levels { get; } = [];

    public DailyDungeonData GetLevel(DailyDungeonLevel level) =>
        Levels.GetOrCreate(row => row.Level == level, () => new DailyDungeonData(level));
}
