/*
 * Repeat purchases stay as separate entries, so each count scans the whole list; AddProduct itself
 * does not save.
 */
namespace Cinderwake.Game.Data.Player.Shop;

/// <summary>The history of purchases: one product id for each, in order.</summary>
public sealed class IAPRoammingData : ISaveRoamingData
{
    [Saved("00")] public List<string> ProductIDs { get; } = [];

    public void AddProduct(string productId) => ProductIDs.Add(productId);

    public int CountBuyIAPByProductID(string productId) => ProductIDs.Count(id => id == productId);

    /// <summary>
    /// The history holds ids only, so the name is looked up first.
    /// </summary>
    public int CountBuyIAPByProductName(string productName) =>
        BaseData.Instance.ShopData.InAppPurchasing.FindByName(productName) is { } product ? CountBuyIAPByProductID(product.Id) : 0;
}
