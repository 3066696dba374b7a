using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.LiveEvents.Cards;

/// <summary>A seasonal offer on one low card: its picture, its name and rewards, and the way to pay at the end.</summary>
public abstract class UICompactPack : UIFlashSaleItem
{
    public const float Height = 150;

    protected Label textName = null!;
    protected List<UIPackReward> textQuantitys = null!;
    protected UITimeRemain timeRemain = null!;
    protected Node goLockGray = null!;

    public string RewardsLine => textName.Text;
    public string LimitLine => textLimit.Text;
    public bool ShowsPrice => buttonClick.Node.ActiveSelf;
    public bool ShowsCountdown => timeRemain.Node.ActiveSelf;
    public string CountdownText => timeRemain.Text;
    public IReadOnlyList<UIPackReward> RewardSlots => textQuantitys;

    public override Node View() => Card(
            Row(Space.M,
                ShopViews.Showcase(out picture, Palette.Ember, 90).Width(92),
                Column(Space.XS,
                    Label(out textTitle, Styles.Heading with { Size = 19 }).OneLine(),
                    // Under its title, and smaller where the rewards' names need more lines than the card has room for.
                    Label(out textName, Styles.Small with { VerticalAlign = VerticalAlign.Top }).Grow()).Grow(),
                Row(Space.XS, Make(out textQuantitys, SeasonalPackViews.RewardSlots)),
                Column(Space.XS, [.. PayColumn()]).Width(176).Centered()).Grow(),
            ShopViews.ProfitTag(out textProfit))
        .Pad(Space.M, Space.S).Height(Height)
        .Holding(Shade(out goLockGray, Icon(Glyph.Lock).Pin(Anchor.Center)).Tint(Palette.Dim.Fade(0.5f)));

    /// <summary>The buy button and what stands under it.</summary>
    protected virtual IEnumerable<Node> PayColumn() =>
    [
        PrimaryButton(out buttonClick).Named("Buy").OnClick(HandleOnClickBuy).Holding(ShopViews.SoldOut(out goLockButton)),
        Make(timeRemain = new UITimeRemain(Styles.Note)).Centered(),
        Label(out textLimit, Styles.Note).Centered(),
    ];

    public override void SetData(FlashSaleData flashSaleData, FlashSaleUserData userData, Action? onClick, string sourceSelectItem)
    {
        base.SetData(flashSaleData, userData, onClick, sourceSelectItem);
        textProfit.Text = $"+{Data.Profit}%";
        textProfit.Node.Parent!.SetActive(Data.Profit > 0);
        foreach (var (index, slot) in textQuantitys.Index())
            slot.SetData(index < Data.ItemRewards.Count ? DataUtility.CheckAndConvertItemNonComsumable(Data.ItemRewards[index]) : null);
        timeRemain.Node.SetActive(false);
        goLockGray.SetActive(false);
    }
}

/// <summary>
/// The compact card of the Halloween pages and of the wishing wheel and forge festival. A daily offer that is bought shows the time
/// until it returns; an offer of the looping events is once a season.
/// </summary>
public class UIHalloweenPackSmall : UICompactPack
{
    public const string OnceProduct = "cw.halloween.bloodygem.raw.3";

    public override void SetData(FlashSaleData flashSaleData, FlashSaleUserData userData, Action? onClick, string sourceSelectItem)
    {
        base.SetData(flashSaleData, userData, onClick, sourceSelectItem);
        var loop = SeasonalPackViews.IsLoopEvent(Data);
        textName.Text = SeasonalPackViews.RewardsText(Data.ItemRewards, "+ ", loop ? [0, 1] : [1]);
        var left = UserData.IsBuy ? 0 : 1;
        if (Data.ProductNameId == OnceProduct)
        {
            textLimit.Text = GameLocalize.GetLimit(LimitType.Event, left);
            goLockGray.SetActive(!CanBuyIAP());
            return;
        }

        var canBuy = CanBuyIAP();
        buttonClick.Node.SetActive(canBuy || loop);
        if (!canBuy && !loop)
        {
            timeRemain.Node.SetActive(true);
            timeRemain.SetTimeRefreshIn();
        }
        textLimit.Text = GameLocalize.GetLimit(loop ? LimitType.Event : LimitType.Day, left);
        goLockGray.SetActive(loop && !canBuy);
    }
}

/// <summary>The Halloween card that a rewarded video pays for, a few times a day.</summary>
public sealed class UIHalloweenPackAds : UIHalloweenPackSmall
{
    private const int HalloweenAdBundle = 5;
    private Button buttonAds = null!;

    private static HalloweenRoamingData Record => BaseRoamingData.Instance.Halloween;

    protected override IEnumerable<Node> PayColumn() =>
    [
        Button(out buttonAds, "common/watch_ads", Glyph.Video).Named("WatchAd").OnClick(ShowAds),
        .. base.PayColumn(),
    ];

