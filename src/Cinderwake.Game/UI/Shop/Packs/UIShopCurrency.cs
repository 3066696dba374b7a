/*
 * Lists the gem, gold or stamina packs in two rows. The tab picks the catalogue list, with gems
 * for any tab that is neither coin nor stamina, and each entry goes to a UIShopCurrencyItem. That
 * card wraps a UIShopItem and adds the background of the currency and the first-time bonus tag.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Packs;

/// <summary>The packs of gems, gold or stamina.</summary>
public sealed class UIShopCurrency : Component, IView
{
    private const int Rows = 2;

    private ViewList<UIShopCurrencyItem> uiShopItems = null!;
    private Widget grid = null!;

    public Node View() => Grid(Rows).Listing(out uiShopItems).As(out grid);

    public void SetAndRefreshGroupType(ShopTabType groupType)
    {
        var shop = BaseData.Instance.ShopData;
        var packs = groupType switch
        {
            ShopTabType.Currency_Stamina => shop.Energys,
            ShopTabType.Currency_Coin => shop.Golds,
            _ => shop.Gems,
        };
        // Rounds up so that the packs fit in two rows: 6 packs give 7 / 2 = 3 columns, and 5 give
        // 6 / 2 = 3 with one cell empty.
        grid.Columns = (packs.Count + Rows - 1) / Rows;
        uiShopItems.Show(packs, (card, pack) => card.SetData(pack));
    }
}

/// <summary>A currency pack on the ground of its currency.</summary>
public sealed class UIShopCurrencyItem : Component, IView
{
    private UIShopItem shopItem = null!;
    private Node firstTimeBonus = null!;

    public Node View() => Stack(
        Make(out shopItem),
        Tag(out _, Palette.Blood, "shop/first_time_bonus").Pin(Anchor.Top, 0, -11).PassThrough().As(out firstTimeBonus))
        .Height(ShopViews.HalfPage);

    public void SetData(IShop entry)
    {
        shopItem.SetData(entry);
        shopItem.Background = BaseData.Instance.GetBackgroundShopItem(entry.ItemRewards[0].ItemType);
        firstTimeBonus.SetActive(entry.IsFirtExtra());
    }
}
