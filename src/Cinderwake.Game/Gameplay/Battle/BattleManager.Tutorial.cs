namespace Cinderwake.Game.Gameplay.Battle;

public sealed partial class BattleManager
{
    private const float TutorialOutroDelay = 3;
    private const float TutorialFadeSeconds = 0.3f;
    private const string FallenTerm = "tut_fallen";
    private const string ClosingMusic = "music_menu";

    private bool isTutorialOver;
    private Routine? tutorialClosingWait;

    /// <summary>Won or lost, the tutorial is done: its closing scene plays, and the first stage follows.</summary>
    public void EndTutorialMap1()
    {
        if (isTutorialOver) return;
        isTutorialOver = true;
        Records.SettingRoammingData.CompleteTutorialMap1 = true;
        Records.SettingRoammingData.SaveData(canSaveCloud: false, forceSave: true);
        this.Delay(CloseTutorial, TutorialOutroDelay);
    }

    /// <summary>The hero fell before the tutorial's end: a banner says so over him before its closing scene.</summary>
    private void FallInTutorial()
    {
        if (!isTutorialOver) BattleSceneManager.BattleTitle.SetData(GameLocalize.GetTextTab(FallenTerm, "tutorial"));
        EndTutorialMap1();
    }

    public void LoadTutorialToStage1()
    {
        tutorialClosingWait?.Stop();
        StartData.StageID = 0;
        StartData.StartBattle();
        Loading.Current!.LoadTutorialToStage1();
    }

    private void CloseTutorial()
    {
        if (IsPlayingTutorial) Loading.Current!.FadeIn(TutorialFadeSeconds, ShowClosingScene);
        GameAnalytics.Instance.TutorialComplete();
        Loading.Current!.SetActiveButtonSkip(true);
        tutorialClosingWait = this.Delay(LoadTutorialToStage1, MapController.Instance.DelayTimeComplete);
    }

    private void ShowClosingScene()
    {
        if (!this || tutorialClosingWait is not { IsRunning: true }) return;
        SetCanPlayEnemy(false);
        MapController.Instance.GoCutsceneTutorial?.SetActive(true);
        MapController.Instance.GoEnviroment?.SetActive(false);
        // The fight is over and its theme with it: the closing story is told to the title's quiet music.
        GameSound.InstanceOrNull?.PlayMusic(ClosingMusic);
        Loading.Current!.FadeOut(TutorialFadeSeconds);
    }
}
