/*
 * Draws one quest as a row and is shared by the list cells, which pass in their own progress node.
 * SetData binds the row to a quest, subscribes to its OnRefresh and sets texts, rewards and the
 * node for its state. A change in the quest comes back through HandleOnRefresh to the owner's
 * callback; the row does not redraw itself, so the owner has to call SetData again.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Quests;

/// <summary>The row of every quest list: what the quest asks, what it pays, and the button or mark for its state.</summary>
/// <param name="progress">The cell's own display of the count, shown under the description.</param>
public class UIBaseQuestItem(Node progress) : Component, IView
{
    /// <summary>As a level to show: whichever the quest is at.</summary>
    public const int CurrentLevel = -1;

    private const int RewardSlots = 3;
    private const float RowHeight = 90;
    private const float ActionWidth = 140;

    /// <summary>A smaller group is a tab or a day, not a number of points.</summary>
    private const int FewestPoints = 10;

    private Image bg = null!;
    private Image icon = null!;
    private Label textTitle = null!;
    private Label textDecription = null!;
    private List<UIBaseItem> itemRewards = null!;
    private UIBaseItem point = null!;
    private Button buttonGoNow = null!;
    private Button buttonClaim = null!;
    private Node goClaimable = null!;
    private Node goInprogress = null!;
    private Node goClaimed = null!;
    private Action? onRefresh;

    public IQuest? Data { get; private set; }
    public bool CanShowRewardPopup { get; set; } = true;
    public Label TextDecription => textDecription;

    /// <summary>
    /// The four nodes in the last stack share one place, and SetData switches them on and off by
    /// the quest's state.
    /// </summary>
    public virtual Node View() => ListRow(
        Picture("ui/row_lit").Fill().PassThrough().Hidden().As(out goClaimable),
        Icon(out icon, IconSize.Large),
        Column(Space.XS / 2, Label(out textTitle).Tint(Palette.Gold).OneLine(), Label(out textDecription).OneLine(), progress).Grow(),
        Row(Space.S, [.. Make(out itemRewards, RewardSlots).Append(Make(out point)).Select(item => item.Size(IconSize.Large))]),
        Stack(
            Button(out buttonGoNow, "quest/go").Compact().Width(ActionWidth).OnClick(Go),
            PrimaryButton(out buttonClaim, "common/claim").Compact().Width(ActionWidth).OnClick(Claim),
            Row(Label("quest/in_progress", Styles.Note).OneLine()).Centered().As(out goInprogress),
            Row(Space.S, Icon(Glyph.Check).Tint(Palette.Good), Label("quest/claimed", Styles.Note).OneLine()).Centered().As(out goClaimed))
            .Width(ActionWidth))
        .MinHeight(RowHeight).As(out bg);

    /// <param name="onChanged">Called when the quest's count changes or this row claims it.</param>
    /// <param name="index">The level whose goal and rewards are shown.</param>
    public virtual void SetData(IQuest quest, Action? onChanged, int index = CurrentLevel)
    {
        // Must run before Data is replaced, since it detaches from the quest held until now.
        // Otherwise a recycled row would still answer to its former quest, and binding the same
        // quest twice would call the owner twice per change.
        Unsubscribe();
        (Data, onRefresh) = (quest, onChanged);
        quest.OnRefresh += HandleOnRefresh;

        var definition = quest.LocalData;
        // Null stands for the current level, and the goal and rewards below then come from the
        // quest itself instead of the definition's level.
        var level = index == CurrentLevel ? null : definition.Levels[index];
        icon.Sprite = definition.GetSpriteIcon();
        SetActiveTextTitle(definition.HasOwnTitle);
        textTitle.Text = definition.GetTitle(quest.GetMaxCount());
        textDecription.Text = definition.GetDecription(level?.Count ?? quest.GetMaxCount());

        var rewards = level?.ItemRewards ?? quest.ItemRewards;
        // The slots are fixed, so a missing reward yields null and hides its widget, and rewards
        // past the third are not shown.
        foreach (var (slot, widget) in itemRewards.Index())
            ShowReward(widget, rewards.ElementAtOrDefault(slot), quest.Received);
        // Group doubles as the points the quest pays: 10 shows a point item with quantity 10,
        // while 9 is taken as a tab or day and hides the widget.
        ShowReward(point, definition.Group >= FewestPoints ? new BaseItem(definition.Group, ItemType.QuestPoint) : null, quest.Received);

        // Neither claimable nor claimed: such a row offers the go button if the quest has a
        // destination, and the in-progress note if it has none.
        var isUnderWay = !quest.CanReceive && !quest.Received;
        goClaimable.SetActive(quest.CanReceive);
        SetActiveButtonClaim(quest.CanReceive);
        buttonGoNow.Node.SetActive(isUnderWay && definition.GoToType != QuestGoToType.None);
        goInprogress.SetActive(isUnderWay && definition.GoToType == QuestGoToType.None);
        goClaimed.SetActive(quest.Received);
    }

    public void SetBG(Sprite sprite) => bg.Sprite = sprite;
    public void SetActiveTextTitle(bool isActive) => textTitle.Node.SetActive(isActive);
    public void SetActiveButtonClaim(bool isActive) => buttonClaim.Node.SetActive(isActive);

    /// <summary>
    /// Data is kept but its event is dropped, so a row that is enabled again hears of changes only
    /// after another SetData.
    /// </summary>
    protected override void OnDisabled() => Unsubscribe();

    private static void ShowReward(UIBaseItem widget, BaseItem? reward, bool isReceived)
    {
        widget.Node.SetActive(reward != null);
        if (reward == null)
            return;

        widget.SetData(reward);
        widget.SetActiveClaimAndBlack(isReceived);
    }

    private void Go() => MenuManager.Instance.GoToPanel(Data!.LocalData.GoToType);
    /// <summary>
    /// The quest's own InvokeRefresh is handed over as the callback, so the row does not call
    /// onRefresh directly here.
    /// </summary>
    private void Claim() => Data!.Claim(Data.InvokeRefresh, addData: true, CanShowRewardPopup);
    private void HandleOnRefresh() => onRefresh?.Invoke();
    /// <summary>
    /// Does nothing before the first SetData, when Data is null, and removing a handler that is not
    /// attached is harmless, so it can be called repeatedly.
    /// </summary>
    private void Unsubscribe() => Data?.OnRefresh -= HandleOnRefresh;
}
