/*
 * Builds the result shown over a won tower floor: the hero's splash beside a report card, with the
 * ways onward below. Settle in the other half of the class fills the report, and OnCreated wires
 * the buttons.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Tower;

public sealed partial class PanelVictoryTower
{
    private const float RewardSize = 76;

    private UIHero hero = null!;
    private Label textTime = null!, textFloor = null!;
    private UIBaseItems items = null!;
    private Button buttonMainMenu = null!, buttonTower = null!, buttonNext = null!;
    /// <summary>
    /// Shade over the next-floor button, shown out of season. Next makes its own season check, so
    /// the rule does not rest on the shade.
    /// </summary>
    private Node goButtons = null!, goLockButtoNNext = null!;

    // A result comes only over the field it ends, which stays in sight as dimmed scenery.
    public override Node View() => Overlay(Palette.Dim, Column(
        Row(Space.L, ModeVictoryViews.Splash(out hero, out headline), Report()).Centered().Grow(),
        Stack(Row(Space.L,
            Button(out buttonMainMenu, "campaign/main_menu", Glyph.Home),
            Button(out buttonTower, "account_info/tower_of_doom", Glyph.Flag).Named("BackToTower"),
            PrimaryButton(out buttonNext, "tower/next_floor", Glyph.ArrowUp).Named("NextFloor")
                .Holding(Shade(out goLockButtoNNext, Icon(Glyph.Lock, IconSize.Small).Pin(Anchor.Center))))
            .Centered().As(out goButtons)).Height(ButtonHeight)));

    /// <summary>
    /// Called from View, and sets the floor, time and reward fields that Settle later fills.
    /// </summary>
    private Node Report() => Card(
        Row(Space.S, Icon(Glyph.Flag), Label(out textFloor, Styles.Title).Grow(), Icon(Glyph.Clock, IconSize.Tiny), Label(out textTime, Styles.Value)),
        Label("tower/floor_cleared", Styles.Note),
        Heading("campaign/victory_rewards"),
        Make(items = new UIBaseItems(RewardSize))).Gap(10).Width(620);
}
