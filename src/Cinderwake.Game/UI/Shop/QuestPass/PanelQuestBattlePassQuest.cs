/*
 * Shows the daily or the weekly quests of the season pass, with the level they raise and the time
 * until they renew. Tab builds the two side buttons, SelectTab stores which one is chosen, and
 * Refresh redraws all from that index. A change in a quest row returns through HandleOnRefresh,
 * which also brings the badges and the season panel up to date.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.QuestPass;

/// <summary>The season pass's daily and weekly quests, whose points raise its level.</summary>
[Panel(PanelType.PanelQuestBattlePassQuest)]
public sealed class PanelQuestBattlePassQuest : IBasePanel
{
    private const float RowHeight = 134;

    /// <summary>
    /// Filled by Tab while View runs, so the position of a button in the list is its tab index.
    /// </summary>
    private readonly List<TabButton> buttonQuests = [];
    private Label textLevel = null!, textProgression = null!;
    private UIProgression progression = null!;
    private Button buttonPurchaseLevel = null!;
    private Node goLockPurchaseLevel = null!;
    private UITimeRemain timeRemain = null!;
    private RecyclingList<UIDailyQuestItem> scrollRect = null!;
    private List<IQuest> datas = [];

    public int IndexSelectTab { get; private set; }
    public IReadOnlyList<IQuest> Datas => datas;

    private static BaseQuestManager QuestSets => BaseQuestManager.Instance;

    public override Node View() => Screen("event/quest_pass_quests", Make<UICurrency>(),
        Row(Space.L,
            Column(Space.S,
                Tab("event/quest_pass_daily", 0), Tab("event/quest_pass_weekly", 1),
                Spacer(),
                Card(
                    Row(Space.S, Label("common/level_none", Styles.Heading), Label(out textLevel, Styles.Heading)).Centered(),
                    ProgressBar(out progression, out textProgression, Palette.Gold),
                    Button(out buttonPurchaseLevel, "event/quest_pass_buy_levels", Glyph.ArrowUp).Named("BuyLevels")
                        .Holding(ShopViews.SoldOut(out goLockPurchaseLevel, Icon(Glyph.Lock).Tint(Palette.Muted))))).Width(260),
            Card(
                Row(Space.XS, Spacer(), Icon(Glyph.Hourglass, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Tag))),
                RecyclingList(out scrollRect).Grow()).Grow()));

    /// <summary>
    /// Must be called in the order of index, 0 then 1: the button is only appended, and OnCreated
    /// and Refresh take its position as its index.
    /// </summary>
    private Node Tab(string key, int index)
    {
        var node = SideTab(out var tab, key, index == 0 ? Glyph.Scroll : Glyph.Calendar).Named($"Tab{index}")
            .Holding(Badge(index == 0 ? BadgeType.BattlePassDailyQuest : BadgeType.BattlePassWeeklyQuest));
        buttonQuests.Add(tab);
        return node;
    }

    protected override void OnCreated()
    {
        scrollRect.LineSize = _ => RowHeight;
        // The loop gives each handler its own index, so each button selects its own tab.
        foreach (var (index, tab) in buttonQuests.Index())
            tab.Clicked += () => SelectTab(index);
        buttonPurchaseLevel.Clicked += () => QuestPass.PurchaseLevels(Refresh);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Brings the stored pass data up to date before it is drawn, as the panel may have been
        // closed for some time.
        Player.QuestBattlePassRoamingData.RefreshData();
        Refresh();
    }

    /// <summary>
    /// Only 0 means daily; Refresh treats any other index as weekly.
    /// </summary>
    public void SelectTab(int index)
    {
        IndexSelectTab = index;
        Refresh();
    }

    public void Refresh()
    {
        BaseQuest set = IndexSelectTab == 0 ? QuestSets.QuestBattlePassDaily : QuestSets.QuestBattlePassWeekly;
        // Sorting comes before the copy, since datas is a new list and would not follow a later
        // change of order.
        set.RefreshSort();
        datas = [.. set.Quests];
        foreach (var (index, tab) in buttonQuests.Index())
            tab.IsSelected = index == IndexSelectTab;
        QuestPass.ShowProgress(textLevel, textProgression, progression);
        goLockPurchaseLevel.SetActive(QuestPass.IsMaxLevel);
        var clock = GameSetup.Clock;
        // Both cases give seconds left. The daily clock already counts down, while the weekly
        // reset is a point in time: a reset at 5000 with the clock at 4400 leaves 600.
        timeRemain.SetTimeRefreshIn(IndexSelectTab == 0
            ? clock.TimeRemainOfDaySeconds
            : Player.QuestBattlePassRoamingData.TimeResetWeekly - clock.NowInSeconds);
        scrollRect.Show(datas, (row, quest) => row.SetData(quest, HandleOnRefresh));
    }

    /// <summary>
    /// Quest points also raise the level on the season panel, so that panel is redrawn too if there
    /// is one.
    /// </summary>
    private void HandleOnRefresh()
    {
        Refresh();
        EventID.RefreshBadge.Post();
        Menus.GetPanel<PanelQuestBattlePass>()?.Refresh();
    }
}
