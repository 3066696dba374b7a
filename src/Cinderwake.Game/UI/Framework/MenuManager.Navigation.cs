/*
 * Leads the player from a quest or game mode to its screen, in a fixed order: check the lock, work
 * out a Route, close the open panels, show the route's panel. The steps that can refuse come
 * before the closing, so a refused trip leaves the stack as it was. GoToGameMode only translates a
 * mode into a place and joins the same path. Nested screens open from the show callback of the
 * panel beneath them. The dungeon offer and the network check stand apart from this path.
 */
namespace Cinderwake.Game.UI.Framework;

// The way from a quest or a game mode to its screen.
public sealed partial class MenuManager
{
    /// <summary>Closes everything and opens a place. A place that is still locked says why, and nothing else changes.</summary>
    /// <param name="data">Only for the daily login screen, like <paramref name="onComplete"/>.</param>
    public void GoToPanel(QuestGoToType goToType, object? data = null, Action? onComplete = null)
    {
        // CanGoTo has already asked for the notice that explains the lock, so there is nothing
        // more to tell here.
        if (!CanGoTo(goToType))
            return;
        // With TimeRemain at 0 or below, the maintenance popup takes the place of the route, and
        // its button closes everything again. Plain Arena does not pass through this test.
        if (goToType == QuestGoToType.ArenaOptionSelect && BaseRoamingData.Instance.EventOnlineRoamingData.ArenaUserData.TimeRemain <= 0)
        {
            CloseAllMenu();
            ShowPopupForceComfirm("", GameLocalize.ServerMaintain, CloseAllMenu);
            return;
        }
        // Resolved before anything closes, so a place without a route, such as None, leaves the
        // open panels alone.
        if (RouteTo(goToType, data, onComplete) is not { } route)
            return;
        // Must come before ShowPanel, or the new panel would be closed along with the old ones.
        CloseAllMenu();
        ShowPanel(route.Panel, route.Data, route.Then);
    }

    public void GoToGameMode(GameMode gameMode)
    {
        // A mode without a kit becomes None. That is logged and still passed to GoToPanel, where
        // CanGoTo lets it through and RouteTo answers null, so nothing closes or opens.
        var place = ModeKits.Has(gameMode) ? ModeKits.Get(gameMode).GoTo : QuestGoToType.None;
        if (place == QuestGoToType.None)
            Log.Error($"[Menumanager] not found gameMode{gameMode}");
        GoToPanel(place);
    }

    /// <summary>Offers one more entry into a dungeon for an ad or gems. Answers false when today's are used up.</summary>
    public void ShowPopupAddDailyDungeon(DailyDungeonType dungeonType, Action<bool>? onEnter)
    {
        // The refusal calls onEnter(false) at once, before this method returns. True comes later,
        // from the popup, and a popup that runs neither Enter nor Pay leaves onEnter uncalled.
        if (BaseRoamingData.Instance.DailyDungeonRoamingData.GetOrCreateDungeons(dungeonType).NumberKeyPaid <= 0)
        {
            NotificationManager.InstanceOrNull?.ShowNotEnoughDailyDungeonKey(dungeonType);
            onEnter?.Invoke(false);
            return;
        }
        // Read once and captured, so the price given to the popup and the amount recorded in Pay
        // are the same even if the data changes in between.
        var price = BaseData.Instance.DailyDungeonData.NumberGemPerRemainPaid;
        ShowPanel(PanelType.PopupAdsOrGem, new PopupAdsOrGemData(price, 1, DataUtility.GetAdsPlacementType(dungeonType), Enter, Pay));

        void Enter() => onEnter?.Invoke(true);

        // Records the gems first, then goes through Enter, so both ways in report the same true.
        void Pay()
        {
            DataUtility.AddSpentData(new BaseItem(price, ItemType.Gem), "remain_paid_daily_dungeon");
            Enter();
        }
    }

    /// <summary>Whether the device reaches any network.</summary>
    public bool CheckConectInternet(bool canShowNoti = true)
    {
        // Reachability says nothing about the server's clock; CheckConnect tests that, and shows
        // the same notice.
        var reachable = Platform.Current.IsNetworkReachable;
        if (!reachable && canShowNoti)
            NotificationManager.InstanceOrNull?.RequireConnect();
        return reachable;
    }

    /// <summary>
    /// Places not listed count as open, so a new place that can be locked needs its own arm here.
    /// The whole daily dungeon screen hangs on the one Endless_Dungeon_Gold_Easy feature.
    /// </summary>
    private static bool CanGoTo(QuestGoToType place) => place switch
    {
        QuestGoToType.CampaignHard => DataUtility.CanPlayChapterMode(ChapterMode.Hard, showNoti: true),
        QuestGoToType.CampaignNightmare => DataUtility.CanPlayChapterMode(ChapterMode.Nightmare, showNoti: true),
        QuestGoToType.Tower => IsOpen(UnlockFeatureType.Tower_Mode),
        QuestGoToType.BossRaid => IsOpen(UnlockFeatureType.Raid_Boss),
        QuestGoToType.Reforge => IsOpen(UnlockFeatureType.Reforge),
        QuestGoToType.Gacha => IsOpen(UnlockFeatureType.Gacha),
        QuestGoToType.DailyDungeon => IsOpen(UnlockFeatureType.Endless_Dungeon_Gold_Easy),
        QuestGoToType.Survival => IsOpen(UnlockFeatureType.Survival_Mode),
        QuestGoToType.Arena or QuestGoToType.ArenaOptionSelect => IsOpen(UnlockFeatureType.Arena_Mode),
        _ => true,
    };

