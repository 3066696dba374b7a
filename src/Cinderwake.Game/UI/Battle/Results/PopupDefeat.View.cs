/*
 * Lays out the defeat screen: the picture, a line of advice, four cards that lead to ways of
 * growing stronger, and the buttons to leave or retry. View fills the fields through out
 * parameters, and the other half of the class relies on them: OnCreated attaches the clicks, and
 * OnEnabled sets the advice, the retry cost and the lock on summoning.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Results;

public sealed partial class PopupDefeat
{
    private Button buttonHeroes = null!;
    private Button buttonGear = null!;
    private Button buttonGacha = null!;
    private Button buttonShop = null!;
    private Button buttonLeave = null!;
    /// <summary>
    /// Must be built with WithCost, because ShowCost writes to the button's Icon without checking
    /// that there is one.
    /// </summary>
    private Button buttonRetry = null!;
    private Label textAdvice = null!;
    /// <summary>
    /// Starts hidden, and OnEnabled shows it while summoning is locked. The other three cards have
    /// a padlock too, but discard it, so theirs stays hidden.
    /// </summary>
    private Node goGachaLock = null!;

    // A result comes only over the field it ends, which stays in sight as dimmed scenery.
    public override Node View() => Overlay(Palette.Dim, Column(
        Stack(Glow(Palette.Blood.WithAlpha(0.5f), 380), Picture("ui/results#defeat").Size(300, 170)),
        Band(Label("campaign/defeat", Styles.Display).Tint(Palette.Bad)).MinWidth(560),
        Label(out textAdvice).Named("advice").Centered().Outlined(),
        Row(Way(out buttonHeroes, "heroes", "campaign/defeat_heroes", "campaign/defeat_heroes_des"),
            Way(out buttonGear, "gear", "campaign/defeat_gear", "campaign/defeat_gear_des"),
            Way(out buttonGacha, "gacha", "campaign/defeat_gacha", "campaign/defeat_gacha_des", out goGachaLock),
            Way(out buttonShop, "shop", "campaign/defeat_shop", "campaign/defeat_shop_des")),
        Actions(Button(out buttonLeave, "campaign/leave", Glyph.Home), PrimaryButton(out buttonRetry, "campaign/retry").WithCost()))
        .Centered());

    /// <summary>
    /// For the ways that are never locked.
    /// </summary>
    private static Node Way(out Button button, string picture, string title, string hint) =>
        Way(out button, picture, title, hint, out _);

    // The padlock sits on the picture as it does on the home screen's locked ways.
    private static Node Way(out Button button, string picture, string title, string hint, out Node padlock) => Clickable(out button,
        Card(Stack(Glow(Palette.Ember.WithAlpha(0.3f), 130),
                Stack(Icon("ui/results#" + picture, 84), Icon("icons/cell#locked", 32).Pin(Anchor.BottomRight, -4, 0).Hidden().As(out padlock))),
            Label(title, Styles.Heading).Centered(),
            Label(hint, Styles.Note).Centered()).Gap(Space.XS).Pad(Space.M)).Named(title).Size(210, 200);
}
