/*
 * Draws the card of one pack and sells it for a store price, for items or for a watched ad.
 * Refresh decides from the entry which button to show; the buy button leads to the inherited
 * BuyPack, and the ad button to WatchAd, which counts the view and redraws. Ad counts live in a
 * shared counter chosen by the type of the first reward. An owner that supplies OwnAdButton takes
 * over the ad side, and this card then shows no ad state of its own.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Packs;

/// <summary>The card of a pack that costs a price, gems or an ad.</summary>
public sealed class UIShopItem : UIBasePack, IView
{
    private Image plate = null!;
    private Label textName = null!;
    private Label textReward = null!;
    private Image imageIcon = null!;
    private CostButton buttonClick = null!;
    private Button buttonAds = null!;
    private Node blackButtonAds = null!;
    private UITimeRemain timeRemain = null!;
    private Node notiGo = null!;

    /// <summary>Takes the place of the card's own ad button and daily count, for an owner that counts the ads itself.</summary>
    public Node? OwnAdButton { get; init; }

    /// <summary>Lies over the buy button.</summary>
    public Node? BuyCover { get; init; }

    /// <summary>Replaces the card's plate.</summary>
    public Sprite? Background
    {
        get => plate.Sprite;
        set => plate.Sprite = value;
    }

    /// <summary>
    /// Null before an entry is set or when it lists no rewards; Ads then falls back to the gold
    /// counter and GetAnalytic to an empty name.
    /// </summary>
    private ItemType? RewardType => LocalData?.ItemRewards.FirstOrDefault()?.ItemType;

    private AdsUserData Ads => BaseRoamingData.Instance.AdsRoamingData.GetOrCreateAdsType(RewardType switch
    {
        ItemType.Gem => TriggerAdsType.ShopGem,
        ItemType.Stamina => TriggerAdsType.ShopStamina,
        _ => TriggerAdsType.ShopGold,
    });

    public Node View() => ShopViews.OfferCard(out textName, out imageIcon, Palette.Gold,
        Label(out textReward, Styles.Caption).Outlined(),
        PriceButton(out buttonClick).Named("Buy").OnClick(() => BuyPack()).Holding(BuyCover),
        Button(out buttonAds, glyph: Glyph.Video).Named("Ad").Compact().Height(ButtonHeight).OnClick(WatchAd).Hidden()
            .Holding(ShopViews.SoldOut(out blackButtonAds, Make(out timeRemain))),
        OwnAdButton,
        Dot().Hidden().As(out notiGo)).As(out plate);

    public override void Refresh()
    {
        if (LocalData is not { } entry)
            return;
        // False for an ad entry whose owner brings its own button; both of this card's buttons are
        // then hidden, as the buy button is only for entries without ads.
        var countsAds = entry.IsAds && OwnAdButton == null;
        // A counted ad card shows what the next view pays, and the entry's first reward is used
        // when the counter has none to give. Other cards use that first reward directly, so the
        // list must not be empty.
        var reward = (countsAds ? Ads.NextAdsReward()?.FirstOrDefault() : null) ?? entry.ItemRewards[0];
        var amount = DataUtility.ChangeColor($"{reward.Quantity}{entry.GetExtra()} ", "40BB4A");
        (imageIcon.Sprite, textName.Text) = (entry.GetIcon(), entry.Title);
        textReward.Text = amount + GameLocalize.GetCurrency(reward.ItemType);
        // A product id wins over an item cost, and only the first cost is shown. An entry with
        // neither leaves the button's earlier price in place.
        if (entry.ProductID.Length > 0)
            buttonClick.SetPrice(null, entry.TextIAP);
        else if (entry.ItemSpents is [var cost, ..])
            buttonClick.SetPrice(cost.WithQuantity(1).Icon, $"{cost.Quantity}");

        buttonClick.Node.SetActive(!entry.IsAds);
        buttonAds.Node.SetActive(countsAds);
        // On a card that counts its ads, either the dot or the cover with its timer shows, never
        // both.
        notiGo.SetActive(countsAds && Ads.CanShowAds());
        blackButtonAds.SetActive(countsAds && !Ads.CanShowAds());
        // If the counter reports 2 views and the daily limit is 5, the caption's second line reads
        // (2/5).
        if (countsAds)
            buttonAds.Text = GameLocalize.WatchAds($"\n({Ads.GetNumberCanShowAds()}/{Ads.LocalData.NumberLimitPerDay})");
        if (blackButtonAds.ActiveSelf)
            timeRemain.SetTimeRefreshIn();
    }

    public override string GetAnalytic() => RewardType switch
    {
        ItemType.Gem => AnalyticsConstants.shop_buy_gem,
        ItemType.Coin => AnalyticsConstants.shop_buy_coin,
        ItemType.Stamina => AnalyticsConstants.shop_buy_energy,
        _ => "",
    };

    /// <summary>
    /// Replaces the base version, so enabling brings the ad counters up to date but does not
    /// redraw; that waits for SetData or Refresh.
    /// </summary>
    protected override void OnEnabled() => BaseRoamingData.Instance.AdsRoamingData.RefreshData();

    private void WatchAd()
    {
        // Kept in a local so that the callback counts on the counter checked here, even if the
        // card gets another entry while the ad plays.
        var counter = Ads;
        if (LocalData is not { IsAds: true } || !counter.CanShowAds())
            return;
        UIUtility.ShowAdsReward(AdsPlacementType.ShopGem, () =>
        {
            counter.ShowAds();
            Refresh();
            EventID.RefreshBadge.Post();
        });
    }
}
