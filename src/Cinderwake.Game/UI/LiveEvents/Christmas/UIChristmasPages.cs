/*
 * Fills the three pages of the Christmas screen, which keep only view state: progress is read from
 * the Christmas roaming data, rewards and prices from the Christmas tables. A page redraws from
 * those when it is enabled and again after a claim, so a handler changes the stored progress first
 * and then calls Refresh. The bundle page stacks its tabs and shows one by position, while each
 * tab binds offers to cards by bundle number. In the exchange a row's click goes to Exchange,
 * which either refuses with a notice or opens a popup that leads to Confirm, where payment and
 * reward happen.
 */
using Cinderwake.Game.UI.LiveEvents.Cards;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.LiveEvents.Christmas;

/// <summary>Fourteen days of gifts, each claimed by itself; a day that passed unclaimed stays there to claim.</summary>
public sealed class UIChristmasLogin : Component, IView
{
    /// <summary>
    /// Days are counted from 0 to 13 throughout. This number sizes the grid, two rows of seven, and
    /// bounds the scans for claimable days; the gift table may be shorter, and Refresh then gives
    /// the extra days an empty list.
    /// </summary>
    public const int NumerDayLogin = 14;

    private Button buttonClaim = null!;
    private Node goLockClaim = null!;
    private UITimeRemain timeRemainLock = null!, timeRemain = null!;
    private Label textClaimAll = null!;
    private Node textOver = null!;
    private List<UIEventLoginDay> days = null!;

    private static ChristmasRoamingData Progress => BaseRoamingData.Instance.Christmas;
    private static EventChristmasUserData Schedule => BaseRoamingData.Instance.EventOnlineRoamingData.EventChristmas;
    private static List<ListBaseItem> Logins => BaseData.Instance.ChristmasData.Logins;

    public IReadOnlyList<UIEventLoginDay> Rows => days;

    /// <summary>
    /// The claim button and its cover share one Stack, and Refresh hides both through the button's
    /// parent, so moving the button to another container changes what disappears when the event
    /// ends.
    /// </summary>
    public Node View() => Card(
        Row(Label("event/christmas_login", Styles.Heading).Grow(), Make(timeRemain = new UITimeRemain(Styles.Tag))),
        Grid(7, Make(out days, NumerDayLogin)).Gap(Space.S).Centered().Grow(),
        Row(Spacer(),
            Stack(PrimaryButton(out buttonClaim, null, Glyph.Gift).Named("ClaimLogin").OnClick(ClaimAll)
                    .Holding(Label(out textClaimAll, "event/claim_all", Styles.Caption).Tint(Palette.OnEmber).Centered().PassThrough()),
                Cover(out goLockClaim, Make(timeRemainLock = new UITimeRemain(Styles.Tag)).Centered()).Tint(Palette.Ink.Fade(0.85f)).Fill())
                .Width(240),
            Spacer()),
        // Once the days of gifts are over the claim button goes, and the days left unclaimed would stand unexplained.
        Label("event/christmas_login_over", Styles.Note).Centered().Hidden().As(out textOver));

    // Left open over midnight, the page offers the new day's gift and counts down to the next.
    protected override void OnCreated() => this.Listen(EventID.NewDay, Refresh);

    protected override void OnEnabled()
    {
        // The three pages number themselves as the panel's SetData does, tens for the page and
        // units for the sub-tab: 0 here, 10 or 11 for the bundles, 20 or 21 for the exchange.
        Progress.ShowFirstNoti(0);
        Refresh();
        EventID.RefreshBadge.Post();
    }

    private bool AnyClaimable => Enumerable.Range(0, NumerDayLogin).Any(Progress.CanClaimLogin);

    public void Refresh()
    {
        // Comes before the reads below, so that the days are drawn from refreshed progress.
        Progress.RefreshData();
        timeRemainLock.SetTimeClaimIn(GameSetup.Clock.TimeRemainOfDaySeconds);
        foreach (var (index, day) in days.Index())
        {
            var canClaim = Progress.CanClaimLogin(index);
            var claimed = Progress.GetClaimLogin(index).Value;
            // A claimed day is passed on as not due even if canClaim is true, and ClaimDay
            // receives the same zero-based index given here.
            day.SetData(index, index < Logins.Count ? Logins[index].Items : [], canClaim, claimed, !claimed && canClaim, ClaimDay);
        }
        // Two conditions drive the rest. With nothing to claim during the event, the cover and its
        // countdown to the end of the day replace the button's caption and icon. Once ended, the
        // whole stack gives way to the closing note, whatever is still claimable.
        var nothing = !AnyClaimable;
        var ended = Schedule.IsEndEvent;
        goLockClaim.SetActive(nothing);
        timeRemain.Node.SetActive(!ended);
        timeRemain.SetTimeEndIn(Math.Max(0, Schedule.TimeEndEventRemain));
        buttonClaim.Node.Parent!.SetActive(!ended);
        textOver.SetActive(ended);
        timeRemainLock.Node.SetActive(nothing && !ended);
        textClaimAll.Node.SetActive(!nothing);
        buttonClaim.Icon!.Node.SetActive(!nothing);
    }

