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

    // Spots to try beyond this many are kept on the heap.
    private const int MostSpotsOnStack = 64;

    private bool isGoingToSpot;

    /// <summary>On its way to a free spot; a foe in reach lets the walk end before it strikes.</summary>
    public bool IsGoingToSpot => isGoingToSpot && IsNormalMoving;

    /// <summary>A small grounded foe, which keeps apart from its fellows.</summary>
    public bool KeepsApart => TeamType == TeamType.Enemy && UnitType.IsEnemy() && !IsBoss && !IsFlyable;

    /// <summary>Where the unit means to stand: the end of its walk, or where it is.</summary>
    private float Spot => IsNormalMoving ? unitMovement.TargetPosition.X : Position.X;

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

        // The spots to try, as distances from the target: within reach from its edge inwards, then those behind it.
        int within = 0;
        for (float tried = edge; tried >= nearest - 0.01f; tried -= FoeSpacing) within++;
        int count = within + (canWait ? SpotsBehind : 0);
        Span<float> tries = count <= MostSpotsOnStack ? stackalloc float[count] : new float[count];
        Span<bool> taken = count <= MostSpotsOnStack ? stackalloc bool[count] : new bool[count];
        taken.Clear();
        within = 0;
        for (float tried = edge; tried >= nearest - 0.01f; tried -= FoeSpacing) tries[within++] = tried;
        for (int behind = 1; within + behind - 1 < count; behind++) tries[within + behind - 1] = edge + behind * FoeSpacing;

        MarkTaken(units, target.Position.X, side, tries, taken);
        float best = float.NaN;
        for (int i = 0; i < within; i++)
            if (!taken[i] && !(MathF.Abs(tries[i] - gap) >= MathF.Abs(best - gap)))
                best = tries[i];

        for (int i = within; float.IsNaN(best) && i < count; i++)
            if (!taken[i]) best = tries[i];

        return float.IsNaN(best) ? stand : stand.WithX(target.Position.X + side * best);
    }

    /// <summary>
    /// Marks each spot, a distance from <paramref name="targetX"/> on the given side, that a fellow has, in one pass over the
    /// foes: in a crowd every foe asks this, so it stops as soon as every spot is known to be taken.
    /// </summary>
    private void MarkTaken(UnitManager units, float targetX, float side, ReadOnlySpan<float> tries, Span<bool> taken)
    {
        int open = tries.Length;
        foreach (IUnit other in units.UnitsOf(TeamType.Enemy))
        {
            if (open == 0) return;
            if (other == this || other is not DynamicUnit fellow) continue;
            float spot = fellow.Spot;
            bool? counts = null;
            for (int i = 0; i < tries.Length; i++)
            {
                if (taken[i] || !(MathF.Abs(spot - (targetX + side * tries[i])) < TakenWithin)) continue;
                counts ??= fellow.IsValidTarget && fellow.KeepsApart;
                if (counts == false) break;
                taken[i] = true;
                open--;
            }
        }
    }

    /// <summary>A fellow has the unit's own spot, and stood there first.</summary>
    public bool IsCrowded()
    {
        if (!KeepsApart || UnitManager.InstanceOrNull is not { } units) return false;
        foreach (IUnit other in units.UnitsOf(TeamType.Enemy))
        {
            if (other == this) return false;
            if (IsFellowAt(other, Position.X)) return true;
        }

        return false;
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

    private bool IsFree(UnitManager units, float x)
    {
        foreach (IUnit other in units.UnitsOf(TeamType.Enemy))
            if (other != this && IsFellowAt(other, x)) return false;
        return true;
    }

    // Every foe of a crowd asks this of every other, so the spot, which rules out most of them, is compared first.
    private static bool IsFellowAt(IUnit other, float x) =>
        other is DynamicUnit fellow && MathF.Abs(fellow.Spot - x) < TakenWithin && fellow.IsValidTarget && fellow.KeepsApart;
}
