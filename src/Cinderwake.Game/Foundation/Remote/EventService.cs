namespace Cinderwake.Game.Foundation.Remote;

/// <summary>The schedule of the live events, as remote configuration gives it.</summary>
public sealed class EventService : Singleton<EventService>
{
    List<BaseEventOnlineUserData> events = [];

    /// <summary>When the first of the repeating events ends its current run.</summary>
    long endOfRun = long.MaxValue;

    /// <summary>When a saved event, season or the newcomer programme next opens or closes; null until it is worked out.</summary>
    long? nextTurn;

    /// <summary>
    /// Reads the schedule and copies each event's window into the player's record of it. An event that a schedule no longer names
    /// is closed in its record; a schedule that is missing or cannot be read changes no record.
    /// </summary>
    public void Init()
    {
        var schedule = GameRemoteConfig.Instance.GetValue<List<BaseEventOnlineUserData>?>(GameRemoteConfig.event_data, null);
        events = schedule ?? [];
        nextTurn = null;
        foreach (var entry in events)
            entry.CalculateLoopTime();
        endOfRun = events.Where(entry => entry.LoopTime > 0).Select(entry => entry.EndTime).Append(long.MaxValue).Min();

        var records = BaseRoamingData.Instance.EventOnlineRoamingData;
        foreach (var type in Enum.GetValues<EventOnlineType>())
        {
            // Survival and the arena take their seasons from the server instead.
            if (type is EventOnlineType.Survival or EventOnlineType.Arena
                || records.GetEventData(type) is not { EventType: not (EventOnlineType.Survival or EventOnlineType.Arena) } record)
                continue;

            if (GetEventData(type) is { } entry)
            {
                record.SetData(entry);
                entry.IsSyncData = true;
            }
            else if (schedule != null && record.EventType != EventOnlineType.None)
                record.Withdraw();
        }

        records.SaveData(canSaveCloud: false, forceSave: true);
        records.RefreshData();
        GameData.Instance.RefreshStatHeroTowerSeason();
    }

    /// <summary>Moves a repeating event on to its next run, for a player who is there when it ends.</summary>
    public void RenewEndedRuns()
    {
        if (!GameSetup.Clock.IsSyncedTime || GameSetup.Clock.NowInSeconds <= endOfRun)
            return;

        Init();
        BaseQuestManager.Instance.UpdateCanTriggerQuest();
        EventID.RefreshBadge.Post();
    }

    /// <summary>
    /// Lets the quests and badges follow an event that opens or closes, or a season that turns, at a moment other than midnight,
    /// when everything is looked at again anyway.
    /// </summary>
    public void WatchTurns()
    {
        var clock = GameSetup.Clock;
        if (!clock.IsSyncedTime || clock.NowInSeconds <= nextTurn)
            return;

        var isFirstLook = nextTurn == null;
        nextTurn = NextTurn(clock.NowInSeconds);
        if (isFirstLook)
            return;

        BaseQuestManager.Instance.UpdateCanTriggerQuest();
        EventID.RefreshBadge.Post();
    }

    public BaseEventOnlineUserData? GetEventData(EventOnlineType type) => events.Find(entry => entry.EventType == type);

    /// <param name="canOpenOffline">The answer for an event that the schedule does not name.</param>
    public bool CheckOpenEvent(EventOnlineType type, bool canOpenOffline = false) => GetEventData(type)?.IsOpen() ?? canOpenOffline;

    public bool IsOpenEventGacha() => ConfigConstants.EventOnlineTypes.Exists(type => CheckOpenEvent(type));

    public List<EventGachaType> GetEventGachaOpen() =>
        [.. ConfigConstants.EventGachaTypes.Where((_, index) => CheckOpenEvent(ConfigConstants.EventOnlineTypes[index]))];

    static long NextTurn(long now)
    {
        var records = BaseRoamingData.Instance.EventOnlineRoamingData;
        var turns = Enum.GetValues<EventOnlineType>()
            .Select(records.GetEventData)
            .Where(record => record is { EventType: not EventOnlineType.None })
            .SelectMany(record => record!.Turns);
        if (BaseRoamingData.Instance.NewComerRoamingData is { TimeStart: > 0 } newcomer)
            turns = turns.Append(now + newcomer.GetTimeRemain());
        return turns.Where(turn => turn > now).Append(long.MaxValue).Min();
    }
}