    public void ClaimDay(int day)
    {
        // Checked again at the click, because the day may have been claimed since the row was
        // drawn.
        if (!Progress.CanClaimLogin(day))
            return;
        Progress.ClaimLogin(day);
        DataUtility.AddData(Logins[day].Items, AnalyticsConstants.christmas_login, showPopup: true);
        EventID.RefreshBadge.Post();
        Refresh();
    }

    public void ClaimAll()
    {
        // Made a list before anything is claimed, since a lazy query would ask CanClaimLogin again
        // at each enumeration, after the claims below have begun.
        var due = Enumerable.Range(0, NumerDayLogin).Where(Progress.CanClaimLogin).ToList();
        if (due.Count == 0)
            return;
        // Merges the gifts of the due days into one grant: days 0, 2 and 5 give a single AddData
        // call. The items are cloned so that the merge works on copies and not on the table's own
        // entries.
        var rewards = DataUtility.CombineBaseItem(due.Where(day => day < Logins.Count).SelectMany(day => Logins[day].Items.Select(item => item.Clone())));
        due.ForEach(Progress.ClaimLogin);
        DataUtility.AddData(rewards, AnalyticsConstants.christmas_login, showPopup: true);
        Refresh();
        EventID.RefreshBadge.Post();
    }
}

/// <summary>The bundles: a costume with bells for each hero, then the gift boxes; after three weeks, a note that they are over.</summary>
public sealed class UIChristmasBundle : Component, IView
{
    /// <summary>
    /// Filled by Kept while View runs, in argument order: 0 the costumes, 1 the gift boxes, 2 the
    /// note that they are over. Reordering the calls in View changes what each index shows.
    /// </summary>
    private readonly List<Node> tabs = [];
    private UITimeRemain timeRemain = null!;
    private int index;

    public int Index => index;

    public Node View() => Column(Space.S,
        Row(Space.XS, Spacer(), Icon(Glyph.Hourglass, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Tag))),
        Stack(Kept(Make<UIChristmasBundleTab1>()), Kept(Make<UIChristmasBundleTab2>()),
            Kept(Card(EmptyNote("event/christmas_bundles_over", Glyph.Gift)))).Grow());

    protected override void OnEnabled()
    {
        Redraw();
        EventID.RefreshBadge.Post();
    }

    public void SetIndex(int value)
    {
        // View must have run first: with no tabs the upper bound would be -1 and Math.Clamp
        // throws. Values past the end land on the last tab, so 7 becomes 2, the closing note,
        // which the panel asks for once the event has ended.
        index = Math.Clamp(value, 0, tabs.Count - 1);
        BaseRoamingData.Instance.Christmas.ShowFirstNoti(index == 0 ? 10 : 11);
        Redraw();
    }

    private void Redraw()
    {
        timeRemain.SetTimeEndIn(Math.Max(0, BaseRoamingData.Instance.EventOnlineRoamingData.EventChristmas.TimeEndEventRemain));
        foreach (var (position, tab) in tabs.Index())
            tab.SetActive(position == index);
    }

    /// <summary>
    /// Registers the node under the next position and returns it stretched, so that the stacked
    /// tabs cover the same area.
    /// </summary>
    private Node Kept(Node tab)
    {
        tabs.Add(tab);
        return tab.Fill();
    }
}

/// <summary>Binds the Christmas offers to their cards.</summary>
public abstract class ChristmasBundleTab : Component, IView
{
    public abstract Node View();

    /// <summary>
    /// Pairs a card with its bundle number, which Refresh uses for both the offer table and the
    /// player's progress, so the two must keep the same order.
    /// </summary>
    protected abstract IEnumerable<(UIFlashSaleItem Card, int Bundle)> Cards { get; }

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        var progress = BaseRoamingData.Instance.Christmas;
        progress.RefreshData();
        var table = BaseData.Instance.ChristmasData.Bundles;
        // Refresh hands itself over as the card's callback, so a completed purchase redraws all
        // the cards of the tab, not just the one that was bought.
        foreach (var (card, bundle) in Cards)
            card.SetData(table[bundle], progress.GetBundle(bundle), Refresh, table[bundle].ProductNameId);
    }
}

