using Cinderwake.Game.UI.Modes.DailyLogin;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.LiveEvents;

/// <summary>
/// The screen of a live event: a tab for each page down the side, the time the event has left under them, and the pages. It takes
/// an int page index as its data and closes itself when the event ends.
/// </summary>
public abstract class LiveEventPanel : IBasePanel
{
    protected readonly List<TabButton> buttonLefts = [];
    protected readonly List<Node> goRights = [];
    protected UITimeRemain timeRemain = null!;
    protected Image bg = null!;
    protected int indexSelect;

    public int IndexSelect => indexSelect;
    public IReadOnlyList<Node> Pages => goRights;

    /// <summary>The scenery behind the pages.</summary>
    protected virtual string Scenery => "ui/dusk";

    protected override Node ScreenBackdrop() => Background(out bg, Scenery).Named("Backdrop").Holding(Of(new Embers()).Fill());

    /// <summary>
    /// The tabs beside the pages, each followed by the controls of the event's own that belong to its page (such as the kinds of a
    /// bundle page), so that they read as that tab's.
    /// </summary>
    protected Node EventBody((string Key, Glyph Glyph)[] tabs, (int Tab, Node Controls)[]? underTabs, params Node[] pages) => Row(Space.L,
        Column(Space.S,
        [
            .. tabs.SelectMany((tab, index) => (Node[])
            [
                Kept(SideTab(out var button, tab.Key, tab.Glyph).Named($"Page{index}"), button),
                .. (underTabs ?? []).Where(under => under.Tab == index).Select(under => under.Controls.Pad(new Insets(Space.M, 0, 0, 0))),
            ]),
            Spacer(),
            Well(Row(Space.XS, Icon(Glyph.Hourglass, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Small))).Centered()),
        ]).Width(236),
        Stack([.. pages.Select(Page)]).Grow());

    protected override void OnCreated()
    {
        foreach (var (index, tab) in buttonLefts.Index())
            tab.Clicked += () => OnTab(index);
    }

    // A screen laid over this one hides it, and that stops its clocks: back on top it is drawn afresh, so that a half or a day
    // that opened meanwhile is shown open and the event's end is watched for again.
    protected override void OnDisabled()
    {
        CancelInvoke();
        stale = true;
        base.OnDisabled();
    }

    public override void SetData(object? data)
    {
        stale = false;
        base.SetData(data);
    }

    public override void ShowComplete()
    {
        base.ShowComplete();
        if (stale)
        {
            stale = false;
            Refresh();
        }
    }

    /// <summary>A tab was pressed.</summary>
    protected virtual void OnTab(int index) => SelectPage(index);

    public void SelectPage(int index)
    {
        indexSelect = Math.Clamp(index, 0, goRights.Count - 1);
        Refresh();
    }

    public abstract void Refresh();

    /// <summary>Marks the chosen tab and shows its page.</summary>
    protected void ShowPage()
    {
        foreach (var (index, tab) in buttonLefts.Index())
            tab.IsSelected = index == indexSelect;
        foreach (var (index, page) in goRights.Index())
            page.SetActive(index == indexSelect);
    }

    /// <summary>
    /// Counts down to the event's end, and closes the screen <paramref name="grace"/> seconds after it; at once when it has ended.
    /// The clock is asked again each second, so a machine that slept through the end finds the screen gone.
    /// </summary>
    protected void CloseAtEnd(Func<long> remaining, float grace = 0, Action? then = null)
    {
        (remainingTime, closeGrace, afterClose) = (remaining, grace, then);
        timeRemain.SetTimeEndIn(Math.Max(0, remaining()));
        CancelInvoke(CheckEndEachSecond);
        if (!CheckEnd(remaining() <= 0))
            InvokeRepeating(CheckEndEachSecond, 1, 1);
    }

    private void CheckEndEachSecond() => CheckEnd(remainingTime?.Invoke() + closeGrace <= 0);

    private bool CheckEnd(bool isOver)
    {
        if (!isOver)
            return false;
        CancelInvoke(CheckEndEachSecond);
        Close();
        afterClose?.Invoke();
        return true;
    }

    /// <summary>The daily gift shows its first tab again once a looping event that it leads to has ended.</summary>
    protected static void ResetDailyPanel() => MenuManager.Instance.GetPanel<PanelDailyLogin>()?.ResetEvent();

    private Func<long>? remainingTime;
    private bool stale;
    private float closeGrace;
    private Action? afterClose;

    private Node Kept(Node node, TabButton tab)
    {
        buttonLefts.Add(tab);
        return node;
    }

    private Node Page(Node content)
    {
        goRights.Add(content);
        return content.Fill();
    }
}
