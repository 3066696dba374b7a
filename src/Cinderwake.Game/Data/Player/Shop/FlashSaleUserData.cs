namespace Cinderwake.Game.Data.Player.Shop;

/// <summary>The state of one time-limited offer: its window and whether it was bought in it.</summary>
public class FlashSaleUserData : ShopState
{
    private readonly Func<ShopScriptableObject, List<FlashSaleData>> offers;

    public FlashSaleUserData() : this(shop => shop.FlashSales) { }

    /// <param name="offers">the catalogue list whose offer this is</param>
    protected FlashSaleUserData(Func<ShopScriptableObject, List<FlashSaleData>> offers) => this.offers = offers;

    /// <summary>The position of the offer in its catalogue list.</summary>
    [Saved("00")] public int Id { get; set; }

    [Saved("01")] public long TimeStart { get; set; }
    [Saved("02")] public bool IsBuy { get; set; }
    [Saved("03")] public bool IsActive { get; set; }
    [Saved("04")] public int NumberBuy { get; set; }

    public long TimeEnd => TimeStart + GetLocalData().Time;

    public FlashSaleData GetLocalData() => offers(Catalogue)[Id];

    public long GetTimeCooldown() => TimeEnd - Clock.NowInSeconds;

    public bool CanShow() => IsActive && GetTimeCooldown() > 0 && !IsBuy && DataUtility.CanBuyBundle(GetLocalData().ItemRewards);

    /// <summary>Whether the offer never ran, or ended at least so many seconds ago.</summary>
    public bool CheckCanActive(long timeLoop) => !IsActive || Clock.NowInSeconds - TimeEnd >= timeLoop;

    /// <summary>Puts the offer on sale again. A window that is still running is not extended.</summary>
    public void SetActiveFeatured()
    {
        IsActive = true;
        Restock();
        if (TimeStart > 0 && Clock.NowInSeconds <= TimeEnd)
            return;

        TimeStart = Clock.NowInSeconds;
        Shop.SaveData();
    }

    public void Restock() => (IsBuy, NumberBuy) = (false, 0);

    public void Buy(bool canSave)
    {
        IsBuy = true;
        NumberBuy++;
        if (canSave)
            Shop.SaveData();
    }
}