/// <summary>A winter costume for each of four heroes, with bells.</summary>
public sealed class UIChristmasBundleTab1 : ChristmasBundleTab
{
    /// <summary>
    /// The costumes take bundles 0 to 3, a card's position being its bundle number. The other tab
    /// starts at 4, so a change here has to be matched there.
    /// </summary>
    private const int Costumes = 4;
    private List<UIFlashSaleItem> flashSales = null!;

    protected override IEnumerable<(UIFlashSaleItem, int)> Cards => flashSales.Select((card, index) => (card, index));

    public override Node View() => ScrollAcross(Row(Space.M, Make(out flashSales, Costumes)));
}

/// <summary>The whole sleigh beside the gift boxes, which may each be bought a few times.</summary>
public sealed class UIChristmasBundleTab2 : ChristmasBundleTab
{
    private UIHalloweenPack flashSale3 = null!;
    private UIChristmasBundleSmall flashSale4 = null!, flashSale5 = null!, flashSale6 = null!;

    protected override IEnumerable<(UIFlashSaleItem, int)> Cards => [(flashSale3, 4), (flashSale4, 5), (flashSale5, 6), (flashSale6, 7)];

    public override Node View() => Row(Space.M, Make(out flashSale3).Width(UIHalloweenPack.CardWidth),
        Column(Space.S, Make(out flashSale4), Make(out flashSale5), Make(out flashSale6)).Grow());
}

/// <summary>The exchange of bells, in two groups; the second opens on the event's eighth day.</summary>
public sealed class UIChristmasExchangeReward : Component, IView
{
    /// <summary>
    /// The most entries a group can show; the same seven rows are reused for both groups.
    /// </summary>
    private const int RowsShown = 7;
    private List<UIChristmasExchangeRewardItem> items = null!;
    private int index;

    private static ChristmasRoamingData Progress => BaseRoamingData.Instance.Christmas;
    private static EventChristmasUserData Schedule => BaseRoamingData.Instance.EventOnlineRoamingData.EventChristmas;
    private static List<ExchangeRewardData> Entries => BaseData.Instance.ChristmasData.ExchangeRewards;
    /// <summary>
    /// Also the key under which the choice for a selectable reward is looked up. The rows pass the
    /// same constant when they offer that choice, and with a different one Exchange would not find
    /// it.
    /// </summary>
    private static string Source => AnalyticsConstants.christmas_exchange_reward;

    public int Index => index;
    public IReadOnlyList<UIChristmasExchangeRewardItem> Rows => items;

    public Node View() => Card(Scroll(Column(Space.S, Make(out items, RowsShown))).Grow());

    protected override void OnEnabled() => Refresh();

    public void SetIndex(int group)
    {
        index = group;
        Progress.ShowFirstNoti(group == 0 ? 20 : 21);
        Refresh();
        EventID.RefreshBadge.Post();
    }

    public void Refresh()
    {
        // Turns a row into an index in the whole table: row 2 of the second group is entry
        // FirstPhaseOffers + 2. Rows that would run past the table are hidden.
        var offset = index == 0 ? 0 : ChristmasRoamingData.FirstPhaseOffers;
        var open = index == 0 || !Schedule.IsReward1;
        foreach (var (row, view) in items.Index())
        {
            var entry = row + offset;
            view.Node.SetActive(entry < Entries.Count);
            if (entry < Entries.Count)
                view.SetData(Entries[entry], entry, open, Exchange);
        }
    }

    public void Exchange(int entry)
    {
        // The entry is the table index, not the row. The first test that matches decides the
        // notice: group not open yet, no choice made, limit reached, costume already owned. Only
        // when none applies does the popup open, and nothing is paid until it calls Confirm.
        var offer = Entries[entry];
        var reward = offer.ItemReward;
        if (Schedule.IsReward1 && entry >= ChristmasRoamingData.FirstPhaseOffers)
            NotificationManager.InstanceOrNull?.OpenIn(Schedule.TimeStartReward2);
        else if (reward.ItemType.IsItemSelect() && DataUtility.GetItemSelect(Source, entry) == null)
            NotificationManager.InstanceOrNull?.SetData(GameLocalize.RequireSelectItem);
        else if (Progress.GetExchangeReward(entry).Value >= offer.Limit)
            NotificationManager.InstanceOrNull?.BoughtPackage();
        else if (reward.ItemType == ItemType.Skin && BaseRoamingData.Instance.SkinRoammingData.IsUnlockSkin(reward))
            NotificationManager.InstanceOrNull?.OwnedSkin(reward.Id);
        else
            MenuManager.Instance.ShowPopupBuyItem(() => Confirm(entry));
    }

