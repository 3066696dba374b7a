namespace Cinderwake.Game.Gameplay.Effects.Bars;

/// <summary>The bar over a unit's head. It shows when health or shield changes, and hides again a little later.</summary>
public class HealthBarEffect : DynamicEffect
{
    const float TimeFadeFore = 0.3f;
    const float TimeFadeBack = 0.5f;
    const float TimeDelayBack = 0.5f;
    const float TimeDelayHide = 3;

    // Made once, as the bar is updated on every hit.
    Action? catchUp, autoHide;

    public Node GoAll { get; } = new("Bar");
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
            if (value)
                SetTicking(TickHook.LateUpdate, true);
        }
    }
    protected virtual bool CanAutoHide => true;

    public virtual Node Build()
    {
        EffectType = EffectType.HealthBar;
        var node = EffectTemplates.Build(this, null, EffectPositionType.UpperTop);
        AddGauge(node.AddChild(GoAll), BackGround, ForeGround, ShieldGround);
        return node;
    }

    public HealthBarEffect() => SetTicking(TickHook.Update, false);

    public override void UpdatePosition()
    {
        // A hidden bar needs no place, nor to be looked at again until it is shown: the pass after that gives it one, before it is
        // drawn.
        if (Victim is not null && !CanShow)
        {
            GoAll.SetActive(false);
            SetTicking(TickHook.LateUpdate, false);
            return;
        }

        base.UpdatePosition();
        if (Victim is not { } victim)
            return;

        Position += PositionOffset;
        GoAll.SetActive(IsShown(victim));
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
    protected virtual bool IsShown(IUnit victim) => IsShowHealth && victim.canShowUnit && Position.Y > victim.Position.Y;

    protected override void OnEnabled()
    {
        IsShowHealth = false;
        ShieldGround.Size = 0;
        ForeGround.Size = 1;
        BackGround.Size = 1;
    }

    protected override void OnDisabled() => CancelInvoke(catchUp ??= CatchUp);

    // After physics, or the bar would lag a tick behind a launched unit; it has no need to follow its unit before then.
    protected override void OnLateUpdate() => base.OnUpdate();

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
