/*
 * Runs the pass screen: it picks the pass for a tab, shows its progress and handles buying and
 * claiming. SetData chooses the pass and leads to Refresh, which reads the record again and hands
 * each cell its index, the pass and a callback. A claim made in a cell comes back through
 * HandleOnRefresh, while Buy and ClaimAll start here. Events then tell the badges and the ticks of
 * UIClaimedAll to update.
 */
namespace Cinderwake.Game.UI.Shop.Passes;

/// <summary>A pass: a ladder of milestones with a free and a paid track.</summary>
public sealed partial class UIBattlePass : Component
{
    private const int AccountPassFreeGems = 2000;

    private PassTab pass = PassTab.Accounts[0];

    /// <summary>The last milestone reached; -1 for none.</summary>
    public int IndexActive { get; private set; } = -1;

    private BattlePassLevelData LocalData => pass.Record.GetLocalData();

    public void SetData(ShopTabType tab)
    {
        // An unknown tab is logged and the pass shown before stays, which at first is the first
        // account pass.
        if (PassTab.Find(tab) is { } found)
            pass = found;
        else
            Log.Error($"[UIBattlePass] not found {tab}");
        InitAndRefresh();
        // Finds the first reached milestone with something to claim, or else the last one reached.
        // InitAndRefresh must come before, as it sets IndexActive. With IndexActive 6 and a reward
        // waiting at 2, the list opens at 2; with -1 the range is empty and the list opens at 0.
        var waiting = Enumerable.Range(0, IndexActive + 1)
            .FirstOrDefault(index => pass.Record.CanClaimFree(index) || pass.Record.CanClaimPaid(index), IndexActive);
        list.ScrollToCell(Math.Max(0, waiting));
    }

    public void InitAndRefresh()
    {
        GameData.Instance.Trigger();
        Refresh();
        EventID.RefreshBadge.Post();
    }

    public void Refresh()
    {
        var (record, milestones) = (pass.Record, LocalData.Items);
        // Needs milestones in ascending order of Point, since the cells take all indexes up to
        // this one as reached. With milestones at 0, 5 and 10 and a record at 7 the result is 1.
        IndexActive = milestones.FindLastIndex(milestone => milestone.Point <= record.Point);
        (textProfit.Text, buttonIAP.Text) = ($"{LocalData.Profit}%", LocalData.TextIAP);
        buttonIAP.Node.SetActive(!record.IsBuy);
        buttonClaimAllPaid.Node.SetActive(record.IsBuy);
        // A track with nothing left to claim dulls its button, so that it no longer looks as if it held something.
        buttonClaimAllPaid.Interactable = record.CanClaimAllPaid();
        buttonClaimAllFree.Interactable = record.CanClaimAllFree();
        dotPaid.SetActive(buttonClaimAllPaid.Interactable);
        dotFree.SetActive(buttonClaimAllFree.Interactable);
        textTitle.Text = pass.IsAccount ? "" : GameLocalize.Chapter(pass.MapId, (ChapterMode)pass.Level).ToUpperInvariant();
        textTitle.Node.SetActive(!pass.IsAccount);
        textDecription.Text = Describe(milestones);
        UpdateImageBGTop();
        list.Show(milestones.Count, (cell, index) => cell.SetData(index, pass, IndexActive, HandleOnRefresh));
    }

    /// <summary>
    /// An account pass names only its first paid reward, so it needs a free reward in its first
    /// milestone and at least one paid reward. A campaign pass lists all its paid ones.
    /// </summary>
    private string Describe(List<BattlePassItemData> milestones)
    {
        var paid = DataUtility.CombineBaseItem(milestones.SelectMany(milestone => milestone.ItemRewardPaids))
            .ConvertAll(reward => DataUtility.Counted($"{reward.Quantity}", reward.CountedName));
        return pass.IsAccount
            ? GameLocalize.GetTextFormat("shop/account_level_pass_desc",
                $"{AccountPassFreeGems} {milestones[0].ItemRewardFrees[0].Name}", paid[0])
            : GameLocalize.GetTextFormat("shop/campaign_pass_decs_format", pass.MapId + 1,
                GameLocalize.GetChapterMode((ChapterMode)pass.Level).ToLowerInvariant(),
                    DataUtility.ChangeColorGreen(" " + string.Join(", ", paid)));
    }

    private void Buy() => GameIAP.Instance.Buy(LocalData, () =>
    {
        Refresh();
        EventID.RefreshBadge.Post();
    });

    private void ClaimAll(bool isFree)
    {
        const string selections = ConfigConstants.BattlePassSeason;
        // The claim only returns the rewards; AddData below hands them over. An empty result ends
        // here, with no popup and no events.
        var rewards = isFree ? pass.Record.ClaimAllFree(selections) : pass.Record.ClaimAllPaid(selections);
        if (rewards.Count == 0)
            return;
        DataUtility.AddData(DataUtility.CombineBaseItem(rewards), pass.GetSource(isFree), showPopup: true);
        InitAndRefresh();
        EventID.RefreshClaimedAll.Post();
    }

    /// <summary>
    /// A cell calls this after a grant. Only a claim that emptied the pass needs RefreshClaimedAll,
    /// which makes UIClaimedAll look again whether to show its tick.
    /// </summary>
    private void HandleOnRefresh(bool isClaimedAll)
    {
        EventID.RefreshNotiPanelQuest.Post();
        if (!isClaimedAll)
        {
            Refresh();
            return;
        }
        InitAndRefresh();
        EventID.RefreshClaimedAll.Post();
    }
}
