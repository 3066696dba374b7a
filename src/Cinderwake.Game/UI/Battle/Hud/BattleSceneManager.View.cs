/*
 * Builds the whole battle HUD as one tree and hands its parts to fields through out parameters and
 * As. The other methods write to these fields without null checks, so View has to run first. Parts
 * for stage, dungeon, survival and arena fights are made together, and SetUpUI shows those the
 * current kit calls for. The top bar and the controls are made ahead of the tree because FxSlide
 * needs them as well.
 */
using Cinderwake.Game.UI.Modes.BossRaid;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Hud;

public sealed partial class BattleSceneManager : IView
{
    /// <summary>
    /// ShowPassiveSkills walks the items, so data past the fourth entry is kept but not shown.
    /// </summary>
    private const int PassiveSlots = 4;

    private UIInputController inputController = null!;
    private UIGetHit getHit = null!;
    private UIBattleTitle battleTitle = null!;
    private UIBossRaidTitle bossRaidTitle = null!;
    private UIHeroStatus heroStatus = null!;
    private UIHPBoss hpBoss = null!;
    private UIBattleArena battleArena = null!;
    private UIDailyDungeonBattle dailyDungeonBattle = null!;
    private List<UIBattlePassiveSkillItem> passiveSkills = null!;
    private Button buttonPause = null!;
    private Button buttonStats = null!;
    private Button buttonSoulStone = null!;
    private Button buttonSkip = null!;
    private Button buttonSpeed = null!;
    private Button buttonAuto = null!;
    /// <summary>
    /// The bar inside the node that FxSlide moves. OnEnabled hides it and Init shows it, once there
    /// is a player to fill it from.
    /// </summary>
    private Node topUI = null!;
    /// <summary>
    /// Shown for dungeon fights as well as stages.
    /// </summary>
    private Node goCampaign = null!;
    private Node goSparringHint = null!;
    private Node goSurvival = null!;
    private Node goDailyDungeon = null!;
    private Node uiEle6 = null!;
    private Node fxIsem = null!;
    /// <summary>
    /// SetActiveBlind fades it in and has it fade out after its time. WarmHidden needs it to be an
    /// Image, which Vignette makes.
    /// </summary>
    private Widget uiBlind = null!;
    private UIEnemyVisible enemyVisible = null!;
    /// <summary>
    /// Written by UpdateTime once a second; survival and the arena show the same time on their own
    /// clocks.
    /// </summary>
    private Label textTime = null!;
    private Label textStageInfo = null!;
    private Label textWave = null!;
    private Label textSurvivalWave = null!;
    private Label textSurvivalKilled = null!;
    private Label textSurvivalTime = null!;
    /// <summary>
    /// SetEnemyKillSurvival keeps the larger count: with a highest of 40, 12 kills still show 40
    /// and 41 kills show 41.
    /// </summary>
    private Label textHighKilled = null!;
    private Label textNameDailyDungeon = null!;

    public UIInputController InputController => inputController;
    public UIGetHit GetHit => getHit;
    public UIBattleTitle BattleTitle => battleTitle;
    public UIBossRaidTitle BossRaidTitle => bossRaidTitle;
    public UIBattleArena BattleArena => battleArena;
    public UIDailyDungeonBattle DailyDungeonBattle => dailyDungeonBattle;
    public UIBattleEffects BattleEffects => heroStatus.Effects;
    public UIHPBoss HpBoss => hpBoss;
    public Label TextSurvivalWave => textSurvivalWave;

    /// <summary>Moves the top bar and the controls in and out.</summary>
    public UIEffectPanelSlide FxSlide { get; private set; } = null!;

