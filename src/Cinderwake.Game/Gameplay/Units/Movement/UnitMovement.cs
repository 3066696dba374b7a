namespace Cinderwake.Game.Gameplay.Units.Movement;

/// <summary>Walking. It advances only while a running or jumping clip plays, and waits otherwise.</summary>
public class UnitMovement : IMovement
{
    private bool ClipAllowsWalking => unit.IsAnimTagRun || (unit.IsAnimTag(AnimationTagType.jump) && !unit.AnimationType.IsAnimationJumpEnd());

    protected virtual Vector2 CalculateMove() => unit.GetVelocity().WithX(TargetPosition.X > Position.X ? MoveSpeed : -MoveSpeed);

    // A foe's walk asked for before it first stood, as just after it appears, started no walking clip; it begins once the foe stands
    // idle, since the walk waits for that clip and would otherwise never end.
    private bool IsStalled =>
        unit.TeamType == TeamType.Enemy && unit.IsGrounded && unit.canShowUnit && unit.IsAnimTag(AnimationTagType.idle) && unit.CanMove;

    protected override void OnUpdate()
    {
        if (!IsMoving) return;
        if (!ClipAllowsWalking)
        {
            if (IsStalled) unit.SetAnimationState(StateType.Move);
            return;
        }

        if (IsArriving)
        {
            Position = TargetPosition;
            Finish(true);
            return;
        }

        unit.SetVelocity(CalculateMove());
        float ahead = TargetPosition.X - Position.X;
        if (unit.TeamType == TeamType.Enemy && ((ahead > 0 && !unit.CanMoveRight) || (ahead < 0 && !unit.CanMoveLeft))) Finish(true);
    }

    protected override void CleanUp()
    {
        if (!unit.IsAnyMoving) unit.SetVelocity(new(0, unit.GetVelocity().Y is var rise and >= 0.1f ? rise : 0));
        TargetPosition = Position;
    }
}

/// <summary>A hero's walk, which slows when its target lies above or below.</summary>
public sealed class HeroMovement : UnitMovement
{
    protected override Vector2 CalculateMove() => unit.GetVelocity().WithX(Heading.X * MoveSpeed);
}

/// <summary>The slide of a dying enemy, for as long as its death clip plays.</summary>
public sealed class DieMove : IMovement
{
    protected override void OnUpdate()
    {
        if (!IsMoving || !unit.IsAnimTag(AnimationTagType.die)) return;
        if (IsArriving) Finish(true);
        else SetVelocityX(Heading.X * MoveSpeed);
    }
}
