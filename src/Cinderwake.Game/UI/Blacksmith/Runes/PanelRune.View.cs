/*
 * Builds the rune screen and redraws it from the panel's state. View makes the equip and fuse
 * areas once, and RefreshWorkbench shows the one that runeTab names, then fills both from
 * accessorySelect, itemSelects and canFuse. The widgets keep no choices of their own: their clicks
 * call back into the panel, which changes the state and refreshes.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Blacksmith.Runes;

public sealed partial class PanelRune
{
    /// <summary>
    /// Rows made whatever the piece; those beyond its own limit are shown as locked.
    /// </summary>
    private const int Sockets = 3;
    private const float CircleSize = 380;

    private readonly UIFlash fxFuse = new("rune_fuse", 70);
    private TabBar tabs = null!;
    private Node goEquip = null!;
    private Node goFuse = null!;
    private UIAnvil anvil = null!;
    private List<UIRuneItem> runeItems = null!;
    private List<UIWorkSlot> itemFuses = null!;
    private UIBaseItem itemResult = null!;
    private Image circle = null!;
    private Node bgFuseActive = null!;
    private Button buttonFuse = null!;

    /// <summary>
    /// The tab labels must keep the order of RuneTabType, because the tab index is cast to that
    /// enum and back.
    /// </summary>
    public override Node View() => Smithy("gear/tab_runes", [ItemType.Coin, ItemType.Gem],
        Plate(Tabs(out tabs, "blacksmith/tab_equip", "blacksmith/tab_fuse", "blacksmith/tab_level_up")).Pad(Space.L, Space.XS),
        Column(Space.S, Make(out anvil), Card(Make(out runeItems, Sockets)).Gap(Space.S).Pad(Space.M).Justify(Align.Center).Grow())
            .Grow().As(out goEquip),
        Card(
            FuseCircle(),
            Label("blacksmith/fuse_desc", Styles.Note).Centered(),
            Actions(PrimaryButton(out buttonFuse, "blacksmith/fuse").Named("ConfirmFuse").MinWidth(260).OnClick(Fuse)))
            .Gap(Space.S).Justify(Align.Center).Grow().As(out goFuse));

    protected override void RefreshWorkbench()
    {
        tabs.Selected = (int)runeTab;
        goEquip.SetActive(runeTab == RuneTabType.Equip);
        goFuse.SetActive(runeTab == RuneTabType.Fuse);

        anvil.SetData(accessorySelect, () => Choose(null));
        // With a limit of 2, sockets 0 and 1 are open and 2 is locked. Without a piece the limit
        // is 0, which locks them all.
        foreach (var (socket, row) in runeItems.Index())
            row.SetData(accessorySelect?.GetRune(socket), socket >= (accessorySelect?.GetNumberRuneLimit() ?? 0), OfferRemoval);

        foreach (var (index, slot) in itemFuses.Index())
            slot.SetData(itemSelects[index], () => EmptyFuseSlot(index));
        itemResult.SetData(FuseResult);
        // The result is only a faint preview until all slots are filled.
        itemResult.Node.Alpha(IsFuseReady ? 1 : 0.45f);
        bgFuseActive.SetActive(IsFuseReady);
        circle.Color = IsFuseReady ? Palette.Gold : Palette.Line;
        // Stays locked during a fusion too, although the slots are still full then.
        buttonFuse.ShowLocked(!IsFuseReady || !canFuse);
    }

    private Node FuseCircle()
    {
        // Slots are made first so that each can be pinned to its own corner. Their order matches
        // itemSelects, which RefreshWorkbench relies on.
        var slots = Make(out itemFuses, FuseSlots);
        return Stack(
            Glow(Palette.Of(GradeType.Unique).Fade(0.7f), CircleSize + Space.XL).As(out bgFuseActive),
            Icon("icons/smithy#rune_triangle", CircleSize).As(out circle),
            Icon("icons/smithy#rune_ring", CircleSize).Tint(Palette.Brass).With(new Spin(6)),
            Make(itemResult = new UIBaseItem { CanShowBackground = false }).Size(IconSize.Slot).PassThrough(),
            slots[0].Pin(Anchor.Top),
            slots[1].Pin(Anchor.BottomLeft, 19, 72),
            slots[2].Pin(Anchor.BottomRight, 19, 72),
            Make(fxFuse)).Size(CircleSize);
    }
}
