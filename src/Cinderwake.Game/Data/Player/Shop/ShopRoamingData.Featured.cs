/*
 * Opens the one-time packs from map progress and keeps a shared popup window for the hero bundles.
 * A pack's state is created on first request, opened by CheckActiveFeaturePack and marked by
 * BuyFeaturedPack; whether it is on sale is worked out from that state and the clock on each call.
 * The hero window has its own start time here, separate from the windows in the bundles' states.
 */
namespace Cinderwake.Game.Data.Player.Shop;

// The offers that run once: the two featured packs and Aasmund's bundles.
public sealed partial class ShopRoamingData
{
    /// <summary>
    /// Zero until the window is first started, which CheckAndActiveHero6Bundel relies on to start
    /// it once.
    /// </summary>
    [Saved("018")] private long timeShowHero6Bundle;

    [Saved("06")] public List<FeaturedPackUserData> FeaturedPacks { get; } = [];
    [Saved("017")] public List<Hero6BundleUserData> Hero6Bundle { get; } = [];

    public FeaturedPackUserData GetFeaturedPack(ShopTabType groupType) =>
        FeaturedPacks.GetOrCreate(pack => pack.GroupType == groupType, () => new() { GroupType = groupType });

    public void CheckActiveFeaturePack(int chapter, ChapterMode mode, int stage)
    {
        foreach (var row in Catalogue.FeaturedDatas)
        {
            var pack = GetFeaturedPack(row.GroupType);
            // The purchase history is asked as well as the state, so a product bought before
            // cannot open its pack.
            if (!pack.IsActive && !IsPurchased(row.ProductID) && row.MapUnlockRequirement.CanActiveRequirment(chapter, mode, stage))
                pack.SetActiveFeatured();
        }
    }

    /// <summary>Sets every offer showing at once, as a tester or a prepared player wants: each sale, both featured packs and the reforge bundle.</summary>
    public void FeatureEveryOffer()
    {
        // The row's Id becomes the state's Id, which later indexes the catalogue list, so Id and
        // position must agree.
        Catalogue.FlashSales.ForEach(sale => GetFlashSale(sale.Id).SetActiveFeatured());
        Catalogue.NonpayUser.ForEach(bundle => GetNonpayUser(bundle.Id).SetActiveFeatured());
        GetFeaturedPack(ShopTabType.Featured_Starter_Pack).SetActiveFeatured();
        GetFeaturedPack(ShopTabType.Featured_Expert_Pack).SetActiveFeatured();
        GetReforgeBundle(0).SetActiveFeatured();
        Catalogue.FlashSaleSelection.ForEach(sale => GetFlashSaleSelection(sale.Id).SetActiveFeatured());
    }

    public void BuyFeaturedPack(ShopTabType groupType)
    {
        GetFeaturedPack(groupType).IsBuy = true;
        SaveData();
    }

    public bool CanShowFeaturedPack(ShopTabType groupType) => IsOnSale(GetFeaturedPack(groupType));

    public bool CanShowFeatured() => FeaturedPacks.Exists(IsOnSale);

    /// <summary>The tab that the shop opens on.</summary>
    public ShopTabType GetShopGroupType() => CanShowFeatured() ? ShopTabType.Featured_Expert_Pack : ShopTabType.MonthlyPack;

    public bool IsEndTimeFeatured(int index)
    {
        var pack = GetFeaturedPack(index > 0 ? ShopTabType.Featured_Expert_Pack : ShopTabType.Featured_Starter_Pack);
        // True after an opened window has run out, bought or not; a pack never opened gives false.
        return pack.IsActive && !pack.CanShow();
    }

    public bool IsEndTimeFeatured_1_2() => IsEndTimeFeatured(0) && IsEndTimeFeatured(1);

    public Hero6BundleUserData GetHero6Bundle(int id) => Hero6Bundle.GetOffer(id);

    public void CheckAndActiveHero6Bundel()
    {
        if (timeShowHero6Bundle <= 0)
            StartActiveHero6Bundle();
    }

    public void StartActiveHero6Bundle()
    {
        timeShowHero6Bundle = Clock.NowInSeconds;
        SaveData();
    }

    public void BuyHero6Bundle(int id)
    {
        // The bundle is told not to save, so a purchase saves once, below.
        GetHero6Bundle(id).Buy(canSave: false);
        SaveData();
    }

    public bool IsBuyAllHero6Bundle() => GetHero6Bundle(0).IsBuy && GetHero6Bundle(1).IsBuy;

    public long GetTimeRemainHero6Bundle() => timeShowHero6Bundle + ConfigConstants.TimeShowPopupHero6Bundle - Clock.NowInSeconds;

    public bool CanShowPopupHero6Bundle() => GetTimeRemainHero6Bundle() > 0 && !IsBuyAllHero6Bundle();

    private static bool IsOnSale(FeaturedPackUserData pack) => !pack.IsBuy && pack.CanShow();
}
