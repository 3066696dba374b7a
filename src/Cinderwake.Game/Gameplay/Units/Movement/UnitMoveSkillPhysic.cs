/*
 * Steers the unit by velocity instead of placing it, so physics carries it between ticks. Move
 * clears leftover speed, then OnUpdate sets the velocity anew each tick until a knock or arrival
 * ends the move.
 */
namespace Cinderwake.Game.Gameplay.Units.Movement;

/// <summary>A skill move by velocity, on both axes. A knock cuts it short.</summary>
public class UnitMoveSkillPhysic : IMovement
{
    public float MoveTime { get; set; }

    public override void Move(Vector2 target, float speed, MoveFinished? callback)
    {
        base.Move(target, speed, callback);
        MoveTime = GamePlayUtility.CalculatorTimeMove(Position, target, speed);
        unit.SetVelocity(default);
    }

    protected virtual Vector2 CalculateMove() => Heading * MoveSpeed;

    protected override void OnUpdate()
    {
        if (!IsMoving) return;
        Vector2 velocity = CalculateMove();
        if (unit.isKnocking)
        {
            Finish(false);
        }
        else if (!IsArriving && Math.Max(MathF.Abs(velocity.X), MathF.Abs(velocity.Y)) > 0.05f)
        {
            unit.SetVelocity(velocity);
        }
        else
        {
            // Also reached when neither axis would pass 0.05, so a near-zero velocity counts as
            // arrival and ends the move as complete.
            Position = TargetPosition;
            Finish(true);
        }
    }

    protected override void CleanUp() => unit.SetVelocity(default);
}
