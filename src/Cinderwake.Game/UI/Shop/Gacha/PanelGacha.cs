/*
 * Holds what the player has selected on the summoning screen, namely ticket, pool and banner, and
 * keeps the widgets true to it. Opening the panel, choosing a tab and pressing OK lead to Init,
 * which assigns the banner tabs, returns to the idle view and calls Refresh. Refresh first runs
 * ResolveBanner, since the selection may have to change when a banner closes, and then draws from
 * the corrected fields. The banner record found there is kept in eventUserData, where the next
 * forced Init and HandleOnClickOK use it to tell whether that banner is still running.
 */
namespace Cinderwake.Game.UI.Shop.Gacha;

/// <summary>The summoning screen, where tickets are spent on gear and runes.</summary>
[Panel(PanelType.PanelGacha)]
public sealed partial class PanelGacha : IBasePanel
{
    private TicketType ticketType = TicketType.None;
    private GachaType gachaType;
    private EventGachaType eventGachaType;
    /// <summary>
    /// Set by ResolveBanner on each refresh, before a plain ticket resets eventGachaType. It is
    /// null before the first refresh and when no banner was open.
    /// </summary>
    private BaseEventOnlineUserData? eventUserData;

    public GachaKey Key => new(ticketType, eventGachaType, gachaType);

    public void Init(bool isForce)
    {
        var open = EventService.Instance.GetEventGachaOpen();
        // Only a forced start may replace the selection. The tab handlers pass false, or their
        // choice would be overwritten here.
        if (isForce)
            ChooseOpeningTicket(open);
        bannerSlots[0].Banner = open.Count > 1 ? open[1] : EventGachaType.None;
        bannerSlots[1].Banner = open.Count > 0 ? open[0] : EventGachaType.None;
        summoner.PlayIdle();
        ShowView(isIdle: true, hasTabs: true, null, buttonX1, buttonX10);
        Refresh();
    }

    public void Refresh()
    {
        // This has to come before anything that reads Key or eventGachaType, because it may change
        // the banner.
        var isBannerOpen = ResolveBanner();
        // An open banner is not enough: with a plain ticket selected, the ordinary information
        // card stays.
        var showsBanner = isBannerOpen && ticketType == TicketType.Skull;
        currency.ShowTicket(ticketType);
        summoner.SetSkin(ticketType);
        bg.Color = Color.Lerp(ticketType.Light, Color.White, 0.45f);
        buttonNormalTicket.IsSelected = ticketType == TicketType.Normal;
        buttonPremiumTicket.IsSelected = ticketType == TicketType.Premium;
        buttonRuneTicket.IsSelected = ticketType == TicketType.Rune;
        goRuneTicketBW.SetActive(!DataUtility.CanGachaRune());
        foreach (var slot in bannerSlots)
            slot.Refresh(Key, isBannerOpen);

        goInfo.SetActive(!showsBanner);
        eventGacha.Node.SetActive(showsBanner);
        if (showsBanner)
            eventGacha.SetData(DataUtility.GetSetId(eventGachaType), gachaType);
        textInfoTitle.Text = GameLocalize.GetTextTab("info_title_" + ticketType.SkinName, "gacha");
        textInfoDecription.Text = GameLocalize.GetTextTab("info_title_decription_" + ticketType.SkinName, "gacha");
        imageInfo.Sprite = BaseData.Instance.GetSpriteAtlas("Shop", $"{ticketType.SkinName}_ticket_10");
        gachaProgressionEvent.SetData(ticketType, eventGachaType, gachaType);

        // The "+ 1" is fixed text after the configured count, so a count of 10 reads "x10 + 1".
        var verb = GameLocalize.GetText("gacha/open");
        (buttonX1.Text, buttonX10.Text) = ($"{verb} x1", $"{verb} x{ConfigConstants.TicketOpen10} + 1");
        buttonX1.SetPrice(ticketType.Item().Icon, "");
        buttonX10.SetPrice(ticketType.Item().Icon, "");
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Clears whatever alpha the flash had when the panel was last left.
        flash.Alpha = 0;
        Player.AdsRoamingData.RefreshData();
        Player.GachaRoamingData.CheckAndResetProgressionEndEvent();
        Init(isForce: true);
        Player.AnalyticsRoamingData.AddNumberShowPopupNotSave(AnalyticsConstants.gacha_reward);
    }

