/*
 * Checks two ways of reusing nodes: a component pool whose items return themselves, and the
 * scene-wide ObjectPool with delayed returns. Both must hand copies back in the order they came
 * in, and must not queue a copy twice. Each test creates its own host and disposes it at the end.
 */
namespace Cinderwake.Tests.Game.Foundation;

public sealed class PoolTests
{
    static readonly Template Spark = new("Test/Spark", () => new Node().With(new Item()));

    [Fact]
    public void ItemsComeBackOldestFirstInactiveAndOnlyOnce()
    {
        using var host = new HeadlessHost();
        var pool = Node.Create("Pool").Add<Pool>();
        var (first, second) = (pool.Spawn(Spark), pool.Spawn(Spark));

        second.PushToPool();
        second.PushToPool();
        first.PushToPool();

        // Second was returned first, so it leaves first; the short name "Spark" finds the same
        // queue as the template at "Test/Spark".
        Assert.Equal([second, first], [pool.Spawn("Spark"), pool.Spawn(Spark)]);
        Assert.False(first.Node.IsActive || first.IsPushToPool);
        Assert.DoesNotContain(pool.Spawn(Spark), new[] { first, second });

        first.PushToPool();
        // Only first lies in the pool here, so shrinking destroys it and spares second, which is
        // in use.
        pool.DecreasePoolSize();
        host.Tick();
        Assert.Equal((true, false), (first.IsDestroyed, second.IsDestroyed));
    }

    [Fact]
    public void TheScenePoolHandsCopiesBackOldestFirstAndIgnoresASecondReturn()
    {
        using var host = new HeadlessHost();
        var mote = new Template("Test/Mote", () => new Node());
        var (first, second) = (ObjectPool.Spawn(mote), ObjectPool.Spawn(mote));
        ObjectPool.Despawn(second, 0.5f);
        ObjectPool.Despawn(second, 0.5f);
        first.SetActive(false);
        ObjectPool.Despawn(first, 0.6f);
        host.Run(1);
        // Second is already back, so this third return must not queue it again.
        ObjectPool.Despawn(second);

        Assert.False(first.IsActive || second.IsActive);
        Assert.Equal([second, first], [ObjectPool.Spawn(mote), ObjectPool.Spawn(mote)]);
        Assert.DoesNotContain(ObjectPool.Spawn(mote), new[] { first, second });
        Assert.True(first.IsActive && second.IsActive);
    }

    sealed class Pool : IPoolObject<Pool, Item>;

    sealed class Item : Component, IPoolItem
    {
        public bool IsPushToPool { get; set; }
        public float LastTimeDisable { get; set; }

        public void PushToPool() => Pool.Instance.Despawn(this);
    }
}
