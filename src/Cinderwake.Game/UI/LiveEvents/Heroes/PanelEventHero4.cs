using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.LiveEvents.Heroes;

/// <summary>
/// Althea's event: the pre-order page, then her path and her bundles. The event opens some days before its start to take pre-orders,
/// with the path and the bundles covered until it starts; then the pre-order page pays what was bought.
/// </summary>
[Panel(PanelType.PanelEventHero4)]
public sealed class PanelEventHero4 : HeroEventPanel
{
    public const int Hero = 0, PreOrder = 1, Path = 2, Bundles = 3;
    public const string PathSource = "event_hero_4_path";

    private Node goLockHeroPath = null!, goLockBundle = null!;

    public UIEventHeroPath PathView { get; } =
        new(BattlePassType.Hero4, UnitType.Althea, 320000, 321000, PathSource);

    protected override UnitType Unit => UnitType.Althea;
    protected override int Costume => 320000;
    protected override int Weapon => 321000;
    protected override BaseEventOnlineUserData Schedule => Event;
    protected override int PathPage => Path;
    protected override string Scenery => "ui/dusk";

    private static EventHero4UserData Event => BaseRoamingData.Instance.EventOnlineRoamingData.EventHero4UserData;

    public override Node View() => Screen("event/althea_event", Make<UICurrency>(),
        EventBody([("event/tab_hero", Glyph.User), ("event/tab_pre_order", Glyph.Clock), ("event/hero_path", Glyph.Flag),
                ("event/tab_bundles", Glyph.Gift)], null,
            HeroPage("event/althea_event_story"),
            Make<UIEventHero4PreOrder>(),
            Stack(Make(PathView).Fill(), Locked(out goLockHeroPath)),
            Stack(Make<UIEventHero4Bundle>().Fill(), Locked(out goLockBundle))));

    private static Node Locked(out Node cover) => Cover(out cover, Well(Icon(Glyph.Clock, IconSize.Large),
        Label("event/opens_after_pre_order", Styles.Heading).Centered()).Centered()).Tint(Palette.Dim);

    protected override void OnTab(int index)
    {
        if (index is Path or Bundles && Event.IsPreOrder)
            NotificationManager.InstanceOrNull?.OpenIn(Event.TimeRemainEndPreorder);
        else
            SelectPage(index);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var key = PanelType.ToString().ToLowerInvariant();
        if (Player.AnalyticsRoamingData.GetNumberShowPopup(key) == 0)
        {
            Player.AnalyticsRoamingData.AddNumberShowPopup(key);
            Player.AnalyticsRoamingData.SaveData();
        }
        RefreshButton();
    }

    public override void Refresh()
    {
        base.Refresh();
        RefreshButton();
    }

    private void RefreshButton()
    {
        goLockHeroPath.SetActive(Event.IsPreOrder);
        goLockBundle.SetActive(Event.IsPreOrder);
    }
}

/// <summary>Althea's two bundles: her arrival, or her training once she is there, and her armoury.</summary>
public sealed class UIEventHero4Bundle : Component, IView
{
    private UIFlashSaleItem flashSale1 = null!, flashSale2 = null!;

    private static EventHero4UserData Event => BaseRoamingData.Instance.EventOnlineRoamingData.EventHero4UserData;

    public UIFlashSaleItem First => flashSale1;

    public Node View() => Row(Space.L, Make(out flashSale1).Width(360), Make(out flashSale2).Width(360)).Centered();

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        var bundles = BaseData.Instance.ShopData.Hero4Bunder;
        var first = Event.GetPreOrderBougth() != null || BaseRoamingData.Instance.UnitRoamingData.IsHeroUnlocked(UnitType.Althea) ? 2 : 0;
        flashSale1.SetData(bundles[first], Event.GetBundle(first), Refresh, "");
        flashSale2.SetData(bundles[1], Event.GetBundle(1), Refresh, bundles[1].ProductNameId);
    }
}

/// <summary>The two pre-orders, of which one may be taken; its rewards wait until the event starts.</summary>
public sealed class UIEventHero4PreOrder : Component, IView
{
    private UIPreOrderHero4Item flashSale1 = null!, flashSale2 = null!;
    private UITimeRemain timeRemain = null!;
    private UIHero hero1 = null!;
    private Label textProfit1 = null!, textProfit2 = null!, textName = null!;
    private Node goTimeRemain = null!;

    private static EventHero4UserData Event => BaseRoamingData.Instance.EventOnlineRoamingData.EventHero4UserData;

