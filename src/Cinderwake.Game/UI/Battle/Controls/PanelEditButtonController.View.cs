/*
 * Builds the layout editor's screen: a header with reset and save, a row of setting ticks, a drag
 * area and the eight battle buttons. View fills the fields that the rest of the class works on, so
 * it has to run before OnCreated hooks the buttons. The holders come from ControlLayout, as the
 * HUD's do, so an offset means the same in both.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Controls;

public sealed partial class PanelEditButtonController
{
    private readonly Button[] buttons = new Button[ControlLayout.Count];
    private readonly UIButtonTick buttonTick = new("setting/big_buttons");
    private readonly UIButtonTick buttonTickJoyStick = new("setting/floating_joystick");
    private readonly UIButtonTick buttonTickHideDamage = new("setting/hide_damage");
    private readonly UIButtonTick buttonTickHideBlood = new("setting/hide_blood");
    private Node[] holders = null!;
    /// <summary>
    /// Its bounds are the limits within which a dragged button's centre is held.
    /// </summary>
    private Widget dragArea = null!;
    private Button buttonReset = null!;
    private Button buttonSave = null!;

    public override Node View()
    {
        // Each call also fills the entry of buttons with the same index, so both arrays are
        // complete before the layer is put together.
        holders = [.. Enumerable.Range(0, ControlLayout.Count).Select(index => ControlLayout.Holder(index, out buttons[index]))];
        return Layer(CanvasOrder.Panels,
        [
            Scrim().Alpha(0.8f),
            Column(Space.None,
                Header(out buttonClose, out _, "setting/edit_controls",
                    Row(Button(out buttonReset, "setting/reset_layout").Compact(),
                        PrimaryButton(out buttonSave, "setting/save_layout").Compact()))
                    .Set<Image>(bar => bar.Color = Palette.Ink), // the battle's wave box lies under it and must not show through
                Solid(Palette.Plate).Across().Gap(Space.XL).Centered().Pad(Space.L, Space.M)
                    .Holding(Make(buttonTick), Make(buttonTickJoyStick), Make(buttonTickHideDamage), Make(buttonTickHideBlood)),
                Stack(Stack(Band(Icon(Glyph.Move), Label("setting/drag_hint").OneLine()).Pin(Anchor.Top)).As(out dragArea))
                    .Pad(Space.XL).Grow()),
            .. holders,
        ]);
    }
}
