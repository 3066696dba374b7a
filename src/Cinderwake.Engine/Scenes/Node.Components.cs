namespace Cinderwake.Engine.Scenes;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    // What the components together hear of touches, so that the many pairs of a crowd pass over nodes that hear none.
    private int touchHooks;

    /// <summary>
    /// The renderers on this node and every node below it, switched on or not, so that a walk for what is drawn passes over the
    /// many parts of a crowd that draw nothing (hit boxes, bones' followers, sounds) without visiting them.
    /// </summary>
    internal int RenderersWithin { get; private set; }

    /// <summary>
    /// The renderers on this node itself, in the order they were added, so that a walk for what is drawn reads them alone: a
    /// crowd's units carry a dozen components each that draw nothing.
    /// </summary>
    internal ReadOnlySpan<Renderer> RenderersHere => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(renderers);

    private List<Renderer>? renderers;

    /// <summary>The canvases on this node itself, below which the world draws nothing, since the canvas's views draw it.</summary>
    internal int CanvasesHere { get; private set; }

    // Adds to the count of this node and of each above it.
    private void CountRenderers(int more)
    {
        for (Node? node = this; node != null; node = node.Parent) node.RenderersWithin += more;
    }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The components as they stand, for a walk of the tree that changes nothing in it.</summary>
    internal ReadOnlySpan<Component> ComponentSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(components);

    /// <summary>Adds a component and returns it. On a live node its created and enabled hooks run at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Bind(this);
        components.Add(component);
        touchHooks |= component.TouchHooks;
        if (component is UI.Canvas) CanvasesHere++;
        if (component is Renderer renderer)
        {
            (renderers ??= []).Add(renderer);
            CountRenderers(1);
        }
        component.OnBound();
        component.Sync();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds components and returns the node, for building a tree in one expression.</summary>
    public Node With(params ReadOnlySpan<Component> added)
    {
        foreach (Component component in added) Add(component);
        return this;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public T? Get<T>() where T : class
    {
        foreach (Component component in components)
            if (component is T match) return match;
        return null;
    }

    /// <summary>The component that the node's template is known to have.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    /// <summary>Searches this node, then its ancestors.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>Searches this node, then depth first below it, passing over children that are switched off unless asked.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own) return own;
        foreach (Node child in children)
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>Every match in the order of <see cref="GetInChildren"/>, appended to <paramref name="into"/> when given.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (Component component in components)
            if (component is T match) into.Add(match);
        foreach (Node child in children)
            if (includeInactive || child.ActiveSelf) child.GetAllInChildren(includeInactive, into);
        return into;
    }

    /// <summary>Tells this node's enabled components that the camera gained or lost sight of it.</summary>
    public void NotifyVisible(bool visible) => Send(visible ? Hook.BecameVisible : Hook.BecameInvisible);

    internal void Send(Hook hook)
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i].IsActiveAndEnabled) components[i].Run(hook);
    }

    /// <summary>Tells this node's enabled components of a touch, as the physics step does for both sides of a pair.</summary>
    internal void Send(Touch touch, bool solid, Collision collision)
    {
        if (!Component.Hears(touchHooks, touch, solid)) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i].Hears(touch, solid) && components[i].IsActiveAndEnabled) components[i].Run(touch, solid, collision);
    }

    internal void Remove(Component component)
    {
        bool removed = components.Remove(component);
        if (removed && component is UI.Canvas) CanvasesHere--;
        if (removed && component is Renderer renderer && renderers!.Remove(renderer)) CountRenderers(-1);
        touchHooks = 0;
        foreach (Component left in components) touchHooks |= left.TouchHooks;
    }
}
