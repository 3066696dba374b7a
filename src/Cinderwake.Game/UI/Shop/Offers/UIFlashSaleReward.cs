/*
 * Shows one reward of an offer as a row with a picture, a choice slot and a text. SetData decides
 * between picture and slot by whether the player has to choose the item, and a pick in that slot
 * is passed on through Picked, which lets the card refresh its lock. The derived rows add a second
 * slot through RowWith and name it as their ChoiceSlot. View has to run before SetData, since it
 * creates the controls.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Offers;

/// <summary>One reward on an offer card. A reward of the player's choice shows a slot that opens the choice.</summary>
public class UIFlashSaleReward : Component, IView
{
    /// <summary>
    /// The gold amount from which the other pile is drawn: 5,999,999 still shows gold_5, and
    /// 6,000,000 shows gold_6.
    /// </summary>
    private const int GoldHoard = 6_000_000;

    private Image icon = null!;
    private UIBaseItem item = null!;
    private Label textQuantity = null!;
    /// <summary>
    /// Stays null until SetData, and ShowInfo relies on that to ignore an early click.
    /// </summary>
    private BaseItem? data;

    public event Action? Picked;

    /// <summary>The slot that shows a reward of the player's choice.</summary>
    public virtual UIBaseItem ChoiceSlot => item;

    /// <summary>"x12", in yellow.</summary>
    public static string Quantity(BaseItem item) =>
        DataUtility.ChangeColorYellow("x" + DataUtility.GetFormatCurrencyVeryShort(item.Quantity));

    public virtual Node View() => RowWith(null);

    public virtual void SetData(BaseItem item, string sourceSelectItem, int row, int column)
    {
        data = item;
        var isChoice = item.ItemType.IsItemSelect();
        icon.Sprite = PictureOf(item);
        // Picture and slot swap places, so just one of them is visible. The slot gets the item
        // either way.
        icon.Node.SetActive(!isChoice);
        this.item.Node.SetActive(isChoice);
        this.item.SetData(item, null, 0, sourceSelectItem, row, column);
        textQuantity.Text = $"{item.Name} {Quantity(item)}";
    }

    /// <summary>
    /// Builds the row for this class and its subclasses; a null extra adds no second slot.
    /// </summary>
    protected Node RowWith(Node? extra) => Clickable(out Button _,
        ListRow(
            Icon(out icon),
            Make(out item).Size(IconSize.Medium).Set<UIBaseItem>(slot => slot.OnSelectItem += _ => Picked?.Invoke()),
            Label(out textQuantity, Styles.Small).Grow(),
            extra).Pad(Space.S, Space.XS).MinHeight(0)).OnClick(ShowInfo);

    private static Sprite? PictureOf(BaseItem item)
    {
        // The order of tests matters little here, but the quantity does: a ticket reward of zero
        // matches no pile.
        var pile = item switch
        {
            { ItemType: ItemType.Ticket, Id: (int)TicketType.Skull, Quantity: > 0 } => "skull_key_pack_1",
            { ItemType: ItemType.Ticket, Id: (int)TicketType.Rune, Quantity: > 0 } => "rune ticket",
            { ItemType: ItemType.Coin } => item.Quantity < GoldHoard ? "gold_5" : "gold_6",
            { ItemType: ItemType.Gem } => "gem_5",
            _ => null,
        };
        // The item's own icon steps in twice: when no pile matches, and when the atlas lookup
        // yields null.
        return (pile == null ? null : BaseData.Instance.GetSpriteAtlas("Shop", pile)) ?? item.Icon;
    }

    private void ShowInfo()
    {
        // Comparing with false also rules out null data. A choice reward opens no info from the
        // row.
        if (data?.ItemType.IsItemSelect() == false)
            MenuManager.Instance.ShowInfoItem(data, forceShowLocal: true);
    }
}

/// <summary>A reward row with a second slot, whose choice is stored under one bundle's name.</summary>
public abstract class UIFlashSaleRewardSlot(string source, bool showsQuantity) : UIFlashSaleReward
{
    private UIBaseItem baseItem = null!;

    public override UIBaseItem ChoiceSlot => baseItem;

    public override Node View() => RowWith(Make(out baseItem).Size(IconSize.Medium));

    public override void SetData(BaseItem item, string sourceSelectItem, int row, int column)
    {
        base.SetData(item, sourceSelectItem, row, column);
        // Both slots show the same item, but this one gets the fixed source from the constructor,
        // while the base row's slot gets the card's source with its row and column.
        baseItem.SetData(item, source: source);
        if (!showsQuantity)
            baseItem.SetActiveQuantity(false);
    }
}

/// <summary>A reward row of Althea's bundle.</summary>
public sealed class UIFlashSaleRewardAlthea() : UIFlashSaleRewardSlot("Hero 4 Bundle 1", showsQuantity: true);

/// <summary>A reward row of Leonard's weapon bundle.</summary>
public sealed class UIFlashSaleRewardLeonard() : UIFlashSaleRewardSlot(LeonardBundleUserData.WeaponBundle, showsQuantity: false);
