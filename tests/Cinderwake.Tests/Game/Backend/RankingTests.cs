/*
 * Runs the arena and survival rankings against a backend and compares its answers with the
 * player's records and the boards. An arena battle follows a fixed order: find opponents,
 * SetNearestEnemy, StartBattle, EndBattle, then UpdateScore with the battle's time, which tells a
 * resend from a new battle. A result that never got through is settled by CheckUpdateScore after a
 * restart. One test also posts raw requests as a second account to see both sides of a fight. The
 * remaining tests check rivals, season changes, estimated places and unreadable heroes.
 */
using static Cinderwake.Game.Backend.Http.GameClientCode;
using Board = System.Collections.Generic.List<Cinderwake.Game.Data.Records.ServerSurvivalUserData>;

namespace Cinderwake.Tests.Game.Backend;

public sealed class RankingTests : BackendFixture
{
    [Fact]
    public void AnArenaRoundMovesTheRatingAsPredictedAndCountsOnceWhenResent()
    {
        var config = Succeed<ArenaConfigData>(reply => Arena.GetConfig(reply));
        Assert.True(config.SeasonCurrent >= 1 && !config.IsMaintained());
        // The reply must be the very object that Arena keeps, not an equal copy.
        Assert.Same(config, Arena.ConfigData);
        Assert.Equal(1000, ArenaRecord().Score);

        var offered = Find(refresh: true);
        Assert.Equal(5, offered.Count);
        Assert.Equal(Ids(offered.OrderByDescending(rival => rival.Power)), Ids(offered));
        // A search without refresh must bring back the same five opponents. Both id lists are
        // sorted because their order is not part of the promise.
        Assert.Equal(Ids(offered).Order(), Ids(Find(refresh: false)).Order());

        var enemy = offered[0];
        Arena.SetNearestEnemy(enemy);
        Arena.StartBattle();
        Assert.All([TeamType.Ally, TeamType.Enemy], team => Assert.InRange(Arena.GetReduceDamagePercent(team), 0.1f, 0.5f));
        var time = GameSetup.Clock.NowInSeconds;
        Arena.EndBattle(isWin: true, time);

        // The gain is predicted from the two ratings before anything is sent, and the server must
        // arrive at the same figure.
        var gain = Arena.GetCalculateEloPoint(1000, enemy.Score, isWin: true);
        Assert.Equal((1000 + gain, gain), Fight(enemy, isWin: true, time));
        // The same battle with the same time is a resend, so it gets the first answer again
        // instead of a second gain. Moved on by one second it counts as another battle and is
        // refused.
        Assert.Equal((1000 + gain, gain), Fight(enemy, isWin: true, time));
        Assert.Equal(ERROR_PARAM, game.Ask<ArenaUpdateScoreResult>(reply => Arena.UpdateScore(Battle(enemy, true, time + 1), reply)).Code);
        var entry = Assert.Single(Succeed<List<ArenaBattleHistory>>(reply => Arena.GetBattleHistory(reply)));
        Assert.Equal((enemy.PlayerId, gain, time, true), (entry.PlayerId, entry.Score, entry.Time, entry.IsWin));
        Assert.DoesNotContain(enemy.PlayerId, Ids(Find(refresh: true)));

        var band = Succeed<Board>(reply => Arena.GetSeason(reply));
        Assert.All(band, record => Assert.Equal(ArenaServerRankType.Bronze, Arena.GetServerRankType(record.Score)));
        var own = ArenaRecord();
        Assert.Equal((1, 1, 1, false), (own.TotalBattle, own.WinBattle, own.Streak, own.CanUpdateData));
        // Index is a zero-based place in the board just fetched, so it must lead back to the
        // player's own row.
        Assert.Equal(own.PlayerId, band[own.Index].PlayerId);
    }

    [Fact]
    public void ABattleLeftUnfinishedIsOneLossAfterARestart()
    {
        Arena.SetNearestEnemy(Find(refresh: true)[0]);
        Arena.StartBattle();
        game.Restart().SignIn();

        var answers = 0;
        // Both checks start before either has answered. Both callbacks must run, yet together they
        // may record just one loss.
        Arena.CheckUpdateScore(() => answers++);
        Arena.CheckUpdateScore(() => answers++);
        game.RunUntil(() => answers == 2);
        Assert.Equal((1, true), (ArenaRecord().LoseBattle, ArenaRecord().Score < 1000));
    }

