namespace Cinderwake.Game.Gameplay.Battle.Zones;

/// <summary>What a bound does for its zone.</summary>
public enum MapBoundType
{
    Pivod = 0,
    HideWhenClear = 1,
    TriggerCollider = 2,
    ShowWhenClear = 3,
    ShowWhenTrigger = 4,
    ZoomWhenTrigger = 5,
    BlockPort = 6,
}

/// <summary>A wall that closes and opens, or the unseen box that starts a zone.</summary>
public sealed class MapBound : Component
{
    private const float FadeSeconds = 1;
    private const float OpeningSeconds = 2;

    /// <summary>Called once, when the bound is entered or touched.</summary>
    public Action<MapBoundType>? Trigger;

    private Routine? fade;

    public MapBoundType boundType { get; init; }
    public bool CanShowEffect { get; init; } = true;
    public PropAnimator? Animator { get; init; }

    /// <summary>The part of the wall that dissolves as it opens.</summary>
    public SpriteRenderer? Veil { get; init; }

    public BoxCollider? Box => field ??= Node.GetInChildren<BoxCollider>(includeInactive: true);

    /// <summary>Closes (true) or opens the bound; at once when forced.</summary>
    public void SetState(bool isActive, bool force = false)
    {
        CancelInvoke(InvokeHide);
        if (Animator is null || force)
        {
            SetActive(isActive);
            return;
        }

        if (isActive)
        {
            SetActive(true);
            Animator.Play("close", next: PropAnimator.Idle);
        }
        else
        {
            Animator.Play("open");
            Box?.Enabled = false;
            Invoke(InvokeHide, OpeningSeconds);
        }

        if (!CanShowEffect) return;
        fade?.Stop();
        fade = this.StartEffect(FadeSeconds, progress => SetDistortion(isActive ? 1 - progress : progress));
    }

    public void SetActive(bool active)
    {
        Node.SetActive(active);
        if (active) Box?.Enabled = true;
    }

    public void InvokeHide() => SetActive(false);

    public void SetDistortion(float value) => Veil?.Alpha = 1 - value;

    protected override void OnEnabled() => SetDistortion(0);

    protected override void OnTriggerEnter(Collider other)
    {
        if (boundType != MapBoundType.TriggerCollider || other.AsAlly() is null) return;
        Fire();
        SetActive(false);
    }

    protected override void OnCollisionEnter(Collision collision) => Fire();

    private void Fire()
    {
        Action<MapBoundType>? handler = Trigger;
        Trigger = null;
        handler?.Invoke(boundType);
    }
}
