/*
 * Offers resume, replay, control editing and leaving while the battle stands still. The pause
 * begins in ShowComplete, once the popup is fully shown, and ends in OnDisabled, so each way of
 * closing lifts it without doing so itself. Replay and Leave also save the quest and shop
 * progress, except in Survival, where Replay only restarts.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Results;

/// <summary>The battle's pause menu.</summary>
[Panel(PanelType.PopupPause)]
public sealed class PopupPause : IBasePanel
{
    private Button buttonReplay = null!;
    private Button buttonMainMenu = null!;
    private Node goChallenges = null!;
    private readonly UIQuestBattle challenges = new(QuestBattleType.Ingame);

    private static BattleStartData Start => BattleStartData.Instance;

    public override Node View() => Popup("campaign/paused", PopupSize.Small,
        Make(challenges).As(out goChallenges),
        PrimaryButton(out Button _, "campaign/resume", Glyph.Play).OnClick(Resume),
        Button(out buttonReplay, "campaign/replay", Glyph.Refresh).OnClick(Replay),
        Button(out Button _, "setting/edit_controls", Glyph.Move).OnClick(EditControls),
        Button(out buttonMainMenu, "campaign/main_menu", Glyph.Home).OnClick(Leave));

    /// <summary>
    /// Modes without challenges hide the list.
    /// </summary>
    public override void SetData(object? data) =>
        goChallenges.SetActive(Start.Kit.HasChallenges(Start));

    public override void FillAhead()
    {
        // Filling reads the current stage's challenges, so it is skipped for modes that have none.
        if (Start.Kit.HasChallenges(Start))
            challenges.FillAhead();
    }

    public override void ShowComplete() => GameSetup.Instance.IsPause = true;

    public void OnRetry()
    {
        // The restart comes first and the save follows, so what is saved is the state after
        // StartBattle.
        Restart();
        SaveProgress();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var isTutorial = BattleManager.InstanceOrNull is { IsPlayingTutorial: true };
        // A tutorial hides both ways out of the battle, though a test setup keeps the main menu
        // button.
        buttonMainMenu.Node.SetActive(!isTutorial || GameSetup.Instance.IsTest);
        buttonReplay.Node.SetActive(!isTutorial);
    }

    // Being covered by the layout editor disables the popup too, and must not let the battle run.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Covered means that a panel with IsPanel set is on top while this popup is still among
        // the open ones. Only then is the pause kept; otherwise it is lifted here.
        var isCovered = MenuManager.InstanceOrNull?.GetPanelTop() is { IsPanel: true } && MenuManager.Instance.OpenPanels.Contains(this);
        if (!isCovered && GameSetup.InstanceOrNull is { IsPause: true } setup)
            setup.IsPause = false;
    }

    private static void Report(string button) => GameAnalytics.Instance.ButtonClick("stage", button);

    private static void EditControls() => MenuManager.Instance.ShowPanel(PanelType.PanelEditButtonController);

    private static void SaveProgress()
    {
        BaseQuestManager.Instance.SaveData();
        BaseRoamingData.Instance.ShopRoamingData.SaveData();
    }

    private void Resume()
    {
        Report("resume");
        Close();
    }

    private void Replay()
    {
        Report("replay");
        // Survival restarts only if its own check calls back, and a campaign stage only if the
        // player answers yes to the Christmas coin question. Other modes restart at once.
        if (Start.GameMode == GameMode.Survival)
            DataUtility.CanPlaySurvival(Restart);
        else if (Start.GameMode == GameMode.Campaign)
            DataUtility.CheckAndShowPopupChristmasCoin(BattleExit.OnYes(OnRetry));
        else
            OnRetry();
    }

    private void Restart()
    {
        // Resets the start data before the scene reloads, so that the new attempt does not inherit
        // the old one's challenge progress.
        Start.StartBattle();
        Close(force: true);
        PanelLoading.Instance.ReloadScene();
    }

    private void Leave()
    {
        Report("main_menu");
        Close(callBack: () =>
        {
            // Called with no screens, so the menu scene opens with none on top. It also sets the
            // time scale back to 1.
            BattleExit.ToMenu();
            SaveProgress();
        });
    }
}
