/*
 * Asks the server for the player's own arena record, the leaderboards, the battle history and
 * single opponents, and keeps the last stored leaderboard of each group. The selected tab picks
 * the group, and the group is the index of its board. GetSeason stores a board and GetData then
 * ranks the player's record against the one stored for the same group, so the rank is worked out
 * only once that board is there.
 */
namespace Cinderwake.Game.Backend;

/// <summary>The arena's seasons, leaderboards, opponents and ratings.</summary>
public sealed partial class ArenaService()
    : SeasonService<ArenaService, ArenaConfigData>("arena", EventOnlineType.Arena, UnlockFeatureType.Arena_Mode)
{
    private const int Everyone = 0;
    private const int OwnBand = 1;

    /// <summary>
    /// Indexed by group, Everyone or OwnBand; a slot is null until GetSeason has stored a board in
    /// it.
    /// </summary>
    private readonly List<ServerSurvivalUserData>?[] boards = [null, null];

    /// <summary>The tab that the arena screen shows, which picks the leaderboard.</summary>
    public int IndexSelect { get; set; } = OwnBand;

    protected override ArenaUserData Record => BaseRoamingData.Instance.EventOnlineRoamingData.ArenaUserData;
    protected override bool CanCheckClaim => Record.CanCheckClaim;

    /// <summary>
    /// A tab other than OwnBand counts as Everyone, so the result is a valid index into boards.
    /// </summary>
    public int GetGroup() => IndexSelect == OwnBand ? OwnBand : Everyone;

    public override void GetData(Reply<ServerSurvivalUserData>? callback, bool canShowLoading = true)
    {
        var group = GetGroup();
        GetOwnRecord((own, _) =>
        {
            CalculateRankIndex(group);
            Record.LastScore = own.Score;
        }, callback, canShowLoading);
    }

    public void GetSeason(Reply<List<ServerSurvivalUserData>>? callback, bool canShowLoading = true)
    {
        // Taken before the request, so that switching tabs while it runs cannot file the answer
        // under the other group.
        var group = GetGroup();
        GetBoard(group == OwnBand ? "arena-get-season-rank" : "arena-get-season", board =>
        {
            boards[group] = board;

            // Somebody has attacked the player since the record was fetched.
            if (YourData is { } own && own.Score >= board[^1].Score && board.Find(CheckIsMe) is { } listed && listed.Score != own.Score)
                CleanCacheYourData();
        }, callback, canShowLoading);
    }

    public void GetBattleHistory(Reply<List<ArenaBattleHistory>>? callback, bool canShowLoading = true) =>
        GameClient.Post("arena-get-history", null, callback, canShowLoading);

    public void GetDataPlayerBattle(long playerId, Reply<ServerSurvivalUserData>? callback, bool canShowLoading = true) =>
        GameClient.Post<ServerSurvivalUserData>("arena-get-season-player", new Fields { ["player_id"] = playerId }, (code, record) =>
        {
            record?.OnlineType = EventOnlineType.Arena;
            callback?.Invoke(code, record);
        }, canShowLoading);

    public ServerSurvivalUserData? GetDataPlayerInRank(long playerId) => boards[Everyone]?.Find(entry => entry.PlayerId == playerId);

    public void CalculateRankIndex(int group)
    {
        // Leaves the rank as it was while the group has no board or the player has no record.
        if (boards[group] is { } board)
            YourData?.CalculateIndex(board, EventOnlineType.Arena, group);
    }

    public bool CheckPlayArena() => CheckPlay();

    public void ShoNotiUnlockAt() => ShowNotiUnlockAt();

    protected override int SeasonNow(ArenaConfigData config) => config.CalculateArenaSeasonCurrent();
}
