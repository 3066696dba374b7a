using Cinderwake.Game.UI.Modes.EquipmentTrial;

namespace Cinderwake.Game.UI.Modes.DailyLogin;

/// <summary>
/// The daily gift: a calendar of check-in rewards, and beside it the tabs of the running events, of which the gacha event's tab holds
/// the trial of its set.
/// </summary>
[Panel(PanelType.PanelDailyLogin)]
public sealed partial class PanelDailyLogin : IBasePanel
{
    public const string Source = "check_in";
    private const string FirstShowKey = "first_show_checkin";
    private const float SeasonEndGrace = 2;
    private const int Calendar = 0, Gacha = 1, LoopGacha = 2, LoopUpgrade = 3, BossFight = 4;

    private int indexSelect;
    private int indexEventGacha = -1;

    private static CheckInRoamingData CheckIn => BaseRoamingData.Instance.CheckInRoamingData;
    private static EventOnlineRoamingData Events => BaseRoamingData.Instance.EventOnlineRoamingData;

    public int IndexSelect => indexSelect;
    public UIEquipmentTrial Trial => equipmentTrial;
    public IReadOnlyList<UIDailyLoginDay> Days => uICheckInDays;

    protected override void OnCreated()
    {
        buttonClaim.Clicked += ClaimAll;
        foreach (var (index, tab) in buttonLefts.Index())
            tab.Clicked += () => SelectTab(index);
        foreach (var (index, banner) in buttonEquipmentTrails.Index())
            banner.Clicked += () => SelectBanner(index);
        // The home screen may open the gift before the events' schedule has come; their tabs join it when it does.
        this.Listen(EventID.OnRemoteConfigComplete, () => SetData(null));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Player.AnalyticsRoamingData.AddNumberShowPopupNotSave(FirstShowKey);
    }

    protected override void OnDisabled()
    {
        CancelInvoke();
        base.OnDisabled();
    }

    public override void SetData(object? data)
    {
        if (data is int tab)
            indexSelect = tab;
        if (indexSelect == Calendar)
            indexEventGacha = -1;
        // A tab whose event is closed has no button to stand selected, and its page would be of an event that is not running, as
        // the banners' or the boss hunt's after their season: every such tab opens on the calendar, as a season that ends while
        // the screen is open sends it there.
        if (!IsTabActive(indexSelect))
            indexSelect = Calendar;
        Refresh();
    }

    /// <summary>Whether a tab's event is running; the calendar always is.</summary>
    private static bool IsTabActive(int tab) => tab switch
    {
        Gacha => Events.GetEventGachaOpenMax() != null,
        LoopGacha => IsSeasonActive(EventOnlineType.LoopGacha, Events.LoopGacha),
        LoopUpgrade => IsSeasonActive(EventOnlineType.LoopUpgrade, Events.LoopUpgrade),
        BossFight => IsSeasonActive(EventOnlineType.BossFight, Events.BossFight),
        _ => true,
    };

    private static bool IsSeasonActive(EventOnlineType type, SeasonEventUserData season) =>
        EventService.Instance.CheckOpenEvent(type) && season.IsInSeason;

