namespace Cinderwake.Game.Gameplay.Effects.Bars;

/// <summary>The bar over a unit's head. It shows when health or shield changes, and hides again a little later.</summary>
public class HealthBarEffect : DynamicEffect
{
    const float TimeFadeFore = 0.3f;
    const float TimeFadeBack = 0.5f;
    const float TimeDelayBack = 0.5f;
    const float TimeDelayHide = 3;

    // Made once, as the bar is updated on every hit.
    Action? catchUp, autoHide, place;

    // The place and look that the last late update left to be worked out when they are drawn or read (see Wait).
    bool waiting;
    long waitedIn;
    IUnit? waitedFor;
    Node? waitedHead;
    Matrix3x2 headParent;
    float headRotation;
    Vector2 headScale;
    bool shownAnywhere;
    float feet;

    /// <summary>What shows the bar; reading it gives the bar its place first.</summary>
    public Node GoAll
    {
        get
        {
            Place();
            return field;
        }
    } = new("Bar");
    public BarFill BackGround { get; } = new() { Tint = Vfx.Tint("holy") };
    public BarFill ForeGround { get; } = new() { Tint = Vfx.Tint("crimson") };
    public BarFill ShieldGround { get; } = new() { Tint = Vfx.Tint("ice") };

    protected Vector2 PositionOffset { get; init; } = new(0, 0.15f);
    protected bool IsShowHealth
    {
        get;
        set
        {
            field = value;
            if (!value)
                return;
            SetTicking(TickHook.LateUpdate, true);
            KeepTextsClear();
        }
    }

    /// <summary>The floating texts that keep clear of this bar while it shows, if any do.</summary>
    internal FloatingTexts? KeptClearBy { get; set; }

    /// <summary>Whether the bar shows over its victim, wherever that stands.</summary>
    public bool IsShowing => Node.IsActive && Victim is { } victim && IsShownAnywhere(victim);

    /// <summary>
    /// The box that the bar's frame fills where the bar stands now, worked out from its victim rather than from the bar, whose place
    /// waits until it is drawn.
    /// </summary>
    public Rect Box
    {
        get
        {
            var at = (Victim is { } victim ? GamePlayUtility.GetEffectPosition(victim, EffectPositionType) : Position) + PositionOffset;
            var bar = GoAll;
            var frame = (bar.Get<SpriteRenderer>()?.LocalBounds ?? default).Transform(Matrix3x2.CreateScale(bar.LocalScale));
            return new Rect(at + bar.LocalPosition + frame.Min, frame.Size);
        }
    }

    /// <summary>Has the battle's floating texts keep clear of this bar while it shows.</summary>
    protected void KeepTextsClear() => HUDTextManager.InstanceOrNull?.Texts.KeepClearOf(this);
    protected virtual bool CanAutoHide => true;

    public virtual Node Build()
    {
        EffectType = EffectType.HealthBar;
        var node = EffectTemplates.Build(this, null, EffectPositionType.UpperTop);
        AddGauge(node.AddChild(GoAll), BackGround, ForeGround, ShieldGround);
        return node;
    }

    public HealthBarEffect() => SetTicking(TickHook.Update, false);

    public override void UpdatePosition() => UpdatePosition(wait: false);

    /// <summary>
    /// Places the bar, or, with <paramref name="wait"/>, has it placed once it is drawn or read, just where it would stand now.
    /// </summary>
    void UpdatePosition(bool wait)
    {
        Place();
        // A hidden bar needs no place, nor to be looked at again until it is shown: the pass after that gives it one, before it is
        // drawn.
        if (Victim is not null && !CanShow)
        {
            GoAll.SetActive(false);
            SetTicking(TickHook.LateUpdate, false);
            return;
        }

        if (wait && PictureWork.Waits && EffectPositionType == EffectPositionType.UpperTop
            && Victim is { HeadNode: { Parent: { } parent } head } victim)
        {
            Wait(victim, head, parent);
            return;
        }

        base.UpdatePosition();
        if (Victim is not { } shown)
            return;

        Position += PositionOffset;
        GoAll.SetActive(IsShown(shown));
    }

    public virtual void UpdateHealthBar(float health, float maxHealth)
    {
        if (!Node.IsActive || GamePlayUtility.IsAnimationApearStandBy(Unit.AnimationType))
            return;

        ForeGround.SlideTo(health / maxHealth, TimeFadeFore);
        CancelInvoke(catchUp ??= CatchUp);
        Invoke(catchUp, TimeDelayBack);
        Show();
    }

