/*
 * Lays out the victory screen: the hero and stars on the left, the report card on the right and
 * the row of buttons beneath. View builds the tree through Splash and Report, which fill the
 * fields as out parameters, so it has to run before any code that wires or writes to them.
 * LightStars is the one moving part here; ShowStage starts it as a routine when the stage is not a
 * farm.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Results;

public sealed partial class PopupVictory
{
    private const float RewardSize = 76;
    /// <summary>
    /// Serves as both the wait before each star and the length of its shrink: with two stars, they
    /// light at 0.3 and 0.6 seconds and the second settles at 0.9.
    /// </summary>
    private const float StarBeat = 0.3f;

    private UIHero splashHero = null!;
    private StarRow stars = null!;
    private Label textStage = null!;
    private Label textTime = null!;
    private Label textFarm = null!;
    private Label textPlayerName = null!;
    private Label textAds = null!;
    private Node goChallenges = null!;
    private Node goAds = null!;
    /// <summary>
    /// Holds the inner row, not the fixed-height stack around it, so hiding the buttons leaves
    /// their space in the layout.
    /// </summary>
    private Node buttonGo = null!;
    private UIProgression progressionPlayerLevel = null!;
    private UIVictoryHero heroPrimary = null!;
    private UIVictoryHero heroSecondary = null!;
    /// <summary>
    /// Gets its slots from the factory in Report; UpdateItemReward fills them after the grant and
    /// again once an ad has raised the coins.
    /// </summary>
    private ViewList<UIBaseItem> uiBaseItems = null!;
    private UIBaseButtonAds buttonAds = null!;
    private Button buttonMainMenu = null!;
    private Button buttonAdventure = null!;
    private Button buttonRetry = null!;
    private Button buttonNext = null!;

    // A result comes only over the field it ends, which stays in sight as dimmed scenery.
    public override Node View() => Overlay(Palette.Dim, Column(
        Row(Space.L, Splash(), Report()).Centered().Grow(),
        Stack(Row(Space.L,
            Button(out buttonMainMenu, "campaign/main_menu", Glyph.Home),
            Button(out buttonAdventure, "common/campaign", Glyph.Map),
            Button(out buttonRetry, "campaign/retry").WithCost(),
            PrimaryButton(out buttonNext, "campaign/next_stage").WithCost()).Centered().As(out buttonGo)).Height(ButtonHeight)));

    private Node Splash() => Column(Space.XS,
        Rays(Palette.Gold.WithAlpha(0.22f), 580),
        Stack(Stars(out stars, ConfigConstants.LimitStageStar, IconSize.Large)).Height(IconSize.Large),
        Stack(Picture("ui/results#ribbon"), Label("campaign/victory", Styles.Display).Pad(new Insets(0, 0, 0, Space.M))).Size(420, 96).As<Widget>(out headline),
        Make(out splashHero).Height(370),
        Row(Space.S, Icon(Glyph.Crown), Label("campaign/mvp", Styles.Heading).OneLine().Outlined()).Centered()).Width(420);

    /// <summary>
    /// The challenges and the farm note are both built here, and ShowStage leaves just one of them
    /// on. The ad row at the bottom is switched by OfferAd and GrantAdBonus.
    /// </summary>
    private Node Report() => Card(
        Row(Space.S, Label(out textStage, Styles.Title).Grow(), Icon(Glyph.Clock, IconSize.Tiny), Label(out textTime, Styles.Value)),
        Make(new UIQuestBattle(QuestBattleType.Victory)).As(out goChallenges),
        Label(out textFarm, Styles.Note),
        // The name and level keep to one line, shrinking for a long name, so that the level is never pushed out of sight.
        Row(Label(out textPlayerName, Styles.Body with { MinSize = 12 }).OneLine().Plain().MaxWidth(300), ProgressBar(out progressionPlayerLevel, out _, Palette.Sky).Height(16).Grow()),
        Row(Space.S, Make(out heroPrimary), Make(out heroSecondary)),
        Heading("campaign/victory_rewards"),
        ScrollAcross().Gap(Space.S).Grow(0).Height(RewardSize + 18)
            .Listing(out uiBaseItems, () => Make<UIBaseItem>().Size(RewardSize).Require<UIBaseItem>()),
        Row(Label(out textAds, Styles.Heading).RightAligned().Grow(),
            Make(buttonAds = new UIBaseButtonAds { TriggerAdsType = TriggerAdsType.CampaignClear }).Height(CompactHeight)).As(out goAds))
        .Gap(10).Width(720);

    private IEnumerator LightStars(int count)
    {
        // The row's own Lit is the loop counter, so what is on screen and the progress cannot
        // drift apart. The count is capped at the length of the row, and a count of zero lights
        // nothing and plays no sound.
        for (stars.Lit = 0; stars.Lit < Math.Min(count, ConfigConstants.LimitStageStar);)
        {
            yield return Wait.Seconds(StarBeat);
            // The index is taken before Lit goes up: with none lit, this picks star 0 and leaves
            // Lit at 1.
            var star = stars[stars.Lit++].Node;
            star.LocalScale = new Vector2(2);
            star.ScaleTo(1, StarBeat).Eased(Ease.OutBack);
            GameSound.Play(SoundType.StatGain);
        }
    }
}
