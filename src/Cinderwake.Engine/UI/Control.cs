namespace Cinderwake.Engine.UI;

/// <summary>A widget that takes presses on itself and on its children. A bare control is a cover: it swallows them.</summary>
public class Control : Image
{
    public bool Interactable { get; set; } = true;
    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; private set; }

    /// <summary>Raised by every real press and release, even when not interactable: for sounds and press effects.</summary>
    public event Action<bool>? Touched;

    protected internal override bool IsGraphic => true;

    /// <summary>Whether a drag that starts here stays here, instead of scrolling the list around it.</summary>
    protected internal virtual bool KeepsDrag => false;

    protected internal virtual void OnPress(Vector2 point) { }

    protected internal virtual void OnDrag(Vector2 point) { }

    /// <summary><paramref name="clicked"/> is false when the pointer left the control or the press was taken away.</summary>
    protected internal virtual void OnRelease(bool clicked) { }

    internal void Press(Vector2 point)
    {
        IsPressed = Interactable;
        Touched?.Invoke(true);
        if (IsPressed)
            OnPress(point);
    }

    internal void Release(bool clicked)
    {
        var wasPressed = IsPressed;
        IsPressed = false;
        Touched?.Invoke(false);
        if (wasPressed)
            OnRelease(clicked && Interactable);
    }
}
