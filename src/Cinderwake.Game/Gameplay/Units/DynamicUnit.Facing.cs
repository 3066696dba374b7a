/*
 * Decides which way a unit faces and mirrors its visual to match. DoLookDirection only stores a
 * request, and UpdateRotate carries it out when CanRotate allows, so a refused turn stays
 * requested for a later call. UpdateFlip goes on to DoTurn, which does not ask CanRotate.
 */
namespace Cinderwake.Game.Gameplay.Units;

public abstract partial class DynamicUnit
{
    /// <summary>The requested facing, followed whenever the unit may turn: -1 mirrored, 1 not, 0 no request.</summary>
    public int lookDirection { get; set; }

    public bool DoLookDirection(Vector2 direction, bool force = false)
    {
        if (!force && !CanRotate) return false;
        // An X of -3 gives -1, or 1 for a unit with IsReverseFlip. An X of 0 counts as facing
        // right.
        lookDirection = direction.X < 0 != IsReverseFlip ? -1 : 1;
        return true;
    }

    public void SetLookDirection(Vector2 direction, bool force = false)
    {
        DoLookDirection(direction, force);
        UpdateRotate();
    }

    public virtual void UpdateRotate()
    {
        if (lookDirection != 0 && lookDirection < 0 != IsLeft && CanRotate) SetFlipCharacter(lookDirection < 0);
    }

    public virtual void SetFlipCharacter(bool flip) => visual.LocalScale = new(flip ? -1 : 1, 1);

    public void FlipUnit() => SetFlipCharacter(!IsLeft);

    /// <summary>Turns round, with the turning clip where the unit has one.</summary>
    public void DoTurn(bool canFlipWhileSkilling)
    {
        if (CanDoTurn) turnUnit!.DoTurn(canFlipWhileSkilling);
        else FlipUnit();
    }

    public void DoTurn(bool left, bool canFlipWhileSkilling)
    {
        if (left != IsLeft) DoTurn(canFlipWhileSkilling);
    }

    /// <summary>Faces a unit, or with none given the current target.</summary>
    public virtual void UpdateFlip(IUnit? target = null)
    {
        target ??= TargetIsValid ? Target : null;
        if (target is not null && !IsDead) UpdateFlip(target.Position);
    }

    public virtual void UpdateFlip(Vector2 position) => Face(position.X < Position.X, force: true);

    public void UpdateFlip(bool left) => Face(left, force: false);

    private void Face(bool left, bool force)
    {
        // Force only gets the request stored; the turn itself still asks CanRotate. If this step
        // has brought the unit round, DoTurn finds left equal to IsLeft and does nothing.
        SetLookDirection(new(left ? -1 : 1, 0), force);
        DoTurn(left, canFlipWhileSkilling: true);
    }
}
