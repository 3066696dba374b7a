namespace Cinderwake.Game.UI.Modes.Survival;

/// <summary>
/// The survival season: its board and the player's place, the pair that will fight, the way in, the rewards of past seasons; then the
/// hall of fame, the season's reward tiers, the lasting achievements and the season's quests.
/// </summary>
[Panel(PanelType.PanelSurvival)]
public sealed partial class PanelSurvival : IBasePanel
{
    private const float QuestRow = 118;
    private const string FirstShowKey = "first_show_survival";

    private static SurvivalService Service => SurvivalService.Instance;
    private static SurvivalUserData UserData => Player.EventOnlineRoamingData.SurvivalUserData;

    /// <summary>The tab shown, from 0.</summary>
    public int IndexSelect { get; private set; }

    public List<ServerSurvivalUserData> RankingData { get; private set; } = [];
    public List<ServerSurvivalUserData> HallOfFameData { get; private set; } = [];
    public IEnumerable<UISurvivalUserRanking> BoardRows => board.Cells;
    public IEnumerable<UISurvivalRewardTier> RewardTiers => rewards.Cells;
    public IEnumerable<UISurvivalHallOfFameItem> HallOfFameRows => hallOfFame.Cells;
    public string CountdownShown => timeRemain.Text;
    public IEnumerable<UISurvivalQuestItem> AchievementRows => achievements.Cells;
    public float SeasonShown => progression.FillAmount;

    protected override void OnCreated()
    {
        tabs.Changed += Select;
        buttonStart.Clicked += SurvivalEntry.Play;
        buttonClaim.Clicked += Claim;
        this.Listen(EventID.RefreshSurvival, Refresh);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UserData.RefreshData();
        Select(0);
        Init();
        var stats = BaseRoamingData.Instance.AnalyticsRoamingData;
        if (stats.CanShowPopup(FirstShowKey))
            stats.AddNumberShowPopup(FirstShowKey);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        CancelInvoke(SeasonTurned);
        CancelInvoke(ShowCountdown);
    }

    private void Select(int tab)
    {
        IndexSelect = tab;
        tabs.Selected = tab;
        foreach (var (index, page) in goUIs.Index())
            page.SetActive(index == tab);
        if (tab == 1)
            LoadHallOfFame();
    }

    private void Init() => Service.GetConfig((code, config) =>
    {
        if (!code.IsSuccess() || config == null)
        {
            Maintained();
            return;
        }

        Service.GetData((ownCode, own) =>
        {
            if (!ownCode.IsSuccess() || own == null)
            {
                Maintained();
                return;
            }

            if (own.IsLocked)
            {
                Menus.ShowPopupForceComfirm("", GameLocalize.GetText("survival/account_locked"), Menus.CloseAllMenu);
                return;
            }

            if (Service.CheckAndUpdateYourData(own, BaseRoamingData.Instance.GetServerUserData()))
                SendProfile();
            LoadBoard();
        });
    });

    /// <summary>Publishes the player's profile, then puts the record the server now holds in its places on the board.</summary>
    private void SendProfile() => PlayerService.Instance.UpdateInfo((sent, _) =>
    {
        if (!sent.IsSuccess())
            return;
        Service.CleanCacheYourData();
        Service.GetData((fresh, record) =>
        {
            if (fresh.IsSuccess() && record != null)
                UpdateYourDataInRank(record);
            Refresh();
        });
    });

    /// <summary>Every line of the player on the board becomes the given record, which takes that line's place.</summary>
    public void UpdateYourDataInRank(ServerSurvivalUserData own)
    {
        foreach (var (index, entry) in RankingData.Index().ToList())
            if (entry.PlayerId == own.PlayerId)
            {
                own.Index = entry.Index;
                RankingData[index] = own;
            }
        board.Show(RankingData.Count, (cell, row) => cell.SetData(RankingData[row]));
    }

    private void LoadBoard() => Service.GetSeason((code, season) =>
    {
        RankingData = code.IsSuccess() && season != null ? season : [];
        Refresh();
    });

    private void LoadHallOfFame() => Service.GetHallOfFame((code, best) =>
    {
        // A request that fails leaves the list shown before.
        if (code.IsSuccess() && best != null)
            HallOfFameData = best;
        hallOfFame.Show(HallOfFameData.Count, (cell, row) => cell.SetData(HallOfFameData[row]));
    });

