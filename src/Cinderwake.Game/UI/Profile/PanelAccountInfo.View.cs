/*
 * Lays out the profile screen: the hero on a glow to the left, and a card with the player's
 * identity above their records to the right. View assigns the fields through out parameters, and
 * the other half of the class then attaches the clicks and writes the values. View must therefore
 * have run before that half touches any of them.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Profile;

public sealed partial class PanelAccountInfo
{
    private Image icon = null!, arenaRank = null!, imageCountry = null!;
    private Label textName = null!, textLevel = null!, textUID = null!, textStage = null!, textStar = null!, textTower = null!;
    private Label textSurvivalWave = null!, textSurvivalScore = null!, textArena = null!, textArenaRank = null!;
    private Button buttonChangeName = null!, buttonChangeAvatar = null!, buttonCountry = null!, buttonCopy = null!;
    private UIHero hero = null!;

    public override Node View() => Screen("account_info/title", null,
        Row(Space.L,
            Stack(Glow(Palette.Ember.WithAlpha(0.4f), 520), Make(out hero)).Pad(0, Space.XL).Grow(),
            Card(Identity(), Heading("account_info/records"), Records()).Width(760)));

    /// <summary>
    /// The pencil button is discarded and has no handler of its own. PassThrough leaves its clicks
    /// to the surrounding buttonChangeAvatar, so the whole picture acts as one button.
    /// </summary>
    private Node Identity() => Row(Space.L,
        Clickable(out buttonChangeAvatar,
            Slot(out var rim, 124, Picture(out icon)).Set<Image>(_ => rim.Color = Palette.Gold).Pad(Space.S),
            RoundButton(out Button _, 36, SpriteOf(Glyph.Edit)).PassThrough().Pin(Anchor.BottomRight, -8, -8)).Named("Avatar"),
        Column(Space.S,
            Row(Label(out textName, Styles.Title).Plain().Grow(), IconButton(out buttonChangeName, Glyph.Edit, 44)),
            Row(Label(out textLevel, Styles.Heading).Grow(),
                Clickable(out buttonCountry, Picture(out imageCountry)).Named("Country").Size(44, 32)),
            Row(Label(out textUID, Styles.Note).Grow(), GlyphButton(out buttonCopy, Glyph.Copy, 36).Width(44)).Height(36)).Grow());

    /// <summary>
    /// The tier icon is pinned to the corner of the arena well, apart from the stats. ShowModes
    /// hides it when there is no tier.
    /// </summary>
    private Node Records() => Column(
        Row(
            Mode(Glyph.Map, "common/campaign", Stat("account_info/reached", out textStage), Stat("account_info/stars", out textStar)),
            Mode(Glyph.Skull, "account_info/tower_of_doom", Stat("account_info/reached", out textTower))).Grow(),
        Row(
            Mode(Glyph.Flame, "account_info/survival",
                Stat("account_info/best_wave", out textSurvivalWave), Stat("account_info/best_score", out textSurvivalScore)),
            Mode(Glyph.Swords, "account_info/arena",
                Stat("account_info/rating", out textArena), Stat("account_info/tier", out textArenaRank))
                .Holding(Icon(out arenaRank, 52).Pin(Anchor.TopRight, Space.M, Space.M))).Grow()).Grow();

    /// <summary>
    /// Two wells stand side by side and take 698 of the card's 760, which leaves 62 for spacing. A
    /// wider well needs a wider card.
    /// </summary>
    private static Node Mode(Glyph glyph, string key, params Node[] stats) =>
        Well([Row(Icon(glyph, 34), Label(key, Styles.Value)), Divider(), .. stats]).Pad(20).Gap(Space.M).Width(349);
}
