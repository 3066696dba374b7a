namespace Cinderwake.Game.UI.Theme;

/// <summary>The themed builders from which every view is written. See docs/screens.md.</summary>
public static partial class Ui
{
    /// <summary>Builds a view and returns its root.</summary>
    public static Node Make<T>(out T view) where T : Component, IView, new() => Make(view = new T());

    public static Node Make<T>() where T : Component, IView, new() => Make(new T());

    public static Node Make<T>(T view) where T : Component, IView => view.View().Named(view.GetType().Name).With(view);

    /// <summary>Builds a fixed number of views, to be given to a row, column or grid.</summary>
    public static Node[] Make<T>(out List<T> views, int count) where T : Component, IView, new()
    {
        views = [.. Enumerable.Range(0, count).Select(_ => Create<T>())];
        return [.. views.Select(view => view.Node)];
    }

    /// <summary>Builds a view, detached, and returns the component.</summary>
    public static T Create<T>() where T : Component, IView, new() => Make<T>().Require<T>();

    /// <summary>A full-screen canvas: the root of a HUD or of anything else that is not a panel.</summary>
    public static Node Layer(int sortingOrder, params Node?[] children) => Of(new Canvas { SortingOrder = sortingOrder }, children);

    public static Node Row(params Node?[] children) => Row(Space.M, children);

    public static Node Row(float gap, params Node?[] children) => Box(Flow.Row, gap, children);

    public static Node Column(params Node?[] children) => Column(Space.M, children);

    public static Node Column(float gap, params Node?[] children) => Box(Flow.Column, gap, children);

    /// <summary>Children over each other, the first at the back.</summary>
    public static Node Stack(params Node?[] children) => Box(Flow.Stack, 0, children);

    /// <summary>Equal cells that share the width; centred, they keep their own width and a short last row sits in the middle.</summary>
    public static Node Grid(int columns, params Node?[] children) =>
        Of(new Widget { Flow = Flow.Grid, Gap = Space.M, Columns = columns }, children).Named("Grid");

    /// <summary>Empty room that pushes its neighbours apart.</summary>
    public static Node Spacer() => Stack().Named("Spacer").Grow();

    /// <summary>The buttons at the foot of a popup or card.</summary>
    public static Node Actions(params Node?[] buttons) => Row(Space.L, buttons).Centered().Pad(new Insets(0, Space.S, 0, 0));

    /// <summary>Puts a widget on a new node.</summary>
    public static Node Of(Widget widget, params Node?[] children) => new Node(widget.GetType().Name, children).With(widget);

    private static Node Box(Flow flow, float gap, Node?[] children) =>
        Of(new Widget { Flow = flow, Gap = gap }, children).Named(flow.ToString());

    private static Sprite Skin(string name) => Art.Get("ui/" + name);
}
