/*
 * Places a round-the-screen widget from two saved values, a side and a height ratio, instead of
 * from coordinates, so the spot survives a change of screen or badge size. OnCreated loads those
 * values, and ApplySavedPosition turns them into a position on enabling, on ScreenChanged and when
 * the laid-out size differs. Press and release arrive from the face button, while OnUpdate polls
 * the pointer to promote a press to a drag. EndDrag converts the final position back into the two
 * values and saves them. The bubble and the alpha follow the same state, and OnUpdate drives both.
 */
using EngineTime = Cinderwake.Engine.Timing.Time;

namespace Cinderwake.Game.Verify.Account;

/// <summary>
/// The age badge that floats over the game: it can be dragged, snaps to the nearer side of the safe area, remembers where, dims
/// while idle and opens a bubble with a health warning when tapped or when the day's play reaches the limit.
/// </summary>
public sealed class FloatBadge : Component
{
    public const string PrefOnRight = "Zelv.VerifyAccount.Badge.OnRight";
    public const string PrefYRatio = "Zelv.VerifyAccount.Badge.YRatio";
    public const float DefaultYRatio = 0.5f;
    public const int FallbackMinAge = 18;

    // A press that moves farther than this is a drag.
    const float DragThreshold = 8;

    public Button face = null!;
    public Label ageLabel = null!;
    public Widget? tooltip;
    public Label? tooltipText;
    public Label? tooltipMark;
    public Widget? tooltipTail;
    public float edgeMargin = 12;

    Widget _rect = null!;
    /// <summary>
    /// Badge size at the last placement; OnUpdate places the badge again when the current size
    /// differs, because the bounds depend on it.
    /// </summary>
    Vector2 _placedWithSize;
    Vector2 _dragOffset, _pressPoint;
    bool _onRight, _pressed, _dragging, _draggedThisPress;
    float _yRatio = DefaultYRatio;
    /// <summary>
    /// Real time at which the bubble closes by itself; 0 means it has no deadline.
    /// </summary>
    double _hideTooltipAt;
    VerifyAccountSettings _settings = new();

    public bool OnRight => _onRight;
    public float YRatio => _yRatio;
    public bool IsTooltipShown => tooltip != null && tooltip.Node.ActiveSelf;
    public bool IsDragging => _dragging;

    /// <summary>The badge's centre as an offset from the screen's centre, y up.</summary>
    public Vector2 BadgePosition
    {
        get => _rect.Node.LocalPosition;
        private set => _rect.Node.LocalPosition = value;
    }

    /// <summary>
    /// A minimum age of 0 or less falls back to 18, which is what the settings give until minAge is
    /// filled in.
    /// </summary>
    public static string AgeMark(int minAge) => (minAge > 0 ? minAge : FallbackMinAge).ToString(CultureInfo.InvariantCulture) + "<sup>+</sup>";

    protected override void OnCreated()
    {
        _rect = Node.Get<Widget>()!;
        _settings = VerifyAccountSdk.Settings;
        if (tooltipText != null)
            tooltipText.Text = _settings.badgeTooltipText;
        var mark = AgeMark(_settings.minAge);
        ageLabel.Text = mark;
        if (tooltipMark != null)
            tooltipMark.Text = mark;
        _onRight = Preferences.GetInt(PrefOnRight) == 1;
        _yRatio = Preferences.Has(PrefYRatio) ? Preferences.GetFloat(PrefYRatio, DefaultYRatio) : DefaultYRatio;
        face.Pressed += OnPress;
        face.Released += OnRelease;
        tooltip?.Node.SetActive(false);
        SnapAlpha();
    }

    protected override void OnEnabled()
    {
        if (SdkRoot.Current is { } root)
            root.ScreenChanged += ApplySavedPosition;
        ApplySavedPosition();
        SnapAlpha();
    }

    /// <summary>
    /// A drag cut off here is dropped without saving, so the next enabling returns the badge to its
    /// last saved spot.
    /// </summary>
    protected override void OnDisabled()
    {
        if (SdkRoot.Current is { } root)
            root.ScreenChanged -= ApplySavedPosition;
        (_pressed, _dragging, _draggedThisPress) = (false, false, false);
        HideTooltip();
    }

