/*
 * Registers a menu scene template made of the menus and a backdrop layer, both built when the
 * lambda runs.
 */
namespace Cinderwake.Game.Pending;

public partial class MenuSceneManager : SingletonMonoBehaviour<MenuSceneManager>;

public sealed class EmptyMenuScene : ITemplateSource
{
    public void Register(TemplateRegistry templates) => templates.Add(SceneManager.TemplatePath(SceneNames.Menu),
        () => new Node("", Templates.Build(PanelTemplates.Menus), Ui.Layer(CanvasOrder.Scene, Ui.Backdrop())));
}
