/*
 * Shows one skull banner as a tab with a weapon and an equipment tab beneath it. PanelGacha sets
 * Banner and then calls Refresh with its current key. Clicks only report the choice through
 * onChoose, and the selection shown changes when the panel refreshes the slot in turn.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Gacha;

/// <summary>The tab of one skull banner, which unfolds into its two pools.</summary>
public sealed class UIBannerTabs(Action<EventGachaType, GachaType?> onChoose) : Component, IView
{
    private TabButton buttonKey = null!;
    private TabButton buttonWeapon = null!;
    private TabButton buttonEquipment = null!;
    private Node pools = null!;

    public EventGachaType Banner { get; set; } = EventGachaType.None;

    /// <summary>
    /// The handlers read Banner at the click, so a slot can be given another banner without
    /// rebuilding its view. A null pool leaves the choice of pool to the panel.
    /// </summary>
    public Node View() => Column(Space.XS,
        ShopViews.PictureTab(out buttonKey, null, TicketType.Skull.Item().Icon).Named("Banner").OnClick(() => onChoose(Banner, null))
            .Holding(Badge(BadgeType.GachaFlashSale)),
        Column(Space.XS,
            ShopViews.SubTab(out buttonWeapon, "gacha/weapons").OnClick(() => onChoose(Banner, GachaType.Weapon)),
            ShopViews.SubTab(out buttonEquipment, "gacha/equipment").OnClick(() => onChoose(Banner, GachaType.NotWeapon)))
            .Pad(new Insets(Space.L, 0, 0, 0)).As(out pools));

    public void Refresh(GachaKey shown, bool isBannerOpen)
    {
        Node.SetActive(Banner != EventGachaType.None);
        // An empty slot stops here, before its set is looked up.
        if (Banner == EventGachaType.None)
            return;
        buttonKey.Text = GameLocalize.GetTextTab($"special_{DataUtility.GetSetId(Banner)}", "gacha");
        buttonKey.IsSelected = shown.Ticket == TicketType.Skull && shown.Banner == Banner;
        pools.SetActive(buttonKey.IsSelected && isBannerOpen);
        buttonWeapon.IsSelected = shown.Pool == GachaType.Weapon;
        buttonEquipment.IsSelected = shown.Pool == GachaType.NotWeapon;
    }
}
