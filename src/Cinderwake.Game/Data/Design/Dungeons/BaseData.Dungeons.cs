/*
 * Gives the daily dungeon table a named property over `Table`.
 */
namespace Cinderwake.Game.Data.Design;

public sealed partial class BaseData
{
    public DailyDungeonScriptableObject DailyDungeonData => Table<DailyDungeonScriptableObject>();
}
