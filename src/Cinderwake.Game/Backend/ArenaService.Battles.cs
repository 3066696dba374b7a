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

    public void EndBattle()
    {
        Prefs.CheckAndResetNearestPlayerId();
        CleanFindData();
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
                PlayerService.Instance.UpdateInfo();
            }
            callback?.Invoke(code, result);
        }, canShowLoading);

    /// <summary>Posts a battle that never reported its end as a loss, at most once, then calls back.</summary>
    public void CheckUpdateScore(Action? callback, bool canShowLoading = true)
    {
        if (Prefs.NearestPlayerIdFight < 0)
        {
            callback?.Invoke();
            return;
        }

        GetDataPlayerBattle(Prefs.NearestPlayerIdFight, (code, enemy) =>
        {
            var wasUnfinished = Prefs.CheckAndResetNearestPlayerId();
            if (wasUnfinished)
                Prefs.SaveData();
            if (!wasUnfinished || !code.IsSuccess() || enemy == null)
            {
                callback?.Invoke();
                return;
            }

            var loss = ArenaBattleHistory.Clone(enemy);
            (loss.Time, loss.IsTest) = (GameSetup.Clock.NowInSeconds, GameSetup.Instance.IsTest);
            UpdateScore(loss, (_, _) => callback?.Invoke(), canShowLoading);
        }, canShowLoading);
    }

    private List<ServerSurvivalUserData> ChooseOpponents(List<ServerSurvivalUserData> found)
    {
        found.RemoveAll(entry => entry == null || CheckIsMe(entry) || entry.PlayerId == NearestEnemyId);
        return [.. DataUtility.Shuffle(found).Take(OpponentsOffered).OrderByDescending(entry => entry.Power)];
    }
}
