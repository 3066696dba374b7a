namespace Cinderwake.Game.Data.Design.Shop;

/// <summary>An offer that opens at a point of the campaign and lasts for a while.</summary>
public class FlashSaleData : IShop
{
    private MapUnlockRequirement sheetRequirement = new();

    /// <summary>Seconds that the offer stays open.</summary>
    public long Time { get; set; }

    /// <summary>The bonus shown on the offer, in percent.</summary>
    public int Profit { get; set; }

    public int Limit { get; set; }
    public MapUnlockRequirement? MapUnlockRequireRemote { get; private set; }

    public MapUnlockRequirement MapUnlockRequirement
    {
        get => MapUnlockRequireRemote ?? sheetRequirement;
        set => sheetRequirement = value;
    }

    public override void ParseData(SheetRow row)
    {
        base.ParseData(row);
        Profit = row.Int("profit");
        Time = (long)row.Float("time");
        Limit = row.Int("limit");
        sheetRequirement = new(row);
    }

    /// <summary>Lets remote configuration move the unlock point and change the duration.</summary>
    public void RefreshData()
    {
        var remote = GameRemoteConfig.Instance.GetValue(GameRemoteConfig.home_bundle_ul_ + TitleKey, sheetRequirement);
        if (remote.UnlockMapId + (int)remote.UnlockMapType + remote.UnlockStage != 0)
            MapUnlockRequireRemote = remote;
        if (remote.Time > 0)
            Time = remote.Time;
    }
}

/// <summary>A one-time offer with a shop tab of its own.</summary>
public sealed class ShopFeaturedData : FlashSaleData
{
    public ShopTabType GroupType { get; set; }

    public override void ParseData(SheetRow row)
    {
        base.ParseData(row);
        GroupType = row.Enum<ShopTabType>("group_type");
    }
}
