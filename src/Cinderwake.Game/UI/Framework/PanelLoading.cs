namespace Cinderwake.Game.UI.Framework;

/// <summary>Performs every scene change behind the loading screen, and owns the fade to black and the waiting spinner.</summary>
public sealed partial class PanelLoading : SingletonMonoBehaviour<PanelLoading>, IView, ILoading
{
    static PanelLoading() => Loading.Serve(() => InstanceOrNull);

    private const float BattleFadeSeconds = 0.5f;
    private const float MenuFadeSeconds = 0.3f;
    private const float FirstStageDelay = 0.2f;
    private const float MostWaitForBattle = 20;
    private const string TitleMusic = "music_menu";
    private const float StartUpBarWidth = 420, StartUpBarHeight = 14;

    // The bar runs after start-up's progress rather than jumping to it, so that it moves on while a step takes its time.
    private const float StartUpBarSpeed = 1.5f;

    private Routine? fadeOut;

    /// <summary>The last scene loaded through this screen.</summary>
    public string CurrentScene { get; private set; } = "";

    /// <summary>Whether a click may close the loading screen.</summary>
    public bool CanClick { get; private set; }

    /// <summary>Whether the next click starts the tutorial battle.</summary>
    public bool IsTutorial { get; private set; }

    public bool CoversScreen => goLoading.ActiveSelf;
    public bool IsLoadingShowing => CoversScreen || miniLoadingGo.ActiveSelf;

    /// <summary>How black the screen is, from 0 to 1.</summary>
    public float Darkness
    {
        get => imageFade.Alpha;
        private set => (imageFade.Alpha, imageFade.IgnoresPointer) = (value, value <= 0);
    }

    /// <summary>The first loading waits for a click; any other fades into the scene, and calls back as that fade starts.</summary>
    public void LoadScene(string nameScene, Action? callback = null, bool isFirstLoading = false)
    {
        if (nameScene == SceneNames.Menu)
            BattleStartData.Instance.Kit.LeaveToMenu(BattleStartData.Instance);
        IsTutorial = false;
        // A title left without its tap lets go of the music it held: the next scene plays its own.
        GameSound.InstanceOrNull?.ReleaseMusic(playsHeld: false);
        fadeOut?.Stop();
        Cover(waitsForClick: false);
        npc.TimeScale = isFirstLoading ? 1 : 0;
        Load(nameScene, () =>
        {
            ShowCaption(waitsForClick: isFirstLoading);
            if (isFirstLoading)
                CanClick = true;
            else
                FadeIntoScene(nameScene == SceneNames.Battle);
            callback?.Invoke();
        });
    }

    public void ReloadScene(Action? callback = null) => LoadScene(SceneManager.Active.Name, callback);

    /// <summary>Loads with no screen, fade or event.</summary>
    public void LoadSceneForce(string nameScene, Action? callback = null) => Load(nameScene, callback);

    public void LoadSceneTutorial()
    {
        IsTutorial = true;
        Cover(waitsForClick: true);
        // The title waits for the player with the first battle loaded behind it: it plays the menu's music, and the battle's
        // own begins with the tap that lets him into the fight.
        GameSound.InstanceOrNull?.HoldMusic(TitleMusic);
        Load(SceneNames.Battle, () => CanClick = true);
    }

    /// <summary>From the tutorial into the first stage, behind a black screen.</summary>
    public void LoadTutorialToStage1(Action? callback = null)
    {
        SetActiveButtonSkip(false);
        HideLoading();
        fadeOut?.Stop();
        (CanClick, Darkness) = (false, 1);
        Load(SceneNames.Battle, () =>
        {
            this.PostEvent(EventID.ClosePanelLoading);
            callback?.Invoke();
            RunAfter(FirstStageDelay, HandOver);
        });
    }

    public void SetActiveButtonSkip(bool isActive) => buttonSkipTutorial.Node.SetActive(isActive);

    public void ShowMiniLoadingAction(bool active) => miniLoadingGo.SetActive(active);

    /// <summary>Shows the spinner until <see cref="HideLoading"/>, or for at most some game seconds.</summary>
    public void ShowMiniLoading(float timeOut)
    {
        HideLoading();
        miniLoadingGo.SetActive(true);
        (CanClick, Darkness) = (false, 0);
        Invoke(HideLoading, timeOut);
    }

    public void HideLoading()
    {
        miniLoadingGo.SetActive(false);
        goLoading.SetActive(false);
        CanClick = true;
        CancelInvoke(HideLoading);
    }

    /// <summary>The spinner of a request. Unlike <see cref="ShowMiniLoading"/>, it leaves the loading and title screens alone.</summary>
    public void ShowSpinner(float timeOut)
    {
        HideSpinner();
        miniLoadingGo.SetActive(!CoversScreen);
        Invoke(HideSpinner, timeOut);
    }

    public void HideSpinner()
    {
        miniLoadingGo.SetActive(false);
        CancelInvoke(HideSpinner);
        CancelInvoke(HideLoading);
    }

