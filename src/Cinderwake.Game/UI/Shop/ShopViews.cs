using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop;

/// <summary>The builders that the shop, the gacha and the events' offers share.</summary>
public static class ShopViews
{
    /// <summary>The height of a card when two rows of them fill a screen.</summary>
    public const float HalfPage = 296;

    /// <summary>
    /// The card of anything on sale: a name, a picture in its light, then a column that ends in the way to pay. The name starts below
    /// the flag that the card's corner may carry (<see cref="ProfitTag"/>), so that a long name runs under it untouched.
    /// </summary>
    public static Node OfferCard(out Label title, out Image picture, Color light, params Node?[] children) =>
        Card([Label(out title, Styles.Heading with { Size = 19 }).Centered().Height(36), Showcase(out picture, light).Grow(), .. children])
            .Pad(new Insets(Space.M, Space.L - Space.XS, Space.M, Space.M)).Gap(Space.S);

    /// <summary>A picture before slowly turning rays, as large as its room allows.</summary>
    public static Node Showcase(out Image picture, Color light, float size = 190) =>
        Stack(Glow(light.Fade(0.45f), size), Rays(light.Fade(0.3f), size), Picture(out picture).Fill()).MinHeight(IconSize.Medium);

    /// <summary>The flag that says what an offer is worth.</summary>
    public static Node ProfitTag(out Label text) => Tag(out text, Palette.Blood).Pin(Anchor.TopRight, -Space.XS, -Space.S).PassThrough();

    /// <summary>Lies over a buy button and takes its clicks.</summary>
    public static Node SoldOut(out Node cover, Node? note = null) =>
        Cover(out cover, note ?? Label("shop/sold_out", Styles.Tag).Tint(Palette.Muted)).Tint(Palette.Ink).Fill(2);

    /// <summary>The time until a page's offers return.</summary>
    public static Node Countdown(out UITimeRemain time) =>
        Row(Space.XS, Icon(Glyph.Hourglass, IconSize.Tiny), Make(time = new UITimeRemain(Styles.Tag with { Size = 17 })))
            .Justify(Align.End);

    /// <summary>A side tab led by a drawing.</summary>
    public static Node PictureTab(out TabButton tab, string? key, Sprite? picture) =>
        SideTab(out tab, key).MinWidth(0).Pad(new Insets(54, 0, Space.S, 0)).Holding(Picture(picture).Size(40).Pin(Anchor.Left, Space.S))
            .Set<TabButton>(button => button.Caption!.Style = Styles.Value with { Size = 19, Wrap = false });

    /// <summary>A low tab under a <see cref="PictureTab"/>.</summary>
    public static Node SubTab(out TabButton tab, string? key, params object?[] values) =>
        SideTab(out tab, key, null, values).MinWidth(0).Height(38).Set<TabButton>(button => button.Caption!.Style = Styles.SmallValue);
}
