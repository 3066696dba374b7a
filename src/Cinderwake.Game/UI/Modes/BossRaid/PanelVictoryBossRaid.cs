/*
 * Shows the result of a won raid battle and pays out its reward. View builds the layout and fills
 * the list of difficulty marks, OnCreated wires the two ways out, and Settle reads the raid's user
 * data, fills the controls, grants the reward and records the victory. Settle writes to controls
 * that View creates, so View has to run first.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.BossRaid;

/// <summary>A raid boss felled: what its difficulty pays, first clear or repeat, and the boss is spent.</summary>
[Panel(PanelType.PanelVictoryBossRaid)]
public sealed class PanelVictoryBossRaid : ModeVictoryPanel
{
    public const string Source = "boss_raid";
    private const float RewardSize = 76;

    private UIHero hero = null!;
    private Image icon = null!;
    private Label textName = null!, textTime = null!;
    private readonly List<Node> goChapterModes = [];
    private UIBaseItems items = null!;
    private Button buttonMainMenu = null!, buttonBossRaid = null!;
    private Node goButtons = null!;

    public List<BaseItem> Granted { get; private set; } = [];
    public string TimeShown => textTime.Text;

    protected override string Category => "boss_raid";
    protected override Node Buttons => goButtons;

    public override Node View() => Overlay(Palette.Dim, Column(
        Row(Space.L, ModeVictoryViews.Splash(out hero, out headline), Card(
            Row(Space.M, Picture("ui/button_round").Size(IconSize.Large).Holding(Icon(out icon, 60).Pin(Anchor.Center)),
                Label(out textName, Styles.Title).Grow(), Icon(Glyph.Clock, IconSize.Tiny), Label(out textTime, Styles.Value)),
            Row(Space.S, [.. UIBossRaidTitle.Difficulties.Select(mode =>
                Kept(Tag(out _, UIBossRaidTitle.MarkerColor(mode), $"campaign/{DataUtility.ToStringLower(mode)}")))]),
            Heading("campaign/victory_rewards"),
            Make(items = new UIBaseItems(RewardSize))).Gap(10).Width(620)).Centered().Grow(),
        Stack(Row(Space.L,
            Button(out buttonMainMenu, "campaign/main_menu", Glyph.Home),
            PrimaryButton(out buttonBossRaid, "boss_raid/title", Glyph.Skull).Named("BackToRaid")).Centered().As(out goButtons))
            .Height(ButtonHeight)));

    /// <summary>
    /// Registers a mark while the layout is being built and hands it back, so positions in the list
    /// follow the order of Difficulties.
    /// </summary>
    private Node Kept(Node mark)
    {
        goChapterModes.Add(mark);
        return mark;
    }

    protected override void OnCreated()
    {
        buttonMainMenu.Clicked += () => Leave("main_menu");
        buttonBossRaid.Clicked += () => Leave("boss_raid", PanelType.PanelBossRaid);
    }

    /// <summary>The rewards and the spent boss are saved in the same moment.</summary>
    protected override void Settle()
    {
        var raid = GameData.Instance.GetRaidBossUserData();
        var rewards = BaseData.Instance.BossRaidData.GetReward(raid.ChapterMode);
        // With no battle manager, or no MVP from it, the campaign's primary hero is shown instead;
        // the time below likewise falls back to 00:00.
        hero.SetData(BattleManager.InstanceOrNull?.GetUnitMVP() ?? Player.CampaignRoamingData.PrimaryHero);
        icon.Sprite = BaseData.Instance.GetIconBossRaid(raid.UnitType);
        textName.Text = GameLocalize.GetNameBoss(raid.UnitType);
        textTime.Text = BattleManager.InstanceOrNull?.BattleSceneManager.GetTime() ?? "00:00";
        // A mark's position is compared with the difficulty's number, which works while the
        // non-negative ChapterMode values run from 0 without gaps.
        foreach (var (mode, mark) in goChapterModes.Index())
            mark.SetActive(mode == (int)raid.ChapterMode);
        // What AddData returns is kept and shown, rather than the list that was passed in.
        Granted = DataUtility.AddData(rewards, Source);
        items.SetData(Granted);
        // Comes last because the reward, icon, name and marker are all read from this same record
        // before the boss is spent.
        raid.Victory();
    }
}
