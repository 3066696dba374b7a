using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Quests;

/// <summary>A seasonal mode's quests: a row for each, the time until they reset, and a claim of everything at once.</summary>
public abstract class UIModeQuests : Component, IView
{
    private RecyclingList<UISurvivalQuestItem> scrollRect = null!;
    private UITimeRemain timeRemain = null!;
    private Button buttonClaimAll = null!;

    protected abstract BaseQuest Manager { get; }

    /// <summary>The mode's record, refreshed as the list opens and saved after a claim of all.</summary>
    protected abstract BaseEventOnlineUserData Record { get; }

    protected abstract string Source { get; }
    protected abstract string ClaimAllName { get; }
    protected abstract (long Seconds, TimeRemainFormatType Format) Countdown { get; }

    /// <summary>The quests listed.</summary>
    public abstract List<IQuest> datas { get; }

    public bool CanClaimAllShown => buttonClaimAll.Node.ActiveSelf;
    public IEnumerable<UISurvivalQuestItem> Rows => scrollRect.Cells;

    public Node View() => Column(Space.M,
        Row(Space.M, Icon(Glyph.Clock, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Value)), Spacer(),
            PrimaryButton(out buttonClaimAll, "quest/claim_all", Glyph.Gift).Named(ClaimAllName)),
        Apart(),
        RecyclingList(out scrollRect).Grow());

    /// <summary>A row kept apart from the list, above it.</summary>
    protected virtual Node? Apart() => null;

    protected override void OnCreated() => buttonClaimAll.Clicked += ClaimAll;

    protected override void OnEnabled()
    {
        Record.RefreshData();
        Refresh();
    }

    public virtual void Refresh()
    {
        Manager.RefreshSort();
        var quests = datas;
        scrollRect.Show(quests.Count, (cell, row) => cell.SetData(quests[row], HandleOnRefresh));
        var (seconds, format) = Countdown;
        timeRemain.SetTimeRemain(seconds, GameLocalize.GetText("ads/refresh_in"), format);
        buttonClaimAll.Node.SetActive(Manager.CanClaimQuests());
    }

    /// <summary>A row changed, or its claim button claimed it.</summary>
    public virtual void HandleOnRefresh()
    {
        BaseRoamingData.Instance.EventOnlineRoamingData.SaveData();
        Refresh();
        EventID.RefreshBadge.Post();
    }

    private void ClaimAll()
    {
        var rewards = Manager.ClaimAll(addData: false);
        if (rewards.Count == 0)
            return;
        Record.SaveData();
        DataUtility.AddData(DataUtility.CombineBaseItem(rewards), Source, showPopup: true);
        Refresh();
        EventID.RefreshBadge.Post();
    }
}

/// <summary>
/// The survival season's quests, the quest that counts every level claimed apart from them, and the time until the season resets.
/// The rows keep the order of their first showing after the set is rebuilt.
/// </summary>
public sealed class UISurvivalQuests : UIModeQuests
{
    private UISurvivalQuestItem survivalAchivementItemAll = null!;

    private static SurvivalQuestManager Quests => SurvivalQuestManager.Instance;
    private static SurvivalUserData Season => BaseRoamingData.Instance.EventOnlineRoamingData.SurvivalUserData;

    public override List<IQuest> datas => Quests.QuestIgnorAll;
    public UISurvivalQuestItem AllRow => survivalAchivementItemAll;

    protected override BaseQuest Manager => Quests;
    protected override BaseEventOnlineUserData Record => Season;
    protected override string Source => AnalyticsConstants.survival_quest;
    protected override string ClaimAllName => "ClaimAllSurvival";
    protected override (long, TimeRemainFormatType) Countdown => (Season.TimeResetSeason, TimeRemainFormatType.DDHHMMSSFull);

    protected override Node Apart() => Make(out survivalAchivementItemAll);

    public override void Refresh()
    {
        base.Refresh();
        survivalAchivementItemAll.Node.SetActive(Quests.QuestAll != null);
        if (Quests.QuestAll is { } all)
            survivalAchivementItemAll.SetData(all, HandleOnRefresh);
    }

    public override void HandleOnRefresh()
    {
        Quests.UpdateQuestAll();
        base.HandleOnRefresh();
    }
}

/// <summary>The arena's daily quests, claimed ones last, and the time until the day resets them.</summary>
public sealed class UIArenaQuests : UIModeQuests
{
    public override List<IQuest> datas => Manager.Quests;

    protected override BaseQuest Manager => ArenaQuestManager.Instance;
    protected override BaseEventOnlineUserData Record => BaseRoamingData.Instance.EventOnlineRoamingData.ArenaUserData;
    protected override string Source => AnalyticsConstants.arena_quest;
    protected override string ClaimAllName => "ClaimAllArena";
    protected override (long, TimeRemainFormatType) Countdown => (GameSetup.Clock.TimeRemainOfDaySeconds, TimeRemainFormatType.AutoFull);
}
