/*
 * Lays out the survival season screen: a tab bar above six pages, one of them shown at a time.
 * Building the tree fills the fields through out arguments, so nothing may touch them before View
 * has run. The rest of the class then works on those fields: OnCreated wires the buttons and tabs,
 * Select switches pages, and Refresh writes the texts and lists.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Survival;

public sealed partial class PanelSurvival
{
    private const float RewardSize = 64;

    private TabBar tabs = null!;
    private Node goRanking = null!, goHallOfFame = null!, goRewards = null!, goAchievements = null!, goQuests = null!, goShop = null!;

    /// <summary>
    /// Select shows the page whose position here equals the tab's index, so this order must match
    /// the tab labels in View: tab 1, for example, is goHallOfFame, which Select also loads. The
    /// array is built on each read and so picks up the nodes once View has assigned them.
    /// </summary>
    private Node[] goUIs => [goRanking, goHallOfFame, goRewards, goAchievements, goQuests, goShop];
    private UISurvivalShop shop = null!;

    public UISurvivalShop Shop => shop;
    private RecyclingList<UISurvivalUserRanking> board = null!;
    private RecyclingList<UISurvivalHallOfFameItem> hallOfFame = null!;
    private RecyclingList<UISurvivalRewardTier> rewards = null!;
    private RecyclingList<UISurvivalQuestItem> achievements = null!;
    /// <summary>
    /// Unlike the other lists, Refresh redraws this one only while goQuests is active.
    /// </summary>
    private UISurvivalQuests quests = null!;
    private UISurvivalUserRanking yourRanking = null!;
    private Label textSeasonTitle = null!, textWave = null!, textTotalScore = null!, textStamina = null!;
    private UITimeRemain timeRemain = null!;
    private UIProgression progression = null!;
    private Image imageRank = null!;
    private Button buttonStart = null!, buttonClaim = null!;
    private UISurvivalHero heroPrimary = null!, heroSecondary = null!;

    /// <summary>
    /// Each page is captured as a node of its own, card included, so that Select can hide it whole.
    /// </summary>
    public override Node View() => Screen("account_info/survival", Make(new UICurrency(ItemType.GloryBadge, ItemType.Gem)), Column(Space.M,
        Plate(Tabs(out tabs, "survival/tab_ranking", "survival/tab_hall_of_fame", "survival/tab_rewards", "survival/tab_achievements",
            "survival/tab_quests", "survival/tab_shop")).Pad(Space.L, Space.XS),
        Ranking().Grow().As(out goRanking),
        Card(RecyclingList(out hallOfFame, "survival/hall_empty")).Grow().As(out goHallOfFame),
        Card(RecyclingList(out rewards)).Grow().As(out goRewards),
        Card(RecyclingList(out achievements)).Grow().As(out goAchievements),
        Card(Make(out quests).Grow()).Grow().As(out goQuests),
        Card(Make(out shop)).Grow().As(out goShop)));

    /// <summary>
    /// The board takes the width left by the right-hand column, which is fixed at 520. The player's
    /// own line uses the board's row class at that class's height, so it reads like a board line.
    /// The countdown is assigned inline because its constructor needs a style.
    /// </summary>
    private Node Ranking() => Row(Space.L,
        Card(RecyclingList(out board, "survival/board_empty")).Grow(),
        Column(Space.M,
            Card(
                Row(Space.S, Picture(out imageRank).Size(40), Label(out textSeasonTitle, Styles.Title).Grow()),
                Row(Space.S, Icon(Glyph.Clock, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Value)),
                    ProgressBar(out progression, out _).Height(12).Grow()),
                Make(out yourRanking).Height(UISurvivalUserRanking.Height),
                Row(Space.L, Label(out textWave, Styles.Value), Label(out textTotalScore, Styles.Value))).Gap(Space.S),
            Card(
                Heading("survival/season_heroes"),
                Row(Space.L, Make(out heroPrimary), Make(out heroSecondary)).Centered(),
                Row(Space.M,
                    Button(out buttonClaim, "survival/claim", Glyph.Gift).Named("ClaimSeason").Grow(),
                    Row(Space.XS, Icon(Glyph.Bolt, IconSize.Tiny), Label(out textStamina, Styles.Value)),
                    PrimaryButton(out buttonStart, "survival/start", Glyph.Swords).Named("StartSurvival").Grow())).Gap(Space.S)).Width(520));

    protected override Node ScreenBackdrop() => Landscape(out _, "iron_hall@vigil", dim: 0.5f);
}
