namespace Cinderwake.Game.Backend;

// Finding an opponent, and reporting the battle.
public sealed partial class ArenaService
{
    private const int OpponentsOffered = 5;

    /// <summary>The chosen opponent.</summary>
    public ServerSurvivalUserData? NearestEnemy { get; private set; }

    public long NearestEnemyId { get; private set; }

    private static ArenaPrefsData Prefs => PrefsRoamingData.Instance.ArenaPrefsData;

    /// <param name="ignoreParam">Asks for new opponents instead of those found last time.</param>
    public void BattleFind(bool ignoreParam, Reply<List<ServerSurvivalUserData>>? callback, bool canShowLoading = true)
    {
        var search = new ArenaFindPlayerParam(ignoreParam ? null : Prefs.ArenaFindPlayerIdData, Prefs.ArenaListIgnoreData);
        GameClient.Post<List<ServerSurvivalUserData>>("arena-battle-find", SaveJson.Write(search), (code, found) =>
        {
            if (code.IsSuccess() && found is { Count: > 0 })
            {
                found = ChooseOpponents(found);
                Prefs.ArenaFindPlayerIdData = found.ConvertAll(entry => entry.PlayerId);
                Prefs.SaveData();
            }
            callback?.Invoke(code, found);
        }, canShowLoading);
    }

    public void SetNearestEnemy(ServerSurvivalUserData? enemy) => (NearestEnemy, NearestEnemyId) = (enemy, enemy?.PlayerId ?? 0);

    /// <summary>Marks the battle as under way, so that leaving it counts as a loss.</summary>
    public void StartBattle()
    {
        Prefs.SetNearestPlayerId(NearestEnemyId);
        Prefs.SaveData();
    }

    /// <summary>
    /// Notes how the battle ended. It stays pending until the server has taken it, so that a post lost offline is sent again when
    /// the arena next opens, with the result it had: going offline neither dodges a loss nor loses a win.
    /// </summary>
    public void EndBattle(bool isWin, long time)
    {
        if (Prefs.NearestPlayerIdFight >= 0)
            (Prefs.NearestFightWon, Prefs.NearestFightTime) = (isWin, time);
        Prefs.ArenaFindPlayerIdData.Clear();
        Prefs.SaveData();
    }

    public void CleanFindData()
    {
        Prefs.ArenaFindPlayerIdData.Clear();
        Prefs.SaveData();
    }

    public void UpdateScore(ArenaBattleHistory battle, Reply<ArenaUpdateScoreResult>? callback, bool canShowLoading = true) =>
        GameClient.Post<ArenaUpdateScoreResult>("arena-update-score", Fields.Of(battle), (code, result) =>
        {
            if (code.IsSuccess() && result != null)
            {
                YourData?.Score = result.Score;
                if (battle.PlayerId == Prefs.NearestPlayerIdFight && Prefs.CheckAndResetNearestPlayerId())
                    Prefs.SaveData();
                PlayerService.Instance.UpdateInfo();
            }
            callback?.Invoke(code, result);
        }, canShowLoading);

    /// <summary>
    /// Posts the fight that the server has not taken yet, then calls back: one that never reported its end as a loss, one whose
    /// post failed with the result it had. It stays pending while the server cannot be reached, and is dropped once the server has
    /// answered that the opponent is gone.
    /// </summary>
    public void CheckUpdateScore(Action? callback, bool canShowLoading = true)
    {
        long pending = Prefs.NearestPlayerIdFight;
        if (pending < 0 || isResending)
        {
            callback?.Invoke();
            return;
        }

        isResending = true;
        GetDataPlayerBattle(pending, (code, enemy) =>
        {
            if (Prefs.NearestPlayerIdFight != pending || enemy == null || !code.IsSuccess())
            {
                if (Prefs.NearestPlayerIdFight == pending && code != GameClientCode.SERVER_MAINTAIN && Prefs.CheckAndResetNearestPlayerId())
                    Prefs.SaveData();
                isResending = false;
                callback?.Invoke();
                return;
            }

            var fight = ArenaBattleHistory.Clone(enemy);
            (fight.IsWin, fight.IsTest) = (Prefs.NearestFightWon, GameSetup.Instance.IsTest);
            fight.Time = Prefs.NearestFightTime > 0 ? Prefs.NearestFightTime : GameSetup.Clock.NowInSeconds;
            UpdateScore(fight, (_, _) =>
            {
                isResending = false;
                callback?.Invoke();
            }, canShowLoading);
        }, canShowLoading);
    }

    private bool isResending;

    private List<ServerSurvivalUserData> ChooseOpponents(List<ServerSurvivalUserData> found)
    {
        found.RemoveAll(entry => entry == null || CheckIsMe(entry) || entry.PlayerId == NearestEnemyId);
        return [.. DataUtility.Shuffle(found).Take(OpponentsOffered).OrderByDescending(entry => entry.Power)];
    }
}