    [Fact]
    public void AWinWhosePostFailedIsSentAsAWinAtTheNextOpeningAndOnlyOnce()
    {
        var enemy = Find(refresh: true)[0];
        Arena.SetNearestEnemy(enemy);
        Arena.StartBattle();
        var time = GameSetup.Clock.NowInSeconds;
        Arena.EndBattle(isWin: true, time);
        // Requests are switched off after EndBattle has noted the win, so what gets lost is the
        // post and not the result.
        GameClient.Instance.SetCanRequest(false);
        var offline = Battle(enemy, isWin: true, time);
        // Starts as SUCCESS so that the wait below can end only once the callback has delivered a
        // failure.
        var code = GameClientCode.SUCCESS;
        Arena.UpdateScore(offline, (answer, _) => code = answer);
        game.RunUntil(() => code != GameClientCode.SUCCESS);
        GameClient.Instance.SetCanRequest(true);
        Assert.Equal(enemy.PlayerId, PrefsRoamingData.Instance.ArenaPrefsData.NearestPlayerIdFight);

        game.Restart().SignIn();
        var answers = 0;
        Arena.CheckUpdateScore(() => answers++);
        game.RunUntil(() => answers == 1);
        // This check starts after the first has answered, so it shows that a settled battle is not
        // sent again; a second post that counted would make TotalBattle 2.
        Arena.CheckUpdateScore(() => answers++);
        game.RunUntil(() => answers == 2);
        var own = ArenaRecord();
        Assert.Equal((1, 1, 0, true), (own.TotalBattle, own.WinBattle, own.LoseBattle, own.Score > 1000));
        var entry = Assert.Single(Succeed<List<ArenaBattleHistory>>(reply => Arena.GetBattleHistory(reply)));
        // The entry keeps the time of the battle itself, not that of the late post.
        Assert.Equal((enemy.PlayerId, time, true), (entry.PlayerId, entry.Time, entry.IsWin));
    }

    [Fact]
    public void ADefenderLosesWhatTheAttackerWinsAndSeesTheirHeroesButNoSecret()
    {
        SamplePlayer.Load();
        // The token and account are given known values so that the search for them in the
        // attacker's reply has something to find if they were ever sent.
        Player.SettingRoammingData.SetAuthToken("mine", isForce: true);
        Player.SettingRoammingData.Account = "my-account";
        game.SignIn();
        Succeed<bool>(reply => PlayerService.Instance.UpdateInfo(reply));
        var id = ArenaRecord().PlayerId;

        var seen = Post("attacker", "arena-get-season-player", $"player_id={id}").GetProperty("data");
        Assert.DoesNotMatch("mine|account|auth_token", seen.GetRawText());
        var heroes = SaveJson.Read<ServerSurvivalUserData>(seen)!.GetUnits();
        // GetUnits falls back to the local player's own primary hero when no hero can be read. Its
        // absence shows that these heroes came out of the reply.
        Assert.DoesNotContain(Player.CampaignRoamingData.UnitPrimary, heroes);
        Assert.NotEmpty(heroes[0].Equipments!);
        Assert.Equal(GameData.Instance.GetCalculateUnit(heroes[0].UnitType).GetPower(), Power(heroes[0]));

        // Only an offered opponent counts, once, at a time no earlier than the offer: new times are no new battles. One who has
        // never fought stands on no board, so staff give him a rating to be found by.
        BecomeStaff();
        Succeed<bool>(reply => Staff.UpdateArenaScore($"{id}", 1000, reply));
        // Taken once and shared by the attacks and the revenge, so that the later times are
        // counted from one fixed second.
        var now = GameSetup.Clock.NowInSeconds;
        string Attack(long time) => $"player_id={id}&time={time}&is_win=True";
        Assert.Equal(ERROR_PARAM, CodeOf(Post("attacker", "arena-update-score", Attack(now))));
        var rivals = string.Join(",", Enumerable.Range(1, 999));
        var found = Post("attacker", "arena-battle-find", $$"""{"04": [{{rivals}}]}""").GetProperty("data").EnumerateArray();
        Assert.Contains(id, found.Select(entry => entry.GetProperty("player_id").GetInt64()));
        // A time before the offer is refused without using the offer up, as the next post with the
        // proper time still succeeds.
        Assert.Equal(ERROR_PARAM, CodeOf(Post("attacker", "arena-update-score", Attack(1))));
        Assert.Equal(SUCCESS, CodeOf(Post("attacker", "arena-update-score", Attack(now))));
        Assert.All(Enumerable.Range(1, 20), later => Assert.Equal(ERROR_PARAM, CodeOf(Post("attacker", "arena-update-score", Attack(now + later)))));
        var defence = Assert.Single(Succeed<List<ArenaBattleHistory>>(reply => Arena.GetBattleHistory(reply)));
        // The defender's history tells the fight from his side: the attacker's id, a loss and a
        // change of -20, which takes 1000 to 980.
        Assert.Equal((IdOf("attacker"), -20, false), (defence.PlayerId, defence.Score, defence.IsWin));
        Assert.Equal(980, ArenaRecord().Score);

        // Staying away from the attacker's offers, he is still not found again today.
        found = Post("attacker", "arena-battle-find", $$"""{"03": [{{id}}], "04": [{{rivals}}]}""").GetProperty("data").EnumerateArray();
        Assert.DoesNotContain(id, found.Select(entry => entry.GetProperty("player_id").GetInt64()));

        // Revenge is on offer to the defender, once.
        var revenge = Battle(SaveJson.Read<ServerSurvivalUserData>(Post("attacker", "arena-get-player").GetProperty("data"))!, true, now);
        Assert.True(Succeed<ArenaUpdateScoreResult>(reply => Arena.UpdateScore(revenge, reply)).Score > 980);
        // One second more makes the same entry another battle, and the single revenge is already
        // spent.
        revenge.Time++;
        Assert.Equal(ERROR_PARAM, game.Ask<ArenaUpdateScoreResult>(reply => Arena.UpdateScore(revenge, reply)).Code);
    }

