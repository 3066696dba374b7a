namespace Cinderwake.Game.UI.Modes.Arena;

/// <summary>An entry of the arena shop, paid in arena coins; its first entry is free, once a day, for an ad.</summary>
public sealed class UIArenaShopItem : UISeasonShopItem
{
    public const string Source = "arena_shop";

    protected override ModeShopUserData UserData => BaseRoamingData.Instance.EventOnlineRoamingData.ArenaUserData;
    protected override string ShopSource => Source;
    protected override AdsPlacementType Placement => AdsPlacementType.ArenaShop;
    protected override ItemType Currency => ItemType.ArenaCoin;
}

/// <summary>The arena shop's page: its entries, and the time until the season restocks them.</summary>
public sealed class UIArenaShop : UISeasonShop<UIArenaShopItem>
{
    protected override List<ShopTowerItemData> Entries => BaseData.Instance.ArenalData.ShopItems;
    protected override ModeShopUserData UserData => BaseRoamingData.Instance.EventOnlineRoamingData.ArenaUserData;
}
