namespace Cinderwake.Tools;

/// <summary>Moves a game's clock into a live event, as a player who waited for it would find it.</summary>
public static class LiveEventDays
{
    private const long Day = ConfigConstants.TimeOfDaySeconds;

    /// <summary>
    /// Skips to an hour into the given day of the event's run that is open now or comes next, counting from its start; day -1 is
    /// in Althea's pre-orders. The day roll-over and the schedule run as on any midnight.
    /// </summary>
    public static void OpenEvent(this HeadlessGame game, EventOnlineType type, int day = 0)
    {
        var now = GameSetup.Clock.NowInSeconds;
        var target = StartOfRun(type) + day * Day + 3600;
        if (target < now)
        {
            var period = Period(type);
            target += ((now - target) / period + 1) * period;
        }
        game.Skip(TimeSpan.FromSeconds(target - now));
    }

    /// <summary>Moves on whole days, one midnight at a time.</summary>
    public static void NextDays(this HeadlessGame game, int days)
    {
        for (var i = 0; i < days; i++)
            game.Skip(TimeSpan.FromDays(1));
    }

    /// <summary>How often the event comes round: its loop, or a season of the events that count seasons from their start.</summary>
    private static long Period(EventOnlineType type) => EventService.Instance.GetEventData(type)!.LoopTime switch
    {
        > 0 and var loop => loop,
        _ when type is EventOnlineType.LoopGacha or EventOnlineType.LoopUpgrade => ConfigConstants.EventLoopGachaTimeTotalSeason,
        _ when type is EventOnlineType.BossFight => ConfigConstants.EventBossFightTimeTotalSeason,
        _ => throw new InvalidOperationException($"{type} does not come round."),
    };

    private static long StartOfRun(EventOnlineType type) =>
        EventService.Instance.GetEventData(type) is { } entry ? entry.StartTime : throw new InvalidOperationException($"{type} is not scheduled.");
}
