/*
 * Runs the returning sales, with one state per catalogue position in each list. A CheckAndActive
 * method takes the player's map progress, asks IsDue whether a sale has rested long enough and its
 * requirement is met, and opens it, which also clears the last purchase. Purchases made here by id
 * or product id end in MarkBought, which saves. The rune and reforge bundles open as groups, led
 * by bundle 0.
 */
namespace Cinderwake.Game.Data.Player.Shop;

// The offers that come back a week after their window has closed.
public sealed partial class ShopRoamingData
{
    /// <summary>
    /// Counted from the end of the last window, not from its start.
    /// </summary>
    private const int ReturnDelay = ConfigConstants.TimeOfWeekSeconds;

    [Saved("013")] private readonly List<ReforgeBundleUserData> reforgeUserDatas = [];

    [Saved("07")] public List<FlashSaleUserData> FlashSales { get; } = [];
    [Saved("011")] public RuneBundleUserData RuneBundle => field ??= new();
    [Saved("012")] public List<NonpayBundleUserData> NonpayUser { get; } = [];
    [Saved("014")] public List<FlashSaleSelectionUserData> FlashSaleSelections { get; } = [];

    public FlashSaleUserData GetFlashSale(int id) => FlashSales.GetOffer(id);
    public FlashSaleSelectionUserData GetFlashSaleSelection(int id) => FlashSaleSelections.GetOffer(id);
    public NonpayBundleUserData GetNonpayUser(int id) => NonpayUser.GetOffer(id);
    public ReforgeBundleUserData GetReforgeBundle(int id) => reforgeUserDatas.GetOffer(id);

    /// <summary>
    /// Takes the last match in the order the states were created, which need not be the highest id.
    /// </summary>
    public FlashSaleUserData? GetFlashSaleCanShow() => FlashSales.FindLast(sale => sale.CanShow());
    public FlashSaleSelectionUserData? GetFlashSaleSelectionCanShow() => FlashSaleSelections.FindLast(sale => sale.CanShow());
    public bool CanShowReforgeBundle() => GetReforgeBundle(0).CanShow() || GetReforgeBundle(1).CanShow();
    public bool CanActiveNonPayUser() => GetNonpayUser(0).CheckCanActive(ReturnDelay);

    public void CheckAndActiveFlashSale(int chapter, ChapterMode mode, int stage) =>
        OpenEachDue(FlashSales, Catalogue.FlashSales.Count, chapter, mode, stage);

    public void CheckAndActiveFlashSaleSelection(int chapter, ChapterMode mode, int stage) =>
        OpenEachDue(FlashSaleSelections, Catalogue.FlashSaleSelection.Count, chapter, mode, stage);

    public void CheckAndActiveReforgeBundle(int chapter, ChapterMode mode, int stage)
    {
        // Bundle 0 alone decides for the pair; the map requirement of bundle 1 is not asked.
        if (!IsDue(GetReforgeBundle(0), chapter, mode, stage))
            return;

        GetReforgeBundle(0).SetActiveFeatured();
        GetReforgeBundle(1).SetActiveFeatured();
    }

    public void CheckAndActiveRune(int chapter, ChapterMode mode, int stage)
    {
        if (IsDue(RuneBundle.GetBunles(0), chapter, mode, stage))
            RuneBundle.SetActive();
    }

    public void BuyFlashSale(int id) => MarkBought(FlashSales, id);
    public void BuyFlashSaleSelection(int id) => MarkBought(FlashSaleSelections, id);
    public void BuyNonpayUser(int id) => MarkBought(NonpayUser, id);
    public void BuyReforgeBundle(int id) => MarkBought(reforgeUserDatas, id);

    public void BuyFlashSale(string productId) => MarkBought(FlashSales, Catalogue.GetFlashSaleData(productId)?.Id);
    public void BuyNonpayUser(string productId) => MarkBought(NonpayUser, Catalogue.GetNonpayUserData(productId)?.Id);
    public void BuyReforgeBundle(string productId) => MarkBought(reforgeUserDatas, Catalogue.GetFlashSaleReforgeData(productId)?.Id);
    public void BuyFlashSaleSelection(string productId) => MarkBought(FlashSaleSelections, GetIdByProductIdFlashSaleSelection(productId));

    /// <summary>
    /// An unknown product gives -1, which MarkBought turns away.
    /// </summary>
    public int GetIdByProductIdFlashSaleSelection(string productId) => Catalogue.GetFlashSaleDataSelection(productId)?.Id ?? -1;

    /// <summary>
    /// A sale that never opened skips the wait. One whose window closed at second 1000 is due from
    /// 1000 + ReturnDelay on, provided the map requirement holds.
    /// </summary>
    private static bool IsDue(FlashSaleUserData sale, int chapter, ChapterMode mode, int stage) =>
        sale.CheckCanActive(ReturnDelay) && sale.GetLocalData().MapUnlockRequirement.CanActiveRequirment(chapter, mode, stage);

    private static void OpenEachDue<T>(List<T> sales, int count, int chapter, ChapterMode mode, int stage)
        where T : FlashSaleUserData, new()
    {
        // Asking by position creates missing states, so rows new to the catalogue get theirs here.
        for (var id = 0; id < count; id++)
        {
            var sale = sales.GetOffer(id);
            if (IsDue(sale, chapter, mode, stage))
                sale.SetActiveFeatured();
        }
    }

    private void MarkBought<T>(List<T> sales, int? id) where T : FlashSaleUserData, new()
    {
        // The pattern rejects null and negative numbers alike, so a product id that is not in the
        // catalogue changes and saves nothing.
        if (id is not >= 0)
            return;

        // CanShow hides the sale from here on, until its next opening clears the flag.
        sales.GetOffer(id.Value).IsBuy = true;
        SaveData();
    }
}
