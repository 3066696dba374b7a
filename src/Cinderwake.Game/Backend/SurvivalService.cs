/*
 * Supplies the base class with survival's endpoints, saved record and season number, and adds the
 * season leaderboard. GetSeason keeps the ranked board in memory, and GetData uses it to place the
 * player's own record. The position is therefore worked out only once a board has been fetched.
 */
namespace Cinderwake.Game.Backend;

/// <summary>The survival mode's seasons, leaderboard and scores.</summary>
public sealed class SurvivalService()
    : SeasonService<SurvivalService, SurvivalConfigData>("survival", EventOnlineType.Survival, UnlockFeatureType.Survival_Mode)
{
    private List<ServerSurvivalUserData>? seasonData;

    protected override SurvivalUserData Record => BaseRoamingData.Instance.EventOnlineRoamingData.SurvivalUserData;
    protected override bool CanCheckClaim => Record.CanCheckClaim;

    /// <summary>The name of the badge beside a leaderboard position.</summary>
    public static string GetBadgeName(int index) => (index + 1) switch
    {
        >= 1 and <= 3 and var rank => $"{rank}",
        >= 4 and <= 20 => "4",
        >= 21 and <= 50 => "5",
        >= 51 and <= 99 => "6",
        >= 100 and <= 200 => "7",
        _ => "8",
    };

    /// <summary>
    /// The lambda runs on a cached record as well as on a fetched one, so calling GetData again
    /// after GetSeason refreshes the position without another request.
    /// </summary>
    public override void GetData(Reply<ServerSurvivalUserData>? callback, bool canShowLoading = true) => GetOwnRecord((own, isFresh) =>
    {
        // Only a fresh reply can raise the saved best. The wave follows the score and is not
        // compared itself: 900 points at wave 12 replace a saved 700 at wave 15.
        if (isFresh && own.Score > Record.HighPoints)
            (Record.HighPoints, Record.HighWaves) = (own.Score, own.Wave);
        if (seasonData != null)
            own.CalculateIndex(seasonData, EventOnlineType.Survival, group: 0);
    }, callback, canShowLoading);

    /// <summary>
    /// GetBoard sorts and numbers the list before it is kept here; a failed or empty reply leaves
    /// the earlier board in place.
    /// </summary>
    public void GetSeason(Reply<List<ServerSurvivalUserData>>? callback, bool canShowLoading = true) =>
        GetBoard("survival-season", board => seasonData = board, callback, canShowLoading);

    /// <summary>The best players of past seasons.</summary>
    public void GetHallOfFame(Reply<List<ServerSurvivalUserData>>? callback, bool canShowLoading = true) =>
        GetBoard("survival-get-hall-of-fame", null, callback, canShowLoading);

    public void UpdateScore(ServerSurvivalUserData record, Reply<bool>? callback, bool canShowLoading = true) =>
        GameClient.Post("survival-update-score", Fields.Of(record), callback, canShowLoading);

    /// <summary>
    /// The index counts from 0, so index 3 is rank 4 with badge "4", and index 50 is rank 51 with
    /// badge "6". A negative index falls through to "8".
    /// </summary>
    public Sprite? GetSpriteIcon(int index) => BaseData.Instance.GetSpriteAtlas("Survival", GetBadgeName(index));

    public bool CheckPlaySurvival() => CheckPlay();

    /// <summary>The season's map.</summary>
    public int GetStageId() => ConfigData?.MapCurrent ?? 0;

    /// <summary>
    /// GetConfig reuses its cached config only while this number matches both that config and the
    /// saved record.
    /// </summary>
    protected override int SeasonNow(SurvivalConfigData config) => config.CalculateSurvivalSeasonCurrent();
}
