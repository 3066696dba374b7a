namespace Cinderwake.Game.UI.Modes.Survival;

/// <summary>The way into a survival run: the stamina check, then the season's map with the bests it must beat.</summary>
public static class SurvivalEntry
{
    public static void Play() => DataUtility.CanPlaySurvival(Start);

    private static void Start()
    {
        var record = BaseRoamingData.Instance.EventOnlineRoamingData.SurvivalUserData;
        var start = BattleStartData.Instance;
        MenuManager.Instance.CloseAllMenu();
        start.GameMode = GameMode.Survival;
        start.SurvivalStageId = SurvivalService.Instance.GetStageId();
        (start.HighestKilled, start.HighestPoint) = (record.HighKilleds, record.HighPoints);
        PanelLoading.Instance.LoadScene(SceneNames.Battle);
    }
}