    [Fact]
    public void EveryRivalIsAboutAsStrongAsTheBoardSays()
    {
        Arena.IndexSelect = 0;
        var rivals = Succeed<Board>(reply => Arena.GetSeason(reply));
        // The stated power is compared with the sum worked out from the heroes and their gear. A
        // stated 1000 allows anything from 500 to 2000.
        Assert.All(rivals, rival => Assert.InRange(rival.GetUnits().Sum(Power), rival.Power / 2, rival.Power * 2));
    }

    // Power counts no skill level, so a rival of some power whose skills stayed at the first level would hit far softer than a
    // player of that power who has raised his.
    [Fact]
    public void ARivalsSkillsAreRaisedAsFarAsHisHeroesLevel()
    {
        Arena.IndexSelect = 0;
        // OfType drops empty hero places. OrderBy is stable, so heroes of equal level keep their
        // board order and are still compared as neighbours below.
        var heroes = Succeed<Board>(reply => Arena.GetSeason(reply))
            .SelectMany(rival => new[] { rival.HeroPrimary, rival.HeroSecondary }).OfType<UnitUserData>().OrderBy(hero => hero.Level).ToList();
        // Max throws on an empty sequence, so a hero without a skill in any slot fails the test
        // instead of counting as level 0.
        int Best(UnitUserData hero) => hero.SkillSelects.Where(id => id != UnitUserData.EmptySlot).Max(id => hero.GetActiveSkill(id).Level);

        Assert.All(heroes, hero => Assert.All(hero.SkillSelects.Where(id => id != UnitUserData.EmptySlot), id =>
            Assert.InRange(hero.GetActiveSkill(id).Level, 0, hero.GetLocalData().SkillsData.GetSkillData(id).LevelMax)));
        // Pairs each hero with the next one up, so best skills of 1, 1, 3 pass while 1, 3, 2 fail.
        Assert.All(heroes.Zip(heroes.Skip(1)), pair => Assert.True(Best(pair.First) <= Best(pair.Second),
            $"a hero of level {pair.Second.Level} has weaker skills than one of {pair.First.Level}"));
        // The two ends pin the scale, because equal skill levels throughout would satisfy the
        // comparison above.
        Assert.InRange(Best(heroes[0]), 0, 2);
        var strongest = heroes[^1];
        Assert.All(strongest.SkillSelects.Where(id => id != UnitUserData.EmptySlot), id =>
            Assert.Equal(strongest.GetLocalData().SkillsData.GetSkillData(id).LevelMax, strongest.GetActiveSkill(id).Level));
    }

