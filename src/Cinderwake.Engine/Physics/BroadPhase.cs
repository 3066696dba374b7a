using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using Aether = nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Cinderwake.Engine.Physics;

/// <summary>
/// The solver's search for shapes whose boxes meet. It keeps the solver's own tree, so every shape has the same number and box
/// as it would there, but a pair that can never collide, such as two units of a crowd, is never looked at: the shapes are
/// sorted into kinds by what they are and what they meet, and a moved shape is compared only with the kinds it may collide
/// with. The pairs that remain reach the solver in the same order as before.
/// </summary>
internal sealed class BroadPhase : IBroadPhase
{
    private readonly ShapeKinds kinds = new();
    private readonly DynamicTree<FixtureProxy> tree = new();
    private readonly BroadPhaseQueryCallback queryCallback;
    private int[] moved = new int[16];
    private int movedCount;
    // Each pair as its second proxy, then its first: the order in which the solver takes them.
    private long[] pairs = new long[16];
    private int pairCount;
    private int queryProxy;
    private Fixture? queryFixture;
    private Fixture?[] fixtures = new Fixture?[16];
    private AABB[] boxes = new AABB[16];
    private bool armed, collided;

    public BroadPhase() => queryCallback = QueryCallback;

    public int ProxyCount { get; private set; }

    /// <summary>Runs once the solver has moved the bodies in a step, before it sweeps them; see <see cref="Arm"/>.</summary>
    public Action? AfterSolve { get; set; }

    /// <summary>
    /// Makes the next step call <see cref="AfterSolve"/>. The solver compares the boxes of its contacts first, then moves the
    /// bodies and looks for new pairs: that search is the first after a comparison.
    /// </summary>
    public void Arm() => (armed, collided) = (true, false);

    public void Disarm() => armed = false;

    /// <summary>A shape's box as the solver last placed it: where it was and where it went in the step, skin included.</summary>
    public ref readonly AABB BoxOf(Fixture fixture, int child = 0) => ref boxes[fixture.Proxies[child].ProxyId];

    public int AddProxy(ref AABB aabb)
    {
        int proxy = tree.AddProxy(ref aabb);
        Grow(proxy);
        kinds.Add(proxy);
        boxes[proxy] = aabb;
        ProxyCount++;
        BufferMove(proxy);
        return proxy;
    }

    public void RemoveProxy(int proxyId)
    {
        for (int i = 0; i < movedCount; i++)
            if (moved[i] == proxyId) moved[i] = -1;
        ProxyCount--;
        kinds.Remove(proxyId);
        fixtures[proxyId] = null;
        tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AetherVector displacement)
    {
        boxes[proxyId] = aabb;
        if (tree.MoveProxy(proxyId, ref aabb, displacement)) BufferMove(proxyId);
    }

    public void TouchProxy(int proxyId) => BufferMove(proxyId);

    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        Grow(proxyId);
        fixtures[proxyId] = proxy.Fixture;
        tree.SetUserData(proxyId, proxy);
    }

    public FixtureProxy GetProxy(int proxyId) => tree.GetUserData(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => tree.GetFatAABB(proxyId, out aabb);

    public bool TestOverlap(int proxyIdA, int proxyIdB)
    {
        collided = armed;
        return tree.TestFatAABBOverlap(proxyIdA, proxyIdB);
    }

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        pairCount = 0;
        bool byKind = movedCount > 0 && Physics2D.SearchesPairsByKind && kinds.Refresh(tree, fixtures);
        for (int i = 0; i < movedCount; i++)
        {
            queryProxy = moved[i];
            if (queryProxy == -1) continue;
            queryFixture = fixtures[queryProxy];
            AABB box = tree.GetFatAABB(queryProxy);
            if (byKind) kinds.Query(queryProxy, ref box, queryCallback);
            else tree.Query(queryCallback, ref box);
        }

        movedCount = 0;
        Array.Sort(pairs, 0, pairCount);
        for (int i = 0; i < pairCount; i++)
        {
            if (i > 0 && pairs[i] == pairs[i - 1]) continue;
            callback((int)(uint)pairs[i], (int)(pairs[i] >> 32));
        }

        if (armed && collided)
        {
            armed = false;
            AfterSolve?.Invoke();
        }
    }

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => tree.RayCast(callback, ref input);

    public void ShiftOrigin(AetherVector newOrigin) => tree.ShiftOrigin(newOrigin);

    internal bool QueryCallback(int proxy)
    {
        if (proxy == queryProxy || !MayCollide(fixtures[proxy], queryFixture)) return true;
        if (pairCount == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        (int first, int second) = (Math.Min(proxy, queryProxy), Math.Max(proxy, queryProxy));
        pairs[pairCount++] = (long)second << 32 | (uint)first;
        return true;
    }

    // What the solver asks of a new pair before anything else that could touch it: two shapes of one body, two bodies that do
    // not move, or layers that do not meet are never a contact. Anything less certain is left to the solver.
    internal static bool MayCollide(Fixture? a, Fixture? b)
    {
        if (a == null || b == null) return true;
        (Aether.Body bodyA, Aether.Body bodyB) = (a.Body, b.Body);
        if (bodyA == bodyB) return false;
        if (bodyA.BodyType != BodyType.Dynamic && bodyB.BodyType != BodyType.Dynamic) return false;
        if (a.CollisionGroup != 0 && a.CollisionGroup == b.CollisionGroup) return true;
        return (a.CollidesWith & b.CollisionCategories) != Category.None && (b.CollidesWith & a.CollisionCategories) != Category.None;
    }

    private void BufferMove(int proxy)
    {
        if (movedCount == moved.Length) Array.Resize(ref moved, moved.Length * 2);
        moved[movedCount++] = proxy;
    }

    private void Grow(int proxy)
    {
        if (proxy < fixtures.Length) return;
        int size = Math.Max(fixtures.Length * 2, proxy + 1);
        Array.Resize(ref fixtures, size);
        Array.Resize(ref boxes, size);
    }
}
