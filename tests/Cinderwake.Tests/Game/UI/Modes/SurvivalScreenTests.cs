/*
 * Exercises the survival season against the server behind the headless game: posting scores,
 * ranking, claiming the season's reward, the hall of fame and achievements. Most tests post a
 * score through Post, open PanelSurvival and read what it shows. Three places hold a score and are
 * checked against each other: the service's cached data, the player's own record and the server.
 * Failures are staged by setting the client up with a wrong key, and the right key must be set
 * again before the next request can succeed.
 */
using Cinderwake.Game.UI.Modes.Survival;
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI.Modes;

public sealed class SurvivalScreenTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Booted().SignIn();

    private static SurvivalService Service => SurvivalService.Instance;
    private static SurvivalUserData Record => BaseRoamingData.Instance.EventOnlineRoamingData.SurvivalUserData;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Gives the post's outcome, or null if the callback has not run within 15 seconds. Null thus
    /// tells a score that got no answer from one that was refused. Kills are fixed at 40.
    /// </summary>
    private bool? Post(int points, int wave)
    {
        bool? taken = null;
        SurvivalScorePost.Post(points, 40, wave, done => taken = done);
        game.TryRunUntil(() => taken != null, 15);
        return taken;
    }

    /// <summary>
    /// Drops the cached copy first, so that the score is asked for anew and not answered from the
    /// cache.
    /// </summary>
    private int ServerScore()
    {
        Service.CleanCacheYourData();
        return game.Ask<ServerSurvivalUserData>(reply => Service.GetData(reply)).Data!.Score;
    }

    [Fact]
    public void AFailedPostLeavesTheCacheSoThatALowerLaterRunIsStillSent()
    {
        Assert.Equal(0, ServerScore());
        var setup = GameSetup.Instance;
        // The wrong client key makes the next post fail while the sign-in token stays the same.
        GameClient.Instance.Setup(BaseRoamingData.Instance.SettingRoammingData.AuthToken, setup.GameProviderType, "no-such-key", setup.GameVersion);
        Assert.False(Post(900, 14));
        // Neither the cache nor the record may take the failed 900. If one did, the 400 posted
        // next would look like a worse run and would not be sent.
        Assert.Equal(0, Service.YourData!.Score);
        Assert.Equal(0, Record.HighPoints);

        GameClient.Instance.Setup(BaseRoamingData.Instance.SettingRoammingData.AuthToken, setup.GameProviderType, setup.ClientKey, setup.GameVersion);
        Assert.True(Post(400, 8));
        Assert.Equal((400, 8, 40), (Record.HighPoints, Record.HighWaves, Record.HighKilleds));
        Assert.Equal(400, ServerScore());
        // 300 is below the stored 400, so no answer comes, and the server's score stays as it was.
        Assert.Null(Post(300, 6));
        Assert.Equal(400, ServerScore());
    }

    [Fact]
    public void TheSeasonScreenListsThePostedScoreAndTheRewardTiersEndOpen()
    {
        Assert.True(Post(1234, 11));
        MenuManager.Instance.ShowPanel(PanelType.PanelSurvival);
        game.Run(2);
        var screen = MenuManager.Instance.GetPanel<PanelSurvival>()!;
        Assert.Contains(screen.RankingData, entry => Service.CheckIsMe(entry) && entry.Score == 1234);
        Assert.Equal(0, screen.IndexSelect);

        game.Click("survival/tab_rewards");
        game.Run(0.5f);
        var table = BaseData.Instance.SurvivalData.SeasonalRewards;
        Assert.InRange(table.Count, 1, 8);
        // A single place, a range, and the open end that reads from its stored first place.
        Assert.Equal(["1", "2", "3", "4 - 10", "11 - 25", "26 - 50", "51 - 100", ">100"], table.Select(UISurvivalRewardTier.RankTitle));
        Assert.Equal("1", screen.RewardTiers.First().ShownRank);
        // The last tier pays every place from its first on, however far down the board.
        Assert.Equal(table[^1].Rewards, BaseData.Instance.SurvivalData.GetSeasonalReward(5000));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void ThePlayersOwnLineKeepsALongLevelPowerAndScoreInsideItsCard(string language)
    {
        TextStore.Instance.Language = language;
        Assert.True(Post(1234, 11));
        MenuManager.Instance.ShowPanel(PanelType.PanelSurvival);
        game.Run(2);
        var screen = MenuManager.Instance.GetPanel<PanelSurvival>()!;
        // The player's own line is the one ranking line outside the board's rows; Single fails if
        // there is none or more than one.
        var own = UIDriver.All<Widget>().Select(widget => widget.Node.Get<UISurvivalUserRanking>()).OfType<UISurvivalUserRanking>()
            .Single(line => !screen.BoardRows.Contains(line));
        // Replaces the small posted values with wide ones, to strain the line's layout in each
        // language.
        own.SetData(new ServerSurvivalUserData
        {
            PlayerId = Service.YourData!.PlayerId, Name = "Ashwalker", Level = 40, Power = 129_506, Score = 1_412_290, Wave = 86, Index = 0,
        });
        game.Run(0.5f);

        var card = own.Node.Get<Widget>()!.Bounds;
        var texts = UIDriver.All<Label>().Where(label => label.Node.IsWithin(own.Node) && label.Text.Length > 0).ToList();
        // Makes sure the new score is really drawn, as the bounds check would also pass on labels
        // still showing the old, shorter text.
        Assert.Contains(texts, label => label.Text == "1412290");
        Assert.All(texts, label => Assert.True(label.Bounds.Right <= card.Right && label.Bounds.X >= card.X,
            $"'{label.Text}' lies at {label.Bounds}, past the card's {card}"));
    }

    [Fact]
    public void AFailedClaimKeepsTheMarkAndTheNextClaimPaysTheSeason()
    {
        Assert.True(Post(1234, 11));
        // Thirty days carry the clock past the season's end, and the new sign-in then finds the
        // reward waiting to be claimed.
        game.Skip(TimeSpan.FromDays(30));
        game.Restart().SignIn();
        MenuManager.Instance.ShowPanel(PanelType.PanelSurvival);
        game.Run(2);
        Assert.True(Record.CanCheckClaim);
        Assert.True(Service.YourData is { CanClaimReward: true });

        var setup = GameSetup.Instance;
        // With the wrong key the claim fails: the mark must stay, and no reward popup may cover
        // the panel.
        GameClient.Instance.Setup(BaseRoamingData.Instance.SettingRoammingData.AuthToken, setup.GameProviderType, "no-such-key", setup.GameVersion);
        game.Click("ClaimSeason");
        game.Run(2);
        Assert.True(Record.CanCheckClaim);
        Assert.Equal(PanelType.PanelSurvival, MenuManager.Instance.GetPanelTop()?.PanelType);

        // The right key is back, so the same button now pays, clears the mark and opens the reward
        // popup.
        GameClient.Instance.Setup(BaseRoamingData.Instance.SettingRoammingData.AuthToken, setup.GameProviderType, setup.ClientKey, setup.GameVersion);
        game.Click("ClaimSeason");
        game.Run(2);
        Assert.False(Record.CanCheckClaim);
        Assert.Equal(PanelType.PopupGetReward, MenuManager.Instance.GetPanelTop()?.PanelType);
    }

    [Fact]
    public void TheSeasonCountsDownToItsEndAndItsWinnerStandsInTheHallOfFameUnderThatSeason()
    {
        Assert.True(Post(1234, 11));
        MenuManager.Instance.ShowPanel(PanelType.PanelSurvival);
        game.Run(2);
        var screen = MenuManager.Instance.GetPanel<PanelSurvival>()!;
        var config = game.Ask<SurvivalConfigData>(reply => Service.GetConfig(reply)).Data!;
        // Formatting with an empty time leaves only the fixed wording, so the check does not
        // depend on the time left.
        Assert.StartsWith(GameLocalize.GetTextFormat("survival/time_end", ""), screen.CountdownShown);
        // The bar shows the share of the season that has passed: with 250 left of 1000 it stands
        // at 0.75. The comparison is to two decimals.
        Assert.Equal((config.SeasonTime - Record.TimeRemain) / (float)config.SeasonTime, screen.SeasonShown, 2);
        // Kept before the clock moves on, because the record may belong to the next season after
        // the restart.
        int season = Record.SeasonId;

        game.Skip(TimeSpan.FromDays(30));
        game.Restart().SignIn();
        MenuManager.Instance.ShowPanel(PanelType.PanelSurvival);
        game.Run(2);
        game.Click("survival/tab_hall_of_fame");
        game.Run(1);
        // Fetched again, since the earlier reference is to the panel from before the restart.
        screen = MenuManager.Instance.GetPanel<PanelSurvival>()!;
        // Titles count from one more than the stored id, so the season with id 3 is headed as
        // season 4.
        Assert.Equal(DataUtility.ChangeColor(GameLocalize.SurvivalSeasonTitle(season + 1), "FDFEB3"), screen.HallOfFameRows.First().SeasonShown);
    }

    [Fact]
    public void AClaimedAchievementMovesToTheEndOfTheList()
    {
        // Clearing wave 10 makes an achievement claimable before the screen is opened.
        SurvivalAchievementManager.Instance.TriggerQuestFirstClearWave(10, false);
        MenuManager.Instance.ShowPanel(PanelType.PanelSurvival);
        game.Run(2);
        game.Click("survival/tab_achievements");
        game.Run(0.5f);
        var screen = MenuManager.Instance.GetPanel<PanelSurvival>()!;
        // Holds the quest itself and not its row, so it can still be checked once the list has
        // been reordered.
        IQuest first = screen.AchievementRows.First().Data;
        Assert.True(first.CanReceive);

        // As its row's claim button does.
        first.Claim(first.InvokeRefresh, addData: true);
        game.Run(0.5f);
        Assert.True(first.Received);
        // Compares by reference: another quest must now head the list.
        Assert.NotSame(first, screen.AchievementRows.First().Data);
    }
}
