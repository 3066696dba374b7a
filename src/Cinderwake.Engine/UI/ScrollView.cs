/*
 * position is what is shown and target is where it is heading. ScrollTo clamps and sets target,
 * OnUpdate glides position towards it, and MoveTo is the one place that changes position, shifts
 * the content and tells listeners. A drag runs through BeginDrag, Drag and EndDrag, which turns
 * the remaining speed into a last glide. After each arrangement SetContentLength pulls both
 * numbers back into the new range.
 */
namespace Cinderwake.Engine.UI;

/// <summary>A row, column or grid that is clipped to its box and moves with the wheel, a drag or its bar.</summary>
public class ScrollView : Widget
{
    private const float WheelStep = 90;
    private const float GlideRate = 16;
    private const float FlingSeconds = 0.18f;
    private const float BarThickness = 5;
    private const float BarGrip = 14;
    private const float ShortestBar = 32;

    private float position;
    private float target;
    private float dragSpeed;
    /// <summary>
    /// Content distance for each unit of pointer travel: -1 when the content itself is dragged, 0
    /// or more when the bar is.
    /// </summary>
    private float dragScale;
    private bool isDragging;

    public ScrollView() => (Flow, Clips) = (Flow.Column, true);

    public event Action? Scrolled;

    public Axis Axis { get; set => SetLayout(ref field, value); } = Axis.Vertical;

    /// <summary>Whether the player can move it.</summary>
    public bool CanScroll { get; set; } = true;

    public Sprite? BarSprite { get; set; }
    public Color BarColor { get; set; } = Color.White;
    public float ContentLength { get; private set; }
    public float MaxPosition => Math.Max(0, ContentLength - ViewLength);
    public bool IsMoving => isDragging || position != target;

    /// <summary>Distance scrolled from the top or left.</summary>
    public float ScrollPosition { get => position; set => ScrollTo(value, animate: false); }

    /// <summary>0 at the top or left, 1 at the far end.</summary>
    public float Progress
    {
        get => MaxPosition > 0 ? position / MaxPosition : 0;
        set
        {
            UpdateLayout();
            ScrollPosition = value * MaxPosition;
        }
    }

    protected internal override bool IsGraphic => true;
    protected bool IsVertical => Axis == Axis.Vertical;
    protected float ViewLength => Along(Size);

    private float BarLength => Math.Max(ShortestBar, ViewLength * ViewLength / ContentLength);

    public void ScrollTo(float distance, bool animate)
    {
        // MaxPosition comes from the last arrangement, so the layout must be current before the
        // distance is clamped to it.
        UpdateLayout();
        target = Math.Clamp(distance, 0, MaxPosition);
        if (!animate)
            MoveTo(target);
    }

    /// <summary>Scrolls a widget somewhere inside to the start (0), middle (0.5) or end (1) of the view.</summary>
    public void ScrollTo(Widget inside, float place = 0.5f, bool animate = false)
    {
        UpdateLayout();
        // With a view of 300 and a widget of 100 that starts at 500, place 0.5 scrolls to 500 -
        // 200 * 0.5 = 400.
        ScrollTo(StartOf(inside) - (ViewLength - Along(inside.Size)) * place, animate);
    }

    /// <summary>Scrolls the least that shows a widget somewhere inside whole, or its start where it is longer than the view.</summary>
    public void Reveal(Widget inside, bool animate = false)
    {
        UpdateLayout();
        var start = StartOf(inside);
        var end = start + Along(inside.Size);
        // Compares with target rather than position, so a glide under way counts as finished. With
        // a view of 100 and target 50, a widget from 130 to 170 scrolls to 70.
        if (start < target || end - start > ViewLength)
            ScrollTo(start, animate);
        else if (end > target + ViewLength)
            ScrollTo(end - ViewLength, animate);
    }

    // How far along the content a widget somewhere inside begins.
    private float StartOf(Widget inside)
    {
        float start = 0;
        for (var widget = inside; widget != null && widget != this; widget = widget.Parent)
            start += IsVertical ? widget.Box.Y : widget.Box.X;
        return start;
    }

