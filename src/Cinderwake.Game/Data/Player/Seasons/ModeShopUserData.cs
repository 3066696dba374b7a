namespace Cinderwake.Game.Data.Player.Seasons;

/// <summary>A ranked mode whose shop limits last a season, but for the first item: that is had for an ad, once more each day.</summary>
public abstract class ModeShopUserData : BaseEventOnlineUserData
{
    private const int AdItem = 0;

    public bool CanShowAdsShop => CanBuyShopItem(AdItem);

    protected abstract List<ClaimUserData2> LimitItemShops { get; }
    protected abstract List<ShopTowerItemData> ShopItems { get; }

    public ClaimUserData2 GetShopItem(int id) => LimitItemShops.GetOrCreate(id);
    public bool CanBuyShopItem(int index) => GetShopItem(index).Value < ShopItems[index].QuantityLimit;

    public void BuyShopItem(int index)
    {
        if (!CanBuyShopItem(index))
            return;

        GetShopItem(index).Value++;
        SaveData();
    }

    protected void RestockAdItem() => GetShopItem(AdItem).Value = 0;
}
