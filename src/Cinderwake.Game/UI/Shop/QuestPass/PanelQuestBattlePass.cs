/*
 * Shows the season pass: progress and buttons on top, the list of rows, a preview row below it and
 * the grand reward beside it. SetData splits off the last row and starts a fresh fill, and Refresh
 * redraws from the record after each purchase, claim or closed popup. Filling a row also moves the
 * preview, through UpdateLastItem, to suit what is in view. Choices of reward are stored under
 * QuestPass.Key with row and column, and LoadLastItem reads the one for the grand reward back.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.QuestPass;

/// <summary>
/// The season pass: a level for every thousand points that its quests give, each with a free reward and paid ones. Below the list
/// stands the next tenth row, and beside it the grand reward of the last row.
/// </summary>
[Panel(PanelType.PanelQuestBattlePass)]
public sealed class PanelQuestBattlePass : IBasePanel
{
    /// <summary>
    /// Rows count from 0, so the previews fall on rows 9 and 19; a target above 20 gives way to the
    /// last row.
    /// </summary>
    private const int PreviewEvery = 10, PreviewLastFrom = 20;

    private RecyclingList<UIQuestBattlePassItem> scrollRect = null!;
    private UIQuestBattlePassItem itemLast = null!;
    private Label textLevel = null!, textProgression = null!, textName = null!;
    private UIProgression progression = null!;
    private UITimeRemain timeRemain = null!;
    private Button buttonClaim = null!, buttonQuest = null!, buttonPurchaseLevel = null!, buttonGetPremium = null!;
    private Node goLockClaim = null!, goLockPurchaseLevel = null!, goLockGetPremium = null!, goChoose = null!;
    private UIBaseItem baseItemLast = null!;
    private UIEquipmentItemFull equipmentItemFull = null!;
    private List<BattlePassItemData> localDatas = [];
    private BattlePassItemData itemLastData = null!;
    private bool isInit;
    /// <summary>
    /// Index of the row now in the preview, or -1 while none has been set since SetData.
    /// </summary>
    private int indexPrev = -1;

    public int PreviewRow => indexPrev;
    public UIQuestBattlePassItem Preview => itemLast;
    public IEnumerable<UIQuestBattlePassItem> Rows => scrollRect.Cells;

    private static BattlePassLevelUserData Record => QuestPass.Record;

    public override Node View() => Screen("event/quest_pass_title", Make<UICurrency>(),
        Column(Space.S,
            Card(Row(Space.M,
                Stack(Glow(Palette.Gold.Fade(0.5f), 110), Column(Space.None,
                    Label("common/level_none", Styles.Tag).Centered(),
                    Label(out textLevel, Styles.Display with { Color = Palette.Gold }).Centered())).Size(84),
                Column(Space.XS,
                    ProgressBar(out progression, out textProgression, Palette.Gold),
                    Row(Space.XS, Icon(Glyph.Hourglass, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Tag)))).Grow(),
                Button(out buttonQuest, "event/quest_pass_quests", Glyph.Scroll).Named("Quests").Compact()
                    .Holding(Badge(BadgeType.BattlePassDailyQuest, BadgeType.BattlePassWeeklyQuest)),
                Button(out buttonPurchaseLevel, "event/quest_pass_buy_levels", Glyph.ArrowUp).Named("BuyLevels").Compact()
                    .Holding(ShopViews.SoldOut(out goLockPurchaseLevel, Icon(Glyph.Lock).Tint(Palette.Muted))),
                PrimaryButton(out buttonGetPremium).Named("GetPremium").Compact()
                    .Holding(ShopViews.SoldOut(out goLockGetPremium, Label("shop/purchased", Styles.Tag).Tint(Palette.Muted))),
                PrimaryButton(out buttonClaim, "shop/claim_all", Glyph.Gift).Named("ClaimAll").Compact()
                    .Holding(ShopViews.SoldOut(out goLockClaim, Label("shop/claim_all", Styles.Tag).Tint(Palette.Muted))))
                .AlignChildren(Align.Center)).Pad(Space.S, Space.S),
            Row(Space.M,
                Column(Space.M, RecyclingList(out scrollRect).Grow(),
                    // It keeps out of the bar's way, as the rows above do, so that it reads as a row of its own below them.
                    Row(Space.None, Make(out itemLast).Named("Preview").Grow(), Stack().Width(BarGutter))).Grow(),
                Card(
                    Label("event/quest_pass_grand", Styles.Heading).Centered(),
                    Stack(Glow(Palette.Of(GradeType.Legendary).Fade(0.4f), 260), Make(out equipmentItemFull),
                        Label("item/choose_reward", Styles.Note).Tint(Palette.Muted).Centered().Pin(Anchor.Center).As(out goChoose)).Grow(),
                    Make(out baseItemLast).Size(IconSize.Large).Centered(),
                    Label(out textName, Styles.Small).Centered()).Width(250)).Grow()));

    protected override void OnCreated()
    {
        // The list asks for a height by index, so localDatas must be filled before the list is
        // shown. Rows with TallFrom or more paid rewards get the taller height.
        scrollRect.LineSize = index => localDatas[index].ItemRewardPaids.Count < UIQuestBattlePassItem.TallFrom
            ? UIQuestBattlePassItem.Height
            : UIQuestBattlePassItem.TallHeight;
        buttonClaim.Clicked += ClaimAll;
        buttonQuest.Clicked += () => Menus.ShowPanel(PanelType.PanelQuestBattlePassQuest, hideComplete: AfterPopup);
        buttonPurchaseLevel.Clicked += () => QuestPass.PurchaseLevels(AfterPopup);
        buttonGetPremium.Clicked += GetPremium;
        // A new choice has to show at once in the large picture and the name, which LoadLastItem
        // fills.
        baseItemLast.OnSelectItem += _ => LoadLastItem();
    }

    /// <summary>
    /// Clearing isInit makes the next Refresh fill the list anew instead of redrawing its cells,
    /// and clearing indexPrev forgets the old preview. Refresh comes last because it reads the rows
    /// set here.
    /// </summary>
    public override void SetData(object? data)
    {
        BaseQuestManager.Instance.TriggerQuestCompleteDailyQuest();
        isInit = false;
        indexPrev = -1;
        // The last row stays out of the list, as it is the grand reward. Indexes in localDatas
        // still match those in QuestPass.Rows, which must hold at least one row or rows[^1]
        // throws.
        var rows = QuestPass.Rows;
        (localDatas, itemLastData) = ([.. rows.Take(rows.Count - 1)], rows[^1]);
        Refresh();
    }

    public void Refresh()
    {
        QuestPass.ShowProgress(textLevel, textProgression, progression);
        goLockClaim.SetActive(!Record.CanClaimAll());
        timeRemain.SetTimeEndIn(QuestPass.SeasonLeft);
        // Refresh runs many times while the panel is open, so the pending close is dropped before
        // a new one is set; otherwise the calls would pile up. With no time left none is set.
        CancelInvoke(CloseAtEnd);
        if (QuestPass.SeasonLeft > 0)
            Invoke(CloseAtEnd, QuestPass.SeasonLeft);
        goLockPurchaseLevel.SetActive(QuestPass.IsMaxLevel);
        buttonGetPremium.Text = Record.IsBuy ? GameLocalize.Purchased : GameLocalize.GetText("event/get_premium");
        goLockGetPremium.SetActive(Record.IsBuy);

        // The first pass after SetData binds the list to its rows. Later ones only redraw it, so a
        // claim or purchase doesn't need a new fill.
        if (!isInit)
        {
            isInit = true;
            scrollRect.Show(localDatas.Count, FillRow);
        }
        else
        {
            scrollRect.Refresh();
        }
        LoadLastItem();
    }

    private void CloseAtEnd() => Close();

    /// <summary>
    /// A close still pending from Refresh must not fire once the panel is hidden.
    /// </summary>
    protected override void OnDisabled()
    {
        CancelInvoke(CloseAtEnd);
        base.OnDisabled();
    }

    /// <summary>
    /// Each row filled may change what is in view, so the preview is checked here. It isn't forced,
    /// which spares a redraw while the target is the row already shown.
    /// </summary>
    private void FillRow(UIQuestBattlePassItem row, int index)
    {
        row.SetData(index, localDatas[index], Record, LoadLastItem);
        UpdateLastItem(force: false);
    }

    /// <summary>Shows the tenth row ahead of what is in view, and the last row once the second ten are passed.</summary>
    private void UpdateLastItem(bool force)
    {
        // With no cells yet this counts as row 0, so the preview starts at the first ten.
        var lastVisible = scrollRect.Cells.Select(cell => cell.Index).DefaultIfEmpty(0).Max();
        // Integer division finds the ten that the row belongs to, and adding 9 gives its last row:
        // 7 leads to 9, 10 leads to 19 and 23 leads to 29.
        var target = lastVisible / PreviewEvery * PreviewEvery + PreviewEvery - 1;
        if (target == indexPrev && !force)
            return;
        // From row 20 on the target is 29 or more, so the last row of the season is shown instead.
        if (target > PreviewLastFrom)
            target = QuestPass.Rows.Count - 1;
        // A season with few rows may end before the target: with 15 rows, a target of 19 becomes
        // 14.
        target = Math.Min(target, QuestPass.Rows.Count - 1);
        // The previewed row can also stand in the list, so a change made in the preview has to
        // redraw the list as well as the grand reward.
        itemLast.SetData(target, QuestPass.Rows[target], Record, () =>
        {
            LoadLastItem();
            scrollRect.Refresh();
        });
        indexPrev = target;
    }

    /// <summary>
    /// Forces the preview, since its claimed state or choice may have changed while its index has
    /// not.
    /// </summary>
    private void LoadLastItem()
    {
        UpdateLastItem(force: true);
        var lastRow = QuestPass.Rows.Count - 1;
        // The grand reward is the first paid reward of the last row, hence column 0. This call
        // must come before DataSelect is read, so that the choice belongs to this row.
        baseItemLast.SetData(itemLastData.ItemRewardPaids[0], null, 0, QuestPass.Key, lastRow, 0);
        var choice = baseItemLast.DataSelect;
        // Picture and hint exclude each other: with no choice made, only the request to choose one
        // is seen.
        equipmentItemFull.Node.SetActive(choice != null);
        goChoose.SetActive(choice == null);
        equipmentItemFull.SetData(choice);
        textName.Text = choice?.Name ?? "";
    }

    private void AfterPopup()
    {
        LoadLastItem();
        Refresh();
    }

    /// <summary>
    /// A player who has premium only gets a notice. Otherwise the offers open, and closing them
    /// redraws this panel through AfterPopup.
    /// </summary>
    private void GetPremium()
    {
        if (Record.IsBuy)
            NotificationManager.InstanceOrNull?.PurchasedBundle();
        else
            Menus.ShowPanel(PanelType.PopupQuestBattlePassBundle, hideComplete: AfterPopup);
    }

    /// <summary>
    /// Claims every reached reward at once. A reward of the player's choice that has no choice yet would be lost, so nothing is claimed
    /// until each has one.
    /// </summary>
    private void ClaimAll()
    {
        // The lock drawn over the button is only a picture of this same test, so the test is
        // repeated before anything is claimed.
        if (!Record.CanClaimAll())
            return;
        // Runs over QuestPass.Rows and not localDatas, so that the grand reward is checked too.
        // The query is evaluated by Any below, before ClaimAll changes the record.
        var due = Enumerable.Range(0, QuestPass.Rows.Count).Where(Record.CanClaimPaid);
        if (due.Any(row => !DataUtility.CheckCanClaimRewards(QuestPass.Rows[row].ItemRewardPaids, QuestPass.Key, row, show: false)))
        {
            Menus.ShowNotification(GameLocalize.GetText("shop/require_select_before_buy"));
            return;
        }

        // Claim, grant and save follow in this order, so that the save comes after both the record
        // and the rewards have changed.
        var claimed = DataUtility.CombineBaseItem(Record.ClaimAll(QuestPass.Key));
        var granted = DataUtility.AddData(claimed, QuestPass.Key);
        Player.QuestBattlePassRoamingData.SaveData();
        // Shows what AddData returned and not what was claimed, so the popup lists the rewards as
        // they were granted.
        Menus.ShowPopupGetReward(DataUtility.CombineBaseItem(granted));
        Refresh();
        EventID.RefreshBadge.Post();
    }
}
