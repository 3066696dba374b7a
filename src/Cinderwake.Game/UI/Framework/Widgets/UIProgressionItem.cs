using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Framework.Widgets;

/// <summary>One milestone of a point track: its reward, and its points until it is claimed.</summary>
public sealed class UIProgressionItem : Component, IView
{
    private UIBaseItem item = null!;
    private CellText textQuantity = null!;
    private Label textPoint = null!;
    private Node goClaimed = null!;
    private Node goCurrent = null!;

    public Node View() => Column(Space.XS,
        Stack(
            Make(out item).Size(IconSize.Large),
            // Set in the corner as every cell's amount is, kept off the frame, and shown even for one thing.
            Of(textQuantity = new CellText()).Fill().PassThrough(),
            Shade(out goClaimed, Icon(Glyph.Check).Tint(Palette.Good)),
            Selection(out goCurrent)).Size(IconSize.Large),
        Stack(Label(out textPoint, Styles.Tag).Tint(Palette.Gold)).Height(IconSize.Tiny));

    /// <summary>Acts as a click on the reward.</summary>
    public void Press() => item.OnClickButton();

    public void SetData(int point, BaseItem itemReward, bool isClaimed, bool isCurrent, string source = "")
    {
        textPoint.Text = point.ToString();
        textPoint.Node.SetActive(!isClaimed);
        item.SetData(itemReward, source: source);
        item.SetActiveQuantity(false);
        textQuantity.Text = DataUtility.GetFormatCurrencyVeryShort(itemReward.Quantity);
        goClaimed.SetActive(isClaimed);
        goCurrent.SetActive(isCurrent);
    }
}
