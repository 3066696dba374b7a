using Cinderwake.Game.UI.Shop.Offers;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Bundles;

/// <summary>The Black Friday sale's two bundles. The time the sale has left is counted on its button on the home screen.</summary>
[Panel(PanelType.PopupEventBlackFriday)]
public sealed class PopupEventBlackFriday : BundlePopup<UIFlashSaleItem>
{
    protected override string ShowingKey => DataUtility.ToStringLower(PanelType.PopupEventBlackFriday);
    protected override IReadOnlyList<FlashSaleData> Rows => Catalogue.BlackFridayBundle;

    public override Node View() => Popup("shop/black_friday_title", PopupSize.Large, Cards());

    protected override FlashSaleUserData StateOf(int card) => BaseRoamingData.Instance.EventOnlineRoamingData.BlackFriday.GetBundle(Rows[card].Id);

    protected override string SourceOf(FlashSaleData row) => row.ProductNameId;
}

/// <summary>Aasmund's two bundles, for the two days after he joins; the weapon of the player's choice stands beside them.</summary>
[Panel(PanelType.PopupHero6Bundle)]
public sealed class PopupHero6Bundle : GearBundlePopup
{
    protected override string ShowingKey => "first_show_popup_hero_6_bundle";
    protected override IReadOnlyList<FlashSaleData> Rows => Catalogue.Hero6Bundle;

    public override Node View() => Popup("shop/aasmund_bundles_title", PopupSize.Wide,
        Row(Space.L, Stack(Glow(Palette.Ember.Fade(0.4f), 320), GearPreview()).Width(240), Cards()).Centered());

    protected override FlashSaleUserData StateOf(int card) => Shop.GetHero6Bundle(Rows[card].Id);

    protected override string SourceOf(FlashSaleData row) => row.ProductNameId;
}

/// <summary>The card of Leonard's weapon bundle, whose choice is kept under the bundle's name.</summary>
public sealed class UILeonardWeaponBundleItem : UIFlashSaleItem
{
    public override Node View() => CardWith(RewardRows<UIFlashSaleRewardLeonard>());
}

/// <summary>Rune bundles, which open together and return a week after they close.</summary>
[Panel(PanelType.PopupRuneBundle)]
public sealed class PopupRuneBundle : BundlePopup<UIRuneBundleItem>
{
    private UITimeRemain timeRemain = null!;

    protected override string ShowingKey => "first_show_rune_flash_sale";
    protected override IReadOnlyList<FlashSaleData> Rows => Catalogue.FlashSaleRunes;

    public override Node View() => Popup("shop/rune_bundles_title", PopupSize.Large, Cards(), ShopViews.Countdown(out timeRemain).Centered());

    protected override FlashSaleUserData StateOf(int card) => Shop.RuneBundle.GetBunles(card);

    public override void Refresh()
    {
        timeRemain.SetTimeRefreshIn(Shop.RuneBundle.GetBunles(0).GetTimeCooldown(), TimeRemainFormatType.AutoFull);
        base.Refresh();
    }
}

/// <summary>Reforging bundles, which open together and return a week after they close.</summary>
[Panel(PanelType.PopupReforgeBundle)]
public sealed class PopupReforgeBundle : BundlePopup<UIRuneBundleItem>
{
    private UITimeRemain timeRemain = null!;

    protected override string ShowingKey => "first_show_reforge_bundle";
    protected override IReadOnlyList<FlashSaleData> Rows => Catalogue.FlashSaleReforge;

    public override Node View() => Popup("shop/reforge_bundles_title", PopupSize.Large, Cards(), ShopViews.Countdown(out timeRemain).Centered());

    protected override FlashSaleUserData StateOf(int card) => Shop.GetReforgeBundle(card);

    public override void Refresh()
    {
        base.Refresh();
        timeRemain.SetTimeEndIn(Shop.GetReforgeBundle(0).GetTimeCooldown());
    }
}

/// <summary>The bundles for a player who has never bought anything.</summary>
[Panel(PanelType.PopupNonpayUser)]
public sealed class PopupNonpayUser : BundlePopup<UINonpayUserItem>
{
    protected override string ShowingKey => "first_show_nonpay_user";
    protected override IReadOnlyList<FlashSaleData> Rows => Catalogue.NonpayUser;

    public override Node View() => Popup("shop/nonpay_title", PopupSize.Large, Cards(520));

    protected override FlashSaleUserData StateOf(int card) => Shop.GetNonpayUser(card);
}