    private static bool IsOpen(UnlockFeatureType feature) => DataUtility.IsUnlockFeature(feature, notify: true);

    private static Route RouteToAds()
    {
        var shop = BaseRoamingData.Instance.ShopRoamingData;
        // The order is the priority, as the first match wins: with both free gold and free stamina
        // waiting, the shop opens on Currency_Coin.
        ShopTabType? tab = shop.CanShowNotiGemFree() ? ShopTabType.Currency_Gem
            : shop.CanShowNotiGoldFree() ? ShopTabType.Currency_Coin
            : shop.CanShowNotiStaminaFree() ? ShopTabType.Currency_Stamina
            : shop.DailyWeeklyBundleUserData.CanBuyDailyBundle(0) ? ShopTabType.DailyBundle
            : shop.DailyWeeklyBundleUserData.CanBuyWeeklyBundle(0) ? ShopTabType.WeeklyBundle
            : null;
        // With no tab to offer, the reward video popup opens instead and gets null as its data.
        return new Route(tab == null ? PanelType.PopupRewardVideo : PanelType.PanelShop, tab);
    }

    /// <summary>
    /// Null means there is nowhere to go, and GoToPanel then does nothing. ArenaOptionSelect chains
    /// three panels, each opened by the show callback of the one before: PanelPvP, PanelArena, then
    /// PopupArenaOptionSelect.
    /// </summary>
    private Route? RouteTo(QuestGoToType place, object? data, Action? onComplete) => place switch
    {
        QuestGoToType.CampaingCurrent => new(PanelType.PanelCampaign),
        QuestGoToType.CampaignNormal => new(PanelType.PanelCampaign, ChapterMode.Normal),
        QuestGoToType.CampaignHard => new(PanelType.PanelCampaign, ChapterMode.Hard),
        QuestGoToType.CampaignNightmare => new(PanelType.PanelCampaign, ChapterMode.Nightmare),
        QuestGoToType.UpgradeHero => new(PanelType.PanelHero),
        QuestGoToType.UpgradeSkill => new(PanelType.PanelUpgradeSkill),
        QuestGoToType.Tower => new(PanelType.PanelTower),
        QuestGoToType.BossRaid => new(PanelType.PanelBossRaid),
        QuestGoToType.BossFight => new(PanelType.PanelEventBossFight),
        QuestGoToType.Enhance => Through(PanelType.PanelBlacksmith, PanelType.PanelEnhance),
        QuestGoToType.Reforge => Through(PanelType.PanelBlacksmith, PanelType.PanelReforge),
        QuestGoToType.Promote => Through(PanelType.PanelBlacksmith, PanelType.PanelPromote),
        QuestGoToType.Refining => Through(PanelType.PanelBlacksmith, PanelType.PanelRefining),
        QuestGoToType.Gacha => new(PanelType.PanelGacha),
        QuestGoToType.ShopGold => new(PanelType.PanelShop, ShopTabType.Currency_Coin),
        QuestGoToType.DailyDungeon => new(PanelType.PanelDailyDungeon),
        QuestGoToType.Survival => Through(PanelType.PanelPvP, PanelType.PanelSurvival),
        QuestGoToType.Arena => new(PanelType.PanelPvP, Then: DataUtility.OpenPanelArena),
        QuestGoToType.ArenaOptionSelect => new(PanelType.PanelPvP,
            Then: () => ShowPanel(PanelType.PanelArena, showComplete: () => ShowPanel(PanelType.PopupArenaOptionSelect))),
        QuestGoToType.DailyLogin => new(PanelType.PanelDailyLogin, data, onComplete),
        QuestGoToType.NewComerLogin => new(PanelType.PanelNewComer, 0),
        QuestGoToType.HalloweenLogin => new(PanelType.PanelHalloween, 0),
        QuestGoToType.WatchAds => RouteToAds(),
        _ => null,
    };

    /// <summary>
    /// The hub stays in the stack under the inner panel, so closing that panel leads back to it.
    /// Enhance, for example, ends with PanelBlacksmith below PanelEnhance.
    /// </summary>
    private Route Through(PanelType hub, PanelType panel) => new(hub, Then: () => ShowPanel(panel));

    /// <summary>
    /// Data goes to the panel's SetData, even when null, and Then becomes the showComplete of
    /// ShowPanel.
    /// </summary>
    private sealed record Route(PanelType Panel, object? Data = null, Action? Then = null);
}
