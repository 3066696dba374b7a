/*
 * Builds the battle HUD as a template and declares the components that battle code drives on it.
 * EmptyBattleHud makes one input controller and one pause button, puts each on its own child node
 * and hands the same two objects to the BattleSceneManager on the root, so the manager and the
 * node tree share instances. The update and display methods have empty bodies, so calls to them
 * change nothing on screen.
 */
namespace Cinderwake.Game.Pending
{

    public partial class BattleSceneManager
    {
        /// <summary>
        /// Null unless the initializer sets it, despite its non-null type, so whoever creates a
        /// BattleSceneManager must assign this and ButtonPause.
        /// </summary>
        public UIInputController InputController { get; init; } = null!;
        public UIEffectPanelSlide FxSlide { get; } = new();
        public Button ButtonPause { get; init; } = null!;
        public UIBattleTitle BattleTitle { get; } = new();
        public void Init() { }
        public void SetUpUI(bool showTitle) { }
        public void SetHeroApear() { }
        public void UpdateSubIcon() { }
        public void RefreshHeathPlayer() { }
        public void UpdateTextWave() { }
        public void SetEnemyKill(int killed) { }
        public void SetActiveHealBoss(bool isActive) { }
        public void SetSurvivalSpeed(float value) { }
        public void SetAuto(int canAuto) { }
        public void SetActiveEle6(bool isActive) { }
    }

    public partial class UIInputController
    {
        public bool IsShowHUD { get; set; }
        public void InitHero(BaseHero hero) { }
        public void UpdateIconSkill() { }
        public void InitPositionEditButton() { }
        public void SetCanDrag(bool canDrag) { }
        public void SetActiveSkill(int slot, bool isActive) { }
    }

    public partial class UIBattleTitle { public void SetData(string title) { } }

    public partial class UIBattleText : Component { public void Init() { } }

    public partial class TutorialManager : SingletonMonoBehaviour<TutorialManager> { public UIDialog Dailog => null!; }

    public partial class UIDialog : Component
    {
        /// <summary>
        /// Neither stores the lines nor invokes complete, so nothing chained to the end of a
        /// dialogue runs from here.
        /// </summary>
        public void SetData(List<DailogData> lines, Action complete) { }
        public void Show() { }
        public void Hide() { }
    }

    public partial class UICutSceneBoss : Component
    {
        /// <summary>
        /// Does not invoke complete, and neither does the TriggerCamera overload that takes one.
        /// </summary>
        public void ShowCutSceneBossStart(Action complete, float ortho, Vector2 position) { }
        public void TriggerCamera(bool isActive, float orthoSize, Vector2 position, float timeAutoHide) { }
        public void TriggerCamera(float orthoSize, Vector2 position, float timeAutoHide, Action complete) { }
        public void TriggerHUD(float timeHide, bool showButtonSkip, bool canShowHealthEnemy) { }
    }

    public sealed class EmptyBattleHud : ITemplateSource
    {
        /// <summary>
        /// The components are created inside the lambda, so each build gets its own controller and
        /// button; creating them outside would share them between HUDs.
        /// </summary>
        public void Register(TemplateRegistry templates) => templates.Add(BattleScene.HudPath, () =>
        {
            var (input, pause) = (new UIInputController(), new Button());
            return new Node("", new Node().With(input), new Node().With(pause))
                .With(new BattleSceneManager { InputController = input, ButtonPause = pause }, new UICutSceneBoss());
        });
    }
}

namespace Cinderwake.Game.Items
{
    public static partial class DataUtility
    {
        public static void ShowPopupPause(bool force) { }
    }
}
