namespace Cinderwake.Game.UI.Home;

/// <summary>The home screen. The panel stack switches it off under a full screen, so it is enabled again on every return.</summary>
public sealed partial class MenuSceneManager : SingletonMonoBehaviour<MenuSceneManager>, IView
{
    private const float RefreshDelay = 0.1f;
    private const float VersionCheckDelay = 1;
    private const float HeroUpdateDelay = 2;

    private static bool wasShown;

    private long timeEndOfDay;

    static MenuSceneManager() => Statics.OnReset(() => (wasShown, HasVictoryBattle) = (false, false));

    /// <summary>Set by a campaign victory; the next run of the popup chain clears it.</summary>
    public static bool HasVictoryBattle { get; set; }

    public bool IsActiveDailyDungeon => Player.DailyDungeonRoamingData.GetOrCreateDungeons(DailyDungeonType.Gold).LevelComplete[0];

    private static BaseRoamingData Player => BaseRoamingData.Instance;
    private static ShopRoamingData Shop => Player.ShopRoamingData;
    private static ShopScriptableObject Catalogue => BaseData.Instance.ShopData;
    private static MenuManager Menus => MenuManager.Instance;

    public void UpdateUIHero() => hero.SetData(Player.CampaignRoamingData.PrimaryHero);

    public void NewDay() => BaseQuestManager.Instance.UpdateCanTriggerQuest();

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDuplicate)
            return;
        WireButtons();
        timeEndOfDay = GameSetup.Clock.EndTimeOfDaySeconds;
        this.Listen(EventID.RefreshPanelMenu, Refresh);
        this.Listen(EventID.ClosePanelLoading, HandleOnFadeInComplete);
        this.Listen(EventID.NewDay, HandleOnNewDay);
        this.Listen(EventID.OnRemoteConfigComplete, RefreshWithBadges);
        // The texts that the home screen writes itself, such as the next stage, follow a change of language at once.
        this.Listen(EventID.OnChangeLanguage, Refresh);
    }

    protected override void OnStarted()
    {
        GameSound.InstanceOrNull?.PlayMusic("music_menu");
        // Every battle shows the effects' shapes: they are read while the player looks at the home screen.
        Art.ReadWhileIdle(Art.AllIn(Vfx.Shapes));
        Refresh();
        account.Refresh();
        this.Delay(UpdateUIHero, HeroUpdateDelay);
    }

    protected override void OnEnabled()
    {
        GameSetup.Instance.SetTimeScale(1);
        Invoke(Refresh, RefreshDelay);
        this.Delay(CheckVersion, VersionCheckDelay);
        if (timeEndOfDay >= GameSetup.Clock.NowInSeconds)
            return;
        timeEndOfDay = GameSetup.Clock.EndTimeOfDaySeconds;
        NewDay();
    }

    protected override void OnDisabled()
    {
        CancelInvoke();
        dailyGiftAwaitsClock = false;
        uiEffectPanelSlide.ShowIn(force: true);
    }

    protected override void OnUpdate()
    {
        RunWhenClockSyncs();
        if (Input.WasPressed(Key.Pointer) && Menus.IsShowingMainMenu())
            fxClick.Play(UISystem.Pointer);
    }

    private static void CheckVersion()
    {
        if (wasShown)
            GameSetup.Instance.CheckCanPlayGame();
        wasShown = true;
    }

    private static void HandleOnNewDay()
    {
        Player.RefreshData();
        GameSetup.Instance.ReloadGame(canLoadStart: Menus.GetPanelTop() == null);
    }

    private void HandleOnFadeInComplete()
    {
        uiEffectPanelSlide.ShowIn(ConfigConstants.CanShowPopupInMenu ? OnShowedPopup : null);
        RefreshWithBadges();
    }

    private void RefreshWithBadges()
    {
        Refresh();
        this.PostEvent(EventID.RefreshBadge);
    }
}