    /// <summary>Redraws the season's tab and the lists of the others.</summary>
    public void Refresh()
    {
        if (Service.CheckCanResetNextSeason())
        {
            SeasonTurned();
            return;
        }

        textSeasonTitle.Text = GameLocalize.SurvivalSeasonTitle(UserData.SeasonId + 1).ToUpperInvariant();
        long untilNext = UserData.TimeResetSeason;
        CancelInvoke(SeasonTurned);
        if (untilNext > 0)
            Invoke(SeasonTurned, untilNext + 5);
        ShowCountdown();
        Service.GetConfig((code, config) =>
        {
            if (code.IsSuccess() && config is { SeasonTime: > 0 })
                progression.SetFillAmount(Math.Max(0, config.SeasonTime - UserData.TimeRemain) / (float)config.SeasonTime);
        });

        var own = Service.YourData;
        foreach (var (index, entry) in RankingData.Index().ToList())
            if (own != null && entry.PlayerId == own.PlayerId)
                RankingData[index] = own;
        if (own != null)
        {
            own.CalculateIndex(RankingData, EventOnlineType.Survival, group: 0);
            if (own.Name.Length == 0)
                own.Name = Player.SettingRoammingData.UserName;
            yourRanking.SetData(own);
        }
        board.Show(RankingData.Count, (cell, row) => cell.SetData(RankingData[row]));

        textWave.Text = $"{GameLocalize.GetText("survival/wave")}: {own?.Wave ?? 0}";
        textTotalScore.Text = $"{GameLocalize.GetText("survival/totalscore")}: {own?.Score ?? 0}";
        textStamina.Text = $"{UserData.Stamina}/{ConfigConstants.LimitStaminaSurvival}";
        buttonClaim.ShowLocked(own is not { CanClaimReward: true });
        buttonStart.ShowLocked(UserData.TimeRemain <= 0);
        imageRank.Node.SetActive(own != null);
        if (own != null)
            imageRank.Sprite = Service.GetSpriteIcon(own.Index);
        heroPrimary.SetData(isPrimary: true);
        heroSecondary.SetData(isPrimary: false);

        var tiers = BaseData.Instance.SurvivalData.SeasonalRewards;
        rewards.Show(tiers.Count, (cell, row) => cell.SetData(tiers[row], row));
        // Achievements already claimed go to the end.
        SurvivalAchievementManager.Instance.RefreshSort();
        ShowQuests(achievements, SurvivalAchievementManager.Instance.Quests);
        if (goQuests.ActiveSelf)
            quests.Refresh();
    }

    /// <summary>The time to the season's end or, in the break, to the next season; told again once it runs out.</summary>
    private void ShowCountdown()
    {
        long seconds = timeRemain.SetTimeRemain(UserData);
        CancelInvoke(ShowCountdown);
        if (seconds >= 0)
            Invoke(ShowCountdown, seconds);
    }

    private void ShowQuests(RecyclingList<UISurvivalQuestItem> list, List<IQuest> all) =>
        list.Show(all.Count, (cell, row) => cell.SetData(all[row], HandleOnRefresh));

    /// <summary>A row changed or claimed its quest: the lists are drawn again and the badges counted again.</summary>
    private void HandleOnRefresh()
    {
        Refresh();
        EventID.RefreshBadge.Post();
    }

    /// <summary>A season that has ended while the screen was open: the cache goes, and every menu closes behind the notice.</summary>
    private void SeasonTurned()
    {
        if (!Service.CheckCanResetNextSeason())
            return;
        Service.CleanCache();
        Menus.ShowPopupForceComfirm("", GameLocalize.ServerMaintain, Menus.CloseAllMenu);
    }

    private void Maintained() => Menus.ShowPopupForceComfirm("", GameLocalize.ServerMaintain, () => Close());

    /// <summary>Takes every waiting season's rewards at once; the claim mark is cleared only once the server has granted them.</summary>
    private void Claim()
    {
        if (Service.YourData is not { CanClaimReward: true })
            return;
        buttonClaim.ShowLocked(true);
        Service.ClaimReward((code, claims) =>
        {
            if (!code.IsSuccess() || claims == null)
            {
                Menus.ShowNotification(GameLocalize.GetText("setting/data_empty"));
                buttonClaim.ShowLocked(false);
                return;
            }

            UserData.CanCheckClaim = false;
            var table = BaseData.Instance.SurvivalData;
            var items = DataUtility.CombineBaseItem(claims.SelectMany(claim => table.GetSeasonalReward(claim.Index)));
            var granted = DataUtility.AddData(items, AnalyticsConstants.survival_reward_ranking);
            var latest = claims.MaxBy(claim => claim.Season);
            int place = latest == null ? -1 : UserData.GetIndexFake(latest.Season);
            Menus.ShowPopupGetReward(granted, decription: place < 0 ? "" : GameLocalize.GetTextFormat("survival/rank_reward_desc", place + 1));
            PlayerService.Instance.AutoBackupData();
            EventID.RefreshBadge.Post();
            Refresh();
        });
    }
}
