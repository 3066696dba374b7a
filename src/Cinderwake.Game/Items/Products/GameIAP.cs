namespace Cinderwake.Game.Items.Products;

/// <summary>The front of the catalogue: from a product to its entry, and buying. No money changes hands.</summary>
public sealed class GameIAP : Singleton<GameIAP>
{
    /// <summary>
    /// The store's own sheet, which names the pack and its price and pays on the player's word. Without one (no screens are
    /// loaded) a purchase goes through at once.
    /// </summary>
    public Action<IShop, IAPProduct, Action>? Checkout { get; set; }

    /// <summary>
    /// Checks that the player can receive the pack, has the store ask, and on yes grants it and completes. False, with a notice,
    /// when refused.
    /// </summary>
    public bool Buy(IShop entry, Action? onComplete = null)
    {
        if (entry.GetProduct() is not { } product || !entry.CanBuyAndShowNotiIAP(product.Source))
            return false;
        if (Checkout is not { } sheet)
            return GameSetup.Instance.HandlePurchaseCompleted(product, onComplete);
        sheet(entry, product, () => GameSetup.Instance.HandlePurchaseCompleted(product, onComplete));
        return true;
    }

    public IShop? GetData(IAPProduct product)
    {
        if (ProductRules.Find(product.Name) is { } rule)
            return rule.Entry(product);

        Log.Error("[GameIAP] GetData not found product " + product.Name);
        return null;
    }

    /// <summary>Empty when there is no such product.</summary>
    public string GetProductId(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return "";
        if (BaseData.Instance.ShopData.InAppPurchasing.FindByName(name) is { } product)
            return product.Id;

        Log.Error("Can not fund product by name: " + name);
        return "";
    }

    public string GetTitleProduct(IAPProduct product) => GetData(product)?.Title is { Length: > 0 } title ? title : product.Name;
}
