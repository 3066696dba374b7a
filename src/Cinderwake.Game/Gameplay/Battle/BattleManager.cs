namespace Cinderwake.Game.Gameplay.Battle;

/// <summary>Runs one battle: applies the mode's rules, loads the map, fields the heroes and decides the result.</summary>
public sealed partial class BattleManager : SingletonMonoBehaviour<BattleManager>
{
    public const string SpeedPreference = "survival_speed";
    public const string AutoPreference = "hero_auto";

    private bool isPausedForVerification;

    private bool panelOpenAsFightWaited;

    /// <summary>Raised by heroes' passive skills when their stacks change.</summary>
    public Action<BattlePassiveSkillData>? OnPassiveSkillChange;

    public BattleSceneManager BattleSceneManager { get; init; } = null!;
    public ICutScenes CutSceneBoss { get; init; } = null!;

    /// <summary>Whether the banner with a boss's name is up, or fading out, over the top of the fight.</summary>
    public bool IsBossNamed => BattleSceneManager?.BattleTitle.IsNamingBoss == true;
    public SetEquipments SetEquipments { get; init; } = null!;

    /// <summary>The root of the HUD.</summary>
    public Node MainCanvas { get; init; } = null!;

    public bool IsInitComplete { get; private set; }

    /// <summary>True from the start until the result is shown.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPlayingTutorial { get; private set; }

    /// <summary>From when the loading screen begins to reveal the map until the result is decided, or the tutorial is over; revives included.</summary>
    public bool IsMidFight => isRevealed && !IsEnded && !isTutorialOver;

    /// <summary>The tutorial has reached the point from which the first skill may be used.</summary>
    public bool IsMiniBossTut { get; set; }

    public bool CanPlayEnemy { get; private set; }
    public bool CanShowPauseAplication { get; set; }

    /// <summary>Seconds of game time.</summary>
    public float TimePlaying { get; set; }

    public DailyDungeonData DungeonData { get; private set; } = null!;
    public bool HideDamage { get; private set; }
    public bool HideBlood { get; private set; }

    public GameMode GameMode => StartData.GameMode;

    /// <summary>The rules of the battle's mode; the tutorial's while it plays.</summary>
    public ModeKit Kit => ModeKits.Of(GameMode, IsPlayingTutorial);
    public UnitType UnitPrimary => Records.CampaignRoamingData.PrimaryHero;
    public UnitType UnitSecondary => Records.CampaignRoamingData.SecondaryHero;

    /// <summary>The player is pushing the hero left or right.</summary>
    public bool IsSteering => IsInitComplete && InputController.CachedInput != default;

    private static BattleStartData StartData => BattleStartData.Instance;
    private static BaseRoamingData Records => BaseRoamingData.Instance;
    private UIInputController InputController => BattleSceneManager.InputController;

    /// <summary>Takes up the player's choices of hiding blood and damage numbers.</summary>
    public void UpdateButtonSetting()
    {
        var settings = PrefsRoamingData.Instance.EditControllerPrefsData;
        (HideBlood, HideDamage) = (settings.HideBlood, settings.HideDamage);
        this.Delay(() => HUDTextManager.InstanceOrNull?.SetHideDamage(HideDamage), 1);
    }

    /// <summary>Switches the AI of every enemy, present and still to come.</summary>
    public void SetCanPlayEnemy(bool canAI)
    {
        CanPlayEnemy = canAI;
        UnitManager.Instance.GetEnemies().ForEach(ApplyCanPlayEnemy);
    }

    /// <summary>Slides the HUD's controls in or out.</summary>
    public void SetActiveInputController(bool isActive, Action? complete = null, bool force = false)
    {
        var slide = BattleSceneManager.FxSlide;
        slide.StopEffect();
        if (isActive) slide.ShowIn(Arrive, force);
        else slide.ShowOut(Arrive, force);
        if (isActive) BattleSceneManager.MakeWayForBossBar(force ? 0 : slide.TimeSlideIn);
        GameSound.Play(isActive ? SoundType.HUDIn : SoundType.HUDOut);

        void Arrive()
        {
            InputController.SetCanDrag(isActive);
            complete?.Invoke();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        this.Listen(EventID.FadeInComplete, () => hasFadedIn = true);
    }

    protected override void OnStarted()
    {
        InputController.Node.SetActive(false);
        IsPlaying = true;
        DungeonData = StartData.GetDailyDungeonData();
        Init();
    }

    protected override void OnUpdate()
    {
        if (!IsComplete) TimePlaying += Time.Delta;
        WaitUnderVerification();
    }

    // The account verification form takes the whole screen and every key, so the fight waits under it as under the pause, and
    // goes on at its own pace once the form is gone; the loading screen goes on, and the fight waits from when it is revealed. A
    // battle already paused when the form opens is left to what paused it. A panel that opened over the waiting fight, such as the
    // pause that a window brought back from the task bar opens, keeps it waiting until that panel is gone too.
    private void WaitUnderVerification()
    {
        var isOpen = VerifyAccountSdk.IsPanelOpen && IsMidFight;
        if (isOpen == isPausedForVerification || (isOpen && GameSetup.Instance.IsPause))
            return;
        if (isOpen)
            panelOpenAsFightWaited = Screens.Current?.IsAnyPanelOpen ?? false;
        else if (!panelOpenAsFightWaited && Screens.Current is { IsAnyPanelOpen: true })
            return;
        isPausedForVerification = isOpen;
        GameSetup.Instance.IsPause = isOpen;
    }

    protected override void OnDestroyed()
    {
        if (isPausedForVerification && GameSetup.InstanceOrNull is { IsPause: true } setup)
            setup.IsPause = false;
        base.OnDestroyed();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && CanShowPauseAplication && Player && !Screens.Current!.IsAnyPanelOpen && InputController.IsShowHUD)
            DataUtility.ShowPopupPause(true);
    }

