/*
 * Draws the movement stick and switches it between two forms. Build makes the picture inside its
 * press area; IsFloating resizes that area and shifts the offset between area and picture, so the
 * picture rests in the same place either way. When floating, OnPress brings the picture to the
 * pointer, and OnRelease sends it back.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Controls;

/// <summary>The movement stick: fixed in its corner, or coming up wherever the pointer lands on the left of the screen.</summary>
public sealed class VariableJoystick : Joystick
{
    private const float Side = 128;

    private static readonly Vector2 Corner = new(66, 26);
    private static readonly Vector2 FloatingArea = new(520, 520);

    private Widget stick = null!;

    public bool IsFloating
    {
        get;
        set
        {
            field = value;
            (Width, Height) = value ? (FloatingArea.X, FloatingArea.Y) : (Side, Side);
            (AnchorOffset, stick.AnchorOffset) = value ? (Vector2.Zero, Corner) : (Corner, Vector2.Zero);
        }
    }

    protected override Vector2 Center => ToLocal(stick.Bounds.Center);

    public static Node Build(out VariableJoystick joystick)
    {
        var stick = Picture("ui/stick_base").Size(Side).Pin(Anchor.BottomLeft).Holding(
            Picture("ui/button_round").Size(56).Pin(Anchor.Center).As(out Widget knob),
            KeyCap("A").Pin(Anchor.Left, -12),
            KeyCap("D").Pin(Anchor.Right, -12));
        // The initializer runs in written order: stick must be set before IsFloating, whose setter
        // uses it.
        joystick = new VariableJoystick { stick = stick.Require<Widget>(), Knob = knob, Radius = 38, IsFloating = false };
        return Of(joystick, stick).Named("Joystick").Pin(Anchor.BottomLeft, Corner.X, Corner.Y);
    }

    protected override void OnPress(Vector2 point)
    {
        // Moved first, so that Center is under the pointer when base.OnPress runs.
        if (IsFloating)
            stick.CenterOn(point);
        base.OnPress(point);
    }

    protected override void OnRelease(bool clicked)
    {
        base.OnRelease(clicked);
        stick.Node.LocalPosition = Vector2.Zero;
    }
}
