/*
 * Brings the home screen up to date with the player's records. Refresh reloads the records first,
 * then sets the padlocks, the tower's season timer, the offers, the event buttons and the stage
 * label from them. The ShowOffer overloads and ShowEvent share one pattern: decide whether a
 * button is visible, then fill in its countdown. Refresh may be called again at will, since it
 * sets state afresh and replaces the running timer.
 */
namespace Cinderwake.Game.UI.Home;

// Keeps the locks, offers and countdowns in step with the player's records.
public sealed partial class MenuSceneManager
{
    /// <summary>
    /// Profit figures for offers that do not read theirs from the catalogue or from a sale.
    /// </summary>
    public const int ProfitHero4 = 3200;
    public const int ProfitHero5 = 2200;
    public const int ProfitHero6 = 2800;
    private const int ProfitBattlePass = 1400;

    /// <summary>
    /// Kept so that the next refresh can stop it before starting another.
    /// </summary>
    private Routine? towerTimer;

    private static bool HasNonpayOffer => Shop.GetNonpayUser(0).CanShow() || Shop.GetNonpayUser(1).CanShow();

    public void Refresh()
    {
        // Must come first, as the steps below read these records.
        Player.RefreshData();
        // With no primary hero, the gear screen's hero stays as it was.
        if (Player.CampaignRoamingData.PrimaryHero is not UnitType.None and var leader)
            GameData.Instance.GearUnitType = leader;
        Player.AnalyticsRoamingData.AddTimePLaying();
        PostMissedStipends();

        RefreshLocks();
        WatchTowerSeason();
        RefreshOffers();
        RefreshEvents();
        textStage.Text = NextStage();
    }

    public void ShowAllFlashSale() => Refresh();

    private static void PostMissedStipends()
    {
        var mail = Player.EmailRoamingData;
        // Only cards that have not run out are passed on. When nothing was posted, the save and
        // the badge event are skipped.
        if (mail.PostMissedStipends(Player.ShopRoamingData.MonthlyPackUserDatas.Where(card => !card.IsEndTime()),
                GameSetup.Clock.EndTimeOfDaySeconds) == 0)
            return;
        mail.SaveData();
        EventID.RefreshBadge.Post();
    }

    private static bool IsUnlocked(UnlockFeatureType feature) => DataUtility.IsUnlockFeature(feature);

    private static bool IsRunning(EventOnlineType liveEvent) => EventService.Instance.CheckOpenEvent(liveEvent);

    /// <summary>
    /// An event without data counts as having 0 seconds left.
    /// </summary>
    private static long TimeLeft(EventOnlineType liveEvent) => Player.EventOnlineRoamingData.GetEventData(liveEvent)?.TimeRemain ?? 0;

    // The stage to play next on the map that the campaign button opens: the chosen chapter at the chosen difficulty, which is
    // where the last stage was started or the map was left. Once that chapter is cleared, the label says so rather than name a
    // stage of another map; the map itself shows at which difficulty.
    private static string NextStage()
    {
        var start = BattleStartData.Instance;
        var (chapter, mode) = (start.MapID, start.ChapterMode);
        // Stages and chapters count from zero here and from one on the label. If the highest
        // completed stage is 3, next is 4 and the label says 5; chapter 0 reads as 1.
        var next = Player.CampaignRoamingData.GetMode(chapter, mode).GetMaxStageComplete() + 1;
        // A next stage equal to the maximum is still playable, so the chapter is cleared only
        // beyond it.
        if (next <= ConfigConstants.MaxStageInMode)
            return GameLocalize.GetTextFormat("home/next_stage", chapter + 1, next + 1, GameLocalize.GetChapterMode(mode));
        // The whole campaign is cleared only in the last open chapter at Nightmare. With a limit
        // of 6 that is chapter 5; any other cleared map names its chapter instead.
        return chapter >= GameSetup.Instance.LimitUnlockChapter - 1 && mode == ChapterMode.Nightmare
            ? GameLocalize.GetText("home/campaign_cleared")
            : GameLocalize.GetTextFormat("home/chapter_cleared", chapter + 1);
    }

