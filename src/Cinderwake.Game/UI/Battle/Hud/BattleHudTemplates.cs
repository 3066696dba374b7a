namespace Cinderwake.Game.UI.Battle.Hud;

/// <summary>The HUD of the battle scene, and the strip of status icons over an enemy.</summary>
public sealed class BattleHudTemplates : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        templates.Add(BattleScene.HudPath, Ui.Make<BattleSceneManager>);
        templates.Add("Effect/BattleEffects", BattleEffects.Build);
    }
}