    [Fact]
    public void AFinishedSeasonLeavesOneClaimWithTheFinalPlaceAndSurvivesARestart()
    {
        var season = Succeed<SurvivalConfigData>(reply => Survival.GetConfig(reply)).SeasonCurrent;
        Assert.True(Player.EventOnlineRoamingData.SurvivalUserData.Stamina > 0);
        var third = Succeed<Board>(reply => Survival.GetSeason(reply))[2].Score;
        // One point above the third row takes that place, hence the zero-based index 2 expected
        // below.
        Run(third + 1, wave: 30);
        // A weaker run afterwards must replace neither the better score nor its wave.
        Run(10, wave: 1);
        Succeed<Board>(reply => Survival.GetSeason(reply));
        Assert.Equal((third + 1, 30, 2), (SurvivalRecord().Score, SurvivalRecord().Wave, SurvivalRecord().Index));
        // An arena battle is fought too, so that the change of season can be checked for both
        // rankings.
        Fight(Find(refresh: true)[0], isWin: true, GameSetup.Clock.NowInSeconds);

        game.Skip(TimeSpan.FromDays(30));
        Assert.True(Survival.CheckCanResetNextSeason());
        game.Restart().SignIn();
        Assert.True(Succeed<SurvivalConfigData>(reply => Survival.GetConfig(reply)).SeasonCurrent > season);
        Assert.Equal((0, true), (SurvivalRecord().Score, SurvivalRecord().CanClaimReward));
        Assert.Equal((1000, true), (ArenaRecord().Score, ArenaRecord().CanClaimReward));

        var claim = Assert.Single(Succeed<List<SurvivalRewardClaim>>(reply => Survival.ClaimReward(reply)));
        Assert.Equal((2, season, third + 1), (claim.Index, claim.Season, claim.Score));
        // Asking again succeeds with an empty list, and RewardsClaimed still holds a single entry.
        Assert.Empty(Succeed<List<SurvivalRewardClaim>>(reply => Survival.ClaimReward(reply)));
        Assert.Single(SurvivalRecord().RewardsClaimed!);
        Assert.Single(Succeed<List<SurvivalRewardClaim>>(reply => Arena.ClaimReward(reply)));
        Assert.True(Survival.CheckIsMe(Succeed<Board>(reply => Survival.GetHallOfFame(reply))[2]));
        Assert.True(Succeed<Board>(reply => Survival.GetSeason(reply)).Count >= 40);
    }

    [Fact]
    public void ClientAndServerChangeSeasonInTheSameSecond()
    {
        // Two boundaries in a row cover both lengths of break, the one after an even season and
        // the longer one after an odd season.
        for (var boundary = 0; boundary < 2; boundary++)
        {
            Survival.CleanCache();
            var next = Succeed<SurvivalConfigData>(reply => Survival.GetConfig(reply)).GetTimeNextSeason();
            // Stops ten seconds short of the change, so the twenty steps below carry the clock
            // across it.
            game.Skip(TimeSpan.FromSeconds(next - GameSetup.Clock.NowInSeconds - 10));
            for (var second = 0; second < 20; second++)
            {
                // Lands 100 ms into the next second whatever the current fraction: from 0.850 it
                // advances 250 ms to 1.100.
                game.Clock.Advance(TimeSpan.FromMilliseconds(1100 - game.Clock.GetUtcNow().Millisecond));
                // Without emptying both caches, a config kept from an earlier step could answer in
                // place of the server.
                Survival.CleanCache();
                Arena.CleanCache();
                var survival = Succeed<SurvivalConfigData>(reply => Survival.GetConfig(reply));
                var arena = Succeed<ArenaConfigData>(reply => Arena.GetConfig(reply));
                Assert.Equal(survival.CalculateSurvivalSeasonCurrent(), survival.SeasonCurrent);
                Assert.Equal(arena.CalculateArenaSeasonCurrent(), arena.SeasonCurrent);
            }
        }
    }

    /// <summary>
    /// Play lasts 100 and maintenance 20, with 50 more after an odd season. Season 0 ends at 100
    /// and the next starts at 120; season 1 ends at 220 and the next starts at 220 + 20 + 50 = 290.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 120)]
    [InlineData(1, 120, 220, 290)]
    [InlineData(2, 290, 390, 410)]
    public void AHolidayFollowsEachOddSeason(int season, long start, long end, long next)
    {
        var config = new SurvivalConfigData { SeasonTime = 100, MaintenanceTime = 20, MaintenanaceTimeHoliday = 50 };
        config.SeasonCurrent = season;
        Assert.Equal((start, end, next), (config.GetStartSeasonTime(), config.GetEndTimeCanPlay(), config.GetTimeNextSeason()));
        // Puts now exactly at the end of play. That second already counts as maintenance but still
        // belongs to the season just played.
        config.StartTime = GameSetup.Clock.NowInSeconds - end;
        Assert.Equal((season, true), (config.CalculateSurvivalSeasonCurrent(), config.IsMaintained()));
    }

