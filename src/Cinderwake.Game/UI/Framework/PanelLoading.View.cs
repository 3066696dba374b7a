/*
 * Builds the node tree of the loading screen and fills the fields that the rest of the class
 * switches on and off. View has to run before those fields are used, since its out parameters are
 * what assign them.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Framework;

public sealed partial class PanelLoading
{
    /// <summary>
    /// Null until View runs, in spite of the type; CoversScreen reads it without a check.
    /// </summary>
    private Node goLoading = null!;
    private Button buttonClick = null!;
    private Node textLoading = null!;
    private Node startUpBar = null!;
    private Image startUpFill = null!;
    private Node textTabToPlay = null!;
    private Button buttonSkipTutorial = null!;
    private Label textVersion = null!;
    private Node miniLoadingGo = null!;
    private ClickEffect fxClick = null!;
    /// <summary>
    /// Starts clear and lets clicks through, which matches a Darkness of 0. Any value above 0 makes
    /// it catch the pointer.
    /// </summary>
    private Image imageFade = null!;
    private Skeleton npc = null!;

    /// <summary>
    /// The small spinner and the skip button are siblings of goLoading, not children, so they can
    /// show while the loading screen itself is hidden.
    /// </summary>
    public Node View() => Layer(CanvasOrder.Loading,
        Stack(
            Backdrop("ui/dusk").HidesWorld(),
            Stage(worldHeight: 3, Figure(out npc, "cedric")).Size(300).Pin(Anchor.Center, 0, 112),
            Column(Space.None, Icon("ui/emblem", IconSize.Slot), Label("common/game_title", Styles.Logo), Flourish())
                .Pin(Anchor.Top, 0, Space.XL),
            Band(Spinner(IconSize.Small), Label("common/loading", Styles.Heading)).Pin(Anchor.Bottom, 0, Space.XL).Hidden()
                .As(out textLoading),
            Bar(out startUpFill).Width(StartUpBarWidth).Height(StartUpBarHeight).Pin(Anchor.Bottom, 0, Space.M).Hidden()
                .As(out startUpBar),
            Band(Label("common/tap_to_play", Styles.Title)).Pin(Anchor.Bottom, 0, Space.XL).Hidden().As(out textTabToPlay)
                .With(new UIEffectZoom([1.04f, 1, 1], [0.7f, 0.7f, 0.1f])),
            Label(out textVersion, Styles.Note).Pin(Anchor.BottomRight, Space.L, Space.M),
            ClickAnywhere(out buttonClick)).As(out goLoading),
        Stack(Scrim(), Spinner()).Hidden().As(out miniLoadingGo),
        Button(out buttonSkipTutorial, "common/skip", Glyph.Skip).Compact().Pin(Anchor.TopRight, Space.L, Space.L).Hidden(),
        Solid(Color.Black).Fill().Alpha(0).PassThrough().As(out imageFade),
        Make(out fxClick));
}