    internal float Along(Vector2 vector) => IsVertical ? vector.Y : vector.X;

    internal void BeginDrag(Vector2 point)
    {
        var fromFarEdge = Size - ToLocal(point);
        var onBar = BarSprite != null && (IsVertical ? fromFarEdge.X : fromFarEdge.Y) < BarGrip;
        // A view of 200 over content of 800 has a bar of 50, so 150 of bar travel must cover 600
        // of content and the scale is 4.
        dragScale = onBar ? MaxPosition / Math.Max(1, ViewLength - BarLength) : -1;
        (isDragging, dragSpeed) = (true, 0);
    }

    internal void Drag(Vector2 movement)
    {
        var step = Along(movement) * dragScale;
        // The speed is smoothed over frames so that one jerky frame does not decide the fling; a
        // bar drag leaves none.
        dragSpeed = dragScale > 0 ? 0 : float.Lerp(dragSpeed, step / Time.UnscaledDelta, 0.4f);
        ScrollPosition += step;
    }

    protected internal virtual void EndDrag()
    {
        isDragging = false;
        // A speed of 500 a second carries the content 90 further.
        ScrollTo(position + dragSpeed * FlingSeconds, animate: true);
    }

    /// <summary>
    /// Counts from target, so quick notches add up: two of them move 180 even if the first is still
    /// gliding.
    /// </summary>
    protected internal virtual void Wheel(float notches) => ScrollTo(target - notches * WheelStep, animate: true);

    protected virtual void OnScrolled() { }

    protected override void OnUpdate()
    {
        if (position == target)
            return;
        // The cap of 1 keeps a long frame from overshooting: at 0.1 seconds the factor would be
        // 1.6.
        var next = float.Lerp(position, target, Math.Min(1, GlideRate * Time.UnscaledDelta));
        // Snaps within half a unit, since the glide alone only creeps closer and IsMoving would
        // stay true.
        MoveTo(Math.Abs(target - next) < 0.5f ? target : next);
    }

    /// <summary>
    /// A sideways view can scroll whatever does not fit, so it may be squeezed to nothing.
    /// </summary>
    protected override WidthRange MeasureContentWidth() =>
        IsVertical ? base.MeasureContentWidth() : base.MeasureContentWidth() with { Least = 0 };

    protected override void ArrangeContent(Rect area)
    {
        var content = IsVertical
            ? new Rect(area.X, area.Y, area.Width, Math.Max(area.Height, MeasureContentHeight(area.Width)))
            : new Rect(area.X, area.Y, Math.Max(area.Width, MeasureContentWidth().Wanted), area.Height);
        base.ArrangeContent(content);
        SetContentLength(IsVertical ? content.Height + Padding.Vertical : content.Width + Padding.Horizontal);
    }

    protected void SetContentLength(float length)
    {
        // Content less than half a unit longer than the view counts as fitting, so rounding in the
        // layout does not make it scrollable.
        ContentLength = length < ViewLength + 0.5f ? ViewLength : length;
        target = Math.Min(target, MaxPosition);
        MoveTo(Math.Min(position, MaxPosition));
    }

    protected override void DrawOver(DrawList list, Paint paint)
    {
        if (BarSprite == null || MaxPosition <= 0)
            return;
        var start = (ViewLength - BarLength) * Progress;
        var bar = IsVertical
            ? new Rect(Size.X - BarThickness, start, BarThickness, BarLength)
            : new Rect(start, Size.Y - BarThickness, BarLength, BarThickness);
        list.NineSlice(BarSprite, bar, paint.Tint * BarColor);
    }

    private void MoveTo(float distance)
    {
        if (distance == position)
            return;
        position = distance;
        ContentShift = IsVertical ? new Vector2(0, -position) : new Vector2(-position, 0);
        OnScrolled();
        Scrolled?.Invoke();
    }
}
