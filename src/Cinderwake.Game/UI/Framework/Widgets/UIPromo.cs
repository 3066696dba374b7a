using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Framework.Widgets;

/// <summary>A carousel that turns its pages by itself. A page that is switched off is left out.</summary>
public sealed class UIPromo(params Node[] pages) : Component, IView
{
    private Pager pager = null!;
    private Node buttonPrev = null!;
    private Node buttonNext = null!;

    public bool IsAutoNext { get; init; } = true;
    public float TimeAutoNext { get; init; } = 5;
    public int Page => pager.Page;
    public int PageCount => pager.Node.Children.Count(page => page.ActiveSelf);

    public Node View() => Stack(
        Pages(out pager, pages),
        Arrow(Glyph.Back, -1).Pin(Anchor.Left, -Space.M, -10).As(out buttonPrev),
        Arrow(Glyph.Next, 1).Pin(Anchor.Right, -Space.M, -10).As(out buttonNext));

    /// <summary>Call it after pages were switched on or off.</summary>
    public void Refresh()
    {
        buttonPrev.SetActive(PageCount > 1 && Page > 0);
        buttonNext.SetActive(PageCount > 1 && Page < PageCount - 1);
        if (!IsInvoking(Advance))
            RestartWait();
    }

    public void GoToScene(int index)
    {
        pager.UpdateLayout();
        pager.GoTo(index);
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
        var node = IconButton(out var button, glyph, 28);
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
        if (PageCount > 1 && !pager.IsMoving)
            GoToScene((Page + 1) % PageCount);
        RestartWait();
    }
}
