/*
 * Stores the survival season's start and number, while its end time is fixed at 0 and maintenance
 * at false.
 */
namespace Cinderwake.Game.Pending;

public partial class SurvivalConfigData
{
    public long StartTime { get; set; }
    public int SeasonCurrent { get; set; }
    public long GetEndTimeCanPlay() => 0;
    public bool IsMaintained() => false;
}

public partial class PlayerService
{
    public void ResetTimeAutoBackup() { }
}
