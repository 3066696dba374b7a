namespace Cinderwake.Engine.Graphics;

/// <summary>Gathers renderers and draws them from back to front.</summary>
sealed class RenderQueue
{
    readonly List<Entry> entries = [];
    readonly List<float> hiddenFrom = [];

    public void AddRenderersOf(Node node) => AddRenderers(node.RenderersHere, node.Z);

    /// <summary>A node's renderers that are switched on and show, at the node's depth.</summary>
    public void AddRenderers(ReadOnlySpan<Renderer> renderers, float z)
    {
        foreach (var renderer in renderers)
            if (renderer is { Enabled: true, Alpha: > 0 })
                entries.Add(new Entry(renderer, renderer.SortingOrder, z, entries.Count));
    }

    public void AddTree(Node root)
    {
        if (!root.IsActive || root.RenderersWithin == 0)
            return;

        AddRenderersOf(root);
        for (var i = 0; i < root.Children.Count; i++)
            AddTree(root.Children[i]);
    }

    public void Flush(DrawList draw)
    {
        entries.Sort();

        // What a nearer renderer covers in opaque paint from some row down is left out of those behind it.
        hiddenFrom.Clear();
        var nearest = float.PositiveInfinity;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            hiddenFrom.Add(nearest);
            if (entries[i].Renderer.Tint.A >= 1 && draw.IsUntinted)
                nearest = Math.Min(nearest, entries[i].Renderer.HidesFrom(draw));
        }

        var outer = draw.HiddenFrom;
        for (var i = 0; i < entries.Count; i++)
        {
            var renderer = entries[i].Renderer;
            draw.HiddenFrom = Math.Min(outer, hiddenFrom[entries.Count - 1 - i]);
            draw.PushTint(renderer.Tint);
            draw.Guarded(renderer, static (renderer, draw) => renderer.Draw(draw));
            draw.PopTint();
        }
        draw.HiddenFrom = outer;
        entries.Clear();
    }

    readonly record struct Entry(Renderer Renderer, int Order, float Z, int Sequence) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => (Order, other.Z, Sequence).CompareTo((other.Order, Z, other.Sequence));
    }
}
