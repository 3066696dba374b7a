/*
 * Draws four of the event's pages: the login gifts, the pumpkin wheel, the quest book and the
 * bundles. Login, quests and bundles call RefreshData on the shared HalloweenRoamingData before
 * they read it, so a claim or purchase needs only another Refresh to show. The wheel just supplies
 * the table, coin, bonus and record that UIPrizeWheel works with. The bundle page keeps its three
 * tabs built and switches between them, while each tab pairs its cards with offers by position.
 */
using Cinderwake.Game.UI.LiveEvents.Cards;
using Cinderwake.Game.UI.LiveEvents.Quests;
using Cinderwake.Game.UI.LiveEvents.Wheel;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.LiveEvents.Halloween;

/// <summary>Seven days of gifts. Days that pass unclaimed are paid together with the next claim.</summary>
public sealed class UIHalloweenLogin : Component, IView
{
    public const int Days = 7;

    private Button buttonClaim = null!;
    private Node goLockClaim = null!;
    private UITimeRemain timeRemainLock = null!;
    private List<UIEventLoginDay> days = null!;

    private static HalloweenRoamingData Progress => BaseRoamingData.Instance.Halloween;
    private static List<BaseItem> Logins => BaseData.Instance.HalloweenData.Logins;

    public IReadOnlyList<UIEventLoginDay> Rows => days;

    public Node View() => Card(
        Label("event/halloween_login", Styles.Heading),
        Label("event/halloween_login_desc", Styles.Note),
        Row(Space.XS, Make(out days, Days)).Centered().Grow(),
        Row(Spacer(),
            Stack(PrimaryButton(out buttonClaim, "event/claim_all", Glyph.Gift).MinWidth(230).Named("ClaimLogin").OnClick(Claim),
                Cover(out goLockClaim, Make(timeRemainLock = new UITimeRemain(Styles.Tag)).Centered()).Tint(Palette.Ink.Fade(0.85f)).Fill()),
            Spacer()));

    // Left open over midnight, the page offers the new day's gift and counts down to the next.
    protected override void OnCreated() => this.Listen(EventID.NewDay, Refresh);

    protected override void OnEnabled() => Refresh();

    /// <summary>
    /// Brings progress up to date first, since the button, its cover and the seven rows are drawn
    /// from it.
    /// </summary>
    public void Refresh()
    {
        Progress.RefreshData();
        var canClaim = Progress.CanClaimLogin();
        goLockClaim.SetActive(!canClaim);
        // The countdown over the dimmed button stands alone, without the button's own words showing through.
        buttonClaim.Caption!.Node.SetActive(canClaim);
        buttonClaim.Icon!.Node.SetActive(canClaim);
        timeRemainLock.SetTimeClaimIn(GameSetup.Clock.TimeRemainOfDaySeconds);
        foreach (var (index, day) in days.Index())
        {
            // Rows below IndexLoginClaim are claimed, and rows from it on can be claimed once
            // their day is open. With IndexLoginClaim at 2, rows 0 and 1 show as claimed and row 2
            // depends on CanClaimLogin(2). Logins must hold a gift for each of the seven rows.
            var open = Progress.CanClaimLogin(index);
            day.SetData(index, [Logins[index]], open, index < Progress.IndexLoginClaim, index >= Progress.IndexLoginClaim && open, null);
        }
        // Hides the button together with its cover, through their shared parent, once all seven
        // gifts are taken.
        buttonClaim.Node.Parent!.SetActive(Progress.IndexLoginClaim < Days);
    }

