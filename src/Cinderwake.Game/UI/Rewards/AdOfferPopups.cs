/*
 * Two popups that offer something in return for watching an ad, the first also for gems. Each
 * takes its offer through SetData, closes once the player has paid or watched, and leaves the
 * granting to the offer's callbacks.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Rewards;

/// <summary>Offers something for an ad or for gems.</summary>
[Panel(PanelType.PopupAdsOrGem)]
public sealed class PopupAdsOrGem : IBasePanel
{
    private Label textDecription = null!;
    private CostButton buttonGem = null!;
    private PopupAdsOrGemData offer = null!;

    private BaseItem Price => new(offer.NumberGem, ItemType.Gem);

    public override Node View() => Popup("common/notice",
        Message(out textDecription),
        Actions(
            Button(out Button _, "common/watch_ad", Glyph.Video).OnClick(WatchAd),
            PriceButton(out buttonGem, primary: true).Named("PayGems").OnClick(PayGems)));

    public override void SetData(object? data)
    {
        // The offer is required: data of another type fails at the cast, and null fails on the
        // next line.
        offer = (PopupAdsOrGemData)data!;
        textDecription.Text = GameLocalize.GetTextFormat("common/popup_ads_gem_decription", offer.NumberGem, offer.QuantityAds);
        // The single gem is built only for its icon; the amount comes from the offer, and the last
        // argument tells whether the player can afford it.
        buttonGem.SetPrice(new BaseItem(1, ItemType.Gem).Icon, $"{offer.NumberGem}", DataUtility.CanSpentData(Price));
    }

    /// <summary>
    /// Closing waits for the reward callback, so the popup stays up until then.
    /// </summary>
    private void WatchAd() => UIUtility.ShowAdsReward(offer.AdsPlacementType, () => Close(callBack: offer.OnClickAds));

    private void PayGems()
    {
        // Only checks the balance. The gems are spent by OnClickGem, and if they fall short the
        // popup stays open.
        if (DataUtility.CanSpentDataShowPopup(Price))
            Close(callBack: offer.OnClickGem);
    }
}

/// <summary>Offers something for an ad.</summary>
[Panel(PanelType.PopupWatchAds)]
public sealed class PopupWatchAds : IBasePanel
{
    private Label textDecription = null!;
    private UIBaseButtonAds buttonAds = null!;

    public override Node View() => Popup(null, Message(out textDecription), Actions(Make(out buttonAds)));

    public override void SetData(object? data)
    {
        var offer = (PopupWatchAdsData)data!;
        (TitleLabel.Text, textDecription.Text) = (offer.Title, offer.Decription);
        buttonAds.SetData(offer.TriggerAdsType, () =>
        {
            Close();
            offer.OnClickAds?.Invoke();
        });
    }
}
