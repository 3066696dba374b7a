/*
 * Settles a won boss fight and shows the result. View lays out the panel, making one tag for each
 * stat in UIBossFightTexts.Keys. Settle then reads the boss, difficulty and chosen traits from
 * GameData, works out the points, grants the gems of a first win and records the score. It writes
 * into the controls that View made, so View has to run first. The buttons leave for another screen
 * or replay the fight.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.BossFight;

/// <summary>A boss of the hunt beaten: the traits chosen, the score they make, a new best, and the gems of the first win.</summary>
[Panel(PanelType.PanelVictoryBossFight)]
public sealed class PanelVictoryBossFight : ModeVictoryPanel
{
    public const string Source = "boss_fight_victory";

    private UIHero hero = null!;
    private Image icon = null!;
    private Label textName = null!, textDiff = null!, textScore = null!;
    /// <summary>
    /// Trait fills this in the order of UIBossFightTexts.Keys, so a label's position is the trait
    /// slot that Settle uses to look up its text and selection.
    /// </summary>
    private readonly List<Label> textTraits = [];
    private Node goNewBest = null!, goClaim = null!;
    private UIBaseItem item = null!;
    private Button buttonMainMenu = null!, buttonRetry = null!, buttonBack = null!;
    private Node goButtons = null!;

    public int Points { get; private set; }

    protected override string Category => "boss_fight";
    protected override Node Buttons => goButtons;

    public override Node View() => Overlay(Palette.Dim, Column(
        Row(Space.L, ModeVictoryViews.Splash(out hero, out headline), Card(
            Row(Space.M, Picture("ui/button_round").Size(IconSize.Large).Holding(Icon(out icon, 60).Pin(Anchor.Center)),
                Label(out textName, Styles.Title).Grow()),
            Row(Space.S, [.. UIBossFightTexts.Keys.Select(Trait)]),
            Row(Space.M, Label("boss_fight/score", Styles.Heading), Label(out textScore, Styles.Title), Label(out textDiff, Styles.Value).Tint(Palette.Gold),
                Spacer(), Tag(out _, Palette.Blood, "boss_fight/new_best").As(out goNewBest)),
            Heading("boss_fight/first_win"),
            Row(Space.M, Make(out item).Size(76), Label("boss_fight/claimed", Styles.Note).As(out goClaim))).Gap(10).Width(620))
            .Centered().Grow(),
        Stack(Row(Space.L,
            Button(out buttonMainMenu, "campaign/main_menu", Glyph.Home),
            Button(out buttonBack, "boss_fight/title", Glyph.Skull).Named("BackToHunt"),
            PrimaryButton(out buttonRetry, "campaign/retry", Glyph.Refresh).Named("Retry")).Centered().As(out goButtons))
            .Height(ButtonHeight)));

    // Each trait as the fight's screen showed it, its stat's icon beside its level, so that "II" says of what.
    private Node Trait(CustomStatKeyType key)
    {
        var tag = Plate(Picture(BaseData.Instance.GetIconStat(GamePlayUtility.GetStatType(key))).Size(IconSize.Small), Label(out var label, Styles.Tag))
            .Across().Pad(Space.S, Space.XS);
        textTraits.Add(label);
        return tag;
    }

    protected override void OnCreated()
    {
        buttonMainMenu.Clicked += () => Leave("main_menu");
        buttonBack.Clicked += () => Leave("boss_fight", PanelType.PanelEventBossFight);
        buttonRetry.Clicked += () =>
        {
            // The mode is set first, so that it is already BossFight when Replay runs.
            BattleStartData.Instance.GameMode = GameMode.BossFight;
            Replay("retry");
        };
    }

    /// <summary>The score and the first win's gems are saved in the same moment.</summary>
    protected override void Settle()
    {
        var data = GameData.Instance;
        var design = BaseData.Instance.EventBossFightData;
        var fight = Player.EventOnlineRoamingData.BossFight;
        // Refreshed before the entry is fetched, so that the best score is read from up-to-date
        // data.
        fight.RefreshData();
        var entry = fight.GetBossFightItem(data.BossFightUnitType);
        // Kept from before SetScore below: the new-best tag, the first-win gems and the claimed
        // mark all depend on the score as it stood before this win.
        var best = entry.BestScore;

        hero.SetData(BattleManager.InstanceOrNull?.GetUnitMVP() ?? Player.CampaignRoamingData.PrimaryHero);
        icon.Sprite = BaseData.Instance.GetIconBossRaid(data.BossFightUnitType);
        textName.Text = GameLocalize.GetNameBoss(data.BossFightUnitType);
        foreach (var (slot, label) in textTraits.Index())
        {
            label.Text = data.GetBossFightId(slot);
            // The label's parent is the plate made in Trait, so hiding it hides the stat icon as
            // well. A negative index means that nothing was chosen for the slot; 0 is a valid
            // choice and stays visible.
            label.Node.Parent!.SetActive(data.BossFightIndexSelect[slot] >= 0);
        }
        textDiff.Text = "x" + GameLocalize.Number(design.GetBonusDifficulty(data.BossFightChapterMode));
        Points = design.GetPoint(data.BossFightUnitType, data.BossFightChapterMode);
        textScore.Text = $"{Points}";
        // An equal score is no new best: with a best of 300, 300 points leave the tag hidden and
        // 301 show it.
        goNewBest.SetActive(best < Points);

        var reward = new BaseItem(design.GetBossPoint(data.BossFightUnitType).FirstReward, ItemType.Gem);
        // A best of zero or less counts as not yet beaten. Only then are the gems added; otherwise
        // they are still displayed, but marked as claimed.
        if (best <= 0)
            DataUtility.AddData(reward, Source);
        goClaim.SetActive(best > 0);
        entry.SetScore(data.BossFightChapterMode, Points);
        item.SetData(reward);
        item.SetActiveClaimAndBlack(best > 0);
    }
}
