/*
 * Slides the unit along x by setting its position each tick. Move fixes pathEnd once, OnUpdate
 * steps towards it, and a completed move or a death pulls it back to stop the walk.
 */
namespace Cinderwake.Game.Gameplay.Units.Movement;

/// <summary>Path following. The world is flat, so the path is the straight way to the target, up to the first wall.</summary>
public sealed class UnitNavMovement : IMovement
{
    private const float ArrivalDistance = 0.2f;

    private Vector2 pathEnd;

    public float StoppingDistance { get; init; }

    public override void Init()
    {
        base.Init();
        Listeners.Hook(ref unit.OnMoveComplete, HandleOnMoveComplete);
        Listeners.Hook(ref unit.OnDead, HandleOnDead);
    }

    public override void Move(Vector2 target, float speed, MoveFinished? callback)
    {
        base.Move(target, speed, callback);
        pathEnd = GamePlayUtility.CheckCollisionObstacleAndGround(unit, target.WithY(Position.Y));
        if (!Enabled) Finish(false);
    }

    protected override void OnUpdate()
    {
        if (!IsMoving) return;
        Position = Position.WithX(Maths.MoveTowards(Position.X, pathEnd.X, MoveSpeed * Time.Delta));
        // Stopping goes by x alone, but success needs a straight distance under 0.2 to the target:
        // a wall 3 short of it ends the walk incomplete.
        if (MathF.Abs(pathEnd.X - Position.X) <= StoppingDistance) Finish(Vector2.Distance(Position, TargetPosition) < ArrivalDistance);
    }

    protected override void CleanUp() => TargetPosition = Position;

    /// <summary>
    /// With pathEnd at the unit's own place, the next tick finds nothing left to walk and ends
    /// there.
    /// </summary>
    private void HandleOnMoveComplete(DynamicUnit mover, Vector2 position, bool completed) => pathEnd = Position;

    private void HandleOnDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim) => pathEnd = Position;
}
