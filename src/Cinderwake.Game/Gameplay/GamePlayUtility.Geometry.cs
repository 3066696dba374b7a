namespace Cinderwake.Game.Gameplay;

public static partial class GamePlayUtility
{
    private const float JumpGravity = 35;

    /// <summary>The apex of a leap, by whole units of horizontal distance.</summary>
    private static readonly float[] CalculateVelocityData = [2, 2, 2, 3, 3, 3.5f, 4, 4.5f, 5, 5.5f];

    /// <summary>The angle is in radians; the result points away from the side the unit faces.</summary>
    public static Vector2 GetForceDirection(float angle, bool isLeft) => new(isLeft ? MathF.Cos(angle) : -MathF.Cos(angle), MathF.Sin(angle));

    public static bool IsValidPostion(Vector2 position, Vector2 endPosition, float within) => Vector2.Distance(position, endPosition) <= within;

    public static Vector2 RandomPosition(Vector2 position, float x, float y) => position + new Vector2(Rng.Range(-x, x), Rng.Range(-y, y));

    /// <summary>Compares the horizontal gap alone; a range of 0 or less counts as 0.5.</summary>
    public static bool IsValidDistanceAttack(IUnit unit, IUnit target, float range) =>
        MathF.Abs(unit.Position.X - target.Position.X) <= (range > 0 ? range : ConfigConstants.DefaultDistanceUnit);

    /// <summary>Where to stand so that the target is 0.1 inside the range.</summary>
    public static Vector2 CalculateAttackPosition(Vector2 current, Vector2 target, float range) =>
        Vector2.Distance(current, target) is var distance && distance < range ? current : CalculatorPositionEnd(current, target, distance - range + 0.1f);

    /// <summary>How long an area attack takes to spread to a target.</summary>
    public static float CalculateDelayTimeAOE(IUnit target, Vector2 startPosition, float size, float timeMulti) =>
        Math.Min(Vector2.Distance(startPosition, target.Position) / size, 1) * timeMulti;

    public static Vector2 VectorFollowFaceUnit(IUnit unit, Vector2 direction) => unit.IsLeft ? direction.WithX(-direction.X) : direction;

    /// <summary>The node's position with each coordinate replaced, unless the one given is exactly 0.</summary>
    public static Vector2 GetPosition(Node node, float x = 0, float y = 0) => new(x != 0 ? x : node.Position.X, y != 0 ? y : node.Position.Y);

    public static Vector2 CalculatorPositionEnd(Vector2 start, Vector2 end, float distance) => start + (end - start).Normalized() * distance;

    public static float CalculatorTimeMove(Vector2 start, Vector2 end, float moveSpeed) => Vector2.Distance(start, end) / moveSpeed;

    /// <summary>The velocity of a leap that lands on the target. The apex is raised to a target that lies above it.</summary>
    public static Vector2 CalculateVelocity(Vector2 position, Vector2 target)
    {
        Vector2 way = target - position;
        float apex = Math.Max(CalculateVelocityData[Math.Min(Maths.CeilToInt(MathF.Abs(way.X)), CalculateVelocityData.Length - 1)], way.Y);
        Log.Info($"disX: {MathF.Abs(way.X)} h:{apex}");
        float flightTime = MathF.Sqrt(2 * apex / JumpGravity) + MathF.Sqrt(2 * (apex - way.Y) / JumpGravity);
        return new(way.X / flightTime, MathF.Sqrt(2 * JumpGravity * apex));
    }

    /// <summary>Sends a body towards a target at the speed that would get it there in time.</summary>
    public static void AddForce(Body body, Vector2 target, float time)
    {
        if (time == 0) Log.Error($"time {time}");
        else body.Velocity = (target - body.Position) / time;
    }

    /// <summary>Slides a unit sideways, easing out, until a wall stops it. A stopped slide reports its completion twice.</summary>
    public static Routine? MoveUnitX(IUnit unit, Vector2 start, Vector2 end, float time, float size, Action? onComplete = null)
    {
        return unit.StartRoutine(Slide());

        IEnumerator Slide()
        {
            bool stopped = false;
            for (float elapsed = 0; ; elapsed += Time.Delta)
            {
                if (!stopped && (stopped = IsCollisionObstacleAndGround(unit, size))) onComplete?.Invoke();
                if (!stopped) unit.Position = unit.Position.WithX(float.Lerp(start.X, end.X, elapsed < time ? Ease.OutQuad.At(elapsed / time) : 1));
                if (elapsed >= time) break;
                yield return null;
            }

            onComplete?.Invoke();
        }
    }

    /// <summary>Keeps the node's horizontal scale when <paramref name="isFlip"/>, and negates it otherwise.</summary>
    public static void SetLocalScaleFlip(Node node, bool isFlip) => node.LocalScale *= new Vector2(isFlip ? 1 : -1, 1);

    /// <summary>Points the node's x axis along a direction, unless it has none.</summary>
    public static void SetLookRotation(Node node, Vector2 direction)
    {
        if (direction.Normalized() != default) node.Rotation = direction.Angle();
    }
}
