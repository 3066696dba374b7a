/*
 * Puts the two featured banners in a carousel above four currency cards. Refresh hides the banners
 * that cannot be offered, fills the others, chooses the page and then refreshes the carousel.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Packs;

/// <summary>The featured packs in a carousel, over some of the large packs of gems and gold.</summary>
public sealed class UIShopFeatured : Component, IView
{
    private readonly UIFeaturedPack[] featurePacks = [new UIShopStarterPack(), new UIShopExpertPack()];
    private UIPromo promo = null!;
    private List<UIShopCurrencyItem> uiShopItems = null!;

    public Node View() => Column(Space.S,
        Make(promo = new UIPromo([.. featurePacks.Select(Make)])).Grow(),
        Grid(4, Make(out uiShopItems, 4)));

    public void Refresh(ShopTabType groupType, bool init)
    {
        var shop = BaseData.Instance.ShopData;
        foreach (var pack in featurePacks)
        {
            pack.Node.SetActive(BaseRoamingData.Instance.ShopRoamingData.CanShowFeaturedPack(pack.ShopGroupType));
            if (pack.Node.ActiveSelf)
                pack.SetData(shop.GetFeaturedData(pack.ShopGroupType)!);
        }
        // The expert banner comes second, so its tab means page 1 only while there is more than
        // one page. An init refresh leaves the page alone.
        if (!init)
            promo.GoToScene(promo.PageCount > 1 && groupType == ShopTabType.Featured_Expert_Pack ? 1 : 0);
        // Indexes 4 and 5 are read, so both lists need at least six packs.
        foreach (var (card, entry) in uiShopItems.Zip([shop.Gems[5], shop.Gems[4], shop.Golds[5], shop.Golds[4]]))
            card.SetData(entry);
        promo.Refresh();
    }
}
