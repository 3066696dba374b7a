namespace Cinderwake.Game.UI.Theme;

/// <summary>
/// A few views in a row, column or grid, made when first needed and reused. Long lists use <see cref="RecyclingList{T}"/>.
/// </summary>
public sealed class ViewList<T>(Node parent, Func<T> create) where T : Component
{
    private readonly List<T> views = [];

    public int Count { get; private set; }

    /// <summary>The views that are shown.</summary>
    public IEnumerable<T> Views => views.Take(Count);

    public T this[int index] => views[index];

    public void Show(int count, Action<T, int> fill)
    {
        Count = count;
        while (views.Count < count)
        {
            views.Add(create());
            parent.AddChild(views[^1].Node);
        }
        for (var i = 0; i < views.Count; i++)
        {
            views[i].Node.SetActive(i < count);
            if (i < count)
                fill(views[i], i);
        }
    }

    public void Show<TItem>(IReadOnlyList<TItem> items, Action<T, TItem> fill) =>
        Show(items.Count, (view, index) => fill(view, items[index]));
}
