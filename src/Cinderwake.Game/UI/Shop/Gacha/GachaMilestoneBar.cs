/*
 * Draws the progress of one gacha and pays its milestone rewards. SetData chooses the gacha and
 * calls Refresh, which draws and schedules ShowPopupReward; a payout calls Refresh again, and the
 * cycle ends when no rewards are left.
 */
namespace Cinderwake.Game.UI.Shop.Gacha;

/// <summary>Base of the bars that count the tickets used on one gacha. They pay what was earned a moment after they are drawn.</summary>
public abstract class GachaMilestoneBar : Component
{
    protected const int MilestoneCount = 4;

    private const float ClaimDelay = 0.1f;

    protected GachaKey Key { get; private set; }

    public void SetData(TicketType ticketType, EventGachaType eventGachaType, GachaType gachaType)
    {
        Key = new GachaKey(ticketType, eventGachaType, gachaType);
        Refresh();
    }

    public void Refresh()
    {
        // Drops a payout still pending, so that quick refreshes lead to a single claim.
        CancelInvoke();
        Invoke(ShowPopupReward, ClaimDelay);
        Draw(Key.Record.UsedTicket, Key.Milestones);
    }

    public void ShowPopupReward()
    {
        var rewards = ApplyChoices(DataUtility.ConvertBaseItem(Key.Record.GetItemReward()));
        // An empty list from ApplyChoices also stops here, before ClaimData, so the milestone
        // stays unclaimed.
        if (rewards.Count == 0)
            return;
        Key.Record.ClaimData();
        Key.Record.SaveData();
        DataUtility.AddData(rewards, AnalyticsConstants.gacha_reward, showPopup: true);
        PlayerService.Instance.AutoBackupData();
        Refresh();
    }

    protected abstract void Draw(int used, List<NewComerGachaData> milestones);

    protected virtual List<BaseItem> ApplyChoices(List<BaseItem> rewards) => rewards;

    protected override void OnEnabled() => BaseRoamingData.Instance.GachaRoamingData.CheckAndResetProgressionEndEvent();

    protected override void OnDisabled() => CancelInvoke();
}
