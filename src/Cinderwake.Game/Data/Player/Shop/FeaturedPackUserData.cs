namespace Cinderwake.Game.Data.Player.Shop;

/// <summary>The state of a featured pack, which runs once and never returns.</summary>
public sealed class FeaturedPackUserData : ShopState
{
    [Saved("00")] public ShopTabType GroupType { get; set; }
    [Saved("01")] public long TimeStart { get; set; }
    [Saved("02")] public bool IsBuy { get; set; }
    [Saved("03")] public bool IsActive { get; set; }

    public ShopFeaturedData? GetLocalData() => Catalogue.GetFeaturedData(GroupType);

    public long GetTimeColdown() => GetLocalData() is { } pack ? pack.Time + TimeStart - Clock.NowInSeconds : 0;

    /// <summary>Whether its window is running, bought or not.</summary>
    public bool CanShow() => IsActive && GetTimeColdown() > 0;

    public void SetActiveFeatured()
    {
        IsActive = true;
        if (TimeStart > 0)
            return;

        TimeStart = Clock.NowInSeconds;
        Shop.SaveData();
    }
}
