/*
 * Counts purchases per bundle and checks them against the catalogue row at the same index. The
 * daily and weekly methods meet in CanBuyBundle and BuyBundle, where isDaily picks both the row
 * list and the counter list. Reading a counter list can replace it, so purchases go through the
 * properties, not the fields. RefreshData starts a new period by zeroing the counters.
 */
namespace Cinderwake.Game.Data.Player.Shop;

/// <summary>How often each daily and weekly bundle was bought in its period. Position 0 is the one that an ad pays for.</summary>
public sealed class DailyWeeklyBundleUserData : ShopState
{
    [Saved("00")] private List<int> numberClaimDailyBundles = [];
    [Saved("01")] private List<int> numberClaimWeeklyBundles = [];
    [Saved("02")] private long timeClaimDailyFree;
    [Saved("03")] private long timeClaimWeeklyFree;

    public List<EventRateUpData> LocalDataDaily => Catalogue.DailyBundles;
    public List<EventRateUpData> LocalDataWeekly => Catalogue.WeeklyBundles;
    /// <summary>
    /// Reading can write: with five rows and three saved counts, the field becomes five zeros,
    /// while a longer list is kept.
    /// </summary>
    public List<int> NumberClaimDailyBundles => Fit(ref numberClaimDailyBundles, LocalDataDaily.Count);
    public List<int> NumberClaimWeeklyBundles => Fit(ref numberClaimWeeklyBundles, LocalDataWeekly.Count);

    public bool CanBuyDailyBundle(int index) => CanBuyBundle(index, isDaily: true);
    public bool CanBuyWeeklyBundle(int index) => CanBuyBundle(index, isDaily: false);
    public void BuyDailyBundle(int index) => BuyBundle(index, isDaily: true);
    public void BuyWeeklyBundle(int index) => BuyBundle(index, isDaily: false);

    public bool CanBuyBundle(int index, bool isDaily) =>
        (isDaily ? LocalDataDaily : LocalDataWeekly)[index].AllowsAnother(Counts(isDaily)[index]);

    public void BuyBundle(int index, bool isDaily)
    {
        if (!CanBuyBundle(index, isDaily))
            return;

        // Counts hands back the list held in the saved field, so the increment is there for the
        // save below.
        Counts(isDaily)[index]++;
        Shop.SaveData();
    }

    public void RefreshData()
    {
        // Day and week are tested separately, so either can reset without the other.
        if (Clock.RollOver(ref timeClaimDailyFree))
        {
            numberClaimDailyBundles = [.. new int[LocalDataDaily.Count]];
            Shop.SaveData();
        }

        if (Clock.RollOverWeek(ref timeClaimWeeklyFree))
        {
            numberClaimWeeklyBundles = [.. new int[LocalDataWeekly.Count]];
            Shop.SaveData();
        }
    }

    private List<int> Counts(bool isDaily) => isDaily ? NumberClaimDailyBundles : NumberClaimWeeklyBundles;

    /// <summary>Counts saved under a shorter catalogue start again.</summary>
    private static List<int> Fit(ref List<int> counts, int length) => counts.Count < length ? counts = [.. new int[length]] : counts;
}
