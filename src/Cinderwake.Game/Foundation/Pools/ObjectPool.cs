namespace Cinderwake.Game.Foundation.Pools;

/// <summary>The general pool of a scene, for any template. Unlike the typed pools it hands out active copies.</summary>
public sealed class ObjectPool : Component
{
    static ObjectPool? instance;

    readonly Dictionary<Template, Queue<Copy>> resting = [];

    static ObjectPool() => Statics.OnReset(() => instance = null);

    /// <summary>An active copy at its template's own scale. Position and rotation are in the world.</summary>
    public static Node Spawn(Template template, Vector2 position = default, float rotation = 0, Node? parent = null)
    {
        var pool = instance ? instance : instance = Node.Create(nameof(ObjectPool)).Add<ObjectPool>();
        var copy = pool.Take(template);
        var node = copy.Node.Attach(parent ?? pool.Node);
        node.LocalScale = copy.Scale;
        node.Position = position;
        node.Rotation = rotation;
        copy.IsResting = false;
        return node.SetActive(true);
    }

    /// <summary>Takes a copy back, now or after some game seconds. A second return is ignored; a stranger is destroyed.</summary>
    public static void Despawn(Node node, float delay = 0)
    {
        if (node.Get<Copy>() is not { } copy)
            node.Destroy();
        else if (!copy.IsResting)
            copy.Invoke(copy.ReturnLater, delay);
    }

    /// <summary>Destroys every resting copy.</summary>
    public static void Purge()
    {
        if (!instance)
            return;

        foreach (var queue in instance.resting.Values)
        {
            while (queue.TryDequeue(out var copy))
                copy.Node.Destroy();
        }
    }

    Copy Take(Template template)
    {
        if (!resting.TryGetValue(template, out var queue))
            resting[template] = queue = [];

        while (queue.TryDequeue(out var copy))
        {
            if (copy)
                return copy;
        }

        var node = template.Build().SetActive(false);
        return node.Add(new Copy(this, queue, node.LocalScale));
    }

    sealed class Copy(ObjectPool pool, Queue<Copy> queue, Vector2 scale) : Component
    {
        public Vector2 Scale => scale;
        public bool IsResting { get; set; }

        // Made once, since a crowd's blows return effects to the pool many times a tick.
        public Action ReturnLater => field ??= Return;

        public void Return()
        {
            CancelInvoke();
            IsResting = true;
            Node.SetActive(false);
            if (!pool)
            {
                Node.Destroy();
                return;
            }

            Node.SetParent(pool.Node);
            queue.Enqueue(this);
        }
    }
}
