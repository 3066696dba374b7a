/*
 * Runs the exchange of candles for nine chained rewards and a grand one. ExchangeRewards, the ids
 * already taken, decides what is claimed, open or locked, and CanBuyItem derives the order of the
 * chains from it. A click goes from a row's Tap or from BuyLast to Exchange, which checks and
 * asks, then to Confirm, which pays, grants, records and redraws. An entry's Id doubles as its
 * position in Entries, so the table must list its entries in the order of their ids, from 0 to 9.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.LiveEvents.Halloween;

/// <summary>
/// The exchange of lantern pumpkins: three chains of three rewards, each opened by the one before, and the grand reward of the player's choice
/// once the three chains are done.
/// </summary>
public sealed class UIHallowwenExchangeReward : Component, IView
{
    /// <summary>
    /// Both the number of chained rows, 0 to 8, and the position of the grand reward after them.
    /// </summary>
    public const int idLastItem = 9;
    public const int DefaultChoice = 750003;
    /// <summary>
    /// Also serves as the length of a chain: chain 1 holds rows 1 * 3 to 1 * 3 + 2, so 3, 4 and 5.
    /// </summary>
    private const int Chains = 3;

    private List<UIHalloweenExchangeRewardItem> items = null!;
    private Label textName = null!;
    private UIBaseItem baseItemLast = null!;
    private UIEquipmentItemFull equipmentItemFull = null!;
    private Image preview = null!;
    private CostButton buttonBuy = null!;
    private Node goLockBuy = null!, goClaimedLast = null!;
    /// <summary>
    /// The piece chosen for the grand reward, read back from the saved selection by each Refresh;
    /// null until the first.
    /// </summary>
    private BaseItem? dataSelect;

    private static HalloweenRoamingData Progress => BaseRoamingData.Instance.Halloween;
    private static List<ExchangeRewardData> Entries => BaseData.Instance.HalloweenData.ExchangeRewards;
    private static string Source => AnalyticsConstants.halloween_exchange_reward;

    public BaseItem? DataSelect => dataSelect;
    public IReadOnlyList<UIHalloweenExchangeRewardItem> Rows => items;

    public Node View()
    {
        var rows = Make(out items, idLastItem);
        return Row(Space.L,
            Card([Label("event/halloween_exchange_desc", Styles.Small),
                .. Enumerable.Range(0, Chains).Select(chain => Row(Space.XS,
                    rows[chain * Chains], Icon(Glyph.ArrowRight, IconSize.Tiny).Tint(Palette.Muted),
                    rows[chain * Chains + 1], Icon(Glyph.ArrowRight, IconSize.Tiny).Tint(Palette.Muted),
                    rows[chain * Chains + 2]).Centered())]).Grow(),
            Card(
                Label("event/halloween_grand_reward", Styles.Heading).Tint(Palette.Gold).Centered(),
                Label(out textName, Styles.Value).Centered(),
                Stack(Glow(Palette.Ember.Fade(0.4f), 220), Rays(Palette.Gold.Fade(0.25f), 220), Icon(out preview, 140), Make(out equipmentItemFull).Size(150)).Grow(),
                Row(Space.S, Make(out baseItemLast).Size(64), Label("event/halloween_choose", Styles.Note).Grow()),
                Stack(PriceButton(out buttonBuy, "event/exchange", primary: true).Named("ExchangeGrand").OnClick(BuyLast),
                    Icon(Glyph.Lock, IconSize.Tiny).Pin(Anchor.Left, Space.M).PassThrough().As(out goLockBuy),
                    Shade(out goClaimedLast, Label("event/exchanged", Styles.Tag)).Tint(Palette.Ink).Fill()))
                .Width(330));
    }

    /// <summary>
    /// Refresh rereads the saved selection, so a new choice must be stored by the time this event
    /// is raised.
    /// </summary>
    protected override void OnCreated() => baseItemLast.OnSelectItem += _ => Refresh();

    protected override void OnEnabled() => Refresh();

    /// <summary>Entries 0, 3 and 6 begin the chains; the grand reward needs the end of each.</summary>
    public static bool CanBuyItem(int index) => index switch
    {
        idLastItem => new[] { 2, 5, 8 }.All(Progress.ExchangeRewards.Contains),
        _ when index % Chains == 0 => true,
        _ => Progress.ExchangeRewards.Contains(index - 1),
    };

    public void Refresh()
    {
        // With only entry 0 taken, rows 0, 1, 3 and 6 pass CanBuyItem: row 1 through its
        // predecessor, the others because they begin a chain.
        foreach (var (index, row) in items.Index())
            row.SetData(Entries[index], CanBuyItem(index), Exchange);

        dataSelect = DataUtility.GetItemSelect(Source);
        // With nothing chosen yet, the default is stored as well as shown. Its key uses the same
        // source and zeros that baseItemLast is given below, so both refer to one selection.
        if (dataSelect == null)
        {
            dataSelect = new BaseItem(DefaultChoice, 1, ItemType.Equipment);
            BaseRoamingData.Instance.ItemSelectRoamingData.SetItem(DataUtility.GetKeyItemSelect(Source, 0, 0), dataSelect);
        }
        textName.Text = dataSelect.Name;
        equipmentItemFull.SetData(dataSelect);
        preview.Sprite = dataSelect.Icon;
        var last = Entries[idLastItem];
        baseItemLast.SetData(last.ItemReward, null, 0, Source, 0, 0);
        goLockBuy.SetActive(!CanBuyItem(idLastItem));
        var exchanged = Progress.ExchangeRewards.Contains(idLastItem);
        // Only a finished exchange disables the button. While the chains are incomplete it stays
        // clickable under its lock, so that BuyLast can tell the player why.
        buttonBuy.Interactable = !exchanged;
        goClaimedLast.SetActive(exchanged);
        buttonBuy.SetPrice(last.ItemSpent.Icon, $"{last.ItemSpent.Quantity}");
    }

    private void BuyLast()
    {
        if (CanBuyItem(idLastItem))
            Exchange(idLastItem);
        else
            NotificationManager.InstanceOrNull?.SetData(GameLocalize.UnlockPreviousReward);
    }

    /// <summary>
    /// Only checks and asks; nothing is spent until the player agrees and Confirm runs. An id
    /// already taken or not yet reached ends here silently.
    /// </summary>
    public void Exchange(int id)
    {
        if (Progress.ExchangeRewards.Contains(id) || !CanBuyItem(id))
            return;
        var entry = Entries[id];
        if (!DataUtility.CanSpentDataShowPopup(entry.ItemSpent))
            return;
        MenuManager.Instance.ShowPopupYesNo("",
            GameLocalize.GetTextTabFormat("noti_halloween_exchange_reward", "event", entry.ItemSpent.Quantity), () => Confirm(id));
    }

    /// <summary>Pays for an entry and grants it, the chosen piece for the grand reward.</summary>
    public void Confirm(int id)
    {
        var entry = Entries[id];
        // Checked again because the player's answer comes later than the checks in Exchange: a
        // second confirmation of the same entry stops here instead of paying twice.
        if (Progress.ExchangeRewards.Contains(id) || !DataUtility.CanSpentData(entry.ItemSpent))
            return;
        DataUtility.AddSpentData(entry.ItemSpent, Source);
        // The grand reward pays the chosen piece, not entry 9's own item. The saved selection is
        // used when no Refresh has set dataSelect yet.
        var reward = id == idLastItem ? dataSelect ?? DataUtility.GetItemSelect(Source) : entry.ItemReward;
        DataUtility.AddData(reward, Source, showPopup: true);
        // Must be recorded before Refresh, which opens the next row from ExchangeRewards: taking
        // entry 3 opens row 4.
        Progress.ClaimExchangeReward(id);
        Refresh();
        EventID.RefreshBadge.Post();
    }
}

/// <summary>An entry of the Halloween exchange: its reward, its price in candles, and whether the chain has reached it.</summary>
public sealed class UIHalloweenExchangeRewardItem : Component, IView
{
    private Image icon = null!;
    private Button clickCurrency = null!;
    private Label textQuantity = null!;
    private Node goClaimed = null!, goUnlock = null!, goLockClaimed = null!, goLockBuy = null!;
    private CostButton buttonBuy = null!;
    private Action<int>? onClick;

    public ExchangeRewardData Data { get; private set; } = null!;
    public bool IsOpen { get; private set; }

    /// <summary>
    /// The locked cover fills the row and leads to Tap just as the price button does, so a click on
    /// a locked row brings a notice.
    /// </summary>
    public Node View() => Well(
            Clickable(out clickCurrency, Stack(Glow(Palette.Gold.Fade(0.25f), 70).As(out goUnlock), Icon(out icon, 52).Centered()).Size(60))
                .OnClick(() => MenuManager.Instance.ShowInfoItem(Data.ItemReward)).Centered(),
            Label(out textQuantity, Styles.Value).Centered(),
            Stack(
                PriceButton(out buttonBuy).Compact().OnClick(Tap),
                Shade(out goClaimed, Row(Space.XS, Icon(Glyph.Check, IconSize.Tiny).Tint(Palette.Good), Label("event/exchanged", Styles.Tag))
                    .Centered()).Fill()).Height(CompactHeight))
        .Gap(Space.XS).Pad(Space.S).Width(150).Holding(
            Shade(out goLockClaimed).Hidden(),
            Clickable(out Button _, Scrim(Palette.Dim.Fade(0.55f)), Icon(Glyph.Lock, IconSize.Small).Pin(Anchor.TopRight, Space.S, Space.S)).Named("Locked").Fill()
                .As(out goLockBuy).OnClick(Tap));

    /// <summary>
    /// Keeps the entry and its open state for later, since Tap and the info button read them when
    /// clicked. Data is null until this has run, so it must come before the first click.
    /// </summary>
    public void SetData(ExchangeRewardData entry, bool canBuyItem, Action<int> click)
    {
        (Data, IsOpen, onClick) = (entry, canBuyItem, click);
        var reward = entry.ItemReward;
        icon.Sprite = reward.IconDetail ?? reward.Icon;
        // Set on every call, so a row that held a reforging stone returns to full size with
        // another reward.
        icon.Node.LocalScale = new(reward.ItemType == ItemType.ReforgingStone ? 0.9f : 1);
        textQuantity.Text = DataUtility.GetFormatCurrencyShort3(reward.Quantity);
        buttonBuy.SetPrice(entry.ItemSpent.Icon, $"{entry.ItemSpent.Quantity}");
        // A taken row swaps its price button for the claimed cover and keeps its glow; a row that
        // can be bought shows price and glow; one not yet reached gets the lock.
        var exchanged = BaseRoamingData.Instance.Halloween.ExchangeRewards.Contains(entry.Id);
        goClaimed.SetActive(exchanged);
        goUnlock.SetActive(exchanged || canBuyItem);
        buttonBuy.Node.SetActive(!exchanged);
        goLockBuy.SetActive(!canBuyItem);
    }

    private void Tap()
    {
        if (!IsOpen)
            NotificationManager.InstanceOrNull?.SetData(GameLocalize.UnlockPreviousReward);
        else
            onClick?.Invoke(Data.Id);
    }
}