    /// <summary>
    /// A hidden offer keeps its old data. Callers still work out the arguments for it, so those
    /// expressions must cope with an offer that is not running.
    /// </summary>
    private static void ShowOffer(UIButtonFlashSale offer, bool isShown, string key, int profit, long seconds)
    {
        offer.Node.SetActive(isShown);
        if (isShown)
            offer.SetData(key, profit, seconds);
    }

    private static void ShowOffer(UIButtonFlashSale offer, EventOnlineType liveEvent, string key, int profit) =>
        ShowOffer(offer, IsRunning(liveEvent), key, profit, TimeLeft(liveEvent));

    /// <summary>
    /// A null sale hides the button, and the zeros only fill the arguments, never reaching SetData.
    /// </summary>
    private static void ShowOffer(UIButtonFlashSale offer, FlashSaleUserData? sale) =>
        ShowOffer(offer, sale != null, "flash_sale", sale?.GetLocalData().Profit ?? 0, sale?.GetTimeCooldown() ?? 0);

    private static void ShowOffer(UIButtonFlashSale offer, ShopTabType featured)
    {
        offer.Node.SetActive(Shop.CanShowFeaturedPack(featured));
        // Reads back the visibility just set, so the pack's data is filled only when it shows.
        if (offer.Node.ActiveSelf)
            offer.SetData(featured);
    }

    /// <summary>
    /// Visibility follows the event and the padlock follows the feature, so a running event can
    /// show locked, with its countdown. Null clears the countdown of a hidden button.
    /// </summary>
    private static void ShowEvent(HomeButton button, EventOnlineType liveEvent, UnlockFeatureType feature)
    {
        button.Node.SetActive(IsRunning(liveEvent));
        button.IsLocked = !IsUnlocked(feature);
        button.SetTimeRemain(button.Node.ActiveSelf ? TimeLeft(liveEvent) : null);
    }

    private void RefreshLocks()
    {
        // Inactive dungeons have their records refreshed before the lock below asks again, as the
        // refresh may change the answer.
        if (!IsActiveDailyDungeon)
            Player.DailyDungeonRoamingData.RefreshData();
        buttonDungeon.IsLocked = !IsActiveDailyDungeon;
        buttonGacha.IsLocked = !IsUnlocked(UnlockFeatureType.Gacha);
        // Reads the lock set just above, so a locked gacha never glows.
        buttonGacha.IsFestive = !buttonGacha.IsLocked && EventService.Instance.IsOpenEventGacha();
        buttonTower.IsLocked = !BaseData.Instance.FeatureData.FeatureRequireTowerMode.CheckPassCondition();
        buttonArena.IsLocked = !IsUnlocked(UnlockFeatureType.Survival_Mode);
        buttonBoss.IsLocked = !IsUnlocked(UnlockFeatureType.Raid_Boss);
        buttonRune.IsLocked = !IsUnlocked(UnlockFeatureType.Rune);
        buttonRemoveAds.Node.SetActive(!UIUtility.CanIgnoreAds(AdsPlacementType.None));
        buttonCommunity.Node.SetActive(GameSetup.Instance.HasCommunity);
    }

    private void WatchTowerSeason()
    {
        var tower = Player.EventOnlineRoamingData.Tower;
        // Without this each refresh would leave one more timer running.
        towerTimer?.Stop();
        // Waits for the season's end, or for the next start when between seasons. The extra second
        // makes it fire after the turn: with 120 left it waits 121.
        towerTimer = this.Delay(TurnSeason, (tower.IsInSeason ? tower.TimeRemainSeason : tower.TimeStartNextSeason) + 1);

        // Reloads the season before announcing it, so that listeners to the event read the new
        // one. It does not set the next timer; Refresh does.
        void TurnSeason()
        {
            tower.RefreshData();
            this.PostEvent(EventID.RefreshBadge);
        }
    }

