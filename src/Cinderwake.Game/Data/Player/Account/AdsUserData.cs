namespace Cinderwake.Game.Data.Player.Account;

/// <summary>Today's count of one ad placement.</summary>
public sealed class AdsUserData(TriggerAdsType adsType)
{
    [Saved("02")] private long timeAds;

    [Saved("00")] public TriggerAdsType AdsType { get; } = adsType;
    [Saved("01")] public int NumberAds { get; private set; }

    /// <summary>The end of the day of the last reset.</summary>
    public long TimeGemAds => timeAds;

    /// <summary>A placement that the table lacks allows no ads.</summary>
    public AdsData LocalData => field ??= BaseData.Instance.AdsData.GetAdsData(AdsType) ?? new AdsData(AdsType);

    public bool CanShowAds() => GetNumberCanShowAds() > 0;
    public int GetNumberCanShowAds() => LocalData.NumberLimitPerDay - NumberAds;
    public List<BaseItem>? NextAdsReward() => LocalData.ItemRewards.ElementAtOrDefault(NumberAds)?.Items;
    public string GetAnalytic() => "ads_" + DataUtility.ToStringLower(AdsType);

    /// <summary>Counts a watched ad and pays its reward.</summary>
    public void ShowAds()
    {
        var rewards = NextAdsReward();
        NumberAds++;
        if (rewards != null && LocalData.ItemRewards[0].Items.Exists(item => item.Quantity > 0))
            DataUtility.AddData(rewards, GetAnalytic(), saveData: true, showPopup: true);
        BaseRoamingData.Instance.AdsRoamingData.SaveData();
    }

    internal void RefreshData()
    {
        if (GameSetup.Clock.RollOver(ref timeAds))
            NumberAds = 0;
    }
}
