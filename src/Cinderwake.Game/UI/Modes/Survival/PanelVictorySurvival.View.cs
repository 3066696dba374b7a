/*
 * Lays out the end screen of a survival run as a dimmed overlay: the hero and ribbon on the left,
 * the run's figures on the right, and three buttons below. View calls Splash and Report, and
 * together they fill the fields that Refresh later writes and OnCreated wires. The captions are
 * fixed here; only the figures and titles change with the run.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Survival;

public sealed partial class PanelVictorySurvival
{
    private UIHero hero = null!;
    /// <summary>
    /// Refresh puts the season's title in textTitle and the mode's name, not a number, in
    /// textSeasonNum.
    /// </summary>
    private Label textTitle = null!, textSeasonNum = null!, textTime = null!, textWave = null!, textKilled = null!;
    private Label textPoints = null!, textHighestPoints = null!;
    private Button buttonMainMenu = null!, buttonRetry = null!, buttonSurvival = null!;
    /// <summary>
    /// Hidden by SetData until the button delay has passed. It sits in a stack of fixed height, so
    /// the report does not move when the buttons appear.
    /// </summary>
    private Node goButtons = null!;

    /// <summary>
    /// Taken off both sides of the 420-wide ribbon, which leaves the title 420 - 2 × 56 = 308.
    /// </summary>
    private const float RibbonEnd = 56;

    // Every run ends in a fall, so the screen reports rather than celebrates; the field it ends stays in sight, dimmed.
    public override Node View() => Overlay(Palette.Dim, Column(
        Row(Space.L, Splash(), Report()).Centered().Grow(),
        Stack(Row(Space.L,
            Button(out buttonMainMenu, "campaign/main_menu", Glyph.Home),
            Button(out buttonSurvival, "account_info/survival", Glyph.Skull).Named("BackToSurvival"),
            PrimaryButton(out buttonRetry, "campaign/retry", Glyph.Refresh).Named("Retry"))
            .Centered().As(out goButtons)).Height(ButtonHeight)));

    private Node Splash() => Column(Space.XS,
        Rays(Palette.Ember.WithAlpha(0.2f), 560),
        // The title keeps to the ribbon's flat middle, clear of its folded ends, and a long one shrinks to stay there.
        Stack(Picture("ui/results#ribbon"), Label("survival/run_over", Styles.Display).Pad(new Insets(RibbonEnd, 0, RibbonEnd, Space.M))).Size(420, 96)
            .As<Widget>(out headline),
        Make(out hero).Height(370),
        Row(Space.S, Icon(Glyph.Crown), Label("campaign/mvp", Styles.Heading).OneLine().Outlined()).Centered()).Width(420);

    private Node Report() => Card(
        Row(Space.S, Icon(Glyph.Skull), Label(out textTitle, Styles.Title).Grow(), Label(out textSeasonNum, Styles.Note)),
        Divider(),
        Stat("survival/wave", out textWave),
        Stat("survival/slain", out textKilled),
        Stat("survival/time", out textTime),
        Divider(),
        Row(Space.S, Icon(Glyph.Star), Label("survival/points", Styles.Heading).Grow(), Label(out textPoints, Styles.Title)),
        Row(Space.S, Icon(Glyph.Trophy, IconSize.Small), Label("survival/highest_points", Styles.Note).Grow(), Label(out textHighestPoints, Styles.Value)))
        .Gap(10).Width(560);
}
