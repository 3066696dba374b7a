namespace Cinderwake.Game.Gameplay.Units.Movement;

/// <summary>One push towards a target; gravity does the rest. It ends on landing, but not before half its time.</summary>
public sealed class UnitJump : IMovement
{
    private float landsAfter;

    public float JumpTime { get; set; }

    /// <summary>A speed of 0 only stops the unit where it hangs.</summary>
    public override void Move(Vector2 target, float speed, MoveFinished? callback)
    {
        base.Move(target, speed, callback);
        unit.SetVelocity(default);
        JumpTime = speed > 0 ? GamePlayUtility.CalculatorTimeMove(Position, target, speed) : 0;
        landsAfter = Time.Now + JumpTime / 2;
        if (speed > 0) GamePlayUtility.AddForce(unit.MyRigid, target, JumpTime);
    }

    protected override void OnUpdate()
    {
        if (IsMoving && Time.Now >= landsAfter && unit.IsGrounded) Finish(true);
    }
}
