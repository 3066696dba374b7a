namespace Cinderwake.Game.UI.Theme;

public static partial class Ui
{
    /// <summary>A fixed text, by its key.</summary>
    public static Node Label(string key, TextStyle? style = null) => Label(out _, key, style);

    /// <summary>A text that code fills in.</summary>
    public static Node Label(out Label label, TextStyle? style = null) => Of(label = new Label { Style = style ?? Styles.Body });

    /// <summary>A text that starts as the given key's, if there is one, filled with the values given.</summary>
    public static Node Label(out Label label, string? key, TextStyle? style = null, params object?[] values)
    {
        var node = Label(out label, style);
        return string.IsNullOrEmpty(key) ? node : node.Named(key).With(new LocalizedText(label, key, values));
    }

    /// <summary>A text that needs no translation, such as "x10".</summary>
    public static Node Literal(string text, TextStyle? style = null) => Of(new Label { Text = text, Style = style ?? Styles.Body });

    // Tall enough for any ordinary notice, short enough to leave a popup's title and buttons on the screen.
    private const float MessageHeight = 400;

    /// <summary>The centred body text of a popup. It scrolls when it is too long.</summary>
    public static Node Message(out Label label, string? key = null) =>
        Scroll(Label(out label, key, Styles.Value with { Wrap = true }).Centered()).Pad(Space.M, Space.S).Justify(Align.Center)
            .MinHeight(80).MaxHeight(MessageHeight);

    /// <summary>A section's name with a rule running on from it.</summary>
    public static Node Heading(string key) => Row(Label(key, Styles.Heading).OneLine(), Divider().Grow());

    /// <summary>A muted name on the left and its value on the right.</summary>
    public static Node Stat(string key, out Label value) => Stat(out _, out value, key);

    public static Node Stat(out Label name, out Label value, string? key = null) =>
        Row(Label(out name, key, Styles.Note).Grow(), Label(out value, Styles.Value).RightAligned());

    /// <summary>An icon and an amount, such as a price or a reward.</summary>
    public static Node Amount(out Image icon, out Label amount) =>
        Row(Space.XS, Icon(out icon, IconSize.Small), Label(out amount, Styles.Value)).Centered();

    /// <summary>A small coloured flag: "New", "-50%", "Equipped". A light flag is lettered in ink, a dark one in parchment.</summary>
    public static Node Tag(out Label label, Color color, string? key = null) =>
        Surface("tag", new Insets(Space.S, 4), Label(out label, key, IsLight(color) ? InkTag : Styles.Tag)).Tint(color).AlignSelf(Align.Center);

    private static readonly TextStyle InkTag = Styles.Tag with { Color = Palette.Ink, Outline = 0 };

    // Pale letters, even outlined, lose their shapes on a fill about as light as they are: the steel, the green of "Normal".
    private static bool IsLight(Color color) => 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B) > 0.45f;

    private static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    /// <summary>The key that works a button.</summary>
    public static Node KeyCap(string key) => Surface("keycap", new Insets(6, 1), Literal(GameLocalize.KeyCaption(key), Styles.Tag)).MinWidth(24);

    /// <summary>Says why a list is empty. It lies over its parent.</summary>
    public static Node EmptyNote(string key, Glyph glyph = Glyph.Scroll) =>
        Column(Stack(Picture("ui/hollow").Size(EmptyMedal), Icon(glyph, EmptyGlyph).Tint(Palette.Muted).Pin(Anchor.Center)),
                Label(key, Styles.Body).Tint(Palette.Muted).Centered())
            .Centered().Pad(Space.L).Fill().PassThrough();

    // The sunken medallion an empty list's glyph sits in.
    private const float EmptyMedal = 96, EmptyGlyph = 46;
}
