/*
 * Lays out the wardrobe and fills the fields that the panel's logic writes to; those given as out
 * parameters are null until View has run. The hero list, the preview with its titles, and the card
 * with tabs, skin strip and footer stand side by side in one row. Refresh later sets the texts and
 * bonuses and decides what is visible.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Skins;

public sealed partial class PanelSkin
{
    private UIHeros heros = null!;
    private UISkins skins = null!;
    private UIHeroShowcase hero = null!;
    private readonly UIFlash effect = new("celebrate");
    private TabBar tabs = null!;
    private Label textName = null!;
    private Label textShow = null!;
    private ViewList<UIStatItem> statItems = null!;
    private Node goNoBonus = null!;
    private Button buttonEquiped = null!;
    private Button buttonIAP = null!;

    public override Node View() => Screen("skin/title", Make<UICurrency>(),
        Row(
            Make(out heros),
            Column(Space.None,
                Label(out textName, Styles.Display with { Size = 28 }),
                Label(out textShow, Styles.Note).Centered().Outlined(),
                Spacer(),
                Stack(Make(out hero).Holding(Make(effect))).Height(410).Pad(new Insets(0, 0, Space.XL, Space.M))).Grow(),
            Card(Tabs(out tabs, "skin/costume", "skin/weapon"), Make(out skins), Footer()).Gap(Space.S).Width(680)));

    /// <summary>
    /// Both buttons are built, but RefreshButtons shows one at a time: the first for an owned skin,
    /// the second for one still to get.
    /// </summary>
    private Node Footer() => Row(Space.L,
        Well(
            Label("skin/bonus", Styles.Note).Tint(Palette.Gold),
            Column(Space.None).Listing(out statItems),
            Label("skin/no_bonus", Styles.Note).As(out goNoBonus)).Gap(Space.XS).Pad(Space.M, Space.S).Grow(),
        PrimaryButton(out buttonEquiped, glyph: Glyph.Check).Named("Equip").Width(230),
        PrimaryButton(out buttonIAP, glyph: Glyph.Shop).Named("Get").Width(230)).Height(116);
}
