namespace Cinderwake.Game.Items;

// The ways into the modes that cost a key or a stamina of their own, and what is offered when it is missing.
public static partial class DataUtility
{
    private const int GemsPerModeStamina = 100;

    /// <param name="onEnter">True starts the battle; false, after a key was bought, only redraws the screen.</param>
    public static void CanPlayDailyDungeon(Action<bool>? onEnter)
    {
        var type = BattleStartData.Instance.DungeonType;
        var dungeon = Player.DailyDungeonRoamingData.GetOrCreateDungeons(type);
        if (dungeon.NumberKey > 0)
            onEnter?.Invoke(true);
        else if (dungeon.NumberKeyPaid <= 0)
            NotificationManager.InstanceOrNull?.ShowNotEnoughDailyDungeonKey(type);
        else
            MenuManager.Instance.ShowPopupAddDailyDungeon(type, AddKey);

        void AddKey(bool isBought)
        {
            if (!isBought)
                return;
            dungeon.AddKey();
            onEnter?.Invoke(false);
        }
    }

    public static void CanPlaySurvival(Action? onEnter)
    {
        var survival = Player.EventOnlineRoamingData.SurvivalUserData;
        if (survival.CanUseStamina)
            onEnter?.Invoke();
        else if (survival.CanShowAdsStamina)
            ShowAdsSurvivalStanima(onEnter, showNoti: false);
        else
            NotificationManager.InstanceOrNull?.ShowNotEnoughSurvivalStamina();
    }

    /// <param name="onEnter">True starts the battle; false, after stamina was bought, only redraws the screen.</param>
    public static void CanPlayArena(Action<bool>? onEnter)
    {
        if (CanSpentData(new BaseItem(1, ItemType.ArenaStamina)))
            onEnter?.Invoke(true);
        else if (Player.EventOnlineRoamingData.ArenaUserData.CanShowAdsStamina)
            ShowAdsArenaStanima(onEnter, showNoti: false);
        else
            NotificationManager.InstanceOrNull?.ShowNotEnough(ItemType.ArenaStamina);
    }

    public static void ShowAdsSurvivalStanima(Action? onEnter, bool showNoti)
    {
        var survival = Player.EventOnlineRoamingData.SurvivalUserData;
        if (showNoti && !survival.CanShowAdsStamina)
            MenuManager.Instance.ShowNotification(GameLocalize.GetText("survival/limit_number_buy_survival_stamina"));
        else
            OfferStamina(survival.GetNumberRemainShowAdsStamina, AdsPlacementType.SurvivalStamina, "survival_stamina", Grant);

        void Grant() => survival.ShowAdsStamina(onEnter);
    }

    public static void ShowAdsArenaStanima(Action<bool>? onEnter, bool showNoti)
    {
        var arena = Player.EventOnlineRoamingData.ArenaUserData;
        if (showNoti && !arena.CanShowAdsStamina)
            MenuManager.Instance.ShowNotification(GameLocalize.GetText("gacha/quantity_reached"));
        else
            OfferStamina(arena.GetNumberRemainShowAdsStamina, AdsPlacementType.ArenaStamina, AnalyticsConstants.arena_ads_stamina, Grant);

        void Grant()
        {
            arena.ShowAdsStamina();
            onEnter?.Invoke(false);
        }
    }

    public static void OpenPanelArena() => OpenRankedMode(ArenaService.Instance.CheckPlayArena(), PanelType.PanelArena);

    public static void OpenPanelSurvival() => OpenRankedMode(SurvivalService.Instance.CheckPlaySurvival(), PanelType.PanelSurvival);

    private static void OpenRankedMode(bool isOpen, PanelType panel)
    {
        if (!isOpen || !GameSetup.Instance.CheckCanPlayFeature())
            return;
        GamePlayUtility.Login(isSignedIn =>
        {
            if (isSignedIn)
                MenuManager.InstanceOrNull?.ShowPanel(panel);
        });
    }

    private static void OfferStamina(int offersLeft, AdsPlacementType placement, string source, Action grant)
    {
        var offer = new PopupAdsOrGemData(GemsPerModeStamina, offersLeft, placement, Watched, Pay);
        MenuManager.Instance.ShowPanel(PanelType.PopupAdsOrGem, offer);

        void Watched()
        {
            GameData.Instance.HasShowAdsPlayGame = true;
            grant();
        }

        void Pay()
        {
            AddSpentData(new BaseItem(GemsPerModeStamina, ItemType.Gem), source);
            grant();
        }
    }
}