    private void ChooseOpeningTicket(List<EventGachaType> open)
    {
        // This looks at the record from the last refresh. A null record counts as not kept, so the
        // first opening takes the last open banner, or the normal ticket when none is open.
        var keepsBanner = eventUserData?.IsOpen() == true;
        if (!keepsBanner && open.Count == 0)
        {
            (ticketType, gachaType) = (TicketType.Normal, GachaType.All);
            return;
        }
        if (!keepsBanner)
            eventGachaType = open[^1];
        // A player who was already on a skull banner keeps the pool chosen there. From any other
        // ticket the start is the weapon pool.
        if (ticketType != TicketType.Skull)
            (ticketType, gachaType) = (TicketType.Skull, GachaType.Weapon);
    }

    /// <summary>Falls back on the last open banner when the chosen one has closed. True when a banner is open.</summary>
    private bool ResolveBanner()
    {
        var open = EventService.Instance.GetEventGachaOpen();
        if (open.Count > 0 && !open.Contains(eventGachaType))
            eventGachaType = open[^1];
        eventUserData = open.Count > 0 ? Player.EventOnlineRoamingData.GetEventData(eventGachaType) : null;
        // Plain tickets share one fixed banner value, so their Key does not vary with the banner
        // looked at before.
        if (ticketType != TicketType.Skull)
            eventGachaType = EventGachaType.Deridod;
        return eventUserData?.IsOpen() == true;
    }

    private void ChooseTicket(TicketType ticket)
    {
        // A refusal leaves the selection and the view as they were.
        if (ticket == TicketType.Rune && !DataUtility.CanGachaRune(notify: true))
            return;
        GameAnalytics.Instance.ButtonClick(AnalyticsConstants.gacha, ticket.SkinName);
        (ticketType, gachaType, eventGachaType) = (ticket, GachaType.All, EventGachaType.Deridod);
        Init(isForce: false);
    }

    private void ChooseBanner(EventGachaType banner, GachaType? pool)
    {
        if (!Menus.CheckConnect())
            return;
        GameAnalytics.Instance.ButtonClick(AnalyticsConstants.gacha,
            pool == GachaType.NotWeapon ? AnalyticsConstants.event_gacha_equipment : AnalyticsConstants.event_gacha_weapon);
        (ticketType, eventGachaType) = (TicketType.Skull, banner);
        // The banner tab itself passes a null pool, which keeps the current one: from NotWeapon on
        // another banner it stays NotWeapon. All, which the plain tickets use, becomes Weapon.
        gachaType = pool ?? (gachaType == GachaType.All ? GachaType.Weapon : gachaType);
        Init(isForce: false);
    }

    private void HandleOnClickOK()
    {
        // A null record gives false here, so only a banner that was open and has since ended
        // counts as closed.
        var hasClosed = eventUserData?.IsOpen() == false;
        var open = EventService.Instance.GetEventGachaOpen();
        if (hasClosed && open.Count > 0)
            eventGachaType = open[0];
        // With a skull ticket and no banner left, the forced Init falls back on the normal ticket.
        // If another banner is open, the line above has already moved to it and the selection is
        // kept.
        Init(isForce: hasClosed && open.Count == 0 && ticketType == TicketType.Skull);
    }

    private void WatchAd() => UIUtility.ShowAdsReward(ticketType.AdsPlacement, () =>
    {
        Player.AdsRoamingData.GetOrCreateAdsType(ticketType.AdsTrigger).ShowAds();
        Refresh();
    });
}
