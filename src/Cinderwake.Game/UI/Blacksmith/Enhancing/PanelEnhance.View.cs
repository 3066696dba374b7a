/*
 * Lays out the enhancing panel and redraws it from the feed. View assigns the node fields through
 * its out arguments, so it must run before RefreshWorkbench. That method shows the empty note
 * without a piece, the experience bar and slots when the level needs materials, or the sub stats
 * when it costs gold alone or the piece is at its top level. RefreshExp and RefreshButton run only
 * with a piece, as the feed's sums read it.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Blacksmith.Enhancing;

public sealed partial class PanelEnhance
{
    private const float FeedSlotSize = 62;
    private const int FeedColumns = 8;

    /// <summary>
    /// Made with the panel, before View places them: 15 slots in rows of 8 and 7, one for each
    /// entry the feed can hold.
    /// </summary>
    private readonly List<UIWorkSlot> slotSpents =
        [.. Enumerable.Range(0, EnhanceFeed.MaxSpentItem).Select(_ => new UIWorkSlot(FeedSlotSize))];
    private UIAnvil anvil = null!;
    private Node goEmpty = null!;
    private Node goWork = null!;
    private Label textStep = null!;
    private Node goExp = null!;
    private Label textExp = null!;
    private Label textLevelBar = null!;
    private UIProgression levelBar = null!;
    private Image levelBarFake = null!;
    private Node goSubStats = null!;
    private UITextSubStats textSubStats = null!;
    private Button buttonAutoEnhance = null!;
    private CostButton buttonEnhance = null!;

    public override Node View() => Smithy("blacksmith/enhance", [ItemType.Coin, ItemType.Gem],
        Make(out anvil),
        Card(
            EmptyNote("blacksmith/enhance_desc", Glyph.Anvil).As(out goEmpty),
            Column(
                Row(Label(out textStep, Styles.Heading).OneLine().Grow(), Label(out textExp, Styles.Value)),
                Column(ExpBar(), Grid(FeedColumns, [.. slotSpents.Select(slot => Make(slot))]).Gap(Space.S).Centered())
                    .Grow().As(out goExp),
                Well(Make(out textSubStats)).Justify(Align.Center).Grow().As(out goSubStats),
                Actions(
                    Button(out buttonAutoEnhance, "blacksmith/auto_feed").OnClick(AutoFeed),
                    PriceButton(out buttonEnhance, "blacksmith/enhance", primary: true).MinWidth(260).OnClick(Enhance)))
                .Grow().As(out goWork)).Grow());

    // The preview of the fed experience lies under the real fill.
    private Node ExpBar()
    {
        var fill = new Image { Sprite = Art.Get("ui/bar_fill"), Color = Palette.Ember };
        return Bar(out levelBarFake, Palette.Good, Of(fill).Fill(3), Label(out textLevelBar, Styles.Tag))
            .Height(28).With(levelBar = new UIProgression(fill));
    }

    protected override void RefreshWorkbench()
    {
        var piece = feed.Piece;
        anvil.SetData(piece, () => Choose(null), piece == null ? null : NextValue(piece));
        // Past the end of the feed ElementAtOrDefault gives null, so a slot whose item was taken
        // back is reset too. Each callback keeps its own index.
        foreach (var (index, slot) in slotSpents.Index())
            slot.SetData(feed.Items.ElementAtOrDefault(index), () => PutBack(index));
        goEmpty.SetActive(piece == null);
        goWork.SetActive(piece != null);
        // Need and Price read the piece, so an empty bench must stop here.
        if (piece == null)
        {
            levelBar.SetFillAmount(0);
            return;
        }

        // A piece at its top level counts as needing none. The test also keeps RefreshExp from
        // dividing by a Need of 0.
        var needsExp = feed.Need > 0 && !piece.IsMaxLevel;
        textStep.Text = GameLocalize.GetText(
            piece.IsMaxLevel ? "blacksmith/step_max" : needsExp ? "blacksmith/step_exp" : "blacksmith/step_gold");
        goExp.SetActive(needsExp);
        textExp.Node.SetActive(needsExp);
        buttonAutoEnhance.Node.SetActive(needsExp);
        goSubStats.SetActive(!needsExp);
        textSubStats.SetData(piece, isLocal: false);
        if (needsExp)
            RefreshExp(piece);
        else
            levelBar.SetFillAmount(0);
        RefreshButton(piece);
    }

    /// <summary>
    /// The main stat's value after the next level, or null when there is no gain to show. The gain
    /// of a percent stat is divided by 100 first: 200 adds 2 to it, but 200 to a flat stat.
    /// </summary>
    private static string? NextValue(AccessoryItem piece)
    {
        var (stat, gain) = (piece.MainStats, piece.LocalData.Upgrade);
        return gain <= 0 || piece.IsMaxLevel
            ? null
            : DataUtility.GetFormatValue(stat.ValuePromote() + (stat.IsPercent ? gain / 100 : gain), stat.IsPercent);
    }

    private void RefreshExp(AccessoryItem piece)
    {
        // With Need 200, 50 held and 30 fed, the text reads 80/200 and add is 0.15, shown as + 15
        // %.
        var (fill, add) = (piece.IsMaxLevel ? 1 : piece.ExpPercent, UIUtility.Round((float)feed.Exp / feed.Need, 2));
        textExp.Text = $"{GameLocalize.Exp}: {piece.Exp + feed.Exp}/{feed.Need}";
        textLevelBar.Text = string.Create(GameLocalize.Culture, $"{fill * 100:0}%")
            + (feed.Exp > 0 ? DataUtility.ChangeColorYellow(string.Create(GameLocalize.Culture, $" + {add * 100:0} %")) : "");
        // isForce is set when the fill has to fall, as it can after a level-up or a change to a
        // piece with less experience.
        levelBar.SetFillAmount(fill, isForce: fill < levelBar.FillAmount);
        levelBarFake.FillAmount = fill + add;
    }

    private void RefreshButton(AccessoryItem piece)
    {
        var price = feed.Price;
        var canPay = DataUtility.CanSpentData(price);
        if (piece.IsMaxLevel)
            buttonEnhance.SetPrice(null, GameLocalize.Max);
        else
            buttonEnhance.SetPrice(price.WithQuantity(1).Icon, $"{price.Quantity}", canPay);
        // The lock is only a look, so Enhance checks again on the press. With nothing fed the
        // price is 10 times 0 gold, which says nothing of the missing materials, hence the
        // separate test on the count.
        buttonEnhance.ShowLocked(piece.IsMaxLevel || !canPay || (feed.Need > 0 && feed.Items.Count == 0));
    }
}
