namespace Cinderwake.Game.Gameplay.Units;

/// <summary>
/// Small foes of one side keep a little apart, so that a crowd can be counted and each wind-up read. A foe closing in takes the
/// first free spot within its reach, nearest the edge of it first, and waits its turn just behind when every spot is taken; a
/// foe that finds a fellow on its own spot while it bides steps to a free one. Bosses and flyers neither keep apart nor count.
/// </summary>
public abstract partial class DynamicUnit
{
    /// <summary>How far apart two foes stand, centre to centre.</summary>
    public const float FoeSpacing = 0.8f;

    // Closer than this, a spot counts as taken.
    private const float TakenWithin = FoeSpacing * 0.75f;

    // The nearest a foe comes to its target for the sake of room, as a share of its reach.
    private const float NearestShareOfReach = 0.35f;

    private const float NearestGap = 0.5f;
    private const int SpotsBehind = 3;

    private bool isGoingToSpot;

    /// <summary>On its way to a free spot; a foe in reach lets the walk end before it strikes.</summary>
    public bool IsGoingToSpot => isGoingToSpot && IsNormalMoving;

    /// <summary>A small grounded foe, which keeps apart from its fellows.</summary>
    public bool KeepsApart => TeamType == TeamType.Enemy && UnitType.IsEnemy() && !IsBoss && !IsFlyable;

    /// <summary>Where the unit means to stand: the end of its walk, or where it is.</summary>
    internal float Spot => IsNormalMoving ? unitMovement.TargetPosition.X : Position.X;

    // The unit's entry in the crowd's spots: the index it is in, its place in its side's list and in the index, and whether it
    // has moved since it was filed.
    internal int SpotStamp { get; set; }
    internal int SpotOrder { get; set; }
    internal int SpotSlot { get; set; }
    internal bool SpotMoved { get; set; }

    private Action? spotMoved;

    /// <summary>The walk that tells where the unit means to stand has changed.</summary>
    internal void SpotMayHaveMoved(IMovement movement)
    {
        if (movement == unitMovement) FoeSpots.MayHaveMoved(this);
    }

    private void HearOfMoves()
    {
        Node.Moved -= spotMoved ??= () => FoeSpots.MayHaveMoved(this);
        Node.Moved += spotMoved;
        FoeSpots.MayHaveMoved(this);
    }

    /// <summary>
    /// The free spot nearest <paramref name="stand"/> on the unit's side of the target, within <paramref name="reach"/> or, when
    /// <paramref name="canWait"/>, behind it; <paramref name="stand"/> itself when there is none.
    /// </summary>
    public Vector2 FreeSpot(IUnit target, Vector2 stand, float reach, bool canWait)
    {
        if (!KeepsApart || UnitManager.InstanceOrNull is not { } units) return stand;

        float side = Position.X >= target.Position.X ? 1 : -1;
        float gap = MathF.Abs(stand.X - target.Position.X);
        float edge = MathF.Max(gap, reach - 0.1f);
        float nearest = MathF.Max(NearestGap, reach * NearestShareOfReach);
        float best = float.NaN;
        for (float tried = edge; tried >= nearest - 0.01f; tried -= FoeSpacing)
            if (IsFree(units, target.Position.X + side * tried) && !(MathF.Abs(tried - gap) >= MathF.Abs(best - gap)))
                best = tried;

        for (int behind = 1; canWait && float.IsNaN(best) && behind <= SpotsBehind; behind++)
            if (IsFree(units, target.Position.X + side * (edge + behind * FoeSpacing))) best = edge + behind * FoeSpacing;

        return float.IsNaN(best) ? stand : stand.WithX(target.Position.X + side * best);
    }

    /// <summary>A fellow has the unit's own spot, and stood there first.</summary>
    public bool IsCrowded()
    {
        if (!KeepsApart || UnitManager.InstanceOrNull is not { } units) return false;
        return FoeSpots.AnyFellowAt(units, units.UnitsOf(TeamType.Enemy), this, Position.X, TakenWithin, before: true);
    }

    /// <summary>Walks to a free spot, within reach of the target or else just behind, when the unit stands on a fellow's.</summary>
    public bool StepApart()
    {
        if (Target is null || !IsCrowded()) return false;
        Vector2 spot = FreeSpot(Target, Position, IsRanger ? Range : DistanceMeleeAttack, canWait: true);
        if (MathF.Abs(spot.X - Position.X) < TakenWithin) return false;
        isGoingToSpot = DoMove(spot);
        return isGoingToSpot;
    }

    /// <summary>No fellow stands, or is heading, where a step back of <paramref name="distance"/> from the target would end.</summary>
    public bool IsFreeBehind(float distance)
    {
        if (!KeepsApart || Target is null || UnitManager.InstanceOrNull is not { } units) return true;
        return IsFree(units, Position.X + (Position.X >= Target.Position.X ? distance : -distance));
    }

    private bool IsFree(UnitManager units, float x) => !FoeSpots.AnyFellowAt(units, units.UnitsOf(TeamType.Enemy), this, x, TakenWithin, before: false);
}
