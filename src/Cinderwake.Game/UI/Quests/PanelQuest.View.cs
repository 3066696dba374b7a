/*
 * Builds the quest screen's node tree: three side tabs beside a card holding one content node per
 * tab. Contents start hidden and are paired with tabs by position, so goQuests must keep the order
 * of the QuestTab calls; Refresh then shows the one at tabs.Selected.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Quests;

public sealed partial class PanelQuest
{
    /// <summary>
    /// Filled by QuestTab as View runs, which gives RefreshNoti a badge to refresh for each tab.
    /// </summary>
    private readonly List<UIBaseBadge> badges = [];
    private TabBar tabs = null!;
    private Node[] goQuests = null!;

    public override Node View() => Screen("quest/title", Make<UICurrency>(),
        Row(Space.L,
            SideTabs(out tabs,
                QuestTab("quest/daily", Glyph.Scroll, BadgeType.DailyQuest),
                QuestTab("quest/weekly", Glyph.Calendar, BadgeType.WeeklyQuest),
                QuestTab("quest/achievements", Glyph.Trophy,
                    BadgeType.AchivementBattle, BadgeType.AchivementHuner, BadgeType.AchivementEquipment, BadgeType.AchivementResource)),
            Card(goQuests =
            [
                Make<UIDailyQuests>().Grow().Hidden(),
                Make<UIWeeklyQuests>().Grow().Hidden(),
                Make<UIAchivements>().Grow().Hidden(),
            ]).Grow()));

    private Node QuestTab(string key, Glyph glyph, params BadgeType[] kinds)
    {
        var tab = SideTab(out _, key, glyph).Holding(Badge(out var badge, kinds));
        badges.Add(badge);
        return tab;
    }
}