    /// <summary>The centre's allowed range, inside the safe area by the margin; a range too small to hold the badge is 0.</summary>
    public void GetBounds(out float minX, out float maxX, out float minY, out float maxY)
    {
        var area = UISystem.ScreenSize;
        // UI units per display pixel, taken from the widths and used for both axes. With a UI
        // width of 1080 on a 540 pixel display it is 2; a badge 100 wide with margin 12 then gets
        // -540 + 50 + 12 = -478 to 478.
        var k = Display.Size.X > 0 ? area.X / Display.Size.X : 1;
        var safe = new Rect(0, 0, Display.Size.X, Display.Size.Y);
        var (w, h) = (_rect.Size.X, _rect.Size.Y);
        minX = -area.X / 2 + k * safe.X + w / 2 + edgeMargin;
        maxX = -area.X / 2 + k * (safe.X + safe.Width) - w / 2 - edgeMargin;
        minY = -area.Y / 2 + k * safe.Y + h / 2 + edgeMargin;
        maxY = -area.Y / 2 + k * (safe.Y + safe.Height) - h / 2 - edgeMargin;
        // Math.Clamp throws when its lower bound exceeds the upper one, so DragTo depends on
        // crossed bounds being collapsed here.
        if (minX > maxX)
            minX = maxX = 0;
        if (maxY < minY)
            minY = maxY = 0;
    }

    public void ApplySavedPosition()
    {
        _placedWithSize = _rect.Size;
        GetBounds(out var minX, out var maxX, out var minY, out var maxY);
        // The ratio runs from 0 at the bottom to 1 at the top: between -898 and 898, a ratio of
        // 0.75 gives -898 + 0.75 * 1796 = 449. A stored ratio outside that range is clamped, not
        // rejected.
        BadgePosition = new(_onRight ? maxX : minX, minY + Math.Clamp(_yRatio, 0, 1) * (maxY - minY));
        if (IsTooltipShown)
            LayoutTooltip();
    }

    public void ResetPosition()
    {
        (_onRight, _yRatio) = (false, DefaultYRatio);
        Preferences.Delete(PrefOnRight);
        Preferences.Delete(PrefYRatio);
        ApplySavedPosition();
    }

    public void ShowTooltip()
    {
        if (tooltip == null)
            return;
        tooltip.Node.SetActive(true);
        LayoutTooltip();
        _hideTooltipAt = _settings.tooltipAutoHideSeconds > 0 ? EngineTime.Real + _settings.tooltipAutoHideSeconds : 0;
    }

    public void HideTooltip()
    {
        tooltip?.Node.SetActive(false);
        _hideTooltipAt = 0;
    }

    /// <summary>
    /// Positions are relative to the badge's centre, and the bubble opens towards the middle of the
    /// screen. With a tail of 20, a badge of 100 and a bubble of 300, the bubble sits 20 + 50 + 150
    /// = 220 away, leaving a gap as wide as the tail.
    /// </summary>
    public void LayoutTooltip()
    {
        if (tooltip == null)
            return;
        tooltip.UpdateLayout();
        var (t, b, p) = (tooltipTail?.Size.X ?? 0, _rect.Size.X, tooltip.Size.X);
        if (tooltipTail != null)
        {
            // Puts the tail's centre just outside the bubble's edge with an overlap of 2 units, so
            // no seam shows: a tail of 20 is centred 8 beyond the edge.
            var e = t / 2 - 2;
            tooltipTail.Node.LocalPosition = new((_onRight ? 1 : -1) * (p / 2 + e), 0);
            tooltipTail.Node.LocalScale = new(_onRight ? -1 : 1, 1);
        }
        var (c, q, y0) = (UISystem.ScreenSize.Y, tooltip.Size.Y, BadgePosition.Y);
        var x = (_onRight ? -1 : 1) * (t + b / 2 + p / 2);
        // Clamps in screen space, then subtracts the badge's height again. On a screen 1920 high,
        // a bubble of 400 may be centred within ±760, so a badge at 898 gives an offset of -138.
        tooltip.Node.LocalPosition = new(x, Math.Clamp(y0, q / 2 - c / 2, c / 2 - q / 2) - y0);
    }

    public float TargetAlpha => _dragging || IsTooltipShown ? 1 : Math.Clamp(_settings.badgeIdleAlpha, 0, 1);

