using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Cinderwake.Engine.Physics;

/// <summary>The physics world: the solver moves the solid bodies, and our own pass finds what the triggers overlap.</summary>
public static partial class Physics2D
{
    /// <summary>How far below a one-way platform's top a body's feet may be and still stand on it.</summary>
    public const float PlatformGrace = 0.2f;

    private static readonly List<Body> bodies = [];
    private static readonly List<Collider> colliders = [];
    private static readonly List<Collider>[] byLayer = [.. Enumerable.Range(0, PhysicsSettings.LayerCount).Select(_ => new List<Collider>())];
    private static Aether.World? world;
    private static PairTracker contacts = new(solid: true), overlaps = new(solid: false);
    private static int lastId;

    // Upright bodies that never stack settle in few passes, and the solver allocates on each.
    private static Aether.SolverIterations iterations =
        new() { VelocityIterations = 4, PositionIterations = 2, TOIVelocityIterations = 4, TOIPositionIterations = 20 };

    static Physics2D() => Statics.OnReset(() =>
    {
        bodies.Clear();
        colliders.Clear();
        foreach (List<Collider> layer in byLayer) layer.Clear();
        (world, contacts, overlaps, lastId) = (null, new(solid: true), new(solid: false), 0);
    });

    /// <summary>Negative: downwards, per second squared, at a gravity scale of 1.</summary>
    public static float Gravity => PhysicsSettings.Gravity;

    internal static void Add(Body body) => bodies.Add(body);

    internal static void Remove(Body body) => bodies.Remove(body);

    internal static void Add(Collider collider)
    {
        collider.Id = ++lastId;
        colliders.Add(collider);
    }

    internal static void Remove(Collider collider)
    {
        colliders.Remove(collider);
        collider.Solid?.Detach();
    }

    internal static Aether.Body CreateBody(Vector2 position, Aether.BodyType type)
    {
        if (world == null)
        {
            // Gravity is applied per body, so that each can have its own scale.
            world = new Aether.World(Vector2.Zero.ToAether());
            world.ContactManager.PreSolve = PassThroughPlatforms;
        }

        Aether.Body body = world.CreateBody(position.ToAether(), 0, type);
        (body.FixedRotation, body.SleepingAllowed) = (true, false);
        return body;
    }

    internal static void Step(float seconds)
    {
        foreach (Collider collider in colliders)
        {
            if (collider.IsTrigger) collider.Solid?.Detach();
            else (collider.Solid ??= new(collider)).Sync();
        }

        foreach (Body body in bodies) body.BeforeStep(seconds);
        world?.Step(seconds, ref iterations);
        foreach (Body body in bodies) body.AfterStep();

        FindContacts();
        FindOverlaps();
        contacts.Report();
        overlaps.Report();
    }

    private static void FindContacts()
    {
        if (world == null) return;
        for (Contact contact = world.ContactList.Next; contact != world.ContactList; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            contact.GetWorldManifold(out var normal, out var points);
            contacts.Add((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag, points[0].ToNumerics(), normal.ToNumerics());
        }
    }

    private static void FindOverlaps()
    {
        foreach (List<Collider> layer in byLayer) layer.Clear();
        // Nothing moves during this pass, so each collider is placed once and its pairs compare the shapes as placed.
        foreach (Collider collider in colliders) byLayer[collider.Node.Layer].Add(collider.Placed());
        foreach (Collider trigger in colliders)
        {
            if (!trigger.IsTrigger) continue;
            for (int mask = PhysicsSettings.Triggers[trigger.Node.Layer]; mask != 0; mask &= mask - 1)
                foreach (Collider other in byLayer[BitOperations.TrailingZeroCount(mask)])
                    if (trigger.BoundsMeetAsPlaced(other) && Admits(trigger, other) && Admits(other, trigger) &&
                        trigger.ShapeAsPlaced.Overlaps(other.ShapeAsPlaced))
                        overlaps.Add(trigger, other);
        }
    }

    private static bool Admits(Collider collider, Collider other) =>
        collider.Node != other.Node && (collider.OnlyTag == null || collider.OnlyTag == other.Node.Tag);

    private static void PassThroughPlatforms(Contact contact, ref Manifold previous)
    {
        (Aether.Fixture platform, Aether.Fixture mover) = (contact.FixtureA, contact.FixtureB);
        if (((Collider)mover.Tag).OneWay) (platform, mover) = (mover, platform);
        if (platform.Tag is not Collider { OneWay: true } top) return;

        // The node still stands where the step began, which tells from which side it came.
        if (((Collider)mover.Tag).Min.Y < top.Max.Y - PlatformGrace || mover.Body.LinearVelocity.Y > 0.5f) contact.Enabled = false;
    }
}
