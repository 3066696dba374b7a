/*
 * Picks a popup to open over the idle home screen. OnShowedPopup schedules IEOnShowedPopup, which
 * waits out the opening seconds, offers the premium reward and, failing that, walks
 * ShowFirstCandidate until one popup opens. Candidates go through Try, which turns a failure into
 * a pass to the next. Some popups schedule the chain again when they close, so several can follow
 * one another, each from a run of its own.
 */
namespace Cinderwake.Game.UI.Home;

// The popups that the home screen opens by itself: one at most in each run. Each counts its own showings.
public sealed partial class MenuSceneManager
{
    private const float ChainDelay = 0.3f;
    private const float QuietSeconds = 5;
    /// <summary>
    /// A run before this moment skips the premium reward without scheduling another for it, so the
    /// reward waits for whatever starts a later run.
    /// </summary>
    private const float PremiumQuietSeconds = 30;
    private const int DefaultRatingStage = 7;
    private const string DailyGiftShowing = "first_show_checkin";

    /// <summary>
    /// Set by IsDailyGiftDue, cleared when a run starts choosing, and read by RunWhenClockSyncs.
    /// </summary>
    private bool dailyGiftAwaitsClock;

    private static AnalyticsRoamingData Showings => Player.AnalyticsRoamingData;

    public static bool TimeShowPopupAvaiable() => Time.Now > QuietSeconds;

    /// <summary>Runs the chain shortly; several calls in a row give one run.</summary>
    public void OnShowedPopup()
    {
        // Dropping the pending call restarts the delay. It also replaces a run that was waiting
        // for the quiet to end; the new one simply waits again.
        CancelInvoke(IEOnShowedPopup);
        Invoke(IEOnShowedPopup, ChainDelay);
    }

    public void IEOnShowedPopup()
    {
        // The run is dropped, not postponed, and the victory flag is kept for the next one.
        if (!IsIdle())
            return;
        // A home screen reached within the first seconds, by a quick tap or on a machine whose ticks lag behind the wall, would
        // otherwise greet the player with nothing: the run waits until the quiet ends instead.
        if (!TimeShowPopupAvaiable())
        {
            // The quiet check is strict, so landing on exactly 5 would fail; the extra frame
            // carries the run past it. At 2 seconds with a frame of 0.02, the wait is 3.02.
            Invoke(IEOnShowedPopup, QuietSeconds - Time.Now + Time.UnscaledDelta);
            return;
        }
        // Cleared before the candidates are asked, so that the flag speaks only of this run.
        dailyGiftAwaitsClock = false;
        if (!ShowPremiumReward())
            ShowFirstCandidate();
        // Cleared last, because JustWon reads it during the run, and whether or not a popup
        // opened. A victory thus counts for one completed run only.
        HasVictoryBattle = false;
    }

    // The home screen with nothing over it, and no battle behind it.
    private static bool IsIdle() => MenuManager.InstanceOrNull?.IsShowingMainMenu() == true
        && SceneManager.Active.Name == SceneNames.Menu && !BattleManager.IsValidInstance;

    // A daily gift that a run passed over only because the server had not yet set the clock: the chain runs again once it has.
    private void RunWhenClockSyncs()
    {
        // The IsInvoking test leaves a scheduled run alone; without it, repeated calls would keep
        // pushing that run back.
        if (dailyGiftAwaitsClock && GameSetup.Clock.IsSyncedTime && !IsInvoking(IEOnShowedPopup) && IsIdle())
            OnShowedPopup();
    }

    private bool IsDailyGiftDue()
    {
        if (!Player.CheckInRoamingData.CanShowNoti())
            return false;
        if (GameSetup.Clock.IsSyncedTime)
            return NotYetThisRun(DailyGiftShowing);
        // The flag is raised only if the gift has not been shown in this run of the game. False is
        // returned either way, so the later candidates still get their turn.
        dailyGiftAwaitsClock = NotYetThisRun(DailyGiftShowing);
        return false;
    }

