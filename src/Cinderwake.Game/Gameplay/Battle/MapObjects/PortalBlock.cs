namespace Cinderwake.Game.Gameplay.Battle.MapObjects;

/// <summary>Where on the route a portal block stands.</summary>
public enum BlockType { Normal = 0, Start = 1, End = 2 }

/// <summary>A trigger area that reports the units entering it.</summary>
public sealed class RangeAttack : Component
{
    public Action<IUnit, Collider>? OnTrigger;

    protected override void OnDisabled() => OnTrigger = null;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<IUnit>() is { } unit) OnTrigger?.Invoke(unit, other);
    }
}

/// <summary>The look of a portal: there from the start at either end of the route, otherwise once a unit comes near.</summary>
public sealed class PortalBlock(RangeAttack rangeTrigger, PropAnimator animator) : Component
{
    public const string Entrance = "appear";

    public BlockType BlockType { get; init; }

    protected override void OnCreated()
    {
        animator.Node.SetActive(false);
        if (BlockType == BlockType.Normal) rangeTrigger.OnTrigger = (_, _) => Show();
        else Show();
    }

    private void Show()
    {
        if (animator.Node.ActiveSelf) return;
        animator.Node.SetActive(true);
        animator.Play(Entrance, next: PropAnimator.Idle);
        rangeTrigger.Node.SetActive(false);
    }
}
