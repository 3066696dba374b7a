using System.Diagnostics.CodeAnalysis;

namespace Cinderwake.Engine.Scenes;

/// <summary>
/// A named object in a tree, with a transform and components. A new node is detached and runs no hooks;
/// it comes alive when its tree joins a scene.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private Scene? scene;

    public Node(string name = "", params ReadOnlySpan<Node?> children)
    {
        Name = name;
        foreach (Node? child in children) child?.SetParent(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public int Layer
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            LayerChanges++;
        }
    }

    /// <summary>Counts the changes of any node's layer, so that what is kept by layer knows when to sort itself again.</summary>
    internal static int LayerChanges { get; private set; }

    /// <summary>
    /// Colliders on two nodes of the same side, other than 0, never overlap as triggers: their pair is not even looked for, so that
    /// a crowd's own hit boxes cost nothing against the crowd. Solid contacts are untouched.
    /// </summary>
    public int Side { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;

    /// <summary>The children as they stand, for a walk of the tree that changes nothing in it.</summary>
    internal ReadOnlySpan<Node> ChildSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(children);
    public Node Root => Parent?.Root ?? this;
    public Scene? Scene => Root.scene;

    /// <summary>The node's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In a scene, with its own switch and every ancestor's on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Rises whenever a child is added, removed, reordered or switched.</summary>
    public int ChildrenVersion
    {
        get;
        private set
        {
            field = value;
            ChildrenChanged?.Invoke();
        }
    }

    internal Action? ChildrenChanged { get; set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent == null) return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.ChildrenVersion++;
        }
    }

    /// <summary>A live, empty node under <paramref name="parent"/>, or at the top of the active scene.</summary>
    public static Node Create(string name, Node? parent = null) => new Node(name).Attach(parent);

    /// <summary>False for null and for a destroyed node.</summary>
    public static implicit operator bool([NotNullWhen(true)] Node? node) => node is { IsDestroyed: false };

    /// <summary>Runs the created, enabled or disabled hooks of the whole subtree before it returns.</summary>
    public Node SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed) return this;
        ActiveSelf = active;
        if (Parent != null) Parent.ChildrenVersion++;
        RefreshActive();
        return this;
    }

    /// <summary>Moves the node under a parent, or with none to the top of the active scene.</summary>
    public void SetParent(Node? parent, bool keepWorldTransform = false)
    {
        if (IsDestroyed || (parent != null && parent == Parent)) return;
        if (parent != null && parent.IsWithin(this)) throw new InvalidOperationException($"'{Name}' cannot be its own ancestor.");
        MoveUnder(parent, parent == null ? Scene ?? SceneManager.Active : null, keepWorldTransform);
    }

    /// <summary><see cref="SetParent"/> for use inside an expression.</summary>
    public Node Attach(Node? parent = null)
    {
        SetParent(parent);
        return this;
    }

    /// <summary>Adopts a child and returns it.</summary>
    public Node AddChild(Node child) => child.Attach(this);

    /// <summary>Makes an empty child at a local position and returns it.</summary>
    public Node AddChild(string name, Vector2 localPosition = default) => AddChild(new Node(name) { LocalPosition = localPosition });

    /// <summary>Lifts the node out of its scene, so that it survives every scene load.</summary>
    public void KeepAcrossScenes() => MoveUnder(null, SceneManager.Persistent, keepWorldTransform: true);

    /// <summary>True for <paramref name="ancestor"/> itself and everything below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The first node of that name in the subtree, this one first, depth first.</summary>
    public Node? Find(string name)
    {
        if (Name == name) return this;
        foreach (Node child in children)
            if (child.Find(name) is { } found) return found;
        return null;
    }

    /// <summary>The subtree, this node first, depth first.</summary>
    public IEnumerable<Node> Subtree() => children.SelectMany(child => child.Subtree()).Prepend(this);

    /// <summary>Destroys the node at the end of the tick.</summary>
    public void Destroy() => Lifecycle.DestroyLater(this);

    public void DestroyNow()
    {
        if (IsDestroyed) return;
        SetActive(false);
        Unlink();
        Dispose();
    }

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    internal void MoveUnder(Node? parent, Scene? topOf, bool keepWorldTransform)
    {
        if (Unplaced != null) PlaceFirst();
        if (parent?.Unplaced != null) parent.PlaceFirst();
        (Vector2 position, float rotation, Vector2 scale) = keepWorldTransform ? (Position, Rotation, WorldScale) : default;
        Unlink();
        Parent = parent;
        scene = topOf;
        if (RenderersWithin != 0) parent?.CountRenderers(RenderersWithin);
        (parent?.children ?? topOf!.Nodes).Add(this);
        if (parent != null) parent.ChildrenVersion++;
        InvalidateTransform();
        Moved?.Invoke();
        if (keepWorldTransform) (Position, Rotation, WorldScale) = (position, rotation, scale);
        RefreshActive();
    }

    private void Unlink()
    {
        // Searched from the end: a node leaves soonest after it joined, as a pooled copy does when it is handed on at once.
        if ((Parent?.children ?? scene?.Nodes) is { } siblings && siblings.LastIndexOf(this) is var place and >= 0)
            siblings.RemoveAt(place);
        if (Parent != null) Parent.ChildrenVersion++;
        if (RenderersWithin != 0) Parent?.CountRenderers(-RenderersWithin);
        Parent = null;
        scene = null;
    }

    private void Dispose()
    {
        IsDestroyed = true;
        if (IsActive) RefreshActive();
        foreach (Component component in components.ToArray()) component.Dispose();
        foreach (Node child in children.ToArray()) child.Dispose();
    }

    // Flags settle over the whole subtree first, so that a hook sees its children as they are about to be.
    private void RefreshActive()
    {
        if (SettleFlags()) RunHooks();
    }

    private bool SettleFlags()
    {
        bool active = ActiveSelf && !IsDestroyed && (Parent?.IsActive ?? scene != null);
        if (active == IsActive) return false;
        IsActive = active;
        foreach (Node child in children) child.SettleFlags();
        return true;
    }

    // Hooks may add, move and remove nodes; syncing twice is harmless, so a changed list is simply walked again.
    private void RunHooks()
    {
        for (int i = 0; i < components.Count; i++) components[i].Sync();
        int version;
        do
        {
            version = ChildrenVersion;
            for (int i = 0; i < children.Count; i++)
                if (children[i].ActiveSelf || !IsActive) children[i].RunHooks();
        }
        while (version != ChildrenVersion);
    }
}
