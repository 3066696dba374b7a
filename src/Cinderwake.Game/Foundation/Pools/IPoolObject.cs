namespace Cinderwake.Game.Foundation.Pools;

/// <summary>Base of the pools: resting instances by template name, handed out again oldest first.</summary>
/// <param name="path">The resource folder of the templates, with its closing slash.</param>
public abstract class IPoolObject<TPool, TItem>(string path = "") : Component
    where TPool : IPoolObject<TPool, TItem>
    where TItem : Component, IPoolItem
{
    static TPool? instance;

    readonly Dictionary<string, Queue<TItem>> objects = [];

    static IPoolObject() => Statics.OnReset(() => instance = null);

    /// <summary>The pool of the loaded scenes; null when there is none.</summary>
    public static TPool Instance => (ValidInstance ? instance : instance = SceneManager.Find<TPool>())!;

    /// <summary>Whether a live pool is known. Never searches.</summary>
    public static bool ValidInstance => instance is { IsDestroyed: false };

    /// <summary>A resting instance, still inactive, or a new one in the state its template defines.</summary>
    public virtual TItem Spawn(string name) => TakeResting(name) ?? Spawn(Templates.Get(path + name));

    /// <inheritdoc cref="Spawn(string)"/>
    public virtual TItem Spawn(Template template) => TakeResting(template.Name) ?? template.Spawn(Node).Require<TItem>();

    /// <summary>Takes an item back. A second return of the same item is ignored.</summary>
    public virtual void Despawn(TItem item)
    {
        if (item.IsPushToPool || item.IsDestroyed)
            return;

        // Marked first, because its disabled hook may return it again.
        item.IsPushToPool = true;
        item.LastTimeDisable = Time.Now;
        item.Node.SetActive(false);
        if (!objects.TryGetValue(item.Name, out var resting))
            objects[item.Name] = resting = [];
        resting.Enqueue(item);
    }

    /// <summary>
    /// Builds and drops one copy, so that the content it reads is cached and its art warmed before a fight needs it. The copy,
    /// which never joins a scene, is returned for any further warming.
    /// </summary>
    public Node? PreLoad(string name)
    {
        if (Templates.Find(path + name)?.Build() is not { } built)
            return null;
        Renderer.WarmTree(built);
        return built;
    }

    /// <summary>Destroys every resting instance, however long it has rested.</summary>
    public virtual void DecreasePoolSize(float timeOut = 0)
    {
        foreach (var resting in objects.Values)
        {
            while (resting.TryDequeue(out var item))
            {
                if (item.IsPushToPool)
                    item.Node.Destroy();
            }
        }
    }

    TItem? TakeResting(string name)
    {
        if (!objects.TryGetValue(name, out var resting))
            return null;

        while (resting.TryDequeue(out var item))
        {
            if (item.IsDestroyed)
                continue;

            item.IsPushToPool = false;
            return item;
        }
        return null;
    }
}
