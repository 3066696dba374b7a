/*
 * Ends, strengthens, stuns or logs a running battle, or starts a survival one. The cheats on units
 * run over Units, which is empty without a UnitManager, so they then do nothing. Victory and
 * Defeat share EndBattle, which returns early when no battle exists.
 */
namespace Cinderwake.Game.DevTools;

// Cheats on the running battle.
public sealed partial class UICheat
{
    private const float StunSeconds = 3;

    /// <summary>
    /// Each read builds a new list, so units that spawn or leave during a loop don't disturb it.
    /// </summary>
    private static List<IUnit> Units => [.. UnitManager.InstanceOrNull?.Units ?? []];

    public void PlayGameSurvival()
    {
        content.SetActive(false);
        MenuManager.InstanceOrNull?.CloseAllMenu();
        BattleStartData.Instance.GameMode = GameMode.Survival;
        BattleStartData.Instance.SurvivalStageId = Math.Max(Setup.MapSurvivalTest, 0);
        PanelLoading.Instance.LoadScene(SceneNames.Battle);
    }

    public void Victory() => EndBattle(BattleResultType.Win);

    public void Defeat() => EndBattle(BattleResultType.Lose);

    public void Unitx1000() => Units.ForEach(unit =>
    {
        // Works from current health: a unit with 50 left gets a base of 50,000,000.
        unit.SetBaseHealth(unit.Health * 1_000_000);
        BattleManager.InstanceOrNull?.BattleSceneManager.HpBoss.Refresh(unit);
    });

    public void DamageX2() => Units.ForEach(unit => unit.Damage *= 2);

    public void AddEffect() =>
        Units.ForEach(unit => GamePlayUtility.GetAndInitEffect(Templates.Get("Effect/StunEffect"), unit, StunSeconds, 0, null));

    public void ShowLog()
    {
        foreach (var unit in Units.Where(unit => !unit.IsDead))
            Log.Error($"{unit.Node.Name} {unit.Position} {(unit as DynamicUnit)?.AnimationType} {unit.SpawnData.GetLog()}");
    }

    private void EndBattle(BattleResultType result)
    {
        if (BattleManager.InstanceOrNull is not { } battle)
            return;
        // Set before OnComplete, so that code run by the completion can already see the flag.
        MapController.InstanceOrNull?.IsCheatEndGame = true;
        battle.OnComplete(result);
        content.SetActive(false);
    }
}
