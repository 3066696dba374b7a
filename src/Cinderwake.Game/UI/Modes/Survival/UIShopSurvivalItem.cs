namespace Cinderwake.Game.UI.Modes.Survival;

/// <summary>An entry of the survival shop, paid in glory badges; its first entry is free, once a day, for an ad.</summary>
public sealed class UIShopSurvivalItem : UISeasonShopItem
{
    public const string Source = "shop_survival";

    protected override ModeShopUserData UserData => BaseRoamingData.Instance.EventOnlineRoamingData.SurvivalUserData;
    protected override string ShopSource => Source;
    protected override AdsPlacementType Placement => AdsPlacementType.SurvivalShop;
    protected override ItemType Currency => ItemType.GloryBadge;
}

/// <summary>The survival shop's page: its entries, and the time until the season restocks them.</summary>
public sealed class UISurvivalShop : UISeasonShop<UIShopSurvivalItem>
{
    protected override List<ShopTowerItemData> Entries => BaseData.Instance.SurvivalData.ShopItems;
    protected override ModeShopUserData UserData => BaseRoamingData.Instance.EventOnlineRoamingData.SurvivalUserData;
}
