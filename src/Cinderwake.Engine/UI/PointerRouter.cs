/*
 * Each Update finds the topmost graphic under the pointer and the control around it, then carries
 * one press from start to end. If the pointer travels beyond DragThreshold, a scroll view around
 * the pressed graphic may take over as dragged, which ends the press without a click. lastPoint is
 * written last because Drag measures its movement from the previous call.
 */
namespace Cinderwake.Engine.UI;

/// <summary>Turns the pointer into hover, press, drag, wheel and focus for the topmost graphic and the widgets around it.</summary>
internal sealed class PointerRouter
{
    private const float DragThreshold = 8;

    private Control? hovered;
    private Control? pressed;
    private Widget? pressedGraphic;
    private ScrollView? dragged;
    private Vector2 pressPoint;
    private Vector2 lastPoint;

    /// <summary>The control that a press on this graphic would reach.</summary>
    public static Control? ControlOf(Widget? graphic)
    {
        Control? nearest = null;
        for (var widget = graphic; widget != null; widget = widget.Parent)
        {
            // The walk goes on to the root after a control is found, because a locked ancestor
            // further up still blocks the input.
            if (widget.InputLocked)
                return null;
            nearest ??= widget as Control;
        }
        return nearest;
    }

    public void Update(Vector2 point)
    {
        var graphic = UISystem.GraphicAt(point);
        var control = ControlOf(graphic);
        Input.IsPointerOverUI = graphic != null;
        // While a control is pressed only that one can be hovered, and during a scroll drag none
        // is.
        Hover(dragged == null && (pressed == null || pressed == control) ? control : null);
        if (pressed is { IsActiveAndEnabled: false })
            Release(clicked: false);

        if (Input.WasPressed(Key.Pointer))
        {
            (pressed, pressedGraphic, pressPoint) = (control, graphic, point);
            UISystem.Focus = control is TextInput { Interactable: true } input ? input : null;
            control?.Press(point);
        }
        else if (Input.IsDown(Key.Pointer))
        {
            Drag(point);
        }
        else
        {
            var released = dragged;
            (dragged, pressedGraphic) = (null, null);
            released?.EndDrag();
            // A press that became a scroll drag has already cleared pressed, so it ends here
            // without a click.
            Release(clicked: pressed != null && (pressed == control || ShrankFromUnder(pressed, point)));
        }

        if (Input.Wheel != 0)
            ScrollerOf(graphic, null)?.Wheel(Input.Wheel);
        lastPoint = point;
    }

    private static ScrollView? ScrollerOf(Widget? graphic, Axis? axis)
    {
        ScrollView? nearest = null;
        for (var widget = graphic; widget != null; widget = widget.Parent)
        {
            if (widget.InputLocked)
                return null;
            if (widget is ScrollView { CanScroll: true, MaxPosition: > 0 } view && (axis == null || view.Axis == axis))
                nearest ??= view;
        }
        return nearest;
    }

    // A button that shrinks when pressed must not lose a click on its edge.
    private bool ShrankFromUnder(Control control, Vector2 point) =>
        Vector2.Distance(point, pressPoint) < DragThreshold && ControlOf(UISystem.GraphicAt(control.Bounds.Center)) == control;

    private void Hover(Control? control)
    {
        hovered?.IsHovered = false;
        hovered = control;
        hovered?.IsHovered = true;
    }

    private void Drag(Vector2 point)
    {
        var travel = Vector2.Abs(point - pressPoint);
        if (dragged == null && pressed is not { KeepsDrag: true } && travel.Length() > DragThreshold)
        {
            // The longer component picks the axis: travel of (9, 3) looks for a horizontal view,
            // so a sideways drag passes through a vertical list to the pager around it.
            dragged = ScrollerOf(pressedGraphic, travel.X > travel.Y ? Axis.Horizontal : Axis.Vertical);
            if (dragged != null)
            {
                Release(clicked: false);
                dragged.BeginDrag(pressPoint);
            }
        }
        dragged?.Drag(point - lastPoint);
        if (pressed is { IsPressed: true })
            pressed.OnDrag(point);
    }

    private void Release(bool clicked)
    {
        // pressed is cleared before the control is told, so its handlers already find the router
        // without a press.
        var released = pressed;
        pressed = null;
        released?.Release(clicked);
    }
}