    public void FadeIn(float timeIn, Action? complete = null) => this.StartEffect(timeIn, value => Darkness = value, complete);

    public void FadeOut(float timeOut, Action? complete = null) =>
        fadeOut = this.StartEffect(timeOut, value => Darkness = 1 - value, complete);

    protected override void OnEnabled() => fadeOut?.Stop();

    protected override void OnCreated()
    {
        base.OnCreated();
        buttonClick.Clicked += HandleOnClick;
        buttonSkipTutorial.Clicked += HandleOnSkipTutorial;
        startUpFill.FillAmount = GameSetup.InstanceOrNull?.StartUpProgress ?? 0;
    }

    protected override void OnStarted() => textVersion.Text = GameSetup.InstanceOrNull is { } setup
        ? $"v{setup.Build.VersionName}({setup.GameVersion})"
        : $"v{BuildSetup.Load().VersionName}";

    protected override void OnUpdate()
    {
        if (CoversScreen && Input.WasPressed(Key.Pointer))
            fxClick.Play(UISystem.Pointer);

        // The keyboard plays too, as the caption says, unless a form lies over the screen, as the pointer's click would reach the form.
        if (CanClick && textTabToPlay.IsActive && KeyboardFocus.KeysReachScreen && (Input.WasPressed(Key.Enter) || Input.WasPressed(Key.Space)))
            HandleOnClick();
        ShowStartUpProgress();
    }


    // Only the first loading, on the way to the first scene, has steps to show; the others show the spinner.
    private void ShowStartUpProgress()
    {
        var isStarting = CoversScreen && textLoading.ActiveSelf && CurrentScene == "" && GameSetup.InstanceOrNull is { IsStartedUp: false };
        startUpBar.SetActive(isStarting);
        if (isStarting)
            startUpFill.FillAmount =
                Maths.MoveTowards(startUpFill.FillAmount, GameSetup.Instance.StartUpProgress, StartUpBarSpeed * Time.UnscaledDelta);
    }

    /// <summary>Puts the loading screen up, with clicks blocked.</summary>
    public void Cover(bool waitsForClick)
    {
        HideLoading();
        (CanClick, Darkness) = (false, 0);
        goLoading.SetActive(true);
        ShowCaption(waitsForClick);
    }

    private void ShowCaption(bool waitsForClick)
    {
        textLoading.SetActive(!waitsForClick);
        textTabToPlay.SetActive(waitsForClick);
    }

    private void Load(string nameScene, Action? complete)
    {
        StartRoutine(Steps());

        IEnumerator Steps()
        {
            yield return null;
            var done = false;
            SceneManager.Load(nameScene, done: () => done = true);
            yield return Wait.Until(() => done);
            yield return null;
            CurrentScene = nameScene;
            complete?.Invoke();
        }
    }

    // The battle clears the black itself, once its hero stands. The loading screen stays until the fight is ready to show, so
    // that the fade to black leads straight into it, with no wait in the dark.
    private void FadeIntoScene(bool isBattle)
    {
        if (!isBattle)
        {
            FadeIn(MenuFadeSeconds, () =>
            {
                HandOver();
                FadeOut(MenuFadeSeconds);
            });
            this.PostEvent(EventID.ClosePanelLoading);
            return;
        }

        WhenBattleReady(() =>
        {
            FadeIn(BattleFadeSeconds, HandOver);
            this.PostEvent(EventID.ClosePanelLoading);
        });
    }

    private void WhenBattleReady(Action then)
    {
        StartRoutine(Steps());

        IEnumerator Steps()
        {
            var waited = 0f;
            // A battle that cannot get ready is still let through in the end, to fail in the open.
            yield return Wait.Until(() => BattleManager.InstanceOrNull is { IsReadyToReveal: true } || (waited += Time.UnscaledDelta) > MostWaitForBattle);
            then();
        }
    }

    private void HandOver()
    {
        CanClick = true;
        goLoading.SetActive(false);
        WarmForNextLoading();
        this.PostEvent(EventID.FadeInComplete);
    }

    // The screen comes up in the frame that builds the next scene, which lets the pictures of the last one go: painted ahead
    // on other threads while the player is elsewhere, its own pictures are then only placed again, not painted in that frame.
    private void WarmForNextLoading() => Widget.WarmTree(goLoading);

    private void HandleOnClick()
    {
        if (!CanClick)
            return;
        GameSound.Play(SoundType.Start);
        if (IsTutorial)
        {
            CanClick = false;
            GameSound.InstanceOrNull?.ReleaseMusic();
            WhenBattleReady(() => FadeIn(BattleFadeSeconds, HandOver));
            return;
        }
        goLoading.SetActive(false);
        WarmForNextLoading();
        this.PostEvent(EventID.ClosePanelLoading);
    }

    private void HandleOnSkipTutorial()
    {
        SetActiveButtonSkip(false);
        BattleManager.InstanceOrNull?.LoadTutorialToStage1();
    }
}