    /// <summary>
    /// AfterGacha also calls this outside the chain, so it checks the quiet seconds itself. The
    /// showing is asked last, only once everything else holds.
    /// </summary>
    public bool CheckAndShowPopupRuneBundle() => Try(PanelType.PopupRuneBundle, () =>
        TimeShowPopupAvaiable() && MathUtility.GetBool() && Shop.RuneBundle.GetBunles(0).CanShow() && GameRemoteConfig.Instance.IsSyncData
        && DataUtility.CanGachaRune() && Shop.RuneBundle.CanShowBundles() && NotYetThisRun("first_show_rune_flash_sale"));

    /// <summary>
    /// Shows the popup when it is due. One that cannot be judged or built is logged and passed over, so that the popups after it
    /// still get their turn.
    /// </summary>
    private static bool Try(PanelType panel, Func<bool> isDue, Func<object?>? data = null, Action? afterClose = null)
    {
        try
        {
            if (!isDue())
                return false;
            // Asked after isDue, so the warning appears only for a popup that would really have
            // opened.
            if (!MenuManager.IsBuilt(panel))
            {
                Log.Warning($"[MenuScene] {panel} is due but has no screen; the next popup is tried");
                return false;
            }
            // The data is built only once isDue has returned true, which TrySale relies on. A null
            // from ShowPanel counts as not shown.
            if (Menus.ShowPanel(panel, data?.Invoke(), hideComplete: afterClose) != null)
                return true;
        }
        catch (Exception exception)
        {
            Log.Error($"[MenuScene] {panel} could not be shown; the next popup is tried");
            Log.Exception(exception);
            // A panel that threw while opening may be partly up, so it is forced away before the
            // next candidate is tried.
            Menus.HidePanel(panel, force: true);
        }
        return false;
    }

    /// <summary>
    /// Keys are objects so that an enum value can serve as well as a string; both go through
    /// ToStringLower.
    /// </summary>
    private static bool NeverYet(object key) => Showings.CanShowPopup(DataUtility.ToStringLower(key));

    private static bool NotYetThisRun(object key) => Showings.CanShowPopupNotSave(DataUtility.ToStringLower(key));

    /// <summary>
    /// The stage bound is inclusive: with 7 as the bound, stage 7 passes and stage 6 does not.
    /// </summary>
    private static bool JustWon(int fromStage) => HasVictoryBattle && BattleStartData.Instance.StageID >= fromStage;

    private static bool TrySale(PanelType panel, IReadOnlyList<FlashSaleUserData> sales)
    {
        // The due check stores the sale it finds here and the data callback reads its id, so the
        // sale that was judged is the one shown. Of several unseen sales the last in the list
        // wins.
        FlashSaleUserData? unseen = null;
        return Try(panel, () => MathUtility.GetBool() && (unseen = sales.LastOrDefault(IsUnseen)) != null, () => unseen!.Id);

        // Showings are counted by product, so having seen one sale does not hold back another.
        static bool IsUnseen(FlashSaleUserData sale) => sale.CanShow() && Showings.CanShowPopupNotSave(sale.GetLocalData().ProductID);
    }

    /// <summary>
    /// Without needsLuck the draw is skipped. The pack serves both as the key for its showing and
    /// as the panel's data.
    /// </summary>
    private static bool TryPack(ShopTabType pack, bool needsLuck) => Try(PanelType.PopupFeaturedPack,
        () => (!needsLuck || MathUtility.GetBool()) && Shop.CanShowFeaturedPack(pack) && NotYetThisRun(pack), () => pack);

    /// <summary>
    /// Chooses the tab by what can be claimed: a login gift gives 0, else an exchange reward gives
    /// 20, else 10. With both waiting, the login gift wins.
    /// </summary>
    private static object ChristmasTab()
    {
        var christmas = Player.Christmas;
        return christmas.CanClaimAllLogin() || christmas.CanClaimLogin(0) ? 0
            : christmas.CanShowNotiExchangeReward1() || christmas.CanShowNotiExchangeReward2() ? 20
            : 10;
    }

