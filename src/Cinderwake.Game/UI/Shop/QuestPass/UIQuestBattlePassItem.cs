/*
 * Draws one row of the quest pass, with a free reward and up to four paid ones.
 * UIQuestBattlePassItem.SetData works out from the player's record whether the row is reached,
 * bought and claimed, and passes the results to its reward views. Each reward view turns them into
 * a lock or a tick over the item. A pick made on an item rewrites its amount and then calls the
 * callback that the row's caller supplied.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.QuestPass;

/// <summary>One reward of the pass: locked until its row is reached (and, on the paid track, the pass bought), ticked once claimed.</summary>
public sealed class UIQuestBattlePassReward : Component, IView
{
    private UIBaseItem baseItem = null!;
    private Label textName = null!;
    private Node goClaim = null!, goLock = null!;
    private Action? callbackRefresh;

    public UIBaseItem Item => baseItem;
    /// <summary>
    /// Read from the overlay itself, so it means something only after SetData has run.
    /// </summary>
    public bool IsLocked => goLock.ActiveSelf;
    public bool IsClaimed => goClaim.ActiveSelf;

    public Node View() => Column(Space.XS,
        Stack(Make(out baseItem).Size(IconSize.Medium),
            Shade(out goLock, Icon(Glyph.Lock, IconSize.Small).Tint(Palette.Muted).Pin(Anchor.Center)),
            Shade(out goClaim, Icon(Glyph.Check, IconSize.Small).Tint(Palette.Good).Pin(Anchor.Center))).Centered(),
        Label(out textName, Styles.Tag).Centered()).Width(72);

    /// <summary>
    /// Subscribed once at creation, so binding the same view again adds no second handler.
    /// </summary>
    protected override void OnCreated() => baseItem.OnSelectItem += Picked;

    public void SetData(BaseItem item, bool isLock, bool isClaimed, string key, int indexRow, int indexColumn, Action? callbackRefresh)
    {
        // Stored before the item is bound, so a pick raised during binding would reach the new
        // callback and not the previous one.
        this.callbackRefresh = callbackRefresh;
        baseItem.SetData(item, null, 0, key, indexRow, indexColumn);
        // The item's own amount is hidden because the label below writes it.
        baseItem.SetActiveQuantity(false);
        ShowName();
        goLock.SetActive(isLock);
        goClaim.SetActive(isClaimed);
    }

    private void ShowName() => textName.Text = baseItem.DataSelect is { } pick
        ? DataUtility.GetFormatCurrencyShort(pick.Quantity)
        : DataUtility.GetFormatCurrencyVeryShort(baseItem.Data?.Quantity ?? 0);

    private void Picked(BaseItem _)
    {
        ShowName();
        callbackRefresh?.Invoke();
    }
}

/// <summary>A row of the pass: its level, the free reward and the paid ones, lit once its points are reached.</summary>
public sealed class UIQuestBattlePassItem : Component, IView
{
    /// <summary>
    /// The paid grid has two columns, so a third reward starts a second line; from there the brass
    /// plate replaces the plain one.
    /// </summary>
    public const int TallFrom = 3;
    public const float Height = 110, TallHeight = 180;

    private Label textLevel = null!;
    private UIQuestBattlePassReward rewardFree = null!;
    private List<UIQuestBattlePassReward> rewardPremiums = null!;
    private Node bg1 = null!, bg2 = null!, goLights = null!, goCrown = null!;
    private Action? callbackRefresh;

    public int Index { get; private set; }
    public UIQuestBattlePassReward Free => rewardFree;
    public IReadOnlyList<UIQuestBattlePassReward> Premiums => rewardPremiums;

    public Node View() => Stack(
        Plate().Fill().As(out bg1),
        Plate().Tint(Palette.Brass).Fill().As(out bg2),
        Glow(Palette.Gold.Fade(0.3f), 240).Pin(Anchor.Left, 30, 0).As(out goLights),
        Row(Space.M,
            Label(out textLevel, Styles.Heading).Width(110).Centered(),
            Well(Make(out rewardFree)).Pad(Space.S).Width(100),
            Well(Grid(2).Gap(Space.S).Holding(Make(out rewardPremiums, 4))).Pad(Space.S).Grow(),
            Icon(Glyph.Crown, IconSize.Small).Tint(Palette.Gold).As(out goCrown))
            .Pad(Space.S, Space.S).AlignChildren(Align.Center)).MinHeight(Height - Space.S);

    public void SetData(int index, BattlePassItemData localData, BattlePassLevelUserData userdata, Action? callbackRefresh)
    {
        (Index, this.callbackRefresh) = (index, callbackRefresh);
        var reached = userdata.Point >= localData.Point;
        var paids = localData.ItemRewardPaids;
        // Points are turned into a level counted from 1: a row at 0 points is level 1, and one at
        // twice PointsPerLevel is level 3.
        textLevel.Text = GameLocalize.GetLevel(localData.Point / QuestPass.PointsPerLevel + 1).ToUpperInvariant();
        bg1.SetActive(paids.Count < TallFrom);
        bg2.SetActive(paids.Count >= TallFrom);
        goLights.SetActive(reached);
        goCrown.SetActive(!userdata.IsBuy);
        // Takes the first free reward, so the list must hold at least one, and index must be valid
        // in the claim lists.
        rewardFree.SetData(localData.ItemRewardFrees[0], !reached, userdata.IsClaimedFree[index], QuestPass.Key, index, 0, callbackRefresh);
        foreach (var (column, view) in rewardPremiums.Index())
        {
            // Spare views are hidden, so a row with two paid rewards shows two of the four. A paid
            // reward unlocks only when the row is reached and the pass is bought.
            view.Node.SetActive(column < paids.Count);
            if (column < paids.Count)
                view.SetData(paids[column], !reached || !userdata.IsBuy, userdata.IsClaimedPaid[index] && userdata.IsBuy,
                    QuestPass.Key, index, column, callbackRefresh);
        }
    }
}
