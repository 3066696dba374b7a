/*
 * Keeps the login days, exchange counts, bundles and earned coin total of a Christmas run, while
 * the dates come from the schedule record. RefreshData opens one more login day at a daily
 * roll-over, and the login claims are checked against that day count. When the schedule starts a
 * new run it calls the inherited ResetData, which restocks the bundles, runs ClearProgress and
 * then saves.
 */
namespace Cinderwake.Game.Data.Player.Events;

/// <summary>The player's progress in the Christmas event.</summary>
public sealed class ChristmasRoamingData : EventProgressRoamingData
{
    /// <summary>The exchange offers before this position are open from the start.</summary>
    public const int FirstPhaseOffers = ConfigConstants.NumberDayOpenReward2Christmas;

    [Saved("04")] private long timeResetDaily;
    /// <summary>
    /// One record per position in the exchange table; its Value counts how often that offer was
    /// taken and is compared with the offer's limit.
    /// </summary>
    [Saved("08")] private readonly List<ClaimUserData2> exchangeRewards = [];
    [Saved("012")] private readonly List<ClaimUserData> isShowFirstNoti = [];

    /// <summary>How many days have been reached.</summary>
    [Saved("02")] public int IndexDay { get; set; } = -1;

    /// <summary>The coins that campaign victories have brought in this run.</summary>
    [Saved("03")] public int Point { get; set; }

    [Saved("09")] public override List<FlashSaleUserData> Bundles { get; } = [];
    [Saved("010")] public List<ClaimUserData> LoginClaimed { get; } = [];

    /// <summary>The player asked not to be warned again that victories bring no more coins.</summary>
    [Saved("011")] public bool IsShowPopupNoti { get; set; }

    private static EventChristmasUserData Schedule => Player.EventOnlineRoamingData.EventChristmas;
    private static ChristmasScriptableObject Table => BaseData.Instance.ChristmasData;
    private static bool IsUnlocked => DataUtility.IsUnlockFeature(UnlockFeatureType.Christmas);

    public override void RefreshData()
    {
        // CanClaimAllLogin looks only at records that exist, so an empty list is given one for day
        // 0 here, even while the event is closed.
        var isNew = LoginClaimed.Count == 0;
        if (isNew)
            GetClaimLogin(0);

        // The order matters: RollOver receives the stored time by reference, so it is reached only
        // when the event is open and unlocked. A closed or locked event therefore does not use up
        // the day.
        var opensDay = Schedule.IsOpen() && IsUnlocked && Clock.RollOver(ref timeResetDaily) && !Schedule.IsEndEvent;
        if (opensDay)
            IndexDay++;
        if (opensDay || isNew)
            SaveData();
    }

    public ClaimUserData GetClaimLogin(int day) => LoginClaimed.GetOrCreate(day);

    /// <summary>
    /// IndexDay is a count and days start at 0, so the comparison is strict: with IndexDay at 3,
    /// days 0, 1 and 2 can be claimed and day 3 cannot.
    /// </summary>
    public bool CanClaimLogin(int day) => !GetClaimLogin(day).Value && Clock.IsSyncedTime && day < IndexDay;

    /// <summary>Only days that were looked up before count.</summary>
    public bool CanClaimAllLogin() => LoginClaimed.Exists(day => CanClaimLogin(day.Id));

    public void ClaimLogin(int day)
    {
        if (!CanClaimLogin(day))
            return;

        GetClaimLogin(day).Value = true;
        SaveData();
    }

    /// <summary>
    /// List.ForEach throws when the list changes during the walk. The ids come from records already
    /// in the list, so the lookups inside ClaimLogin find them and add nothing.
    /// </summary>
    public void ClaimAllLogin() => LoginClaimed.ForEach(day => ClaimLogin(day.Id));

    public ClaimUserData2 GetExchangeReward(int index) => exchangeRewards.GetOrCreate(index);

    public void ClaimExchangeReward(int index)
    {
        GetExchangeReward(index).Value++;
        SaveData();
    }

    public bool CanShowNotiExchangeReward1() => Enumerable.Range(0, FirstPhaseOffers).Any(IsWorthABadge);

    /// <summary>
    /// The later offers stay silent until the schedule's second half begins, even when the player
    /// could already pay for them.
    /// </summary>
    public bool CanShowNotiExchangeReward2() =>
        !Schedule.IsReward1 && Enumerable.Range(0, Table.ExchangeRewards.Count).Skip(FirstPhaseOffers).Any(IsWorthABadge);

    public bool IsGetMaxPoint() => Point >= ConfigConstants.EventChristmasPointMax;

    public bool IsRunning() => EventService.Instance.CheckOpenEvent(EventOnlineType.Christmas) && !Schedule.IsEndEvent && IsUnlocked;

    public bool CanAddPoint() => IsRunning() && !IsGetMaxPoint();

    /// <summary>The coins that a campaign victory brings now, or null. The caller adds them to <see cref="Point"/>.</summary>
    public BaseItem? GetVictoryCoins(ChapterMode mode)
    {
        if (!CanAddPoint())
            return null;

        // CanAddPoint has made sure that some room is left, so the quantity is cut to that room
        // and never to 0 by the cap. With 10 points of room and a table amount of 25, the item
        // carries 10.
        var coins = Table.GetChristmasCoin(mode);
        return coins.WithQuantity(Math.Min(coins.Quantity, ConfigConstants.EventChristmasPointMax - Point));
    }

    public void SetShowPopupNoti(bool value)
    {
        IsShowPopupNoti = value;
        SaveData();
    }

    public ClaimUserData GetShowFirstNoti(int id) => isShowFirstNoti.GetOrCreate(id);

    public void ShowFirstNoti(int id)
    {
        GetShowFirstNoti(id).Value = true;
        SaveData();
    }

    /// <summary>
    /// ResetData saves after this returns, so nothing is saved here. IndexDay restarts at 0, not at
    /// its initial -1, so the run's first roll-over makes it 1 and login day 0 can be claimed.
    /// </summary>
    protected override void ClearProgress()
    {
        (timeResetDaily, IndexDay, Point, IsShowPopupNoti) = (0, 0, 0, false);
        LoginClaimed.Clear();
        exchangeRewards.Clear();
    }

    /// <summary>
    /// The index must be a valid position in the exchange table. Offers that pay out coins never
    /// raise a badge; any other must be affordable, below its limit and still purchasable.
    /// </summary>
    private bool IsWorthABadge(int index)
    {
        var offer = Table.ExchangeRewards[index];
        return offer.ItemReward.ItemType != ItemType.Coin
            && Player.CurrencyRoammingData.ChristmasCoin >= offer.ItemSpent.Quantity
            && GetExchangeReward(index).Value < offer.Limit
            && DataUtility.CanBuyBundle(offer.ItemReward);
    }
}
