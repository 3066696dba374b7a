/*
 * Completes a bought product. HandlePurchaseCompleted hides the loading overlay, lets GrantProduct
 * record the purchase and hand out the pack, then runs the caller's callback and asks the menu to
 * refresh. GrantProduct throws to signal trouble, and its caller turns that into a logged
 * exception and false.
 */
namespace Cinderwake.Game.Foundation.Boot;

// Granting a bought product. Screens go through GameIAP.Buy, which first checks that the player can receive it.
public sealed partial class GameSetup
{
    /// <summary>
    /// Multiplies the price after it is rounded up, and the product is then cut to a whole number:
    /// a price of 4.99 becomes 5, times 2.5 is 12.5, which gives 12 coins.
    /// </summary>
    private const double HunterCoinsPerPrice = 2.5;

    /// <summary>Marks the purchase, grants its pack and saves. False when that could not be finished.</summary>
    public bool HandlePurchaseCompleted(IAPProduct? product, Action? onComplete = null)
    {
        Loading.Current?.HideLoading();
        if (product == null)
            return false;

        try
        {
            // The callback and the event run only once the grant has returned; a throw from any of
            // the three ends up as false.
            GrantProduct(product);
            onComplete?.Invoke();
            EventID.RefreshPanelMenu.Post();
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }

    private static void GrantProduct(IAPProduct product)
    {
        var player = BaseRoamingData.Instance;
        var rule = ProductRules.Find(product.Name);
        // NotImplemented covers a product without a rule as well as a rule whose Take returns
        // null.
        var pack = rule?.Take(product) ?? ProductRules.NotImplemented(product);
        player.ShopRoamingData.AddProductPurchased(product.Id);

        var price = ProductRule.Require(GameIAP.Instance.GetData(product), product).PriceValue;
        BaseItem bonus = new((int)(MathF.Ceiling(price) * HunterCoinsPerPrice), ItemType.HunterCoin);
        // The coin bonus joins the pack before conversion, so both are granted under the same
        // source.
        var rewards = DataUtility.CheckAndConvertItem([.. DataUtility.Clone(pack)!, bonus], product.Source);
        var granted = DataUtility.AddData(rewards, "buy_" + product.Name);

        player.IAPRoammingData.AddProduct(product.Id);
        player.IAPRoammingData.SaveData();
        PlayerService.Instance.ResetTimeAutoBackup();
        player.ShopRoamingData.SaveData(canSaveCloud: false, forceSave: true);
        PlayerService.Instance.AutoBackupData();

        // A null rule also fails this pattern, so such a product ends here without a popup.
        if (rule is not { ShowsPopup: true })
            return;

        var thanks = GameLocalize.GetTextFormat("common/product_success", GameIAP.Instance.GetTitleProduct(product));
        Screens.Current?.ShowPopupGetReward(DataUtility.CombineBaseItem(granted), null, thanks, "");
    }
}
