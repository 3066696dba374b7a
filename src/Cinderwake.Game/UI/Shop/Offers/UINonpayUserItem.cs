/*
 * Splits an offer's rewards into gear, shown as framed cells, and everything else, joined into one
 * line of text. The base card handles title, price, buying and lock; SetData runs it first because
 * it stores the Data that the split reads.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Offers;

/// <summary>The card for players who have never bought anything: its gear in frames, the rest in one line.</summary>
public sealed class UINonpayUserItem : UIFlashSaleItem
{
    private UITimeRemain timeRemain = null!;
    private Label textQuantity = null!;
    private ViewList<UINonpayUserRewardItem> itemRewards = null!;

    public override Node View() => CardWith(
        Grid(3).Gap(Space.S).Centered().Listing(out itemRewards),
        Label(out textQuantity, Styles.Small).Centered(),
        Make(out timeRemain));

    public override void SetData(FlashSaleData flashSaleData, FlashSaleUserData userData, Action? onClick, string sourceSelectItem)
    {
        base.SetData(flashSaleData, userData, onClick, sourceSelectItem);
        timeRemain.SetTimeEndIn(userData.GetTimeCooldown());
        // A lookup gives an empty group for a missing key, so an offer without gear, or with
        // nothing else, needs no check of its own. Both groups hold clones, which leaves the
        // offer's own rewards alone.
        var isGear = Data.ItemRewards.Select(reward => reward.Clone()).ToLookup(reward => reward.ItemType == ItemType.Equipment);
        itemRewards.Show([.. isGear[true]], (UINonpayUserRewardItem slot, BaseItem gear) => slot.SetData(gear));
        // Two rewards read like " Gem x5 + Coin x3 ", the spaces around the plus coming from the
        // parts.
        textQuantity.Text = string.Join("+", isGear[false].Select(reward => $" {reward.Name} {UIFlashSaleReward.Quantity(reward)} "));
    }
}

/// <summary>A piece of gear on the ground of its grade.</summary>
public sealed class UINonpayUserRewardItem : Component, IView
{
    private Image bg = null!;
    private Image icon = null!;
    private BaseItem? data;

    /// <summary>
    /// The handler reads the field at the click, so it tells about the item set last.
    /// </summary>
    public Node View() => Clickable(out Button _, Picture(out bg).Fill(), Picture(out icon).Fill(Space.S)).Size(IconSize.Large)
        .OnClick(() => MenuManager.Instance.ShowInfoItem(data, forceShowLocal: true));

    public void SetData(BaseItem item) =>
        (data, bg.Sprite, icon.Sprite) = (item, BaseData.Instance.GetGradeBackground(item.GetGradeType()), item.Icon);
}
