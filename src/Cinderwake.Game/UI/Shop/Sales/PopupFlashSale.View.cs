/*
 * Builds the node tree of the flash sale popup: the column of sale buttons on the left, and on the
 * right the scene, heroes, texts, rewards and buy button. Every variant of background, light, hero
 * group and reward layout is built once, stacked in the same place. Nothing is chosen here;
 * DrawArt and DrawRewards switch the right ones on for the current sale. They find backgrounds and
 * lights by position, so the order of building matters.
 */
using Cinderwake.Game.UI.Shop.Offers;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Sales;

public sealed partial class PopupFlashSale
{
    /// <summary>
    /// The position is the number that BackgroundOf returns: sale 4 gives 0, which is thornmoor.
    /// Reordering the names changes the scenes of the sales.
    /// </summary>
    private static readonly string[] Scenes = ["thornmoor", "gallowfen", "emberwood", "ashmarket"];
    private static readonly Color[] Lights = [Palette.Sky, Palette.Ember, Palette.Gold, Palette.Blood];

    private Label textTitle = null!, textProfit = null!, textInfoTitle = null!, textInfoDecription = null!;
    private UITimeRemain timeRemain = null!;
    private Button buttonIAP = null!;
    private Node goLockIAP = null!;
    /// <summary>
    /// Filled by Kept in step, four entries each. DrawArt switches on the same index in both, so a
    /// scene and its light must stand at the same position.
    /// </summary>
    private readonly List<Node> goBG = [], fxFlashSale = [];
    private Node goNPC14 = null!, goNPC23 = null!, goNPC5 = null!, goNPC8 = null!;
    /// <summary>
    /// Holds the figures of all the groups in one flat list; DrawArt sets up those that are active.
    /// </summary>
    private readonly List<UIHero> npcs = [];
    private List<UIButtonFlashSaleItem> buttons = null!;
    /// <summary>
    /// The number is the sale's id plus one, so sale 0 uses goFlashSale1 and sale 7 uses
    /// goFlashSale8. Sales without a layout of their own share goFlashSaleGacha.
    /// </summary>
    private Node goFlashSale1 = null!, goFlashSale2 = null!, goFlashSale3 = null!, goFlashSale4 = null!, goFlashSale5 = null!;
    private Node goFlashSaleGacha = null!, goFlashSale8 = null!;
    private List<UIFlashSaleRewardItem> rewardItems1 = null!, rewardItems4 = null!, rewardItems5 = null!, rewardItemsGacha = null!;
    private List<UIFlashSaleRewardItem> rewardItems8 = null!;
    private List<UIStarterPackItem> itemsFlashSale2 = null!, itemsFlashSale3 = null!;
    private UIStarterPackItem itemsFlashSale8 = null!;

    /// <summary>
    /// The out arguments assign the fields while this expression runs, so OnCreated and Refresh can
    /// use them only afterwards. One button is made for each row of FlashSales, and its position is
    /// the sale's id.
    /// </summary>
    public override Node View() => Popup("shop/flash_sale", PopupSize.Wide.Tall,
        Row(Space.M,
            Column(Space.None, Scroll(Make(out buttons, BaseData.Instance.ShopData.FlashSales.Count)).Gap(Space.XS)).Width(250),
            Stack(
                Stack([.. Scenes.Select(scene => Kept(goBG, Landscape(out _, scene, dim: 0.35f)))]).Fill(),
                Kept(fxFlashSale, Rays(Palette.Sky.Fade(0.25f), 620).Pin(Anchor.Left, 40, 0).PassThrough()),
                Kept(fxFlashSale, Glow(Palette.Ember.Fade(0.4f), 560).Pin(Anchor.Left, 40, 0).PassThrough()),
                Kept(fxFlashSale, Rays(Palette.Gold.Fade(0.3f), 620).Pin(Anchor.Left, 40, 0).PassThrough()),
                Kept(fxFlashSale, Glow(Palette.Blood.Fade(0.45f), 560).Pin(Anchor.Left, 40, 0).PassThrough()),
                Row(Space.M,
                    Stack(
                        Npcs(out goNPC14, UnitType.Mirianne, UnitType.Eleanor),
                        Npcs(out goNPC23, UnitType.Leonard, UnitType.Althea),
                        Npcs(out goNPC5, UnitType.Aasmund),
                        Npcs(out goNPC8, UnitType.Cedric)).Width(300),
                    Column(Space.S,
                        Label(out textTitle, Styles.Title with { Color = Palette.Gold }).Outlined().Centered(),
                        Label(out textInfoTitle, Styles.Heading).Outlined().Centered(),
                        Label(out textInfoDecription, Styles.Small).Outlined().Centered(),
                        Stack(
                            Lines(out goFlashSale1, out rewardItems1, 3),
                            Cells(out goFlashSale2, out itemsFlashSale2, 4),
                            Cells(out goFlashSale3, out itemsFlashSale3, 4),
                            Lines(out goFlashSale4, out rewardItems4, 3),
                            Lines(out goFlashSale5, out rewardItems5, 3),
                            Lines(out goFlashSaleGacha, out rewardItemsGacha, 3),
                            Well(Row(Space.S, Make(out itemsFlashSale8), Column(Space.XS, Make(out rewardItems8, 3)).Grow())
                                    .AlignChildren(Align.Center))
                                .Pad(Space.S).Justify(Align.Center).As(out goFlashSale8)).Grow(),
                        Row(Space.S, Tag(out textProfit, Palette.Blood), Icon(Glyph.Hourglass, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Value)))
                            .AlignChildren(Align.Center).Centered(),
                        PrimaryButton(out buttonIAP).Named("Buy").Width(260).Centered()
                            .Holding(ShopViews.SoldOut(out goLockIAP)))
                        .Pad(Space.M).Grow())
                    .Fill()).Clipped().Grow()).Grow());

    private Node Npcs(out Node group, params UnitType[] heroes) => Row(Space.None, [.. heroes.Select(hero =>
    {
        var node = Make(out UIHero figure).Grow();
        npcs.Add(figure);
        // DrawArt parses this name back into a UnitType to know which hero to load, so it must
        // stay the exact enum name.
        figure.Node.Named($"{hero}");
        return node;
    })]).Fill().As(out group);

    /// <summary>
    /// The count is a fixed limit: Fill hides lines without a reward, and rewards past the count
    /// get no line.
    /// </summary>
    private static Node Lines(out Node layout, out List<UIFlashSaleRewardItem> lines, int count) =>
        Well(Make(out lines, count)).Centered().Width(400).As(out layout);

    private static Node Cells(out Node layout, out List<UIStarterPackItem> cells, int count) =>
        Grid(2).Gap(Space.S).Holding(Make(out cells, count)).Centered().As(out layout);

    /// <summary>
    /// Returns the node it stores, so the call can stand inside the tree; the order of the calls
    /// sets the indices.
    /// </summary>
    private static Node Kept(List<Node> list, Node node)
    {
        list.Add(node);
        return node;
    }
}