    protected override void OnDisabled()
    {
        if (IsDuplicate) return;
        (IsComplete, IsEnded) = (true, true);
        BattleEventManager.ClearEvent();
        StartData.ResetData();
    }

    private void Init()
    {
        GameData.Instance.hideCheat = null;
        GameData.Instance.ChangeSoulStone(null, StartData.Heroes.Where(type => type != UnitType.None));
        Time.Scale = 1;
        StartData.IsLoaded = true;
        (TimePlaying, CanPlayEnemy, CanShowPauseAplication) = (0, true, true);
        UpdateButtonSetting();
        StartRoutine(IEInitText());
        BattleEventManager.InvokeOnStartGame(GameMode);
        IsPlayingTutorial = GameSetup.InstanceOrNull is { IsSkipTutorial: false } && !Records.SettingRoammingData.CompleteTutorialMap1;
        StartRoutine(IEInitWaitForMap());

        Listeners.Hook(ref BattleEventManager.OnUnitSpawn, HandleOnUnitSpawn);
        Listeners.Hook(ref BattleEventManager.OnUnitDead, HandleOnUnitDead);
        if (IsPlayingTutorial) Listeners.Hook(ref BattleEventManager.OnStartWave, GameAnalytics.Instance.TutorialStep);
        IsInitComplete = true;
        ShowMidFightButtons(true);

        ApplyModeRules();
        ReportStart();
        if (GameData.Instance.HasShowAdsPlayGame)
        {
            GameData.Instance.HasShowAdsPlayGame = false;
            this.Delay(PauseOnIOS, 1);
        }

        if (Records.AnalyticsRoamingData.CanHideBattleUI) HideBattleUI();
    }

    private void ApplyModeRules() => Kit.ApplyRules(this);

    private void ReportStart()
    {
        long id = StartData.AnalyticsBattleId = new DateTimeOffset(GameSetup.Clock.Now, TimeSpan.Zero).ToUnixTimeMilliseconds();
        GameAnalytics.Instance.LevelStart(GameMode, id);
        foreach (UnitType type in StartData.Heroes.Where(type => type != UnitType.None))
        {
            UnitUserData hero = Records.UnitRoamingData.GetUnit(type).RefreshEquipments();
            GameAnalytics.Instance.BattleInfo(id, (int)type, hero.Level, hero.Equipments, hero.SkillSelects);
        }

        Records.AnalyticsRoamingData.AddNumberPlay(StartData.CalculateStageId());
    }

    // For recording footage: the controls still work, unseen.
    private void HideBattleUI()
    {
        foreach (Canvas canvas in MainCanvas.GetAllInChildren<Canvas>(includeInactive: true))
            canvas.Node.Get<Widget>()?.Alpha = 0;
        Log.SetMode(false);
        Cheats.Current?.HideAll();
    }

    private IEnumerator IEInitText()
    {
        yield return null;
        yield return Wait.Until(() => Player);
        MainCanvas.GetInChildren<UIBattleText>(includeInactive: true)?.Init();
    }

    private void ApplyCanPlayEnemy(IUnit unit)
    {
        unit.SetCanAI(CanPlayEnemy);
        if (!CanPlayEnemy) (unit as DynamicUnit)?.CancelAttack(forceIdleAnim: true);
    }

    private void ShowMidFightButtons(bool show) => BattleSceneManager.ShowMidFightButtons(show);

    private void ApplyStoredSpeed() => BattleSceneManager.SetSurvivalSpeed(Preferences.GetFloat(SpeedPreference, 1));

    // That platform returns from an ad with no notice of its own.
    private static void PauseOnIOS()
    {
        if (GameSetup.InstanceOrNull is { IsIOS: true }) Screens.Current!.ShowPanel(PanelType.PopupPause);
    }
}
