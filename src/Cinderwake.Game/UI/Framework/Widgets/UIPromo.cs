using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Framework.Widgets;

/// <summary>
/// A carousel that turns its pages by itself, but not while the pointer rests on it. A page that is switched off is left out.
/// </summary>
public sealed class UIPromo(params Node[] pages) : Component, IView
{
    private Pager pager = null!;
    private Node buttonPrev = null!;
    private Node buttonNext = null!;

    public bool IsAutoNext { get; init; } = true;
    public float TimeAutoNext { get; init; } = 5;
    public int Page => pager.Page;
    public int PageCount => pager.Node.Children.Count(page => page.ActiveSelf);

    /// <summary>
    /// The arrows flank the page dots under the pages instead of standing on the pages' sides, as for a banner at the screen's
    /// edge, whose frame an arrow would cover and whose margin it would cross.
    /// </summary>
    public bool ArrowsByDots { get; init; }

    public Node View() => ArrowsByDots
        ? Stack(
            Column(Space.XS, Of(pager = new Pager { Flow = Flow.Stack }, pages).Grow(), Of(new PageDots(pager)).Height(ArrowSize)).Fill(),
            Arrow(Glyph.Back, -1).Pin(Anchor.Bottom).As(out buttonPrev),
            Arrow(Glyph.Next, 1).Pin(Anchor.Bottom).As(out buttonNext))
        : Stack(
            Pages(out pager, pages),
            Arrow(Glyph.Back, -1).Pin(Anchor.Left, -Space.M, -10).As(out buttonPrev),
            Arrow(Glyph.Next, 1).Pin(Anchor.Right, -Space.M, -10).As(out buttonNext));

    private const float ArrowSize = 28;

    /// <summary>Call it after pages were switched on or off.</summary>
    public void Refresh()
    {
        buttonPrev.SetActive(PageCount > 1 && Page > 0);
        buttonNext.SetActive(PageCount > 1 && Page < PageCount - 1);
        if (ArrowsByDots)
        {
            // Just clear of the outer dots, whose count is the pages'.
            var side = (PageCount - 1) * PageDots.Step / 2 + PageDots.Side / 2 + Space.S + ArrowSize / 2;
            buttonPrev.Require<Widget>().AnchorOffset = new Vector2(-side, 0);
            buttonNext.Require<Widget>().AnchorOffset = new Vector2(side, 0);
        }
        if (!IsInvoking(Advance))
            RestartWait();
    }

    public void GoToScene(int index) => GoToScene(index, animate: true);

    private void GoToScene(int index, bool animate)
    {
        pager.UpdateLayout();
        pager.GoTo(index, animate);
    }

    public void RemoveChildObject(int index)
    {
        pager.Node.Children.ElementAtOrDefault(index)?.SetActive(false).Destroy();
        Refresh();
    }

    protected override void OnCreated() => pager.PageChanged += _ =>
    {
        RestartWait();
        Refresh();
    };

    protected override void OnEnabled() => Refresh();

    protected override void OnDisabled() => CancelInvoke();

    // A press restarts the wait, so that the page cannot turn by itself between the press and the click.
    private Node Arrow(Glyph glyph, int step)
    {
        var node = IconButton(out var button, glyph, ArrowSize);
        button.Pressed += RestartWait;
        button.Clicked += () => GoToScene(Page + step);
        return node;
    }

    private void RestartWait()
    {
        CancelInvoke(Advance);
        if (IsAutoNext && IsActiveAndEnabled && PageCount > 1)
            Invoke(Advance, TimeAutoNext);
    }

    private void Advance()
    {
        // From the last page it starts again at the first at once: a glide back would sweep every page between across the banner.
        if (PageCount > 1 && !pager.IsMoving && !IsPointedAt())
            GoToScene((Page + 1) % PageCount, animate: Page + 1 < PageCount);
        RestartWait();
    }

    // A page under the pointer, or a press on it, is one a player is about to click: it is not turned from under him.
    private bool IsPointedAt()
    {
        foreach (Control control in Node.GetAllInChildren<Control>())
            if (control.IsHovered || control.IsPressed) return true;
        return false;
    }
}
