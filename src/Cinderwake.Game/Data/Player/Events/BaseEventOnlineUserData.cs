namespace Cinderwake.Game.Data.Player.Events;

/// <summary>The schedule of a live event: an entry of the remote schedule, and the base of each event's saved progress.</summary>
public class BaseEventOnlineUserData
{
    /// <summary>Below 0, the event is open whenever it is switched on.</summary>
    [Saved("00")] public long StartTime { get; set; }

    [Saved("01")] public long EndTime { get; set; }
    [Saved("02")] public bool IsOpenEvent { get; set; }
    [Saved("03")] public EventOnlineType EventType { get; set; }
    [Saved("04")] public int SeasonId { get; set; }

    /// <summary>The seconds after which the event repeats, when above 0.</summary>
    [Saved("05")] public long LoopTime { get; set; }

    /// <summary>
    /// The seconds before its start that the event already opens, for its pre-orders; 0 for an event that takes none. Changing it
    /// does not make a new run.
    /// </summary>
    [Saved("06")] public long PreOrderTime { get; set; }

    [Saved("timeNextSeason")] public long TimeNextSeason { get; set; }

    /// <summary>Whether a schedule has arrived in this run of the game.</summary>
    public bool IsSyncData { get; set; }

    /// <summary>When the event opens: its start, or earlier by its pre-order time.</summary>
    public long OpenTime => StartTime - Math.Max(0, PreOrderTime);

    public long TimeRemain => EndTime - Clock.NowInSeconds;
    public long TimeResetSeason => TimeNextSeason - Clock.NowInSeconds;

    protected static TimeManager Clock => GameSetup.Clock;
    protected static BaseRoamingData Player => BaseRoamingData.Owner;

    public bool IsOpen()
    {
        if (!GameSetup.IsValidInstance || !IsOpenEvent)
            return false;
        if (StartTime < 0)
            return true;

        return Clock.IsSyncedTime && StartTime < EndTime && OpenTime < Clock.NowInSeconds && TimeRemain > 0;
    }

    /// <summary>Takes a schedule. Another season or start time is a new run, which first clears the progress.</summary>
    public void SetData(BaseEventOnlineUserData entry)
    {
        if (EventType == EventOnlineType.None || SeasonId != entry.SeasonId || StartTime != entry.StartTime)
            ResetData(entry);

        IsSyncData = true;
        (StartTime, EndTime, LoopTime, PreOrderTime) = (entry.StartTime, entry.EndTime, entry.LoopTime, entry.PreOrderTime);
        (IsOpenEvent, EventType, SeasonId) = (entry.IsOpenEvent, entry.EventType, entry.SeasonId);
    }

    /// <summary>
    /// The schedule no longer names the event, so it closes. Its window and progress stay, so that the same run, should it be
    /// scheduled again, goes on where it was.
    /// </summary>
    public void Withdraw() => IsOpenEvent = false;

    /// <summary>The moments at which the event opens or closes.</summary>
    public virtual IEnumerable<long> Turns => [OpenTime, StartTime, EndTime];

    /// <summary>Takes a season from the server.</summary>
    public virtual void SetDataServer(SurvivalConfigData config)
    {
        if (SeasonId != config.SeasonCurrent)
            ResetData(config);

        StartTime = config.StartTime;
        EndTime = config.GetEndTimeCanPlay();
        IsOpenEvent = !config.IsMaintained();
        SeasonId = config.SeasonCurrent;
    }

    /// <summary>Clears the progress for a new run, before the schedule or season in <paramref name="data"/> is copied.</summary>
    public virtual void ResetData(object? data) => Log.Warning("[Event] Reset event online: " + EventType);

    /// <summary>The day or season roll-over.</summary>
    public virtual void RefreshData() => Log.Info("[Event] Refresh event data: " + EventType);

    public void SaveData(bool canSaveCloud = false) => Player.EventOnlineRoamingData.SaveData(canSaveCloud);

    /// <summary>Moves a repeating event that has ended forward by whole periods.</summary>
    public void CalculateLoopTime()
    {
        var overdue = -TimeRemain;
        if (overdue <= 0 || LoopTime <= 0)
            return;

        var shift = (overdue + LoopTime - 1) / LoopTime * LoopTime;
        StartTime += shift;
        EndTime += shift;
    }

    /// <summary>The seconds to the season's end or, in the break, to the next season, and the sentence that tells which.</summary>
    public (long Seconds, string Text) SeasonCountdown =>
        TimeRemain >= 0 ? (TimeRemain, "survival/time_end") : (TimeResetSeason, "survival/time_maintain");

    /// <summary>The boss set of a gacha event; 0 for any other.</summary>
    public int GetSetId() => DataUtility.GetSetId(EventType);
}
