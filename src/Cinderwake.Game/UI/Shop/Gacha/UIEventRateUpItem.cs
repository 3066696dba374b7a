/*
 * Shows one skull key pack and offers the one way to get it that applies now: free claim,
 * advertisement or purchase. SetData stores the index, and Refresh works out the state from the
 * pack and the claim record. Claims, purchases and advertisements are given Refresh to run
 * afterwards, so the card redraws itself in its new state.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Gacha;

/// <summary>One pack of skull keys. The free one gives way to an ad once it is taken.</summary>
public sealed class UIEventRateUpItem : Component, IView
{
    private Label textTitle = null!;
    private Image icon = null!;
    private Label textProfit = null!;
    private Node goProfit = null!;
    private Label textLimit = null!;
    private Label textQuantity = null!;
    private UITimeRemain timeRemainDay = null!;
    private Button buttonIAP = null!;
    private Button buttonFree = null!;
    private UIBaseButtonAds buttonAds = null!;
    private Node buttonBlack = null!;
    private Node goNoti = null!;
    private int index;

    /// <summary>
    /// Looked up at each use, so a refresh works with the current claim record.
    /// </summary>
    private static EventRateUpUserData Record => BaseRoamingData.Instance.EventOnlineRoamingData.EventRateUpUserData;

    private EventRateUpData LocalData => BaseData.Instance.ShopData.EventRateUps[index];

    public Node View() => ShopViews.OfferCard(out textTitle, out icon, Palette.Blood,
        Row(
            Label(out textQuantity, Styles.Value).Grow(),
            Column(Space.None, Label(out textLimit, Styles.Note).RightAligned(), Make(out timeRemainDay)).Justify(Align.Center)).Height(42),
        Button(out buttonIAP).Named("Buy").OnClick(() => GameIAP.Instance.Buy(LocalData, Refresh))
            .Holding(ShopViews.SoldOut(out buttonBlack)),
        PrimaryButton(out buttonFree, "shop/free").OnClick(ClaimFree),
        Make(buttonAds = new UIBaseButtonAds { TriggerAdsType = TriggerAdsType.GachaSkullBundle }).Hidden(),
        ShopViews.ProfitTag(out textProfit).As(out goProfit),
        Dot().As(out goNoti)).Height(ShopViews.HalfPage);

    public void SetData(int index)
    {
        this.index = index;
        Refresh();
    }

    public void Refresh()
    {
        var (entry, canClaim) = (LocalData, Record.CanClaimBundle(index));
        var isFree = entry.ProductID == "";
        // Only a daily limit leads to a countdown. A pack used up under another kind of limit
        // shows no time.
        var isExhausted = entry.LimitType == LimitType.Day && !canClaim;
        timeRemainDay.Node.SetActive(isExhausted);
        // Refresh can run many times while the card is visible. Cancelling first keeps a single
        // pending call instead of one per refresh.
        CancelInvoke();
        if (isExhausted)
        {
            timeRemainDay.SetTimeRefreshIn();
            // When the day ends the whole offers panel is hidden. Its next opening refreshes the
            // claim records before the cards are drawn.
            Invoke(() => MenuManager.Instance.HidePanel(PanelType.PanelEventRateUp), GameSetup.Clock.TimeRemainOfDaySeconds);
        }
        // Exactly one of the three buttons is active. A free pack shows the free button while it
        // can be claimed and the ad button after that. A paid pack keeps its buy button, with the
        // sold-out shade over it once it cannot be claimed.
        buttonFree.Node.SetActive(isFree && canClaim);
        buttonIAP.Node.SetActive(!isFree);
        buttonAds.Node.SetActive(isFree && !canClaim);
        buttonAds.SetData(Refresh);
        buttonBlack.SetActive(!isFree && !canClaim);
        // The first pack carries no profit tag.
        goProfit.SetActive(index != 0);
        goNoti.SetActive(isFree && (canClaim || buttonAds.UserData.CanShowAds()));
        (textTitle.Text, icon.Sprite) = (entry.Title, entry.GetIcon());
        (textProfit.Text, textLimit.Text) = (entry.GetProfit(), entry.GetLimit());
        buttonIAP.Text = canClaim ? entry.TextIAP : "";
        // Only the first reward is counted. A pack without rewards leaves the text as it was.
        if (entry.ItemRewards is [var keys, ..])
            textQuantity.Text = DataUtility.Counted(DataUtility.ChangeColor($"{keys.Quantity}", "EBC965"), new BaseItem((int)TicketType.Skull, keys.Quantity, ItemType.Ticket).CountedName);
    }

    /// <summary>
    /// Drops the pending call, so a card that is no longer shown cannot hide the panel later.
    /// </summary>
    protected override void OnDisabled() => CancelInvoke();

    private void ClaimFree()
    {
        if (!Record.CanClaimBundle(0))
            return;
        // The keys are added before the claim is recorded. Refresh must follow the claim, because
        // it reads the record to swap the free button for the ad.
        DataUtility.AddData(LocalData.ItemRewards, AnalyticsConstants.event_rate_up_free, showPopup: true);
        Record.ClaimBundle(index);
        this.PostEvent(EventID.RefreshBadge);
        Refresh();
    }
}
