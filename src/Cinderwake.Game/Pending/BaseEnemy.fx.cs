/*
 * Adds a weight flag, false until set, and declares FlyableEnemy as an abstract enemy.
 */
namespace Cinderwake.Game.Pending;

public abstract partial class BaseEnemy
{
    public bool IsWeighty { get; set; }
}

public abstract partial class FlyableEnemy : BaseEnemy;
