namespace Cinderwake.Game.Data.Player.Events;

/// <summary>An event that runs in numbered seasons from its start time: so many seconds of play, then a break.</summary>
public abstract class SeasonEventUserData(long playTime, long breakTime) : BaseEventOnlineUserData
{
    /// <summary>The season that the stored progress belongs to.</summary>
    public abstract int IndexCurrentSeason { get; set; }

    public int IndexSeason => SeasonSince(StartTime);
    public long TimeEndSeason => StartTime + IndexSeason * (playTime + breakTime) + playTime;
    public long TimeRemainSeason => TimeEndSeason - Clock.NowInSeconds;
    public bool IsInSeason => TimeRemainSeason > 0;

    /// <summary>Seconds until the next season.</summary>
    public long TimeStartNextSeason => TimeRemainSeason + breakTime;

    public override IEnumerable<long> Turns =>
        [.. base.Turns, TimeEndSeason, Clock.NowInSeconds + TimeStartNextSeason];

    public override void RefreshData()
    {
        if (Clock.IsSyncedTime && IndexCurrentSeason < IndexSeason)
            Reset();
    }

    public override void ResetData(object? data)
    {
        base.ResetData(data);
        StartSeason((data as BaseEventOnlineUserData)?.StartTime ?? StartTime);
    }

    public void Reset() => StartSeason(StartTime);

    protected abstract void ClearProgress();

    private int SeasonSince(long start) => (int)((Clock.NowInSeconds - start) / (playTime + breakTime));

    private void StartSeason(long scheduleStart)
    {
        // An index that is not saved would clear the new season's progress again after a restart.
        if (scheduleStart != 0)
        {
            IndexCurrentSeason = SeasonSince(scheduleStart);
            SaveData();
        }
        ClearProgress();
    }
}
