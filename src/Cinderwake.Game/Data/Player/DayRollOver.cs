namespace Cinderwake.Game.Data.Player;

/// <summary>The step that day-bound records share.</summary>
public static class DayRollOver
{
    /// <summary>True once a day on the synced clock: when the stored end of day has passed, which then moves to the end of today.</summary>
    public static bool RollOver(this TimeManager clock, ref long endOfDay)
    {
        if (!clock.IsSyncedTime || endOfDay >= clock.NowInSeconds)
            return false;

        endOfDay = clock.EndTimeOfDaySeconds;
        return true;
    }
}
