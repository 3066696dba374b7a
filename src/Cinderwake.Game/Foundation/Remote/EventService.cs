namespace Cinderwake.Game.Foundation.Remote;

/// <summary>The schedule of the live events, as remote configuration gives it.</summary>
public sealed class EventService : Singleton<EventService>
{
    List<BaseEventOnlineUserData> events = [];

    /// <summary>When the first of the repeating events ends its current run.</summary>
    long endOfRun = long.MaxValue;

    /// <summary>Reads the schedule and copies each event's window into the player's record of it.</summary>
    public void Init()
    {
        events = GameRemoteConfig.Instance.GetValue<List<BaseEventOnlineUserData>>(GameRemoteConfig.event_data, []);
        foreach (var entry in events)
            entry.CalculateLoopTime();
        endOfRun = events.Where(entry => entry.LoopTime > 0).Select(entry => entry.EndTime).Append(long.MaxValue).Min();

        var records = BaseRoamingData.Instance.EventOnlineRoamingData;
        foreach (var type in Enum.GetValues<EventOnlineType>())
        {
            // Survival and the arena take their seasons from the server instead.
            if (records.GetEventData(type) is { EventType: not (EventOnlineType.Survival or EventOnlineType.Arena) } record
                && GetEventData(type) is { } entry)
            {
                record.SetData(entry);
                entry.IsSyncData = true;
            }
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

    public BaseEventOnlineUserData? GetEventData(EventOnlineType type) => events.Find(entry => entry.EventType == type);

    /// <param name="canOpenOffline">The answer for an event that the schedule does not name.</param>
    public bool CheckOpenEvent(EventOnlineType type, bool canOpenOffline = false) => GetEventData(type)?.IsOpen() ?? canOpenOffline;

    public bool IsOpenEventGacha() => ConfigConstants.EventOnlineTypes.Exists(type => CheckOpenEvent(type));

    public List<EventGachaType> GetEventGachaOpen() =>
        [.. ConfigConstants.EventGachaTypes.Where((_, index) => CheckOpenEvent(ConfigConstants.EventOnlineTypes[index]))];
}
