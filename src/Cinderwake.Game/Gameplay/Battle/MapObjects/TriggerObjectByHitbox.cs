namespace Cinderwake.Game.Gameplay.Battle.MapObjects;

/// <summary>Switches other objects once the player has struck it often enough.</summary>
public sealed class TriggerObjectByHitbox : Component
{
    private int countTriggerCurrent;

    /// <summary>Switched on.</summary>
    public Node[] GoFx { get; init; } = [];

    /// <summary>Switched off.</summary>
    public Node[] GoObject { get; init; } = [];

    public int CountTrigger { get; init; } = 1;

    public void TriggerEnter()
    {
        GoFx.SetAllActive(true);
        GoObject.SetAllActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsPlayerBlow(Position, chargeCounts: false) && ++countTriggerCurrent >= CountTrigger) TriggerEnter();
    }
}
