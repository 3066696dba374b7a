/*
 * Builds the tree of the details view and captures the controls that Refresh and Draw later write
 * to. View stacks a header, a main stat row, a scrolling well of sections and whatever Footer
 * returns. The fields are filled through out parameters while View runs, so a piece can be shown
 * only after that.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear.Details;

public abstract partial class UIBaseItemDetails
{
    protected Label textMainStat = null!;
    /// <summary>
    /// Refresh hides both arrows before it calls Draw, so an override only has to show the one that
    /// applies.
    /// </summary>
    protected Node imageUp = null!;
    protected Node imageDown = null!;
    private Image background = null!;
    private Image iconMainStat = null!;
    private UIBaseItem uIBaseItem = null!;
    private Label textName = null!;
    private Label textGrade = null!;
    private Label textLevel = null!;
    private Label textMainStatKey = null!;
    private StarRow stars = null!;
    private ScrollView scroll = null!;
    private UITextSubStats textSubStats = null!;
    private UISetBonuses textSets = null!;
    private ViewList<UIEquipmentRune> runes = null!;
    private Node goSubStats = null!;
    private Node goNoBonuses = null!;
    private Node goTextSet = null!;
    private Node goTextRunes = null!;

    /// <summary>
    /// Footer is called while the tree is being built, so an override may create controls but can't
    /// count on a piece being set.
    /// </summary>
    public Node View() => Column(Space.S,
        Row(
            Stack(Glow(Color.White, 190).As(out background), Make(out uIBaseItem).Size(108).PassThrough()),
            Column(Space.XS,
                Label(out textName, Styles.Title).Pad(new Insets(0, 0, Space.XL, 0)),
                Label(out textGrade).OneLine(),
                Row(Label(out textLevel, Styles.Value), Stars(out stars, ConfigConstants.LimitPromote, IconSize.Tiny)))
                .Justify(Align.Center).Grow()),
        ListRow(
            Icon(out iconMainStat, 34),
            Label(out textMainStatKey).Grow(),
            Label(out textMainStat, Styles.Title).Tint(Palette.Gold),
            Icon(Glyph.ArrowUp).Tint(Palette.Good).Named("Better").As(out imageUp),
            Icon(Glyph.ArrowDown).Tint(Palette.Bad).Named("Worse").As(out imageDown)).Gap(Space.S).MinHeight(52),
        Well(Scroll(
            Label("gear/no_bonuses", Styles.Note).Centered().Pad(Space.M).As(out goNoBonuses),
            Section("gear/sub_stats", Make(out textSubStats)).As(out goSubStats),
            Section("gear/set_bonus", Make(out textSets)).As(out goTextSet),
            Section("gear/tab_runes", Column(Space.XS).Listing(out runes)).As(out goTextRunes)).As(out scroll))
            .Pad(new Insets(Space.M, Space.XS, Space.XS, Space.XS)).Grow(),
        Footer()).Grow();

    protected virtual Node? Footer() => null;

    /// <summary>
    /// The returned column holds heading and lines together, so switching off the node captured
    /// from it hides both.
    /// </summary>
    private static Node Section(string key, Node lines) =>
        Column(Space.XS, Row(Label(key, Styles.Note).OneLine(), Divider().Grow()), lines);
}