    public Node View() => Row(Space.M,
        // Althea's scythe reaches well past her: the card holds more of the world than her height, so that it stays inside.
        Card(Stack(Make(hero1 = new UIHero { Room = 5.8f }).Grow()).Grow(), Label(out textName, Styles.Heading).Tint(Palette.Gold).Centered(),
            Row(Space.XS, Icon(Glyph.Hourglass, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Value))).Centered()
                .As(out goTimeRemain)).Width(280),
        Column(Space.S, Tag(out textProfit1, Palette.Blood).Centered(), Make(out flashSale1).Grow()).Width(320),
        Column(Space.S, Tag(out textProfit2, Palette.Blood).Centered(), Make(out flashSale2).Grow()).Width(320));

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        // The countdown is to the end of the pre-orders, and goes once they are over.
        goTimeRemain.SetActive(Event.TimeRemainEndPreorder > 0);
        timeRemain.SetTimeEndIn(Math.Max(0, Event.TimeRemainEndPreorder));
        hero1.SetData(UnitType.Althea, 320000, 321000);
        textName.Text = GameLocalize.GetTextTab("skin_title_321000", "skin");
        textProfit1.Text = textProfit2.Text = GameLocalize.GetSale(40).ToUpperInvariant();
        var offers = BaseData.Instance.ShopData.PreOrderHero4;
        flashSale1.SetData(offers[0], Event.GetPreOrder(0), HandleOnPurchareComplete, "");
        flashSale2.SetData(offers[1], Event.GetPreOrder(1), HandleOnPurchareComplete, "");
        CancelInvoke(RefreshIfActive);
        if (Event.TimeRemainEndPreorder > 0)
            Invoke(RefreshIfActive, Event.TimeRemainEndPreorder);
    }

    private void RefreshIfActive()
    {
        if (Node.IsActive)
            Refresh();
    }

    private void HandleOnPurchareComplete()
    {
        Refresh();
        EventID.RefreshBadge.Post();
    }
}

/// <summary>A pre-order card: bought during the pre-order days, claimed once the event has started.</summary>
public sealed class UIPreOrderHero4Item : UIFlashSaleItem
{
    private UIClaimRemain claimRemain = null!;
    private Label textLocked = null!;

    private static EventHero4UserData Event => BaseRoamingData.Instance.EventOnlineRoamingData.EventHero4UserData;

    public FlashSaleData LocalData => Data;
    public bool ShowsClaim => claimRemain.Node.ActiveSelf;

    /// <summary>What the cover over the buy button says, empty while it shows the lock alone.</summary>
    public string LockedText => IsLocked ? textLocked.Text : "";

    public override Node View() => LockedCardWith(
        Row(Space.S, Icon(Glyph.Lock, IconSize.Small).Tint(Palette.Muted), Label(out textLocked, Styles.Tag).Tint(Palette.Muted)).Centered(),
        RewardRows<UIFlashSaleReward>(), Make(out claimRemain).Named("ClaimPreOrder"));

    public override void SetData(FlashSaleData flashSaleData, FlashSaleUserData userData, Action? onClick, string sourceSelectItem)
    {
        var completion = onClick;
        base.SetData(flashSaleData, userData, () =>
        {
            // The reward popup heads with its first text and notes the second under the rewards.
            MenuManager.Instance.ShowPopupGetReward(Paid, null, GameLocalize.GetTextTab("pre_order_complete", "event"),
                GameLocalize.GetTextTabFormat("pre_order_complete_desc", "event",
                    DataUtility.ChangeColorGreen(GameSetup.Clock.FormtSecondsToAutoFull(Math.Max(0, Event.TimeRemainEndPreorder)))));
            completion?.Invoke();
        }, sourceSelectItem);
        Refresh();
    }

    public override bool CanBuyIAP() => base.CanBuyIAP() && Event.CanBuyPreOrder();

    // What the pre-order pays, as its card lists it: a hero or skin that the player already owns comes as its conversion.
    private List<BaseItem> Paid => DataUtility.CheckAndConvertItem(Data.ItemRewards, Data.ProductNameId);

    public override void HandleOnClickBuy()
    {
        if (Event.GetPreOrderBougth() != null)
            return;
        if (Event.IsPreOrder)
            base.HandleOnClickBuy();
        else
            NotificationManager.InstanceOrNull?.SetData(GameLocalize.GetTextTab("event_ended", "event"));
    }

    public void Refresh()
    {
        // The claim takes the place of the buy button and its limit.
        var waiting = UserData.IsBuy && !Event.ClaimedPreOrder;
        claimRemain.Node.SetActive(waiting);
        buttonClick.Node.SetActive(!waiting);
        textLimit.Node.SetActive(!waiting);
        if (waiting)
            claimRemain.SetData(Event.TimeRemainEndPreorder, HandleOnClaim1);
        RefreshLock();
        // A card that can no longer be bought says why: its reward is taken, the pre-order days are over, or the other was chosen.
        textLocked.Text = UserData.IsBuy && Event.ClaimedPreOrder ? GameLocalize.GetText("common/claimed")
            : !Event.IsPreOrder ? GameLocalize.GetTextTab("pre_order_closed", "event")
            : Event.GetPreOrderBougth() != null && !UserData.IsBuy ? GameLocalize.GetTextTab("pre_order_one", "event")
            : "";
        textLocked.Node.SetActive(textLocked.Text.Length > 0);
        CancelInvoke(RefreshIfActive);
        if (Event.TimeRemainEndPreorder > 0)
            Invoke(RefreshIfActive, Event.TimeRemainEndPreorder);
        EventID.RefreshBadge.Post();
    }

    private void RefreshIfActive()
    {
        if (Node.IsActive)
            Refresh();
    }

    public void HandleOnClaim1()
    {
        if (Event.ClaimedPreOrder || Event.TimeRemainEndPreorder > 0)
            return;
        DataUtility.AddData(Paid, Data.ProductNameId, showPopup: true);
        Event.ClaimPreOrder();
        Refresh();
    }
}
