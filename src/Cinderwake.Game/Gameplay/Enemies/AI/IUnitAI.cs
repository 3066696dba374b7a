namespace Cinderwake.Game.Gameplay.Enemies.AI;

/// <summary>The thinking clock of a unit: one decision every few ticks, and none while the game stands still.</summary>
public abstract class IUnitAI : Component
{
    /// <summary>The enemy on the same object; a hero's AI has none.</summary>
    protected BaseEnemy unit = null!;

    public bool CanAI { get; set; }
    public int frameDelayToUpdate { get; set; } = 5;

    public virtual void Init()
    {
        unit = Node.Get<BaseEnemy>()!;
        CanAI = true;
    }

    /// <summary>Takes one decision.</summary>
    public abstract void UpdateState();

    protected override void OnUpdate()
    {
        if (CanAI && Time.FrameCount % frameDelayToUpdate == 0 && Time.Scale != 0) UpdateState();
    }
}