    public override void SetData(FlashSaleData flashSaleData, FlashSaleUserData userData, Action? onClick, string sourceSelectItem)
    {
        base.SetData(flashSaleData, userData, onClick, sourceSelectItem);
        buttonClick.Node.SetActive(false);
        var left = ConfigConstants.LimitAdsHalloween - Record.NumberShowAds;
        // The videos left of the day's, under the button rather than on its rim.
        textLimit.Text = GameLocalize.GetTextFormat("shop/limit_day", $"{left}/{ConfigConstants.LimitAdsHalloween}");
        buttonAds.Interactable = Record.CanShowAds();
        timeRemain.Node.SetActive(!Record.CanShowAds());
        if (!Record.CanShowAds())
            timeRemain.SetTimeRefreshIn();
        goLockGray.SetActive(false);
    }

    private void ShowAds()
    {
        if (!Record.CanShowAds())
            return;
        UIUtility.ShowAdsReward(AdsPlacementType.HalloweenBundle, () =>
        {
            Record.ShowAds();
            DataUtility.AddData(BaseData.Instance.HalloweenData.Bundles[HalloweenAdBundle].ItemRewards, AnalyticsConstants.halloween_quest_ads,
                showPopup: true);
            SetData(Data, UserData, onClick, sourceSelectItem);
            EventID.RefreshBadge.Post();
        });
    }
}

/// <summary>The Christmas compact card, which may sell an offer several times.</summary>
public sealed class UIChristmasBundleSmall : UICompactPack
{
    public override void SetData(FlashSaleData flashSaleData, FlashSaleUserData userData, Action? onClick, string sourceSelectItem)
    {
        base.SetData(flashSaleData, userData, onClick, sourceSelectItem);
        textName.Text = SeasonalPackViews.RewardsText(Data.ItemRewards, "+", 1);
        textLimit.Text = GameLocalize.Limit($"{Data.Limit - UserData.NumberBuy}/{Data.Limit}");
    }

    public override bool CanBuyIAP() => UserData.NumberBuy < Data.Limit && Data.CanBuyAndShowNotiIAP(Data.ProductNameId);

    public override void HandleOnClickBuy()
    {
        if (UserData.NumberBuy >= Data.Limit)
            NotificationManager.InstanceOrNull?.BoughtPackage();
        else
            GameIAP.Instance.Buy(Data, onClick);
    }
}

/// <summary>The forge festival's compact card: once a season, with the time the season has left once it is bought.</summary>
public sealed class UIEnhancePack : UICompactPack
{
    public override void SetData(FlashSaleData flashSaleData, FlashSaleUserData userData, Action? onClick, string sourceSelectItem)
    {
        base.SetData(flashSaleData, userData, onClick, sourceSelectItem);
        textName.Text = SeasonalPackViews.RewardsText(Data.ItemRewards, "+", 1);
        textLimit.Text = GameLocalize.GetLimit(LimitType.Event, UserData.IsBuy ? 0 : 1);
        if (Data.ProductNameId == UIHalloweenPackSmall.OnceProduct)
        {
            goLockGray.SetActive(!CanBuyIAP());
            return;
        }
        var canBuy = CanBuyIAP();
        buttonClick.Node.SetActive(canBuy);
        timeRemain.Node.SetActive(!canBuy);
        if (!canBuy)
            timeRemain.SetTimeRefreshIn(BaseRoamingData.Instance.EventOnlineRoamingData.LoopUpgrade.TimeRemainSeason);
    }
}

/// <summary>The large seasonal card, whose offer may be bought up to its limit in each run of the event.</summary>
public sealed class UIHalloweenPack : UIFlashSaleItem
{
    /// <summary>Wide enough that a reward's name keeps to one or two lines beside its amount.</summary>
    public const float CardWidth = 296;

    private ViewList<UIHalloweenBundleItem> items = null!;

    public override Node View() => CardWith(Column(Space.XS).Listing(out items));

    public override void SetData(FlashSaleData flashSaleData, FlashSaleUserData userData, Action? onClick, string sourceSelectItem)
    {
        base.SetData(flashSaleData, userData, onClick, sourceSelectItem);
        items.Show(Data.ItemRewards, (line, reward) => line.SetData(reward));
        textLimit.Text = GameLocalize.GetLimit(LimitType.Event, Data.Limit - UserData.NumberBuy);
    }

    public override bool CanBuyIAP() => UserData.NumberBuy < Data.Limit;

    public override void HandleOnClickBuy()
    {
        if (Data.GetProduct() is not { } product || !Data.CanBuyAndShowNotiIAP(product.Source))
            return;
        if (!CanBuyIAP())
            NotificationManager.InstanceOrNull?.BoughtPackage();
        else
            GameIAP.Instance.Buy(Data, onClick);
    }
}
