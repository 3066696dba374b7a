/*
 * Lays out the promoting panel and redraws it from data, the piece on the anvil, and itemSpent,
 * the copy to be given up. View assigns the node fields and must run first. RefreshWorkbench shows
 * the empty note, the note for a piece that can gain no more stars, or the row of piece, copy and
 * result, with the odds once a copy is laid. RefreshButton prices the attempt, and a press goes to
 * Promote.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Blacksmith.Promoting;

public sealed partial class PanelPromote
{
    private readonly UIFlash fxPromote = new("smith_fire");
    private UIAnvil anvil = null!;
    private Node goEmpty = null!;
    private Node goPromoteMax = null!;
    private Node goPromoteNotMax = null!;
    private UIBaseItem itemCurrent = null!;
    private UIBaseItem itemNext = null!;
    private UIWorkSlot uiItemSpent = null!;
    private Node goFXMaterial = null!;
    private Label textStatCurrent = null!;
    private Label textStatNext = null!;
    private Label textRequires = null!;
    private Label textSuccessRate = null!;
    private Label textFailureRate = null!;
    private CostButton buttonPromote = null!;

    public override Node View()
    {
        // The card's bottom inset keeps a button's height free: the button is pinned to the bottom
        // edge, and the growing column would otherwise run under it.
        var view = Smithy("blacksmith/promote", [ItemType.Coin, ItemType.Gem],
            Make(out anvil),
            Card(
                EmptyNote("blacksmith/promote_desc", Glyph.Star).As(out goEmpty),
                EmptyNote("blacksmith/promote_max", Glyph.Crown).As(out goPromoteMax),
                Column(
                    Row(Space.XS,
                        Term(Make(out itemCurrent).PassThrough(), Label(out textStatCurrent, Styles.Note).Tint(Palette.Parchment)),
                        Sign(Glyph.Plus),
                        Term(Stack(Rays(Palette.Ember.Fade(0.7f), 190).As(out goFXMaterial), Make(out uiItemSpent)),
                            Label("blacksmith/promote_material", Styles.Note)),
                        Sign(Glyph.ArrowRight),
                        Term(Make(out itemNext).PassThrough(), Label(out textStatNext, Styles.Note).Tint(Palette.Good))).Centered(),
                    Well(
                        Label(out textRequires).Centered(),
                        Label(out textSuccessRate, Styles.Title).Centered(),
                        Label(out textFailureRate, Styles.Note).Centered()).Gap(Space.XS).Justify(Align.Center).Grow())
                    .Grow().As(out goPromoteNotMax),
                Actions(PriceButton(out buttonPromote, "blacksmith/promote", primary: true).MinWidth(260).OnClick(Promote))
                    .Pin(Anchor.Bottom, 0, Space.L)).Pad(new Insets(Space.L, Space.L, Space.L, Space.L + ButtonHeight + Space.M)).Grow());
        // The anvil is assigned while Smithy's arguments are built, so the flash can be hung on
        // its item only afterwards.
        anvil.Item.Node.Holding(Make(fxPromote));
        return view;
    }

    protected override void RefreshWorkbench()
    {
        // False without a piece too, so on an empty bench the button stays in view, dulled.
        var isMax = data is { CanPromote: false };
        anvil.SetData(data, () => Choose(null));
        goEmpty.SetActive(data == null);
        goPromoteMax.SetActive(isMax);
        goPromoteNotMax.SetActive(data != null && !isMax);
        buttonPromote.Node.SetActive(!isMax);
        // Runs before the return, so that the price is also cleared when the piece is taken off.
        RefreshButton();
        // CurrentRow and Chance read data, so the lines below need a piece that can still be
        // promoted.
        if (data == null || isMax)
            return;

        var (stat, stars) = (data.MainStats, data.MainStats.Promote);
        itemCurrent.SetData(data);
        itemNext.SetData(data);
        // The same piece is shown twice. SetPromote follows SetData, to put the star to be won
        // over the piece's own count, such as 3 over 2.
        itemNext.SetPromote(stars + 1);
        uiItemSpent.SetData(itemSpent, RemoveMaterial);
        goFXMaterial.SetActive(itemSpent != null);
        textStatCurrent.Text = $"({stat.GetValuePromote(stars)}) {stat.GetKey()}";
        textStatNext.Text = $"({stat.GetValuePromote(stars + 1)}) {stat.GetKey()}";

        // Either the demand for a copy or the odds are seen, but the texts are written in both
        // cases. With no copy MaterialStars is 0, so the hidden odds are those for a copy without
        // stars.
        textRequires.Node.SetActive(itemSpent == null);
        textSuccessRate.Node.SetActive(itemSpent != null);
        textFailureRate.Node.SetActive(itemSpent != null);
        textRequires.Text = GameLocalize.GetTextFormat("blacksmith/promote_requires", DataUtility.ChangeColorRed(data.Name));
        textSuccessRate.Text = $"{GameLocalize.GetText("common/success_rate")}: {DataUtility.ChangeColorGreen($"{GameLocalize.Number(Chance)}%")}";
        // What a failure adds to the next chance, not the chance of failing.
        var increase = DataUtility.ChangeColorGreen($" +{GameLocalize.Number(CurrentRow.SuccessPercentIncrease)}%");
        textFailureRate.Text = $"({GameLocalize.GetText("blacksmith/failure_uprate")}:{increase})";
    }

    private static Node Term(Node slot, Node caption) => Column(Space.XS, slot, caption.Centered().OneLine()).Width(156);

    /// <summary>
    /// As tall as a slot and held to the top, so that the glyph lines up with the slots and not
    /// with slot and caption together.
    /// </summary>
    private static Node Sign(Glyph glyph) => Stack(Icon(glyph)).Height(IconSize.Slot).AlignSelf(Align.Start);

    /// <summary>
    /// Without a copy the price stays null, so canPay is false, the amount is empty and the button
    /// is dulled. Price reads data, which Choose changes only together with emptying itemSpent.
    /// </summary>
    private void RefreshButton()
    {
        var price = itemSpent == null ? null : Price;
        var canPay = price != null && DataUtility.CanSpentData(price);
        var amount = price == null ? "" : DataUtility.GetFormatCurrencyShort2(price.Quantity);
        buttonPromote.SetPrice(price?.WithQuantity(1).Icon, amount, canPay);
        buttonPromote.ShowLocked(!canPay);
    }
}
