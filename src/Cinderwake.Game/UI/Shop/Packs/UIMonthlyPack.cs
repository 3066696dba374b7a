/*
 * Draws the two monthly cards side by side, each offering a purchase or a daily claim depending on
 * whether the player holds it. UIMonthlyPack.Refresh gives each card its type, and the card looks
 * up its catalogue data and the player's record by that type whenever it needs them. Buying and
 * claiming both finish in Changed, which redraws the card and posts the badge event.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Packs;

/// <summary>The two monthly cards.</summary>
public sealed class UIMonthlyPack : Component, IView
{
    private UIMonthlyPackItem normal = null!;
    private UIMonthlyPackItem super = null!;

    /// <summary>
    /// Both start at width 0 and grow, so the row is split evenly whatever the cards contain.
    /// </summary>
    public Node View() => Row(Make(out normal).Width(0).Grow(), Make(out super).Width(0).Grow());

    public void Refresh()
    {
        normal.SetData(MonthlyPackType.Normal);
        super.SetData(MonthlyPackType.Supper);
    }
}

/// <summary>A monthly card: on sale, ready with today's reward, or waiting for tomorrow.</summary>
public sealed class UIMonthlyPackItem : Component, IView
{
    private Label textTitle = null!;
    private Image picture = null!;
    private Label textProfit = null!;
    private Label textRefresh = null!;
    private UIRewardLine purchaseGem = null!;
    private UIRewardLine purchaseCoin = null!;
    private ViewList<UIMonthlyPackDailyRewardItem> dailyRewards = null!;
    private Button buttonIAP = null!;
    private Button buttonClaim = null!;
    private Node goClaimed = null!;
    private UITimeRemain textClaimed = null!;
    private MonthlyPackType packType;

    private MonthlyPackData Pack => BaseData.Instance.ShopData.GetMonthlyPackData(packType);

    /// <summary>
    /// Null means the player has no active card of this type, which Refresh draws as being on sale.
    /// </summary>
    private MonthlyPackUserData? Held => BaseRoamingData.Instance.ShopRoamingData.GetMonthlyPackActives(packType);

    /// <summary>
    /// The claimed cover sits inside the claim button, so hiding that button hides the cover and
    /// its timer with it.
    /// </summary>
    public Node View() => ShopViews.OfferCard(out textTitle, out picture, Palette.Gold,
        Label(out textRefresh, Styles.Caption),
        Heading("shop/at_once"),
        Grid(2, Make(out purchaseGem), Make(out purchaseCoin)),
        Heading("shop/every_day"),
        Well().Across().Centered().Listing(out dailyRewards),
        Button(out buttonIAP).Named("Buy").OnClick(() => GameIAP.Instance.Buy(Pack, Changed)),
        PrimaryButton(out buttonClaim, "common/claim").OnClick(Claim).Holding(ShopViews.SoldOut(out goClaimed, Make(out textClaimed))),
        ShopViews.ProfitTag(out textProfit)).Pad(Space.L);

    public void SetData(MonthlyPackType type)
    {
        packType = type;
        Refresh();
    }

    public void Refresh()
    {
        var (pack, held) = (Pack, Held);
        // Position decides the format: reward 0 is written in full and reward 1 in the short
        // currency form, so the pack needs at least two rewards in this order.
        var (gems, gold) = (pack.ItemRewards[0], pack.ItemRewards[1]);
        (textTitle.Text, picture.Sprite, textProfit.Text) = (pack.Title, pack.GetIcon(), GameLocalize.Profit(pack.Profit));
        purchaseGem.SetData(gems, DataUtility.CountedAfter(gems.Name, $"x{gems.Quantity}"));
        purchaseCoin.SetData(gold, DataUtility.CountedAfter(gold.Name, $"x{DataUtility.GetFormatCurrencyVeryShort(gold.Quantity)}"));
        dailyRewards.Show(pack.RewardDaily, (cell, reward) => cell.SetData(reward));
        buttonIAP.Text = pack.TextIAP;
        buttonIAP.Node.SetActive(held == null);
        buttonClaim.Node.SetActive(held != null);
        // Without a held card the left side is null, and null == false is false, so the cover
        // appears only on a held card that cannot be claimed now.
        goClaimed.SetActive(held?.CanClaim() == false);
        if (goClaimed.ActiveSelf)
            textClaimed.SetTimeRefreshIn();
        // The days left are the limit less GetDay, floored at 0: with a limit of 30, day 12 would
        // show 18 and day 31 would show 0 instead of -1.
        textRefresh.Text = held == null
            ? DataUtility.ChangeColorRed(GameLocalize.GetText("shop/inactive"))
            : DataUtility.ChangeColorGreen(
                GameLocalize.GetTextFormat("shop/day_left_format", Math.Max(0, ConfigConstants.LimitDayMonthlyPack - held.GetDay())));
    }

    private void Claim()
    {
        // The record is read again at the press, so a button drawn earlier cannot pay out when
        // nothing is due.
        if (Held is not { } held || !held.CanClaim())
            return;
        var source = packType == MonthlyPackType.Supper ? AnalyticsConstants.super_monthly_card : AnalyticsConstants.monthly_card;
        DataUtility.AddData(Pack.RewardDaily, source, showPopup: true);
        // Comes before Changed, so that the redraw sees the claim and covers the button.
        held.Claim();
        Changed();
    }

    private void Changed()
    {
        Refresh();
        EventID.RefreshBadge.Post();
    }
}

/// <summary>One of the rewards that a monthly card pays each day.</summary>
public sealed class UIMonthlyPackDailyRewardItem : Component, IView
{
    private Image icon = null!;
    private Label textName = null!;
    private Label textQuantity = null!;

    public Node View() => Column(Space.None,
        Icon(out icon, IconSize.Large),
        Label(out textName, Styles.Note).Centered(),
        Label(out textQuantity, Styles.Caption).Tint(Palette.Gold)).Width(128);

    public void SetData(BaseItem item) => (icon.Sprite, textName.Text, textQuantity.Text) = (item.Icon, item.Name, $"x{item.Quantity}");
}
