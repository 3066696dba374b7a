/*
 * Runs a tab of quests and chests; the daily and weekly classes just supply the quest set and the
 * countdown format. Enabling the tab or a new day calls Open, which refreshes the record and
 * redraws. Claims mark the record first and then pass their rewards to Grant, which adds and saves
 * them and redraws. Each of these redraws goes through HandleOnRefresh, which also posts the event
 * for the quest panel's notification.
 */
namespace Cinderwake.Game.UI.Quests;

/// <summary>The daily quests' tab.</summary>
public sealed class UIDailyQuests() : ChestQuestTab(TimeRemainFormatType.AutoFull)
{
    protected override ChestQuestSet Set => BaseQuestManager.Instance.Daily;
}

/// <summary>The weekly quests' tab.</summary>
public sealed class UIWeeklyQuests() : ChestQuestTab(TimeRemainFormatType.DDHHMMSS)
{
    protected override ChestQuestSet Set => BaseQuestManager.Instance.Weekly;
}

/// <summary>A list of quests under the bar of chests that their points open, and the time left to finish them.</summary>
public abstract partial class ChestQuestTab(TimeRemainFormatType countdownFormat) : Component
{
    public IReadOnlyList<UIItemReward> Chests => chests;

    protected abstract ChestQuestSet Set { get; }

    public void Refresh()
    {
        // Sorted before Show, which is given the quests in their current order.
        Set.RefreshSort();
        list.Show(Set.Quests, (cell, quest) => cell.SetData(quest, HandleOnRefresh));

        var points = Set.GetPoint();
        textPoints.Text = $"{points}";
        // The cast keeps the fraction, which whole numbers would lose: 30 of 100 points fill 0.3
        // of the bar, not 0. Points beyond the full amount leave it at 1.
        progression.SetFillAmount(Maths.Clamp01((float)points / ChestQuestTable.FullPoints));
        foreach (var (index, chest) in chests.Index())
            chest.SetData(index, points, HandleOnClickChestReward, Set.Record.IsClaimChest(index));

        // TimeReset is a moment on the same clock, in seconds, so the difference is the time left.
        timeRemain.SetTimeRefreshIn(Set.Record.TimeReset - GameSetup.Clock.NowInSeconds, countdownFormat);
        buttonClaimAll.Node.SetActive(Set.CanClaimQuests());
    }

    protected override void OnCreated() => this.Listen(EventID.NewDay, Open);

    protected override void OnEnabled() => Open();

    private void Open()
    {
        // Comes first, because the redraw reads the reset time and the claimed chests from this
        // record.
        Set.Record.RefreshData();
        HandleOnRefresh();
        // The quests run on the clock, so the cover asks for a connection until the time is
        // synced. This is looked at when the tab opens or a new day starts, not after claims.
        requireConnectGo.SetActive(!GameSetup.Clock.IsSyncedTime);
    }

    private void HandleOnRefresh()
    {
        // The hint may belong to a chest that has just been claimed, so each redraw puts it away.
        itemRewardInfo.Node.SetActive(false);
        Refresh();
        EventID.RefreshNotiPanelQuest.Post();
    }

    /// <summary>
    /// A chest that can be claimed is opened, and one not yet reached shows what it holds. One that
    /// is reached but cannot be claimed does nothing.
    /// </summary>
    private void HandleOnClickChestReward(int index, bool canClaim)
    {
        if (canClaim)
        {
            Grant(OpenChest(index));
        }
        else if (!chests[index].IsReached)
        {
            itemRewardInfo.Node.SetActive(true);
            itemRewardInfo.SetData(Set.Table.Chests[index].Items, isClaimed: false);
            itemRewardInfo.SetPosition(chests[index].Button.Bounds.Center.X);
        }
    }

    // The chests are taken as last drawn: one that these very claims reach waits for the next click.
    private void ClaimAll()
    {
        // Collected without being added, so that quest and chest rewards go through a single
        // Grant, with one save and one popup.
        var rewards = Set.ClaimAll(addData: false);
        for (var index = 0; index < chests.Count; index++)
        {
            if (chests[index].CanClaim)
                rewards.AddRange(OpenChest(index));
        }

        if (rewards.Count > 0)
            Grant(DataUtility.CombineBaseItem(rewards));
    }

    private List<BaseItem> OpenChest(int index)
    {
        // Marked before Grant runs, because its redraw asks the record which chests are claimed.
        // The items are cloned so that combining or adding them cannot alter the quest table.
        Set.Record.ClaimChest(index);
        return Set.Table.Chests[index].Items.ConvertAll(item => item.Clone());
    }

    private void Grant(List<BaseItem> rewards)
    {
        DataUtility.AddData(rewards, AnalyticsConstants.daily_quest, saveData: true, showPopup: true);
        HandleOnRefresh();
    }
}
