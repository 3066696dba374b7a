/*
 * Drives the daily dungeon mode through a headless game, from its list and stage panels to battle,
 * result and saved rewards. Each test chooses a dungeon kind and level in the BattleStartData
 * singleton, then opens the stage panel or enters a battle, and checks the player's data against
 * the design table. The static properties look their singletons up at each use, so nothing they
 * return is held across a Restart. xUnit builds a new instance for each test case, so each starts
 * from its own booted game and disposes it at the end.
 */
using Cinderwake.Game.UI.Modes.DailyDungeon;
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI.Modes;

public sealed class DailyDungeonTests : IDisposable
{
    /// <summary>
    /// Not readonly, because two tests replace it with the game that Restart returns; Dispose then
    /// ends whichever game is current.
    /// </summary>
    private HeadlessGame game = HeadlessGame.Booted();

    private static MenuManager Menus => MenuManager.Instance;
    private static BaseRoamingData Player => BaseRoamingData.Instance;
    private static BattleStartData Start => BattleStartData.Instance;
    private static DailyDungeonUserData Gold => Player.DailyDungeonRoamingData.GetOrCreateDungeons(DailyDungeonType.Gold);
    private static DailyDungeonData GoldEasy => BaseData.Instance.DailyDungeonData.GetDungeonData(DailyDungeonType.Gold, DailyDungeonLevel.Easy);
    private static int Coins => Player.CurrencyRoammingData.Gold;
    /// <summary>
    /// Null while no panel is open, so a comparison with a panel type is then false instead of
    /// throwing.
    /// </summary>
    private static PanelType? Top => Menus.GetPanelTop()?.PanelType;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Runs half a second after the click, so that what the press sets off has happened before the
    /// caller asserts.
    /// </summary>
    private void Click(string control)
    {
        game.Click(control);
        game.Run(0.5f);
    }

    /// <summary>
    /// The kind and level are set first because ShowPanel is told only which panel to open, not
    /// which dungeon.
    /// </summary>
    private void OpenStage(DailyDungeonLevel level = DailyDungeonLevel.Easy)
    {
        (Start.DungeonType, Start.DungeonLevel) = (DailyDungeonType.Gold, level);
        Menus.ShowPanel(PanelType.PanelDailyDungeonStage);
        game.Run(1);
    }

    // The heroes' level-ups cover the result for a while: the fanfare sounds once, as it opens, and not again when they close.
    [Fact]
    public void AWonRunsFanfareSoundsOnceThoughLevelUpsCoverItsResult()
    {
        (Start.GameMode, Start.DungeonType, Start.DungeonLevel) = (GameMode.DailyDungeon, DailyDungeonType.ExpHero, DailyDungeonLevel.Easy);
        game.EnterBattle();
        game.WinZone(0);
        game.Run(1);
        var (victory, opening) = (GameSound.Instance.GetClip(SoundType.Victory)!.Name, GameSound.Instance.GetClip(SoundType.PopupOpen)!.Name);
        var (fanfares, openedOverResult) = (0, 0);
        // Subscribed only after the zone is won, so the counts cover the sounds from the run's
        // completion on and leave out those of the fight.
        Sounds.Started += voice =>
        {
            fanfares += voice.Clip.Name == victory ? 1 : 0;
            // Top is read at the moment the sound starts, so a level-up's own opening sound counts
            // only if the result is on top just then.
            openedOverResult += voice.Clip.Name == opening && Top == PanelType.PanelVictoryDailyDungeon ? 1 : 0;
        };
        BattleManager.Instance.CompleteDailyDungeon(true);
        game.RunUntil(() => Top == PanelType.PanelLevelUp, 20);
        // Closes one covering panel per pass until the result is on top. Six closes are allowed; a
        // seventh pass fails with the panel's name instead of looping for ever.
        for (var closed = 0; Top != PanelType.PanelVictoryDailyDungeon; closed++)
        {
            Assert.True(closed < 6, $"{Top} does not close");
            Menus.CloseTopPanel();
            game.Run(1.5f);
        }
        game.Run(1);
        // The fanfare is the result's only sound: no popup's opening sound plays over it, nor as the result comes back.
        Assert.Equal((1, 0), (fanfares, openedOverResult));
    }

