/*
 * Reports survival map 0 and a next-season time of 0; CleanCache does nothing.
 */
namespace Cinderwake.Game.Pending;

public partial class SurvivalConfigData
{
    public int MapCurrent => 0;
    public long GetTimeNextSeason() => 0;
}

public partial class ArenaService
{
    public void CleanCache() { }
}
