/*
 * Checks campaign progress, stage challenges, daily dungeons and drop tables on a data-only game
 * with a chapter limit of 5. Clear is the shared way to fake finished stages; the tests then ask
 * the progress records for positions, stars and rewards. BattleStartData holds the selected stage
 * and the challenges of the current run. Static properties fetch the records anew on each use, so
 * they still work after game.Restart.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Data;

public sealed class CampaignTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.DataOnly(build: build => build.LimitUnlockChapter = 5);

    static CampaignRoamingData Campaign => BaseRoamingData.Instance.CampaignRoamingData;
    static DailyDungeonUserData Vault => BaseRoamingData.Instance.DailyDungeonRoamingData.GetOrCreateDungeons(DailyDungeonType.Gold);
    static BattleStartData Start => BattleStartData.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Completes the stages from 0 up to but not including the given count. Repeated calls build on
    /// earlier progress, and AddStar stops at three stars a stage, so a larger number is harmless.
    /// </summary>
    static CampaignModeUserData Clear(int chapter, ChapterMode mode, int stages, int stars = 1)
    {
        var progress = Campaign.GetMode(chapter, mode);
        for (var id = 0; id < stages; id++)
        {
            progress.GetStage(id).IsComplete = true;
            progress.GetStage(id).AddStar(stars);
        }

        return progress;
    }

    /// <summary>
    /// The rows show how reports combine. Hits and skill uses add up, so four single hits break a
    /// limit of 3, while two combos of 6 do not make 10. One report below the HP limit or above the
    /// time limit fails the challenge for good, and a value equal to the time limit still passes.
    /// With no report at all, HPNeverLower counts as met.
    /// </summary>
    [Theory]
    [InlineData(StageRequimentType.HPNeverLower, 50, new[] { 80, 40, 90 }, false)]
    [InlineData(StageRequimentType.HPNeverLower, 50, new int[0], true)]
    [InlineData(StageRequimentType.ClearStageLimitTime, 120, new[] { 95, 120 }, true)]
    [InlineData(StageRequimentType.ClearStageLimitTime, 120, new[] { 130, 5 }, false)]
    [InlineData(StageRequimentType.NotReceiveMoreThanHit, 3, new[] { 1, 1, 1, 1 }, false)]
    [InlineData(StageRequimentType.AchieveCombo, 10, new[] { 6, 6 }, false)]
    [InlineData(StageRequimentType.UsingSkill, 2, new[] { 1, 1 }, true)]
    public void ChallengesFollowTheirReports(StageRequimentType type, int count, int[] reports, bool isMet)
    {
        var challenge = new StageRequiment(type, count);
        // A report of another type must be ignored, however large its value.
        challenge.Trigger(StageRequimentType.ChangeHero, 1000);
        foreach (var value in reports)
            challenge.Trigger(type, value);
        Assert.Equal(isMet, challenge.IsComplete);
    }

    [Fact]
    public void StarsCountTheChallengesOfThisRunOnly()
    {
        Start.GetCurrentStageData().Requiment = [new(StageRequimentType.UsingSkill, 1), new(StageRequimentType.ChangeHero, 1)];
        Start.StartBattle();
        Start.RequipmentTrigger(StageRequimentType.UsingSkill, 1);
        // A win gives one star and one more for each challenge met, here 1 + 1 = 2. A defeat gives
        // none.
        Assert.Equal((2, 0), (Start.CalculateStar(true), Start.CalculateStar(false)));

        // Starting again forgets the skill used in the previous run, so only the star for winning
        // is left.
        Start.StartBattle();
        Assert.Equal(1, Start.CalculateStar(true));
        Start.GameMode = GameMode.Tower;
        Assert.Equal(-1, Start.CalculateStar(true));
    }

    /// <summary>
    /// Scene names count from 1 and ids from 0: map 2, stage 10 in Hard gives 10000 + 1 * 1000 + 9
    /// = 11009. A name that does not fit selects the first map and stage instead of keeping the
    /// earlier 3 and 3, while the mode stays.
    /// </summary>
    [Theory]
    [InlineData("Map_2_Stage_10", "STAGE 2-10 (HARD)", 11009)]
    [InlineData("MapX", "STAGE 1-1 (HARD)", 10000)]
    [InlineData("Map_2_Stage", "STAGE 1-1 (HARD)", 10000)]
    public void ASceneNameSelectsAStageThatIsRemembered(string scene, string title, int id)
    {
        (Start.MapID, Start.StageID, Start.ChapterMode) = (3, 3, ChapterMode.Hard);
        Start.StartBattle(scene);
        PrefsRoamingData.Instance.CampaignPrefsData.RefreshData();
        // The restart shows that the selection comes back from the saved preferences and not from
        // memory.
        game.Restart();
        Assert.Equal((title, id), (Start.GetTitleCampaignStage(), Start.CalculateStageId()));
    }

    [Fact]
    public void ThePlayersPositionMovesWithClears()
    {
        Assert.Equal((0, ChapterMode.Normal, 0), Campaign.GetStageUnlock());
        // Stages 0 to 13 are done, so the position is 13. Completing the farm stage as well must
        // not move it.
        Clear(0, ChapterMode.Normal, 14).GetStage(ConfigConstants.StageFarmId).IsComplete = true;
        Assert.Equal((0, ChapterMode.Normal, 13), Campaign.GetStageUnlock());
        Clear(0, ChapterMode.Normal, 15);
        Assert.Equal((1, ChapterMode.Normal, 0), Campaign.GetStageUnlock());
        // Hard clears in chapter 0 do not count for the position while the player already stands
        // in chapter 1.
        Clear(0, ChapterMode.Hard, 3);
        Assert.Equal(ChapterMode.Normal, Campaign.GetStageUnlock().Mode);
        Clear(1, ChapterMode.Hard, 3);
        Assert.Equal((1, ChapterMode.Hard, 2), Campaign.GetStageUnlock());
        Assert.Equal(1, Campaign.GetChapterCurrent().Id);
    }

    [Fact]
    public void AStageThatAFeatureGateAskedAboutEarlyStillMovesThePosition()
    {
        // The gate is asked, and the vault fetched, before any stage is cleared. Whatever record
        // this leaves behind must not hold back the position or the opening of the dungeon later.
        Assert.False(DataUtility.IsUnlockFeature(UnlockFeatureType.Endless_Dungeon_Gold_Easy));
        var vault = Vault;

        Clear(0, ChapterMode.Normal, 8);
        BaseRoamingData.Instance.DailyDungeonRoamingData.RefreshData();

        Assert.Equal((0, ChapterMode.Normal, 7), Campaign.GetStageUnlock());
        Assert.True(vault.LevelComplete[(int)DailyDungeonLevel.Easy]);
    }

    [Fact]
    public void TheFarmSampleCountsEachPieceUnderItsOwnGrade()
    {
        game.ExpectError("0-Normal");

        BaseData.Instance.CampaignData.RandomMap(0, ChapterMode.Normal);

        var line = game.Logged.Single(entry => entry.Text.Contains("0-Normal")).Text;
        // The space after the zero closes the number, so the check looks for exactly zero pieces
        // of a grade.
        Assert.DoesNotContain("Common: 0 ", line);
        Assert.Contains("Ultimate: 0 ", line);
    }

    [Fact]
    public void StarChestsOpenOnceAndStayOpen()
    {
        Assert.False(Clear(0, ChapterMode.Normal, 14).CanReward());
        var progress = Clear(0, ChapterMode.Normal, 11, stars: 5);
        // Eleven stages at the cap of three and three stages still at one star: 33 + 3 = 36,
        // enough for two chests.
        Assert.Equal(36, progress.GetAllStar());
        Assert.Equal(2, progress.GetItemReward(0).Count);

        progress.SetReward();
        Campaign.SaveData();
        game.Restart();

        // Now all 15 stages have three stars, 45 in all. The two chests opened before the restart
        // stay open and one new reward is left.
        progress = Clear(0, ChapterMode.Normal, 15, stars: 3);
        Assert.Equal([true, true, false], progress.Rewarded);
        Assert.Single(progress.GetItemReward(0));
    }

    [Fact]
    public void ChallengeFlagsAreReplacedUntilTheStageIsPerfect()
    {
        var stage = SaveJson.Read<StageUserData>("""{"00":3,"01":true,"02":2}""")!;
        Assert.Equal([true, false], stage.IsCompleteQuests);
        stage.CompleteQuests(false, true);
        // A run that meets neither challenge leaves the flags alone, whereas the run before it
        // replaced them instead of adding to them.
        stage.CompleteQuests(false, false);
        Assert.Equal([false, true], stage.IsCompleteQuests);

        stage.AddStar(3);
        stage.CompleteQuests(true, true);
        // The stage already has three stars and both flags, so a poorer run no longer changes
        // them.
        stage.CompleteQuests(true, false);
        Assert.Equal([true, true], stage.IsCompleteQuests);
    }

    /// <summary>
    /// The mode is compared first, then the chapter, then the stage. Chapter 0 in Nightmare
    /// therefore passes a Hard requirement and chapter 3 in Normal does not. The exact point itself
    /// counts as reached.
    /// </summary>
    [Theory]
    [InlineData(0, ChapterMode.Nightmare, 0, true)]
    [InlineData(3, ChapterMode.Normal, 14, false)]
    [InlineData(2, ChapterMode.Hard, 5, true)]
    [InlineData(2, ChapterMode.Hard, 4, false)]
    [InlineData(3, ChapterMode.Hard, 0, true)]
    public void UnlockPointsOrderByDifficultyFirst(int chapter, ChapterMode mode, int stage, bool isMet) =>
        Assert.Equal(isMet, new MapUnlockRequirement(2, ChapterMode.Hard, 5).CanActiveRequirment(chapter, mode, stage));

    /// <summary>
    /// The angle brackets around the figure make the match exact, so +55 or a stray percent sign
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(true, ">+5% <")]
    [InlineData(false, ">+5 <")]
    public void ALinkShowsItsTrueFigure(bool isPercent, string figure) =>
        Assert.Contains(figure, new LinkingStateData(0, 10, 5, StatType.Health, isPercent).GetString("FFFFFF", "FF0000"));

    [Fact]
    public void FarmRunsDropByTheSheetsRatesAndLeaveTheTableAlone()
    {
        var farm = BaseData.Instance.CampaignData.Chapters[0].GetOrCreateMode(ChapterMode.Normal).StageFarm;
        var gold = farm.GetGold();
        // ToList rolls the 2000 runs once; without it each check below would draw its own drops.
        var drops = Enumerable.Range(0, 2000).SelectMany(_ => farm.GetRandomReward()).ToList();

        // Drops are random, so the counts get a margin around about 200 gems, one run in ten.
        // Coins are fixed for each run and must match exactly.
        Assert.InRange(drops.Count(item => item.ItemType == ItemType.Gem), 160, 240);
        Assert.InRange(drops.Where(item => item.ItemType == ItemType.Equipment).Sum(item => item.Quantity), 2380, 2540);
        Assert.Equal(2000 * gold, drops.Where(item => item.ItemType == ItemType.Coin).Sum(item => item.Quantity));
        // Drops carry their own quantities, and none of them may be written back to the shared
        // equipment rows.
        Assert.All(BaseData.Instance.AccessoryData.Equipments, row => Assert.Equal(1, row.Quantity));
    }

    /// <summary>
    /// With tiers at 10, 20 and 30 kills, 25 kills reach two: the coins merge to 10 + 20 = 30 and
    /// the rank is the zero-based tier 1. Rank 0 also covers no tier reached, so the rewards tell
    /// those cases apart.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(25, 1, "Coin:0:0*30")]
    [InlineData(60, 2, "Coin:0:0*30 Gem:0:0*5")]
    public void DungeonKillsEarnEveryTierReached(int kills, int rank, string rewards)
    {
        var dungeon = new DailyDungeonData(DailyDungeonLevel.Easy);
        dungeon.ParseData(CSVReader.Read("enemys,rewards\n10 20 30,Coin*10 Coin*20 Gem*5")[0]);
        // An extra call comes first because merging the coins must not change the table: the
        // second call still has to give 30.
        dungeon.GetItemReward(kills);
        Assert.Equal(rank, dungeon.GetRank(kills));
        Assert.Equal(rewards, string.Join(' ', dungeon.GetItemReward(kills).Select(item => $"{item}").Order()));
    }

    [Fact]
    public void DungeonKeysAreToppedUpOnceADay()
    {
        Vault.UseKeyOrKeyPad();
        Vault.UseKeyOrKeyPad();
        // Both free keys are gone by now, so this adds one and uses up the day's single paid key,
        // which gives 1 and 0.
        Vault.AddKey();
        game.Restart();
        Assert.Equal((1, 0), (Vault.NumberKey, Vault.NumberKeyPaid));

        game.Skip(TimeSpan.FromDays(1));
        BaseRoamingData.Instance.RefreshNewDayData();
        Assert.Equal((2, 1), (Vault.NumberKey, Vault.NumberKeyPaid));

        // A stock above the daily amount is left as it is, not cut back to 2.
        Vault.NumberKey = 5;
        game.Skip(TimeSpan.FromDays(1));
        BaseRoamingData.Instance.RefreshNewDayData();
        Assert.Equal(5, Vault.NumberKey);
    }

    [Fact]
    public void ADungeonNeedsTheStageAndTheAccountLevelAndThenStaysOpen()
    {
        Assert.False(Vault.CanShowNoti());
        Vault.CheckActiveLevel(3, ChapterMode.Normal, 0);
        // The stage alone opens just the first level. The second also needs the account level
        // raised below, and the third stays shut even then.
        Assert.Equal([true, false, false, false, false], Vault.LevelComplete);

        BaseRoamingData.Instance.AccountRoamingData.Level = 50;
        Vault.CheckActiveLevel(3, ChapterMode.Normal, 0);
        game.Restart();
        Assert.Equal([true, true, false, false, false], Vault.LevelComplete);
        Assert.True(Vault.CanShowNoti());
    }

    /// <summary>The figures are those of docs/economy.md.</summary>
    [Fact]
    public void TheFirstChapterAloneBringsAHeroToLevelTenAndNearItsRecommendedPower()
    {
        var stages = BaseData.Instance.CampaignData.Chapters[0].GetOrCreateMode(ChapterMode.Normal).Stages;
        foreach (var (index, stage) in stages.Index())
        {
            // Power is measured before the stage's own rewards are added, as the player would
            // enter it.
            Assert.InRange(GameData.Instance.GetPower(), stage.RecPower * 0.8, stage.RecPower * 1.3);
            DataUtility.AddData(stage.ItemFirstRewards, "test");
            Clear(0, ChapterMode.Normal, index + 1);
            BaseRoamingData.Instance.UnitRoamingData.CheckAndUnlockHero();
        }

        // Levels count from 0, so 9 is the tenth level.
        Assert.Equal(9, Campaign.UnitPrimary!.Level);
    }
}
