namespace Cinderwake.Game.Gameplay.Units;

/// <summary>How one unit carries another.</summary>
/// <param name="transformHolding">The holder's attach point.</param>
/// <param name="timeAuto">Seconds after which the hold ends by itself.</param>
/// <param name="isHoldingY">Follow the holder downwards too.</param>
public sealed record HoldingUnitData(
    Node? transformHolding = null, float timeAuto = 0, float holdingOffsetX = 0, bool isHoldingY = false,
    bool IsCheckObstacleAndGround = false, AnimationType animationType = default);

public abstract partial class DynamicUnit
{
    private Routine? coroutineAutoHolding;

    /// <summary>The unit is being held by another.</summary>
    public bool IsHolding { get; set; }

    public HoldingUnitData HoldingData { get; set; } = new();

    public virtual void SetIsHolding(bool holding, HoldingUnitData? data)
    {
        HoldingData = data ?? new();
        SetHolding(holding, standUpAfter: false);
    }

    public virtual void SetIsHolding(
        bool holding, Node? holder, float offsetX, AnimationType animation, bool followY, float timeAuto, bool standUpAfter)
    {
        HoldingData = new(holder, timeAuto, offsetX, followY, HoldingData.IsCheckObstacleAndGround, animation);
        SetHolding(holding, standUpAfter);
    }

    public void SetHolding(bool holding, bool standUpAfter)
    {
        if (holding && !CanHolding) return;
        IsHolding = holding;
        if (!holding) return;
        StopIEEndAnimJump();
        PlayAndHold(HoldingData.animationType);
        Restart(ref coroutineAutoHolding, HoldingData.timeAuto, () =>
        {
            // A unit let go before its time, or dead meanwhile, is not made to stand up once more.
            bool wasHeld = IsHolding;
            SetIsHolding(false, null);
            if (standUpAfter && wasHeld && !IsDead) Play(AnimationType.stand_up);
        });
    }

    /// <summary>Lets go of the unit, leaving its clip as it is.</summary>
    public void Release() => SetIsHolding(false, null, 0, AnimationType.knock_flying, followY: false, timeAuto: 4, standUpAfter: false);

    public virtual void ResetAnimationState()
    {
        if (IsHolding) SetIsHolding(false, null);
    }

    private void FollowHolder()
    {
        if (HoldingData.transformHolding is not { } holder) return;
        Vector2 next = holder.Position + new Vector2(HoldingData.holdingOffsetX, 0);
        if (!HoldingData.isHoldingY) next.Y = Math.Max(next.Y, Position.Y);
        if (HoldingData.IsCheckObstacleAndGround && GamePlayUtility.IsCollisionObstacleAndGround(this, next, 2)) next.X = Position.X;
        // However far ahead of the holder its hand reaches, nobody is carried through a wall, or out of the fight.
        else next.X = GamePlayUtility.StopShortOfWall(this, next.X);
        if (AnimationType == AnimationType.knock_landing) next.Y = Position.Y;
        Position = next;
    }
}