    private void RefreshOffers()
    {
        var leonard = Player.EventOnlineRoamingData.LeonardBundleUserData;
        ShowOffer(starterPack, ShopTabType.Featured_Starter_Pack);
        ShowOffer(expertPack, ShopTabType.Featured_Expert_Pack);
        ShowOffer(leonardBundle, leonard.CanShowLeonardBundle(), "leonard_menu_title", Catalogue.GetMaxProfitLeonardBundle(),
            leonard.TimeRemain);
        ShowOffer(runeBundle, Shop.RuneBundle.CanShowBundles(), "popup_rune_bunlde_title", Catalogue.GetMaxProfitRuneBundle(),
            Shop.RuneBundle.GetBunles(0).GetTimeCooldown());
        ShowAlthea();
        ShowOffer(eventQuestBattlePass, EventOnlineType.QuestBattlePass, "battle_pass_season", ProfitBattlePass);
        ShowOffer(nonpayUser, HasNonpayOffer, "nonpay_user", Catalogue.GetMaxProfitNonpayUser(), Shop.GetNonpayUser(0).GetTimeCooldown());
        ShowOffer(reforgeBundle, Shop.CanShowReforgeBundle(), "reforge_bundle", Catalogue.GetMaxProfitReforgeBundle(),
            Shop.GetReforgeBundle(0).GetTimeCooldown());
        ShowOffer(flashSale, Shop.GetFlashSaleCanShow());
        ShowOffer(flashSaleSelection, Shop.GetFlashSaleSelectionCanShow());
        ShowOffer(eventHero5, EventOnlineType.EventHero5, "event_hero_5", ProfitHero5);
        ShowOffer(buttonEventBlackFriday, EventOnlineType.BlackFriday, "black_friday", Catalogue.BlackFridayBundle[0].Profit);
        ShowOffer(buttonHero6Bundle, Shop.CanShowPopupHero6Bundle(), "hero_6_bundle", ProfitHero6, Shop.GetTimeRemainHero6Bundle());
        // Comes last, once the visibility of the offers has been settled.
        offers.Refresh();
    }

    private void ShowAlthea()
    {
        // Uses the countdown from AltheaOffer rather than TimeLeft, because during pre-orders it
        // runs to their close and not to the event's end.
        var (key, seconds) = AltheaOffer();
        ShowOffer(eventHero4, IsRunning(EventOnlineType.PreorderHero4), key, ProfitHero4, seconds);
    }

    /// <summary>
    /// The name and countdown of Althea's offer: while her pre-orders are taken it says so and counts down to their close, when
    /// her event proper begins; then it counts down to the event's end.
    /// </summary>
    public static (string Key, long Seconds) AltheaOffer()
    {
        var althea = Player.EventOnlineRoamingData.EventHero4UserData;
        return althea.IsPreOrder ? ("althea_pre_order", althea.TimeRemainEndPreorder) : ("return_hero_4", althea.TimeRemain);
    }

    private void RefreshEvents()
    {
        var newcomer = Player.NewComerRoamingData;
        // An open event whose feature is still locked shows its button under a padlock, without
        // glow or countdown. This differs from ShowEvent, which counts down even when locked.
        var isWelcome = newcomer.IsOpen() && IsUnlocked(UnlockFeatureType.NewComer);
        buttonEventNewComer.Node.SetActive(newcomer.IsOpen());
        (buttonEventNewComer.IsLocked, buttonEventNewComer.IsFestive) = (!isWelcome, isWelcome);
        buttonEventNewComer.SetTimeRemain(isWelcome ? newcomer.GetTimeRemain() : null);

        ShowEvent(buttonEventHalloween, EventOnlineType.Halloween, UnlockFeatureType.Halloween);
        ShowEvent(buttonEventChristmas, EventOnlineType.Christmas, UnlockFeatureType.Christmas);
    }
}
