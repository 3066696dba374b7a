/*
 * Pages through a guide's texts with two arrows and a row of marks. SetData starts at the first
 * page, Turn moves the index, and both end in Refresh, which redraws everything from guide and
 * index.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Rewards;

/// <summary>The help pages of a screen.</summary>
[Panel(PanelType.PopupGuide)]
public sealed class PopupGuide : IBasePanel
{
    private const float ArrowRoom = 48;

    private Label textDecription = null!;
    private Button buttonLeft = null!;
    private Button buttonRight = null!;
    private ViewList<PageMark> marks = null!;
    private PopupGuideData guide = null!;
    private int index;

    public override Node View() => Popup(null, PopupSize.Large,
        Row(
            Stack(IconButton(out buttonLeft, Glyph.Back).OnClick(() => Turn(-1))).Width(ArrowRoom),
            Well(Scroll(Label(out textDecription).TopAligned())).Height(300).Grow(),
            Stack(IconButton(out buttonRight, Glyph.Next).OnClick(() => Turn(1))).Width(ArrowRoom)),
        Row(Space.S).Centered().Listing(out marks));

    public override void SetData(object? data)
    {
        (guide, index) = ((PopupGuideData)data!, 0);
        Refresh();
    }

    private void Turn(int step)
    {
        // Adding Quantity keeps the remainder from going negative: from page 0 of 3, a step of -1
        // gives 2. The arrows are hidden at the ends, so they do not themselves wrap round.
        index = (index + step + guide.Quantity) % guide.Quantity;
        Refresh();
    }

    private void Refresh()
    {
        // The index counts from 0 and the text keys from 1, so index 0 reads the title ending in
        // _title_1.
        var title = $"guide/{guide.Key}_title_{index + 1}";
        // A page without a title of its own falls back to the common rule heading.
        TitleLabel.Text = GameLocalize.GetText(TextStore.Instance.Has(title) ? title : "guide/rule");
        textDecription.Text = GameLocalize.GetTextTab($"{guide.Key}_{index + 1}", "guide");
        buttonLeft.Node.SetActive(index > 0);
        buttonRight.Node.SetActive(index < guide.Quantity - 1);
        // One mark per page, with the current page's in gold.
        marks.Show(guide.Quantity, (mark, page) => mark.Node.Tint(page == index ? Palette.Gold : Palette.Line));
    }

    private sealed class PageMark : Component, IView
    {
        public Node View() => Icon("ui/disc", 10);
    }
}
