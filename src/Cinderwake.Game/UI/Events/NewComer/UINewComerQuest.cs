/*
 * Shows one day's quests at a time under a row of day tabs, with the points gathered and the
 * milestone rewards they open. Refresh brings the record up to date, then redraws the header,
 * tabs, quest rows and milestones. A day tab calls back into SelectDay, a quest row into
 * HandleOnRefresh and a milestone into Claim. The flag isInit decides whether a refresh reads and
 * sorts the day's quests anew or only redraws the rows in place.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Events.NewComer;

/// <summary>A day's tab in the newcomer's book of quests: locked until the day comes, ticked once all is claimed.</summary>
public sealed class UINewComerQuestButtonDay : Component, IView
{
    private Node goClaimed = null!, goLock = null!, goSelect = null!;
    private Label textDay = null!;
    private Button buttonClick = null!;
    /// <summary>
    /// Null until SetData runs, and read at the moment of the click, so the latest callback is the
    /// one called.
    /// </summary>
    private Action<int>? onClick;

    public int Index { get; private set; }

    // The lock or the tick follows the day's name inside the tab, which is wide enough for the longest name with either.
    public Node View() => Clickable(out buttonClick,
        Well(Row(Space.XS,
                Label(out textDay, Styles.Value),
                Icon(Glyph.Lock, IconSize.Tiny).Tint(Palette.Muted).As(out goLock),
                Icon(Glyph.Check, IconSize.Tiny).Tint(Palette.Good).As(out goClaimed)).Centered())
            .Pad(Space.S).MinHeight(0)
            .Holding(Selection(out goSelect)))
        .Width(124).OnClick(() => onClick?.Invoke(Index));

    /// <summary>
    /// Takes a day counted from 0 and shows it counted from 1: index 0 is named Day1. A locked tab
    /// still answers clicks.
    /// </summary>
    public void SetData(int index, bool isSelect, bool isLock, bool isClaim, Action<int> callback)
    {
        (Index, onClick) = (index, callback);
        buttonClick.Node.Named($"Day{index + 1}");
        textDay.Text = GameLocalize.GetDay(index + 1);
        goSelect.SetActive(isSelect);
        goLock.SetActive(isLock);
        // The lock wins over the tick, so a tab shows at most one of them.
        goClaimed.SetActive(isClaim && !isLock);
    }
}

/// <summary>Seven days of quests, their points and the rewards along the way to the grand one.</summary>
public sealed class UINewComerQuest : NewComerPage
{
    private const float RowHeight = 134;

    private UIBaseItem item = null!;
    private Label textDesc = null!, textProgression = null!, textBar = null!;
    private List<UINewComerQuestButtonDay> buttonDays = null!;
    private RecyclingList<UINewComerQuestItem> scrollRect = null!;
    private List<IQuest> data = [];
    /// <summary>
    /// True while the list in data stands for IndexDay. Whatever changes the day or needs a new
    /// order must clear it before Refresh.
    /// </summary>
    private bool isInit;
    private UIProgression progression = null!;
    private List<UINewComerGachaItem> items = null!;

    /// <summary>
    /// Counted from 0. Only SelectDay changes it, so the chosen day outlasts closing the page.
    /// </summary>
    public int IndexDay { get; private set; }
    public IReadOnlyList<IQuest> Quests => data;
    public IReadOnlyList<UINewComerGachaItem> Milestones => items;
    public IEnumerable<UINewComerQuestItem> Rows => scrollRect.Cells;

    private static NewComerDailyQuest QuestSet => BaseQuestManager.Instance.NewComerDailyQuest;

    public override Node View() => Column(Space.S,
        Card(Row(Space.M,
            Stack(Glow(Palette.Of(GradeType.Legendary).Fade(0.5f), 110), Make(out item).Size(IconSize.Large)).Width(90),
            Column(Space.XS,
                Label(out textDesc, Styles.Small),
                Row(Space.S, Label(out textProgression, Styles.Value with { Color = Palette.Gold }).Width(90),
                    ProgressBar(out progression, out textBar, Palette.Gold).Grow()).AlignChildren(Align.Center)).Grow(),
            Row(Space.S, Make(out items, 5))).AlignChildren(Align.Center)).Pad(Space.S),
        Row(Space.XS, Make(out buttonDays, UINewComerLogin.Days)).Centered(),
        Card(RecyclingList(out scrollRect).Grow()).Grow());

    protected override void OnCreated()
    {
        scrollRect.LineSize = _ => RowHeight;
    }

    protected override void OnEnabled()
    {
        // Cleared before the base runs, so that the next refresh sorts the quests again, moving
        // those claimed last time to the end.
        isInit = false;
        base.OnEnabled();
    }

    public override void Refresh()
    {
        Record.RefreshData();
        // Reports the login progress before the quests are read below, so that they are drawn with
        // it counted.
        BaseQuestManager.Instance.TriggerQuest(QuestTagetType.CheckInNewComer, Record.IndexLoginClaim);
        var milestones = Table.QuestReward;
        // The last milestone is the grand reward, and its points are the goal in the text below.
        // The table must hold at least one entry, or this index throws.
        item.SetData(milestones[^1].Reward);
        var total = Table.GetTotalQuestRewared();
        // The text needs both entry 1, for its quantity, and entry 0, for its name; with fewer
        // than two it stays empty.
        textDesc.Text = total.Count < 2 ? "" : GameLocalize.GetTextTabFormat("new_comer_quest_desc", "event",
            DataUtility.Counted($"{total[1].Quantity}", total[1].CountedName), " " + DataUtility.ChangeColorRed(total[0].Name));
        RefreshQuest();
        textProgression.Text = $"{GameLocalize.Number(Record.PointQuest)}/{milestones[^1].Point}";
        textBar.Text = "";
        var reached = Reached(milestones, Record.PointQuest);
        // There are five cells. With three milestones, cells 3 and 4 are hidden and get no data,
        // which also keeps the index within the table.
        foreach (var (index, milestone) in items.Index())
        {
            milestone.Node.SetActive(index < milestones.Count);
            // The value in reached is compared as an index: at 1, cells 0 and 1 count as reached
            // and cells 2 onwards do not.
            if (index < milestones.Count)
                milestone.SetData(index, milestones[index], reached < index, Record.GetQuestReward(index).Value, reached >= index, Claim);
        }
        progression.SetFillAmount(Fill(milestones, Record.PointQuest));
    }

    public void SelectDay(int day)
    {
        IndexDay = day;
        isInit = false;
        Refresh();
    }

    private void RefreshQuest()
    {
        // Counted from 0 like the tabs: when today is 2, days 0 to 2 are open and days 3 to 6 are
        // locked. A locked day can still be viewed, its rows being told so by the last argument.
        var today = Record.GetIndexDay();
        foreach (var (day, button) in buttonDays.Index())
            button.SetData(day, day == IndexDay, today < day, QuestSet.IsClaimedAllDay(day), SelectDay);
        if (!isInit)
        {
            isInit = true;
            data = GetQuestDay(IndexDay);
            scrollRect.Show(data, (row, quest) => row.SetData(quest, HandleOnRefresh, -1, today < IndexDay));
        }
        else
        {
            // Keeps the order while the player is looking, so a quest just claimed does not jump
            // away from under the finger.
            scrollRect.Refresh();
        }
    }

    /// <summary>The day's quests: those to claim first, then those under way, then those claimed.</summary>
    private static List<IQuest> GetQuestDay(int day)
    {
        // The quests keep their given order within each group: claimed, ready, under way, ready
        // becomes ready, ready, under way, claimed.
        var quests = QuestSet.GetQuests(day);
        return [.. quests.Where(quest => quest.CanReceive), .. quests.Where(quest => !quest.IsComplete), .. quests.Where(quest => quest.Received)];
    }

    /// <summary>
    /// Rows call this after a change; isInit is still true, so they are redrawn where they stand.
    /// </summary>
    private void HandleOnRefresh()
    {
        Refresh();
        EventID.RefreshBadge.Post();
    }

    private void Claim(int index)
    {
        // Refuses a reward already taken or not yet earned. Points equal to the milestone are
        // enough: 60 of 60 passes, 59 does not.
        if (Record.GetQuestReward(index).Value || Table.QuestReward[index].Point > Record.PointQuest)
            return;
        // Marked as claimed before the reward is granted, so a second call for the same milestone
        // stops at the check above.
        Record.ClaimQuestReward(index);
        Grant([Table.QuestReward[index].Reward], AnalyticsConstants.new_commer_quest_reward);
    }
}
