namespace Cinderwake.Game.Gameplay.Battle.MapObjects;

/// <summary>Plays the timeline beside it when the player arrives.</summary>
public sealed class GameplayTrigger : Component
{
    public bool Repeatable { get; init; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Enabled || other.Node.Tag != TagConstants.Player) return;
        Node.Require<Timeline>().Play();
        Enabled = Repeatable;
    }
}