    [Fact]
    public void TheListShowsTheThreeOpenDungeonsInOrder()
    {
        Menus.ShowPanel(PanelType.PanelDailyDungeon);
        game.Run(1);
        // Compares whole sequences, so an extra, missing or misplaced card fails the test.
        Assert.Equal([DailyDungeonType.Gold, DailyDungeonType.EnhancementStone, DailyDungeonType.ExpHero],
            Menus.GetPanel<PanelDailyDungeon>()!.Cards.Select(card => card.DungeonType));
    }

    [Fact]
    public void EachStageRowShowsItsOwnRewardWhereALevelPaysStonesOfSeveralGrades()
    {
        (Start.DungeonType, Start.DungeonLevel) = (DailyDungeonType.EnhancementStone, DailyDungeonLevel.Normal);
        var rewards = BaseData.Instance.DailyDungeonData.GetDungeonData(Start.DungeonType, Start.DungeonLevel).ItemRewards;
        // Guards the test's premise: if all the rewards looked alike, rows showing each other's
        // reward could still pass.
        Assert.True(rewards.Select(reward => reward.Icon?.Name).Distinct().Count() > 1, "the level pays one kind only");
        Menus.ShowPanel(PanelType.PanelDailyDungeonStage);
        game.Run(1);
        Assert.Equal(rewards.Select(reward => (reward.Icon?.Name, $"{reward.Quantity}")),
            Menus.GetPanel<PanelDailyDungeonStage>()!.Stages.Select(stage => (stage.Shown.Icon?.Name, stage.Shown.Quantity)));
    }

    [Fact]
    public void WithOnlyAPaidEntryEnterOffersItAndPlaysOnlyWhenPressedAgain()
    {
        // Runs before the keys are set, so that the counts written next are the ones the panel
        // works with.
        Gold.RefreshData();
        (Gold.NumberKey, Gold.NumberKeyPaid) = (0, 1);
        var gems = Player.CurrencyRoammingData.Gem = 500;
        OpenStage();
        Click("Enter");
        Assert.Equal(PanelType.PopupAdsOrGem, Top);
        Click("PayGems");
        // Paying turns the paid entry into an ordinary key, (0, 1) becoming (1, 0), and takes its
        // price in gems. It starts no battle: the stage panel is back on top and the menu scene is
        // still loaded.
        Assert.Equal((1, 0, gems - BaseData.Instance.DailyDungeonData.NumberGemPerRemainPaid), (Gold.NumberKey, Gold.NumberKeyPaid, Player.CurrencyRoammingData.Gem));
        Assert.Equal(PanelType.PanelDailyDungeonStage, Top);
        Assert.Equal(SceneNames.Menu, PanelLoading.Instance.CurrentScene);

        // The bought key is now in hand, so the same button goes into battle instead of offering
        // the popup.
        Click("Enter");
        game.WaitForHero();
        Assert.Equal(GameMode.DailyDungeon, Start.GameMode);
    }

