/*
 * Lays out small views on a headless host and checks their rectangles, the layout lint and the
 * cost of idle frames. Views go through one helper that attaches them as a layer and ticks once,
 * since bounds are read only after a tick. A later change to a widget likewise needs a tick before
 * its new bounds are checked.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Tests.Engine.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void RowsShareWhatIsLeftAndCloseUpAroundHiddenChildren()
    {
        // Inside the padding 520 units are left. The icon takes 100 and two gaps 20, so 400 are
        // shared one to three, as 100 and 300. The pinned child takes no part: its left edge is
        // 540 - 5 - 30 = 505 and its top 80 - 6 - 30 = 44.
        Show(Row(10, Stack().Size(100, 20).As(out Widget icon), Stack().Grow().As(out Widget one), Stack().Grow(3).As(out Widget three),
            Stack().Size(30).Pin(Anchor.BottomRight, 5, 6).As(out Widget pin)).Size(540, 80).Pad(10).Pin(Anchor.TopLeft));
        Assert.Equal(new Rect(10, 30, 100, 20), icon.Bounds);
        Assert.Equal(new Rect(120, 10, 100, 60), one.Bounds);
        Assert.Equal(new Rect(230, 10, 300, 60), three.Bounds);
        Assert.Equal(new Rect(505, 44, 30, 30), pin.Bounds);

        icon.Node.SetActive(false);
        host.Tick();
        // The hidden icon gives up its gap too: 520 - 10 = 510, a quarter of which is 127.5.
        Assert.Equal(new Rect(10, 10, 127.5f, 60), one.Bounds);
    }

    [Fact]
    public void TabsGiveALongCaptionItsWholeWidthWhileTheRowHasRoom()
    {
        const string longCaption = "Dây chuyền của rồng";
        Show(Literal(longCaption, Styles.Caption).Pin(Anchor.TopLeft).As(out Label alone));
        Show(Row(0, Literal("Mũ", Styles.Caption).Grow().As(out Label brief), Literal(longCaption, Styles.Caption).Grow().As(out Label wide))
            .Width(300).Pin(Anchor.BottomLeft).As(out Widget row));
        var wanted = alone.Bounds.Width;
        // An equal share of the row is 150, so the caption has to be wider than that for the
        // comparison below to mean anything.
        Assert.InRange(wanted, 151, 250);
        Assert.True(wide.Bounds.Width < wanted);

        row.SharesByNeed = true;
        host.Tick();
        Assert.Equal(wanted, wide.Bounds.Width);
        Assert.Equal(300 - wanted, brief.Bounds.Width);

        // With too little room for every caption, the long one gives way first, as far as its least.
        row.Width = 220;
        host.Tick();
        Assert.True(wide.Bounds.Width < wanted && brief.Bounds.Width > 0);
        Assert.Equal(220, wide.Bounds.Width + brief.Bounds.Width, 0.01);
    }

    [Fact]
    public void TextWrapsToItsColumnAndPushesTheRestDown()
    {
        Show(Column(0, Literal("word").As(out Label label), Stack().Height(10).As(out Widget below)).Width(200).Pin(Anchor.TopLeft));
        // With no gap in the column, the lower widget's top equals the height of one line of text.
        var oneLine = below.Box.Y;
        label.Text = string.Join(' ', Enumerable.Repeat("word", 20));
        host.Tick();
        Assert.True(below.Box.Y > 3 * oneLine);
        Assert.Empty(LayoutLint.Check());
    }

    [Fact]
    public void AWiderWindowGivesMoreRoomAndClicksStillLand()
    {
        Display.Size = new Vector2(2400, 1080);
        var clicks = 0;
        Show(Button(out Button button).Pin(Anchor.BottomRight).OnClick(() => clicks++));
        // A height of 1080 is laid out as 720, a scale of 1.5, so the width becomes 2400 / 1.5 =
        // 1600. The click below is given in window pixels and lands at about (1593, 713) on the
        // canvas.
        Assert.Equal(new Vector2(1600, 720), button.Bounds.Max);
        host.Click(new Vector2(2390, 1070));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AnIdleOrTweenedScreenNeitherLaysOutNorAllocates()
    {
        var canvas = Show(Card(Tabs(out _, [Tab(out _), Tab(out _)]), Scroll(Literal("text").As(out Label label)),
            Button(out Button button)));
        // Hovering the button and ticking a few times first gets one-time work out of the way
        // before the counters are read.
        Input.SendPointerMove(button.Bounds.Center);
        host.Tick(5);
        var (layouts, allocated) = (canvas.LayoutCount, GC.GetAllocatedBytesForCurrentThread());
        for (var i = 0; i < 30; i++)
        {
            // Setting the text it already has must not ask for a new layout, nor may moving a node
            // by its local position.
            label.Text = "text";
            button.Node.LocalPosition = new Vector2(i, 0);
            GameLoop.Tick();
        }
        // Compared before the layout count, so that nothing an assertion may allocate gets into
        // the measurement.
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(layouts, canvas.LayoutCount);
    }

    [Fact]
    public void TheLintNamesEachKindOfFault()
    {
        // The views stand in the order of the expected faults, and the two centred ones together
        // make the single overlap. The collection check wants exactly six findings in that order,
        // so an extra one fails as well.
        Show(Stack(
            Literal("gear/title").Pin(Anchor.TopLeft),
            Literal("Unbreakable").Size(30).Pin(Anchor.Left),
            Literal("an unbreakable").Size(40, 200).Pin(Anchor.Top),
            Literal("Lost").Pin(Anchor.Right, -200),
            Literal("Under").Pin(Anchor.Center),
            Literal("Over").Pin(Anchor.Center),
            Row(Stack().Size(90)).Size(50).Pin(Anchor.Bottom)));
        Assert.Collection(LayoutLint.Check(),
            [.. new[] { "raw key", "does not fit", "breaks a word", "off the screen", "overlaps", "spills" }.Select<string, Action<string>>(
                fault => found => Assert.Contains(fault, found))]);
    }

    private Canvas Show(Node view)
    {
        var canvas = Layer(0, view).Attach().Require<Canvas>();
        host.Tick();
        return canvas;
    }
}