    /// <summary>Pays and grants one exchange, the stored choice for a selectable reward.</summary>
    public void Confirm(int entry)
    {
        var offer = Entries[entry];
        var reward = DataUtility.ConvertItemSelect(offer.ItemReward, Source, entry);
        // Time may pass while the popup is open, so the limit is read again, along with the price
        // and the room in the inventory. Evaluation stops at the first failure, so the price is
        // not tested for an entry that is used up.
        if (reward == null || Progress.GetExchangeReward(entry).Value >= offer.Limit || !DataUtility.CanSpentDataShowPopup(offer.ItemSpent)
            || !DataUtility.CanGetItemInventory(reward))
            return;
        // The exchange is counted before the price is taken and the reward given, and the redraw
        // comes last so that the row shows the new count.
        Progress.ClaimExchangeReward(entry);
        DataUtility.AddSpentData(offer.ItemSpent, Source);
        DataUtility.AddData(reward, Source, showPopup: true);
        Refresh();
        EventID.RefreshBadge.Post();
    }
}

/// <summary>An entry of the Christmas exchange: what it gives, its price in bells, and how many times it can still be taken.</summary>
public sealed class UIChristmasExchangeRewardItem : Component, IView
{
    private Label textLimit = null!, textInfo = null!;
    private Image icon = null!;
    private Button clickCurrency = null!;
    private CostButton buttonClick = null!;
    private Node goLock = null!, soldOut = null!;
    private UIBaseItem baseItem = null!;
    private Action<int>? onClick;

    public ExchangeRewardData LocalData { get; private set; } = null!;
    public int Index { get; private set; }
    /// <summary>
    /// Tells only whether the row's group is open; an entry that has reached its limit still has
    /// true here.
    /// </summary>
    public bool CanBuyItem { get; private set; }
    public string LimitText => textLimit.Text;
    public bool IsSoldOut => soldOut.ActiveSelf;

    /// <summary>
    /// The plain icon and the item slot share one place, and SetData shows one of them. Both click
    /// handlers read the row's properties when clicked, so they follow the latest SetData.
    /// </summary>
    public Node View() => ListRow(
            Stack(Clickable(out clickCurrency, Icon(out icon, 64)).OnClick(() => MenuManager.Instance.ShowInfoItem(LocalData.ItemReward)),
                Make(out baseItem).Size(64)).Size(72),
            Label(out textInfo, Styles.Body).Grow(),
            Label(out textLimit, Styles.Note).OneLine(),
            Stack(PriceButton(out buttonClick).Compact().MinWidth(150).OnClick(() => onClick?.Invoke(Index)),
                ShopViews.SoldOut(out soldOut)).Width(170))
        .Holding(Shade(out goLock, Icon(Glyph.Lock, IconSize.Small).Pin(Anchor.Right, 262)).Tint(Palette.Dim.Fade(0.4f)));

    /// <summary>
    /// A row is bound again when the group changes, so each visible state is set both on and off
    /// here rather than only switched on.
    /// </summary>
    public void SetData(ExchangeRewardData entry, int index, bool open, Action<int> click)
    {
        (LocalData, Index, CanBuyItem, onClick) = (entry, index, open, click);
        var reward = entry.ItemReward;
        var taken = BaseRoamingData.Instance.Christmas.GetExchangeReward(index).Value;
        var selectable = reward.ItemType.IsItemSelect();
        // What is left over the limit: a limit of 5 with 2 taken reads "3/5".
        textLimit.Text = $"{entry.Limit - taken}/{entry.Limit}";
        icon.Node.Parent!.SetActive(!selectable);
        icon.Sprite = reward.IconDetail ?? reward.Icon;
        // A selectable reward goes by the name of the stored choice, or by its own until one is
        // made. The quantity always comes from the entry, not from the chosen item.
        var shown = selectable ? DataUtility.GetItemSelect(AnalyticsConstants.christmas_exchange_reward, index) ?? reward : reward;
        textInfo.Text = " " + DataUtility.Counted($"<color=#38D954>{reward.Quantity}</color>", shown.WithQuantity(reward.Quantity).CountedName);
        // The shade covers both a used-up entry and a closed group, while the sold-out mark below
        // is for the limit alone.
        goLock.SetActive(taken >= entry.Limit || !open);
        buttonClick.SetPrice(entry.ItemSpent.Icon, $"{entry.ItemSpent.Quantity}");
        baseItem.Node.SetActive(selectable);
        // The callback binds the row again with the same arguments, so a new choice shows its name
        // at once.
        if (selectable)
            baseItem.SetData(reward, _ => SetData(entry, index, open, click), index, AnalyticsConstants.christmas_exchange_reward, index, 0);
        soldOut.SetActive(taken >= entry.Limit);
    }
}
