namespace Cinderwake.Game.Gameplay;

public static partial class GamePlayUtility
{
    private const float WallMargin = 0.5f;

    public static RayHit? CastGround(Vector2 start, Vector2 direction, float distance) =>
        Physics2D.Raycast(start, direction, distance, 1 << LayerConstants.Ground);

    public static RayHit? CastObstacle(Vector2 start, Vector2 direction, float distance) =>
        Physics2D.Raycast(start, direction, distance, 1 << LayerConstants.Obstacle);

    /// <summary>The ground along a ray, or its start when there is none.</summary>
    public static Vector2 GetPositionGround(Vector2 start, Vector2 direction, float distance) => CastGround(start, direction, distance)?.Point ?? start;

    public static Vector2 GetPositionGround(IUnit unit) => GetPositionGround(unit.Position + new Vector2(0, 5), -Vector2.UnitY, 20);

    /// <summary>Something lies across the unit's width, at its middle.</summary>
    public static bool IsCollisionObstacleAndGround(IUnit unit, float size)
    {
        Vector2 left = unit.MiddlePosition - new Vector2(size / 2, 0);
        return CastObstacle(left + new Vector2(0.1f, 0), Vector2.UnitX, size - 0.2f) != null || CastGround(left, Vector2.UnitX, size - 0.2f) != null;
    }

    /// <summary>Something lies above the unit's feet, within its height.</summary>
    public static bool IsCollisionObstacleAndGroundCol(IUnit unit, float size) =>
        CastSolid(unit.Position + new Vector2(0, 0.05f), Vector2.UnitY, size - 0.1f) != null;

    /// <summary>The level way to one unit beyond the next position is blocked.</summary>
    public static bool IsCollisionObstacleAndGround(IUnit unit, Vector2 next, float yStartPosOffset) => CastTowards(unit, next, yStartPosOffset) != null;

    /// <summary>The next position, pulled back to just short of the first wall on the way.</summary>
    public static Vector2 CheckCollisionObstacleAndGround(IUnit unit, Vector2 next) =>
        CastTowards(unit, next, 0.05f) is { } wall ? next.WithX(wall.Point.X - Maths.Sign(next.X - unit.Position.X) * WallMargin) : next;

    /// <summary>The x that a level move to <paramref name="x"/> reaches: short of the first wall that it would pass through.</summary>
    public static float StopShortOfWall(IUnit unit, float x)
    {
        float way = x - unit.Position.X;
        return way != 0 && CastObstacle(unit.Position + new Vector2(0, 0.5f), new(Maths.Sign(way), 0), MathF.Abs(way)) is { } wall
            ? wall.Point.X - Maths.Sign(way) * WallMargin
            : x;
    }

    /// <summary>How far a move along a direction can go, at a height of one above the feet.</summary>
    public static Vector2 GetEndPosition(IUnit unit, Vector2 direction, float range) => ReachableEnd(unit, direction, range, WallMargin, 0);

    public static Vector2 GetEndPosition(IUnit unit, Vector2 position) =>
        GetEndPosition(unit, (position - unit.Position).Normalized(), MathF.Abs(position.X - unit.Position.X));

    /// <summary>
    /// The x at which a unit may be set down level with <paramref name="from"/>, aiming at <paramref name="x"/>: short of the first wall
    /// or ground between them. A unit put beyond a closed wall could never come back into the fight.
    /// </summary>
    public static float ReachableX(IUnit from, float x) => GetEndPosition(from, from.Position.WithX(x)).X;

    public static Vector2 GetEndPositionTeleport(IUnit unit, Vector2 direction, float range) => ReachableEnd(unit, direction, range, 1, 1);

    /// <summary>A teleport to whichever side has more room.</summary>
    public static Vector2 GetPositionTeleport(IUnit unit, float range)
    {
        (float right, float left) = (GetPositionTeleport(unit, range, forceLeft: false).X, GetPositionTeleport(unit, range, forceLeft: true).X);
        return unit.Position.WithX(MathF.Abs(right - unit.Position.X) > MathF.Abs(left - unit.Position.X) ? right : left);
    }

    public static Vector2 GetPositionTeleport(IUnit unit, float range, bool forceLeft) =>
        GetEndPositionTeleport(unit, new(forceLeft ? -1 : 1, 0), range);

    /// <summary>The point of the ground under a window position, or zero when there is none.</summary>
    public static Vector2 RaycastGroundInMap(Vector2 screenPosition) =>
        Camera.Main is { } camera ? CastGround(camera.ScreenToWorld(screenPosition), -Vector2.UnitY, 200)?.Point ?? default : default;

    private static RayHit? CastSolid(Vector2 start, Vector2 direction, float distance) =>
        Physics2D.Raycast(start, direction, distance, 1 << LayerConstants.Obstacle | 1 << LayerConstants.Ground);

    private static RayHit? CastTowards(IUnit unit, Vector2 next, float height)
    {
        float way = next.X - unit.Position.X;
        return CastSolid(unit.Position + new Vector2(0, height), new(Maths.Sign(way), 0), MathF.Abs(way) + 1);
    }

    private static Vector2 ReachableEnd(IUnit unit, Vector2 direction, float range, float marginIfBlocked, float marginIfClear)
    {
        Vector2 origin = unit.Position + Vector2.UnitY;
        Vector2 rayEnd = origin + direction.Normalized() * range;
        (RayHit? groundHit, RayHit? obstacleHit) = (CastGround(origin, direction, range), CastObstacle(origin + Vector2.UnitY, direction, range));
        (Vector2 ground, Vector2 obstacle) = (groundHit?.Point ?? rayEnd, obstacleHit?.Point ?? rayEnd);
        Vector2 end = Vector2.Distance(origin, ground) < Vector2.Distance(origin, obstacle) ? ground : obstacle;
        float margin = groundHit != null || obstacleHit != null ? marginIfBlocked : marginIfClear;
        return end.WithX(end.X + (obstacle.X < unit.Position.X ? margin : -margin));
    }
}