    public void Claim()
    {
        if (!Progress.CanClaimLogin())
            return;
        // IndexDay is exclusive: with IndexLoginClaim at 2 and IndexDay at 5, the range starts at
        // 2 and counts 3, which gives days 2, 3 and 4. Days past the end of the table are dropped,
        // so an IndexDay of 9 with seven gifts pays days 2 to 6. The range has to be taken before
        // ClaimAllLogin records the claim.
        var rewards = Enumerable.Range(Progress.IndexLoginClaim, Progress.IndexDay - Progress.IndexLoginClaim)
            .Where(day => day < Logins.Count).Select(day => Logins[day].Clone()).ToList();
        DataUtility.AddData(rewards, AnalyticsConstants.new_commer_login, showPopup: true);
        Progress.ClaimAllLogin();
        // Runs after ClaimAllLogin, so that the quest gets the index as the claim leaves it.
        BaseQuestManager.Instance.TriggerQuest(QuestTagetType.CheckInHalloween, Progress.IndexLoginClaim);
        Refresh();
        EventID.RefreshBadge.Post();
    }
}

/// <summary>The pumpkin wheel. Each prize comes with candles for the exchange.</summary>
public sealed class UIHalloweenGacha : UIPrizeWheel
{
    private static HalloweenRoamingData Progress => BaseRoamingData.Instance.Halloween;

    protected override PrizeWheelTable Table => BaseData.Instance.HalloweenData;
    protected override List<int> Won => Progress.Gachas;
    protected override ItemType Coin => ItemType.HalloweenCoin1;
    protected override string Source => AnalyticsConstants.halloween_gacha;
    protected override IEnumerable<BaseItem> Bonus => [new BaseItem(BaseData.Instance.HalloweenData.HalloweenCoin2Bonus, ItemType.HalloweenCoin2)];

    /// <summary>
    /// The page number, 3, reaches PanelHalloween.SetData as its data, which turns the panel to the
    /// quests.
    /// </summary>
    protected override void GoGetCoins() => MenuManager.Instance.ShowPanel(PanelType.PanelHalloween, PanelHalloween.Quests);

    protected override void Record(int prizeId) => Progress.ClaimGacha(prizeId);
}

/// <summary>The quest book: the day's quests, and those of the whole event.</summary>
public sealed class UIHalloweenQuest : Component, IView
{
    private TabBar buttons = null!;
    private UIEventQuestList list = null!;
    private UITimeRemain timeRemain = null!;

    private static HalloweenRoamingData Progress => BaseRoamingData.Instance.Halloween;

    public Node View() => Card(
        Row(Tabs(out buttons, "event/quests_daily", "event/quests_event").Grow(),
            Row(Space.XS, Icon(Glyph.Hourglass, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Tag)))),
        Make(out list).Grow());

    protected override void OnCreated()
    {
        buttons.Changed += _ => Refresh();
        // A function rather than a fixed list, so that the list can look up the quests of
        // whichever tab is selected when it refreshes.
        list.Set = () => buttons.Selected == 0 ? BaseQuestManager.Instance.HalloweenDaily : BaseQuestManager.Instance.HalloweenAchievement;
    }

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        Progress.RefreshData();
        // Reports the check-ins before the list is drawn, so that their progress is there to be
        // shown. Claim reports the same index after a claim.
        BaseQuestManager.Instance.TriggerQuest(QuestTagetType.CheckInHalloween, Progress.IndexLoginClaim);
        list.Refresh();
        if (buttons.Selected == 0)
            timeRemain.SetTimeRefreshIn();
        else
            timeRemain.SetTimeEndIn(Math.Max(0, BaseRoamingData.Instance.EventOnlineRoamingData.EventHalloween.TimeRemain));
    }
}

/// <summary>The bundles, in three kinds: the masks, the daily treats, and the lanterns.</summary>
public sealed class UIHalloweenBundle : Component, IView
{
    /// <summary>
    /// Filled by Kept while View runs. C# evaluates arguments from left to right, so the positions
    /// are 0 for masks, 1 for daily treats and 2 for lanterns, and SetIndex relies on that order.
    /// </summary>
    private readonly List<Node> tabs = [];
    private int index;

    public int Index => index;

    public Node View() => Stack(Kept(Make<UIHalloweenBundleTab1>()), Kept(Make<UIHalloweenBundleTab2>()), Kept(Make<UIHalloweenBundleTab3>()));

