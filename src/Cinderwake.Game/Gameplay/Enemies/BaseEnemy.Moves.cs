namespace Cinderwake.Game.Gameplay.Enemies;

public abstract partial class BaseEnemy
{
    private const float DefaultPatrol = 10, PatrolMargin = 0.5f, CloseEnough = 0.1f;

    /// <summary>Steps back at a run rather than a walk.</summary>
    public bool moveBackSpeedFast { get; init; }

    /// <summary>The centre of the patrol: the spawn point, or wherever the unit last had a target.</summary>
    public Vector2 PositionInit { get; set; }

    public virtual bool CanMoveVeryFast => false;

    private bool IsBackingOff => AnimationType is AnimationType.move_fast_back or AnimationType.move_fast_torch_back;

    public void UpdatePositionInit() => PositionInit = Position;

    /// <summary>Walks until a foe is in sight, then runs.</summary>
    public virtual AnimationType GetMoveType()
    {
        if (CanMoveVeryFast) return AnimationType.move_very_fast;

        bool runs = IsExistAnimation(AnimationType.move_fast) && FindNearestEnemy(DetectRange) is not null;
        AnimationType plain = runs ? AnimationType.move_fast : AnimationType.move;
        AnimationType variant = runs ? AnimationType.move_fast_1 : AnimationType.move_1;
        return AnimationType == plain || AnimationType == variant ? AnimationType : Either(plain, variant);
    }

    public override void MovePatrol()
    {
        float reach = GetStat(StatType.PatrolRange) - PatrolMargin is var half and > 0 ? half : DefaultPatrol;
        bool left = IsLeft ? PositionInit.X - reach <= Position.X - CloseEnough : PositionInit.X + reach < Position.X + CloseEnough;
        if (IsAnimTagRun && IsColliderMapBound) left = !CanMoveRight || (left && CanMoveLeft);

        Vector2 side = new(left ? -1 : 1, 0);
        SetLookDirection(side);
        DoMove(PositionInit + side * reach);
    }

    /// <summary>Steps away from the target, stopping short of a wall.</summary>
    public virtual void DoMoveBack(float size, MoveFinished? onComplete)
    {
        Vector2 end = GamePlayUtility.CheckCollisionObstacleAndGround(this, Position + AwayFromTarget() * size);
        if (MathF.Abs(end.X - Position.X) < CloseEnough) onComplete?.Invoke(Position, true);
        else DoMoveBack(end, onComplete);
    }

    /// <summary>Backs off with its face to the target where the figure can, and else turns and walks.</summary>
    public virtual void DoMoveBack(Vector2 position, MoveFinished? onComplete)
    {
        if (!CanMove)
        {
            onComplete?.Invoke(Position, false);
            return;
        }

        bool backwards = IsExistAnimation(AnimationType.move_fast_back);
        unitMovement.Move(position, backwards && moveBackSpeedFast ? MoveFastSpeed : OriginalMoveSpeed, Arrive);
        if (!(IsGrounded || IsFlyable) || AnimationType.IsAnimationJumpStart() || IsBackingOff) return;

        SetLookDirection(backwards ? -AwayFromTarget() : AwayFromTarget());
        PlayLoop(backwards ? AnimationType.move_fast_back : GetMoveType());

        void Arrive(Vector2 end, bool completed)
        {
            // No later request would end this clip, since it does not count as a walk.
            if (IsBackingOff) DoIdle(force: true);
            OnMoveComplete?.Invoke(this, end, completed);
            onComplete?.Invoke(end, completed);
        }
    }

    /// <summary>Straight left or straight right.</summary>
    public Vector2 AwayFromTarget() => Target is null ? -Direction : new(Target.Position.X > Position.X ? -1 : 1, 0);

    public override void UpdateRotate()
    {
        if (lookDirection == 0 || lookDirection < 0 == IsLeft || !CanRotate) return;
        if (AnimationType != AnimationType.turn && !AnimationType.IsAnimationParalyze()) DoTurn(canFlipWhileSkilling: true);
    }
}
