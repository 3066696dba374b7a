/*
 * Shows one of five pages beside a column of tabs and closes itself when the newcomer time runs
 * out. View builds the tabs and pages, and OnCreated then wires the tabs that View collected.
 * Opening the panel and pressing a tab both set indexSelect and end in Refresh, which matches
 * tabs, pages and the countdown to it. Tabs and pages are paired by position alone.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Events.NewComer;

/// <summary>
/// The programme of a new player's first eight days: a login calendar, rewards for levels, for summons and for purchases, and a book
/// of quests for each day.
/// </summary>
[Panel(PanelType.PanelNewComer)]
public sealed class PanelNewComer : IBasePanel
{
    /// <summary>
    /// The order must match the pages in goRights: index 1 is the quests tab here and QuestPage
    /// there. SetData also takes these positions from callers.
    /// </summary>
    private static readonly (string Key, Glyph Glyph)[] Tabs =
    [
        ("event/newcomer_login", Glyph.Calendar), ("event/newcomer_quests", Glyph.Scroll), ("event/newcomer_level_up", Glyph.ArrowUp),
        ("event/newcomer_gacha", Glyph.Sparkle), ("event/newcomer_top_up", Glyph.Gift),
    ];

    private readonly List<TabButton> buttonLefts = [];
    private Node[] goRights = null!;
    private UITimeRemain timeRemain = null!;
    private int indexSelect;

    public int IndexSelect => indexSelect;
    public UINewComerLogin Login { get; private set; } = null!;
    public UINewComerQuest QuestPage { get; private set; } = null!;
    public UINewComerLevelUp LevelUp { get; private set; } = null!;
    public UINewComerGacha Gacha { get; private set; } = null!;
    public UINewComerBundle TopUp { get; private set; } = null!;

    public override Node View() => Screen("event/newcomer_title", Make<UICurrency>(),
        Row(Space.L,
            Column(Space.S,
                [.. Tabs.Select((tab, index) => Kept(SideTab(out var button, tab.Key, tab.Glyph).Named($"Tab{index}"), button)),
                Spacer(),
                Well(Row(Space.XS, Icon(Glyph.Hourglass, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Small))).Centered())])
                .Width(272),
            Stack(goRights =
            [
                Make(Login = new UINewComerLogin()).Fill(),
                Make(QuestPage = new UINewComerQuest()).Fill(),
                Make(LevelUp = new UINewComerLevelUp()).Fill(),
                Make(Gacha = new UINewComerGacha()).Fill(),
                Make(TopUp = new UINewComerBundle()).Fill(),
            ]).Grow()));

    protected override Node ScreenBackdrop() => Landscape(out _, "emberwood@dawn", dim: 0.45f);

    /// <summary>
    /// Lets View collect each button inside its expression: SideTab assigns the out variable before
    /// this call receives it.
    /// </summary>
    private Node Kept(Node node, TabButton button)
    {
        buttonLefts.Add(button);
        return node;
    }

    protected override void OnCreated()
    {
        // Each pass has its own index, so a handler keeps the position of its own tab.
        foreach (var (index, tab) in buttonLefts.Index())
            tab.Clicked += () =>
            {
                indexSelect = index;
                Refresh();
            };
    }

    public override void SetData(object? data)
    {
        // Accepts 0 to 4; null, another type or a number out of range leaves the tab chosen
        // before.
        if (data is int tab && tab >= 0 && tab < Tabs.Length)
            indexSelect = tab;
        Refresh();
    }

    public void Refresh()
    {
        // Comes first, since the time left is read from this record below.
        Player.NewComerRoamingData.RefreshData();
        foreach (var (index, tab) in buttonLefts.Index())
            tab.IsSelected = index == indexSelect;
        foreach (var (index, page) in goRights.Index())
            page.SetActive(index == indexSelect);
        var left = Player.NewComerRoamingData.GetTimeRemain();
        timeRemain.SetTimeEndIn(left);
        // Drops the close set by an earlier Refresh, so that tab presses don't pile up timers.
        // With no time left, none is set.
        CancelInvoke(CloseAtEnd);
        if (left > 0)
            Invoke(CloseAtEnd, left);
    }

    private void CloseAtEnd() => Close();

    protected override void OnDisabled()
    {
        CancelInvoke(CloseAtEnd);
        base.OnDisabled();
    }
}
