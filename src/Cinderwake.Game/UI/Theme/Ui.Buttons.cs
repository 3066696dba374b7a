namespace Cinderwake.Game.UI.Theme;

public static partial class Ui
{
    public const float ButtonHeight = 54;
    public const float CompactHeight = 42;

    private const float ButtonWidth = 160;

    public static Node Button<T>(out T button, string? key = null, Glyph? glyph = null) where T : Button, new() =>
        Captioned(button = new T(), "button", Palette.Parchment, key, glyph);

    /// <summary>The ember-coloured main action. One to a screen.</summary>
    public static Node PrimaryButton<T>(out T button, string? key = null, Glyph? glyph = null) where T : Button, new() =>
        Captioned(button = new T(), "button_primary", Palette.OnEmber, key, glyph);

    /// <summary>
    /// Makes a button built by <see cref="Button{T}"/> the screen's main action, or plain again, on a screen whose main action
    /// depends on what it shows.
    /// </summary>
    public static void SetPrimary(Button button, bool primary)
    {
        Color color = primary ? Palette.OnEmber : Palette.Parchment;
        button.Sprite = Skin(primary ? "button_primary" : "button");
        if (button.Caption != null) button.Caption.Color = color;
    }

    /// <summary>Whether the button is drawn as a screen's main action.</summary>
    public static bool IsPrimary(Button button) => button.Sprite == Skin("button_primary");

    /// <summary>For an action that loses something for good.</summary>
    public static Node DangerButton<T>(out T button, string? key = null, Glyph? glyph = null) where T : Button, new() =>
        Captioned(button = new T(), "button_danger", Palette.Parchment, key, glyph);

    /// <summary>A button with an optional verb and a cost, set through <see cref="CostButton.SetPrice"/>.</summary>
    public static Node PriceButton(out CostButton button, string? key = null, bool primary = false)
    {
        var node = primary ? PrimaryButton(out button, key) : Button(out button, key);
        button.Caption!.Node.SetActive(key != null);
        node.Holding(Row(Space.XS, Icon(out var icon, IconSize.Small), Label(out var price, Styles.Value).Outlined()));
        (button.Icon, button.Price) = (icon, price);
        return node;
    }

    /// <summary>A square plate with a glyph.</summary>
    public static Node IconButton(out Button button, Glyph glyph, float size = 48) =>
        WithGlyph(button = new Button { Sprite = Skin("plate") }, glyph, size, 0.54f, Palette.Parchment);

    /// <summary>A glyph that can be clicked, with no plate.</summary>
    public static Node GlyphButton(out Button button, Glyph glyph, float size = 40) =>
        WithGlyph(button = new Button(), glyph, size, 0.62f, Palette.Gold);

    /// <summary>A brass ring around a picture, which code sets through <see cref="Button.Icon"/>.</summary>
    public static Node RoundButton<T>(out T button, float size, Sprite? sprite = null) where T : Button, new()
    {
        var icon = new Image { Sprite = sprite };
        return Pressable(button = new T { Sprite = Skin("button_round"), Icon = icon }, Of(icon).Size(size * 0.66f)).Size(size);
    }

    /// <summary>A picture with a caption under it: a way into a feature.</summary>
    public static Node FeatureButton(out Button button, Sprite? sprite, string key, float size = IconSize.Large)
    {
        var icon = new Image { Sprite = sprite };
        var caption = Label(out var label, key, Styles.Tag);
        button = new Button { Flow = Flow.Column, Icon = icon, Caption = label };
        return Pressable(button, Of(icon).Size(size), caption).Named(key).Centered();
    }

    /// <summary>Makes any view a button: a card, a row, a slot.</summary>
    public static Node Clickable<T>(out T button, params Node?[] children) where T : Button, new() =>
        Pressable(button = new T(), children).Set<UIEffectButton>(effect => effect.scalePointerDown = 0.97f);

    /// <summary>An unseen, silent button over its whole parent: "click anywhere to go on".</summary>
    public static Node ClickAnywhere(out Button button) => Of(button = new Button { ShowsState = false }).Named("ClickAnywhere").Fill();

    private static Node Pressable(Button button, params Node?[] children) => Of(button, children).With(new UIEffectButton(button));

    private static Node WithGlyph(Button button, Glyph glyph, float size, float share, Color color)
    {
        var icon = Icon(glyph, size * share).Tint(color);
        button.Icon = icon.Require<Image>();
        return Pressable(button, icon).Named(glyph.ToString()).Size(size);
    }

    private static Node Captioned(Button button, string skin, Color color, string? key, Glyph? glyph)
    {
        var icon = glyph == null ? null : Icon(glyph.Value, 24).Tint(color);
        var caption = Label(out var label, key, Styles.Caption).Tint(color);
        (button.Sprite, button.Caption, button.Icon) = (Skin(skin), label, icon?.Require<Image>());
        return Pressable(button, icon, caption).Named(key ?? "Button")
            .Across().Gap(Space.S).Centered().Pad(Space.L, 0).Height(ButtonHeight).MinWidth(ButtonWidth);
    }
}
