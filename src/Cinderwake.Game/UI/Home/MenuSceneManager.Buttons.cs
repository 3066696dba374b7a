/*
 * Connects the home screen's buttons to the panels they open. WireButtons subscribes them, mostly
 * through Wire, whose click handler asks an optional gate, logs the click and then shows the panel
 * through Menus. The tower has its own handler because it logs before it judges its requirement.
 * Some panels run the popup chain, a refresh or a badge event once they close.
 */
namespace Cinderwake.Game.UI.Home;

// Where each button leads.
public sealed partial class MenuSceneManager
{
    /// <summary>
    /// The handler is added to Clicked and nothing here takes it off, so wiring a button twice
    /// would open its panel twice for one click.
    /// </summary>
    private static void Wire(Button button, string? logName, PanelType panel, Func<bool>? gate = null, object? data = null,
        Action? afterClose = null) => button.Clicked += () =>
    {
        // With no gate this compares null to false, which does not match, so the click goes
        // through. A refused click is not logged.
        if (gate?.Invoke() == false)
            return;
        if (logName != null)
            LogClick(logName);
        Menus.ShowPanel(panel, data, hideComplete: afterClose);
    };

    private static void LogClick(string name) => GameAnalytics.Instance.ButtonClick("main_menu", name);

    /// <summary>
    /// Passes notify, unlike IsUnlocked, because here the player has pressed the button and is owed
    /// an answer.
    /// </summary>
    private static bool Opens(UnlockFeatureType feature) => DataUtility.IsUnlockFeature(feature, notify: true);

    private static bool IsConnected() => Menus.CheckConnect();

    /// <summary>
    /// A click without a connection is not logged, but one that the tower's requirement turns away
    /// is.
    /// </summary>
    private static void OpenTower()
    {
        if (!IsConnected())
            return;
        LogClick("tower");
        // RefreshLocks reads this same requirement for the padlock, so the lock and the click
        // agree.
        var requirement = BaseData.Instance.FeatureData.FeatureRequireTowerMode;
        if (requirement.CheckPassCondition())
            Menus.ShowPanel(PanelType.PanelTower);
        else
            Menus.ShowNotification(requirement.GetText());
    }

    /// <summary>
    /// Needs the button fields to be filled already, since each one is dereferenced here.
    /// </summary>
    private void WireButtons()
    {
        Wire(buttonAccountInfo, "account_info", PanelType.PanelAccountInfo);
        Wire(buttonPopupSetting, "setting", PanelType.PopupSetting);
        Wire(buttonCampaign, "campaign", PanelType.PanelCampaign);

        Wire(buttonHero.Button, "hero", PanelType.PanelHero);
        Wire(buttonGear.Button, "inventory", PanelType.PanelGear);
        Wire(buttonSkill.Button, "skill", PanelType.PanelUpgradeSkill);
        Wire(buttonSkin.Button, "skin", PanelType.PanelSkin);
        // Closing the panel schedules another run of the popup chain.
        Wire(buttonBlacksmith.Button, "blacksmith", PanelType.PanelBlacksmith, afterClose: OnShowedPopup);
        Wire(buttonRune.Button, "rune", PanelType.PanelRune, () => Opens(UnlockFeatureType.Rune));
        Wire(buttonQuest.Button, "quest", PanelType.PanelQuest);
        Wire(buttonGacha.Button, "gacha", PanelType.PanelGacha, () => Opens(UnlockFeatureType.Gacha), afterClose: AfterGacha);
        Wire(buttonShop.Button, "shop", PanelType.PanelShop);

        buttonTower.Button.Clicked += OpenTower;
        // The unlock is judged first, so a locked dungeon names its requirement and the connection
        // is not checked.
        Wire(buttonDungeon.Button, "daily_dungeon", PanelType.PanelDailyDungeon, () => OpensDungeon() && IsConnected());
        Wire(buttonBoss.Button, "boss_raid", PanelType.PanelBossRaid, () => Opens(UnlockFeatureType.Raid_Boss) && IsConnected());
        Wire(buttonArena.Button, "tournament", PanelType.PanelPvP, () => Opens(UnlockFeatureType.Survival_Mode));

        Wire(buttonCheckIn.Button, "mainmenu_event", PanelType.PanelDailyLogin, IsConnected);
        Wire(buttonAds.Button, "reward_ads", PanelType.PopupRewardVideo, afterClose: Refresh);
        Wire(buttonRemoveAds.Button, "remove_ads", PanelType.PopupRemoveAds);
        Wire(buttonMail.Button, "mail", PanelType.PanelEmail, afterClose: () => this.PostEvent(EventID.RefreshBadge));
        Wire(buttonCommunity.Button, "community", PanelType.PopupCommunity, afterClose: () => this.PostEvent(EventID.RefreshBadge));
        Wire(buttonEventNewComer.Button, "new_comer", PanelType.PanelNewComer, () => Opens(UnlockFeatureType.NewComer));
        Wire(buttonEventHalloween.Button, "halloween", PanelType.PanelHalloween, () => Opens(UnlockFeatureType.Halloween));
        Wire(buttonEventChristmas.Button, "christmas", PanelType.PanelChristmas, () => Opens(UnlockFeatureType.Christmas));

        // Both packs share one panel, and the tab passed as data tells it which to show.
        Wire(starterPack.Button, "shop_starter_pack", PanelType.PopupFeaturedPack, data: ShopTabType.Featured_Starter_Pack);
        Wire(expertPack.Button, "shop_exper_pack", PanelType.PopupFeaturedPack, data: ShopTabType.Featured_Expert_Pack);
        // The null name means that this click is not logged by Wire.
        Wire(flashSale.Button, null, PanelType.PopupFlashSale);
        Wire(flashSaleSelection.Button, null, PanelType.PopupFlashSaleSelection);
        Wire(leonardBundle.Button, "leonard_bundle", PanelType.PopupLeonardBundle);
        Wire(runeBundle.Button, "rune_bundle", PanelType.PopupRuneBundle);
        Wire(reforgeBundle.Button, "reforge_bundle", PanelType.PopupReforgeBundle);
        Wire(nonpayUser.Button, "non_pay_user", PanelType.PopupNonpayUser);
        Wire(eventHero4.Button, "althea_bundle", PanelType.PanelEventHero4);
        Wire(eventHero5.Button, "event_hero_5", PanelType.PanelEventHero5);
        Wire(eventQuestBattlePass.Button, "battle_pass", PanelType.PanelQuestBattlePass);
        Wire(buttonEventBlackFriday.Button, "black_friday", PanelType.PopupEventBlackFriday);
        Wire(buttonHero6Bundle.Button, "hero_6_bundle", PanelType.PopupHero6Bundle);
    }

    /// <summary>
    /// Active dungeons pass at once. Otherwise the notice quotes the unlock requirement of the easy
    /// gold dungeon, which stands for them all.
    /// </summary>
    private bool OpensDungeon()
    {
        if (IsActiveDailyDungeon)
            return true;
        var first = BaseData.Instance.DailyDungeonData.GetDungeonData(DailyDungeonType.Gold, DailyDungeonLevel.Easy);
        Menus.ShowNotification(first.MapUnlockRequirement.GetUnlockAt());
        return false;
    }

    /// <summary>
    /// The rune bundle gets the first chance, at once. Only if it does not open is the usual chain
    /// scheduled, so the two do not compete.
    /// </summary>
    private void AfterGacha()
    {
        if (!CheckAndShowPopupRuneBundle())
            OnShowedPopup();
    }
}
