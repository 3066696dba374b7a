namespace Cinderwake.Game.DevTools;

/// <summary>The cheat panel is there from the start in every build, because a staff gift code can switch it on.</summary>
public sealed class CheatTemplates : ITemplateSource
{
    public void Register(TemplateRegistry templates) => templates.Add(GameEntry.BootTemplates + nameof(UICheat), Ui.Make<UICheat>);
}