    [Fact]
    public void ARunPaysTheStagesItsKillsReachedForOneKeyOnceAndAKillKeepsThemTogether()
    {
        Gold.RefreshData();
        var keys = Gold.NumberKey;
        var coins = Coins;
        (Start.GameMode, Start.DungeonType, Start.DungeonLevel) = (GameMode.DailyDungeon, DailyDungeonType.Gold, DailyDungeonLevel.Easy);
        game.EnterBattle();
        // One kill past the second threshold reaches stages 0 and 1 but not stage 2. With
        // thresholds of 10, 20 and 30, the target would be 21.
        var target = GoldEasy.Enemys[1] + 1;
        game.EnterZone(0);
        // Each check slays at most one living enemy and none once the target is met, which keeps
        // the count from running on to the third stage. When no enemy is alive, the check does
        // nothing and the game runs on.
        game.RunUntil(() =>
        {
            if (BattleManager.Instance.NumberEnemyKilled < target && UnitManager.Instance.GetEnemies().FirstOrDefault(enemy => !enemy.IsDead) is { } next)
                next.Slay();
            return BattleManager.Instance.NumberEnemyKilled >= target;
        }, seconds: 60);
        BattleManager.Instance.CompleteDailyDungeon(true);
        game.RunUntil(() => Top == PanelType.PanelVictoryDailyDungeon, 20);
        var paid = GoldEasy.ItemRewards[0].Quantity + GoldEasy.ItemRewards[1].Quantity;
        // The payout is the sum of the two reached stages' rewards, while the key count drops by
        // one for the whole run.
        Assert.Equal((coins + paid, keys - 1), (Coins, Gold.NumberKey));
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(stage => Gold.GetLevel(DailyDungeonLevel.Easy).GetRank(stage).Value));

        // Covers the result with a full panel and uncovers it, to show that coming back neither
        // pays again nor takes a second key.
        Menus.ShowPanel(PanelType.PanelHero);
        game.Run(1);
        Menus.CloseTopPanel();
        game.Run(1);
        Assert.Equal((PanelType.PanelVictoryDailyDungeon, coins + paid, keys - 1), (Top, Coins, Gold.NumberKey));

