/*
 * Gives hero events a common frame: the hero page, its try, path and buy buttons, and the time
 * left that is handed to CloseAtEnd. A subclass names the hero, outfit, schedule and path page,
 * and places HeroPage in its View, which must happen before OnCreated attaches the buttons.
 * SetData chooses the page and updates the schedule, then Refresh redraws; a purchase comes back
 * to Refresh as well.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.LiveEvents.Heroes;

/// <summary>
/// The event that brings a new hero: the hero in the event's costume and weapon with the ways to try and to buy them, the hero's path
/// of daily points, and the event's bundles.
/// </summary>
public abstract class HeroEventPanel : LiveEventPanel
{
    protected UIHero hero = null!, heroRaw = null!;
    protected Button buttonTryHero = null!, buttonPass = null!;
    protected CostButton buttonIAPRaw = null!;
    protected Node goLockIAPRaw = null!;
    protected Label textIAPRaw = null!;

    /// <summary>
    /// Also forms the title's key in lower case: Althea gives event/althea_event_title, so each
    /// hero needs a text under such a key.
    /// </summary>
    protected abstract UnitType Unit { get; }
    protected abstract int Costume { get; }
    protected abstract int Weapon { get; }
    protected abstract BaseEventOnlineUserData Schedule { get; }
    protected abstract int PathPage { get; }

    /// <summary>
    /// The shop must have an offer for Unit, since Refresh and BuyHero read it directly.
    /// </summary>
    private IShop HeroOffer => BaseData.Instance.ShopData.GetHeroData(Unit)!;

    /// <summary>The first page: the hero twice, as the event dresses them and as they come, with try and buy.</summary>
    protected Node HeroPage(string storyKey) => Card(
        Row(Space.L,
            Stack(Glow(Palette.Gold.Fade(0.35f), 420), Make(out hero).Grow()).Grow(),
            Column(Space.M,
                Label($"event/{Unit.ToString().ToLowerInvariant()}_event_title", Styles.Title).Tint(Palette.Gold).Outlined(),
                Label(storyKey, Styles.Body),
                Flourish(),
                Row(Space.M, Button(out buttonTryHero, "event/try_hero", Glyph.Swords).Named("TryHero"),
                    Button(out buttonPass, "event/hero_path", Glyph.Flag).Named("OpenPath")),
                Spacer(),
                Row(Space.M,
                    Stack(Make(out heroRaw).Size(150, 190)).Width(160),
                    Column(Space.S,
                        Label(out textIAPRaw, Styles.Value),
                        Stack(PriceButton(out buttonIAPRaw, "event/buy_hero", primary: true).Named("BuyHero"),
                            Shade(out goLockIAPRaw, Label("event/hero_owned", Styles.Tag)).Tint(Palette.Ink).Fill(2)))))
                .Width(440)).Grow());

    protected override void OnCreated()
    {
        base.OnCreated();
        buttonTryHero.Clicked += () => DataUtility.TryHero(Unit);
        buttonPass.Clicked += () => SelectPage(PathPage);
        buttonIAPRaw.Clicked += BuyHero;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The dressed hero is set on enabling; Refresh redraws only the plain one.
        hero.SetData(Unit, Costume, Weapon, showSet: true);
        RunAfter(0.2f, () => EventID.RefreshBadge.Post());
    }

    public override void SetData(object? data)
    {
        base.SetData(data);
        if (data is int page)
            indexSelect = page;
        Schedule.RefreshData();
        Refresh();
    }

    public override void Refresh()
    {
        ShowPage();
        // Ownership covers the buy button, so a purchase that unlocks the hero shows as soon as
        // Buy calls Refresh back.
        goLockIAPRaw.SetActive(BaseRoamingData.Instance.UnitRoamingData.IsHeroUnlocked(Unit));
        heroRaw.SetData(Unit);
        textIAPRaw.Text = HeroOffer.Title;
        buttonIAPRaw.SetPrice(null, HeroOffer.TextIAP);
        // A closed event counts as 0, whatever TimeRemain holds.
        CloseAtEnd(() => Schedule.IsOpen() ? Schedule.TimeRemain : 0);
    }

    private void BuyHero()
    {
        // An offer without a product does nothing here; with one, CanBuyAndShowNotiIAP still has
        // to agree before the purchase starts.
        if (HeroOffer.GetProduct() is { } product && HeroOffer.CanBuyAndShowNotiIAP(product.Source))
            GameIAP.Instance.Buy(HeroOffer, Refresh);
    }
}
