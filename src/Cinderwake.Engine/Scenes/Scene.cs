namespace Cinderwake.Engine.Scenes;

/// <summary>A named set of top-level nodes that load and unload together.</summary>
public sealed class Scene(string name)
{
    public string Name => name;

    public IReadOnlyList<Node> Roots => Nodes;

    internal List<Node> Nodes { get; } = [];

    /// <summary>Puts a tree at the top of this scene, which brings it alive.</summary>
    public Node Add(Node node)
    {
        node.MoveUnder(null, this, keepWorldTransform: false);
        return node;
    }

    // Everything is disabled before anything is destroyed, so that disabled hooks still find their neighbours.
    internal void Unload()
    {
        foreach (Node node in Nodes.ToArray()) node.SetActive(false);
        while (Nodes.Count > 0) Nodes[^1].DestroyNow();
    }
}
