/*
 * Lays out the roster screen as three columns: the hero list, the showcase with its offer buttons,
 * and the sheet with chart, skills and actions. View and its helpers only build nodes and hand
 * them to the fields through out arguments; the handlers in OnCreated and the Refresh methods use
 * those fields, so View has to run first. Texts, prices and visibility that depend on the hero are
 * filled in there.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Roster;

public sealed partial class PanelHero
{
    /// <summary>
    /// The three arrays run in parallel: index n in each belongs to skill slot n, so they must keep
    /// the same length.
    /// </summary>
    private readonly Image[] iconSkills = new Image[ConfigConstants.MaxSkillActiveSelected];
    private readonly Button[] buttonSkills = new Button[ConfigConstants.MaxSkillActiveSelected];
    private readonly Node[] goSkillPicked = new Node[ConfigConstants.MaxSkillActiveSelected];
    private Node goSkillNote = null!;
    private Label textSkillName = null!;
    private Label textSkillLevel = null!;
    private Label textSkillNote = null!;
    private UIHeros heros = null!;
    private UIHeroShowcase hero = null!;
    private readonly UIFlash effect = new("celebrate");
    private Label textName = null!;
    private Label textClass = null!;
    private Label textInfo = null!;
    private Label textUnlockMirianne = null!;
    private RadarChart radarChart = null!;
    private Button buttonTry = null!;
    private Button buttonSkin = null!;
    private CostButton buttonIAP = null!;
    private Node goLockButton = null!;
    private Node goUnlockHint = null!;
    private UIButtonFlashSale buttonMoreOffer = null!;
    private UIButtonFlashSale buttonEventHero4 = null!;
    private UIButtonFlashSale buttonEventHero5 = null!;
    private UIButtonFlashSale buttonHero6Bundle = null!;

    private const float SheetWidth = 440;

    public override Node View() => Screen("hero/title", Make<UICurrency>(),
        Row(Space.L, Make(out heros), Showcase().Grow(), Sheet().Width(SheetWidth)));

    /// <summary>
    /// The four offers share one place at the bottom. RefreshOffers ties each to a different hero,
    /// so at most one of them shows after a refresh.
    /// </summary>
    private Node Showcase() => Column(Space.None,
        Label(out textName, Styles.Display),
        Label(out textClass, Styles.Heading).Centered().Outlined(),
        Make(out hero).Grow().Holding(Make(effect)),
        Column(Make(out buttonMoreOffer), Make(out buttonEventHero4), Make(out buttonEventHero5), Make(out buttonHero6Bundle))
            .Width(320).Pin(Anchor.Bottom));

    /// <summary>
    /// The chart's axes have to stand in the order of a unit's Attributes, as Refresh hands those
    /// over by position. The spread calls SkillButton at once for slot 0 up to the last, so the
    /// slot arrays are filled when the sheet is done.
    /// </summary>
    private Node Sheet() => Card(
        Label(out textInfo, Styles.Small),
        Stack(
            Radar(out radarChart, "stat/health", "stat/damage", "stat/crit_percent", "stat/crit_damage_percent", "stat/armor",
                "stat/resistance").Fill(),
            SkillNote()).Grow(),
        Heading("hero/signature_skills"),
        Row(Space.L, [.. Enumerable.Range(0, iconSkills.Length).Select(SkillButton)]).Centered(),
        Row(Space.S, Icon(Glyph.Lock), Label(out textUnlockMirianne).Tint(Palette.Gold)).Centered().MinHeight(ButtonHeight)
            .As(out goUnlockHint),
        Row(
            Button(out buttonTry, "hero/try", Glyph.Swords).Grow(),
            PriceButton(out buttonIAP, "hero/buy", primary: true).Grow().Holding(Shade(out goLockButton, Icon(Glyph.Lock))),
            PrimaryButton(out buttonSkin, "skin/title", Glyph.Helm).Grow()).SharesByNeed());

    /// <summary>
    /// The glow lets clicks through to the button and starts hidden; ShowSkillNote lights the one
    /// whose slot is open.
    /// </summary>
    private Node SkillButton(int slot) => Clickable(out buttonSkills[slot],
        Glow(Palette.Gold.Fade(0.6f), 120).PassThrough().Hidden().As(out goSkillPicked[slot]),
        Icon(out iconSkills[slot], 72)).Named($"Skill{slot}");

    /// <summary>What a signature skill does, over the chart while its icon is picked.</summary>
    private Node SkillNote() => Well(
            Row(Space.S, Label(out textSkillName, Styles.Heading).OneLine().Grow(), Label(out textSkillLevel, Styles.Note).OneLine()),
            Label(out textSkillNote, Styles.Small))
        .Width(SheetWidth - 2 * Space.L).Pin(Anchor.Bottom).Hidden().As(out goSkillNote);
}
