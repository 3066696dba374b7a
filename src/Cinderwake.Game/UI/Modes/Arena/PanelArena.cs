namespace Cinderwake.Game.UI.Modes.Arena;

/// <summary>
/// The arena: the season's leaderboards of everyone and of the player's band, the tiers' rewards, the shop, the quests and
/// achievements, and the battle log. As it opens it sends the fight that the server has not taken yet, then reads the player's standing.
/// </summary>
[Panel(PanelType.PanelArena)]
public sealed partial class PanelArena : IBasePanel
{
    private const string FirstShowKey = "first_show_arena";
    private const int TabCount = 6;

    private static ArenaService Arena => ArenaService.Instance;

    /// <summary>The player's standing as last read, or null before the server has answered.</summary>
    public ServerSurvivalUserData? Own { get; private set; }

    /// <summary>The tab chosen, kept for the life of the game: 0 and 1 are the two leaderboards, the rest a page each.</summary>
    public static int indexSelect
    {
        get => Arena.IndexSelect;
        set => Arena.IndexSelect = value;
    }

    public UIArenaSeasonalRanking SeasonalRanking => seasonalRanking;
    public UIArenaShop Shop => shop;
    public UIArenaBattleLogs Logs => logs;
    public UIArenaQuestPage Quests => quests;
    public UIArenaSeasonalRewards Rewards => seasonalRewards;

    /// <summary>The page that a tab shows: the two leaderboards share the first.</summary>
    public static int GetGoIndex(int tab) => tab is >= 2 and < TabCount ? tab - 1 : 0;

    protected override void OnCreated()
    {
        HidePages();
        tabs.Changed += Select;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        PrefsRoamingData.Instance.ArenaPrefsData.RefreshData();
        BaseRoamingData.Instance.EventOnlineRoamingData.ArenaUserData.RefreshData();
        Own = null;
        Init();
        var stats = BaseRoamingData.Instance.AnalyticsRoamingData;
        if (stats.CanShowPopup(FirstShowKey))
            stats.AddNumberShowPopup(FirstShowKey);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        CancelInvoke(SeasonTurned);
        HidePages();
        Arena.CleanCacheYourData();
    }

    private void HidePages()
    {
        tabsGo.SetActive(false);
        foreach (var page in goUIs)
            page.SetActive(false);
    }

    /// <summary>A tab chosen: switching between the two leaderboards loads the page again for the other.</summary>
    public void Select(int tab)
    {
        if (tab is 0 or 1 && tab != indexSelect)
            goUIs[GetGoIndex(indexSelect)].SetActive(false);
        indexSelect = tab;
        Refresh();
    }

    public void Refresh()
    {
        tabsGo.SetActive(true);
        foreach (var (index, page) in goUIs.Index())
            page.SetActive(index == GetGoIndex(indexSelect));
        tabs.Selected = indexSelect;
        goActiveRanking.SetActive(indexSelect is 0 or 1 or 2);
    }

    private void Init()
    {
        if (RefreshNextSeason())
            return;

        Arena.GetConfig((code, config) =>
        {
            if (!code.IsSuccess() || config == null)
            {
                Maintained();
                return;
            }

            Arena.CheckUpdateScore(() => Arena.GetData((again, own) =>
            {
                if (!again.IsSuccess() || own == null)
                    Maintained();
                else if (own.IsLocked)
                    Menus.ShowPopupForceComfirm("", GameLocalize.GetText("survival/account_locked"), Menus.CloseAllMenu);
                else
                {
                    Own = own;
                    if (Arena.CheckAndUpdateYourData(own, BaseRoamingData.Instance.GetServerUserData()))
                        PlayerService.Instance.UpdateInfo((sent, _) =>
                        {
                            if (!sent.IsSuccess())
                                return;
                            Arena.CleanCacheYourData();
                            Arena.GetData((fresh, record) =>
                            {
                                if (fresh.IsSuccess() && record != null)
                                    seasonalRanking.UpdateYourDataInRank(record);
                            });
                        });
                    ArenaAchievementManager.Instance.TriggerQuest(own.Score, own.Index);
                    Refresh();
                }
            }));
            CancelInvoke(SeasonTurned);
            var untilNext = config.GetTimeNextSeason() - GameSetup.Clock.NowInSeconds + 5;
            if (untilNext > 0)
                Invoke(SeasonTurned, untilNext);
        });
    }

    private void SeasonTurned() => RefreshNextSeason();

    /// <summary>A season that has ended resets the arena's record and stamina, and the player is sent home.</summary>
    private bool RefreshNextSeason()
    {
        if (!Arena.CheckCanResetNextSeason())
            return false;
        Arena.CleanCache();
        RunAfter(0, () => Menus.ShowPopupForceComfirm("", GameLocalize.GetText("survival/server_maintain"), Menus.CloseAllMenu));
        BaseRoamingData.Instance.CurrencyRoammingData.NextSeasonArena();
        BaseRoamingData.Instance.EventOnlineRoamingData.ArenaUserData.ResetData(null);
        return true;
    }

    private void Maintained() => Menus.ShowPopupForceComfirm("", GameLocalize.GetText("survival/server_maintain"), () => Close());
}
