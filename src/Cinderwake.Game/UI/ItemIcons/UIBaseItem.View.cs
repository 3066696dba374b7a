/*
 * Builds the node tree that the rest of UIBaseItem switches on and off. The order of the children
 * is the order of the layers: empty background, then the holder to which ViewOf adds item views,
 * then the cover and the marks. The four overlays start hidden, and clicks go to OnClickButton.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.ItemIcons;

public sealed partial class UIBaseItem
{
    private Node transformInit = null!;
    private CellImage imageBackground = null!;
    private Node goBlack = null!;
    private Node goClaim = null!;
    private Node fxHighLight = null!;
    private Node selectGo = null!;

    /// <summary>A square of <see cref="IconSize.Slot"/>; give it any other <c>Size</c>.</summary>
    public Node View() => Clickable(out Button _,
        Part(out imageBackground, "empty"),
        Stack().Fill().As(out transformInit),
        Part(out _, "cover").Hidden().As(out goBlack),
        CellImage.Of(out _, 0.2f, 0.2f, 0.6f, Art.Get("icons/cell#claimed")).Hidden().As(out goClaim),
        CellImage.Of(out _, -0.125f, -0.125f, 1.25f, Art.Get("icons/cell#highlight")).Hidden().As(out fxHighLight),
        CellImage.Of(out _, 0.7f, -0.04f, 0.34f, Art.Get("icons/cell#choose")).Hidden().As(out selectGo))
        .Size(IconSize.Slot).OnClick(OnClickButton);

    /// <summary>
    /// Offset 0, 0 and size 1 fill the cell; the highlight's -0.125 and 1.25 reach an eighth past
    /// each edge.
    /// </summary>
    private static Node Part(out CellImage image, string piece) => CellImage.Of(out image, 0, 0, 1, Art.Get("icons/cell#" + piece));
}
