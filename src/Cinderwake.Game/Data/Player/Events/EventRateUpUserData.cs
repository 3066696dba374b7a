/*
 * Tracks the chosen weapon of a gacha event and how often each ticket bundle was taken, by
 * position in the shop table. ClaimBundle counts up to what the table allows, RefreshData returns
 * the daily bundles, and ResetData clears the record for a new run. EventType tells which banner
 * an instance serves.
 */
namespace Cinderwake.Game.Data.Player.Events;

/// <summary>A gacha event. The ticket bundles of every banner are counted in Deridod's record.</summary>
public sealed class EventRateUpUserData : BaseEventOnlineUserData
{
    /// <summary>The first bundles return every day; the rest once a run.</summary>
    public const int DailyBundleCount = 3;

    [Saved("10")] private long timeClaimFree;
    [Saved("11")] private readonly List<int> numberClaimBundles = [];

    /// <summary>The chosen weapon; -1 for none.</summary>
    [Saved("12")] public int IndexWeaponSelect { get; set; } = -1;

    public List<int> NumberClaimBundles
    {
        get
        {
            // Reading fills the list up to the table's length, so every table position is valid
            // after a clear or when the table has grown. With 3 saved counts and 5 rows, two zeros
            // are added and the saved counts stay.
            while (numberClaimBundles.Count < LocalData.Count)
                numberClaimBundles.Add(0);
            return numberClaimBundles;
        }
    }

    private static List<EventRateUpData> LocalData => BaseData.Instance.ShopData.EventRateUps;

    public void ResetClaimBundles() => numberClaimBundles.Clear();

    public void SetIndexWeaponSelect(int index)
    {
        IndexWeaponSelect = index;
        SaveData();
    }

    public bool CanClaimBundle(int index) => LocalData[index].AllowsAnother(NumberClaimBundles[index]);

    public void ClaimBundle(int index)
    {
        if (!CanClaimBundle(index))
            return;

        NumberClaimBundles[index]++;
        SaveData();
    }

    public bool CanShowNoti()
    {
        if (!IsOpen())
            return false;

        // Bundle 0 counts as the free one, and only Deridod's record may announce it; other
        // banners rely on the ad check.
        var hasFreeBundle = EventType == EventOnlineType.GachaDeridod && CanClaimBundle(0);
        return hasFreeBundle || Player.AdsRoamingData.GetOrCreateAdsType(TriggerAdsType.GachaSkullBundle).CanShowAds();
    }

    public override void RefreshData()
    {
        if (!Clock.RollOver(ref timeClaimFree))
            return;

        // Needs at least three rows in the shop table, since the list is filled only to the
        // table's length.
        for (var index = 0; index < DailyBundleCount; index++)
            NumberClaimBundles[index] = 0;
        SaveData();
    }

    public override void ResetData(object? data)
    {
        base.ResetData(data);
        (timeClaimFree, IndexWeaponSelect) = (0, -1);
        ResetClaimBundles();
        // SetData calls this before it copies the new type, so EventType is still the old one. It
        // is None before the first schedule, when there is no banner progress to reset.
        if (EventType != EventOnlineType.None)
            Player.GachaRoamingData.ResetProgressionEndEvent(DataUtility.GetEventGachaType(EventType));
        SaveData();
    }
}
