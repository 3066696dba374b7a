/*
 * Shows one bundle with its rewards and a single way to get it, by purchase or by ad. SetData
 * stores the bundle, fills the texts and rows, then leaves the ad button, the cover and the
 * countdown to PeriodBundle. Both ways end in Leave, which closes the popup and asks the shop
 * panel to refresh.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Packs;

/// <summary>A daily or weekly bundle with its rewards in detail.</summary>
[Panel(PanelType.PopupDailyBundle)]
public sealed class PopupDailyBundle : IBasePanel
{
    private Image icon = null!;
    private Label textDecription = null!;
    private ViewList<UIDailyBundleItem> rewards = null!;
    private Button buttonIAP = null!;
    private UIButtonAds buttonAds = null!;
    private Node goClaimed = null!;
    private UITimeRemain timeRemain = null!;
    private EventRateUpData localData = null!;

    public override Node View() => Popup(null, PopupSize.Large,
        ShopViews.Showcase(out icon, Palette.Gold, 300).Height(180),
        Label(out textDecription).Centered(),
        Well().Across().Centered().Listing(out rewards),
        Actions(
            PrimaryButton(out buttonIAP).Named("BuyBundle").MinWidth(260).OnClick(() => GameIAP.Instance.Buy(localData, Leave))
                .Holding(ShopViews.SoldOut(out goClaimed, Make(out timeRemain))),
            Make(out buttonAds).Compact().Size(260, ButtonHeight)));

    public override void SetData(object? data)
    {
        // The caller must pass an EventRateUpData: another type fails at this cast, and null fails
        // on the next line.
        localData = (EventRateUpData)data!;
        (TitleLabel.Text, textDecription.Text, icon.Sprite) = (localData.Title, localData.Decription, localData.GetIcon());
        rewards.Show(localData.ItemRewards, (cell, reward) => cell.SetData(reward));
        // PeriodBundle.Draw shows the ad button on the opposite condition, so exactly one of the
        // two is visible.
        buttonIAP.Node.SetActive(!localData.IsAds);
        buttonIAP.Text = localData.TextIAP;
        new PeriodBundle(localData).Draw(buttonAds, goClaimed, timeRemain, Leave);
    }

    /// <summary>
    /// Runs after a purchase or after an ad's reward has been added, not when the player just
    /// closes the popup.
    /// </summary>
    private void Leave()
    {
        Close();
        EventID.RefreshPanelShop.Post();
    }
}

/// <summary>A named reward of a bundle.</summary>
public sealed class UIDailyBundleItem : UIItemName
{
    public void SetData(BaseItem item)
    {
        Item.SetData(item, _ => ShowName(item), source: ConfigConstants.ExpHeroSelectItemDailyBundle);
        // Shows the name at once; the callback above would only do so later.
        ShowName(item);
    }
}
