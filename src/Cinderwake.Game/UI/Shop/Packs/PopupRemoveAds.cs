/*
 * Sells the one ad removal entry of the shop data. View builds the controls, OnCreated ties the
 * button to the purchase, and SetData fills in picture, price and text.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Packs;

/// <summary>Sells the end of the house notices: every viewing's gift is given at once from then on.</summary>
[Panel(PanelType.PopupRemoveAds)]
public sealed class PopupRemoveAds : IBasePanel
{
    private Image picture = null!;
    private Label textRemoveAdsDesc = null!;
    private Button buttonIAP = null!;

    private static IShop Entry => BaseData.Instance.ShopData.AdsIgnore;

    public override Node View() => Popup("ads/remove_ads", PopupSize.Medium,
        ShopViews.Showcase(out picture, Palette.Gold, 300).Size(200).Centered(),
        Label(out textRemoveAdsDesc).Centered(),
        PrimaryButton(out buttonIAP).Named("Buy").Centered());

    /// <summary>
    /// Needs the button that View creates. Attaching it here and not in SetData keeps repeated
    /// SetData calls from stacking handlers, which would start several purchases on one click.
    /// </summary>
    protected override void OnCreated() => buttonIAP.Clicked += () => GameIAP.Instance.Buy(Entry, () => Close());

    /// <summary>
    /// Ignores its argument, as Entry supplies the offer.
    /// </summary>
    public override void SetData(object? data)
    {
        picture.Sprite = Entry.GetIcon();
        buttonIAP.Text = Entry.TextIAP;
        textRemoveAdsDesc.Text = GameLocalize.GetTextTab("popup_remove_ads_decs", "ads");
    }
}
