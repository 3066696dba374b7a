/*
 * Lists the achievements of one group at a time, with a tab and badge per group and a button that
 * claims the whole group. Picking a tab goes through HandleOnClickButtonGroup, which selects,
 * refreshes and scrolls to the top. Claims, by row or by button, end in HandleOnRefresh, which
 * redraws the tab and posts the event that makes the quest panel refresh its own badges.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Quests;

/// <summary>The achievements' tab, one group at a time and in design order.</summary>
public sealed class UIAchivements : Component, IView
{
    private readonly List<UIBaseBadge> badges = [];
    private TabBar groups = null!;
    private RecyclingList<UIAchivementItem> list = null!;
    private Button buttonClaimAll = null!;

    private static AchievementQuest Set => BaseQuestManager.Instance.Achievement;

    public Node View() => Column(
        Row(Space.L,
            Tabs(out groups,
            [
                GroupTab("quest/group_battle", BadgeType.AchivementBattle),
                GroupTab("quest/group_hunter", BadgeType.AchivementHuner),
                GroupTab("quest/group_equipment", BadgeType.AchivementEquipment),
                GroupTab("quest/group_resource", BadgeType.AchivementResource),
            ]).Grow(),
            Stack(PrimaryButton(out buttonClaimAll, "quest/claim_all").Compact().OnClick(ClaimAll)).Width(170)),
        RecyclingList(out list, "quest/none_in_group").Gap(Space.S));

    public void Refresh()
    {
        // A quest's Group is compared with the tab's position, so the order of the GroupTab calls
        // in View must match the group numbers: 0 is battle, 3 is resource.
        var quests = Set.Quests.FindAll(quest => quest.LocalData.Group == groups.Selected);
        list.Show(quests, (cell, quest) => cell.SetData(quest, HandleOnRefresh));
        badges.ForEach(badge => badge.Refresh());
        buttonClaimAll.Node.SetActive(Set.CanClaimQuests(groups.Selected));
    }

    protected override void OnCreated() => groups.Changed += HandleOnClickButtonGroup;

    /// <summary>
    /// Each time the tab is enabled it goes back to the first group.
    /// </summary>
    protected override void OnEnabled() => HandleOnClickButtonGroup(0);

    private Node GroupTab(string key, BadgeType kind)
    {
        var tab = Tab(out _, key).Holding(Badge(out var badge, kind).Fill(Space.S));
        badges.Add(badge);
        return tab;
    }

    private void HandleOnClickButtonGroup(int index)
    {
        groups.Selected = index;
        Refresh();
        list.ScrollToCell(0);
    }

    private void ClaimAll()
    {
        // With addData false the rewards are only collected here; they are combined and granted in
        // a single AddData call below, with one popup.
        var rewards = Set.ClaimAll(groups.Selected, addData: false);
        if (rewards.Count == 0)
            return;

        DataUtility.AddData(DataUtility.CombineBaseItem(rewards), AnalyticsConstants.daily_quest, saveData: true, showPopup: true);
        HandleOnRefresh();
        PlayerService.Instance.AutoBackupData();
    }

    private void HandleOnRefresh()
    {
        Refresh();
        EventID.RefreshNotiPanelQuest.Post();
    }
}
