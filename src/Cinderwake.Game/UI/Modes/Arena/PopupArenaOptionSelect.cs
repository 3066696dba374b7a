/*
 * Offers rivals for an arena fight and starts the one chosen. Opening the popup searches without a
 * refresh; the two refresh buttons first note which kind was asked for in a flag, then search
 * again. The search's answer settles the charge and fills the rows, so a failed search costs
 * nothing. Each row asks the server what a win would gain and, on its button, checks entry, loads
 * the rival's team and goes to the battle scene through StartBattle.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Arena;

/// <summary>
/// The choice of an opponent: up to five rivals near the player's rating, a free refresh a few times a day and paid ones after.
/// A free refresh is refused once the day's are used.
/// </summary>
[Panel(PanelType.PopupArenaOptionSelect)]
public sealed class PopupArenaOptionSelect : IBasePanel
{
    /// <summary>
    /// Both the first price in gems and the rise for each paid refresh: with none recorded the
    /// price is 25, then 50 after one and 75 after two.
    /// </summary>
    public const int GemStep = 25;
    /// <summary>
    /// The rows are built once and reused, so this caps the rivals shown: a search that finds three
    /// leaves two rows hidden, and a sixth rival would have no row.
    /// </summary>
    private const int Rows = 5;

    private readonly List<UIArenaOptionSelectItem> items = [];
    private Button buttonRefresh = null!, buttonGem = null!, buttonFightMe = null!;
    /// <summary>
    /// The kind of refresh now waiting for its search. The answer reads them to know what to
    /// charge, and they are cleared when it ends, when the popup is disabled and when there is no
    /// connection, so that a later plain search isn't charged.
    /// </summary>
    private bool canRefreshFree, canRefresGem;

    private static ArenaUserData Record => BaseRoamingData.Instance.EventOnlineRoamingData.ArenaUserData;
    private static int FreeLimit => ConfigConstants.LimitRefreshFreeOptionSelectArena;

    public IReadOnlyList<UIArenaOptionSelectItem> Items => items;
    public string RefreshShown => buttonRefresh.Text;

    /// <summary>
    /// Rows start hidden, and the minimum height keeps the popup from shrinking while they are
    /// empty.
    /// </summary>
    public override Node View() => Popup("arena/choose_opponent", PopupSize.Large,
        Column(Space.S, [.. Enumerable.Range(0, Rows).Select(row => Make(Add(new UIArenaOptionSelectItem(row))).Hidden())]).MinHeight(440),
        Row(Space.M,
            Button(out buttonFightMe, "arena/fight_me", Glyph.User).Named("FightMe").Hidden(),
            Spacer(),
            Button(out buttonRefresh, "arena/refresh", Glyph.Refresh).Named("RefreshFree"),
            Button(out buttonGem, "arena/refresh", Glyph.Refresh).Named("RefreshGem")));

    /// <summary>
    /// Returns the item it stores, so that View can list a row and build it in one expression.
    /// </summary>
    private UIArenaOptionSelectItem Add(UIArenaOptionSelectItem item)
    {
        items.Add(item);
        return item;
    }

    protected override void OnCreated()
    {
        buttonRefresh.Clicked += () =>
        {
            // Tested before the flag is set, so a refusal sends no search. The labels are drawn
            // again because the count on the button may no longer match the record.
            if (!Record.CanRefreshOptonFree)
            {
                ShowRefreshLabels();
                Menus.ShowNotification(GameLocalize.GetText("arena/no_free_refresh"));
                return;
            }

            canRefreshFree = true;
            Refresh(isRefresh: true);
        };
        buttonGem.Clicked += () => Menus.ShowPopupYesNo("", GameLocalize.GetText("shop/require_buy"), () =>
        {
            // Only tests the balance, after the player has agreed. The gems are taken in the
            // search's answer, once there are rivals to show for them.
            if (!DataUtility.CanSpentData(new BaseItem(0, GetQuantityGem(), ItemType.Gem)))
            {
                Menus.ShowNotEnough(ItemType.Gem);
                return;
            }

            canRefresGem = true;
            Refresh(isRefresh: true);
        });
        buttonFightMe.Clicked += FightMe;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Refresh(isRefresh: false);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (canRefreshFree, canRefresGem) = (false, false);
    }

    /// <summary>
    /// Depends on the recorded count of paid refreshes, so a caller that spends this sum must read
    /// it before recording the new one.
    /// </summary>
    public static int GetQuantityGem() => GemStep * Record.RefreshOptionGem + GemStep;

    /// <summary>
    /// Opening passes false and the refresh buttons pass true after setting their flag. Setting the
    /// flag later would let the answer pass without a charge.
    /// </summary>
    public void Refresh(bool isRefresh)
    {
        buttonFightMe.Node.SetActive(GameSetup.Instance.IsTest);
        // Offline the search is not sent, and a refresh asked for is forgotten rather than charged for later.
        if (!Menus.CheckConnect())
        {
            (canRefreshFree, canRefresGem) = (false, false);
            return;
        }

        // Hides the old rivals while the search runs, so none can be fought meanwhile. If the
        // search fails they stay hidden.
        UpdateUI();
        ArenaService.Instance.BattleFind(isRefresh, (code, found) =>
        {
            if (code.IsSuccess() && found != null)
            {
                // With neither flag set, as on opening, nothing is charged and the found data is
                // kept.
                if (canRefreshFree)
                {
                    ArenaService.Instance.CleanFindData();
                    Record.UseRefreshOptionFree();
                }
                else if (canRefresGem)
                {
                    // The price must be worked out here, before UseRefreshOptionGem records the
                    // refresh it pays for.
                    DataUtility.AddSpentData(new BaseItem(0, GetQuantityGem(), ItemType.Gem), "arena_shop");
                    ArenaService.Instance.CleanFindData();
                    Record.UseRefreshOptionGem();
                }

                // Draws the labels again from the record as it stands after the charge, and hides
                // all rows before the loop shows those that have a rival.
                UpdateUI();
                for (var i = 0; i < items.Count; i++)
                {
                    items[i].Node.SetActive(i < found.Count);
                    if (i < found.Count) items[i].SetData(found[i]);
                }
            }

            (canRefreshFree, canRefresGem) = (false, false);
        });
    }

    private void UpdateUI()
    {
        ShowRefreshLabels();
        items.ForEach(item => item.Node.SetActive(false));
    }

    private void ShowRefreshLabels()
    {
        // With a limit of 3 and 1 used it shows 2/3. The clamp keeps a count above the limit at 0
        // rather than below.
        int left = Math.Clamp(FreeLimit - Record.RefreshOptionFree, 0, FreeLimit);
        buttonRefresh.Text = GameLocalize.GetTextFormat("arena/refresh_free", $"{left}/{FreeLimit}");
        buttonGem.Text = GameLocalize.GetTextFormat("arena/refresh_gem", $"{GetQuantityGem()}");
    }

    /// <summary>
    /// A test aid, shown only when IsTest is set: the player fights their own record. The battle
    /// data request must succeed, but its result is dropped and the fight uses the record from
    /// GetData.
    /// </summary>
    private static void FightMe() => DataUtility.CanPlayArena(canEnter =>
    {
        if (!canEnter) return;
        ArenaService.Instance.GetData((code, own) =>
        {
            if (code.IsSuccess() && own != null)
                ArenaService.Instance.GetDataPlayerBattle(own.PlayerId, (again, _) =>
                {
                    if (again.IsSuccess()) UIArenaOptionSelectItem.StartBattle(own);
                });
        });
    });
}

/// <summary>One rival offered: the card, rank and rating, what a win would gain, and the way to fight.</summary>
public sealed class UIArenaOptionSelectItem(int row) : Component, IView
{
    private readonly UIBaseUserRankingInfo userRankingInfo = new();
    private Label textRank = null!, textElo = null!, textEloOffset = null!;
    private Button buttonFight = null!;

    /// <summary>
    /// Null until the first SetData, and Fight does nothing while it is.
    /// </summary>
    public ServerSurvivalUserData? Data { get; private set; }
    public string GainShown => textEloOffset.Text;

    public Node View() => ListRow(
        Make(userRankingInfo).Grow(),
        Column(Space.XS, Label(out textRank, Styles.Value).OneLine().RightAligned(), Label(out textElo, Styles.Note).OneLine().RightAligned())
            .Width(170),
        Label(out textEloOffset, Styles.Value).OneLine().Centered().Width(70),
        PrimaryButton(out buttonFight, "arena/fight", Glyph.Swords).Named($"Fight{row}")).Height(84).Named($"Rival{row}");

    protected override void OnCreated() => buttonFight.Clicked += Fight;

    /// <summary>
    /// Draws what the rival's record holds at once and leaves the gain as dashes until the player's
    /// own record, which it depends on, has arrived.
    /// </summary>
    public void SetData(ServerSurvivalUserData rival)
    {
        Data = rival;
        userRankingInfo.SetData(rival);
        var rank = BaseData.Instance.ArenalData.GetArenaRank(rival.Score, rival.Index);
        textRank.Text = rank.GetRankName();
        textElo.Text = $"<color=#72CF3D>{rival.Score}</color> {GameLocalize.GetText("arena/elo")}";
        textEloOffset.Text = "--";
        ArenaService.Instance.GetData((code, own) =>
        {
            // The row may have been given another rival while the request ran. A late answer is
            // dropped, or it would show the gain for the wrong one.
            if (Data != rival) return;
            textEloOffset.Text = code.IsSuccess() && own != null
                ? $"<color=#72CF3D>+{ArenaService.Instance.GetCalculateEloPoint(own.Score, rival.Score, isWin: true)}</color>"
                : "--";
        }, canShowLoading: false);
        userRankingInfo.SetActiveBorder(true, rank.GetBorderRank());
    }

    /// <summary>
    /// Three steps, each resting on the one before: entry allowed, full battle data loaded, fight
    /// started. A refusal or a failed load leaves the popup as it is.
    /// </summary>
    private void Fight()
    {
        if (Data is not { } rival) return;
        DataUtility.CanPlayArena(canEnter =>
        {
            if (!canEnter) return;
            ArenaService.Instance.GetDataPlayerBattle(rival.PlayerId, (code, full) =>
            {
                if (code.IsSuccess() && full != null) StartBattle(full);
            });
        });
    }

    /// <summary>Takes the player into a fight against the rival's saved team.</summary>
    public static void StartBattle(ServerSurvivalUserData rival)
    {
        // Must be set before the scene loads. The result panel also reads it after the fight to
        // report whom the player fought, and sends no report when it is null.
        GameData.Instance.ArenaEnemyData = rival;
        MenuManager.Instance.CloseAllMenu();
        BattleStartData.Instance.GameMode = GameMode.Arena;
        PanelLoading.Instance.LoadScene(SceneNames.Battle);
    }
}
