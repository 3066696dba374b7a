/*
 * Runs a calendar counted from timeClaim, the start of its first day. Claims are limited both by
 * which days have begun and by a number per day. RefreshData resets that number when the day turns
 * and starts a new cycle once all days are claimed.
 */
namespace Cinderwake.Game.Data.Player.Account;

/// <summary>The login calendar. A day can be claimed once it has begun, and missed days wait.</summary>
public sealed class CheckInRoamingData : ISaveRoamingData
{
    // The start of the cycle's first day.
    [Saved("00")] private long timeClaim = Clock.StartTimeOfDaySeconds;
    [Saved("01")] private long timeDay;

    [Saved("03")] public int NumberRewardToDay { get; set; }

    [Saved("04")]
    public List<bool> Claimeds
    {
        get => field ??= NewCycle();
        private set;
    }

    private static IEnumerable<int> Days => Enumerable.Range(0, ConfigConstants.LimitDayDailyLogin);

    public override void RefreshData()
    {
        // timeDay is the end of the day last handled, so the rest runs once a day, and a calendar
        // finished today does not restart before tomorrow.
        if (!Clock.IsSyncedTime || timeDay >= Clock.EndTimeOfDaySeconds)
            return;

        NumberRewardToDay = 0;
        timeDay = Clock.EndTimeOfDaySeconds;
        if (!ClaimedAll())
            return;

        timeClaim = Clock.StartTimeOfDaySeconds;
        Claimeds = NewCycle();
    }

    public bool CanShowNoti(int day) => !Claimeds[day] && timeClaim + (long)day * ConfigConstants.TimeOfDaySeconds < Clock.NowInSeconds;
    public bool CanShowNoti() => Days.Any(CanClaim);
    public bool CanClaim(int day) => CanShowNoti(day) && NumberRewardToDay < ConfigConstants.LimitRewardDailyLogin;
    public bool ClaimedAll() => !Claimeds.Contains(false);
    public bool CanShowTimeRemain(int day) => false;

    /// <summary>Only marks the day: the caller grants its reward and saves.</summary>
    public void Claim(int day)
    {
        NumberRewardToDay++;
        Claimeds[day] = true;
    }

    public List<int> ClaimAll()
    {
        var claimed = new List<int>();
        // Where is lazy, so CanClaim runs again after each Claim has raised the count, which stops
        // the loop at the daily limit. Turning the days into a list first would claim too many.
        foreach (var day in Days.Where(CanClaim))
        {
            Claim(day);
            claimed.Add(day);
        }
        return claimed;
    }

    /// <summary>
    /// A timeDay of 0 makes the next RefreshData see a new day, and the earlier start opens one
    /// more day.
    /// </summary>
    public void CheatNextDay() => (timeDay, timeClaim) = (0, timeClaim - ConfigConstants.TimeOfDaySeconds);

    private static List<bool> NewCycle() => [.. new bool[ConfigConstants.LimitDayDailyLogin]];
}
