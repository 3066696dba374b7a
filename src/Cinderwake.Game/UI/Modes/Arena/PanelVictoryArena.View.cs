/*
 * Builds the widget tree of the arena result screen and fills, through out parameters, the fields
 * that the rest of the class writes its results into. View sets the headline and rank beside the
 * report card, with the buttons in a row below. Both headlines are built at once, and Refresh
 * picks between them. Nothing here knows the result, so the texts stay unset until SetData brings
 * it.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Arena;

public sealed partial class PanelVictoryArena
{
    private const float RewardSize = 76;
    /// <summary>
    /// Side of the square rank badge. The avatar is pinned at its centre at 0.62 of this, 132 *
    /// 0.62 = 81.84, so the border frames it.
    /// </summary>
    private const float RankSize = 132;

    /// <summary>
    /// These wrap whole groups so that one SetActive call switches each. SetData hides goButtons
    /// and brings it back after ButtonDelay.
    /// </summary>
    private Node goVictory = null!, goDefeat = null!, goButtons = null!;
    private Label textPlayerName = null!, textPlayerElo = null!, textStreak = null!, textBattleTime = null!;
    private Label textDamageDeal = null!, textDamageReceived = null!;
    private Image borderRank = null!, avatar = null!;
    private UIBaseItems items = null!;
    private Button buttonMainMenu = null!, buttonArena = null!, buttonRetry = null!;

    // A result comes only over the field it ends, which stays in sight as dimmed scenery; the winner stands in the framing's gap.
    public override Node View() => Overlay(Palette.Dim, Column(
        Row(Space.L, Header(), Report()).Centered().Grow(),
        Stack(Row(Space.L,
            Button(out buttonMainMenu, "campaign/main_menu", Glyph.Home),
            Button(out buttonArena, "account_info/arena", Glyph.Swords).Named("BackToArena"),
            PrimaryButton(out buttonRetry, "arena/fight_again", Glyph.Refresh).Named("FightAgain"))
            .Centered().As(out goButtons)).Height(ButtonHeight)));

    /// <summary>
    /// Victory and defeat share one Stack and so one place. Defeat starts hidden, and Refresh must
    /// set both nodes together or they would overlap.
    /// </summary>
    private Node Header() => Column(Space.S,
        Stack(
            Column(Space.XS, Rays(Palette.Gold.WithAlpha(0.22f), 420),
                Stack(Picture("ui/results#ribbon"), Label("campaign/victory", Styles.Display).Pad(new Insets(0, 0, 0, Space.M))).Size(420, 96))
                .As(out goVictory),
            Column(Space.XS, Stack(Glow(Palette.Blood.WithAlpha(0.5f), 300), Picture("ui/results#defeat").Size(260, 148)),
                Band(Label("campaign/defeat", Styles.Display).Tint(Palette.Bad)).MinWidth(420)).As(out goDefeat).Hidden())
            .As<Widget>(out headline),
        Stack(Picture(out borderRank).Size(RankSize), Picture(out avatar).Size(RankSize * 0.62f).Pin(Anchor.Center)).Size(RankSize)
            .Centered(),
        Label(out textPlayerName, Styles.Title).Centered().Outlined().Named("RankName")).Width(440);

    /// <summary>
    /// The reward strip is created inline because Refresh needs the items reference to hand it the
    /// coins paid.
    /// </summary>
    private Node Report() => Card(
        Row(Space.S, Icon(Glyph.Trophy), Label("arena/rating", Styles.Heading).Grow(), Label(out textPlayerElo, Styles.Title).Named("Rating")),
        Stat("arena/win_streak", out textStreak),
        Stat("arena/battle_time", out textBattleTime),
        Stat("arena/damage_dealt", out textDamageDeal),
        Stat("arena/damage_received", out textDamageReceived),
        Heading("campaign/victory_rewards"),
        Make(items = new UIBaseItems(RewardSize))).Gap(10).Width(560);
}
