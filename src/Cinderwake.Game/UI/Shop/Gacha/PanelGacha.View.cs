/*
 * Builds the widget tree of the summoning screen and switches it between the idle view and the
 * views with prize cards. View and ScreenBackdrop fill the widget fields as they create the nodes,
 * so those fields are null until the tree has been built. After that, ShowView and Refresh toggle,
 * tint and move the nodes that are already there. The ticket and banner tabs hand their choice to
 * ChooseTicket and ChooseBanner, which change the selection and go through Init to bring the
 * widgets back in line.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Gacha;

public sealed partial class PanelGacha
{
    private const float TabsWidth = 194;
    private const float InfoWidth = 380;
    private const float InfoHeight = 470;
    /// <summary>
    /// At this scale the 132 by 204 prize card measures about 224 by 347.
    /// </summary>
    private const float SingleCardScale = 1.7f;
    private const float DimmedAlpha = 0.62f;

    /// <summary>
    /// Slot 0 is the upper tab and slot 1 the lower. Init gives the lower one the first open
    /// banner, so a lone banner sits right above the ticket tabs while the upper slot stays hidden.
    /// </summary>
    private readonly UIBannerTabs[] bannerSlots = new UIBannerTabs[2];
    private UICurrency currency = null!;
    private Image bg = null!;
    private UISummoner summoner = null!;
    private Widget dim = null!;
    private Widget flash = null!;
    private TabButton buttonNormalTicket = null!;
    private TabButton buttonPremiumTicket = null!;
    private TabButton buttonRuneTicket = null!;
    private Node goRuneTicketBW = null!;
    private Node goAllButton = null!;
    private Node hud = null!;
    private Node goInfo = null!;
    private Image imageInfo = null!;
    private Label textInfoTitle = null!;
    private Label textInfoDecription = null!;
    private UIEventGacha eventGacha = null!;
    private UIGachaProgressionEvent gachaProgressionEvent = null!;
    private CostButton buttonX1 = null!;
    private CostButton buttonX10 = null!;
    private Button buttonOpenAll = null!;
    private Button buttonOK = null!;
    private Node goTurnHint = null!;
    private Node actions = null!;
    private UIGachaItem gachaItemX1 = null!;
    private Node goItemX11 = null!;
    private List<UIGachaItem> gachaItemX11 = null!;

    /// <summary>
    /// The ticket card and the banner card are stacked in the same corner, so Refresh must show one
    /// and hide the other. The two card views also share one place and start hidden until ShowView
    /// picks between them. The flash lets clicks through, so it can cover the screen without
    /// blocking the buttons.
    /// </summary>
    public override Node View() => Screen("gacha/title", Make(currency = new UICurrency(ItemType.Ticket, ItemType.Gem)),
        Stack(
            Stack(
                Stack(TicketInfo(), Make(out eventGacha), Rates()).Size(InfoWidth, InfoHeight).Pin(Anchor.TopRight),
                Make(out gachaProgressionEvent).Pin(Anchor.BottomLeft)).Fill().As(out hud),
            TicketTabs().Width(TabsWidth).Pin(Anchor.TopLeft).As(out goAllButton),
            Make(gachaItemX1 = new UIGachaItem(SingleCardScale)).Pin(Anchor.Center, 0, -Space.XL).Hidden(),
            Grid(6, Make(out gachaItemX11, CardsOfTen)).Gap(Space.S).Centered().Pin(Anchor.Center, 0, -Space.XL).Hidden().As(out goItemX11),
            Row(
                Label("gacha/turn_card", Styles.Heading).Tint(Palette.Parchment).Outlined().MinHeight(ButtonHeight).As(out goTurnHint),
                Button(out buttonOK, "gacha/ok").OnClick(HandleOnClickOK),
                PrimaryButton(out buttonOpenAll, "gacha/open_all").OnClick(OpenAllCards),
                PriceButton(out buttonX1, "gacha/open").Named("OpenOne").Pad(Space.M, 0).OnClick(OpenOne),
                PriceButton(out buttonX10, "gacha/open", primary: true).Named("OpenTen").Pad(Space.M, 0).OnClick(OpenTen),
                Button(out Button _, "common/watch_ads", Glyph.Video).OnClick(WatchAd).Hidden()).As(out actions)))
        .Holding(Solid(Palette.Parchment).Fill().PassThrough().Alpha(0).As(out flash));

    /// <summary>
    /// The dim layer comes last in this stack, so it darkens the picture, the embers and the
    /// summoner but not the cards, which belong to View.
    /// </summary>
    protected override Node ScreenBackdrop() => Stack(
        Background(out bg, "gacha/sanctum"),
        Of(new Embers()).Fill(),
        Make(out summoner).Pin(Anchor.Center, 0, -Space.M),
        Solid(Palette.Ink).Fill().Alpha(0).As(out dim)).Fill();

    /// <summary>
    /// The lock shade follows CanGachaRune in Refresh. ChooseTicket makes the same check itself
    /// before it accepts the rune tab.
    /// </summary>
    private Node TicketTabs() => Column(Space.S,
        Make(bannerSlots[0] = new UIBannerTabs(ChooseBanner)),
        Make(bannerSlots[1] = new UIBannerTabs(ChooseBanner)),
        TicketTab(out buttonPremiumTicket, TicketType.Premium),
        TicketTab(out buttonNormalTicket, TicketType.Normal),
        TicketTab(out buttonRuneTicket, TicketType.Rune)
            .Holding(Shade(out goRuneTicketBW, Icon(Glyph.Lock, IconSize.Tiny).Pin(Anchor.Right, Space.S)).Tint(Palette.Dim.Fade(0.5f))));

    private Node TicketTab(out TabButton tab, TicketType ticket) =>
        ShopViews.PictureTab(out tab, $"gacha/tab_{ticket.SkinName}", ticket.Item().Icon).OnClick(() => ChooseTicket(ticket))
            .Holding(Make(new UITicketCount(ticket)));

    private Node TicketInfo() => Card(
        Label(out textInfoTitle, Styles.Title).Tint(Palette.Gold).Centered().Pad(Space.L, 0),
        Flourish(),
        ShopViews.Showcase(out imageInfo, Palette.Gold, 300).Grow(),
        Label(out textInfoDecription, Styles.Small).Centered()).As(out goInfo);

    /// <summary>
    /// The three fields are read at the click, not when the tree is built, so the popup gets the
    /// selection of that moment.
    /// </summary>
    private Node Rates() => GlyphButton(out _, Glyph.Info).Named("Rates").Pin(Anchor.TopRight, Space.S, Space.M)
        .OnClick(() => Menus.ShowPanel(PanelType.PopupChanceInfo,
            new PopupChanceInfoData(ticketType, gachaType, eventGachaType)));

    /// <summary>Shows the widgets of one step of a summoning, with only the given buttons.</summary>
    private void ShowView(bool isIdle, bool hasTabs, Node? cards, params Button[] buttons)
    {
        hud.SetActive(isIdle);
        goAllButton.SetActive(hasTabs);
        // The view is picked by comparing node references, so cards has to be one of these two
        // nodes. Null matches neither: both card views are hidden and the dim layer goes to 0.
        gachaItemX1.Node.SetActive(cards == gachaItemX1.Node);
        goItemX11.SetActive(cards == goItemX11);
        dim.Alpha = cards == null ? 0 : DimmedAlpha;
        actions.Pin(isIdle ? Anchor.BottomRight : Anchor.Bottom, 0, Space.L);
        // A button that the caller does not pass is hidden, so nothing carries over from the step
        // before.
        foreach (var button in new[] { buttonOK, buttonOpenAll, buttonX1, buttonX10 })
            button.Node.SetActive(buttons.Contains(button));
        // A single card lies face down with nothing else to press until it is turned.
        goTurnHint.SetActive(cards == gachaItemX1.Node && buttons.Length == 0);
    }
}
