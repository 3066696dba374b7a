/*
 * Answers a request to pause by opening the pause menu, or by asking whether to give up in an
 * arena battle whose kit forbids pausing.
 */
namespace Cinderwake.Game.Items;

public static partial class DataUtility
{
    /// <summary>Pauses the battle. An arena battle cannot be paused, only given up.</summary>
    public static void ShowPopupPause(bool isForce)
    {
        if (BattleManager.InstanceOrNull is not { } battle)
            return;
        if (!BattleStartData.Instance.Kit.CanPause && battle.BattleSceneManager.Arena != null)
        {
            if (!battle.IsComplete)
                UIBattleArena.AskToGiveUp();
        }
        else if (!PanelLoading.Instance.IsLoadingShowing && battle.Player != null && !battle.IsComplete)
        {
            // Reached only with a player on the field, no loading screen and a battle still
            // undecided.
            MenuManager.Instance.ShowPanel(PanelType.PopupPause, force: isForce);
        }
    }
}
