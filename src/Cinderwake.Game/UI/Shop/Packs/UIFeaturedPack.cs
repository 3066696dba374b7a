/*
 * Draws the wide banner of one featured pack and sells it through the inherited BuyPack. The tab
 * type given to the constructor selects the player's state for that pack, and the two sealed
 * subclasses only fix that type. UIShopFeatured decides whether a banner is visible and hands it
 * its entry, after which Refresh fills in the rest.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Packs;

/// <summary>The banner of a featured pack: its picture, its rewards, its remaining time and its price.</summary>
public class UIFeaturedPack(ShopTabType shopGroupType) : UIBasePack, IView
{
    private Image picture = null!;
    private Label textTitle = null!;
    private Label textDecription = null!;
    private Label textProfit = null!;
    private ViewList<UIRewardLine> textItemRewards = null!;
    private UITimeRemain timeRemain = null!;

    public ShopTabType ShopGroupType => shopGroupType;

    public Node View()
    {
        var buy = PrimaryButton(out Button button).Named("BuyFeatured").OnClick(() => BuyPack());
        // The base class writes the price to textPrice, so pointing it at the caption is what puts
        // the price on the button.
        textPrice = button.Caption;
        return Of(new Image { Sprite = Art.Get("ui/offer"), Clips = true },
            Row(Space.L,
                ShopViews.Showcase(out picture, Palette.Gold, 420).Width(270),
                Column(Space.XS,
                    Label(out textTitle, Styles.Display with { Size = 36, Align = TextAlign.Left }).Tint(Palette.Gold),
                    Label(out textDecription, Styles.Note),
                    Column(Space.None).Listing(out textItemRewards)).Grow().Justify(Align.Center),
                Column(
                    Tag(out textProfit, Palette.Blood),
                    Row(Space.XS, Icon(Glyph.Hourglass, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Value))).Centered(),
                    buy).Width(190).Justify(Align.Center))).Pad(Space.XL, Space.M);
    }

    public override void Refresh()
    {
        // Runs before the type check, so an entry that is not FlashSaleData still gets its price
        // while the rest of the banner stays as it was.
        base.Refresh();
        if (LocalData is not FlashSaleData pack)
            return;
        // The remaining time comes from the player's state for this tab, not from the catalogue
        // entry.
        var state = BaseRoamingData.Instance.ShopRoamingData.GetFeaturedPack(shopGroupType);
        timeRemain.SetTimeRemain(state.GetTimeColdown(), "{0}", TimeRemainFormatType.HHMMSS);
        (picture.Sprite, textTitle.Text, textDecription.Text) = (pack.GetIcon(), pack.Title, pack.Decription);
        textProfit.Text = GameLocalize.Profit(pack.Profit);
        // Only the number is colored: a quantity of 5 gives "x5" with the 5 tinted.
        textItemRewards.Show(pack.ItemRewards, (line, reward) =>
            line.SetData(reward, DataUtility.CountedAfter(reward.Name, "x" + DataUtility.ChangeColor($"{reward.Quantity}", "F7D84D"))));
    }
}

/// <summary>The banner of the starter pack.</summary>
public sealed class UIShopStarterPack() : UIFeaturedPack(ShopTabType.Featured_Starter_Pack);

/// <summary>The banner of the expert pack.</summary>
public sealed class UIShopExpertPack() : UIFeaturedPack(ShopTabType.Featured_Expert_Pack);
