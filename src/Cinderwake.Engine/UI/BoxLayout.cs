/*
 * Turns a widget's flow, gap, grow weights and alignment into boxes for its children, and keeps
 * nothing between calls. MeasureWidth gives a range, MeasureHeight needs a chosen width, and
 * Arrange needs the final area; each recurses through the children's own methods of the same name.
 * MeasureHeight and Arrange both go through FindWidths, so a height is measured with the same
 * child widths that arranging in that width will use. Children outside the flow are left to
 * ArrangePinned, which reads the parent's Size and so relies on that being up to date.
 */
namespace Cinderwake.Engine.UI;

/// <summary>The arithmetic of rows, columns, grids, stacks and pins.</summary>
internal static class BoxLayout
{
    public static WidthRange MeasureWidth(Widget parent)
    {
        var children = parent.FlowChildren;
        // Gaps are one fewer than the children, so an empty row that went on would measure one gap
        // below zero.
        if (children.Count == 0)
            return default;
        if (parent.Flow == Flow.Row)
            return MeasureRow(parent);

        float least = 0, wanted = 0;
        foreach (var child in children)
        {
            least = Math.Max(least, child.MeasureWidth().Least);
            wanted = Math.Max(wanted, child.MeasureWidth().Wanted);
        }
        // Grid columns all count as wide as the widest child: three columns of 50 with a gap of 10
        // want 3 * 50 + 2 * 10 = 170. Columns and stacks count as one column, which leaves no gap.
        var columns = parent.Flow == Flow.Grid ? parent.Columns : 1;
        var gaps = parent.Gap * (columns - 1);
        return new WidthRange(least * columns + gaps, wanted * columns + gaps);
    }

