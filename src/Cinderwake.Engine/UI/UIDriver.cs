namespace Cinderwake.Engine.UI;

/// <summary>Works the UI as a player does, through injected pointer input. A widget that is hidden or covered cannot be clicked.</summary>
public static class UIDriver
{
    private static readonly Vector2[] Spots = [new(0.5f, 0.5f), new(0.2f, 0.2f), new(0.8f, 0.8f), new(0.2f, 0.8f), new(0.8f, 0.2f)];

    /// <summary>Every live widget of a type, those on the front canvas first.</summary>
    public static IEnumerable<T> All<T>() where T : Widget =>
        UISystem.Canvases.Reverse().SelectMany(canvas => canvas.Node.GetAllInChildren<T>()).Distinct();

    /// <summary>Every control that a click would reach now.</summary>
    public static List<Control> Clickable() =>
        [.. All<Control>().Where(control => control.Interactable && ReachablePoint(control) != null)];

    /// <summary>Whether a live label contains the text.</summary>
    public static bool Shows(string text) => All<Label>().Any(label => label.Text.Contains(text));

    /// <summary>The control with that node name or that text on it, preferring one that can be reached.</summary>
    public static Control? Find(string nameOrText)
    {
        var matches = All<Control>()
            .Where(control => control.Name == nameOrText || control.Node.GetAllInChildren<Label>()
                .Any(label => label.Text.Equals(nameOrText, StringComparison.OrdinalIgnoreCase)
                    && label.Node.GetInParent<Control>() == control))
            .ToList();
        return matches.Find(control => ReachablePoint(control) != null) ?? matches.FirstOrDefault();
    }

    /// <summary>A point, in canvas units, at which a click reaches the widget's control; null when there is none.</summary>
    public static Vector2? ReachablePoint(Widget widget)
    {
        widget.UpdateLayout();
        var control = widget.Node.GetInParent<Control>() ?? widget.Node.GetInChildren<Control>();
        if (control is not { IsActiveAndEnabled: true })
            return null;
        var bounds = (control.Node.IsWithin(widget.Node) ? control : widget).Bounds;
        foreach (var spot in Spots)
        {
            var point = bounds.At(spot);
            if (new Rect(Vector2.Zero, UISystem.ScreenSize).Contains(point)
                && PointerRouter.ControlOf(UISystem.GraphicAt(point)) == control)
                return point;
        }
        return null;
    }

    public static void Click(this HeadlessHost host, string nameOrText) =>
        host.Click(Find(nameOrText) ?? throw new InvalidOperationException($"No control on screen is named or says '{nameOrText}'."));

    /// <summary>Clicks the widget on a component's node, turning the wheel first if it is scrolled out of sight.</summary>
    public static void Click(this HeadlessHost host, Component target)
    {
        var widget = target.Node.Require<Widget>();
        if (widget.Node.IsActive && ReachablePoint(widget) == null)
            host.WheelTo(widget);
        var point = ReachablePoint(widget)
            ?? throw new InvalidOperationException($"'{widget.Node}' cannot be clicked: {Obstacle(widget)}.");
        host.Click(point * UISystem.Scale);
    }

    /// <summary>Clicks a text field, replaces what it holds and leaves the keyboard with it.</summary>
    public static void Fill(this HeadlessHost host, TextInput input, string text)
    {
        host.Click(input);
        Input.SendKey(Key.LeftControl, down: true);
        host.Press(Key.A);
        Input.SendKey(Key.LeftControl, down: false);
        host.Press(Key.Delete);
        host.Type(text);
    }

    /// <summary>Presses at the middle of a widget, moves by some canvas units and, unless told to hold, lets go.</summary>
    public static void Drag(this HeadlessHost host, Widget widget, Vector2 by, bool hold = false)
    {
        const int Steps = 10;
        widget.UpdateLayout();
        var start = widget.Bounds.Center;
        Input.SendPointerMove(start * UISystem.Scale);
        Input.SendKey(Key.Pointer, down: true);
        host.Tick();
        for (var step = 1; step <= Steps; step++)
        {
            Input.SendPointerMove((start + by * step / Steps) * UISystem.Scale);
            host.Tick();
        }
        Input.SendKey(Key.Pointer, down: hold);
        host.Tick();
    }

    /// <summary>Turns the wheel over a widget and waits for the glide; positive notches scroll towards the start.</summary>
    public static void Wheel(this HeadlessHost host, Widget over, float notches)
    {
        over.UpdateLayout();
        Input.SendPointerMove(over.Bounds.Center * UISystem.Scale);
        Input.SendWheel(notches);
        host.Run(0.5f);
    }

    private static void WheelTo(this HeadlessHost host, Widget widget)
    {
        if (widget.Node.Parent?.GetInParent<ScrollView>() is not { } view)
            return;
        var before = float.NaN;
        while (view.ScrollPosition != before && !view.Bounds.Contains(widget.Bounds.Center))
        {
            before = view.ScrollPosition;
            host.Wheel(view, Math.Sign(view.Along(view.Bounds.Center - widget.Bounds.Center)));
        }
    }

    private static string Obstacle(Widget widget) =>
        !widget.Node.IsActive ? "it is not shown"
        : UISystem.GraphicAt(widget.Bounds.Center) is not { } top ? "nothing takes the pointer there"
        : top.Node.IsWithin(widget.Node) && PointerRouter.ControlOf(top) == null ? "it takes no input"
        : $"it is covered by '{top.Node}'";
}
