/*
 * Sends the server malformed, oversized, forged and simultaneous requests, and checks both the
 * code in the answer and what was left behind. Account ids serve as evidence: they are handed out
 * in order from 1001, so the next id shows whether an earlier request made an account. Most
 * requests are raw posts, since the game's own client would not send such bodies.
 */
using Cinderwake.Tests.Game.Backend;
using static Cinderwake.Game.Backend.Http.GameClientCode;

namespace Cinderwake.Tests.Server;

public sealed class ServerTests : BackendFixture
{
    /// <summary>
    /// Each row is a token, an endpoint, a body and the code it must get. In "1 OR 1" the id is
    /// refused as a bad parameter, not read as far as its first digit.
    /// </summary>
    [Theory]
    [InlineData("", "arena-get-player", "", REQUIRE_AUTHENTICATION)]
    [InlineData("t", "no-such-call", "", NOT_IMPLEMENT)]
    [InlineData("t", "backup-data", "{", ERROR_PARAM)]
    [InlineData("t", "backup-data", """{"data": null}""", ERROR_PARAM)]
    [InlineData("t", "backup-data", """{"data": ""}""", ERROR_PARAM)]
    [InlineData("t", "backup-data", """{"data": "not base64"}""", ERROR_PARAM)]
    [InlineData("t", "player-update-info-new", "null", ERROR_PARAM)]
    [InlineData("t", "player-update-info-new", """{"name": "", "country_code": "", "icon_index": -1, "level": 0, "power": 0}""", ERROR_PARAM)]
    [InlineData("t", "arena-battle-find", """{"03": ["x"]}""", ERROR_PARAM)]
    [InlineData("t", "arena-get-season-player", "player_id=1 OR 1", ERROR_PARAM)]
    [InlineData("t", "arena-update-score", "player_id=777&time=1&is_win=True", NOT_FOUND)]
    [InlineData("t", "arena-update-score", "player_id=1001&time=1&is_win=True", ERROR_PARAM)]
    [InlineData("t", "arena-update-score", "player_id=1&time=99999999999&is_win=True", ERROR_PARAM)]
    [InlineData("t", "survival-update-score", "name=X&country_code=us&icon_index=0&level=0&power=1&wave=1&score=-1", ERROR_PARAM)]
    [InlineData("t", "claim-gift-code", "%&&=%zz", ERROR_PARAM)]
    public void ABadRequestGetsACodeAndNotEvenAPlayer(string token, string endpoint, string body, GameClientCode code)
    {
        // The whole text is compared, so an answer that added a message or data to its code would
        // fail.
        Assert.Equal($$"""{"code":{{(int)code}}}""", Post(token, endpoint, body).GetRawText());
        Assert.Equal(1001, IdOf("the first"));
    }

    [Fact]
    public void AWrongKeyOrAHugeBodyIsRefused()
    {
        Assert.Equal(HEADER_ERROR, CodeOf(Post("t", "arena-get-player", key: "guess")));
        // The 9,437,184 letters are valid base64, a multiple of four, so only their number is
        // wrong.
        Assert.Equal(LIMIT_REACHED, CodeOf(Post("t", "backup-data", $$"""{"data": "{{new string('A', 9 << 20)}}"}""")));
    }

    [Fact]
    public void AStaffIdWithoutAnAccountGoesToNoStranger()
    {
        // Both ids are listed before any account exists. The stranger would have become 1001, and
        // with it staff, but numbering passes over listed ids and gives 1003.
        game.Server.Settings.Staff.AddRange([1001, 1002]);
        Assert.Equal(FORBIDDEN, CodeOf(Post("stranger", "op-clean-cache")));
        Assert.Equal(1003, IdOf("stranger"));
    }

    [Fact]
    public void TheCallerIsTheHeadersTokenWhateverTheBodySays()
    {
        var id = ArenaRecord().PlayerId;
        // The thief's own header goes with a body that names the victim's token, and in the next
        // post the victim's id as well.
        Post("thief", "backup-data", new ParamBackupData(Token, [1]).ToJson());
        Post("thief", "player-update-info-new", SaveJson.Write(new BaseUserServerData { AuthToken = Token, PlayerId = id, Name = "Fool" }));
        // The victim still has no backup and no name, so neither post reached their account.
        Assert.Equal((NOT_FOUND, ""), (Restore().Code, ArenaRecord().Name));
    }

    [Fact]
    public void ConcurrentClaimsStayWithinACodesUsesAndPayNobodyTwice()
    {
        BecomeStaff();
        Succeed<GiftCodeCreateItem>(reply => Staff.CreateGiftCode(Player, Gift("RUSH", uses: 3), reply));
        // Six players make four claims each, up to eight at a time, for three uses. Three
        // successes by three different players rule out both an overspent code and a player paid
        // twice.
        var paid = Enumerable.Range(0, 24).AsParallel().WithDegreeOfParallelism(8)
            .Select(claim => $"player{claim % 6}").Where(token => CodeOf(Post(token, "claim-gift-code", "code=RUSH")) == SUCCESS).ToList();
        Assert.Equal((3, 3), (paid.Count, paid.Distinct().Count()));

        // The uses must be counted in the store, as a count held in memory would start afresh here
        // and pay the latecomer.
        game.Restart();
        Assert.Equal(NOT_ENOUGH_REMAIN, CodeOf(Post("latecomer", "claim-gift-code", "code=RUSH")));
    }
}