    private bool ShowPremiumReward()
    {
        var settings = Player.SettingRoammingData;
        if (Time.Now <= PremiumQuietSeconds || !GameSetup.Instance.IsPremium || settings.PremiumClaimed)
            return false;
        // Marked and saved before the grant, so that a later run cannot grant the reward again.
        settings.PremiumClaimed = true;
        settings.SaveData();

        var rewards = BaseData.Instance.RewardsData.GetPremiumVersionReward();
        if (rewards.Count == 0)
            return false;
        var granted = DataUtility.AddData(rewards, "premium_version");
        // Closing the reward schedules the chain again. By then it is marked as claimed, so that
        // run goes on to the candidates.
        Menus.ShowPopupGetReward(granted, OnShowedPopup, GameLocalize.GetText("common/premium_version_reward"));
        return true;
    }

    /// <summary>
    /// The order is the priority: evaluation stops at the first popup that opens, so moving a line
    /// changes what players see first. Candidates with a random draw are drawn afresh in each run
    /// that reaches them. The daily gift schedules another run when it closes, which lets a further
    /// popup follow it.
    /// </summary>
    private bool ShowFirstCandidate() =>
        Try(PanelType.PopupUnlockHero6, () => NeverYet("first_show_popup_unlock_hero_6")
            && DataUtility.IsUnlock(0, ChapterMode.Normal, ConfigConstants.MaxStageInMode)
            && !Player.UnitRoamingData.IsHeroUnlocked(UnitType.Aasmund))
        || Try(PanelType.PopupRating, () => GameSetup.Instance.HasStore && NeverYet(PanelType.PopupRating)
            && JustWon(GameRemoteConfig.Instance.GetValue(GameRemoteConfig.rating_require_map, DefaultRatingStage)), () => "")
        || Try(PanelType.PanelDailyLogin, IsDailyGiftDue, afterClose: OnShowedPopup)
        || Try(PanelType.PopupCommunity, () => GameSetup.Instance.HasCommunity && NeverYet(PanelType.PopupCommunity)
            && JustWon(ConfigConstants.RequireMapShowCommunity), () => "")
        || Try(PanelType.PanelChristmas, () => NotYetThisRun("christmas") && IsUnlocked(UnlockFeatureType.Christmas)
            && IsRunning(EventOnlineType.Christmas), ChristmasTab)
        || Try(PanelType.PanelGacha, () => GameRemoteConfig.Instance.IsSyncData && buttonGacha.IsBadgeLit && NotYetThisRun("gacha_reward")
            && IsUnlocked(UnlockFeatureType.Gacha))
        || Try(PanelType.PanelHalloween, () => NotYetThisRun("halloween") && IsUnlocked(UnlockFeatureType.Halloween)
            && IsRunning(EventOnlineType.Halloween))
        || Try(PanelType.PopupEventBlackFriday, () => NotYetThisRun(PanelType.PopupEventBlackFriday)
            && IsRunning(EventOnlineType.BlackFriday))
        || Try(PanelType.PopupHero6Bundle, () => Shop.CanShowPopupHero6Bundle() && NotYetThisRun("first_show_popup_hero_6_bundle"))
        || Try(PanelType.PanelEventHero5, () => NotYetThisRun(PanelType.PanelEventHero5) && IsRunning(EventOnlineType.EventHero5))
        || Try(PanelType.PanelEventHero4, () => MathUtility.GetBool() && NeverYet(PanelType.PanelEventHero4)
            && IsRunning(EventOnlineType.PreorderHero4))
        || Try(PanelType.PopupLeonardBundle, () => MathUtility.GetBool()
            && Player.EventOnlineRoamingData.LeonardBundleUserData.CanShowLeonardBundle() && NotYetThisRun("first_show_leonard_flash_sale"))
        || Try(PanelType.PopupNonpayUser, () => HasNonpayOffer && NotYetThisRun("first_show_nonpay_user"))
        || TrySale(PanelType.PopupFlashSaleSelection, Shop.FlashSaleSelections)
        || TrySale(PanelType.PopupFlashSale, Shop.FlashSales)
        || CheckAndShowPopupRuneBundle()
        || TryPack(ShopTabType.Featured_Starter_Pack, needsLuck: true)
        || TryPack(ShopTabType.Featured_Expert_Pack, needsLuck: false)
        || Try(PanelType.PanelShop, () => buttonShop.IsBadgeLit && MathUtility.GetBool() && NotYetThisRun("shop"));
}