    public void SnapAlpha() => _rect.Alpha = TargetAlpha;

    public void FadeAlpha(float frameSeconds)
    {
        var target = TargetAlpha;
        if (_settings.badgeFadeSeconds <= 0)
        {
            _rect.Alpha = target;
            return;
        }
        // The fade time covers the full range from 0 to 1, so shorter changes finish sooner. From
        // 1 to 0.55 at 0.15 seconds takes about 0.07 seconds, and the last step lands on the
        // target instead of passing it.
        var step = frameSeconds / _settings.badgeFadeSeconds;
        _rect.Alpha = Math.Abs(target - _rect.Alpha) <= step ? target : _rect.Alpha + Math.Sign(target - _rect.Alpha) * step;
    }

    public bool IsPointerOverSelf(Vector2 screenPoint) =>
        _rect.Bounds.Contains(screenPoint) || (IsTooltipShown && tooltip!.Bounds.Contains(screenPoint));

    /// <summary>A point of the screen, in UI units, as an offset from its centre with y up.</summary>
    static Vector2 ToLocal(Vector2 point) => new(point.X - UISystem.ScreenSize.X / 2, UISystem.ScreenSize.Y / 2 - point.Y);

    void OnPress()
    {
        (_pressed, _draggedThisPress, _pressPoint) = (true, false, UISystem.Pointer);
    }

    /// <summary>
    /// Reached from the button and from OnUpdate's polling; whichever comes first clears _pressed,
    /// so the second call does nothing.
    /// </summary>
    void OnRelease()
    {
        if (!_pressed)
            return;
        _pressed = false;
        if (_dragging)
            EndDrag();
        else if (!_draggedThisPress && tooltip != null)
        {
            if (IsTooltipShown)
                HideTooltip();
            else
                ShowTooltip();
        }
    }

    void BeginDrag()
    {
        (_dragging, _draggedThisPress) = (true, true);
        HideTooltip();
        // Measured from where the press began, not from the current pointer, so the badge keeps
        // the grip point and catches up the distance spent on the threshold.
        _dragOffset = BadgePosition - ToLocal(_pressPoint);
    }

    void DragTo(Vector2 pointer)
    {
        GetBounds(out var minX, out var maxX, out var minY, out var maxY);
        var point = ToLocal(pointer) + _dragOffset;
        BadgePosition = new(Math.Clamp(point.X, minX, maxX), Math.Clamp(point.Y, minY, maxY));
    }

    void EndDrag()
    {
        _dragging = false;
        GetBounds(out var minX, out var maxX, out var minY, out var maxY);
        var (x, y) = (BadgePosition.X, BadgePosition.Y);
        // A tie goes to the right, which includes a range collapsed to 0.
        _onRight = Math.Abs(x - maxX) <= Math.Abs(x - minX);
        // Without height to move in, the ratio below would divide by about zero, so the default is
        // stored instead.
        var close = Math.Abs(maxY - minY) < Math.Max(1e-6f * Math.Max(Math.Abs(minY), Math.Abs(maxY)), 8 * float.Epsilon);
        _yRatio = close ? DefaultYRatio : Math.Clamp((y - minY) / (maxY - minY), 0, 1);
        Preferences.Set(PrefOnRight, _onRight ? 1 : 0);
        Preferences.Set(PrefYRatio, _yRatio);
        ApplySavedPosition();
    }

    protected override void OnUpdate()
    {
        // Its size is known only once it has been laid out.
        if (!_dragging && _rect.Size != _placedWithSize)
            ApplySavedPosition();
        if (_pressed && !_dragging && Vector2.Distance(UISystem.Pointer, _pressPoint) > DragThreshold)
            BeginDrag();
        if (_dragging)
        {
            if (Input.IsDown(Key.Pointer))
                DragTo(UISystem.Pointer);
            else
                OnRelease();
        }

        FadeAlpha(EngineTime.RealDelta);
        if (!IsTooltipShown)
            return;
        // A press on the badge or bubble is left alone here: closing on the press would make
        // OnRelease find the bubble hidden and open it again.
        if (_hideTooltipAt > 0 && EngineTime.Real >= _hideTooltipAt)
            HideTooltip();
        else if (Input.WasPressed(Key.Pointer) && !IsPointerOverSelf(UISystem.Pointer))
            HideTooltip();
    }
}
