/*
 * Presses and drags both end in OnDrag, which turns the pointer's x into a value and raises
 * Changed only if the stored value differs. The Value setter rounds, clamps and calls ShowValue,
 * which arranging also calls because the knob's offset depends on the width.
 */
namespace Cinderwake.Engine.UI;

/// <summary>A value between two ends, set by dragging a knob sideways. The knob travels between the paddings.</summary>
public class Slider : Control
{
    private float value;

    /// <summary>Raised when the player moves it; setting <see cref="Value"/> raises nothing.</summary>
    public event Action<float>? Changed;

    public float Min { get; private set; }
    public float Max { get; private set; } = 1;
    public bool WholeNumbers { get; set; }
    public Image? Bar { get; set; }
    public Widget? Knob { get; set; }

    public float Value
    {
        get => value;
        set
        {
            // Rounds before clamping, so the ends win: with a Max of 2.5, 2.7 becomes 3 and then
            // 2.5.
            this.value = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
            ShowValue();
        }
    }

    protected internal override bool KeepsDrag => true;

    private float Travel => Math.Max(1, Size.X - Padding.Horizontal);

    public void SetRange(float min, float max)
    {
        (Min, Max) = (min, Math.Max(min, max));
        Value = value;
    }

    protected internal override void OnPress(Vector2 point) => OnDrag(point);

    protected internal override void OnDrag(Vector2 point)
    {
        var before = value;
        Value = Min + (Max - Min) * (ToLocal(point).X - Padding.Left) / Travel;
        if (value != before)
            Changed?.Invoke(value);
    }

    protected override void ArrangeContent(Rect area)
    {
        base.ArrangeContent(area);
        ShowValue();
    }

    private void ShowValue()
    {
        // An empty range shows as full, which avoids dividing by zero.
        var share = Max > Min ? (value - Min) / (Max - Min) : 1;
        Bar?.FillAmount = share;
        Knob?.Node.LocalPosition = new Vector2((share - 0.5f) * Travel, 0);
    }
}
