namespace Cinderwake.Game.Gameplay.Battle.Triggers;

/// <summary>Throws the hero back, once.</summary>
public sealed class ToolMapKnockBackHero : Component
{
    private bool canTriger = true;

    /// <summary>The push is the opposite of this.</summary>
    public Vector2 Dir { get; init; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!canTriger) return;
        canTriger = false;
        BattleManager.InstanceOrNull?.Player?.DoKnockBase(null, -Dir, KnockoutType.KnockBack_Hard, 1);
    }
}
