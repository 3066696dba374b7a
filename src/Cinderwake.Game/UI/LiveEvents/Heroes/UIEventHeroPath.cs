/*
 * Draws a hero's battle pass as a list of milestones with a free and a paid reward each, beside
 * the hero, a progress bar and the buy and claim buttons. Enabling it reads the player's progress
 * and the milestone table for the pass type, and Refresh then draws everything from those two. The
 * last milestone is kept out of the scrolling list and drawn by a row of its own beneath it.
 * Selecting a reward, buying the path and claiming all lead back to Refresh, which passes the
 * state down through the rows to the single rewards.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.LiveEvents.Heroes;

/// <summary>
/// A hero's path: milestones of points, which each day's first visit to the event and each of the day's quests raise, with a free
/// reward and one on the paid track at each. One button claims everything reached.
/// </summary>
public sealed class UIEventHeroPath(BattlePassType type, UnitType unit, int costume, int weapon, string source) : Component, IView
{
    private RecyclingList<UIHero4PathItems> scrollRect = null!;
    private UIHero4PathItems itemLast = null!;
    private CostButton buttonIAP = null!;
    private Label textProgression = null!, textLimit = null!, textPoints = null!;
    private Image progression = null!;
    private Button buttonClaim = null!;
    private Node goClainLock = null!;
    private UIHero hero = null!;
    /// <summary>
    /// Progress and table are set in OnEnabled and read by Refresh, BuyPath and ClaimAll, so those
    /// must not run before the component has first been enabled.
    /// </summary>
    private BattlePassLevelUserData userData = null!;
    private BattlePassLevelData battlePassData = null!;
    /// <summary>
    /// The milestones without the last one, which itemLast shows.
    /// </summary>
    private List<BattlePassItemData> localDatas = [];

    public BattlePassLevelUserData UserData => userData;
    public string Progression => textProgression.Text;
    public string LimitText => textLimit.Text;

    public Node View() => Row(Space.M,
        Card(
            Stack(Make(out hero).Grow()).Height(200),
            Label(out textProgression, Styles.Value).Centered(),
            Bar(out progression).Height(16),
            Label(out textPoints, Styles.Note).Centered(),
            Spacer(),
            Label(out textLimit, Styles.Note).Centered(),
            PriceButton(out buttonIAP, "event/path_buy").Named("BuyPath").OnClick(BuyPath),
            Stack(PrimaryButton(out buttonClaim, "event/claim_all", Glyph.Gift).Named("ClaimPath").OnClick(ClaimAll),
                Cover(out goClainLock).Tint(Palette.Ink.Fade(0.55f)).Fill())).Width(290),
        Column(Space.S,
            Row(Label("event/path_free", Styles.Caption).Width(240).Centered(), Label("event/path_paid", Styles.Caption).Width(240).Centered())
                .Pad(new Insets(110, 0, 0, 0)),
            RecyclingList(out scrollRect).Grow(),
            // The last milestone stands under the list, as wide as the list's cells.
            Column(Make(out itemLast)).Pad(new Insets(2, 0, BarGutter, 0))).Grow());

    protected override void OnEnabled()
    {
        var pass = BaseRoamingData.Instance.ShopRoamingData.GetBattlePass(type);
        userData = pass.GetLevel(0);
        // Progress and table both come from the first level of the pass. If the table has no
        // level, an empty one stands in, so Refresh can still run.
        battlePassData = BaseData.Instance.ShopData.GetBattlePassData(type).Levels.FirstOrDefault() ?? new();
        // With 10 milestones the list gets indexes 0 to 8 and itemLast gets 9. The count is tested
        // first because cutting the last element off an empty list would throw.
        localDatas = battlePassData.Items.Count > 0 ? battlePassData.Items[..^1] : [];
        Refresh();
    }

    public void Refresh()
    {
        hero.SetData(unit, costume, weapon);
        // The last milestone's points count as the full length of the path, so the table has to
        // end with the highest one.
        var last = battlePassData.Items.Count > 0 ? battlePassData.Items[^1].Point : 0;
        textProgression.Text = $"{userData.Point}/{last}";
        // Where the points come from, or the milestones look out of reach: the visits alone fill little of the path.
        textPoints.Text = GameLocalize.GetTextFormat("event/path_points_desc", EventHero5UserData.DailyLoginPoints,
            DailyQuest.PassPointsPerQuest, DailyQuest.PassPointsForAll);
        // The cast avoids whole-number division: 30 points of 120 fill 0.25 of the bar, and 150 of
        // 120 are held at 1. A path of length zero shows an empty bar instead of dividing by zero.
        progression.FillAmount = last == 0 ? 0 : Math.Clamp(userData.Point / (float)last, 0, 1);
        buttonIAP.Node.SetActive(!userData.IsBuy);
        buttonIAP.SetPrice(null, battlePassData.TextIAP);
        // The cover lies over the claim button until there is something to claim; ClaimAll makes
        // the same test again.
        goClainLock.SetActive(!userData.CanClaimAll());
        // Dropping just the end of the table keeps a row's index equal to its milestone's index,
        // which SetData uses to look up the claimed flags.
        scrollRect.Show(localDatas.Count, (row, index) => row.SetData(index, userData, localDatas[index], HandleOnSelectItem, source));
        // The last row gets its index in the full table, not in the shortened list, so that its
        // claimed flags match.
        if (battlePassData.Items.Count > 0)
            itemLast.SetData(battlePassData.Items.Count - 1, userData, battlePassData.Items[^1], HandleOnSelectItem, source);
        textLimit.Text = GameLocalize.Limit(userData.IsBuy ? "0/1" : "1/1");
    }

    private void HandleOnSelectItem() => Refresh();

    /// <summary>
    /// Does nothing once the path is bought. Refresh is handed over as the callback, so the
    /// purchase can remove the locks and the buy button without reopening the page.
    /// </summary>
    private void BuyPath()
    {
        if (!userData.IsBuy)
            GameIAP.Instance.Buy(battlePassData, Refresh);
    }

    public void ClaimAll()
    {
        // The method is public and can be called without the button, so it checks for itself
        // before claiming.
        if (!userData.CanClaimAll())
            return;
        // The claimed rewards are combined before they are added, so the popup is given the
        // combined list. Saving comes after both the claim and the adding, and the redraw and
        // badges follow from the updated state.
        var rewards = DataUtility.CombineBaseItem(userData.ClaimAll(source));
        DataUtility.AddData(rewards, source, showPopup: true);
        BaseRoamingData.Instance.ShopRoamingData.SaveData();
        Refresh();
        EventID.RefreshBadge.Post();
    }
}

/// <summary>A milestone of a hero's path: its points, and its free and paid rewards side by side.</summary>
public sealed class UIHero4PathItems : Component, IView
{
    private Label textPoint = null!;
    private UIHero4PathItem free = null!, paid = null!;
    private Node goLeft = null!;

    public int Index { get; private set; }
    public UIHero4PathItem Paid => paid;

    public Node View() => ListRow(
        Row(Space.XS, Icon(Glyph.Flag, IconSize.Tiny).Tint(Palette.Gold).As(out goLeft), Label(out textPoint, Styles.Value).OneLine())
            .Width(110),
        Make(out free).Width(232), Make(out paid).Width(232)).Height(112);

    /// <summary>
    /// The index selects this milestone's entry in both claimed lists, so each must reach at least
    /// that far. Just the first free and first paid reward are shown, and a side without one passes
    /// null on.
    /// </summary>
    public void SetData(int index, BattlePassLevelUserData userData, BattlePassItemData localData, Action onSelectItem, string source)
    {
        Index = index;
        goLeft.SetActive(index == 0);
        textPoint.Text = GameLocalize.GetPoint(localData.Point);
        // Reaching the exact number counts: at a milestone of 100, 100 points light it and 99 do
        // not.
        var lit = userData.Point >= localData.Point;
        // The free side is never locked; the paid side below is locked until the path is bought.
        free.SetData(index, userData.IsClaimedFree[index], localData.ItemRewardFrees.FirstOrDefault(), false, lit, onSelectItem, source);
        paid.SetData(index, userData.IsClaimedPaid[index], localData.ItemRewardPaids.FirstOrDefault(), !userData.IsBuy, lit, onSelectItem, source);
    }
}

/// <summary>One reward of a path milestone, ticked once claimed, locked while its track is not bought.</summary>
public sealed class UIHero4PathItem : Component, IView
{
    private Node goClaim = null!, goLocks = null!, goLight = null!, goName = null!;
    private UIBaseItem baseItem = null!;
    private Label textQuantity = null!, textName = null!;
    private Action? onSelectItem;

    public Node View() => Row(Space.S,
        Stack(Glow(Palette.Gold.Fade(0.4f), 100).As(out goLight), Make(out baseItem).Size(76),
            Shade(out goClaim, Icon(Glyph.Check, IconSize.Small).Tint(Palette.Good).Pin(Anchor.Center)).Tint(Palette.Dim.Fade(0.5f)),
            Shade(out goLocks, Icon(Glyph.Lock, IconSize.Tiny).Pin(Anchor.BottomRight)).Tint(Palette.Dim.Fade(0.3f))).Size(84),
        Column(Space.XS, Label(out textQuantity, Styles.Value), Stack(Label(out textName, Styles.Note)).As(out goName))
            .Justify(Align.Center).Grow());

    /// <summary>Whether the reward's name is written beside it, which only a skin, whose quantity is not shown, has.</summary>
    public bool ShowsName => goName.ActiveSelf;

    /// <summary>The number on the reward's slot, which stays blank since the quantity stands beside it.</summary>
    public string SlotQuantity => baseItem.CurrentView?.CornerText ?? "";

    /// <summary>
    /// Subscribed once here and forwarded to the stored callback, which SetData replaces. Attaching
    /// in SetData instead would add another handler each time a row is filled.
    /// </summary>
    protected override void OnCreated() => baseItem.OnSelectItem += _ => onSelectItem?.Invoke();

    public void SetData(int index, bool isClaim, BaseItem? itemReward, bool isLock, bool showLight, Action onSelect, string source)
    {
        onSelectItem = onSelect;
        goClaim.SetActive(isClaim);
        goLocks.SetActive(isLock);
        // The glow marks a reward that is reached but not yet claimed. The lock does not affect
        // it, so a reached paid reward glows even before the path is bought.
        goLight.SetActive(showLight && !isClaim);
        baseItem.SetData(itemReward, null, index, source, index, 0);
        baseItem.SetActiveQuantity(false);
        // Comparing with true turns the null of a missing reward into false.
        baseItem.CanShowBackground = itemReward?.ItemType.IsItemSelect() == true;
        textQuantity.Text = itemReward == null ? "" : $"x{itemReward.Quantity}";
        // A skin hides its quantity and shows its name instead. A missing reward is not a skin, so
        // its quantity label stays active but blank, and the name is hidden.
        textQuantity.Node.SetActive(itemReward?.ItemType != ItemType.Skin);
        goName.SetActive(itemReward?.ItemType == ItemType.Skin);
        textName.Text = itemReward?.Name ?? "";
    }
}
