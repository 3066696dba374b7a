/*
 * Registers a builder for the battle scene's template. Each build makes one HUD and one equipment
 * set, then hands the same instances to the manager and to the node tree, so both work on the same
 * objects.
 */
namespace Cinderwake.Game.Gameplay.Battle;

/// <summary>The scene in which every battle is fought. The map is loaded into it by the battle manager.</summary>
public sealed class BattleScene : ITemplateSource
{
    public const string HudPath = "UI/BattleHud";

    public void Register(TemplateRegistry templates) => templates.Add(SceneManager.TemplatePath(SceneNames.Battle), Build);

    private static Node Build()
    {
        Art.ForgetWarmed();
        Node hud = Templates.Build(HudPath);
        var sets = new SetEquipments();
        // The HUD template must hold both components, if only on inactive nodes, because the
        // lookups include those and their results are taken as non-null.
        var battle = new BattleManager
        {
            MainCanvas = hud,
            BattleSceneManager = hud.GetInChildren<BattleSceneManager>(includeInactive: true)!,
            CutSceneBoss = hud.GetInChildren<ICutScenes>(includeInactive: true)!,
            SetEquipments = sets,
        };
        return new Node("",
            CameraController.Build(),
            CombatServices.Create(),
            new Node(nameof(BattleManager), sets.Build()).With(battle, new EnemyTimeDelayUtillity(), new MidFightFirstUses()),
            hud,
            Templates.Build(PanelTemplates.Menus));
    }
}
