namespace Cinderwake.Game.Data.Design.Shop;

/// <summary>One entry of the catalogue: what it gives, what it costs and how it is presented.</summary>
public class IShop
{
    private string productIdCache = "";

    public int Id { get; set; }

    /// <summary>The name in the product list; empty for an entry that is paid with items or an ad.</summary>
    public string ProductNameId { get; set; } = "";

    public List<BaseItem> ItemSpents { get; set; } = [];
    public List<BaseItem> ItemRewards { get; set; } = [];

    /// <summary>The bonus for a player who has never bought a product.</summary>
    public List<BaseItem> ItemRewardFirstExtras { get; set; } = [];

    public List<BaseItem> ItemRewardAfterExtras { get; set; } = [];
    public string TitleKey { get; set; } = "";
    public string DecriptionKey { get; set; } = "";
    public string Icon { get; set; } = "";
    public bool IsAds { get; set; }
    public float PriceValue { get; set; }

    public string ProductID => productIdCache.Length > 0 ? productIdCache : productIdCache = GameIAP.Instance.GetProductId(ProductNameId);
    public string Title => ShopText(TitleKey);
    public string Decription => ShopText(DecriptionKey);
    public string TextIAP => GameLocalize.Number(PriceValue);

    private static bool HasBoughtNothing => BaseRoamingData.Instance.ShopRoamingData.GetCountPurchased() == 0;

    public Sprite? GetIcon() => BaseData.Instance.GetSpriteAtlas("Shop", Icon);

    public IAPProduct? GetProduct() => BaseData.Instance.ShopData.InAppPurchasing.FindByName(ProductNameId);

    public int GetQuantityReward(ItemType type, int id) => ItemRewards.Find(item => item.ItemType == type && item.Id == id)?.Quantity ?? 0;

    public bool IsFirtExtra() => HasBoughtNothing && ItemRewardFirstExtras.Count > 0;

    /// <summary>The bonus that a purchase would bring now.</summary>
    public List<BaseItem> GetExtras() => ProductID.Length > 0 && HasBoughtNothing ? ItemRewardFirstExtras : ItemRewardAfterExtras;

    public string GetExtra() => GetExtras() is [var first, ..] ? $" + {first.Quantity}" : "";

    public bool CanBuyAndShowNotiIAP(string source) => DataUtility.CheckCanClaimRewards(ItemRewards, source);

    public virtual void ParseData(SheetRow row)
    {
        Id = row.Int("id");
        IsAds = row.Bool("is_ads");
        Icon = row.Text("icon_name");
        ProductNameId = row.Text("product");
        PriceValue = row.Float("price");
        TitleKey = row.Text("title_key");
        DecriptionKey = row.Text("decription_key");
        ItemRewards = Positive(row, "rewards");
    }

    /// <summary>Reads a currency pack, whose cells are bare quantities.</summary>
    public void ParseData(SheetRow row, ItemType itemReward, ItemType itemSpent)
    {
        List<BaseItem> Amount(string column, ItemType type) => row.Quantity(column, type) is { } item ? [item] : [];

        ParseData(row);
        ItemSpents = Amount("spent", itemSpent);
        ItemRewards = Amount("reward", itemReward);
        ItemRewardFirstExtras = Amount("first_extra", itemReward);
        ItemRewardAfterExtras = Amount("after_extra", itemReward);
    }

    /// <summary>Adds the rewards of a further line of the same entry.</summary>
    public virtual void AddRewardData(SheetRow row) => ItemRewards.AddRange(Positive(row, "rewards"));

    internal static List<BaseItem> Positive(SheetRow row, string column) => row.Items(column).FindAll(item => item.Quantity > 0);

    private static string ShopText(string term) => term.Length > 0 ? GameLocalize.GetText("shop/" + term) : "";
}
