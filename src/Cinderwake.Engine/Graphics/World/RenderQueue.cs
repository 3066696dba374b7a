namespace Cinderwake.Engine.Graphics;

/// <summary>Gathers renderers and draws them from back to front.</summary>
sealed class RenderQueue
{
    readonly List<Entry> entries = [];

    public void AddRenderersOf(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
            if (node.Components[i] is Renderer { Enabled: true, Alpha: > 0 } renderer)
                entries.Add(new Entry(renderer, renderer.SortingOrder, node.Z, entries.Count));
    }

    public void AddTree(Node root)
    {
        if (!root.IsActive)
            return;

        AddRenderersOf(root);
        for (var i = 0; i < root.Children.Count; i++)
            AddTree(root.Children[i]);
    }

    public void Flush(DrawList draw)
    {
        entries.Sort();
        foreach (var entry in entries)
        {
            draw.PushTint(entry.Renderer.Tint);
            draw.Guarded(entry.Renderer, static (renderer, draw) => renderer.Draw(draw));
            draw.PopTint();
        }
        entries.Clear();
    }

    readonly record struct Entry(Renderer Renderer, int Order, float Z, int Sequence) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => (Order, other.Z, Sequence).CompareTo((other.Order, Z, other.Sequence));
    }
}
