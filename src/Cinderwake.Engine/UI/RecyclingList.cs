namespace Cinderwake.Engine.UI;

/// <summary>
/// A scrolling list or grid that keeps views only for the cells in sight, and refills them as it moves.
/// A line is a row of <see cref="Widget.Columns"/> cells, or a column of them when the list runs sideways.
/// </summary>
public class RecyclingList<TCell>(Func<TCell> createCell) : ScrollView where TCell : Component
{
    private const int Spare = -1;

    private readonly List<Slot> slots = [];
    private readonly List<float> lineStarts = [0];
    private Action<TCell, int>? fill;
    private Widget? sample;
    private Rect area;

    public int Count { get; private set; }

    /// <summary>The length of a line by its index. Without it, every line is as long as a cell asks to be.</summary>
    public Func<int, float>? LineSize { get; set => SetLayout(ref field, value); }

    /// <summary>
    /// Whether a list down the screen asks to be as tall as all its cells, so that a popup with a few of them is no taller than it
    /// needs; it still gives way, and scrolls, when there is less room. Otherwise it only grows into the room it is given.
    /// </summary>
    public bool FitsContent { get; set => SetLayout(ref field, value); }

    /// <summary>With <see cref="FitsContent"/>, room for at least this many cells, so that a list whose tabs hold more or fewer keeps its size.</summary>
    public int ReservedCells { get; set => SetLayout(ref field, value); }

    /// <summary>Shown while the list has no cells.</summary>
    public Node? EmptyNote { get; set; }

    /// <summary>The cells in sight.</summary>
    public IEnumerable<TCell> Cells => slots.Where(slot => slot.Index != Spare).OrderBy(slot => slot.Index).Select(slot => slot.Cell);

    private int LineCount => (Count + Columns - 1) / Columns;
    private float CellBreadth => ((IsVertical ? area.Width : area.Height) - Gap * (Columns - 1)) / Columns;

    /// <summary>Shows <paramref name="count"/> cells, keeping the scroll position.</summary>
    public void Show(int count, Action<TCell, int> fillCell)
    {
        (Count, fill) = (count, fillCell);
        EmptyNote?.SetActive(count == 0);
        foreach (var slot in slots)
            slot.Index = Spare;
        InvalidateLayout();
        UpdateLayout();
    }

    public void Show<TItem>(IReadOnlyList<TItem> items, Action<TCell, TItem> fillCell) =>
        Show(items.Count, (cell, index) => fillCell(cell, items[index]));

    /// <summary>Fills the cells in sight again.</summary>
    public void Refresh()
    {
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].Index != Spare)
                fill!(slots[i].Cell, slots[i].Index);
        }
    }

    /// <summary>The view of a cell, or null while it is out of sight.</summary>
    public TCell? CellAt(int index) => index < 0 ? null : Find(index)?.Cell;

    /// <summary>Scrolls a cell to the start (0), middle (0.5) or end (1) of the view.</summary>
    public void ScrollToCell(int index, float place = 0, bool animate = false)
    {
        UpdateLayout();
        var line = index / Columns;
        if (index >= 0 && line + 1 < lineStarts.Count)
            ScrollTo(lineStarts[line] - ((IsVertical ? area.Height : area.Width) - LineLength(line)) * place, animate);
    }

    protected override WidthRange MeasureContentWidth()
    {
        if (!IsVertical)
            return default;
        var (cell, gaps) = (Sample().MeasureWidth(), Gap * (Columns - 1));
        return new WidthRange(cell.Least * Columns + gaps, cell.Wanted * Columns + gaps);
    }

    protected override float MeasureContentHeight(float width)
    {
        if (!IsVertical)
            return (Sample().MeasureHeight(Sample().MeasureWidth().Wanted) + Gap) * Columns - Gap;
        var lines = (Math.Max(Count, ReservedCells) + Columns - 1) / Columns;
        if (!FitsContent || lines == 0)
            return 0;
        var natural = Sample().MeasureHeight((width - Gap * (Columns - 1)) / Columns);
        float length = 0;
        for (var line = 0; line < lines; line++)
            length += Math.Max(1, LineSize?.Invoke(line) ?? natural) + Gap;
        return length - Gap;
    }

    protected override void ArrangeContent(Rect area)
    {
        this.area = area;
        var natural = IsVertical ? Sample().MeasureHeight(CellBreadth) : Sample().MeasureWidth().Wanted;
        lineStarts.RemoveRange(1, lineStarts.Count - 1);
        for (var line = 0; line < LineCount; line++)
            lineStarts.Add(lineStarts[line] + Math.Max(1, LineSize?.Invoke(line) ?? natural) + Gap);
        SetContentLength(lineStarts[^1] - Gap + (IsVertical ? Padding.Vertical : Padding.Horizontal));
        PlaceCells();
    }

    protected override void OnScrolled() => PlaceCells();

    private float LineLength(int line) => lineStarts[line + 1] - lineStarts[line] - Gap;

    private int LineAt(float distance)
    {
        var found = lineStarts.BinarySearch(distance - (IsVertical ? area.Y : area.X));
        return Math.Max(0, found >= 0 ? found : ~found - 1);
    }

    private void PlaceCells()
    {
        var first = LineAt(ScrollPosition) * Columns;
        var end = Math.Min(Count, Math.Min(LineAt(ScrollPosition + ViewLength) + 1, lineStarts.Count - 1) * Columns);
        foreach (var slot in slots)
        {
            if (slot.Index < first || slot.Index >= end)
                slot.Index = Spare;
        }
        for (var index = first; index < end; index++)
        {
            var slot = Find(index) ?? Take(index);
            var (line, place) = Math.DivRem(index, Columns);
            var across = place * (CellBreadth + Gap);
            var cell = IsVertical
                ? new Rect(area.X + across, area.Y + lineStarts[line], CellBreadth, LineLength(line))
                : new Rect(area.X + lineStarts[line], area.Y + across, LineLength(line), CellBreadth);
            var (width, height) = (slot.Widget.Width ?? cell.Width, slot.Widget.Height ?? cell.Height);
            slot.Widget.Arrange(new Rect(cell.X + (cell.Width - width) / 2, cell.Y + (cell.Height - height) / 2, width, height));
        }
        foreach (var slot in slots)
            slot.Widget.Node.SetActive(slot.Index != Spare);
    }

    private Slot? Find(int index)
    {
        foreach (var slot in slots)
        {
            if (slot.Index == index)
                return slot;
        }
        return null;
    }

    private Slot Take(int index)
    {
        var slot = Find(Spare) ?? AddSlot();
        slot.Index = index;
        slot.Widget.Node.SetActive(true);
        fill!(slot.Cell, index);
        return slot;
    }

    // Lines are sized by a cell that is never filled, so that they do not change as the list moves.
    private Widget Sample() => sample ??= CreateSlot().Widget;

    private Slot AddSlot()
    {
        slots.Add(CreateSlot());
        return slots[^1];
    }

    private Slot CreateSlot()
    {
        var cell = createCell();
        cell.Node.SetActive(false);
        cell.Node.SetParent(Node);
        return new Slot(cell, cell.Node.Get<Widget>()!);
    }

    private sealed record Slot(TCell Cell, Widget Widget)
    {
        public int Index { get; set; } = Spare;
    }
}
