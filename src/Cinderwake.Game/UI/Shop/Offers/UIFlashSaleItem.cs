using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Offers;

/// <summary>The card of a time-limited offer, and the base of every bundle card. Its owner decides when it is shown.</summary>
public class UIFlashSaleItem : Component, IView
{
    protected Label textTitle = null!;
    protected Image picture = null!;
    protected Action? onClick;
    protected string sourceSelectItem = "";

    protected Label textProfit = null!;
    protected Label textLimit = null!;
    protected Button buttonClick = null!;
    protected Node goLockButton = null!;
    private ViewList<UIFlashSaleReward>? itemRewads;
    private Label? textLockReason;

    public FlashSaleData Data { get; private set; } = null!;

    public FlashSaleUserData UserData { get; private set; } = null!;

    /// <summary>The rows of the rewards, when the card lists them one to a row.</summary>
    public IReadOnlyList<UIFlashSaleReward> Rewards => [.. itemRewads?.Views ?? []];

    /// <summary>Whether the cover over the buy button is on.</summary>
    public bool IsLocked => goLockButton.ActiveSelf;

    public virtual Node View() => CardWith(RewardRows<UIFlashSaleReward>());

    public virtual void SetData(FlashSaleData flashSaleData, FlashSaleUserData userData, Action? onClick, string sourceSelectItem)
    {
        (Data, UserData, this.onClick, this.sourceSelectItem) = (flashSaleData, userData, onClick, sourceSelectItem);
        (textTitle.Text, picture.Sprite) = (Data.Title, Data.GetIcon());
        textProfit.Text = GameLocalize.Profit(Data.Profit);
        textLimit.Text = $"{GameLocalize.GetText("shop/limit")} {(userData.IsBuy ? 0 : 1)}/1";
        itemRewads?.Show(Data.ItemRewards.Count, (row, column) =>
            row.SetData(DataUtility.CheckAndConvertItemNonComsumable(Data.ItemRewards[column])!, sourceSelectItem, 0, column));
        buttonClick.Text = Data.TextIAP;
        RefreshLock();
    }

    public virtual void HandleOnClickBuy()
    {
        if (UserData.IsBuy)
            NotificationManager.InstanceOrNull?.BoughtPackage();
        else
            GameIAP.Instance.Buy(Data, onClick);
    }

    public virtual bool CanBuyIAP() => !UserData.IsBuy && Data.CanBuyAndShowNotiIAP(Data.ProductNameId);

    /// <summary>The card around a subclass's own way of listing the rewards.</summary>
    protected Node CardWith(params Node?[] body) => LockedCardWith(
        Row(Space.XS, Icon(Glyph.Lock).Tint(Palette.Muted), Label(out textLockReason, Styles.Note).Hidden()).Centered(), body);

    /// <summary>The card, with what the cover over its buy button says when the offer cannot be bought.</summary>
    protected Node LockedCardWith(Node lockNote, params Node?[] body) => ShopViews.OfferCard(out textTitle, out picture, Palette.Gold,
    [
        .. body,
        Label(out textLimit, Styles.Note).Centered(),
        PrimaryButton(out buttonClick).Named("Buy").OnClick(HandleOnClickBuy)
            .Holding(ShopViews.SoldOut(out goLockButton, lockNote)),
        ShopViews.ProfitTag(out textProfit),
    ]).MinWidth(280).MinHeight(480);

    /// <summary>A row for each reward.</summary>
    protected Node RewardRows<T>() where T : UIFlashSaleReward, new() => Column(Space.XS).Listing(out itemRewads, () =>
    {
        var row = Create<T>();
        row.Picked += RefreshLock;
        return row;
    });

    protected void RefreshLock()
    {
        goLockButton.SetActive(!CanBuyIAP());
        // A padlock alone beside a limit not yet used up tells nothing: an offer that waits on a choice says so, and one whose choice
        // has nothing left that the player lacks says that.
        if (textLockReason == null) return;
        bool waitsForChoice = !UserData.IsBuy && DataUtility.LacksChoice(Data.ItemRewards, Data.ProductNameId);
        textLockReason.Node.SetActive(waitsForChoice);
        if (!waitsForChoice) return;
        bool allOwned = Data.ItemRewards.Any(item => item.ItemType == ItemType.ItemSelect && DataUtility.GetDataSelect(item).Count == 0);
        textLockReason.Text = GameLocalize.GetText(allOwned ? "shop/choice_all_owned" : "shop/require_select_before_buy");
    }

    /// <summary>What the cover over the buy button says beside its padlock, when it says anything.</summary>
    public string? LockReason => textLockReason is { Node.ActiveSelf: true } label ? label.Text : null;
}
