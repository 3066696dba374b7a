/*
 * Builds the skill screen's node tree and fills the fields that the panel's logic writes to. View
 * hands the widgets out through out parameters, so those fields are null until it has run. The
 * hero row and skill list stand in one column, the details and battle sockets in the other, and
 * the slot chooser is held by the screen as a whole. Refresh and the methods it calls set contents
 * and visibility later.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Skills;

public sealed partial class PanelUpgradeSkill
{
    /// <summary>
    /// A fixed number of heads: with four unlocked heroes, the last two places get UnitType.None
    /// and show as still to come.
    /// </summary>
    private const int HeroPlaces = 6;
    private const float DetailIconSize = IconSize.Huge;

    private List<UIHeroIcon> heros = null!;
    private TabBar tabs = null!;
    private ScrollView scrollRect = null!;
    private ViewList<UIUpgradeSkillItem> skillItems = null!;
    private Node goRoll = null!;
    private Image background = null!;
    private Image backgroundPassive = null!;
    private Image icon = null!;
    private Label textName = null!;
    private Label textLevel = null!;
    private ViewList<UISkillTypeTag> textSkillTypes = null!;
    private Label textCurrentLevel = null!;
    private Label textNextLevel = null!;
    private Node goNextLevel = null!;
    private Label textLock = null!;
    private Node goLock = null!;
    private UIQuantityResource quantityResource = null!;
    private Button buttonSwitch = null!;
    private Button buttonUpgrade = null!;
    /// <summary>
    /// Created here rather than through an out parameter, since Make is given this instance and
    /// Celebrate plays it.
    /// </summary>
    private readonly UIFlash fxUpgrade = new("celebrate");
    private List<UISkillEquip> skillEquips = null!;
    private UISelectSlotSkill selectSlotSkill = null!;

    public override Node View() => Screen("hero/skills", Make<UICurrency>(),
        Row(Space.L,
            Column(Row(Space.S, Make(out heros, HeroPlaces)).Centered(), SkillList().Grow()).Width(450),
            Column(Details().Grow(), Loadout()).Grow()))
        .Holding(Make(out selectSlotSkill));

    /// <summary>
    /// The goRoll arrow is a hint, not a button: OnCreated flips it vertically once the list is
    /// scrolled to 90% or further.
    /// </summary>
    private Node SkillList() => Card(
        Tabs(out tabs, "hero/active", "hero/passive"),
        Scroll(Column(Space.XS).Listing(out skillItems)).As(out scrollRect),
        Icon(Glyph.Down, IconSize.Tiny).As(out goRoll)).Gap(Space.XS).Pad(new Insets(Space.M, Space.M, Space.M, Space.S));

    /// <summary>
    /// The lock text and the price with its button can share the last row, because ShowActions does
    /// not show both: a locked skill offers no upgrade.
    /// </summary>
    private Node Details() => Card(
        Stack(
            Background(out background).Alpha(0.55f),
            Row(Space.L,
                Stack(
                    Glow(Palette.Ember.Fade(0.7f), 260),
                    Icon(out backgroundPassive, DetailIconSize),
                    Icon(out icon, DetailIconSize),
                    Make(fxUpgrade)),
                Column(Space.S,
                    Label(out textName, Styles.Title).Outlined(),
                    Label(out textLevel, Styles.Heading).Outlined(),
                    Row(Space.S).Listing(out textSkillTypes)).Justify(Align.Center).Grow()).Pad(Space.L, 0)).Height(180).Clipped(),
        Row(
            // A long description gives way to its box, shrinking rather than running over the edge.
            Well(Label("hero/current_level", Styles.Note), Label(out textCurrentLevel).TopAligned().Grow()).Grow(),
            Well(Label("hero/next_level", Styles.Note).Tint(Palette.Good), Label(out textNextLevel).TopAligned().Grow())
                .Grow().As(out goNextLevel)).Grow(),
        Row(
            Button(out buttonSwitch, "hero/switch", Glyph.Swap),
            Spacer(),
            Row(Space.S, Icon(Glyph.Lock), Label(out textLock).OneLine().Tint(Palette.Gold)).As(out goLock),
            Make(out quantityResource),
            PrimaryButton(out buttonUpgrade, "hero/upgrade", Glyph.ArrowUp)).AlignChildren(Align.Center).Height(ButtonHeight));

    /// <summary>
    /// One socket for each battle slot, in order, because Refresh uses a socket's index to read the
    /// hero's SkillSelects.
    /// </summary>
    private Node Loadout() => Plate(
        Column(Space.None, Label("hero/battle_skills", Styles.Heading), Label("hero/battle_skills_hint", Styles.Note))
            .Justify(Align.Center).Grow(),
        Row(Make(out skillEquips, ConfigConstants.MaxSkillActiveSelected))).Across().Pad(Space.L, Space.M);
}