    public Node View()
    {
        var controls = Stack(Make(out inputController)).Fill();
        var top = TopBar();
        // Arguments are evaluated before the With calls, so dialog is set by the time
        // TutorialManager takes it.
        return Layer(CanvasOrder.Scene,
            Vignette("blind", Palette.Ink).Hidden().As(out uiBlind),
            Vignette("vignette", Palette.Sky).Alpha(0.45f).Hidden().As(out uiEle6),
            Vignette("vignette", Palette.Gold).Alpha(0.4f).Hidden().As(out fxIsem),
            Make(out getHit),
            Make(out enemyVisible),
            Make<UIBattleText>(),
            top,
            controls,
            Make(out battleTitle),
            Make(bossRaidTitle = new UIBossRaidTitle()).Pin(Anchor.Top, 0, 104).Hidden(),
            Make<UICutSceneBoss>(),
            Make(out UIDialog dialog).Hidden()).With(FxSlide = new UIEffectPanelSlide(top, controls)).With(new TutorialManager(dialog));
    }

    /// <summary>A tint that closes in from the edges of the screen.</summary>
    internal static Node Vignette(string piece, Color color) =>
        Of(new Image { Sprite = Art.Get("ui/battle#" + piece), Fit = ImageFit.Stretch, Color = color, WashesWorld = true }).Fill().PassThrough();

    /// <summary>
    /// Pause sits in a Stack of its own so that two rules can hide it apart: SetUpUI switches the
    /// parent by Kit.CanPause, while ShowMidFightButtons switches the button. In a kit that can't
    /// pause, showing the button again after a revive leaves it out of sight.
    /// </summary>
    private Node TopBar() => Stack(Stack(
        Column(Space.S,
            Make(out heroStatus),
            Row(Space.XS, Make(out passiveSkills, PassiveSlots)).PassThrough(),
            SurvivalPlate().Hidden().As(out goSurvival),
            Make<UIBossFightBattle>()).AlignChildren(Align.Start).Pin(Anchor.TopLeft, 18, 12),
        Column(Space.S,
            StagePlate().As(out goCampaign),
            // A sparring fight has no end of its own: the player is told how to leave it.
            Label("campaign/sparring_hint", Styles.Tag).Outlined().Hidden().As(out goSparringHint),
            // On a plate of its own, as the stage's is, so that a hero who jumps up behind the track does not run through it.
            Plate(Label(out textNameDailyDungeon, Styles.Tag), Make(out dailyDungeonBattle)).Hidden().As(out goDailyDungeon),
            Make(out hpBoss).Hidden()).AlignChildren(Align.Center).Pin(Anchor.Top, 0, 16).PassThrough(),
        Make(out battleArena).Hidden(),
        Row(Space.S,
            IconButton(out buttonStats, Glyph.Info).Named("Stats").Hidden(),
            IconButton(out buttonAuto, Glyph.Swords).Named("Auto").Hidden(),
            IconButton(out buttonSpeed, Glyph.Fast).Hidden(),
            Stack(IconButton(out buttonPause, Glyph.Pause).Holding(KeyCap("Esc").Pin(Anchor.Bottom, 0, -17))))
            .Pin(Anchor.TopRight, 20, 18)).Fill().As(out topUI)).Fill();

    /// <summary>
    /// UpdateTextWave and ShowStageInfo hide the wave and the lower line when their text is empty;
    /// the clock stays.
    /// </summary>
    private Node StagePlate() => Plate(
        Row(Label(out textWave, Styles.Value),
            Row(Space.XS, Icon(Glyph.Clock, 16), Label(out textTime, Styles.Value).Tint(Palette.Gold).MinWidth(44))).Centered(),
        Label(out textStageInfo, Styles.Note with { Size = 14 }).OneLine().Centered()).Gap(0).Pad(Space.L, 5).MinWidth(200);

    /// <summary>
    /// SetUpUI shows this column in survival alone; within it, ShowMidFightButtons takes the skip
    /// button away and brings it back together with pause.
    /// </summary>
    private Node SurvivalPlate() => Column(Space.S,
        Plate(Label(out textSurvivalWave, Styles.Heading), Label(out textSurvivalKilled), Label(out textHighKilled, Styles.Note),
            Label(out textSurvivalTime, Styles.Note)).MinWidth(190),
        Row(Space.S, IconButton(out buttonSoulStone, Glyph.Sparkle).Named("SoulStones"), IconButton(out buttonSkip, Glyph.Skip).Named("SkipAhead")));
}
