/*
 * Shows four craft cards and opens the panel of the one pressed. Craft builds each card, and a
 * press goes to Open, which hides the cards while the craft's panel is up and brings them back
 * once it has closed. OnEnabled needs the nodes that View assigns, among them the lock over the
 * reforge card.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Blacksmith;

/// <summary>The smithy, from which its four crafts are reached.</summary>
[Panel(PanelType.PanelBlacksmith)]
public sealed class PanelBlacksmith : IBasePanel
{
    private Node goTop = null!;
    private Node goReforgeLock = null!;

    public override Node View() => Screen("blacksmith/hub_title", Make<UICurrency>(),
        Grid(4,
            Craft(PanelType.PanelEnhance, "blacksmith/enhance_desc", Palette.Ember),
            Craft(PanelType.PanelPromote, "blacksmith/promote_desc", Palette.Gold),
            Craft(PanelType.PanelRefining, "blacksmith/refine_desc", Palette.Sky),
            Craft(PanelType.PanelReforge, "blacksmith/reforge_desc", Palette.Blood))
            .Gap(Space.L).Pin(Anchor.Bottom, Space.L, Space.L).Grow().As(out goTop));

    protected override Node ScreenBackdrop() => Backdrop(SmithyPanel.Scenery);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        goTop.SetActive(true);
        // Asked on each enabling, so a lock lifted meanwhile is gone when the hub is next enabled.
        goReforgeLock.SetActive(!DataUtility.CanUnlockReforge());
    }

    /// <summary>
    /// The shade, and with it goReforgeLock, is made only in the call for the reforge card; the
    /// others pass null in its place.
    /// </summary>
    private Node Craft(PanelType screen, string description, Color light) => Clickable(out Button _,
        Card(
            Stack(Glow(light.Fade(0.45f), 190), Picture(SmithyLinks.IconOf(screen)).Size(IconSize.Slot)),
            Label(SmithyLinks.KeyOf(screen), Styles.Title).Tint(Palette.Gold).Centered(),
            Label(description, Styles.Note).Centered()).Gap(Space.XS).Pad(Space.L, Space.M),
        screen == PanelType.PanelReforge ? Shade(out goReforgeLock, Icon(Glyph.Lock, IconSize.Large).Pin(Anchor.Top, 0, Space.L)) : null)
        .Named(SmithyLinks.KeyOf(screen)).OnClick(() => Open(screen));

    private void Open(PanelType screen)
    {
        // The lock on the card is only drawn; whether a craft may open is decided here, before the
        // cards are hidden.
        if (!GearActions.CanOpen(screen))
            return;
        goTop.SetActive(false);
        Menus.ShowPanel(screen, hideComplete: () => goTop.SetActive(true));
    }
}
