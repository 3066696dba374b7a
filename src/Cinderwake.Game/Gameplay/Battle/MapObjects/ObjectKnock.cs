/*
 * The node's layer doubles as the armed state: enabling sets it to AttackAny, a landed knock
 * changes it, and RollingObject polls IsArmed to know when to burst.
 */
namespace Cinderwake.Game.Gameplay.Battle.MapObjects;

/// <summary>Knocks the first living hero it touches, and is harmless from then on.</summary>
public sealed class ObjectKnock : Component
{
    public required KnockData KnockData { get; init; }

    public bool IsArmed => Node.Layer == LayerConstants.AttackAny;

    protected override void OnEnabled() => Node.Layer = LayerConstants.AttackAny;

    protected override void OnCollisionEnter(Collision collision)
    {
        // A dead hero leaves it armed for the next contact.
        if (!IsArmed || collision.Other.AsHero() is not { IsDead: false } hero) return;
        hero.DoKnock(hero, KnockData.knockoutType, KnockData.knockForce, KnockData.knockForceY);
        Node.Layer = LayerConstants.OnlyHitGroundAndObstacle;
    }
}
