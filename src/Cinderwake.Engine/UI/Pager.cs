namespace Cinderwake.Engine.UI;

/// <summary>Shows one child at a time, side by side, and settles on a whole page after a drag.</summary>
public class Pager : ScrollView
{
    // Share of a page that a drag must cover to turn it.
    private const float TurnDistance = 0.12f;

    public Pager() => Axis = Axis.Horizontal;

    public event Action<int>? PageChanged;

    public int Page { get; private set; }
    public int PageCount => FlowChildren.Count;

    public void GoTo(int page, bool animate = true)
    {
        page = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        var changed = page != Page;
        Page = page;
        ScrollTo(page * Size.X, animate);
        if (changed)
            PageChanged?.Invoke(page);
    }

    protected internal override void EndDrag()
    {
        base.EndDrag();
        var moved = ScrollPosition / Math.Max(1, Size.X) - Page;
        GoTo(Page + Math.Sign(moved) * (int)(Math.Abs(moved) + 1 - TurnDistance));
    }

    protected internal override void Wheel(float notches) => GoTo(Page - Math.Sign(notches));

    protected override void ArrangeContent(Rect area)
    {
        var pages = FlowChildren;
        for (var i = 0; i < pages.Count; i++)
            pages[i].Arrange(new Rect(area.X + i * Size.X, area.Y, area.Width, area.Height));
        SetContentLength(pages.Count * Size.X);
        if (!IsMoving)
            GoTo(Page, animate: false);
    }
}
