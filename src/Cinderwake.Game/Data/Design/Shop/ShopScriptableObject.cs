/*
 * Builds the whole catalogue while it is constructed: each property initializer reads its sheet in
 * the order written here, and an exception from any of them stops construction. Most lists come
 * through ShopSheet, which merges rows by id; passes use their own loader, and plain records are
 * loaded straight from Sheet. RefreshData is a separate, later step that lays remote settings over
 * some of the offers.
 */
namespace Cinderwake.Game.Data.Design.Shop;

/// <summary>Everything the shop sells. Saves refer to entries by position, so an entry's id is its position.</summary>
public sealed partial class ShopScriptableObject
{
    /// <summary>
    /// Entries hold only a product name; IShop.GetProduct finds the matching product here.
    /// </summary>
    public IAPSettings InAppPurchasing { get; } = new(Sheet.Load<IAPProduct>("shop/products"));
    /// <summary>
    /// In currency sheets each row is a pack of its own, with no merging by id. The second argument
    /// is what the pack grants; the "spent" column is read as gems.
    /// </summary>
    public List<IShop> Gems { get; } = ShopSheet.LoadCurrency("shop/gems", ItemType.Gem);
    public List<IShop> Golds { get; } = ShopSheet.LoadCurrency("shop/gold", ItemType.Coin);
    public List<IShop> Energys { get; } = ShopSheet.LoadCurrency("shop/stamina", ItemType.Stamina);
    public List<BattlePassData> ListBattlePass { get; } = BattlePassData.LoadAll();
    public List<IShop> ListQuestBattlePass { get; } = ShopSheet.Load<IShop>("shop/quest_pass");
    public List<MonthlyPackData> MonthlyPacks { get; } = ShopSheet.Load<MonthlyPackData>("shop/monthly");
    public List<ShopFeaturedData> FeaturedDatas { get; } = ShopSheet.Load<ShopFeaturedData>("shop/featured");
    public List<EventRateUpData> DailyBundles { get; } = ShopSheet.Load<EventRateUpData>("shop/daily");
    public List<EventRateUpData> WeeklyBundles { get; } = ShopSheet.Load<EventRateUpData>("shop/weekly");
    public List<EventRateUpData> EventRateUps { get; } = ShopSheet.Load<EventRateUpData>("shop/rate_up");
    public List<IShop> Heros { get; } = ShopSheet.Load<IShop>("shop/heroes");
    public List<IShop> Skins { get; } = ShopSheet.Load<IShop>("shop/skins");
    /// <summary>
    /// Takes the first entry, so the sheet must have at least one row or construction fails.
    /// </summary>
    public IShop AdsIgnore { get; } = ShopSheet.Load<IShop>("shop/remove_ads")[0];
    public List<FlashSaleData> FlashSales { get; } = Offers("flash_sales");
    public List<FlashSaleData> FlashSaleSelection { get; } = Offers("flash_sales_select");
    public List<FlashSaleData> FlashSaleRunes { get; } = Offers("runes");
    public List<FlashSaleData> FlashSaleReforge { get; } = Offers("reforge");
    public List<FlashSaleData> NonpayUser { get; } = Offers("non_payer");
    public List<FlashSaleData> LeonardBundles { get; } = Offers("leonard");
    public List<FlashSaleData> PreOrderHero4 { get; } = Offers("althea_pre_order");
    public List<FlashSaleData> Hero4Bunder { get; } = Offers("althea");
    public List<FlashSaleData> Hero5Bunder { get; } = Offers("eleanor");
    public List<FlashSaleData> Hero6Bundle { get; } = Offers("aasmund");
    public List<FlashSaleData> BlackFridayBundle { get; } = Offers("black_friday");
    public List<ShopTowerItemData> HunterCoin { get; } = Sheet.Load<ShopTowerItemData>("shop/hunter_coin");
    /// <summary>
    /// Only the first row of the settings sheet is read, and it must exist.
    /// </summary>
    public int NumberDayResetHunterCoin { get; } = Sheet.Rows("shop/settings")[0].Int("hunter_coin_reset_days");
    /// <summary>
    /// GetItemSelect finds a choice by its position here, so reordering rows changes what an
    /// existing ItemSelect reward offers.
    /// </summary>
    public List<SelectInListItemData> ItemSelects { get; } = Sheet.Load<SelectInListItemData>("shop/selections");
    public List<ConvertRawItemData> ConvertItemRaw { get; } = Sheet.Load<ConvertRawItemData>("shop/conversions");

    /// <summary>Applies remote configuration to the offers that it may change.</summary>
    public void RefreshData()
    {
        // The combined list is temporary but holds the same offer objects, so the refresh changes
        // the entries in place. Lists left out here, such as NonpayUser and MonthlyPacks, keep
        // their sheet values; a new list takes remote values only if it is added.
        List<FlashSaleData> offers = [.. FeaturedDatas, .. FlashSales, .. FlashSaleReforge, .. FlashSaleRunes, .. FlashSaleSelection];
        // Each offer looks up its setting by TitleKey, so offers that share a key share the remote
        // values. A remote time of 0 or less leaves the current Time as it is.
        offers.ForEach(offer => offer.RefreshData());
    }

    /// <summary>
    /// The name completes a sheet path: "runes" reads "shop/offers/runes".
    /// </summary>
    private static List<FlashSaleData> Offers(string name) => ShopSheet.Load<FlashSaleData>("shop/offers/" + name);
}
