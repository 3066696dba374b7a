/*
 * Closes a decided battle: CompleteEnd calls Victory, Defeat or Draw, and then SaveRecords. Each
 * of the three must first get past StopPlaying, which lets only one through per battle, so a
 * result is logged and shown once. Which panel appears, and what is reported as kills and wave,
 * depends on the mode's kit.
 */
namespace Cinderwake.Game.Gameplay.Battle;

public sealed partial class BattleManager
{
    public void Victory()
    {
        if (!StopPlaying(isVictory: true)) return;
        LogAnalytics(BattleResultType.Win);
        Screens.Current!.CloseTopPanel(force: true);
        Time.Scale = 1;
        // By now the win is logged, so a mode that neither leaves for the menu nor has a panel
        // loses only its result screen.
        if (Kit.LeavesOnVictory) Loading.Current!.LoadScene(SceneNames.Menu);
        else if (GetVictoryPanel(GameMode) is { } panel) Screens.Current!.ShowPanel(panel, true);
        else Log.Error($"[BattleManager] Victory not found GameMode {GameMode}");
    }

    public void Defeat()
    {
        if (!StopPlaying(isVictory: false)) return;

        // Every survival run ends in a fall.
        LogAnalytics(Kit.FallIsWin ? BattleResultType.Win : BattleResultType.Lose);
        Screens.Current!.ShowPanel(Kit.DefeatPanel, false);
    }

    /// <summary>
    /// Shows no panel of its own, unlike the other two results.
    /// </summary>
    public void Draw()
    {
        if (StopPlaying(isVictory: false)) LogAnalytics(BattleResultType.Draw);
    }

    /// <summary>
    /// Looks the kit up by mode alone, so the tutorial's own rules, which Kit would give, play no
    /// part.
    /// </summary>
    private static PanelType? GetVictoryPanel(GameMode mode) => ModeKits.Get(mode).VictoryPanel;

    private bool StopPlaying(bool isVictory)
    {
        if (!IsPlaying) return false;
        (IsPlaying, IsVictory) = (false, isVictory);
        return true;
    }

    private void LogAnalytics(BattleResultType type)
    {
        int stars = StartData.CalculateStar(type == BattleResultType.Win);
        // Outside the arena the rank is sent as -1.
        int rank = GameMode == GameMode.Arena ? (int)Records.EventOnlineRoamingData.ArenaUserData.GetLastRank() : -1;
        (int kills, int wave) = Kit.EndTally() ?? (NumberEnemyKilled, MapController.Instance.GetWaveNumber());
        GameAnalytics.Instance.LevelEnd(GameMode, type, stars, kills, wave, rank, StartData.AnalyticsBattleId);
        // Cleared only after the report, which needs the id given by ReportStart to match the
        // battle's start with its end.
        StartData.AnalyticsBattleId = -1;
    }

    private void SaveRecords()
    {
        Records.AchivementRoamingData.SaveData();
        BaseQuestManager.Instance.SaveData();
        // The playing time is added before the save below, or this battle's share would not be in
        // it.
        Records.AnalyticsRoamingData.AddTimePLaying();
        Records.AnalyticsRoamingData.SaveData();
        Records.AccountRoamingData.SaveData();
        if (!Kit.SavesEventRecords) return;
        Records.AdsRoamingData.SaveData();
        Records.EventOnlineRoamingData.SaveData();
    }
}