    public void Refresh()
    {
        Events.RefreshData();
        var gachaOpen = DataUtility.IsUnlockFeature(UnlockFeatureType.Gacha, notify: false);
        goLockEquipmentTrail.SetActive(!gachaOpen);
        var shown = indexEventGacha >= 0
            ? Events.GetEventData(ConfigConstants.EventGachaTypes[indexEventGacha])
            : Events.GetEventGachaOpenMax();

        foreach (var (index, tab) in buttonLefts.Index())
            tab.IsSelected = index == indexSelect;
        foreach (var (index, banner) in buttonEquipmentTrails.Index())
        {
            banner.Node.SetActive(EventService.Instance.CheckOpenEvent(ConfigConstants.EventOnlineTypes[index]));
            banner.IsSelected = index == indexEventGacha || (indexEventGacha < 0 && shown?.EventType == ConfigConstants.EventOnlineTypes[index]);
            banner.Grey = !gachaOpen;
        }
        foreach (var (index, page) in goRights.Index())
            page.SetActive(index == indexSelect);

        CheckIn.RefreshData();
        foreach (var (index, day) in uICheckInDays.Index())
            day.SetData(index, Claim);
        buttonClaim.Node.SetActive(CheckIn.CanShowNoti());
        timeRemain.SetTimeRefreshIn();

        buttonLefts[Gacha].Node.SetActive(shown != null);
        if (shown != null)
            equipmentTrial.SetData(shown);
        goBgEventLoopGacha.SetActive(indexSelect == LoopGacha);
        buttonLefts[LoopGacha].Node.SetActive(IsTabActive(LoopGacha));
        buttonLefts[LoopUpgrade].Node.SetActive(IsTabActive(LoopUpgrade));
        buttonLefts[BossFight].Node.SetActive(IsTabActive(BossFight));

        CancelInvoke(ResetEvent);
        foreach (var season in new SeasonEventUserData[] { Events.LoopGacha, Events.LoopUpgrade, Events.BossFight })
            if (season.TimeRemainSeason > 0)
                Invoke(ResetEvent, season.TimeRemainSeason + SeasonEndGrace);
    }

    /// <summary>A season has ended while the panel is open: back to the calendar.</summary>
    public void ResetEvent()
    {
        (indexSelect, indexEventGacha) = (Calendar, -1);
        Refresh();
        this.PostEvent(EventID.RefreshBadge);
    }

    public void SelectTab(int index)
    {
        switch (index)
        {
            case Calendar:
                (indexSelect, indexEventGacha) = (Calendar, -1);
                break;
            case Gacha:
                if (DataUtility.IsUnlockFeature(UnlockFeatureType.Gacha, notify: true)
                    && ConfigConstants.EventOnlineTypes.FindIndex(type => EventService.Instance.CheckOpenEvent(type)) is >= 0 and var open)
                    (indexEventGacha, indexSelect) = (open, Gacha);
                break;
            case LoopGacha:
            case LoopUpgrade:
            case BossFight:
                if (EventService.Instance.CheckOpenEvent(index switch { LoopGacha => EventOnlineType.LoopGacha, LoopUpgrade => EventOnlineType.LoopUpgrade, _ => EventOnlineType.BossFight }))
                    (indexEventGacha, indexSelect) = (-1, index);
                break;
        }
        Refresh();
    }

    public void SelectBanner(int index)
    {
        if (DataUtility.IsUnlockFeature(UnlockFeatureType.Gacha, notify: true))
            (indexSelect, indexEventGacha) = (Gacha, index);
        Refresh();
    }

    public void Claim(int day)
    {
        if (CheckIn.CanClaim(day))
        {
            CheckIn.Claim(day);
            DataUtility.AddData(BaseData.Instance.CheckInData.Days[day], Source, showPopup: true);
            CheckIn.SaveData();
            Refresh();
            this.PostEvent(EventID.RefreshBadge);
            BaseQuestManager.Instance.TriggerQuest(QuestTagetType.CheckInClaimReward, 1);
        }
        else if (day < BaseData.Instance.CheckInData.Days.Count)
            Menus.ShowInfoItem(BaseData.Instance.CheckInData.Days[day]);
        else
            Menus.ShowNotification(GameLocalize.GetText("common/next_day"));
    }

    private void ClaimAll()
    {
        if (!CheckIn.CanShowNoti())
        {
            Menus.ShowNotification(GameLocalize.GetText("common/next_day"));
            return;
        }
        var days = CheckIn.ClaimAll();
        var rewards = DataUtility.CombineBaseItem([.. days.Select(day => BaseData.Instance.CheckInData.Days[day].Clone())]);
        DataUtility.AddData(rewards, Source, showPopup: true);
        CheckIn.SaveData();
        BaseQuestManager.Instance.TriggerQuest(QuestTagetType.CheckInClaimReward, days.Count);
        Refresh();
        this.PostEvent(EventID.RefreshBadge);
    }
}