        // Reads everything back after a kill: the coins, the spent key and the rank must all have
        // been saved by then, or one would come back without the others.
        game = game.Restart(killed: true);
        Assert.Equal((coins + paid, keys - 1), (Coins, Gold.NumberKey));
        Assert.True(Gold.GetLevel(DailyDungeonLevel.Easy).GetRank(1).Value);
    }

    [Fact]
    public void OnlyAMasteredLevelSkipsAndItPaysAllFiveStagesMergedForOneKey()
    {
        Gold.RefreshData();
        OpenStage();
        // No rank has been set yet, so Skip only raises a message, which is closed before the
        // stage panel is opened again.
        Click("Skip");
        Assert.Equal(PanelType.PopupMessage, Top);
        Menus.CloseTopPanel();
        game.Run(0.5f);

        // Stages count from zero, so Count - 1 marks the last one, which is what makes the level
        // skippable.
        Gold.GetLevel(DailyDungeonLevel.Easy).SetRank(GoldEasy.Enemys.Count - 1);
        var (coins, keys) = (Coins, Gold.NumberKey);
        // Opened anew after the rank and the balances are taken, so the panel shows the new rank
        // and the key count in the label matches.
        OpenStage();
        Assert.True(UIDriver.Shows($"{GameLocalize.GetText("common/skip")} {keys}/2"));
        Click("Skip");
        Assert.Equal((coins + GoldEasy.ItemRewards.Sum(item => item.Quantity), keys - 1), (Coins, Gold.NumberKey));
        // All of the level's rewards merge into a single item. Clones go into the merge so that it
        // cannot alter the shared design table.
        Assert.Single(DataUtility.CombineBaseItem([.. GoldEasy.ItemRewards.Select(item => item.Clone())]));

        game = game.Restart(killed: true);
        Assert.Equal((coins + GoldEasy.ItemRewards.Sum(item => item.Quantity), keys - 1), (Coins, Gold.NumberKey));
    }

    // The battle's track reads true in every kind and level: a reward is ticked just as the bar comes to its middle, and the
    // bar is full at the last one.
    [Fact]
    public void EveryTrackTicksEachRewardAsTheBarReachesItAndIsFullAtTheLast()
    {
        (Start.GameMode, Start.DungeonType, Start.DungeonLevel) = (GameMode.DailyDungeon, DailyDungeonType.Gold, DailyDungeonLevel.Easy);
        // One battle serves all the combinations: the loop changes the choice in Start and sets
        // kill counts on the same track, without fighting.
        game.EnterBattle();
        var hud = BattleManager.Instance.BattleSceneManager;
        var track = hud.DailyDungeonBattle;
        // The x position where the filled part ends: a bar at x 100, 400 wide and half full, gives
        // 300.
        float Edge()
        {
            var bar = track.BarFill.Bounds;
            return bar.X + track.FillAmount * bar.Width;
        }
        float Middle(int mark) => track.Items[mark].Node.Require<Widget>().Bounds.Center.X;
        // Sets the total, not an increment, so the loop can move the count down as well as up; the
        // tick lets the track take it in before it is read.
        void Kill(int kills)
        {
            hud.SetEnemyKill(kills);
            game.Tick();
        }
        foreach (var type in Enum.GetValues<DailyDungeonType>())
            foreach (var level in Enum.GetValues<DailyDungeonLevel>())
            {
                (Start.DungeonType, Start.DungeonLevel) = (type, level);
                var thresholds = BaseData.Instance.DailyDungeonData.GetDungeonData(type, level).Enemys;
                // The last threshold must fill the bar to exactly 1, with no tolerance.
                Kill(thresholds[^1]);
                Assert.True(track.FillAmount == 1, $"{type} {level}: the bar is at {track.FillAmount} at the last reward's {thresholds[^1]} kills");
                for (var mark = 0; mark < thresholds.Count; mark++)
                {
                    var at = $"{type} {level}, reward {mark} at {thresholds[mark]} kills";
                    Kill(thresholds[mark] - 1);
                    Assert.False(track.Items[mark].IsClaimed, $"{at}: ticked a kill early");
                    // Allows one unit of slack. For a reward whose middle is at 300, the edge must
                    // lie below 299 a kill early and between 299 and 301 at the threshold. The
                    // first reward is checked only for its tick and its position at the threshold.
                    if (mark > 0)
                        Assert.True(Edge() < Middle(mark) - 1, $"{at}: the bar is at {Edge()} a kill early, past the reward at {Middle(mark)}");
                    Kill(thresholds[mark]);
                    Assert.True(track.Items[mark].IsClaimed, $"{at}: not ticked");
                    Assert.True(Math.Abs(Edge() - Middle(mark)) <= 1, $"{at}: the bar is at {Edge()}, the reward at {Middle(mark)}");
                }
            }
    }

    [Fact]
    public void EveryLevelHoldsTheFoesOfItsLastThresholdAndTheDefaultRowExists()
    {
        Assert.NotNull(BaseData.Instance.DailyDungeonData.GetDungeonData(default, default));
        foreach (var type in new[] { DailyDungeonType.Gold, DailyDungeonType.EnhancementStone, DailyDungeonType.ExpHero })
            foreach (var level in Enum.GetValues<DailyDungeonLevel>())
            {
                var map = MapCatalog.BuildWhole(MapCatalog.Get($"DailyDungeon_{type}_{level}")).GetInChildren<MapController>(includeInactive: true)!;
                // Neutral spawn points are left out, and the rest are summed over all of the map's
                // zones.
                var counted = map.SpawnEnemies.SelectMany(zone => zone.Enemies).Count(point => !point.IsNeutral);
                var design = BaseData.Instance.DailyDungeonData.GetDungeonData(type, level);
                // With fewer foes than the last threshold, the final reward could not be reached
                // by killing everything on the map.
                Assert.True(counted >= design.Enemys[^1], $"{type} {level}: {counted} foes for {design.Enemys[^1]}");
                Assert.Equal(design.EnemyLevel, MapCatalog.Get($"DailyDungeon_{type}_{level}").GetLevels()[0]);
            }
    }
}
