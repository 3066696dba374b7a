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
    // The colliders on each layer, in the order of the list of all, for the searches that name the layers they look at; sorted
    // again from that list when some node changes its layer.
    private static readonly List<Collider>[] byLayer = [.. Enumerable.Range(0, 32).Select(_ => new List<Collider>())];
    private static int layersSortedAt = -1;
    // The overlap pass's scratch: the colliders by left edge with what the pass reads of each, the triggers among them, and each
    // pair found as its place in the search order.
    private const int LayerShift = 27, OrderShift = 32, OrderMask = (1 << LayerShift) - 1;
    // The last pass's order, which the next starts from, and the mark of the pass under way.
    private static Collider[] sweep = [], lastSweep = [];
    private static int lastSwept, sweepStamp;
    private static float[] sweepLefts = [], sweepRights = [], triggerLefts = [];
    private static int[] sweepLayers = [], sweepSides = [], triggerSweep = [];
    private static readonly List<long> found = [];
    private static Aether.World? world;
    private static BroadPhase? broadPhase;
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
        layersSortedAt = -1;
        (sweep, sweepLefts, sweepRights, sweepLayers, sweepSides, triggerSweep, triggerLefts) = ([], [], [], [], [], [], []);
        (lastSweep, lastSwept) = ([], 0);
        found.Clear();
        (world, broadPhase, contacts, overlaps, lastId) = (null, null, new(solid: true), new(solid: false), 0);
        unswept.Clear();
        (SkipsClearSweeps, SweepsSkipped, SearchesPairsByKind) = (true, 0, true);
    });

    /// <summary>Negative: downwards, per second squared, at a gravity scale of 1.</summary>
    public static float Gravity => PhysicsSettings.Gravity;

    internal static void Add(Body body) => bodies.Add(body);

    internal static void Remove(Body body) => RemoveLast(bodies, body);

    internal static void Add(Collider collider)
    {
        collider.Id = ++lastId;
        colliders.Add(collider);
        if (layersSortedAt != Node.LayerChanges) return;
        collider.SortedLayer = collider.Node.Layer;
        byLayer[collider.SortedLayer & 31].Add(collider);
    }

    internal static void Remove(Collider collider)
    {
        RemoveLast(colliders, collider);
        if (layersSortedAt == Node.LayerChanges) RemoveLast(byLayer[collider.SortedLayer & 31], collider);
        collider.Solid?.Detach();
    }

    /// <summary>The colliders on a layer, in the order they were switched on; a layer's number counts as the shift of a mask does.</summary>
    private static List<Collider> OnLayer(int layer)
    {
        if (layersSortedAt != Node.LayerChanges)
        {
            foreach (List<Collider> list in byLayer) list.Clear();
            foreach (Collider collider in colliders)
            {
                collider.SortedLayer = collider.Node.Layer;
                byLayer[collider.SortedLayer & 31].Add(collider);
            }

            layersSortedAt = Node.LayerChanges;
        }

        return byLayer[layer & 31];
    }

    // Searched from the end: what is switched off soonest is what was switched on last, as a strike's hit box.
    private static void RemoveLast<T>(List<T> list, T item)
    {
        if (list.LastIndexOf(item) is var place and >= 0) list.RemoveAt(place);
    }

    internal static Aether.Body CreateBody(Vector2 position, Aether.BodyType type)
    {
        if (world == null)
        {
            // Gravity is applied per body, so that each can have its own scale.
            broadPhase = new BroadPhase { AfterSolve = LeaveOutClearSweeps };
            world = new Aether.World(broadPhase) { Gravity = Vector2.Zero.ToAether() };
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
        if (world != null)
        {
            if (SkipsClearSweeps) broadPhase!.Arm();
            world.Step(seconds, ref iterations);
            broadPhase!.Disarm();
            RestoreSweeps();
        }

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

    /// <summary>
    /// Sweeps the colliders in order of their left edges, so that only those whose spans along x meet are compared, and a
    /// collider that is no trigger is compared with the triggers alone: two such never overlap, and a crowd stands mostly on
    /// them. The pairs are then told in the order of a search that took each trigger in turn and the layers it meets in turn:
    /// the order in which the colliders were switched on, which callers may rely on.
    /// </summary>
    private static void FindOverlaps()
    {
        int count = colliders.Count;
        (lastSweep, sweep) = (sweep, lastSweep);
        if (sweep.Length < count) sweep = new Collider[count * 2];
        if (sweepLefts.Length < count)
        {
            int room = count * 2;
            (sweepLefts, sweepRights, sweepLayers, sweepSides) = (new float[room], new float[room], new int[room], new int[room]);
            (triggerSweep, triggerLefts) = (new int[room], new float[room]);
        }

        // Nothing moves during this pass, so each collider is placed once and its pairs compare the shapes as placed.
        sweepStamp++;
        for (int i = 0; i < count; i++)
        {
            Collider collider = colliders[i].Placed();
            (collider.SweepOrder, collider.SweepStamp) = (i, sweepStamp);
        }

        // Taken in the last pass's order, with the newcomers after, so that the sort has little to mend.
        int placed = 0;
        for (int i = 0; i < lastSwept; i++) Enter(lastSweep[i], ref placed);
        for (int i = 0; i < count; i++) Enter(colliders[i], ref placed);
        lastSwept = count = placed;
        Array.Clear(sweep, count, sweep.Length - count);
        SortByLeft(count);
        int triggerCount = 0;
        for (int i = 0; i < count; i++)
        {
            Collider collider = sweep[i];
            (sweepRights[i], sweepLayers[i], sweepSides[i]) = (collider.MaxAsPlaced.X, collider.Node.Layer, collider.Node.Side);
            if (!collider.IsTrigger) continue;
            (triggerSweep[triggerCount], triggerLefts[triggerCount]) = (i, sweepLefts[i]);
            triggerCount++;
        }

        found.Clear();
        // The triggers that come after the collider at hand in the sweep start here.
        int nextTrigger = 0;
        for (int i = 0; i < count; i++)
        {
            Collider a = sweep[i];
            float right = sweepRights[i];
            if (a.IsTrigger)
            {
                nextTrigger++;
                for (int j = i + 1; j < count && sweepLefts[j] <= right; j++) Compare(a, i, j);
            }
            else
            {
                for (int t = nextTrigger; t < triggerCount && triggerLefts[t] <= right; t++) Compare(a, i, triggerSweep[t]);
            }
        }

        found.Sort();
        foreach (long pair in found)
            overlaps.Add(colliders[(int)(pair >> OrderShift)], colliders[(int)(pair & OrderMask)]);
    }

    /// <summary>Adds the pair of the sweep's colliders at <paramref name="i"/> and <paramref name="j"/>, in either or both directions, if they overlap.</summary>
    private static void Compare(Collider a, int i, int j)
    {
        int aSide = sweepSides[i];
        if (aSide != 0 && sweepSides[j] == aSide) return;
        Collider b = sweep[j];
        int aLayer = sweepLayers[i], bLayer = sweepLayers[j];
        bool aMeetsB = a.IsTrigger && (PhysicsSettings.Triggers[aLayer] & 1 << bLayer) != 0;
        bool bMeetsA = b.IsTrigger && (PhysicsSettings.Triggers[bLayer] & 1 << aLayer) != 0;
        if (!(aMeetsB || bMeetsA) || !a.BoundsMeetAsPlaced(b) || !Admits(a, b) || !Admits(b, a)) return;
        if (aMeetsB && a.ShapeAsPlaced.Overlaps(b.ShapeAsPlaced)) found.Add(SearchOrder(a, bLayer, b));
        if (bMeetsA && b.ShapeAsPlaced.Overlaps(a.ShapeAsPlaced)) found.Add(SearchOrder(b, aLayer, a));
    }

    private static void Enter(Collider collider, ref int placed)
    {
        if (collider.SweepStamp != sweepStamp || collider.SweptOn == sweepStamp) return;
        collider.SweptOn = sweepStamp;
        // A place that is not a number goes first, as a sort would put it, and meets nothing.
        (sweep[placed], sweepLefts[placed]) = (collider, float.IsNaN(collider.MinAsPlaced.X) ? float.NegativeInfinity : collider.MinAsPlaced.X);
        placed++;
    }

    /// <summary>Sorts the sweep by left edge: by insertion while the order is nearly right, as from one step to the next.</summary>
    private static void SortByLeft(int count)
    {
        long shifts = 0;
        for (int i = 1; i < count; i++)
        {
            (float left, Collider collider) = (sweepLefts[i], sweep[i]);
            int j = i - 1;
            while (j >= 0 && sweepLefts[j] > left) j--;
            if (j == i - 1) continue;
            // Those it passes move up one, in a block when they are many, as when a crowd sets out at once; below about a dozen,
            // one by one costs less than a copy's setting up.
            if (i - 1 - j >= 12)
            {
                Array.Copy(sweepLefts, j + 1, sweepLefts, j + 2, i - 1 - j);
                Array.Copy(sweep, j + 1, sweep, j + 2, i - 1 - j);
            }
            else
            {
                for (int k = i - 1; k > j; k--) (sweepLefts[k + 1], sweep[k + 1]) = (sweepLefts[k], sweep[k]);
            }

            (sweepLefts[j + 1], sweep[j + 1]) = (left, collider);
            if ((shifts += i - 1 - j) <= 8L * count) continue;
            Array.Sort(sweepLefts, sweep, 0, count);
            return;
        }
    }

    private static long SearchOrder(Collider trigger, int otherLayer, Collider other) =>
        (long)trigger.SweepOrder << OrderShift | (long)otherLayer << LayerShift | (uint)other.SweepOrder;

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
