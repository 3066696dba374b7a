namespace Cinderwake.Game.UI.Theme;

public static partial class Ui
{
    /// <summary>The room a scrolling list keeps beside its cells for its bar.</summary>
    public const float BarGutter = 12;

    /// <summary>A column that scrolls. It grows into the room it is given.</summary>
    public static Node Scroll(params Node?[] children) => Scrolling(new ScrollView { Gap = Space.S }, Axis.Vertical, children);

    /// <summary>A row that scrolls.</summary>
    public static Node ScrollAcross(params Node?[] children) =>
        Scrolling(new ScrollView { Flow = Flow.Row, Gap = Space.M }, Axis.Horizontal, children);

    /// <summary>A long list of one kind of view, filled through <c>list.Show(items, (cell, item) => …)</c>.</summary>
    public static Node RecyclingList<T>(out RecyclingList<T> list, string? emptyKey = null, Axis axis = Axis.Vertical)
        where T : Component, IView, new() => RecyclingGrid(out list, 1, emptyKey, axis).Gap(Space.S);

    public static Node RecyclingGrid<T>(out RecyclingList<T> grid, int columns, string? emptyKey = null, Axis axis = Axis.Vertical,
        Func<T>? createCell = null) where T : Component, IView, new()
    {
        var note = emptyKey == null ? null : EmptyNote(emptyKey).Hidden();
        grid = new RecyclingList<T>(createCell ?? Create<T>) { Columns = columns, Gap = Space.M, EmptyNote = note };
        return Scrolling(grid, axis, note).MinHeight(axis == Axis.Vertical ? 180 : 0);
    }

    /// <summary>One page at a time, with a dot for each page underneath.</summary>
    public static Node Pages(out Pager pager, params Node?[] pages) =>
        Column(Space.S, Of(pager = new Pager { Flow = Flow.Stack }, pages).Grow(), Of(new PageDots(pager)).Height(12));

    /// <summary>Tabs side by side over a rule, as wide as each other unless a caption needs more.</summary>
    public static Node Tabs(out TabBar tabs, params string[] keys) => Tabs(out tabs, [.. keys.Select(key => Tab(out _, key))]);

    public static Node Tabs(out TabBar tabs, Node[] buttons) =>
        Row(Space.None, [Divider().Pin(Anchor.Bottom, 0, 1).Grow(), .. buttons]).With(tabs = new TabBar(buttons)).SharesByNeed();

    /// <summary>Tabs down the side of a screen.</summary>
    public static Node SideTabs(out TabBar tabs, params Node[] buttons) => Column(Space.S, buttons).With(tabs = new TabBar(buttons));

    /// <summary>One tab, for screens that mark their tabs themselves through <see cref="TabButton.IsSelected"/>.</summary>
    public static Node Tab(out TabButton tab, string? key = null)
    {
        var mark = Picture(Skin("pill")).Tint(Palette.Gold).Height(4).Pin(Anchor.Bottom, Space.S).Grow();
        var caption = Label(out var label, key, Styles.Caption);
        tab = new TabButton(label, mark) { Padding = new Insets(Space.M, 0, Space.M, Space.XS) };
        return Tabbed(tab, key, caption, mark).Height(44).Grow();
    }

    public static Node SideTab(out TabButton tab, string? key = null, Glyph? glyph = null, params object?[] values)
    {
        var mark = Picture(Skin("row_lit")).Fill();
        var icon = glyph == null ? null : Icon(glyph.Value);
        var caption = Label(out var label, key, null, values).Grow();
        tab = new TabButton(label, mark, icon?.Require<Image>()) { Sprite = Skin("row") };
        return Tabbed(tab, key, mark, icon, caption).Across().Gap(Space.M).Pad(Space.M, 0).Height(58).MinWidth(210);
    }

    private static Node Tabbed(TabButton tab, string? key, params Node?[] children) =>
        Pressable(tab, children).Named(key ?? "Tab").Sound(SoundType.Tab).Set<UIEffectButton>(effect => effect.activeEffect = false);

    private static Node Scrolling(ScrollView view, Axis axis, params Node?[] children)
    {
        (view.Axis, view.BarSprite, view.BarColor) = (axis, Skin("pill"), Palette.Brass);

        // The thin margin keeps selection rims and dots from being clipped.
        var padding = axis == Axis.Vertical ? new Insets(2, 5, BarGutter, 5) : new Insets(2, 5, 5, BarGutter);
        return Of(view, children).Named("Scroll").Pad(padding).Grow();
    }
}
