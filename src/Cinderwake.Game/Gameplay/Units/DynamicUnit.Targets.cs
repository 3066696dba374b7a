/*
 * Picks a unit's target and judges whether it can be struck. CheckDetectTarget stores in Target
 * what FindNearestEnemy finds, and the checks without a parameter then read it. Both searches run
 * through FindNearest, each with its own team and the axes to measure along.
 */
namespace Cinderwake.Game.Gameplay.Units;

public abstract partial class DynamicUnit
{
    /// <summary>
    /// IsValidTarget is this unit's own state, not its target's. A dead or inactive unit gets 0, as
    /// does one without a target, so 0 does not prove contact.
    /// </summary>
    public float DistanceTarget => IsValidTarget && Target is not null ? MathF.Abs(Target.Position.X - Position.X) : 0;

    /// <summary>By horizontal distance.</summary>
    public DynamicUnit? FindNearestEnemy(float range) => FindNearest(range, TeamType.IsReverse(), new(1, 0));

    /// <summary>By full distance.</summary>
    public DynamicUnit? FindNearestAlly(float range) => FindNearest(range, TeamType, Vector2.One);

    /// <summary>
    /// With nobody in range this clears Target, since the null result is stored too.
    /// </summary>
    public void CheckDetectTarget(float range)
    {
        if (CanListenAttack) Target = FindNearestEnemy(range);
    }

    public bool IsValidDistanceAttack(IUnit target, AttackType attackType) =>
        GamePlayUtility.IsValidDistanceAttack(this, target, attackType == AttackType.Melee ? DistanceMeleeAttack : Range);

    public bool IsValidDistanceAttack(IUnit target) => IsValidDistanceAttack(target, AttackType);

    public bool IsValidDistanceAttack() => Target is not null && IsValidDistanceAttack(Target);

    /// <summary>
    /// Measures by Range even for a melee attack, unlike the overloads above.
    /// </summary>
    public bool IsValidDetectAttack(IUnit target) => GamePlayUtility.IsValidDistanceAttack(this, target, Range);

    /// <summary>True when the target is behind the unit.</summary>
    public bool IsValidAngleAttack(IUnit target) => IsLeft == target.Position.X >= Position.X;

    public bool IsFaceUnit(IUnit unit) => IsLeft ? unit.Position.X < Position.X : unit.Position.X > Position.X;

    public bool IsFaceTarget() => Target is not null && IsFaceUnit(Target);

    public Vector2 GetFeaturePositionAttack() => IsAnimTagRun ? Position : Position + Direction * (IsRanger ? 0.5f : Range);

    /// <summary>A point ahead of the feet (behind them for a negative x).</summary>
    public Vector2 GetCustomUnitPosition(float offsetX, float offsetY) => Position + new Vector2(Direction.X * offsetX, offsetY);

    private DynamicUnit? FindNearest(float range, TeamType team, Vector2 axes)
    {
        DynamicUnit? nearest = null;
        float best = float.MaxValue;
        foreach (IUnit unit in UnitManager.Instance.UnitsOf(team))
        {
            if (unit == this || unit is not DynamicUnit candidate || !UnitManager.IsInReach(unit, Position, range, team)) continue;
            // A zero axis drops out: an offset of (3, 4) counts 9 for enemies and 25 for allies.
            // Squares sort as distances do, so no root is needed.
            float distance = ((unit.Position - Position) * axes).LengthSquared();
            if (distance < best) (best, nearest) = (distance, candidate);
        }

        return nearest;
    }
}
