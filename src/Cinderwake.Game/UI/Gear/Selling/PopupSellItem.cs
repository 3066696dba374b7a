/*
 * Shows an item, an arrow and what selling or smelting it would yield, above a yes and a no
 * button. SetData fills these from a SellItemData. Yes closes the popup with ActionYes as its
 * callback and no closes it without, so the popup itself changes no inventory.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear.Selling;

/// <summary>Asks before something precious joins the sell list, and shows what it would bring.</summary>
[Panel(PanelType.PopupSellItem)]
public sealed class PopupSellItem : IBasePanel
{
    private Label textDecription = null!;
    private UIBaseItem uiSubject = null!;
    private UIBaseItem uiItem = null!;
    /// <summary>
    /// Read when yes is clicked and not when View builds the button, so the latest data counts.
    /// </summary>
    private SellItemData? sellData;

    public override Node View() => Popup("common/notice",
        Row(Space.L, Make(out uiSubject).PassThrough(), Icon(Glyph.ArrowRight, IconSize.Medium), Make(out uiItem)).Centered(),
        Message(out textDecription),
        Actions(
            Button(out Button _, "common/no").OnClick(() => Close()),
            PrimaryButton(out Button _, "common/yes").OnClick(() => Close(callBack: sellData?.ActionYes))));

    public override void SetData(object? data)
    {
        sellData = (SellItemData)data!;
        var (item, grade) = (sellData.Item, sellData.Item.GetGradeType());
        // Any other sell type gives no key and no reward, which leaves the text blank and passes
        // null to the second item.
        var (key, reward) = sellData.SellType switch
        {
            SellType.Sell => ("gear/sell_item_decription", new BaseItem(item.GetCoinSell(), ItemType.Coin)),
            SellType.Smelt => ("gear/smelt_item_decription", BaseData.Instance.SmeltingData.GetSmeltReward(grade)),
            _ => (null, (BaseItem?)null),
        };
        textDecription.Text = key == null ? "" : GameLocalize.GetTextFormat(key, DataUtility.ChangeColor(item.Name, grade));
        uiSubject.SetData(item);
        uiItem.SetData(reward);
    }
}
