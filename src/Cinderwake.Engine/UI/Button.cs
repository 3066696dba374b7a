namespace Cinderwake.Engine.UI;

/// <summary>A control that reports press, release and click. It brightens under the pointer and greys when not interactable.</summary>
public class Button : Control
{
    private const float HoverLight = 0.3f;

    private static readonly Color Dimmed = new(0.72f, 0.72f, 0.78f);

    public event Action? Clicked;
    public event Action? Pressed;
    public event Action? Released;

    /// <summary>The label on the button, if it has one.</summary>
    public Label? Caption { get; set; }

    /// <summary>The picture on the button, if it has one.</summary>
    public Image? Icon { get; set; }

    /// <summary>Off for a button as large as a screen or a card, which should not change under the pointer.</summary>
    public bool ShowsState { get; set; } = true;

    /// <summary>The text of <see cref="Caption"/>.</summary>
    public string Text
    {
        get => Caption?.Text ?? "";
        set => (Caption ?? throw new InvalidOperationException($"Button {Node.Name} has no caption.")).Text = value;
    }

    /// <summary>Makes <paramref name="handler"/> the only listener of <see cref="Clicked"/>: for rows that are filled many times.</summary>
    public void SetClick(Action? handler) => Clicked = handler;

    public virtual void RaiseClick() => Clicked?.Invoke();

    public void RaisePress() => Pressed?.Invoke();

    public void RaiseRelease() => Released?.Invoke();

    protected internal override void OnPress(Vector2 point) => RaisePress();

    protected internal override void OnRelease(bool clicked)
    {
        RaiseRelease();
        if (clicked)
            RaiseClick();
    }

    protected override Paint Restyle(Paint paint)
    {
        paint = base.Restyle(paint);
        if (!ShowsState)
            return paint;
        if (!Interactable || IsPressed)
            return paint with { Grey = paint.Grey || !Interactable, Tint = paint.Tint * Dimmed };
        return paint with { Flash = IsHovered ? HoverLight : 0 };
    }
}
