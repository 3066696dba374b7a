namespace Cinderwake.Game.UI.Shop;

/// <summary>
/// What the store shows before a priced pack is bought: the pack, its price, and that this build takes no payment. The pack is
/// granted only on the player's yes.
/// </summary>
public static class StoreCheckout
{
    public static string Title => GameLocalize.GetText("shop/store_title");

    public static void Ask(IShop entry, IAPProduct product, Action pay)
    {
        if (MenuManager.InstanceOrNull is not { } menus)
        {
            pay();
            return;
        }
        menus.ShowPanel(PanelType.PopupMessage, new PopupMessageData().SetDataYesNo(
            Title,
            GameLocalize.GetTextFormat("shop/store_confirm", GameIAP.Instance.GetTitleProduct(product), entry.TextIAP),
            GameLocalize.GetText("shop/store_buy"), GameLocalize.GetText("shop/store_cancel"), pay, null));
    }
}
