/*
 * Holds one shop entry for a card or banner and runs its purchase. SetData stores the entry and
 * calls Refresh, which subclasses extend or replace to draw it, and BuyPack later sells whichever
 * entry is held. An entry with a product id is bought through GameIAP; any other is paid for with
 * items from a popup.
 */
namespace Cinderwake.Game.UI.Shop.Packs;

/// <summary>Base of the views that sell one catalogue entry, as a product or for items.</summary>
public abstract class UIBasePack : Component
{
    protected Label? textPrice;

    public IShop? LocalData { get; private set; }

    public virtual void SetData(IShop entry)
    {
        LocalData = entry;
        Refresh();
    }

    public virtual void Refresh()
    {
        if (LocalData is { ProductID.Length: > 0 })
            textPrice?.Text = LocalData.TextIAP;
    }

    public virtual string GetAnalytic() => AnalyticsConstants.shop_currency;

    public void BuyPack(Action? onComplete = null)
    {
        if (LocalData is not { } entry)
            return;
        if (entry.ProductID.Length > 0)
            GameIAP.Instance.Buy(entry, Complete);
        else
            MenuManager.Instance.ShowPopupBuyItem(PayWithItems);

        void PayWithItems()
        {
            // Checked before anything is taken, so an unaffordable entry changes neither the
            // balance nor the rewards.
            if (!DataUtility.CanSpentDataShowPopup(entry.ItemSpents))
                return;
            DataUtility.AddSpentData(entry.ItemSpents, GetAnalytic());
            DataUtility.AddData(DataUtility.CombineBaseItem([.. entry.ItemRewards, .. entry.GetExtras()]), GetAnalytic(), showPopup: true);
            Complete();
        }

        // Both ways of paying end here: the caller's callback runs first, then the event makes an
        // open shop redraw.
        void Complete()
        {
            onComplete?.Invoke();
            EventID.RefreshPanelShop.Post();
        }
    }

    protected override void OnEnabled() => Refresh();
}
