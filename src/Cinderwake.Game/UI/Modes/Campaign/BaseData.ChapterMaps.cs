/*
 * Exposes the chapter map table, requested through Table on each read.
 */
namespace Cinderwake.Game.Data.Design;

public sealed partial class BaseData
{
    public ChapterMapTable ChapterMaps => Table<ChapterMapTable>();
}
