/*
 * Stages a boss's entrance by moving the camera, sliding two bars in and taking input away, then
 * undoing all of it. ShowCutSceneBossStart hides the HUD and schedules ShowCutSceneBossEnd, while
 * TriggerCamera and TriggerHUD do the camera or the bars alone. The ways back to play meet in
 * TriggerHUDShow, which either waits for the controls to return or, when forced by a skip, puts
 * them in place at once. Timed steps run as routines of this component, so a skip can stop them
 * together.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Story;

/// <summary>Frames a boss's entrance or a short camera move: bars close in, and the controls leave until it is over or skipped.</summary>
public sealed class UICutSceneBoss : Component, IView, ICutScenes
{
    private const float TimeShowCutScene = 7;
    private const float TimeInBGSkip = 0.5f;
    private const float TimeOutBGSkip = 0.8f;
    private const float BarHeight = 78;

    private UIEffectPanelSlide slideBG = null!;
    private Button buttonSkip = null!;
    /// <summary>
    /// Tracks just the timed end of a boss entrance. A new entrance stops the earlier one, whose
    /// end would otherwise cut the new scene short.
    /// </summary>
    private Routine? pendingEnd;

    public bool IsShowing => slideBG.Node.ActiveSelf;

    private static BattleManager Battle => BattleManager.Instance;
    private static BattleSceneManager Hud => Battle.BattleSceneManager;

    public Node View()
    {
        var top = Bar(Anchor.Top);
        var bottom = Bar(Anchor.Bottom).Holding(
            Button(out buttonSkip, "common/skip", Glyph.Skip).Compact().Pin(Anchor.Right, Space.L).OnClick(HandleOnSkip));
        return Stack(Stack(top, bottom).Fill().With(slideBG = new UIEffectPanelSlide(top, bottom)).Hidden()).Fill();
    }

    public void ShowCutSceneBossStart(Action? complete, float ortho, Vector2 position)
    {
        CameraController.Instance.SetDataAndActiveCameraBoss(true, ortho, position);
        buttonSkip.Node.SetActive(true);
        TriggerHUDHide();
        pendingEnd?.Stop();
        pendingEnd = this.Delay(() => ShowCutSceneBossEnd(complete), TimeShowCutScene);
    }

    public void ShowCutSceneBossEnd(Action? complete)
    {
        EndBossCamera();
        TriggerHUDShow(complete, force: false, canShowHealthEnemy: true);
    }

    /// <summary>
    /// With a timeAutoHide of zero or less nothing is scheduled, and the camera stays as set until
    /// another call changes it.
    /// </summary>
    public void TriggerCamera(bool isActive, float orthoSize, Vector2 localPosition, float timeAutoHide)
    {
        CameraController.Instance.SetDataAndActiveCameraBoss(isActive, orthoSize, localPosition);
        if (timeAutoHide > 0)
            this.Delay(EndBossCamera, timeAutoHide);
    }

    /// <summary>One shot of a sequence: the camera stays where it is when <paramref name="complete"/> runs.</summary>
    public void TriggerCamera(float orthoSize, Vector2 localPosition, float timeAutoHide, Action? complete)
    {
        // Unlike the overload above, no EndBossCamera is scheduled, so the next shot can take over
        // from here. With a time of zero or less, complete is not run.
        CameraController.Instance.SetDataAndActiveCameraBoss(true, orthoSize, localPosition);
        if (timeAutoHide > 0)
            this.Delay(complete, timeAutoHide);
    }

    public void TriggerHUD(float timeHide, bool showButtonSkip, bool canShowHealthEnemy)
    {
        buttonSkip.Node.SetActive(showButtonSkip);
        TriggerHUDHide();
        this.Delay(() => TriggerHUDShow(null, force: false, canShowHealthEnemy), timeHide);
    }

    public void TriggerHUDHide()
    {
        slideBG.Node.SetActive(true);
        Battle.SetActiveInputController(false);
        slideBG.ShowIn();
    }

    public void TriggerHUDShow(Action? complete, bool force, bool canShowHealthEnemy)
    {
        // Looked up now but used in Finish, which may run later. With no boss on the field this is
        // null and the health bar is left alone.
        var boss = UnitManager.Instance.GetEnemyClass(UnitClassType.Boss).FirstOrDefault();
        slideBG.Node.SetActive(true);
        slideBG.ShowOut(force: force);
        if (!force)
        {
            // Finish waits for the controls to be back, so the bars' node stays on until then and
            // complete runs no earlier.
            Battle.SetActiveInputController(true, Finish);
            return;
        }

        // A slide that is still on its way out would lock the controls when it arrives.
        Hud.FxSlide.StopAllRoutines();
        // The forced path does by hand what the slide would have done: it ends the effect, sets
        // the resting position and only then makes room for the boss bar.
        Hud.FxSlide.StopEffect();
        Hud.FxSlide.SetDefaultPosition();
        Hud.MakeWayForBossBar();
        Finish();

        void Finish()
        {
            // The caller's action runs before the boss's health is shown, and the bars are
            // switched off last.
            complete?.Invoke();
            if (canShowHealthEnemy && boss != null)
                Hud.UpdateHealthEnemy(boss);
            slideBG.Node.SetActive(false);
        }
    }

    private static Node Bar(Anchor anchor) => Solid(Palette.Ink).Height(BarHeight).Pin(anchor).Grow();

    private static void EndBossCamera() => CameraController.Instance.SetDataAndActiveCameraBoss(false, 0, default);

    // Every pending step belongs to the scene being skipped: none may take the camera or the controls again.
    private void HandleOnSkip()
    {
        StopAllRoutines();
        buttonSkip.Node.SetActive(false);
        EndBossCamera();
        // Forced, so the HUD is already in place when the fade below begins; that takes 0.5
        // seconds in and 0.8 out, 1.3 in all.
        TriggerHUDShow(null, force: true, canShowHealthEnemy: true);
        PanelLoading.Instance.FadeIn(TimeInBGSkip, () => PanelLoading.Instance.FadeOut(TimeOutBGSkip));
        Hud.InputController.SetCanDrag(true);
    }
}
