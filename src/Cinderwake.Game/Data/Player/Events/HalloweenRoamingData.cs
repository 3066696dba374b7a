/*
 * Keeps the day count, quests, prizes, exchanges, bundles and ad views of a Halloween run.
 * RefreshData does the daily reset while the schedule record says the event is open, and the claim
 * methods append to their lists and save. A new run reaches ClearProgress through the schedule's
 * reset and the inherited ResetData.
 */
namespace Cinderwake.Game.Data.Player.Events;

/// <summary>The player's progress in the Halloween event.</summary>
public sealed class HalloweenRoamingData : EventProgressRoamingData, ILoginCalendar
{
    /// <summary>
    /// The ids of the bundles that return every day; the others are restocked only when ResetData
    /// starts a new run.
    /// </summary>
    private static readonly int[] DailyBundles = [2, 3, 6, 7];

    [Saved("04")] private long timeResetDaily;

    [Saved("01")] public int IndexLoginClaim { get; set; }
    [Saved("02")] public int IndexDay { get; set; }
    [Saved("05")] public List<QuestUserData> DailyQuests { get; } = [];
    [Saved("06")] public List<QuestUserData> AchievementQuests { get; } = [];

    /// <summary>The prizes won, in order.</summary>
    [Saved("07")] public List<int> Gachas { get; } = [];

    /// <summary>The positions of the exchange offers taken.</summary>
    [Saved("08")] public List<int> ExchangeRewards { get; } = [];

    [Saved("09")] public override List<FlashSaleUserData> Bundles { get; } = [];
    [Saved("010")] public int NumberShowAds { get; set; }

    /// <summary>Purchases of the limited bundle in this run.</summary>
    [Saved("011")] public int NumberBuyBundle4 { get; set; }

    public override void RefreshData()
    {
        // The open check comes first so that a closed event does not touch the stored roll-over
        // time.
        if (!Player.EventOnlineRoamingData.EventHalloween.IsOpen() || !Clock.RollOver(ref timeResetDaily))
            return;

        IndexDay++;
        foreach (var id in DailyBundles)
            GetBundle(id).Restock();
        NumberShowAds = 0;
        // Comes last because its save also stores the new day, the restocked bundles and the ad
        // count set above.
        ResetQuest(save: true);
    }

    public bool CanBuyBundle4() => NumberBuyBundle4 < ConfigConstants.LimitBundle4Halloween;

    /// <summary>
    /// Counts in memory only; the number is stored by the next SaveData, such as the one in
    /// BuyBundle.
    /// </summary>
    public void BuyBundle4Limit() => NumberBuyBundle4++;

    public bool CanShowAds() => NumberShowAds < ConfigConstants.LimitAdsHalloween;

    public void ShowAds()
    {
        NumberShowAds++;
        SaveData();
    }

    public bool CanShowNotiGacha() => Player.CurrencyRoammingData.HalloweenCoin1 >= BaseData.Instance.HalloweenData.QuantityRollGacha;

    public void ClaimGacha(int prizeId)
    {
        Gachas.Add(prizeId);
        SaveData();
    }

    public void ClaimExchangeReward(int index)
    {
        ExchangeRewards.Add(index);
        SaveData();
    }

    public QuestUserData GetDailyQuest(int id) => DailyQuests.GetOrCreate(id);
    public QuestUserData GetAchievementQuest(int id) => AchievementQuests.GetOrCreate(id);
    public void ResetQuest(bool save) => ResetQuests(DailyQuests, QuestSets.HalloweenDaily, save);
    /// <summary>
    /// Achievements last for the whole run: the daily refresh clears only the daily quests, and
    /// ClearProgress clears both.
    /// </summary>
    public void ResetAchievement(bool save) => ResetQuests(AchievementQuests, QuestSets.HalloweenAchievement, save);

    protected override void ClearProgress()
    {
        timeResetDaily = 0;
        IndexLoginClaim = IndexDay = NumberShowAds = NumberBuyBundle4 = 0;
        // Both resets skip saving because ResetData saves this record once at the end.
        ResetQuest(save: false);
        ResetAchievement(save: false);
        Gachas.Clear();
        ExchangeRewards.Clear();

        // The coins belong to the currency record, which the save in ResetData does not cover, so
        // it is saved here.
        var currency = Player.CurrencyRoammingData;
        currency.HalloweenCoin1 = currency.HalloweenCoin2 = 0;
        currency.SaveData();
    }
}
