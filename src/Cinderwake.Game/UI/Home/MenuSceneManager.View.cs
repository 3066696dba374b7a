/*
 * Builds the node tree of the home screen and fills the fields through which the rest of the class
 * reaches its widgets. View puts the scenery, hero, top bar, gifts, offers, modes, dock and click
 * effect into one scene layer. The builder methods assign the button fields through out parameters
 * while the tree is being made, so a field holds nothing until View has run. View also hands the
 * four edge groups to a slide effect, which the class plays when loading fades and forces back in
 * when the screen is disabled.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Home;

public sealed partial class MenuSceneManager
{
    /// <summary>
    /// Shared by the top bar, the dock and the offers, so a change here moves all three.
    /// </summary>
    private const float Margin = 20;
    /// <summary>
    /// Taken from the reference height to size the column of modes. In a window of that height, the
    /// lowest mode therefore ends 162 above the bottom edge.
    /// </summary>
    private const float ModesAboveBottom = 162;

    private UIAccount account = null!;
    private UIHeroMain hero = null!;
    private UIPromo offers = null!;
    private UIEffectPanelSlide uiEffectPanelSlide = null!;
    private ClickEffect fxClick = null!;
    private Button buttonAccountInfo = null!, buttonPopupSetting = null!, buttonCampaign = null!;
    private Label textStage = null!;
    private HomeButton buttonCheckIn = null!, buttonAds = null!, buttonRemoveAds = null!, buttonMail = null!, buttonCommunity = null!;
    private HomeButton buttonEventNewComer = null!, buttonEventHalloween = null!, buttonEventChristmas = null!;
    private HomeButton buttonDungeon = null!, buttonTower = null!, buttonArena = null!, buttonBoss = null!;
    private HomeButton buttonHero = null!, buttonGear = null!, buttonSkill = null!, buttonSkin = null!;
    private HomeButton buttonBlacksmith = null!, buttonRune = null!;
    private HomeButton buttonQuest = null!, buttonGacha = null!, buttonShop = null!;
    private UIButtonFlashSale starterPack = null!, expertPack = null!, flashSale = null!, flashSaleSelection = null!;
    private UIButtonFlashSale leonardBundle = null!, runeBundle = null!, reforgeBundle = null!, nonpayUser = null!;
    private UIButtonFlashSale eventHero4 = null!, eventHero5 = null!, eventQuestBattlePass = null!;
    private UIButtonFlashSale buttonEventBlackFriday = null!, buttonHero6Bundle = null!;

    /// <summary>
    /// The layer's arguments are evaluated first, so the four groups are assigned by the time the
    /// slide effect is constructed. Its constructor takes them as top, bottom, left, right, which
    /// is not their order in the tree. Offers and modes share one stack so that they slide as a
    /// single right-hand group.
    /// </summary>
    public Node View() => Layer(CanvasOrder.Scene,
        Landscape(out _, "camp"),
        Picture("ui/vignette").Set<Image>(shade => shade.Fit = ImageFit.Stretch).Fill(-4),
        HeroStand(),
        TopBar().As(out var top),
        Gifts().Pin(Anchor.TopLeft, Space.S, 104).As(out var left),
        Stack(Offers().Pin(Anchor.TopRight, Margin, 78), ModesUnderOffers()).Fill().As(out var right),
        Dock().As(out var bottom),
        Make(out fxClick)).With(uiEffectPanelSlide = new UIEffectPanelSlide(top, bottom, left, right));

    /// <summary>
    /// Completes the name of a piece on the home sheet: "mail" becomes "icons/home#mail".
    /// </summary>
    private static Sprite Drawn(string piece) => Art.Get("icons/home#" + piece);

    private static Sprite? IconOf(UnlockFeatureType feature) => BaseData.Instance.GetUnlockFeatured(feature);

    /// <summary>
    /// Makes a short-lived item only to read its detail icon. The quantity is part of that item, so
    /// the two gem offers can ask with 5000 and 500.
    /// </summary>
    private static Sprite? IconOf(ItemType type, int id = 0, int quantity = 1) => new BaseItem(id, quantity, type).IconDetail;

    /// <summary>
    /// The key goes to the button and also names the node, so changing it changes both. Leaving out
    /// the badges passes an empty array.
    /// </summary>
    private static Node Medal(out HomeButton button, Sprite? icon, string key, params BadgeType[] badges) =>
        Make(button = new HomeButton(icon, key, badges) { HasMedal = true }).Named(key);

    /// <summary>
    /// Wired like Medal, but HasMedal keeps its default.
    /// </summary>
    private static Node Docked(out HomeButton button, Sprite? icon, string key, params BadgeType[] badges) =>
        Make(button = new HomeButton(icon, key, badges)).Named(key);

    // Named, so that a scripted player can find the offer among the carousel's pages.
    private static Node Offer(out UIButtonFlashSale offer, string name, Sprite? picture) =>
        Make(offer = new UIButtonFlashSale(picture)).Named(name).Hidden();

    private static Node Rule() => Solid(Palette.Brass.Fade(0.6f)).Size(1.5f, 64);

    /// <summary>
    /// The spacer takes the free width, which keeps the account at the left and pushes currency and
    /// settings to the right. Only the account and settings buttons are kept in fields, as the
    /// currency widget is not addressed from here.
    /// </summary>
    private Node TopBar() => Row(Space.S,
        Clickable(out buttonAccountInfo, Make(out account)).Named("Account"),
        Spacer(),
        Make<UICurrency>(),
        IconButton(out buttonPopupSetting, Glyph.Settings, 44))
        .AlignChildren(Align.Center).Pad(Margin, Space.S).Pin(Anchor.Top).Grow();

    /// <summary>
    /// Returns the two columns without a position; View pins them below the top bar. The second
    /// column holds the event buttons, whose icons come from the unlock features instead of the
    /// home sheet.
    /// </summary>
    private Node Gifts() => Row(Space.S,
        Column(Space.S,
            Medal(out buttonCheckIn, Drawn("calendar"), "home/check_in", BadgeType.EventCheckIn),
            Medal(out buttonAds, Drawn("gift"), "home/gifts", BadgeType.MenuAds),
            Medal(out buttonRemoveAds, IconOf(UnlockFeatureType.RemoveAds), "home/remove_ads"),
            Medal(out buttonMail, Drawn("mail"), "home/mail", BadgeType.MenuMail),
            Medal(out buttonCommunity, Drawn("community"), "home/community", BadgeType.Community)),
        Column(Space.S,
            Medal(out buttonEventNewComer, IconOf(UnlockFeatureType.NewComer), "home/newcomer", BadgeGroups.NewComer),
            Medal(out buttonEventHalloween, IconOf(UnlockFeatureType.Halloween), "home/halloween", BadgeGroups.Halloween),
            Medal(out buttonEventChristmas, IconOf(UnlockFeatureType.Christmas), "home/christmas", BadgeGroups.Christmas)));

    /// <summary>
    /// Makes the pages of the carousel and keeps each banner in its own field, so that an offer can
    /// be filled and shown by itself.
    /// </summary>
    private Node Offers()
    {
        // Each page starts hidden, because Offer ends with Hidden, and stays out of sight until
        // its node is made active. Pages with badges hold them in a stack laid over the banner,
        // and the node returned is still the page itself, so the array stays one entry per offer.
        Node[] pages =
        [
            Offer(out starterPack, "OfferStarterPack", Art.Get("icons/cell#chest_ready")),
            Offer(out expertPack, "OfferExpertPack", IconOf(ItemType.Gem, quantity: 5000)),
            Offer(out flashSale, "OfferFlashSale", Drawn("gift")),
            Offer(out flashSaleSelection, "OfferFlashSaleSelection", IconOf(ItemType.ItemSelect)),
            Offer(out eventQuestBattlePass, "OfferSeasonPass", IconOf(ItemType.QuestBattlePassPoint))
                .Holding(Stack(Badge(BadgeGroups.SeasonPass)).Fill(6)),
            Offer(out leonardBundle, "OfferLeonard", IconOf(ItemType.Hero, (int)UnitType.Leonard)),
            Offer(out eventHero4, "OfferAlthea", IconOf(ItemType.Hero, (int)UnitType.Althea))
                .Holding(Stack(Badge(BadgeType.EvetHero4Path, BadgeType.EvetHero4PreOrder)).Fill(6)),
            Offer(out eventHero5, "OfferEleanor", IconOf(ItemType.Hero, (int)UnitType.Eleanor))
                .Holding(Stack(Badge(BadgeType.EvetHero5Path)).Fill(6)),
            Offer(out buttonHero6Bundle, "OfferAasmund", IconOf(ItemType.Hero, (int)UnitType.Aasmund)),
            Offer(out runeBundle, "OfferRunes", IconOf(UnlockFeatureType.Rune)),
            Offer(out reforgeBundle, "OfferReforge", IconOf(ItemType.ReforgingStone)),
            Offer(out nonpayUser, "OfferNonpayUser", IconOf(ItemType.Gem, quantity: 500)),
            Offer(out buttonEventBlackFriday, "OfferBlackFriday", Drawn("shop")),
        ];
        // The size is fixed, so the carousel takes the same room whichever offers are on show. A
        // banner is 80 high, which leaves 32 of the 112 beyond it.
        return Make(offers = new UIPromo(pages) { ArrowsByDots = true }).Size(310, 112);
    }

    // The modes stand under the offers, where a window of the reference shape has them: a taller window adds its height to
    // the scenery between them and the dock, not to the gap under the offers.
    private Node ModesUnderOffers() =>
        Column(Space.None, Modes()).Justify(Align.End).Height(Display.ReferenceSize.Y - ModesAboveBottom).Pin(Anchor.TopRight, Space.S, 0);

    /// <summary>
    /// ModesUnderOffers pushes this column to the end of a fixed height, so the last button keeps
    /// its place above the dock and one more button makes the stack grow upwards, towards the
    /// offers.
    /// </summary>
    private Node Modes() => Column(Space.XS,
        Medal(out buttonBoss, IconOf(UnlockFeatureType.Raid_Boss), "home/boss_raid", BadgeType.MenuBossRaid),
        Medal(out buttonArena, IconOf(UnlockFeatureType.Arena_Mode), "home/tournament", BadgeGroups.Tournament),
        Medal(out buttonTower, IconOf(UnlockFeatureType.Tower_Mode), "home/tower", BadgeType.MenuTowerSeason, BadgeType.MenuTowerShop),
        Medal(out buttonDungeon, IconOf(UnlockFeatureType.Endless_Dungeon_Gold_Easy), "home/dungeon", BadgeGroups.Dungeons));

    /// <summary>
    /// One card holds the menu buttons, parted by two rules into the hero's things, the smithy with
    /// the runes, and quests with gacha and shop. The spacer after the card keeps the campaign
    /// button at the far right, and the closing Gap(0) leaves the distance between them to that
    /// spacer alone.
    /// </summary>
    private Node Dock() => Row(Space.L,
        Of(new Image { Sprite = Art.Get("ui/card") },
            Docked(out buttonHero, Drawn("hero"), "home/hero", BadgeType.FirstHero6),
            Docked(out buttonGear, Drawn("gear"), "home/gear"),
            Docked(out buttonSkill, Drawn("skill"), "home/skill", BadgeGroups.Skills),
            Docked(out buttonSkin, Drawn("skin"), "home/skin", BadgeGroups.Skins),
            Rule(),
            Docked(out buttonBlacksmith, Drawn("smithy"), "home/blacksmith"),
            Docked(out buttonRune, IconOf(UnlockFeatureType.Rune), "home/rune"),
            Rule(),
            Docked(out buttonQuest, Drawn("quest"), "home/quest", BadgeType.MenuQuest),
            Docked(out buttonGacha, IconOf(UnlockFeatureType.Gacha), "home/gacha", BadgeGroups.Gacha),
            Docked(out buttonShop, Drawn("shop"), "home/shop", BadgeGroups.Shop))
            .Across().Gap(Space.XS).Pad(Space.M, Space.S).AlignChildren(Align.Center),
        Spacer(),
        CampaignButton()).Gap(0).Pad(Margin, Space.M).Pin(Anchor.Bottom).Grow();

    /// <summary>
    /// The title takes its text from a fixed key, while textStage is made without one and kept in a
    /// field, because the home screen writes the next stage into it. The glow comes before the row
    /// so that it lies behind the icon and the texts. The button's own sprite is set last, through
    /// Set, as Clickable takes only the content.
    /// </summary>
    private Node CampaignButton() => Clickable(out buttonCampaign,
        Glow(Palette.Ember.Fade(0.22f), 400).With(new UIEffectZoom([1.12f, 1], [1.2f, 1.2f])),
        Row(Space.S,
            Icon("icons/home#campaign", 92),
            Column(Space.None,
                Label("home/campaign", Styles.Title with { Size = 36 }).Tint(Palette.OnEmber).Centered(),
                Label(out textStage, Styles.Caption with { Size = 18 }).Tint(Palette.OnEmber)).Justify(Align.Center).Grow())
            .Pad(new Insets(Space.M, 0, Space.L, 0)))
        .Named("home/campaign").Width(320).Sound(SoundType.Confirm).Set<Button>(button => button.Sprite = Art.Get("ui/button_campaign"));

    // Shares of the height, so that the feet stay on the scenery's floor whatever the window's shape.
    private Node HeroStand() =>
        Column(Space.None, Spacer().Grow(10.5f), Make(out hero).Width(400).Grow(74), Spacer().Grow(15.5f)).Fill();
}
