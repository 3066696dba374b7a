/*
 * Sends pointer and key input through a headless host and checks how buttons, scroll views, grids
 * and fields respond. Most tests build a button that logs its presses, releases and clicks to a
 * shared list, so a press without a click can be told from a full one. Views are shown centred in
 * layer 0 and ticked once to get their bounds, while layers with a higher number lie above them.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Tests.Engine.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> events = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheTopmostGraphicTakesTheClick()
    {
        Show(Logged(out var button).Holding(Cover(out var cover), Shade(out var shade)));
        var popup = Layer(5, Scrim()).Attach();
        var middle = button.Bounds.Center;

        // Clicking by widget refuses when something else lies on top, whereas clicking by point
        // goes to whatever is there. The three clicks by point meet the scrim, the cover and a
        // disabled button in turn, and none may log anything.
        Assert.Contains("covered", Assert.Throws<InvalidOperationException>(() => host.Click(button)).Message);
        host.Click(middle);
        popup.SetActive(false);
        cover.SetActive(true);
        host.Click(middle);
        cover.SetActive(false);
        button.Interactable = false;
        host.Click(middle);
        Assert.Empty(events);

        button.Interactable = true;
        shade.SetActive(true);
        // The last click shows two things: the shade lets the pointer through, and buttons work
        // while game time stands still.
        Time.Scale = 0;
        host.Click(button);
        Assert.Equal(["down", "up", "click"], events);
    }

    [Fact]
    public void ALockedLayerAnswersNothingAndStillHidesWhatIsBehindIt()
    {
        Show(Logged(out var below));
        var closing = Layer(5, Logged(out var above).Pin(Anchor.Center)).Attach();
        host.Tick();
        var middle = below.Bounds.Center;
        // Makes sure that the two buttons really overlap at this point, or the checks below would
        // prove nothing.
        Assert.True(above.Bounds.Contains(middle));

        closing.Require<Canvas>().InputLocked = true;
        host.Click(middle);
        Assert.Empty(events);
        Assert.False(above.IsHovered || below.IsHovered);
        Assert.Null(UIDriver.ReachablePoint(above));

        // The layer is still locked, so the button above cannot have logged these events; the
        // click went through to the one below.
        closing.Require<Canvas>().IgnoresPointer = true;
        host.Click(middle);
        Assert.Equal(["down", "up", "click"], events);
    }

    [Fact]
    public void APressEndsWithoutAClickWhenThePointerLeavesOrTheButtonGoes()
    {
        Show(Logged(out var button));
        host.Drag(button, new Vector2(0, 200));
        // Held without moving, so the press is still open when the button is switched off, and
        // that alone must bring the release.
        host.Drag(button, Vector2.Zero, hold: true);
        button.Node.SetActive(false);
        host.Tick();
        Assert.Equal(["down", "up", "down", "up"], events);
    }

    [Fact]
    public void AButtonThatShrinksKeepsAClickOnItsEdge()
    {
        Show(Logged(out var button));
        // One unit inside the corner, where a button that shrinks while held would slip out from
        // under the pointer.
        Input.SendPointerMove(button.Bounds.Min + Vector2.One);
        host.Press(Key.Pointer, ticks: 20);
        Assert.Contains("click", events);
    }

    [Fact]
    public void ADragScrollsInsteadOfClickingAndClippedButtonsNeedTheWheel()
    {
        Show(Scroll(Logged(out var first), Stack().Height(600), Logged(out var last)).Size(300, 200).As(out ScrollView view));
        Assert.Null(UIDriver.ReachablePoint(last));
        // A drag upwards moves the content up, so the scroll position grows and the press ends
        // without a click.
        host.Drag(first, new Vector2(0, -20));
        Assert.Equal(["down", "up"], events);
        Assert.True(view.ScrollPosition > 0);

        host.Run(1);
        host.Click(last);
        Assert.Contains("click", events);
    }

    [Fact]
    public void ARecyclingGridKeepsFewViewsAndRebindsThem()
    {
        Show(RecyclingGrid(out RecyclingList<Cell> grid, columns: 3).Gap(0).Pad(0).Size(300, 200));
        grid.LineSize = line => line % 2 == 0 ? 40 : 60;
        grid.Show(3000, (cell, index) => cell.Index = index);
        grid.ScrollToCell(1500);
        host.Tick();
        Assert.Equal(25_000, grid.ScrollPosition);
        // Five lines of three cells are bound, one line more than the 200 units of height need.
        Assert.Equal(Enumerable.Range(1500, 15), grid.Cells.Select(cell => cell.Index));
        Assert.Equal(grid.Bounds.Min, grid.CellAt(1500)!.Node.Require<Widget>().Bounds.Min);
        Assert.InRange(grid.Node.Children.Count, 15, 20);

        // The negated index shows that reused cells were bound again, as an old binding would
        // leave a positive number.
        grid.Show(4, (cell, index) => cell.Index = -index);
        Assert.Equal([0, -1, -2, -3], grid.Cells.Select(cell => cell.Index));
        Assert.Equal(0, grid.ScrollPosition);
    }

    [Fact]
    public void ATextFieldEditsPastesAndKeepsToItsLength()
    {
        Show(TextField(out var input));
        input.MaxLength = 8;
        input.Submitted += events.Add;
        // Nothing has the focus yet, so this text must not reach the field.
        host.Type("lost");
        // The line break is dropped and the tag stays plain text, leaving "<b>x". Left and
        // Backspace then remove the ">", and with 8 - 3 = 5 places free only "01234" of the pasted
        // digits goes in before the x.
        host.Fill(input, "<b>x\n");
        host.Press(Key.Left);
        host.Press(Key.Backspace);
        Input.Clipboard.Text = "0123456789";
        Input.SendKey(Key.LeftControl, down: true);
        host.Press(Key.V);
        Assert.True(Input.IsTyping);
        host.Press(Key.Enter);
        Assert.Equal(["<b01234x"], events);
        Assert.False(Input.IsTyping);
    }

    [Fact]
    public void SliderDropdownPagerAndStickFollowThePointer()
    {
        Show(Column(Slider(out var slider), Dropdown(out var dropdown), Pages(out var pager, Well(), Well(), Well()).Height(100),
            Joystick(out var stick))
            .Width(400));
        slider.WholeNumbers = true;
        slider.SetRange(1, 9);
        // The pointer ends far below the slider, yet the drag goes on following its horizontal
        // part, and the value comes out whole.
        host.Drag(slider, new Vector2(95, 300));
        Assert.Equal(7, slider.Value);

        dropdown.Options = ["One", "Two"];
        dropdown.Changed += index => events.Add($"picked {index}");
        host.Click(dropdown);
        host.Click("Two");
        Assert.Equal(["picked 1"], events);
        Assert.Equal(("Two", false), (dropdown.Text, dropdown.IsOpen));

        // A quarter of a page's width is enough to turn it; the second that follows lets the pager
        // come to rest at exactly one page, 400.
        host.Drag(pager, new Vector2(-100, 0));
        host.Run(1);
        Assert.Equal((1, 400f), (pager.Page, pager.ScrollPosition));

        host.Drag(stick, new Vector2(0, -200), hold: true);
        // Screen positions grow downwards but the stick's direction points up as positive, and a
        // long pull is cut to length 1.
        Assert.Equal((true, Vector2.UnitY), (stick.IsFingerDown, stick.Direction));
        // Forbidding the drag lets go of the stick on the next tick, although the pointer is still
        // held down.
        stick.CanDrag = false;
        host.Tick();
        Assert.Equal((false, Vector2.Zero), (stick.IsFingerDown, stick.Direction));
    }

    private Node Logged(out Button button)
    {
        var node = Button(out button);
        button.Pressed += () => events.Add("down");
        button.Released += () => events.Add("up");
        button.Clicked += () => events.Add("click");
        return node;
    }

    private void Show(Node view)
    {
        Layer(0, view.Pin(Anchor.Center)).Attach();
        host.Tick();
    }

    /// <summary>
    /// The smallest view a grid can recycle; its index is set only by the binding callbacks, so it
    /// tells which item a cell was last bound to.
    /// </summary>
    private sealed class Cell : Component, IView
    {
        public int Index { get; set; }

        public Node View() => Stack();
    }
}
