namespace Cinderwake.Game.Data.Player.Events;

/// <summary>The schedule of the season pass.</summary>
public sealed class EventQuestBattlePass : BaseEventOnlineUserData
{
    public override void ResetData(object? data)
    {
        base.ResetData(data);
        Player.QuestBattlePassRoamingData.ResetData();
        Player.ShopRoamingData.GetBattlePass(BattlePassType.Quests).GetCurrentLevel().ResetData();
    }
}

/// <summary>The schedule of the Halloween event.</summary>
public sealed class EventHalloweenUserData : BaseEventOnlineUserData
{
    public override void ResetData(object? data)
    {
        base.ResetData(data);
        Player.Halloween.ResetData();
    }
}

/// <summary>The schedule of the Christmas event. Its exchange may stay open after the coins have stopped coming.</summary>
public sealed class EventChristmasUserData : BaseEventOnlineUserData
{
    /// <summary>The day of the event, counted from 1, on which the second half of the exchange opens.</summary>
    public const int SecondHalfDay = ConfigConstants.NumberDayOpenReward2Christmas + 1;

    /// <summary>Seconds until the second half of the exchange opens.</summary>
    public long TimeStartReward2 => AfterDays(ConfigConstants.NumberDayOpenReward2Christmas) - Clock.NowInSeconds;

    public bool IsReward1 => TimeStartReward2 > 0;
    public long TimeEndEvent => AfterDays(ConfigConstants.NumberDayOpenEventChristmas);
    public long TimeEndEventRemain => TimeEndEvent - Clock.NowInSeconds;
    public bool IsEndEvent => TimeEndEventRemain < 0;

    public override void ResetData(object? data)
    {
        base.ResetData(data);
        Player.Christmas.ResetData();
    }

    private long AfterDays(int days) => StartTime + days * ConfigConstants.TimeOfDaySeconds;
}
