/*
 * Runs the arena season page from several server answers. Enabling it calls Init, which loads the
 * leaderboard, then the player's record, and ends in Refresh; Refresh writes placeholders and
 * local data first and lets later answers overwrite them. The RefreshSurvival event runs Refresh
 * alone, without loading the board again. Two flags decide whether the start and claim buttons
 * act, and they stay false until the server has answered. Claim grants the rewards of past seasons
 * in one go.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Arena;

/// <summary>
/// The arena season's page: the leaderboard of everyone or of the player's band, the player's tier, rating and record, the season's
/// countdown, the pair that will fight, the claim of past seasons' rewards and the way to an opponent. Every waiting season is paid.
/// </summary>
public sealed class UIArenaSeasonalRanking : Component, IView
{
    private const float RankSize = 112;

    private Label textRank = null!, textElo = null!, textBattle = null!, textWinLose = null!, textStreak = null!, textProgress = null!;
    private Image imageRank = null!, borderRank = null!;
    private RecyclingList<UIArenaUserRanking> scrollRect = null!;
    private UIArenaUserRanking yourRanking = null!;
    private UIHero heroPrimary = null!, heroSecondary = null!;
    private UITimeRemain timeRemain = null!;
    private UIProgression progression = null!;
    private Button buttonStart = null!, buttonClaim = null!;
    /// <summary>
    /// The click handlers test these flags themselves. Change them only through SetStart and
    /// SetClaim, which keep the locked look of the buttons in step.
    /// </summary>
    private bool canStart, canClaim;

    private static ArenaService Arena => ArenaService.Instance;
    private static ArenaUserData Season => BaseRoamingData.Instance.EventOnlineRoamingData.ArenaUserData;

    /// <summary>The leaderboard as last loaded.</summary>
    public List<ServerSurvivalUserData> RankingData { get; private set; } = [];

    public bool CanClaimShown => canClaim;
    public string WinLoseShown => textWinLose.Text;
    public string EloShown => textElo.Text;
    public string RankShown => textRank.Text;
    public IEnumerable<UIArenaUserRanking> Rows => scrollRect.Cells;
    public UIArenaUserRanking OwnRow => yourRanking;

    public Node View() => Row(Space.L,
        Card(RecyclingList(out scrollRect, "arena/board_empty")).Grow(),
        Column(Space.M,
            Card(
                Row(Space.M,
                    Stack(Picture(out borderRank).Size(RankSize), Picture(out imageRank).Size(RankSize * 0.62f).Pin(Anchor.Center)).Size(RankSize),
                    Column(Space.XS,
                        Label(out textRank, Styles.Title).OneLine().Named("RankName"),
                        Label(out textElo, Styles.Heading).OneLine().Named("Rating"),
                        Row(Space.L, Label(out textBattle, Styles.Value).OneLine(), Label(out textStreak, Styles.Value).OneLine()),
                        Label(out textWinLose, Styles.Value).OneLine()).Grow()),
                Make(out yourRanking).Height(84)).Gap(Space.S),
            Card(
                Row(Space.S, Icon(Glyph.Clock, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Value))),
                ProgressBar(out progression, out textProgress).Height(12),
                Row(Space.M, Make(out heroPrimary).Size(140, 84), Make(out heroSecondary).Size(140, 84)).Centered(),
                Row(Space.M,
                    Button(out buttonClaim, "arena/claim", Glyph.Gift).Named("ClaimSeason").Grow(),
                    PrimaryButton(out buttonStart, "arena/find_opponent", Glyph.Swords).Named("FindOpponent").Grow())).Gap(Space.S))
            .Width(580));

    protected override void OnCreated()
    {
        buttonStart.Clicked += () =>
        {
            if (canStart)
                MenuManager.Instance.ShowPanel(PanelType.PopupArenaOptionSelect);
        };
        buttonClaim.Clicked += Claim;
        // Both begin locked, since neither the season's time nor a waiting reward is known before
        // the first answer.
        SetStart(false);
        SetClaim(false);
        this.Listen(EventID.RefreshSurvival, Refresh);
    }

    protected override void OnEnabled() => Init();

    /// <summary>
    /// The requests are nested so that the rows are drawn with both the board and the player's
    /// record at hand. If the season request fails, nothing on the page changes.
    /// </summary>
    public void Init() => Arena.GetSeason((code, board) =>
    {
        if (!code.IsSuccess())
            return;
        // A success without a board counts as an empty one, so the list shows its empty text
        // rather than failing on null.
        RankingData = board ?? [];
        Arena.GetData((ownCode, own) =>
        {
            if (ownCode.IsSuccess() && own != null)
            {
                // A record without a name takes the one from the local settings, written into the
                // record itself so that every later use of it shows the same name.
                if (own.Name.Length == 0)
                    own.Name = BaseRoamingData.Instance.SettingRoammingData.UserName;
                yourRanking.SetData(own);
                SetClaim(own.CanClaimReward);
                // Finding an opponent needs a running season; at 0 seconds left the button is
                // locked.
                SetStart(Season.TimeRemain > 0);
                scrollRect.Show(RankingData.Count, (cell, row) => cell.SetData(RankingData[row]));
            }
            else
            {
                MenuManager.Instance.ShowPopupForceComfirm("", GameLocalize.GetText("survival/server_maintain"), MenuManager.Instance.CloseAllMenu);
            }
            // Runs after a failure too, so the countdown and heroes, which come from local data,
            // are drawn even behind the popup.
            Refresh();
        });
    });

    /// <summary>
    /// Fills every field with a placeholder or a local value before asking the server. An answer
    /// that fails leaves those in place instead of the figures of an earlier load.
    /// </summary>
    public void Refresh()
    {
        textRank.Text = $"{GameLocalize.GetText("survival/no")}: ..";
        textElo.Text = $"{GameLocalize.GetText("arena/elo")}: ..";
        textBattle.Text = GameLocalize.GetTextFormat("arena/battle_count", "..");
        SetTextWinLose(0, 0);
        textStreak.Text = GameLocalize.GetTextTabFormat("streak", "arena", Season.StreakBattle);
        borderRank.Node.SetActive(false);
        imageRank.Node.SetActive(false);

        var seconds = timeRemain.SetTimeRemain(Season);
        // The earlier timer is dropped first, or each Refresh would add another. A negative time
        // means there is nothing to wait for, so no timer is set.
        CancelInvoke(CountdownTurned);
        if (seconds >= 0)
            Invoke(CountdownTurned, seconds);
        Arena.GetConfig((code, config) =>
        {
            // The share of the season gone by: with 100 seconds in all and 30 left, 70 / 100 fills
            // 0.7. Time left above the season's length counts as 0, the pattern rules out a
            // division by zero, and the cast keeps it from being a whole-number division.
            if (code.IsSuccess() && config is { SeasonTime: > 0 })
                progression.SetFillAmount(Math.Max(0, config.SeasonTime - Season.TimeRemain) / (float)config.SeasonTime);
        });
        var campaign = BaseRoamingData.Instance.CampaignRoamingData;
        heroPrimary.SetData(campaign.PrimaryHero);
        heroSecondary.SetData(campaign.SecondaryHero);

        Arena.GetData((code, own) =>
        {
            if (!code.IsSuccess() || own == null)
                return;
            // Tier name, icon and border all come from this one lookup by score and place, so they
            // can't disagree.
            var rank = BaseData.Instance.ArenalData.GetArenaRank(own.Score, own.Index);
            yourRanking.SetData(own);
            textRank.Text = rank.GetRankName();
            textElo.Text = $"{GameLocalize.GetText("arena/elo")}: {own.Score}";
            (imageRank.Sprite, borderRank.Sprite) = (rank.GetIconRank(), rank.GetBorderRank());
            borderRank.Node.SetActive(true);
            imageRank.Node.SetActive(true);
            textBattle.Text = GameLocalize.GetTextFormat("arena/battle_count", own.TotalBattle);
            SetTextWinLose(own.WinBattle, own.LoseBattle);
            textStreak.Text = GameLocalize.GetTextTabFormat("streak", "arena", own.Streak);
            SetClaim(own.CanClaimReward);
        });
    }

    public void SetTextWinLose(int wins, int losses) =>
        textWinLose.Text = $"{GameLocalize.GetTextTab("win_loser", "arena")} <color=#4FC931>{wins}</color> - <color=#F53933>{losses}</color>";

    /// <summary>Puts the player's fresh record in place of its line in the loaded leaderboard.</summary>
    public void UpdateYourDataInRank(ServerSurvivalUserData own)
    {
        // The loop runs over a copy, because replacing an element of a list while it is being
        // enumerated makes the next step throw. Without a matching player id the board stays as it
        // is.
        foreach (var (index, entry) in RankingData.Index().ToList())
            if (entry.PlayerId == own.PlayerId)
            {
                // The fresh record takes over the place from the line it replaces, so the board's
                // numbering holds until the next load.
                own.Index = entry.Index;
                RankingData[index] = own;
            }
        scrollRect.Refresh();
    }

    /// <summary>
    /// Called once when the counted seconds have passed. It draws the countdown from the season
    /// again and sets no new timer.
    /// </summary>
    private void CountdownTurned() => timeRemain.SetTimeRemain(Season);

    private void SetStart(bool isActive)
    {
        canStart = isActive;
        buttonStart.ShowLocked(!isActive);
    }

    private void SetClaim(bool isActive)
    {
        canClaim = isActive;
        buttonClaim.ShowLocked(!isActive);
    }

    /// <summary>
    /// Takes the rewards of every season that waits: the server marks them all taken at once, so all of them are granted, merged,
    /// and the popup names the last.
    /// </summary>
    private void Claim()
    {
        // The flag is cleared before the request goes out, so a second click during the wait ends
        // here and can't ask for the rewards twice.
        if (!canClaim)
            return;
        Season.CanCheckClaim = false;
        SetClaim(false);
        Arena.ClaimReward((code, claims) =>
        {
            // An empty list is treated like an error: nothing is granted. The button stays locked
            // until Init or Refresh next reads CanClaimReward.
            if (!code.IsSuccess() || claims is not { Count: > 0 })
            {
                MenuManager.Instance.ShowNotification(GameLocalize.GetText("setting/data_empty"));
                return;
            }

            var table = BaseData.Instance.ArenalData;
            // Each season's tier is found from that season's own score and place. Two seasons give
            // two reward lists, which are joined and combined before being added in one call.
            var rewards = DataUtility.CombineBaseItem(claims.SelectMany(claim => table.GetArenaRank(claim.Score, claim.Index).Rewards));
            DataUtility.AddData(rewards, AnalyticsConstants.arena_reward_ranking);
            MenuManager.Instance.ShowPanel(PanelType.PopupSeasonalReward, claims);
            // The backup must follow AddData, or it would save the player's state without the new
            // rewards.
            PlayerService.Instance.AutoBackupData();
            EventID.RefreshBadge.Post();
        });
    }
}
