/*
 * Finds catalogue entries in the lists that the constructor loads: by type, by first reward, by
 * position or by store product. The position lookups index a list directly, so they hold only
 * while an entry's id equals its place in the sheet. The lookups for passes and monthly cards add
 * an entry when none matches, so a read through them can change the lists. The rest leave the
 * lists as they are.
 */
namespace Cinderwake.Game.Data.Design.Shop;

// A search that misses gives null; a position outside its list is the caller's error.
public sealed partial class ShopScriptableObject
{
    /// <summary>
    /// An unknown type yields a pass with no levels, which stays in the list, so a later call with
    /// that type gets the same object.
    /// </summary>
    public BattlePassData GetBattlePassData(BattlePassType type) =>
        ListBattlePass.GetOrCreate(pass => pass.BattlePassType == type, () => new(type));

    public MonthlyPackData GetMonthlyPackData(MonthlyPackType type) =>
        MonthlyPacks.GetOrCreate(pack => pack.Type == type, () => new() { Type = type });

    public ShopFeaturedData? GetFeaturedData(ShopTabType groupType) => FeaturedDatas.Find(pack => pack.GroupType == groupType);
    public IShop? GetGem(IAPProduct product) => Gems.FindProduct(product.Id);
    /// <summary>
    /// Compares only the first reward, so the hero must lead the pack's reward list. Every pack
    /// tested needs at least one reward, since indexing an empty list throws.
    /// </summary>
    public IShop? GetHeroData(UnitType hero) => Heros.Find(pack => pack.ItemRewards[0].Id == (int)hero);
    public IShop? GetSkinData(int skinId) => Skins.Find(pack => pack.ItemRewards[0].Id == skinId);
    /// <summary>
    /// Looks up by position, not by the record's own Id, and gives null outside the list where the
    /// indexers below throw.
    /// </summary>
    public SelectInListItemData? GetItemSelect(int id) => ItemSelects.ElementAtOrDefault(id);

    public FlashSaleData GetFlashSaleData(int id) => FlashSales[id];
    public FlashSaleData GetFlashSaleDataSelection(int id) => FlashSaleSelection[id];
    public FlashSaleData GetFlashSaleRuneData(int id) => FlashSaleRunes[id];
    public FlashSaleData GetFlashSaleReforgeData(int id) => FlashSaleReforge[id];
    public FlashSaleData GetNonpayUserData(int id) => NonpayUser[id];

    /// <summary>
    /// Compares with ProductID, which an entry resolves through GameIAP from its product name and
    /// caches once it is not empty. The int overload takes a skin id instead.
    /// </summary>
    public IShop? GetSkinData(string productId) => Skins.FindProduct(productId);
    public IShop? GetQuestBattlePass(string productId) => ListQuestBattlePass.FindProduct(productId);
    public EventRateUpData? GetEventRateUp(string productId) => EventRateUps.FindProduct(productId);
    public FlashSaleData? GetFlashSaleData(string productId) => FlashSales.FindProduct(productId);
    public FlashSaleData? GetFlashSaleDataSelection(string productId) => FlashSaleSelection.FindProduct(productId);
    public FlashSaleData? GetFlashSaleRuneData(string productId) => FlashSaleRunes.FindProduct(productId);
    public FlashSaleData? GetFlashSaleReforgeData(string productId) => FlashSaleReforge.FindProduct(productId);
    public FlashSaleData? GetNonpayUserData(string productId) => NonpayUser.FindProduct(productId);
    public FlashSaleData? GetLeonardBundleData(string productId) => LeonardBundles.FindProduct(productId);
    public FlashSaleData? GetPreOrderHero4(string productId) => PreOrderHero4.FindProduct(productId);
    public FlashSaleData? GetHero4Bundle(string productId) => Hero4Bunder.FindProduct(productId);
    public FlashSaleData? GetHero5Bundle(string productId) => Hero5Bunder.FindProduct(productId);
    public FlashSaleData? GetHero6Bundle(string productId) => Hero6Bundle.FindProduct(productId);
    public FlashSaleData? GetBlackFridayBundle(string productId) => BlackFridayBundle.FindProduct(productId);

    public int GetMaxProfitLeonardBundle() => MaxProfit(LeonardBundles);
    public int GetMaxProfitRuneBundle() => MaxProfit(FlashSaleRunes);
    public int GetMaxProfitNonpayUser() => MaxProfit(NonpayUser);
    public int GetMaxProfitReforgeBundle() => MaxProfit(FlashSaleReforge);

    /// <summary>The table's own item, not a copy.</summary>
    public BaseItem GetItemConvertRaw(BaseItem item)
    {
        // The first matching row wins. A caller that changes the returned quantity changes it for
        // later conversions too.
        if (ConvertItemRaw.Find(row => row.Item.IsSame(item)) is { } conversion)
            return conversion.ItemConvert;

        // A missing conversion still gives the caller an item: a new one in gems, built on each
        // call and not shared with the table.
        Log.Error("Item convert not found: " + item.ItemType);
        return new(ConfigConstants.DefaultGemConvertItem, ItemType.Gem);
    }

    /// <summary>
    /// DefaultIfEmpty supplies a 0, because Max throws on an empty list of ints. Profits of 300 and
    /// 500 give 500; no offers give 0.
    /// </summary>
    private static int MaxProfit(List<FlashSaleData> offers) => offers.Select(offer => offer.Profit).DefaultIfEmpty().Max();
}
