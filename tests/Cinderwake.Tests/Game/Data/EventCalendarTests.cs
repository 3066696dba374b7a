/*
 * Steps the shipped event schedule through simulated days on a booted headless game and checks the
 * pattern of open days. The timed-event test samples once a day whether the event is open, and
 * Runs turns the samples into start and length pairs that are compared with the 28-day turn. The
 * weekly test samples two alternating events four times, a week apart. Both read singletons that
 * the booted game sets up, so the fixture must exist before they run.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Data;

/// <summary>The schedule that ships with the game: every timed event comes round within four weeks, for as long as the README says.</summary>
public sealed class EventCalendarTests : IDisposable
{
    private const int Turn = 28;

    private readonly HeadlessGame game = HeadlessGame.Booted();

    public void Dispose() => game.Dispose();

    private static bool IsOpen(EventOnlineType type) => EventService.Instance.CheckOpenEvent(type);

    [Theory]
    [InlineData(EventOnlineType.PreorderHero4, 10, 3)]
    [InlineData(EventOnlineType.Halloween, 10, 0)]
    [InlineData(EventOnlineType.EventHero5, 10, 0)]
    [InlineData(EventOnlineType.Christmas, 23, 0)]
    public void EachTimedEventHasItsRunInEveryTurnOfTheCheatPanelsDays(EventOnlineType type, int days, int preOrderDays)
    {
        // Into the next run from a day when the event is closed, then through two turns a day at a time by the cheat panel.
        while (IsOpen(type))
            game.Skip(TimeSpan.FromDays(1));
        var open = new List<bool>();
        var preOrder = new List<bool>();
        for (var day = 0; day < 2 * Turn; day++)
        {
            // Adding one NextSyncTime item is what moves the schedule on a day; the short run
            // after it lets the game take the change in before sampling.
            DataUtility.AddData(new BaseItem(1, ItemType.NextSyncTime), "test");
            game.Run(0.1f);
            open.Add(IsOpen(type) && Player.EventOnlineRoamingData.GetEventData(type)!.IsOpen());
            preOrder.Add(Player.EventOnlineRoamingData.EventHero4UserData.IsPreOrder);
        }

        var runs = Runs(open);
        Assert.True(runs.Count >= 2, $"{type} opened {runs.Count} times in two turns");
        // The first run is whole because sampling began on a closed day. Pre-order days count as
        // open, so PreorderHero4 gives 3 + 10 = 13.
        Assert.Equal(preOrderDays + days, runs[0].Length);
        Assert.Equal(Turn, runs[1].Start - runs[0].Start);
        if (preOrderDays > 0)
            Assert.Equal(Enumerable.Range(0, runs[0].Length).Select(day => day < preOrderDays),
                preOrder.Skip(runs[0].Start).Take(runs[0].Length));
    }

    [Fact]
    public void TheWheelAndTheForgeFestivalTakeTurnsAWeekEach()
    {
        var weeks = new List<(bool Wheel, bool Forge)>();
        for (var week = 0; week < 4; week++)
        {
            var events = Player.EventOnlineRoamingData;
            weeks.Add((events.LoopGacha.IsInSeason, events.LoopUpgrade.IsInSeason));
            game.Skip(TimeSpan.FromDays(7));
        }
        Assert.All(weeks, week => Assert.NotEqual(week.Wheel, week.Forge));
        Assert.Equal(2, weeks.Count(week => week.Wheel));
    }

    private static BaseRoamingData Player => BaseRoamingData.Instance;

    /// <summary>
    /// Collapses daily flags into runs of open days. For closed, open, open, closed, open it
    /// returns (1, 2) and (4, 1); a run still open at the end of the list is cut there.
    /// </summary>
    private static List<(int Start, int Length)> Runs(List<bool> open)
    {
        var runs = new List<(int Start, int Length)>();
        for (var day = 0; day < open.Count; day++)
        {
            if (!open[day])
                continue;
            var start = day;
            while (day < open.Count && open[day])
                day++;
            // Here day is the first closed day after the run, or the list's end, so the loop's own
            // increment skips nothing that is open.
            runs.Add((start, day - start));
        }
        return runs;
    }
}
