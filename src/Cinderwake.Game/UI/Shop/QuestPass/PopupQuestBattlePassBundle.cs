using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.QuestPass;

/// <summary>One premium offer of the season pass: what it gives now, and every paid reward of the season.</summary>
public sealed class UIQuestBattlePassBundle : Component, IView
{
    private const float CellHeight = 150;

    private RecyclingList<UIBaseItemName> scrollRect = null!;
    private List<UIBaseItem> uiRewardNow = null!;
    private Button buttonClick = null!;
    private Node goLockIAP = null!;
    private Label textTitle = null!;
    private List<BaseItem> localDatas = [];
    private Action? onClick;
    private Action<BaseItem>? onItemSelect;

    public IShop LocalData { get; private set; } = null!;

    /// <summary>What the offer gives at once, as its upper row shows it.</summary>
    public IReadOnlyList<BaseItem> AtOnce { get; private set; } = [];
    public bool IsLocked => goLockIAP.ActiveSelf;

    public Node View() => Card(
        Label(out textTitle, Styles.Heading).Centered(),
        Label("event/quest_pass_at_once", Styles.Note).Centered(),
        ScrollAcross(Make(out uiRewardNow, 12)).Height(118),
        Label("event/quest_pass_season_rewards", Styles.Note).Centered(),
        RecyclingGrid(out scrollRect, 3).Grow().MinWidth(0),
        PrimaryButton(out buttonClick).Named("Buy").Holding(ShopViews.SoldOut(out goLockIAP, Label("shop/purchased", Styles.Tag).Tint(Palette.Muted))))
        .Gap(Space.S);

    protected override void OnCreated()
    {
        scrollRect.LineSize = _ => CellHeight;
        buttonClick.Clicked += () => onClick?.Invoke();
    }

    public void SetData(IShop localData, List<BaseItem> rewardNow, List<BaseItem> rewardTotal, Action? onClick, Action<BaseItem>? onItemSelect)
    {
        (LocalData, this.onClick, this.onItemSelect) = (localData, onClick, onItemSelect);
        AtOnce = rewardNow;
        textTitle.Text = localData.Title;
        var merged = DataUtility.CombineBaseItem(rewardTotal);
        localDatas = [.. merged.Where(item => item.ItemType != ItemType.Equipment), .. merged.Where(item => item.ItemType == ItemType.Equipment)];
        foreach (var (index, view) in uiRewardNow.Index())
        {
            view.Node.SetActive(index < rewardNow.Count);
            if (index < rewardNow.Count)
            {
                var (row, column) = QuestPass.PlaceOf(rewardNow[index]);
                view.SetData(rewardNow[index], null, 0, QuestPass.Key, row, column);
                view.OnSelectItem -= onItemSelect;
                view.OnSelectItem += onItemSelect;
            }
        }
        goLockIAP.SetActive(QuestPass.Record.IsBuy);
        buttonClick.Text = localData.TextIAP;
        scrollRect.Show(localDatas, (cell, item) =>
        {
            var (row, column) = QuestPass.PlaceOf(item);
            cell.SetData(item, null, QuestPass.Key, row, column, onItemSelect);
        });
    }
}

/// <summary>The two premium offers of the season pass: the pass, and the pass with ten levels more.</summary>
[Panel(PanelType.PopupQuestBattlePassBundle)]
public sealed class PopupQuestBattlePassBundle : IBasePanel
{
    private const int PlusLevels = 10;

    private UIQuestBattlePassBundle normal = null!, plus = null!;

    public UIQuestBattlePassBundle Normal => normal;
    public UIQuestBattlePassBundle Plus => plus;

    private static List<IShop> Offers => BaseData.Instance.ShopData.ListQuestBattlePass;

    public override Node View() => Popup("event/get_premium", PopupSize.Wide.Tall,
        Row(Space.L, Make(out normal).Named("Normal").Width(516), Make(out plus).Named("Plus").Width(516)).Grow());

    public override void SetData(object? data) => Refresh();

    public void Refresh()
    {
        var rewardTotal = QuestPass.Rows.SelectMany(row => row.ItemRewardPaids).ToList();
        normal.SetData(Offers[0], AtOnce(Offers[0], 0), rewardTotal, () => Buy(Offers[0]), _ => Refresh());
        plus.SetData(Offers[1], AtOnce(Offers[1], PlusLevels), rewardTotal, () => Buy(Offers[1]), _ => Refresh());
    }

    /// <summary>
    /// What buying an offer pays at once: its own rewards, and the paid reward of every row that the points reach once it has added
    /// its levels, the rows reached before it included, as the claim after it pays them.
    /// </summary>
    private static List<BaseItem> AtOnce(IShop offer, int levelsGiven)
    {
        var reached = QuestPass.Record.Point / QuestPass.PointsPerLevel + levelsGiven + 1;
        return DataUtility.CombineBaseItem([.. offer.ItemRewards, .. QuestPass.Rows.Take(reached).SelectMany(row => row.ItemRewardPaids)]);
    }

    private void Buy(IShop offer)
    {
        if (QuestPass.Record.IsBuy)
            return;
        GameIAP.Instance.Buy(offer, () =>
        {
            Close();
            Menus.GetPanel<PanelQuestBattlePass>()?.Refresh();
        });
    }
}
