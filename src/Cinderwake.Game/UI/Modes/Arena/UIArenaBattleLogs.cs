/*
 * Holds two pages of the arena: the battle log and the quests with their achievements. The log
 * loads the history when enabled, sorts it and hands one entry to each recycled cell; a cell's
 * revenge button loads the opponent afresh and starts the fight through
 * UIArenaOptionSelectItem.StartBattle. The quest page keeps both of its lists built and switches
 * which is visible. The achievement list draws itself again when one of its rows reports a change.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Arena;

/// <summary>The player's attacks and defences, newest first, each with the rating it moved and a way to take revenge.</summary>
public sealed class UIArenaBattleLogs : Component, IView
{
    private RecyclingList<UIArenaLogItem> scrollRect = null!;

    /// <summary>
    /// The cells read this list by row number when they are filled, so a new list must be followed
    /// by Refresh, or the scroll would go on with the old count.
    /// </summary>
    public List<ArenaBattleHistory> Datas { get; private set; } = [];
    public IEnumerable<UIArenaLogItem> Rows => scrollRect.Cells;

    public Node View() => Card(RecyclingList(out scrollRect, "arena/log_empty")).Grow();

    /// <summary>
    /// A failed request returns early and keeps the entries and order of the last load.
    /// </summary>
    protected override void OnEnabled() => ArenaService.Instance.GetBattleHistory((code, history) =>
    {
        if (!code.IsSuccess() || history == null)
            return;
        Datas = history;
        SortData();
        Refresh();
    });

    /// <summary>
    /// Builds a new list rather than sorting the server's in place. Entries with equal times keep
    /// their order, as OrderByDescending is stable.
    /// </summary>
    public void SortData()
    {
        if (Datas.Count > 0)
            Datas = [.. Datas.OrderByDescending(entry => entry.Time)];
    }

    public void Refresh() => scrollRect.Show(Datas.Count, (cell, row) => cell.SetData(Datas[row]));
}

/// <summary>A line of the battle log: who, how long ago, what it did to the rating, and the way to fight them again.</summary>
public sealed class UIArenaLogItem : Component, IView
{
    private readonly UIBaseUserRankingInfo userRankingInfo = new();
    private Label textTime = null!, textLog = null!;
    private Button buttonRevenge = null!;

    /// <summary>
    /// The entry the cell shows now. Cells are recycled, so SetData replaces it and Revenge reads
    /// it at the click.
    /// </summary>
    public ArenaBattleHistory? data { get; private set; }
    public string TimeShown => textTime.Text;
    public string LogShown => textLog.Text;

    public Node View() => ListRow(
        Make(userRankingInfo).Width(380),
        Column(Space.XS, Label(out textLog, Styles.Value).OneLine(), Label(out textTime, Styles.Note).OneLine()).Grow(),
        Button(out buttonRevenge, "arena/revenge", Glyph.Swords).Named("Revenge")).Height(96);

    protected override void OnCreated() => buttonRevenge.Clicked += Revenge;

    public void SetData(ArenaBattleHistory entry)
    {
        data = entry;
        userRankingInfo.SetData(entry);
        userRankingInfo.SetActiveBorder(true, BaseData.Instance.ArenalData.GetArenaRank(entry.Score, entry.Index).GetBorderRank());
        textTime.Text = DataUtility.GetTimeAgo(entry.Time);
        // The sign comes from IsWin and only the size from the score, so a loss stored as -12
        // reads -12 in red and not --12.
        var change = Math.Abs(entry.Score);
        var shown = entry.IsWin ? $"<color=#4AE12D>+{change}</color>" : $"<color=#E53934>-{change}</color>";
        // Whether the player attacked is known from the device's own records. An entry with no
        // record there, or one not marked as an attack, is worded as a defence.
        var attacked = PrefsRoamingData.Instance.ArenaPrefsData.GetEnemyWin(entry) is { IsAttack: true };
        textLog.Text = GameLocalize.GetTextTabFormat(attacked ? "attack_format" : "deference_format", "arena", shown);
    }

    private void Revenge()
    {
        if (data is not { } entry)
            return;
        // With no season time left no fight can start, so this is tested before entry is checked.
        // Confirming the popup closes all menus.
        if (BaseRoamingData.Instance.EventOnlineRoamingData.ArenaUserData.TimeRemain <= 0)
        {
            MenuManager.Instance.ShowPopupForceComfirm("", GameLocalize.GetText("survival/server_maintain"), MenuManager.Instance.CloseAllMenu);
            return;
        }

        DataUtility.CanPlayArena(canEnter =>
        {
            if (!canEnter)
                return;
            ArenaService.Instance.GetDataPlayerBattle(entry.PlayerId, (code, full) =>
            {
                if (!code.IsSuccess() || full == null)
                    return;
                // Recorded only once the opponent's data has arrived, so a failed load doesn't use
                // up the revenge, and before StartBattle leaves for the battle scene.
                PrefsRoamingData.Instance.ArenaPrefsData.AddEnemyRevenge(entry);
                UIArenaOptionSelectItem.StartBattle(full);
            });
        });
    }
}

/// <summary>The arena's daily quests, and on a second tab its lasting achievements.</summary>
public sealed class UIArenaQuestPage : Component, IView
{
    private TabBar tabs = null!;
    private Node goQuests = null!, goAchievements = null!;
    private UIArenaQuests quests = null!;
    private UIArenaAchivements achievements = null!;

    public UIArenaQuests Quests => quests;
    public UIArenaAchivements Achievements => achievements;

    public Node View() => Card(
        Tabs(out tabs, "arena/daily_quests", "arena/achievements"),
        Make(out quests).Grow().As(out goQuests),
        Make(out achievements).Grow().As(out goAchievements).Hidden()).Grow();

    protected override void OnCreated() => tabs.Changed += Select;

    /// <summary>
    /// The numbers follow the order of the labels in View: 0 for the daily quests, 1 for the
    /// achievements. It sets the bar as well, so that a call from code keeps tab and page in step.
    /// </summary>
    public void Select(int tab)
    {
        tabs.Selected = tab;
        goQuests.SetActive(tab == 0);
        goAchievements.SetActive(tab == 1);
    }
}

/// <summary>The arena tiers reached for the first time, each with its reward.</summary>
public sealed class UIArenaAchivements : Component, IView
{
    private RecyclingList<UISurvivalQuestItem> list = null!;

    public IEnumerable<UISurvivalQuestItem> Rows => list.Cells;

    public Node View() => RecyclingList(out list).Grow();

    protected override void OnEnabled() => Refresh();

    /// <summary>
    /// Takes the manager's list anew each time, so progress made since the last draw is shown.
    /// </summary>
    public void Refresh()
    {
        var quests = ArenaAchievementManager.Instance.Quests;
        list.Show(quests.Count, (cell, row) => cell.SetData(quests[row], HandleOnRefresh));
    }

    /// <summary>
    /// Given to each row as its callback. The list is drawn again first, then the event lets the
    /// badges follow.
    /// </summary>
    public void HandleOnRefresh()
    {
        Refresh();
        EventID.RefreshBadge.Post();
    }
}
