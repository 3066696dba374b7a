/*
 * Builds the input controls as trees of nodes. Each builder makes the visual parts first, hands
 * those that the control must reach to a new component through its properties, then puts the same
 * parts under that component's node. The caller gets the node to lay out, and the component
 * through the out parameter.
 */
namespace Cinderwake.Game.UI.Theme;

public static partial class Ui
{
    private const float FieldHeight = 46;

    /// <summary>A tick box with an optional text beside it.</summary>
    public static Node Toggle(out Toggle toggle, string? key = null)
    {
        var box = TickBox(out var tick);
        var caption = Label(out var label, key);
        toggle = new Toggle { Caption = label, OnMark = tick };
        // Pressable attaches the UIEffectButton, so its effect can be switched off only after that
        // call.
        return Pressable(toggle, box, caption).Named(key ?? "Toggle").Across().Gap(Space.S).Set<UIEffectButton>(effect =>
            effect.activeEffect = false);
    }

    /// <summary>Just the look of a tick box, for screens that keep the state themselves. The tick starts hidden.</summary>
    public static Node TickBox(out Node tick) =>
        Of(new Image { Sprite = Skin("field") }, Icon(Glyph.Check, 22).Hidden().As(out tick)).Size(32);

    /// <summary>An on and off switch.</summary>
    public static Node Switch(out Toggle toggle)
    {
        // Each state has a whole look with its own knob, so switching needs no knob to move, only
        // one look shown in place of the other.
        var on = Stack(Picture(Skin("bar_fill")).Tint(Palette.Ember).Fill(4), Knob().Pin(Anchor.Right, 2));
        var off = Stack(Knob().Pin(Anchor.Left, 2)).Set<Widget>(box => box.Grey = true);
        return Pressable(toggle = new Toggle { Sprite = Skin("bar_track"), OnMark = on, OffMark = off }, on, off).Size(64, 30);
    }

    public static Node Slider(out Slider slider)
    {
        var bar = Bar(out var fill).Height(14);
        var knob = Knob().Pin(Anchor.Center);
        slider = new Slider { Bar = fill, Knob = knob.Require<Widget>() };
        // The side padding of 14 is half the knob's 28, so a knob centred on either end of the bar
        // stays within the node.
        return Of(slider, bar, knob).Height(36).MinWidth(180).Pad(Space.M, 0);
    }

    public static Node TextField(out TextInput input, string? placeholderKey = null)
    {
        var placeholder = Label(out _, placeholderKey).Tint(Palette.Muted.Fade(0.7f)).OneLine();
        var selection = Selection(out var mark).Fill();
        input = new TextInput
        {
            Sprite = Skin("field"), Style = Styles.Value, AccentColor = Palette.Gold, Placeholder = placeholder, FocusMark = mark,
        };
        return Of(input, placeholder, selection).Height(FieldHeight).MinWidth(200).Pad(Space.M, 0);
    }

    /// <summary>A choice among the texts of some keys, or among the <see cref="Dropdown.Options"/> that code sets.</summary>
    public static Node Dropdown(out Dropdown dropdown, params string[] keys)
    {
        var caption = Label(out var label).OneLine().Grow();
        // The keys turn into texts here, once, while OptionList is passed as a function, so the
        // rows reflect the options and value at the time it is called.
        dropdown = new Dropdown
        {
            BuildList = OptionList, Sprite = Skin("plate"), Caption = label, Options = [.. keys.Select(key => GameLocalize.GetText(key))],
        };
        return Pressable(dropdown, caption, Icon(Glyph.Down, IconSize.Tiny)).Across().Height(FieldHeight).MinWidth(200).Pad(Space.M, 0)
            .Set<UIEffectButton>(effect => effect.activeEffect = false);
    }

    public static Node Joystick(out Joystick joystick)
    {
        var knob = Picture(Skin("button_round")).Size(56).Pin(Anchor.Center);
        return Of(joystick = new Joystick { Sprite = Skin("stick_base"), Knob = knob.Require<Widget>(), Radius = 38 }, knob).Size(128);
    }

    private static Node Knob() => Picture(Skin("knob")).Size(28);

    private static Widget OptionList(Dropdown dropdown)
    {
        // Each row keeps its own index and picks by position, so two options with the same text
        // stay distinct.
        var rows = dropdown.Options.Select((option, index) =>
            Pressable(new Button { Sprite = Skin("fill"), Color = index == dropdown.Value ? Palette.Line : Palette.Plate },
                    Literal(option).OneLine().Tint(index == dropdown.Value ? Palette.Gold : Palette.Parchment))
                .Height(38).Pad(Space.S, 0).OnClick(() => dropdown.Pick(index)));
        // Eight rows take 8 × 38 + 7 × 2 + 12 of padding = 330, within the limit of 340; a ninth
        // would need 370, so the rows scroll.
        return Plate(Scroll([.. rows]).Gap(2).Pad(0).MinHeight(0)).Pad(6).MaxHeight(340).Require<Widget>();
    }
}