    public virtual void UpdateShieldBar(float shield, float maxHealth)
    {
        ShieldGround.SlideTo(shield / maxHealth, TimeFadeFore);
        Show();
    }

    public void AutoHide() => IsShowHealth = false;

    protected static void AddGauge(Node node, params ReadOnlySpan<BarFill> fills)
    {
        node.Add(new SpriteRenderer("fx/bars#frame", DrawOrder.Labels - 1));
        foreach (var fill in fills)
            node.Add(fill).SortingOrder = DrawOrder.Labels - 1;
    }

    /// <summary>Whether the bar may show now, wherever it stands.</summary>
    protected virtual bool CanShow => IsShowHealth;

    // A foe still hidden in its entrance portal keeps its bar hidden too: the bar comes out with the figure.
    protected virtual bool IsShown(IUnit victim) => IsShownAnywhere(victim) && (!HidesBelowFeet || Position.Y > victim.Position.Y);

    /// <summary>Whether the bar shows over this victim as it is now, if it stands high enough.</summary>
    protected virtual bool IsShownAnywhere(IUnit victim) => IsShowHealth && victim.canShowUnit;

    /// <summary>Whether a bar that does not stand above its victim's feet is hidden.</summary>
    protected virtual bool HidesBelowFeet => true;

    protected override void OnEnabled()
    {
        IsShowHealth = false;
        ShieldGround.Size = 0;
        ForeGround.Size = 1;
        BackGround.Size = 1;
    }

    protected override void OnDisabled()
    {
        Place();
        CancelInvoke(catchUp ??= CatchUp);
    }

    // After physics, or the bar would lag a tick behind a launched unit; it has no need to follow its unit before then. Only the
    // picture reads where the bar stands and whether it shows, so both wait until it is drawn or read: a struck crowd's heads are
    // then worked out only in the frames shown.
    protected override void OnLateUpdate()
    {
        if (CanUpdate)
            UpdatePosition(wait: true);
    }

    protected override void Apply()
    {
        base.Apply();
        Unit.OnStatChange += HandleStatChange;
        Unit.OnVisibleChange += HandleVisibleChange;
    }

    protected override void Revoke()
    {
        base.Revoke();
        Unit.OnStatChange -= HandleStatChange;
        Unit.OnVisibleChange -= HandleVisibleChange;
    }

    void Show()
    {
        IsShowHealth = true;
        if (!CanAutoHide)
            return;

        CancelInvoke(autoHide ??= AutoHide);
        Invoke(autoHide, TimeDelayHide);
    }

    // Keeps what the placement reads as it is now, but the head's own place, which its skeleton keeps as it is now until it is read,
    // or changes it only after placing it. Whatever moves the victim after this leaves the snapshot of the head's parent as it is.
    void Wait(IUnit victim, Node head, Node parent)
    {
        (waitedFor, waitedHead, headParent) = (victim, head, parent.LocalToWorld);
        (headRotation, headScale) = (head.LocalRotation, head.LocalScale);
        (shownAnywhere, feet) = (IsShownAnywhere(victim), victim.Position.Y);
        (waiting, waitedIn) = (true, PictureWork.Generation);
        place ??= Place;
        Node.PlaceWhenRead(place);
        PictureWork.Defer(place);
    }

    /// <summary>Gives the bar the place and look that its last late update left waiting, if they are still owed.</summary>
    void Place()
    {
        if (!waiting)
            return;

        waiting = false;
        Node.PlaceWhenRead(null);
        var (victim, head) = (waitedFor!, waitedHead!);
        (waitedFor, waitedHead) = (null, null);
        // A tick has begun since, and whatever asks for the bar's place in it before its late update finds it where it last stood.
        if (waitedIn != PictureWork.Generation)
            return;

        Position = head.PositionUnder(headParent, headRotation, headScale) + new Vector2(0, 0.2f);
        Position += PositionOffset;
        GoAll.SetActive(shownAnywhere && (!HidesBelowFeet || Position.Y > feet));
    }

    void CatchUp() => BackGround.SlideTo(ForeGround.Size, TimeFadeBack);

    void HandleStatChange(IUnit unit, StatType stat, float oldValue, float newValue)
    {
        if (stat == StatType.Shield)
            UpdateShieldBar(unit.Shield, unit.MaxHealth);
        else if (stat == StatType.Health)
            UpdateHealthBar(unit.Health, unit.MaxHealth);
    }

    void HandleVisibleChange(IUnit unit, bool visible) => UpdateHealthBar(unit.Health, unit.MaxHealth);
}
