/*
 * Wraps the arguments for item, reward and level-up popups in the data object each panel expects,
 * and opens them through ShowPanel. Most methods are a single such call. Level-ups take more
 * steps: CheckAndShowLevelUp gathers the heroes that rose, and ShowPopupLevelUp shows them one
 * after another before it completes.
 */
namespace Cinderwake.Game.UI.Framework;

// One-call ways to show items, rewards and levels gained.
public sealed partial class MenuManager
{
    private const float LevelUpPause = 0.1f;
    private const float LevelUpDelay = 2;
    /// <summary>
    /// From this many entries on, a second popup follows the first; entries past the second are not
    /// shown.
    /// </summary>
    private const int MostLevelUps = 2;

    public void ShowPopupSell(BaseItem item, Action? callback) =>
        ShowPanel(PanelType.PopupSellItem, new SellItemData(item, callback, SellType.Sell));

    /// <summary>
    /// Opens the same panel as selling; only the SellType tells them apart.
    /// </summary>
    public void ShowPopupSmelt(BaseItem item, Action? callback) =>
        ShowPanel(PanelType.PopupSellItem, new SellItemData(item, callback, SellType.Smelt));

    public void ShowPopupClaimReward(IReadOnlyList<BaseItem> items, Action? complete, Action? closePopup = null, string title = "",
        string decription = "", string noti = "") =>
        ShowPanel(PanelType.PopupClaimReward, new PopupClaimRewardData(items, complete, closePopup, title, decription, noti));

    public void ShowPopupClaimReward(BaseItem item, Action? complete) => ShowPopupClaimReward([item], complete);

    public void ShowPopupGetReward(IReadOnlyList<BaseItem> items, Action? onClose = null, string decription = "", string title = "") =>
        ShowPanel(PanelType.PopupGetReward, new PopupGetRewardData(items, onClose, decription, title));

    public void ShowPopupGetReward(BaseItem item, Action? onClose = null, string decription = "", string title = "") =>
        ShowPopupGetReward([item], onClose, decription, title);

    public void ShowPopupBuyGachaTicket(TicketType ticketType)
    {
        // The ticket popup opens only if the check on the price in gems passes.
        if (DataUtility.CanSpentDataShowPopup(new BaseItem(BaseData.Instance.GachaData.GetPrice(ticketType), ItemType.Gem)))
            ShowPanel(PanelType.PopupBuyGachaTicket, ticketType);
    }

    /// <param name="forceShowLocal">Shows the design of a piece of gear, not the owned piece.</param>
    public IBasePanel? ShowInfoItem(BaseItem? data, bool forceShowLocal = false)
    {
        if (data == null)
            return null;
        // Raised on the item itself just while the panel is being shown and lowered again after,
        // so a panel must read it during ShowPanel. When forceShowLocal is false, both lines leave
        // the flag as it was.
        data.ForceShowLocal |= forceShowLocal;
        var panel = ShowPanel(data.ItemType == ItemType.Equipment ? PanelType.PopupItemDetails : PanelType.PopupItemInfo, data);
        data.ForceShowLocal &= !forceShowLocal;
        return panel;
    }

    /// <summary>Shows the levels that the two heroes gained since they had the given ones, then completes.</summary>
    public void CheckAndShowLevelUp(UnitUserData unitPrimary, int levelPrimary, UnitUserData? unitSecondary, int levelSecondary,
        Action? onComplete)
    {
        var gains = new List<PopupLevelUpData>();
        foreach (var (hero, before) in new[] { (unitPrimary, levelPrimary), (unitSecondary, levelSecondary) })
        {
            // Skips a missing hero, an empty slot and a hero whose level did not rise: 3 to 5 is
            // one entry spanning both levels, 4 to 4 is none.
            if (hero is { UnitType: not UnitType.None } && before < hero.Level)
                gains.Add(new PopupLevelUpData(hero.UnitType, before, hero.Level));
        }
        if (gains.Count == 0)
        {
            // Completion comes after a pause here too, not within this call.
            this.Delay(onComplete, LevelUpPause);
            return;
        }
        // Level and power quests are checked only when a hero has risen, and before the popup is
        // scheduled.
        BaseQuestManager.Instance.CheckUpdateCharacterLevel();
        BaseQuestManager.Instance.CheckUpdateCharacterPower();
        this.Delay(() => ShowPopupLevelUp(gains, onComplete), LevelUpDelay);
    }

    /// <summary>
    /// The list must hold at least one entry. With one, onComplete follows the first popup after a
    /// pause; with two, the second popup follows that pause and onComplete is called when it is
    /// hidden.
    /// </summary>
    public void ShowPopupLevelUp(IReadOnlyList<PopupLevelUpData> list, Action? onComplete)
    {
        Show(0, () => this.Delay(list.Count >= MostLevelUps ? () => Show(1, onComplete) : onComplete, LevelUpPause));

        void Show(int index, Action? then)
        {
            // When no panel opens, nothing will be hidden to continue the chain, so the next step
            // is called directly.
            if (ShowPanel(PanelType.PanelLevelUp, list[index], hideComplete: then) == null)
                then?.Invoke();
        }
    }
}
