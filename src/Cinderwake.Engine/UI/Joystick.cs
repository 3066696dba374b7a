namespace Cinderwake.Engine.UI;

/// <summary>An on-screen stick. Its knob, pinned to the centre, follows the pointer up to <see cref="Radius"/>.</summary>
public class Joystick : Control
{
    public Widget? Knob { get; set; }
    public float Radius { get; set; } = 40;
    public bool IsFingerDown { get; private set; }

    /// <summary>The tilt, y up, at most 1 long.</summary>
    public Vector2 Direction { get; private set; }

    /// <summary>Forbidding drags also lets go of the stick.</summary>
    public bool CanDrag
    {
        get => Interactable;
        set
        {
            Interactable = value;
            if (!value)
                OnRelease(false);
        }
    }

    protected internal override bool KeepsDrag => true;

    /// <summary>Where the stick stands in the box.</summary>
    protected virtual Vector2 Center => Size / 2;

    protected internal override void OnPress(Vector2 point)
    {
        IsFingerDown = true;
        OnDrag(point);
    }

    protected internal override void OnDrag(Vector2 point)
    {
        if (!IsFingerDown)
            return;
        var tilt = (ToLocal(point) - Center) * new Vector2(1, -1) / Radius;
        Tilt(tilt.Length() > 1 ? Vector2.Normalize(tilt) : tilt);
    }

    protected internal override void OnRelease(bool clicked)
    {
        IsFingerDown = false;
        Tilt(Vector2.Zero);
    }

    private void Tilt(Vector2 direction)
    {
        Direction = direction;
        Knob?.Node.LocalPosition = direction * Radius;
    }
}
