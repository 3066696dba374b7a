/*
 * Presents the running skull banner on the summoning screen. SetData takes a set and a pool, works
 * back from the set to the banner, and reads that banner's counters to tell how many draws remain
 * until each guarantee. It then stores the pieces to list and calls Refresh, which draws the
 * light, the countdown and the list. Refresh relies on the stored set, so SetData has to come
 * first.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Gacha;

/// <summary>The open skull banner: its set, the draws left to each guarantee, its remaining time and the way to its offers.</summary>
public sealed class UIEventGacha : Component, IView
{
    /// <summary>
    /// Indexed by setId - 1, so set 1 takes the first light. There are six, and a set number
    /// outside 1 to 6 would throw, so a new set needs a light here.
    /// </summary>
    private static readonly Color[] SetLights =
        [.. new[] { "#ff3d55", "#ff8a3c", "#72d2ff", "#f2c14e", "#7fa2ff", "#8fd83a" }.Select(Color.Hex)];

    private Image eventBG = null!;
    private RecyclingList<UIEventGachaItem> list = null!;
    private Label textInfo = null!;
    private Label textDesc = null!;
    private UITimeRemain timeRemain = null!;
    private List<BaseEquipmentItemData> datas = [];
    private int setId;

    public Node View() => Card(
        Glow(Color.White, 380).As(out eventBG),
        Column(Space.None,
            Label(out textInfo, Styles.Title).Tint(Palette.Gold).Centered().Pad(Space.L, 0),
            Make(timeRemain = new UITimeRemain(Styles.Note)).Centered()),
        RecyclingList(out list, axis: Axis.Horizontal),
        Label(out textDesc, Styles.Small).Centered(),
        Button(out Button _, "gacha/key_offers", Glyph.Gift).Compact().OnClick(OpenOffers).Holding(Badge(BadgeType.GachaFlashSale)))
        .Gap(Space.S);

    public void SetData(int setId, GachaType gachaType)
    {
        this.setId = setId;
        var banner = DataUtility.GetEventGachaType(DataUtility.GetEventOnlineTypeFromSet(setId));
        // The counters are looked up under the full key, so the pool has a part in which record is
        // read.
        var counters = new GachaKey(TicketType.Skull, banner, gachaType).Record.GachaInsurances;
        // The draws left are the limit minus the draws made without that grade. With a limit of 50
        // and 47 such draws, 3 are shown. At 50 the difference is 0 and Max raises it to 1.
        textInfo.Text = GameLocalize.GetTextTab($"special_{setId}", "gacha");
        // A forced Legendary can leave the Unique counter at its limit: then the next draw is the one.
        textDesc.Text = GameLocalize.GetTextFormat("gacha/event_gacha_decs",
            Math.Max(1, ConfigConstants.LimitGachaInsuranceUnique - counters.NumberRandomNotUnipue),
            Math.Max(1, ConfigConstants.LimitGachaInsuranceLegendary - counters.NumberRandomNotLegendary));
        var set = BaseData.Instance.AccessoryData.GetEquipmentSetData(setId);
        // Weapons keep the order of the set, while the other pieces are sorted by type into a new
        // list.
        datas = gachaType == GachaType.Weapon ? set.Weapons : [.. set.Equipments.OrderBy(piece => piece.EquipmentType)];
        Refresh();
    }

    /// <summary>
    /// Redraws the light, the time and the list from stored values. The guarantee text is not
    /// updated here, so new draws need another SetData.
    /// </summary>
    public void Refresh()
    {
        eventBG.Color = SetLights[setId - 1].Fade(0.35f);
        var record = BaseRoamingData.Instance.EventOnlineRoamingData.GetEventData(DataUtility.GetEventOnlineTypeFromSet(setId));
        // Without a record for the banner the countdown gets 0.
        timeRemain.SetTimeEndIn(record?.TimeRemain ?? 0);
        list.Show(datas, (cell, item) => cell.SetData(item));
    }

    private static void OpenOffers()
    {
        GameAnalytics.Instance.ButtonClick(AnalyticsConstants.gacha, AnalyticsConstants.gacha_flash_sale);
        MenuManager.Instance.ShowPanel(PanelType.PanelEventRateUp);
    }
}

/// <summary>One piece of a banner's set.</summary>
public sealed class UIEventGachaItem : Component, IView
{
    private UIEquipmentItemFull equipmentItemFull = null!;
    private Label textName = null!;
    /// <summary>
    /// The click handler reads this field when pressed, so a recycled cell opens the piece it shows
    /// now.
    /// </summary>
    private BaseItem? itemData;

    public Node View() => Clickable(out Button _,
        Well(
            Make(out equipmentItemFull).Size(112).PassThrough(),
            Label(out textName, Styles.Note).Tint(Palette.Parchment).Centered().Height(44)).Pad(Space.S).Centered().Clipped())
        .Width(138).OnClick(() => MenuManager.Instance.ShowInfoItem(itemData, forceShowLocal: true));

    public void SetData(BaseItem item)
    {
        (itemData, textName.Text) = (item, item.Name);
        equipmentItemFull.SetData(item);
    }
}
