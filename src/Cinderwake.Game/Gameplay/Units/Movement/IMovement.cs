namespace Cinderwake.Game.Gameplay.Units.Movement;

/// <summary>Ends a move: where the unit is, and whether the move ran its course rather than being cut short.</summary>
public delegate void MoveFinished(Vector2 position, bool isComplete);

/// <summary>One kind of motion of a unit. A new move replaces the running one, whose callback is dropped.</summary>
public abstract class IMovement : Component
{
    protected DynamicUnit unit = null!;

    private MoveFinished? moveFinish;

    protected IMovement() => RefreshTicking();

    // Where a foe means to stand follows its walk, which the crowd's spots must hear of.
    public float MoveSpeed
    {
        get;
        set
        {
            field = value;
            RefreshTicking();
            unit?.SpotMayHaveMoved(this);
        }
    }

    /// <summary>Whether its update has something to do while it is not moving; if not, a crowd standing still does not run it.</summary>
    protected virtual bool HasWorkWhileStill => false;

    protected void RefreshTicking() => SetTicking(TickHook.Update, MoveSpeed > 0 || HasWorkWhileStill);

    public Vector2 TargetPosition
    {
        get;
        set
        {
            field = value;
            unit?.SpotMayHaveMoved(this);
        }
    }
    public virtual bool IsMoving => MoveSpeed > 0;

    protected Vector2 Heading => (TargetPosition - Position).Normalized();

    /// <summary>The target is no farther than this tick's travel.</summary>
    protected bool IsArriving => MathUtility.EqualDistance(Position, TargetPosition, MoveSpeed * Time.Delta);

    public virtual void SetReference() => unit = Node.Require<DynamicUnit>();

    public virtual void Init() => MoveSpeed = 0;

    public virtual void Move(Vector2 target, float speed, MoveFinished? callback) => (TargetPosition, MoveSpeed, moveFinish) = (target, speed, callback);

    public virtual void Stop() => Finish(false);

    protected void Finish(bool isComplete)
    {
        moveFinish?.Invoke(Position, isComplete);
        (moveFinish, MoveSpeed) = (null, 0);
        CleanUp();
    }

    /// <summary>By default the unit stops sideways, unless another movement still carries it.</summary>
    protected virtual void CleanUp()
    {
        if (!unit.IsAnyMoving) SetVelocityX(0);
    }

    protected void SetVelocityX(float x) => unit.SetVelocity(unit.GetVelocity().WithX(x));
}
