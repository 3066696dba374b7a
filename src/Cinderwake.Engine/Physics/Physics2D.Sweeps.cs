using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Cinderwake.Engine.Physics;

public static partial class Physics2D
{
    // The solver's sweep calls two shapes touching closer than this past their skins, less its tolerance
    // (its slop and a quarter of it). A path that stays farther than this, with a margin for rounding, ends no sweep.
    private const float SweepTarget = 0.005f, SweepSkinAllowance = 0.015f, SweepTolerance = 0.00125f, SweepMargin = 0.002f;

    // Contacts left out of this step's sweep, switched back on once it is done.
    private static readonly List<Contact> unswept = [];

    /// <summary>Whether each step leaves out the sweeps that cannot stop a body (see below); off only to compare against.</summary>
    public static bool SkipsClearSweeps { get; set; } = true;

    /// <summary>Whether the solver's search for touching shapes goes by kinds of shape (see the broad phase); off only to compare against.</summary>
    public static bool SearchesPairsByKind { get; set; } = true;

    /// <summary>How many contacts steps have left out of the sweep since the engine started.</summary>
    public static long SweepsSkipped { get; private set; }

    /// <summary>
    /// Once the solver has moved the bodies in a step, and before it sweeps them, leaves out of the sweep each contact between a
    /// body and a static shape that sweeps all whose path over the step stays clear of the shape. The sweep would find no touch
    /// there and move nothing, so the step ends exactly as it would have; what it saves is the search, which a crowd walking on
    /// the ground would otherwise make for every unit in every step. A body that a sweep could move by other means, through a
    /// body swept for itself or one that moves on its own, keeps all of its sweeps.
    /// </summary>
    private static void LeaveOutClearSweeps()
    {
        Category movers = Category.None;
        foreach (Body body in bodies)
        {
            Aether.Body simulated = body.Simulated;
            if (!simulated.IsBullet && simulated.BodyType == BodyType.Dynamic) continue;
            foreach (Fixture fixture in simulated.FixtureList) movers |= fixture.CollisionCategories;
        }

        foreach (Body body in bodies)
        {
            Aether.Body simulated = body.Simulated;
            if (simulated.BodyType != BodyType.Dynamic || simulated.IsBullet || !simulated.FixedRotation || !SweepsOnlyClear(simulated, movers))
                continue;
            for (ContactEdge? edge = simulated.ContactList; edge != null; edge = edge.Next)
            {
                if (edge.Contact is not { Enabled: true } contact || !IsSweptStatic(edge.Other)) continue;
                contact.Enabled = false;
                unswept.Add(contact);
            }
        }

        SweepsSkipped += unswept.Count;
    }

    private static void RestoreSweeps()
    {
        foreach (Contact contact in unswept) contact.Enabled = true;
        unswept.Clear();
    }

    private static bool SweepsOnlyClear(Aether.Body body, Category movers)
    {
        foreach (Fixture fixture in body.FixtureList)
            if ((fixture.CollidesWith & movers) != Category.None) return false;

        for (ContactEdge? edge = body.ContactList; edge != null; edge = edge.Next)
        {
            Contact contact = edge.Contact;
            if (!contact.Enabled || contact.FixtureA.IsSensor || contact.FixtureB.IsSensor) continue;
            Aether.Body other = edge.Other;
            if (other.BodyType == BodyType.Static ? !other.IgnoreCCD && !StaysClear(contact) : other.IsBullet || other.BodyType != BodyType.Dynamic)
                return false;
        }

        return true;
    }

    private static bool IsSweptStatic(Aether.Body body) => body.BodyType == BodyType.Static && !body.IgnoreCCD;

    /// <summary>
    /// Whether the two shapes stay farther apart over the step than the sweep's touching distance. Each box holds its shape
    /// wherever it was during the step, and its skin around it: without the skins, the gap between the boxes is the least
    /// distance between the cores that the sweep measures.
    /// </summary>
    private static bool StaysClear(Contact contact)
    {
        (Fixture a, Fixture b) = (contact.FixtureA, contact.FixtureB);
        ref readonly AABB boxA = ref broadPhase!.BoxOf(a, contact.ChildIndexA);
        ref readonly AABB boxB = ref broadPhase.BoxOf(b, contact.ChildIndexB);
        float skins = a.Shape.Radius + b.Shape.Radius;
        float touching = MathF.Max(SweepTarget, skins - SweepSkinAllowance) + SweepTolerance + SweepMargin;
        float x = MathF.Max(0, MathF.Max(boxA.LowerBound.X - boxB.UpperBound.X, boxB.LowerBound.X - boxA.UpperBound.X) + skins);
        float y = MathF.Max(0, MathF.Max(boxA.LowerBound.Y - boxB.UpperBound.Y, boxB.LowerBound.Y - boxA.UpperBound.Y) + skins);
        return x * x + y * y > touching * touching;
    }
}
