/*
 * Offers a hero to try or buy, next to two bundle cards and a preview of the chosen gear. View
 * creates the controls, OnCreated hands the second card to the base class and attaches the
 * buttons, and Refresh redraws everything from the stored records. The base classes fill the cards
 * and keep the preview in step with the pick.
 */
using Cinderwake.Game.UI.Shop.Offers;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Bundles;

/// <summary>
/// Leonard's event: the hunter himself, to try or to buy, beside his two bundles; the sword of the player's choice stands at full
/// size.
/// </summary>
[Panel(PanelType.PopupLeonardBundle)]
public sealed class PopupLeonardBundle : GearBundlePopup
{
    private const UnitType Hero = UnitType.Leonard;

    private UILeonardWeaponBundleItem weaponCard = null!;
    private Button buttonTry = null!, buttonIAPRaw = null!;
    private Node goLockIAPRaw = null!;
    private UIFlashSaleRewardLeonard rewardLeonard = null!;
    private UIHero hero = null!;

    /// <summary>
    /// True once the hero is unlocked: it reads the sold-out marker, which Refresh switches on for
    /// an owned hero.
    /// </summary>
    public bool IsHeroLocked => goLockIAPRaw.ActiveSelf;

    private static IShop? HeroPack => Catalogue.GetHeroData(Hero);
    private static LeonardBundleUserData Record => BaseRoamingData.Instance.EventOnlineRoamingData.LeonardBundleUserData;

    protected override string ShowingKey => "first_show_leonard_flash_sale";
    protected override IReadOnlyList<FlashSaleData> Rows => Catalogue.LeonardBundles;

    public override Node View() => Popup("shop/leonard_bundles_title", PopupSize.Wide.Tall,
        Row(Space.M,
            Card(
                Stack(Glow(Palette.Sky.Fade(0.4f), 300), Make(out hero).Fill()).Grow(),
                Make(out rewardLeonard),
                PrimaryButton(out buttonIAPRaw).Named("BuyHero").Holding(ShopViews.SoldOut(out goLockIAPRaw)),
                Button(out buttonTry, "shop/try_hero", Glyph.Play).Named("Try")).Width(270),
            Make(out flashSale1).Named("Card1").Width(240),
            Make(out weaponCard).Named("Card2").Width(295),
            Stack(Glow(Palette.Ember.Fade(0.4f), 240), GearPreview()).Width(200)).Grow());

    protected override void OnCreated()
    {
        // The second card has its own type, so View makes it in weaponCard. The base class works
        // through flashSale2, which must be set before the first Refresh.
        flashSale2 = weaponCard;
        buttonTry.Clicked += () => DataUtility.TryHero(Hero);
        buttonIAPRaw.Clicked += BuyHero;
    }

    /// <summary>
    /// Card 0 maps to the first bundle and any other index to the second.
    /// </summary>
    protected override FlashSaleUserData StateOf(int card) =>
        Record.GetLeonardBunles(card == 0 ? ShopTabType.Leonard_Bundle_1 : ShopTabType.Leonard_Bundle_2);

    public override void Refresh()
    {
        goLockIAPRaw.SetActive(BaseRoamingData.Instance.UnitRoamingData.IsHeroUnlocked(Hero));
        // The hero is set up only when another unit is shown, so repeated refreshes leave the
        // model alone.
        if (hero.CurrentUnit != Hero)
            hero.SetData(Hero, 0, 0, showSet: true);
        buttonIAPRaw.Text = HeroPack?.TextIAP ?? "";
        rewardLeonard.SetData(new BaseItem((int)Hero, 1, ItemType.Hero), "", 0, 0);
        // The base call fills both cards and then looks among their rewards for the choice slot.
        base.Refresh();
    }

    private void BuyHero()
    {
        // Without a pack in the catalogue nothing happens; otherwise the purchase starts only if
        // the check passes, and Refresh is handed over as its callback.
        if (HeroPack is { } pack && pack.CanBuyAndShowNotiIAP(pack.ProductNameId))
            GameIAP.Instance.Buy(pack, Refresh);
    }
}
