using Cinderwake.Game.UI.LiveEvents.Cards;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.LiveEvents.Christmas;

/// <summary>
/// Christmas: a fortnight of gifts, bundles in two kinds, and the exchange of the bells that campaign victories ring, whose second
/// half opens on the eighth day. After three weeks only the exchange stays, until the event ends.
/// </summary>
[Panel(PanelType.PanelChristmas)]
public sealed class PanelChristmas : LiveEventPanel
{
    public const int Login = 0, Bundles = 1, Exchange = 2;
    public const string ShowKey = "christmas";

    private static readonly string[] Sprites = ["events/christmas", "events/christmas_market"];

    private TabButton buttonBundle1 = null!, buttonBundle2 = null!, buttonReward1 = null!, buttonReward2 = null!;
    private Node bundleTabs = null!;
    private UIChristmasBundle christmasBundle = null!;
    private UIChristmasExchangeReward exchangeReward = null!;
    private UITimeRemain timeRemainReward1 = null!, timeRemainReward2 = null!;
    private int indexBundle, indexReward;
    private (bool Reward1, bool Ended) drawnPhase;

    private static EventChristmasUserData Schedule => BaseRoamingData.Instance.EventOnlineRoamingData.EventChristmas;

    public int IndexBundle => indexBundle;
    public int IndexReward => indexReward;

    protected override string Scenery => Sprites[0];

    public override Node View() => Screen("event/christmas_title", Make(new UICurrency(ItemType.ChristmasCoin, ItemType.Gem)),
        EventBody(
            [("event/tab_login", Glyph.Calendar), ("event/tab_bundles", Glyph.Gift), ("event/tab_exchange", Glyph.Swap)],
            [
                (Bundles, Column(Space.XS,
                    ShopViews.SubTab(out buttonBundle1, "event/christmas_bundle_skins"),
                    ShopViews.SubTab(out buttonBundle2, "event/christmas_bundle_gifts")).As(out bundleTabs)),
                (Exchange, Column(Space.XS,
                    ShopViews.SubTab(out buttonReward1, "event/christmas_exchange_1", 1),
                    Countdown(out timeRemainReward1),
                    ShopViews.SubTab(out buttonReward2, "event/christmas_exchange_2", EventChristmasUserData.SecondHalfDay),
                    Countdown(out timeRemainReward2))),
            ],
            Make<UIChristmasLogin>(),
            Make(out christmasBundle),
            Make(out exchangeReward)));

    // The time a group of the exchange has left, a plain line under its tab rather than a box that would pass for another tab.
    private static Node Countdown(out UITimeRemain time) =>
        Row(Space.XS, Icon(Glyph.Hourglass, IconSize.Tiny), Make(time = new UITimeRemain(Styles.Note with { Outline = 2 }))).Pad(new Insets(Space.M, 0, Space.S, Space.XS));

    protected override void OnCreated()
    {
        base.OnCreated();
        buttonBundle1.Clicked += () => Choose(Bundles, 0);
        buttonBundle2.Clicked += () => Choose(Bundles, 1);
        buttonReward1.Clicked += () => Choose(Exchange, 0);
        buttonReward2.Clicked += () => Choose(Exchange, 1);
        EventID.RefreshBadge.Post();
    }

    protected override void OnTab(int index) => Choose(index, 0);

    public void Choose(int page, int sub)
    {
        indexSelect = page;
        (indexBundle, indexReward) = page == Exchange ? (indexBundle, sub) : (sub, indexReward);
        Refresh();
    }

    /// <summary>0 or less is a page; above, the tens are the page and the units its sub-tab or exchange group: 12 is bundles, tab 2.</summary>
    public override void SetData(object? data)
    {
        base.SetData(data);
        Player.AnalyticsRoamingData.AddNumberShowPopupNotSave(ShowKey);
        if (data is int value)
        {
            if (value <= 0)
                indexSelect = Math.Max(0, value);
            else
                (indexSelect, indexBundle, indexReward) = (value / 10, value % 10, value % 10);
        }
        Player.Christmas.RefreshData();
        Refresh();
    }

