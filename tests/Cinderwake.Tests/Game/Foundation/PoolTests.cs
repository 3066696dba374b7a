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

        Assert.Equal([second, first], [pool.Spawn("Spark"), pool.Spawn(Spark)]);
        Assert.False(first.Node.IsActive || first.IsPushToPool);
        Assert.DoesNotContain(pool.Spawn(Spark), new[] { first, second });

        first.PushToPool();
        pool.DecreasePoolSize();
        host.Tick();
        Assert.Equal((true, false), (first.IsDestroyed, second.IsDestroyed));
    }

    sealed class Pool : IPoolObject<Pool, Item>;

    sealed class Item : Component, IPoolItem
    {
        public bool IsPushToPool { get; set; }
        public float LastTimeDisable { get; set; }

        public void PushToPool() => Pool.Instance.Despawn(this);
    }
}
