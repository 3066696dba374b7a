/*
 * Lays out the gear screen: the hero's stand on the left, and a card with tabs, grid and footer on
 * the right. View assigns the controls that the rest of the class fills and switches, so it must
 * run before them. The sell list lies hidden in the middle of the stand until a footer button
 * opens it.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear;

public sealed partial class PanelGear
{
    /// <summary>The width of a card that holds the inventory grid.</summary>
    public const float BagWidth = 584;

    private UIGearStand stand = null!;
    private PopupSellAll sellAll = null!;
    private TabBar tabs = null!;
    private UIInventory inventory = null!;
    private UISlotInventory slotInventory = null!;
    private UISortItem sortItem = null!;
    private Node goEquipButtons = null!;
    private Button buttonAutoSell = null!;
    private Button buttonAutoSmelt = null!;

    /// <summary>
    /// The tabs must stand in the same order as TabContents: the third one, materials, has index 2
    /// and loads Comsumable. Corner and Centrepiece are set in the initializer, so that they are
    /// there when the stand's View places them.
    /// </summary>
    public override Node View() => Screen("gear/screen_title", Make<UICurrency>(),
        Row(Space.L,
            Make(stand = new UIGearStand { Corner = DetailsButton(), Centrepiece = Make(out sellAll).Fill().Hidden() }).Grow(),
            Card(
                Tabs(out tabs, "gear/tab_gear", "gear/tab_runes", "gear/tab_materials", "gear/tab_costume"),
                Make(out inventory),
                Footer()).Width(BagWidth).Pad(new Insets(Space.L, Space.M, Space.L - Space.XS, Space.L))));

    private Node DetailsButton() => FeatureButton(out _, SpriteOf(Glyph.Scroll), "gear/hero_details", IconSize.Medium)
        .Set<Button>(button => button.Icon!.Color = Palette.Gold).OnClick(ShowHeroDetails);

    /// <summary>
    /// RefreshButtonAutoEquip shows just one of three parts here: the row with filter, sell, smelt
    /// and equip, or else one of the two automatic buttons.
    /// </summary>
    private Node Footer() => Row(Space.XS,
        Make(out slotInventory),
        GlyphButton(out _, Glyph.Plus, 32).Named("AddSlot").OnClick(() => DataUtility.ShowPopupFullSlotInventory()),
        Spacer(),
        Row(Space.S,
            Make(out sortItem),
            Button(out Button _, "gear/sell").Compact().MinWidth(84).OnClick(() => OpenSellList(isSell: true)),
            Button(out Button _, "gear/smelt").Compact().MinWidth(84).OnClick(() => OpenSellList(isSell: false)),
            PrimaryButton(out Button _, "gear/auto_equip").Compact().MinWidth(132).OnClick(AutoEquip)).As(out goEquipButtons),
        Button(out buttonAutoSell, "gear/auto_sell").Compact().OnClick(AutoSellOrSmelt),
        Button(out buttonAutoSmelt, "gear/auto_smelt").Compact().OnClick(AutoSellOrSmelt));
}