    public override void Refresh()
    {
        var ended = Schedule.IsEndEvent;
        if (ended && indexSelect == Bundles)
            indexSelect = Exchange;
        ShowPage();
        buttonLefts[Bundles].Node.SetActive(!ended);
        bundleTabs.SetActive(!ended);
        CancelInvoke(Refresh);
        if (Schedule.TimeEndEventRemain > 0)
            Invoke(Refresh, Schedule.TimeEndEventRemain);
        drawnPhase = Phase;
        CancelInvoke(WatchPhase);
        InvokeRepeating(WatchPhase, 1, 1);
        buttonBundle1.IsSelected = indexSelect == Bundles && indexBundle == 0;
        buttonBundle2.IsSelected = indexSelect == Bundles && indexBundle == 1;
        buttonReward1.IsSelected = indexSelect == Exchange && indexReward == 0;
        buttonReward2.IsSelected = indexSelect == Exchange && indexReward == 1;
        if (ended && indexBundle == 1)
            indexBundle = 2;
        christmasBundle.SetIndex(indexBundle);
        exchangeReward.SetIndex(Math.Min(indexReward, 1));
        var remain = Math.Max(0, Schedule.TimeRemain);
        timeRemainReward1.SetTimeEndIn(remain);
        if (Schedule.IsReward1)
            timeRemainReward2.SetTimeStartIn(Schedule.TimeStartReward2);
        else
            timeRemainReward2.SetTimeEndIn(remain);
        bg.Sprite = Art.Get(Sprites[indexSelect == Bundles ? 1 : 0]);
        CloseAtEnd(() => Schedule.IsOpen() ? Schedule.TimeRemain : 0);
    }

    private static (bool Reward1, bool Ended) Phase => (Schedule.IsReward1, Schedule.IsEndEvent);

    /// <summary>
    /// The second half of the exchange opens, and the bundles close, on the clock: the screen is redrawn the second either comes,
    /// even when the machine slept through it, so that neither a spent countdown nor a lock is left on screen.
    /// </summary>
    private void WatchPhase()
    {
        if (Phase != drawnPhase)
            Refresh();
    }
}

/// <summary>How many bells a victory rings at each difficulty, and how many the event gives in all.</summary>
[Panel(PanelType.PopupChristmasCoin)]
public sealed class PopupChristmasCoin : IBasePanel
{
    private Label textDesc = null!, textNormal = null!, textHard = null!, textNightmare = null!;

    public override Node View() => Popup("event/christmas_coin_title",
        Row(Space.L, Picture(new BaseItem(1, ItemType.ChristmasCoin).Icon).Size(IconSize.Large), Label(out textDesc, Styles.Body).Grow()),
        Well(
            Stat("campaign/normal", out textNormal),
            Stat("campaign/hard", out textHard),
            Stat("campaign/nightmare", out textNightmare)));

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Refresh();
    }

    public void Refresh()
    {
        var table = BaseData.Instance.ChristmasData;
        var coin = new BaseItem(1, ItemType.ChristmasCoin);
        textDesc.Text = GameLocalize.GetTextTabFormat("popup_christmas_coin_desc", "event",
            DataUtility.ChangeColorGreen($"{ConfigConstants.EventChristmasPointMax} {coin.Name}"));
        var perStage = GameLocalize.GetText("campaign/stage");
        textNormal.Text = $"{DataUtility.ChangeColorGreen($"{table.PointPerStageNormal}")}/{perStage}";
        textHard.Text = $"{DataUtility.ChangeColorGreen($"{table.PointPerStageHard}")}/{perStage}";
        textNightmare.Text = $"{DataUtility.ChangeColorGreen($"{table.PointPerStageNightmare}")}/{perStage}";
    }
}
