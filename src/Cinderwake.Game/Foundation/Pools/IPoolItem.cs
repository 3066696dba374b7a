namespace Cinderwake.Game.Foundation.Pools;

/// <summary>A component that lives in a pool.</summary>
public interface IPoolItem
{
    /// <summary>Whether the item rests in its pool.</summary>
    bool IsPushToPool { get; set; }

    /// <summary>The game time at which it was last returned.</summary>
    float LastTimeDisable { get; set; }

    void PushToPool();
}