    /// <summary>
    /// Leaves active only the tab at the given position: SetIndex(1) shows the daily treats and
    /// hides tabs 0 and 2. A value outside 0 to 2 hides all three.
    /// </summary>
    public void SetIndex(int value)
    {
        index = value;
        foreach (var (position, tab) in tabs.Index())
            tab.SetActive(position == index);
    }

    private Node Kept(Node tab)
    {
        tabs.Add(tab);
        return tab.Fill();
    }
}

/// <summary>Binds the Halloween offers to their cards, and redraws them after a purchase.</summary>
public abstract class HalloweenBundleTab : Component, IView
{
    private static HalloweenRoamingData Progress => BaseRoamingData.Instance.Halloween;

    public abstract Node View();

    /// <summary>Each card and the position of its offer.</summary>
    protected abstract IEnumerable<(UIFlashSaleItem Card, int Bundle)> Cards { get; }

    protected override void OnEnabled() => Refresh();

    /// <summary>
    /// Hands itself to each card as the callback, so a purchase redraws every card of the tab, not
    /// just the one bought. The same position picks the offer in the table and the player's record
    /// of it, so the two must stay in step.
    /// </summary>
    public void Refresh()
    {
        Progress.RefreshData();
        var table = BaseData.Instance.HalloweenData.Bundles;
        foreach (var (card, bundle) in Cards)
            card.SetData(table[bundle], Progress.GetBundle(bundle), Refresh, table[bundle].ProductNameId);
    }
}

/// <summary>The two mask bundles, each with a costume of the player's choice.</summary>
public sealed class UIHalloweenBundleTab1 : HalloweenBundleTab
{
    private UIFlashSaleItem flashSale1 = null!, flashSale2 = null!;

    protected override IEnumerable<(UIFlashSaleItem, int)> Cards => [(flashSale1, 0), (flashSale2, 1)];

    public override Node View() => Row(Space.L, Make(out flashSale1).Width(340), Make(out flashSale2).Width(340)).Centered();
}

/// <summary>The great hoard beside the daily treats and the knock at the door that an ad pays for.</summary>
public sealed class UIHalloweenBundleTab2 : HalloweenBundleTab
{
    private UIHalloweenPack flashSale3 = null!;
    private UIHalloweenPackSmall flashSale4 = null!, flashSale5 = null!, flashSale6 = null!;

    /// <summary>
    /// The numbers are positions in the bundle table, not on the screen: the hoard is offer 4, the
    /// card paid for by an ad is offer 5, and the two below it are offers 2 and 3.
    /// </summary>
    protected override IEnumerable<(UIFlashSaleItem, int)> Cards => [(flashSale3, 4), (flashSale4, 5), (flashSale5, 2), (flashSale6, 3)];

    public override Node View() => Row(Space.M, Make(out flashSale3).Width(UIHalloweenPack.CardWidth),
        Column(Space.S, Make(flashSale4 = new UIHalloweenPackAds()), Make(out flashSale5), Make(out flashSale6)).Grow());
}

/// <summary>The great hoard beside the lanterns of candles.</summary>
public sealed class UIHalloweenBundleTab3 : HalloweenBundleTab
{
    private UIHalloweenPack flashSale3 = null!;
    private UIHalloweenPackSmall flashSale4 = null!, flashSale5 = null!, flashSale6 = null!;

    /// <summary>
    /// Offer 4 also appears on the second tab. Both cards read the same record, and OnEnabled
    /// redraws them from it.
    /// </summary>
    protected override IEnumerable<(UIFlashSaleItem, int)> Cards => [(flashSale3, 4), (flashSale4, 6), (flashSale5, 7), (flashSale6, 8)];

    public override Node View() => Row(Space.M, Make(out flashSale3).Width(UIHalloweenPack.CardWidth),
        Column(Space.S, Make(out flashSale4), Make(out flashSale5), Make(out flashSale6)).Grow());
}
