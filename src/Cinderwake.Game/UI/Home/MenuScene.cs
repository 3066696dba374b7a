namespace Cinderwake.Game.UI.Home;

/// <summary>The menu scene: the home screen under the panel stack.</summary>
public sealed class MenuScene : ITemplateSource
{
    public void Register(TemplateRegistry templates) => templates.Add(SceneManager.TemplatePath(SceneNames.Menu),
        () => new Node("", Templates.Build(PanelTemplates.Menus), Ui.Make<MenuSceneManager>()));
}
