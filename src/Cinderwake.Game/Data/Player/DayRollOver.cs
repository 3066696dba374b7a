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

    /// <summary>The same for a week. Its stored end is the first second of Monday, the very second in which the day rolls over.</summary>
    public static bool RollOverWeek(this TimeManager clock, ref long endOfWeek)
    {
        if (!clock.IsSyncedTime || endOfWeek > clock.NowInSeconds)
            return false;

        endOfWeek = clock.GetEndTimeOfWeekSeconds();
        return true;
    }
}
