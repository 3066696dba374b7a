/*
 * Puts Eleanor's units, schedule and scenery into the shared hero event screen and gives it a
 * story page, a path page and a bundle page. The bundle page fills two sale cards whenever it is
 * enabled, looks for a card holding a selectable reward, and mirrors the piece picked there in a
 * large preview. Picks reach the preview through the slot's event, while a completed purchase
 * reruns the whole refresh, so cards, hint and preview are read again from the saved event data.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.LiveEvents.Heroes;

/// <summary>Eleanor's event: the battle-nun as a pilgrim of the dawn, her path and her bundles.</summary>
[Panel(PanelType.PanelEventHero5)]
public sealed class PanelEventHero5 : HeroEventPanel
{
    /// <summary>
    /// These numbers follow the order of the tabs and pages in View, so a page moved there needs
    /// its number changed here.
    /// </summary>
    public const int Hero = 0, Path = 1, Bundles = 2;
    public const string PathSource = "event_hero_5_path";

    public UIEventHeroPath PathView { get; } =
        new(BattlePassType.Hero5, UnitType.Eleanor, 420000, 421000, PathSource);

    protected override UnitType Unit => UnitType.Eleanor;
    protected override int Costume => 420000;
    protected override int Weapon => 421000;
    protected override BaseEventOnlineUserData Schedule => Player.EventOnlineRoamingData.EventHero5;
    protected override int PathPage => Path;
    protected override string Scenery => "gacha/sanctum";

    public override Node View() => Screen("event/eleanor_event", Make<UICurrency>(),
        EventBody([("event/tab_hero", Glyph.User), ("event/hero_path", Glyph.Flag), ("event/tab_bundles", Glyph.Gift)], null,
            HeroPage("event/eleanor_event_story"),
            Make(PathView),
            Make<UIEventHero5Bundle>()));

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var key = PanelType.ToString().ToLowerInvariant();
        // The count is raised and saved just when it is still zero, so later openings that find it
        // above zero write nothing.
        if (Player.AnalyticsRoamingData.GetNumberShowPopupNotSave(key) == 0)
        {
            Player.AnalyticsRoamingData.AddNumberShowPopupNotSave(key);
            Player.AnalyticsRoamingData.SaveData();
        }
    }
}

/// <summary>
/// Eleanor's two bundles, and the relic of the player's choice that the second holds, at full size beside them: a pick in the card shows
/// there at once, and the info button tells about it.
/// </summary>
public sealed class UIEventHero5Bundle : Component, IView
{
    private const float CardHeight = 480;

    private UIFlashSaleItem flashSale1 = null!, flashSale2 = null!;
    private UIEquipmentItemFull equipmentItemFull = null!;
    private UIBaseItem? equipmentSelect;
    private readonly UIClickCurrency clickCurrency = new();
    private Node goPreview = null!, goHint = null!;
    private Label textName = null!;

    private static EventHero5UserData Schedule => BaseRoamingData.Instance.EventOnlineRoamingData.EventHero5;

    public UIFlashSaleItem Card1 => flashSale1;
    public UIFlashSaleItem Card2 => flashSale2;

    /// <summary>The chosen piece that the picture shows, while it shows one.</summary>
    public BaseItem? Preview => goPreview.ActiveSelf ? shown : null;

    /// <summary>
    /// Holds what Show was last given, null included; Preview returns it just while the picture is
    /// active.
    /// </summary>
    private BaseItem? shown;

    public Node View() => Row(Space.M,
        Card(
            Label("event/relic_of_choice", Styles.Heading).Tint(Palette.Gold).Centered(),
            Stack(Glow(Palette.Ember.Fade(0.4f), 260), Make(out equipmentItemFull).PassThrough(),
                IconButton(out Button _, Glyph.Info, 44).Named("PickInfo").With(clickCurrency).Pin(Anchor.TopRight)).Grow(),
            Label(out textName, Styles.Value).Centered(),
            Label("event/relic_of_choice_hint", Styles.Note).Centered().As(out goHint)).Width(250).Height(CardHeight).As(out goPreview),
        Make(out flashSale1).Named("Card1").Width(320).Height(CardHeight),
        Make(out flashSale2).Named("Card2").Width(320).Height(CardHeight)).Centered();

    protected override void OnEnabled()
    {
        // Refresh has to run first, because it finds the slot that the handler is then attached
        // to.
        Refresh();
        if (equipmentSelect == null)
            return;
        // Removing a handler that is not attached does nothing, so taking it off before adding it
        // leaves one subscription however often this runs.
        equipmentSelect.OnSelectItem -= HandleOnSelectItem;
        equipmentSelect.OnSelectItem += HandleOnSelectItem;
    }

    protected override void OnDisabled() => equipmentSelect?.OnSelectItem -= HandleOnSelectItem;

    public void Refresh()
    {
        // Both cards are filled by fixed position, so the table must hold at least two bundles;
        // card 0 is paired with saved bundle 0, and card 1 with saved bundle 1.
        var bundles = BaseData.Instance.ShopData.Hero5Bunder;
        flashSale1.SetData(bundles[0], Schedule.GetBundle(0), HandleOnPurchareComplete, bundles[0].ProductNameId);
        flashSale2.SetData(bundles[1], Schedule.GetBundle(1), HandleOnPurchareComplete, bundles[1].ProductNameId);
        // The first card with a selectable reward wins, and First below cannot fail because it
        // repeats the same test. With no such card, holder and the slot are null, and the preview
        // and hint are hidden.
        var holder = new[] { flashSale1, flashSale2 }.FirstOrDefault(card => card.Rewards.Any(row => row.ChoiceSlot.IsSelectable));
        equipmentSelect = holder?.Rewards.First(row => row.ChoiceSlot.IsSelectable).ChoiceSlot;
        var pick = equipmentSelect?.DataSelect;
        goPreview.SetActive(pick != null);
        // Once the bundle is bought its relic is the player's, and there is nothing more to choose.
        goHint.SetActive(holder is { UserData.IsBuy: false });
        Show(pick);
    }

    private void HandleOnSelectItem(BaseItem item) => Show(item);

    private void HandleOnPurchareComplete() => Refresh();

    /// <summary>
    /// Picture, info button and name are set together so that they describe the same item; null
    /// empties the name.
    /// </summary>
    private void Show(BaseItem? item)
    {
        shown = item;
        equipmentItemFull.SetData(item);
        clickCurrency.SetData(item);
        textName.Text = item?.Name ?? "";
    }
}
