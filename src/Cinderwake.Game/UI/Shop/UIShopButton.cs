namespace Cinderwake.Game.UI.Shop;

/// <summary>A tab of the shop. It selects one page, and may be lit for, or shown only with, several.</summary>
public sealed class UIShopButton(ShopTabType groupType) : Component
{
    public ShopTabType GroupType => groupType;

    public IReadOnlyList<ShopTabType> TypeLight { get; init; } = [groupType];

    /// <summary>Null for a tab that is always shown.</summary>
    public IReadOnlyList<ShopTabType>? TypeActive { get; init; }

    /// <summary>The tab of a featured pack goes with its pack.</summary>
    public bool IsOnSale => !PanelShop.IsFeatured(groupType) || BaseRoamingData.Instance.ShopRoamingData.CanShowFeaturedPack(groupType);

    public static void Select(ShopTabType tab)
    {
        EventDispatcherExtension.PostEvent(null, EventID.ShopSelectGroup, tab);
        GameAnalytics.Instance.ButtonClick(AnalyticsConstants.shop, DataUtility.ToStringLower(tab));
    }

    /// <summary>Makes a tab's node this button.</summary>
    public Node On(Node tab) => tab.With(this).Named($"{groupType}").OnClick(() => Select(groupType));

    public void Refresh(ShopTabType shopSelect)
    {
        Node.SetActive(IsOnSale && TypeActive?.Contains(shopSelect) != false);
        Node.Require<TabButton>().IsSelected = TypeLight.Contains(shopSelect);
    }
}
