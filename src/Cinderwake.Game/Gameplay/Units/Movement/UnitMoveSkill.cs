namespace Cinderwake.Game.Gameplay.Units.Movement;

/// <summary>A scripted move that places the unit each tick, along a line or two curves, and stops at walls.</summary>
public sealed class UnitMoveSkill : IMovement
{
    private Routine? running;

    public float MoveTime { get; set; }

    public BoxCollider BoxCollider => field ??= Node.Require<BoxCollider>();

    /// <summary>A wall cuts the move short.</summary>
    public override void Move(Vector2 target, float speed, MoveFinished? callback)
    {
        base.Move(target, speed, callback);
        Start(GamePlayUtility.CalculatorTimeMove(Position, target, speed), null, null);
    }

    /// <summary>Each curve gives the share of the way covered on its axis. A wall ends the move as complete.</summary>
    public void MoveCurve(Vector2 target, float time, MoveFinished? callback, Curve curveX, Curve curveY)
    {
        base.Move(target, Vector2.Distance(Position, target) / time, callback);
        Start(time, curveX, curveY);
    }

    protected override void CleanUp()
    {
        running?.Stop();
        base.CleanUp();
    }

    private void Start(float time, Curve? curveX, Curve? curveY)
    {
        MoveTime = time;
        unit.SetVelocity(default);
        running?.Stop();
        running = StartRoutine(Follow(Position, curveX, curveY));
    }

    private IEnumerator Follow(Vector2 start, Curve? curveX, Curve? curveY)
    {
        for (float elapsed = 0; elapsed < MoveTime && IsMoving;)
        {
            elapsed += Time.Delta;
            float t = elapsed / MoveTime;
            Vector2 next = start + (TargetPosition - start) * new Vector2(curveX?.Evaluate(t) ?? t, curveY?.Evaluate(t) ?? t);
            if (IsBlocked(next))
            {
                Finish(isComplete: curveX != null);
                yield break;
            }

            Position = next;
            yield return null;
        }

        Finish(true);
    }

    private bool IsBlocked(Vector2 next) =>
        GamePlayUtility.IsCollisionObstacleAndGround(unit, BoxCollider.Size.X) || GamePlayUtility.IsCollisionObstacleAndGround(unit, next, 2)
        || GamePlayUtility.IsCollisionObstacleAndGroundCol(unit, BoxCollider.Size.Y);
}
