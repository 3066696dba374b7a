namespace Cinderwake.Game.UI.Theme;

public static partial class Ui
{
    public const float HeaderHeight = 64;

    /// <summary>The height of a <c>Screen</c>'s body, inside its padding, in a window of the reference shape.</summary>
    public static float ScreenBodyHeight => Display.ReferenceSize.Y - HeaderHeight - 2 * Space.L;

    /// <summary>A large brass-edged plate holding a column.</summary>
    public static Node Card(params Node?[] children) => Surface("card", Space.L, children);

    /// <summary>A small brass-edged plate holding a column.</summary>
    public static Node Plate(params Node?[] children) =>
        Surface("plate", new Insets(Space.M, Space.S), children).Gap(Space.XS).Justify(Align.Center);

    /// <summary>A sunken area inside a card, holding a column.</summary>
    public static Node Well(params Node?[] children) => Surface("well", Space.M, children).Gap(Space.S);

    /// <summary>One entry of a list: its children side by side, centred in its height.</summary>
    public static Node ListRow(params Node?[] children) =>
        Surface("row", new Insets(Space.M, Space.S), children).Across().AlignChildren(Align.Center).MinHeight(60);

    /// <summary>A dark strip that fades out at both ends, for a line of text over scenery.</summary>
    public static Node Band(params Node?[] children) =>
        Surface("band", new Insets(2 * Space.XL, Space.S), children).Across().Centered().MinHeight(48);

    /// <summary>A square socket whose rim code colours, usually with <see cref="Palette.Of"/>. Children are stacked in it.</summary>
    public static Node Slot(out Image rim, float size, params Node?[] children)
    {
        rim = new Image { Sprite = Skin("frame"), Color = Palette.Plate };
        return Of(new Image { Sprite = Skin("well"), Padding = size / 10 }, [Of(rim).Fill(), .. children]).Size(size);
    }

    /// <summary>A gold rim over its parent, hidden until code marks the parent as chosen.</summary>
    public static Node Selection(out Node mark) => Picture(Skin("frame")).Tint(Palette.Gold).Fill(-2).PassThrough().Hidden().As(out mark);

    /// <summary>Darkens its parent and swallows its clicks. It starts hidden; its children are centred on it.</summary>
    public static Node Cover(out Node cover, params Node?[] children) => Veil(new Control(), children).Named("Cover").As(out cover);

    /// <summary>
    /// Looks like a <see cref="Cover"/>, but the button under it still takes clicks, so that it can say why it is locked.
    /// </summary>
    public static Node Shade(out Node shade, params Node?[] children) =>
        Veil(new Image(), children).Named("Shade").PassThrough().As(out shade);

    /// <summary>Dims everything behind it and keeps the pointer from it.</summary>
    public static Node Scrim() => Scrim(Palette.Dim);

    public static Node Scrim(Color color) => Of(new Control { Solid = true, Color = color }).Named("Scrim").Fill();

    /// <summary>The strip at the top of a full screen: the way back, the title and, on the right, a bar.</summary>
    public static Node Header(out Button back, out Label title, string? key, Node? bar) =>
        Solid(Palette.Ink.WithAlpha(0.94f)).Named("Header").Height(HeaderHeight).Across().Gap(Space.XS)
            .Pad(new Insets(Space.M, 0, Space.L, 0))
            .AlignChildren(Align.Center).Holding(
                GlyphButton(out back, Glyph.Back, 48).Named("Close").Sound(SoundType.Back),
                Label(out title, key, Styles.Title).Grow(),
                bar,
                Solid(Palette.Brass).Height(2).Pin(Anchor.Bottom).Grow());

    /// <summary>A popup's plate, in the middle of the screen: a title, a close button and a column.</summary>
    public static Node PopupPlate(out Button close, out Label title, string? key, PopupSize size, params Node?[] children) =>
        Surface("popup", new Insets(32, 20, 32, 28),
        [
            Column(Space.XS, Label(out title, key, Styles.Title).Centered().Pad(Space.XL, 0), Flourish()),
            .. children,
            GlyphButton(out close, Glyph.Close, 40).Named("Close").Sound(SoundType.None).Pin(Anchor.TopRight, 18, 16),
        ]).Named("Popup").Pin(Anchor.Center).MaxHeight(PopupSize.MaxHeight).Set<Widget>(box =>
            (box.Width, box.Height) = (size.Width, size.Height));

    private static Node Surface(string skin, Insets padding, params Node?[] children) =>
        Of(new Image { Sprite = Skin(skin), Flow = Flow.Column, Gap = Space.M, Padding = padding }, children).Named(skin);

    private static Node Veil(Image image, Node?[] children)
    {
        (image.Sprite, image.Color, image.Flow) = (Skin("fill"), Palette.Dim, Flow.Column);
        return Of(image, children).Gap(Space.XS).Pad(Space.XS).Centered().Fill().Hidden();
    }
}
