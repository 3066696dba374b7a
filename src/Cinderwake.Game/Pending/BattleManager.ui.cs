/*
 * Registers a battle scene template: a root node holding the menus and a backdrop layer.
 * LoadTutorialToStage1 does nothing.
 */
namespace Cinderwake.Game.Pending;

public partial class BattleManager : SingletonMonoBehaviour<BattleManager>
{
    public void LoadTutorialToStage1() { }
}

public sealed class EmptyBattleScene : ITemplateSource
{
    /// <summary>
    /// The menus template is looked up when the lambda runs, not at registration.
    /// </summary>
    public void Register(TemplateRegistry templates) => templates.Add(SceneManager.TemplatePath(SceneNames.Battle),
        () => new Node("", Templates.Build(PanelTemplates.Menus), Ui.Layer(CanvasOrder.Scene, Ui.Backdrop())));
}
