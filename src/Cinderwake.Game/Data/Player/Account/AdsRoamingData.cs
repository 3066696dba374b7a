/*
 * Keeps a daily counter for each ad placement and the moment until which ads stay removed.
 * RefreshData fills an empty list, then lets each placement reset itself.
 */
namespace Cinderwake.Game.Data.Player.Account;

/// <summary>The rewarded ads watched today, and how long ads stay removed.</summary>
public sealed class AdsRoamingData : ISaveRoamingData
{
    [Saved("02")] private long timeIgnoreAds;

    [Saved("01")] public List<AdsUserData> Ads { get; } = [];

    public override void RefreshData()
    {
        if (Ads.Count == 0)
            Ads.AddRange(DataUtility.EnumToList<TriggerAdsType>().Select(type => new AdsUserData(type)));
        foreach (var placement in Ads)
            placement.RefreshData();
    }

    /// <summary>
    /// Also covers a placement missing from a list that is no longer empty, which RefreshData does
    /// not fill.
    /// </summary>
    public AdsUserData GetOrCreateAdsType(TriggerAdsType type) => Ads.GetOrCreate(ads => ads.AdsType == type, () => new AdsUserData(type));

    public void SetRemoveAds()
    {
        timeIgnoreAds = Clock.NowInSeconds + (long)ConfigConstants.NumberDayRemoveAds * ConfigConstants.TimeOfDaySeconds;
        SaveData();
    }

    public bool CanIgnoreAds() => Clock.NowInSeconds < timeIgnoreAds;
    public bool IsActiveIgnoreAds() => CanIgnoreAds();
    /// <summary>
    /// Whole days only: a day and a half left gives 1.
    /// </summary>
    public int GetDayRemoveAds() => (int)((timeIgnoreAds - Clock.NowInSeconds) / ConfigConstants.TimeOfDaySeconds);
}
