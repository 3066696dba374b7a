/*
 * Checks the game's clock: how it is set from a server time and moves on, when its day and week
 * end, and how countdowns are written in two languages. Each test gets a new host and TimeManager;
 * the host advances time, and a test that reads the time first calls Setup with a moment and a
 * length of day in seconds.
 */
namespace Cinderwake.Tests.Game.Foundation;

public sealed class ClockTests : IDisposable
{
    static readonly DateTime Noon = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly HeadlessHost host = new();
    readonly TimeManager clock = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void OnceSyncedItFollowsOnlyRealTimeAndKeepsAnEarlierShift()
    {
        host.Run(3);
        clock.AddTimeServer(-120);
        clock.Setup(Noon, isSyncSuccess: true, 86400);
        clock.Setup(Noon.AddYears(1), isSyncSuccess: true, 86400);
        host.Clock.ShiftWallClock(TimeSpan.FromDays(9));
        Time.Scale = 0;
        host.Run(5);

        // Only the shift of -120 and the 5 seconds run since the sync count. The second Setup, the
        // moved wall clock and the zero time scale change nothing.
        Assert.Equal(clock.GetTimeInSeconds(Noon) - 120 + 5, clock.NowInSeconds);
    }

    /// <summary>
    /// Midnight on a Monday already belongs to the new week, so its end is seven days away; one
    /// second earlier it is one second away.
    /// </summary>
    [Theory]
    [InlineData("2030-05-06 00:00:00", "2030-05-13")]
    [InlineData("2030-05-05 23:59:59", "2030-05-06")]
    public void TheWeekEndsOnTheNextMonday(string now, string monday)
    {
        clock.Setup(DateTime.Parse(now), isSyncSuccess: true, 86400);
        Assert.Equal(DateTime.Parse(monday), clock.GetDateTimeFromSeconds(clock.GetEndTimeOfWeekSeconds()));
    }

    /// <summary>
    /// Noon is halfway through the day whatever its length, and the last second is not counted:
    /// 86400 / 2 - 1 = 43199 and 3600 / 2 - 1 = 1799.
    /// </summary>
    [Theory]
    [InlineData(86400, 43199)]
    [InlineData(3600, 1799)]
    public void TheDayEndsInProportionToItsLength(long dayLength, long secondsLeft)
    {
        clock.Setup(Noon, isSyncSuccess: false, dayLength);
        Assert.Equal(secondsLeft, clock.TimeRemainOfDaySeconds);
    }

    /// <summary>
    /// A negative time reads as zero, hours run past 24 (90061 seconds is 25 hours, 1 minute and 1
    /// second), and days appear only beyond exactly 86400 seconds.
    /// </summary>
    [Fact]
    public void CountdownsRead()
    {
        Assert.Equal(["1:05", "0:00"], [clock.FormatSecondsToMMSS(65), clock.FormatSecondsToMMSS(-3)]);
        Assert.Equal(["25:01:01", "25h01m"], [clock.FormatSecondsToHHMMSS(90061), clock.FormatSecondsToHHMM(90061)]);
        Assert.Equal(["24:00:00", "01d:00h:00m:01s"], [clock.FormtSecondsToAuto(86400), clock.FormtSecondsToAuto(86401)]);
        Assert.Equal("24h:00m:00s", clock.FormtSecondsToAutoFull(86400));
    }

    [Fact]
    public void CountdownsTakeTheUnitsAndOrderOfTheLanguage()
    {
        // The formats read the language when called, so it is set before them.
        TextStore.Instance.Language = "vi";
        Assert.Equal(["1 ngày 00:00:01", "24:00:00", "25 giờ 01 phút"],
            [clock.FormtSecondsToAutoFull(86401), clock.FormtSecondsToAutoFull(86400), clock.FormatSecondsToHHMM(90061)]);
    }
}
