namespace Cinderwake.Game.Foundation.Clock;

// Countdown texts. Every argument is a duration in seconds.
public sealed partial class TimeManager
{
    public string FormtSecondsToAuto(double seconds) =>
        seconds > TIME_OF_DAY_SECONDS ? FormatSecondsToDDHHMMSS(seconds) : FormatSecondsToHHMMSS(seconds);

    public string FormtSecondsToAutoFull(double seconds) =>
        seconds > TIME_OF_DAY_SECONDS ? FormatSecondsToDDHHMMSSFull(seconds) : FormatSecondsToHHMMSSFull(seconds);

    public string FormatSecondsToDDHHMMSS(double seconds) =>
        Countdown(seconds, "00:00:00:00", t => Units("common/countdown_days", t.Days, t.Hours, t.Minutes, t.Seconds));

    public string FormatSecondsToDDHHMMSSFull(double seconds) => FormatSecondsToDDHHMMSS(seconds);

    public string FormatSecondsToHHMMSS(double seconds) =>
        Countdown(seconds, "00:00:00", t => $"{(long)t.TotalHours:00}:{t.Minutes:00}:{t.Seconds:00}");

    // The hours of the part below a day, but a whole day, which the long automatic form sends here, reads as the 24 hours it is
    // and not as the 00h:00m:00s of a countdown that has ended.
    public string FormatSecondsToHHMMSSFull(double seconds) =>
        Countdown(seconds, "00:00:00", t => Units("common/countdown_hours", seconds == TIME_OF_DAY_SECONDS ? 24 : t.Hours, t.Minutes, t.Seconds));

    public string FormatSecondsToMMSS(double seconds) => Countdown(seconds, "0:00", t => $"{(long)t.TotalMinutes}:{t.Seconds:00}");

    public string FormatSecondsToHHMM(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return Units("common/countdown_hours_minutes", (long)t.TotalHours, t.Minutes);
    }

    public string FormatSecondsToDDHHMMSS(double seconds, string day, string hour, string minute, string second)
    {
        var t = TimeSpan.Zero;
        try
        {
            t = TimeSpan.FromSeconds(seconds);
        }
        catch (Exception exception) when (exception is OverflowException or ArgumentException)
        {
            Log.Exception(exception);
        }
        return $"{t.Days}{day} : {t.Hours}{hour} : {t.Minutes}{minute} : {t.Seconds}{second}";
    }

    // The units and their order are the language's.
    static string Units(string key, params object[] values) => GameLocalize.GetTextFormat(key, values);

    static string Countdown(double seconds, string over, Func<TimeSpan, string> format) =>
        seconds > 0 ? format(TimeSpan.FromSeconds(seconds)) : over;
}
