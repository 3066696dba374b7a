using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes;

/// <summary>
/// One entry of a mode's shop: what it gives, framed by its kind, and its price in the mode's currency. A free entry is taken by
/// watching an ad where the shop allows one, and then waits for the next day.
/// </summary>
public abstract class UIShopBaseItem : Component, IView
{
    protected Label textName = null!, textSpent = null!;
    protected Label? textQuantity;
    protected Image icon = null!, gbEquipment = null!;
    protected Node ads = null!, goTimeRemain = null!;
    protected UITimeRemain timeRemainAds = null!;
    protected CostButton buttonClick = null!;

    public ShopTowerItemData LocalData { get; private set; } = null!;
    public int Index { get; private set; }

    public bool IsAds => LocalData.QuantitySpent <= 0;

    public virtual bool CanShowRemainAds => false;

    /// <summary>The currency the shop is paid in.</summary>
    protected abstract ItemType Currency { get; }

    public abstract Node View();

    protected override void OnCreated() => buttonClick.Clicked += HandleOnButtonClick;

    public virtual void HandleOnButtonClick() => Refresh();

    public virtual void SetData(ShopTowerItemData data, int index)
    {
        (LocalData, Index) = (data, index);
        Refresh();
    }

    public virtual void Refresh()
    {
        var reward = LocalData.ItemReward;
        textName.Text = GetName();
        icon.Sprite = reward.Icon;
        icon.Node.SetActive(reward.ItemType != ItemType.RandomEquipment && !reward.ItemType.IsItemSelect());
        SetActiveAds(IsAds && CanShowRemainAds);
        SetTimeRemain(IsAds && !CanShowRemainAds, GameSetup.Clock.TimeRemainOfDaySeconds);
        textSpent.Text = $"{LocalData.QuantitySpent}";
        buttonClick.SetPrice(new BaseItem(1, Currency).Icon, $"{LocalData.QuantitySpent}");
        if (textQuantity != null)
            textQuantity.Text = " " + DataUtility.Counted($"<color=#38D954>+{reward.Quantity}</color>", reward.CountedName);
        gbEquipment.Sprite = FrameOf(reward);
    }

    public virtual string GetName() => LocalData.ItemReward.Name;

    /// <summary>Random gear is framed by its grade; anything else plainly.</summary>
    public static Sprite? FrameOf(BaseItem reward) => reward.ItemType == ItemType.RandomEquipment
        ? BaseData.Instance.GetGradeBackground(reward.Id switch
        {
            (int)GradeType.Ultimate => GradeType.Ultimate,
            (int)GradeType.Legendary => GradeType.Legendary,
            _ => GradeType.Unique,
        })
        : BaseData.Instance.GetGradeBackground(GradeType.Common);

    public void SetActiveAds(bool isActive)
    {
        ads.SetActive(IsAds && CanShowRemainAds);
        textSpent.Node.SetActive(!isActive && LocalData.QuantitySpent > 0);
    }

    public void SetTimeRemain(bool isActive, long seconds)
    {
        goTimeRemain.SetActive(isActive);
        if (isActive)
            timeRemainAds.SetTimeRemain(seconds, GameLocalize.GetText("ads/refresh_in"), TimeRemainFormatType.AutoFull);
    }
}
