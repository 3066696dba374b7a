/*
 * Draws a bundle card with a description, a coloured glow and its own reward rows. The base's
 * reward list is never built here, so the base SetData skips it and this class fills its rows
 * itself. The rows show a rune in a framed slot and other rewards as a plain icon.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Offers;

/// <summary>The card of a rune or reforge bundle, lit in the colour of its rank.</summary>
public sealed class UIRuneBundleItem : UIFlashSaleItem
{
    private Label textDesc = null!;
    private Image bg = null!;
    private ViewList<UIRuneBundleItemReward> itemRewards = null!;

    public override Node View() => CardWith(Label(out textDesc, Styles.Note).Centered(), Column(Space.XS).Listing(out itemRewards))
        .Holding(Glow(Color.White, 280).Pin(Anchor.Top).As(out bg));

    public override void SetData(FlashSaleData flashSaleData, FlashSaleUserData userData, Action? onClick, string sourceSelectItem)
    {
        // Must come first: it stores Data for the lines below and writes the plain title, which
        // the last line replaces with capitals.
        base.SetData(flashSaleData, userData, onClick, sourceSelectItem);
        textDesc.Text = Data.Decription;
        // The id counts up from Unique: 0 gives Unique itself and 1 the next grade value. Ids
        // therefore have to stay within the grades that follow.
        bg.Color = Palette.Of(GradeType.Unique + Data.Id).Fade(0.25f);
        itemRewards.Show(Data.ItemRewards, (row, reward) => row.SetData(reward));
        textTitle.Text = Data.Title.ToUpperInvariant();
    }
}

/// <summary>One reward of a rune bundle. A rune stands out in its frame and in red.</summary>
public sealed class UIRuneBundleItemReward : Component, IView
{
    private Image icon = null!;
    private UIBaseItem runeIcon = null!;
    private Label textQuantity = null!;

    public Node View() => Row(Space.S,
        Icon(out icon), Make(out runeIcon).Size(IconSize.Medium), Label(out textQuantity, Styles.Small).Grow());

    public void SetData(BaseItem item)
    {
        var isRune = item.ItemType == ItemType.Rune;
        icon.Sprite = item.Icon;
        // Icon and framed slot exclude each other, so both are set on each call in case the row
        // showed another kind before.
        icon.Node.SetActive(!isRune);
        runeIcon.Node.SetActive(isRune);
        runeIcon.SetData(isRune ? item : null);
        textQuantity.Text = $"{(isRune ? DataUtility.ChangeColorRed(item.Name) : item.Name)} {UIFlashSaleReward.Quantity(item)}";
    }
}