    public static float MeasureHeight(Widget parent, float width)
    {
        var children = parent.FlowChildren;
        if (children.Count == 0)
            return 0;
        Span<float> widths = stackalloc float[children.Count];
        // A child's height can depend on its width, as wrapped text does, so the widths have to be
        // settled first.
        FindWidths(parent, width, widths);
        float tallest = 0, sum = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var height = children[i].MeasureHeight(widths[i]);
            tallest = Math.Max(tallest, height);
            sum += height;
        }
        // The grid's row count is rounded up and the gap after the last row taken off: 7 children
        // in 3 columns make 6 / 3 + 1 = 3 rows, so a tallest child of 20 and a gap of 4 give 3 *
        // 24 - 4 = 68. Columns must not be 0, since it divides.
        return parent.Flow switch
        {
            Flow.Column => sum + Gaps(parent),
            Flow.Grid => ((children.Count - 1) / parent.Columns + 1) * (tallest + parent.Gap) - parent.Gap,
            _ => tallest,
        };
    }

    public static void Arrange(Widget parent, Rect area)
    {
        var children = parent.FlowChildren;
        if (children.Count == 0)
            return;
        Span<float> widths = stackalloc float[children.Count];
        FindWidths(parent, area.Width, widths);
        switch (parent.Flow)
        {
            case Flow.Row:
                ArrangeRow(parent, area, widths);
                break;
            case Flow.Column:
                ArrangeColumn(parent, area, widths);
                break;
            case Flow.Grid:
                ArrangeGrid(parent, area, widths);
                break;
            // In a stack the whole area is the cell of every child, so they lie over one another.
            default:
                for (var i = 0; i < children.Count; i++)
                    Place(parent, children[i], area, widths[i]);
                break;
        }
    }

    public static void ArrangePinned(Widget parent)
    {
        var room = parent.Size;
        foreach (var child in parent.VisibleChildren)
        {
            var offset = child.AnchorOffset;
            // Fill is handled first because the arithmetic below reads the anchor as a place in a
            // three by three table: the remainder by 3 is the side across, the quotient the side
            // down.
            if (child.Anchor == Anchor.Fill)
            {
                child.Arrange(new Insets(offset.X, offset.Y).Shrink(new Rect(0, 0, room.X, room.Y)));
            }
            else if (!child.IsInFlow)
            {
                // A pinned widget that grows spans its parent's width.
                var spans = child.Grow > 0;
                var width = spans ? room.X - 2 * offset.X : child.MeasureWidth().Wanted;
                var height = child.MeasureHeight(width);
                var x = spans ? offset.X : Pin((int)child.Anchor % 3, room.X - width, offset.X);
                child.Arrange(new Rect(x, Pin((int)child.Anchor / 3, room.Y - height, offset.Y), width, height));
            }
        }
    }

    /// <summary>
    /// Side 0 is the near edge, 1 the middle and 2 the far edge, where the offset counts inwards.
    /// With 100 to spare and an offset of 10 the results are 10, 60 and 90.
    /// </summary>
    private static float Pin(int side, float spare, float offset) => side == 2 ? spare - offset : spare * side / 2 + offset;

    private static float Gaps(Widget parent) => parent.Gap * (parent.FlowChildren.Count - 1);

    private static Align AlignOf(Widget parent, Widget child) => child.AlignSelf ?? parent.AlignChildren;

    /// <summary>
    /// Stretch takes the last case, so a stretched child that its maximum keeps smaller than its
    /// cell is centred.
    /// </summary>
    private static float Lead(Align align, float spare) => align switch
    {
        Align.Start => 0,
        Align.End => spare,
        _ => spare / 2,
    };

    private static float JustifiedLead(Widget parent, float spare) => parent.Justify == Align.Stretch ? 0 : Lead(parent.Justify, spare);

    private static WidthRange MeasureRow(Widget row)
    {
        float least = Gaps(row), wanted = least, shares = 0, widestShare = 0;
        foreach (var child in row.FlowChildren)
        {
            var range = child.MeasureWidth();
            least += range.Least;
            shares += child.Grow;
            if (child.Grow > 0)
                widestShare = Math.Max(widestShare, range.Wanted / child.Grow);
            else
                wanted += range.Wanted;
        }
        // Growing children divide by weight, so the one wanting most per unit of weight sets the
        // unit for all: weights 1 and 2 wanting 50 and 60 ask for 50 and 30 a unit, hence 50 * 3 =
        // 150.
        return new WidthRange(least, wanted + widestShare * shares);
    }

    private static void FindWidths(Widget parent, float room, Span<float> widths)
    {
        if (parent.Flow == Flow.Row)
        {
            ShareRow(parent, room - Gaps(parent), widths);
            return;
        }
        if (parent.Flow == Flow.Grid)
            room = CellWidth(parent, room);
        for (var i = 0; i < widths.Length; i++)
        {
            var child = parent.FlowChildren[i];
            // The room and this limit bind only a child without a Width of its own; a fixed Width
            // is kept even when it is wider than the room.
            var limit = AlignOf(parent, child) == Align.Stretch ? child.MaxWidth : child.MeasureWidth().Wanted;
            widths[i] = child.Width ?? Math.Min(room, limit);
        }
    }

    // Cells share the grid's width, unless the grid is justified: then they are as wide as the widest child.
    private static float CellWidth(Widget grid, float room)
    {
        if (grid.Justify != Align.Stretch)
            room = Math.Min(room, MeasureWidth(grid).Wanted);
        // Gaps come off before dividing: 320 in three columns with a gap of 10 gives 300 / 3 =
        // 100. Gaps wider than the room give 0, not a negative width.
        return Math.Max(0, (room - grid.Gap * (grid.Columns - 1)) / grid.Columns);
    }

    private static void ShareRow(Widget row, float room, Span<float> widths)
    {
        var children = row.FlowChildren;
        float slack = 0, shares = 0;
        for (var i = 0; i < widths.Length; i++)
        {
            var range = children[i].MeasureWidth();
            // Growing children start from their least width, so that weight alone decides, unless
            // the row shares by need; then they start from what they want and are squeezed like
            // the rest.
            widths[i] = children[i].Grow > 0 && !row.SharesByNeed ? range.Least : range.Wanted;
            slack += widths[i] - range.Least;
            shares += children[i].Grow;
            room -= widths[i];
        }
        if (room < 0 && slack > 0)
        {
            // Each child gives up the same fraction of what it has above its least. Wanting 80 and
            // 60 with leasts of 40 and 20 in a room of 100, they are 40 over with a slack of 80,
            // so they lose half of it and get 60 and 40. At 1 all stand at their least and the row
            // may still overflow.
            var squeeze = Math.Min(1, -room / slack);
            for (var i = 0; i < widths.Length; i++)
                widths[i] -= (widths[i] - children[i].MeasureWidth().Least) * squeeze;
        }
        else if (room > 0 && shares > 0)
        {
            GrowRow(children, room, shares, widths);
        }
    }

    // Growing children end up in proportion to their weights, except those whose least width is more than their share.
    private static void GrowRow(List<Widget> children, float spare, float shares, Span<float> widths)
    {
        var room = spare;
        for (var i = 0; i < widths.Length; i++)
            room += children[i].Grow > 0 ? widths[i] : 0;
        var unit = room / shares;
        // A child already wider than its share keeps its width, and the others divide the rest.
        // Widths 70 and 10 of equal weight in a room of 100 start with a unit of 50; the 70 drops
        // out and the unit becomes 30. A smaller unit can push out further children, hence the
        // repeated passes.
        for (var pass = 0; pass < widths.Length; pass++)
        {
            float free = room, freeShares = 0;
            for (var i = 0; i < widths.Length; i++)
            {
                if (children[i].Grow > 0 && widths[i] > unit * children[i].Grow)
                    free -= widths[i];
                else
                    freeShares += children[i].Grow;
            }
            if (freeShares > 0)
                unit = free / freeShares;
        }
        // A child of weight 0 keeps its width here. What MaxWidth cuts off is not shared out again
        // but stays as spare room for the row's justification.
        for (var i = 0; i < widths.Length; i++)
            widths[i] = Math.Max(widths[i], Math.Min(children[i].MaxWidth, unit * children[i].Grow));
    }

    private static void ArrangeRow(Widget row, Rect area, Span<float> widths)
    {
        var x = area.X + JustifiedLead(row, area.Width - Sum(widths) - Gaps(row));
        for (var i = 0; i < widths.Length; i++)
        {
            // The cell is exactly as wide as the child, so alignment acts only on the height.
            Place(row, row.FlowChildren[i], new Rect(x, area.Y, widths[i], area.Height), widths[i]);
            x += widths[i] + row.Gap;
        }
    }

    private static void ArrangeColumn(Widget column, Rect area, Span<float> widths)
    {
        var children = column.FlowChildren;
        Span<float> heights = stackalloc float[widths.Length];
        float shares = 0;
        for (var i = 0; i < heights.Length; i++)
        {
            heights[i] = children[i].MeasureHeight(widths[i]);
            shares += children[i].Grow;
        }

        // Growing children share the room that is left, and give way first when there is too little.
        var spare = area.Height - Sum(heights) - Gaps(column);
        for (var i = 0; i < heights.Length; i++)
        {
            var child = children[i];
            if (child.Grow > 0)
                heights[i] = Math.Min(child.MaxHeight, Math.Max(child.MinHeight, heights[i] + spare * child.Grow / shares));
        }

        // Summed again because growth, minimums and maximums have changed the heights; only what
        // is still spare is justified.
        var y = area.Y + JustifiedLead(column, area.Height - Sum(heights) - Gaps(column));
        for (var i = 0; i < heights.Length; i++)
        {
            var x = area.X + Lead(AlignOf(column, children[i]), area.Width - widths[i]);
            children[i].Arrange(new Rect(x, y, widths[i], heights[i]));
            y += heights[i] + column.Gap;
        }
    }

    private static void ArrangeGrid(Widget grid, Rect area, Span<float> widths)
    {
        var children = grid.FlowChildren;
        var cellWidth = CellWidth(grid, area.Width);
        float cellHeight = 0;
        for (var i = 0; i < widths.Length; i++)
            cellHeight = Math.Max(cellHeight, children[i].MeasureHeight(widths[i]));
        for (var i = 0; i < widths.Length; i++)
        {
            var (row, column) = Math.DivRem(i, grid.Columns);
            // A short last row is justified by its own count: with 7 children in 3 columns, row 2
            // holds min(3, 7 - 6) = 1.
            var inRow = Math.Min(grid.Columns, widths.Length - row * grid.Columns);
            var x = area.X + JustifiedLead(grid, area.Width - inRow * (cellWidth + grid.Gap) + grid.Gap) + column * (cellWidth + grid.Gap);
            Place(grid, children[i], new Rect(x, area.Y + row * (cellHeight + grid.Gap), cellWidth, cellHeight), widths[i]);
        }
    }

    private static void Place(Widget parent, Widget child, Rect cell, float width)
    {
        var align = AlignOf(parent, child);
        // Only a fixed Height may exceed the cell.
        var height = child.Height ?? Math.Min(cell.Height, align == Align.Stretch ? child.MaxHeight : child.MeasureHeight(width));
        child.Arrange(new Rect(cell.X + Lead(align, cell.Width - width), cell.Y + Lead(align, cell.Height - height), width, height));
    }

    private static float Sum(Span<float> values)
    {
        float sum = 0;
        foreach (var value in values)
            sum += value;
        return sum;
    }
}
