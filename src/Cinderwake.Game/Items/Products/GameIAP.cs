namespace Cinderwake.Game.Items.Products;

/// <summary>The front of the catalogue: from a product to its entry, and buying. No money changes hands.</summary>
public sealed class GameIAP : Singleton<GameIAP>
{
    /// <summary>Checks that the player can receive the pack, grants it and completes. False, with a notice, when refused.</summary>
    public bool Buy(IShop entry, Action? onComplete = null) =>
        entry.GetProduct() is { } product
        && entry.CanBuyAndShowNotiIAP(product.Source)
        && GameSetup.Instance.HandlePurchaseCompleted(product, onComplete);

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
