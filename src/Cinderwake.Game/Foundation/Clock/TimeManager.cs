namespace Cinderwake.Game.Foundation.Clock;

/// <summary>The game's clock: device time until the server sets it once, then real time from there. Days and weeks are UTC.</summary>
public sealed partial class TimeManager
{
    public const double TIME_OF_DAY_SECONDS = 86400;
    public static readonly DateTime Jan1st1970 = DateTime.UnixEpoch;

    /// <summary>What the clock would have read when the process started.</summary>
    DateTime hadDateTime = Time.UtcNow - Elapsed;
    long timeSecondsInDayConfig = ConfigConstants.TimeOfDaySeconds;
    long secondsAdded;

    public bool IsSyncedTime { get; private set; }
    public float TimeSecondsInDay => timeSecondsInDayConfig;

    public DateTime Now => hadDateTime + Elapsed;
    public long NowInSeconds => GetTimeInSeconds(Now);
    public long NowInMiniSeconds => GetTimeInMiniseconds(Now);

    public DateTime StartTimeOfDay => DayBoundary(TimeSpan.FromMilliseconds(1));
    public DateTime EndTimeOfDay => DayBoundary(LastMillisecondOfDay);
    public long StartTimeOfDaySeconds => GetTimeInSeconds(StartTimeOfDay);

    /// <summary>23:59:59 today. A stored value has passed once <see cref="NowInSeconds"/> is greater than it.</summary>
    public long EndTimeOfDaySeconds => GetTimeInSeconds(EndTimeOfDay);
    public long TimeRemainOfDaySeconds => EndTimeOfDaySeconds - NowInSeconds;
    public long TimeRemainEndOfWeekSeconds => GetEndTimeOfWeekSeconds() - NowInSeconds;

    static TimeSpan Elapsed => TimeSpan.FromMilliseconds((long)(Time.Real * 1000));
    static TimeSpan LastMillisecondOfDay => TimeSpan.FromDays(1) - TimeSpan.FromMilliseconds(1);

    /// <summary>Sets the clock, unless the server has already set it.</summary>
    public void Setup(DateTime time, bool isSyncSuccess, long timeSecondsInDay)
    {
        if (IsSyncedTime)
            return;

        IsSyncedTime = isSyncSuccess;
        hadDateTime = (time - Elapsed).AddSeconds(secondsAdded);
        timeSecondsInDayConfig = timeSecondsInDay;
        Log.Info("[Time] Current time UTC: " + Now);
        Log.Info("[Time] Is sync time success: " + IsSyncedTime);
    }

    /// <summary>Shifts the clock. The shift survives a later sync.</summary>
    public void AddTimeServer(long seconds)
    {
        secondsAdded += seconds;
        hadDateTime = hadDateTime.AddSeconds(seconds);
    }

    /// <summary>The next Monday at 00:00 UTC.</summary>
    public long GetEndTimeOfWeekSeconds()
    {
        var today = Now.Date;
        var daysSinceMonday = ((int)today.DayOfWeek + 6) % 7;
        return GetTimeInSeconds(today.AddDays(7 - daysSinceMonday));
    }

    public long GetTimeInSeconds(DateTime time) => (time - Jan1st1970).Ticks / TimeSpan.TicksPerSecond;

    public long GetTimeInMiniseconds(DateTime time) => (time - Jan1st1970).Ticks / TimeSpan.TicksPerMillisecond;

    public DateTime GetDateTimeFromSeconds(long seconds) => Jan1st1970.AddSeconds(seconds);

    public DateTime GetDateTimeFromMiliseconds(long milliseconds) => Jan1st1970.AddMilliseconds(milliseconds);

    public long GetTimeRemainInSeconds(long seconds) => seconds - NowInSeconds;

    public long AddDayToSeconds(float days) => GetTimeInSeconds(Now.AddSeconds(TimeSecondsInDay * days));

    public DateTime GetTimeEndDay(DateTime time) => time.Date + LastMillisecondOfDay;

    public long GetTimeEndDayInSeconds(DateTime time) => GetTimeInSeconds(GetTimeEndDay(time));

    public long GetTimeEndDayInSeconds(long seconds) => GetTimeEndDayInSeconds(GetDateTimeFromSeconds(seconds));

    /// <summary>The days from the given time until now, rounded to the nearest.</summary>
    public int GetDayTimeToNow(long seconds) => (int)MathF.Round((NowInSeconds - seconds) / TimeSecondsInDay);

    public int FormatTimeToDays(DateTime time) => time.Year * 10000 + time.Month * 100 + time.Day;

    public string FormatSecondsToYYYYMMDD(long seconds) =>
        GetDateTimeFromSeconds(seconds).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    // A test build may shorten the day, which shrinks the distance to the boundary in proportion.
    DateTime DayBoundary(TimeSpan timeOfDay)
    {
        var now = Now;
        return now + (timeOfDay - now.TimeOfDay) * (TimeSecondsInDay / TIME_OF_DAY_SECONDS);
    }
}