    [Fact]
    public void APositionOffTheBoardIsEstimatedAndKeptWhileTheRatingStays()
    {
        Board board = [.. Enumerable.Range(1, 100).Select(id => new ServerSurvivalUserData { PlayerId = id, Score = 1000 })];
        int Place(ServerSurvivalUserData record)
        {
            record.CalculateIndex(board, EventOnlineType.Arena, group: 0);
            return record.Index;
        }

        Assert.Equal(200, Place(new() { Score = 500, TotalBattle = 1 }));
        // Without a single battle there is no place, shown as -1, although the same 500 points
        // with one battle give 200.
        Assert.Equal(-1, Place(new() { Score = 500 }));
        var strong = new ServerSurvivalUserData { Score = 2000, TotalBattle = 1 };
        // The rating beats the whole board but the record is not on it, so the estimate must lie
        // behind the 100 rows. Nine calls on one record must agree, since Single fails on a second
        // distinct value.
        Assert.InRange(Assert.Single(Enumerable.Range(0, 9).Select(_ => Place(strong)).Distinct()), 101, 199);
    }

    /// <summary>
    /// The cases run from text that is not JSON to well-formed JSON whose values are refused. Null
    /// stands for raw bytes that ObjectToByteArray never wrapped.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("""{"hero": {"01": 500}}""")]
    [InlineData("""{"hero": {"01": 0, "00": 99999}}""")]
    [InlineData("""{"hero": {"01": 0, "05": [77, 0, 0, 0]}}""")]
    [InlineData("""{"hero": {"01": 0, "03": [null]}}""")]
    [InlineData("""{"hero": {"01": 0}, "gear": [{"00": 42}]}""")]
    [InlineData("""{"hero": {"01": 0}, "gear": [{"00": 100001, "13": {"01": 100001}, "16": [{"00": 42}]}]}""")]
    [InlineData(null)]
    public void BadHeroBytesCountAsAbsent(string? document)
    {
        var bytes = Convert.ToBase64String(document == null ? [1, 2, 3] : DataUtility.ObjectToByteArray(document));
        var profile = SaveJson.Read<BaseUserServerData>($$"""{"hero_primary": "{{bytes}}"}""")!;
        Assert.Null(profile.HeroPrimary);
        Assert.Same(Player.CampaignRoamingData.UnitPrimary, profile.GetUnits()[0]);
    }

    /// <summary>
    /// Keeps the order of the records, so comparing two results compares the ranking too. Callers
    /// that care only about membership sort first.
    /// </summary>
    private static List<long> Ids(IEnumerable<ServerSurvivalUserData> records) => [.. records.Select(record => record.PlayerId)];

    private static int Power(UnitUserData hero) =>
        GameData.Instance.CalculateUnitData(hero.GetLocalData(), hero, hero.Equipments).GetPower();

    private Board Find(bool refresh) => Succeed<Board>(reply => Arena.BattleFind(refresh, reply));

    /// <summary>
    /// Builds a new entry on each call, so two calls with the same time act as a resend. It is for
    /// accepted battles; refusals go through game.Ask, which hands back the code.
    /// </summary>
    private (int Score, int Change) Fight(BaseUserServerData enemy, bool isWin, long time)
    {
        var result = Succeed<ArenaUpdateScoreResult>(reply => Arena.UpdateScore(Battle(enemy, isWin, time), reply));
        return (result.Score, result.Elo);
    }

    private static ArenaBattleHistory Battle(BaseUserServerData enemy, bool isWin, long time)
    {
        var battle = ArenaBattleHistory.Clone(enemy);
        (battle.IsWin, battle.Time) = (isWin, time);
        return battle;
    }

    /// <summary>
    /// Writes the figures into the player's record and posts it. A run below the best is answered
    /// with success as well, so callers must read the record to see what was kept.
    /// </summary>
    private void Run(int score, int wave)
    {
        var record = SurvivalRecord();
        (record.Score, record.Wave) = (score, wave);
        Assert.Equal((SUCCESS, true), game.Ask<bool>(reply => Survival.UpdateScore(record, reply)));
    }
}
