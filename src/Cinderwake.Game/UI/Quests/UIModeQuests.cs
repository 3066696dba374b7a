using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Quests;

/// <summary>
/// The survival season's quests: a row for each, the quest that counts every level claimed apart from them, the time until the season
/// resets, and a claim of everything at once.
/// </summary>
public sealed class UISurvivalQuests : Component, IView
{
    private RecyclingList<UISurvivalQuestItem> scrollRect = null!;
    private UISurvivalQuestItem survivalAchivementItemAll = null!;
    private UITimeRemain timeRemain = null!;
    private Button buttonClaimAll = null!;

    private static SurvivalQuestManager Manager => SurvivalQuestManager.Instance;

    public List<IQuest> datas => Manager.QuestIgnorAll;
    public bool CanClaimAllShown => buttonClaimAll.Node.ActiveSelf;
    public UISurvivalQuestItem AllRow => survivalAchivementItemAll;

    public Node View() => Column(Space.M,
        Row(Space.M, Icon(Glyph.Clock, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Value)), Spacer(),
            PrimaryButton(out buttonClaimAll, "quest/claim_all", Glyph.Gift).Named("ClaimAllSurvival")),
        Make(out survivalAchivementItemAll),
        RecyclingList(out scrollRect).Grow());

    protected override void OnCreated() => buttonClaimAll.Clicked += ClaimAll;

    protected override void OnEnabled()
    {
        BaseRoamingData.Instance.EventOnlineRoamingData.SurvivalUserData.RefreshData();
        Refresh();
    }

    public void Refresh()
    {
        Manager.RefreshSort();
        var quests = datas;
        scrollRect.Show(quests.Count, (cell, row) => cell.SetData(quests[row], HandleOnRefresh));
        timeRemain.SetTimeRemain(BaseRoamingData.Instance.EventOnlineRoamingData.SurvivalUserData.TimeResetSeason,
            GameLocalize.GetText("ads/refresh_in"), TimeRemainFormatType.DDHHMMSSFull);
        survivalAchivementItemAll.Node.SetActive(Manager.QuestAll != null);
        if (Manager.QuestAll is { } all)
            survivalAchivementItemAll.SetData(all, HandleOnRefresh);
        buttonClaimAll.Node.SetActive(Manager.CanClaimQuests());
    }

    public void HandleOnRefresh()
    {
        Manager.UpdateQuestAll();
        BaseRoamingData.Instance.EventOnlineRoamingData.SaveData();
        Refresh();
        EventID.RefreshBadge.Post();
    }

    private void ClaimAll()
    {
        var rewards = Manager.ClaimAll(addData: false);
        if (rewards.Count == 0)
            return;
        BaseRoamingData.Instance.EventOnlineRoamingData.SurvivalUserData.SaveData();
        DataUtility.AddData(DataUtility.CombineBaseItem(rewards), AnalyticsConstants.survival_quest, showPopup: true);
        Refresh();
        EventID.RefreshBadge.Post();
    }
}

/// <summary>The arena's daily quests, claimed ones last, the time until the day resets them, and a claim of everything at once.</summary>
public sealed class UIArenaQuests : Component, IView
{
    private RecyclingList<UISurvivalQuestItem> scrollRect = null!;
    private UITimeRemain timeRemain = null!;
    private Button buttonClaimAll = null!;

    private static ArenaQuestManager Manager => ArenaQuestManager.Instance;

    public List<IQuest> datas => Manager.Quests;
    public bool CanClaimAllShown => buttonClaimAll.Node.ActiveSelf;
    public IEnumerable<UISurvivalQuestItem> Rows => scrollRect.Cells;

    public Node View() => Column(Space.M,
        Row(Space.M, Icon(Glyph.Clock, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Value)), Spacer(),
            PrimaryButton(out buttonClaimAll, "quest/claim_all", Glyph.Gift).Named("ClaimAllArena")),
        RecyclingList(out scrollRect).Grow());

    protected override void OnCreated() => buttonClaimAll.Clicked += ClaimAll;

    protected override void OnEnabled()
    {
        BaseRoamingData.Instance.EventOnlineRoamingData.ArenaUserData.RefreshData();
        Refresh();
    }

    public void Refresh()
    {
        Manager.RefreshSort();
        var quests = datas;
        scrollRect.Show(quests.Count, (cell, row) => cell.SetData(quests[row], HandleOnRefresh));
        timeRemain.SetTimeRemain(GameSetup.Clock.TimeRemainOfDaySeconds, GameLocalize.GetText("ads/refresh_in"), TimeRemainFormatType.AutoFull);
        buttonClaimAll.Node.SetActive(Manager.CanClaimQuests());
    }

    public void HandleOnRefresh()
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
        BaseRoamingData.Instance.EventOnlineRoamingData.ArenaUserData.SaveData();
        DataUtility.AddData(DataUtility.CombineBaseItem(rewards), AnalyticsConstants.arena_quest, showPopup: true);
        Refresh();
        EventID.RefreshBadge.Post();
    }
}
