using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Cinderwake.Engine.Physics;

/// <summary>
/// The solver's shapes sorted into kinds by the layers they are on and meet, their group and whether their body moves, each kind
/// in order of its shapes' left edges. A shape's pairs are then sought only among the kinds that it may collide with, so that a
/// crowd's bodies, which meet the ground but not one another, are never compared among themselves. It finds exactly the shapes
/// whose boxes a search of the solver's tree would find and that may collide; the rest that the tree finds would be dropped.
/// </summary>
internal sealed class ShapeKinds
{
    // A shape not yet given its fixture may collide with anything, as the tree's search would let it.
    private const int Unknown = 0;

    private readonly List<Kind> kinds = [new(default, default, 0, true) { MeetsAll = true }];
    private int[] kindOf = new int[16];
    private bool[] alive = new bool[16];
    private int[] seenOn = new int[16];
    private AABB[] fat = new AABB[16];
    private int highest = -1, stamp;

    public void Add(int proxy)
    {
        Grow(proxy);
        (alive[proxy], kindOf[proxy]) = (true, -1);
        highest = Math.Max(highest, proxy);
    }

    public void Remove(int proxy) => (alive[proxy], kindOf[proxy]) = (false, -1);

    /// <summary>
    /// Reads every shape's kind and box as the tree holds them now, and puts each kind in order. False when some box is not a
    /// number, which only the tree's own search handles as it does.
    /// </summary>
    public bool Refresh(DynamicTree<FixtureProxy> tree, Fixture?[] fixtures)
    {
        stamp++;
        for (int proxy = 0; proxy <= highest; proxy++)
        {
            if (!alive[proxy]) continue;
            tree.GetFatAABB(proxy, out fat[proxy]);
            ref readonly AABB box = ref fat[proxy];
            if (float.IsNaN(box.LowerBound.X) || float.IsNaN(box.LowerBound.Y) || float.IsNaN(box.UpperBound.X) || float.IsNaN(box.UpperBound.Y))
                return false;
            int kind = KindOf(fixtures[proxy], kindOf[proxy]);
            if (kind == kindOf[proxy]) continue;
            kindOf[proxy] = kind;
            kinds[kind].Join(proxy);
        }

        foreach (Kind kind in kinds) kind.Order(this);
        return true;
    }

    /// <summary>Calls back with each shape of a kind that the proxy's may collide with whose box meets the given one.</summary>
    public void Query(int proxy, ref AABB box, BroadPhaseQueryCallback callback)
    {
        int own = kindOf[proxy];
        for (int k = 0; k < kinds.Count; k++)
        {
            Kind kind = kinds[k];
            if (own < 0 || kinds[own].MeetsAll || kind.MeetsAll || kinds[own].Meets(kind)) kind.Query(this, ref box, callback);
        }
    }

    private int KindOf(Fixture? fixture, int was)
    {
        if (fixture == null) return Unknown;
        (Category categories, Category with, int group, bool moves) =
            (fixture.CollisionCategories, fixture.CollidesWith, fixture.CollisionGroup, fixture.Body.BodyType == BodyType.Dynamic);
        if (was > Unknown && kinds[was].Is(categories, with, group, moves)) return was;
        for (int k = Unknown + 1; k < kinds.Count; k++)
            if (kinds[k].Is(categories, with, group, moves)) return k;
        kinds.Add(new(categories, with, group, moves));
        return kinds.Count - 1;
    }

    private void Grow(int proxy)
    {
        if (proxy < alive.Length) return;
        int size = Math.Max(alive.Length * 2, proxy + 1);
        Array.Resize(ref kindOf, size);
        Array.Resize(ref alive, size);
        Array.Resize(ref seenOn, size);
        Array.Resize(ref fat, size);
    }

    private sealed class Kind(Category categories, Category with, int group, bool moves)
    {
        private readonly Category categories = categories, with = with;
        private readonly int group = group;
        private readonly bool moves = moves;
        private int[] members = new int[16];
        private float[] lefts = new float[16];
        private int count;
        private float widest;

        public bool MeetsAll { get; init; }

        public bool Is(Category categories2, Category with2, int group2, bool moves2) =>
            categories == categories2 && with == with2 && group == group2 && moves == moves2;

        // As the pair test does: two shapes that do not move never meet, one group meets itself, and else both layers must meet.
        public bool Meets(Kind other) =>
            (moves || other.moves) &&
            ((group != 0 && group == other.group) || ((with & other.categories) != Category.None && (other.with & categories) != Category.None));

        public void Join(int proxy)
        {
            if (count == members.Length)
            {
                Array.Resize(ref members, count * 2);
                Array.Resize(ref lefts, count * 2);
            }

            members[count++] = proxy;
        }

        /// <summary>Drops those that left, once each, and sorts the rest by left edge: by insertion, as the order barely changes.</summary>
        public void Order(ShapeKinds all)
        {
            int kept = 0;
            int self = all.kinds.IndexOf(this);
            widest = 0;
            for (int i = 0; i < count; i++)
            {
                int proxy = members[i];
                if (!all.alive[proxy] || all.kindOf[proxy] != self || all.seenOn[proxy] == all.stamp) continue;
                all.seenOn[proxy] = all.stamp;
                ref readonly AABB box = ref all.fat[proxy];
                float left = box.LowerBound.X;
                widest = MathF.Max(widest, box.UpperBound.X - left);
                int j = kept - 1;
                for (; j >= 0 && lefts[j] > left; j--) (members[j + 1], lefts[j + 1]) = (members[j], lefts[j]);
                (members[j + 1], lefts[j + 1]) = (proxy, left);
                kept++;
            }

            count = kept;
        }

        public void Query(ShapeKinds all, ref AABB box, BroadPhaseQueryCallback callback)
        {
            // Any box that reaches the query's left edge starts no farther left than the widest box; the margin covers rounding.
            float from = box.LowerBound.X - widest;
            from -= MathF.Abs(from) * 1e-5f + 1e-4f;
            int lo = 0, hi = count;
            while (lo < hi)
            {
                int mid = (lo + hi) >>> 1;
                if (lefts[mid] < from) lo = mid + 1;
                else hi = mid;
            }

            for (int i = lo; i < count && lefts[i] <= box.UpperBound.X; i++)
            {
                int proxy = members[i];
                if (AABB.TestOverlap(ref all.fat[proxy], ref box)) callback(proxy);
            }
        }
    }
}
