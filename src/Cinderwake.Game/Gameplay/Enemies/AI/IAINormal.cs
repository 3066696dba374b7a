/*
 * Turns the wait for the next attack into a retreat: with the target in reach and the attack not
 * ready, the unit backs off, and it idles as other fighters do when its range is short, a wall is
 * near or too little ground would be won.
 */
namespace Cinderwake.Game.Gameplay.Enemies.AI;

/// <summary>The AI of an enemy that keeps its distance between attacks.</summary>
public class IAINormal : EnemyAI
{
    private const float Retreat = 3, ShortestRetreat = 1, WallDistance = 2;
    private const float ShortestRange = 5, KeptShareOfRange = 0.8f;

    protected override bool IsBusy => base.IsBusy || unit.IsAnimTag(AnimationTagType.skill) || unit.AnimationType.IsAnimationParalyze();

    private bool IsNearWall =>
        GamePlayUtility.CastObstacle(unit.Position - new Vector2(WallDistance, 0), Vector2.UnitX, 2 * WallDistance) != null;

    protected override void Bide()
    {
        Vector2 away = unit.AwayFromTarget();
        Vector2 stand = GamePlayUtility.CalculateAttackPosition(
            unit.Position + away * Retreat, unit.Target!.Position, KeptShareOfRange * unit.Range);
        // Counts ground won away from the target, since away.X is -1 or 1: going from X 4 to 2
        // with away.X -1 wins 2, while a spot nearer the target comes out negative.
        bool gainsGround = (stand.X - unit.Position.X) * away.X >= ShortestRetreat;
        if (unit.Range >= ShortestRange && gainsGround && !IsNearWall) unit.DoMoveBack(stand, null);
        else base.Bide();
    }
}
