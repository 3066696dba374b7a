/*
 * Plays battles from start to finish in a headless game and checks how they are won, lost,
 * revived, interrupted and left. The tests that play boot their own HeadlessGame, set up saved
 * data or BattleStartData before the battle loads, and then tick the game until a condition holds.
 * The battle, map and start data are reached through static instances, so a setting made after
 * loading may come too late to count. Completion and ending are separate steps: IsComplete can be
 * undone by a revive, while IsEnded is what the tests wait for before reading the final result.
 * WalkOnUntil plays with real key presses, and EnterBorrowedMap starts other modes on a campaign
 * map.
 */
namespace Cinderwake.Tests.Game.Gameplay.Battle;

public sealed class BattleFlowTests
{
    /// <summary>
    /// Maps without a CampaignStage are left out, because the test below unpacks that value to
    /// enter the stage.
    /// </summary>
    public static TheoryData<string> Stages => [.. MapCatalog.Names.Where(name => MapCatalog.Get(name).CampaignStage is not null)];

    [Theory]
    [MemberData(nameof(Stages))]
    public void EveryStageIsWonByWalkingRightAndNotBeforeItsLastZone(string name)
    {
        using var game = HeadlessGame.Booted();
        (int chapter, int stage, CampaignType type) = MapCatalog.Get(name).CampaignStage!.Value;
        // CampaignStage counts from zero and EnterStage from one, so (0, 3) is entered as chapter
        // 1, stage 4. The data lookup that follows takes the zero-based pair unchanged.
        BattleManager battle = game.EnterStage(chapter + 1, stage + 1, ChapterMode.Hard, type);
        var row = BaseData.Instance.CampaignData.GetOrCreateChapter(chapter).GetOrCreateMode(ChapterMode.Hard)
            .GetStageOrCreate(stage, type);
        // The row's level counts from one and the spawned unit's from zero: a row with EnemyLevel
        // 10 must spawn units of level 9.
        BattleEventManager.OnUnitSpawn += unit => Assert.Equal(row!.EnemyLevel - 1, unit.SpawnData.Level);

        foreach ((int index, ListSpawnEnemy zone) in MapController.Instance.SpawnEnemies.Index())
        {
            // Checked before each zone, the last included, so a battle that completes with a zone
            // still to come fails here.
            Assert.False(battle.IsComplete);
            WalkOnUntil(game, () => zone.IsTriger);
            game.WinZone(index);
        }

        game.RunUntil(() => battle.IsEnded);
        Assert.True(battle.IsVictory);
    }

    [Fact]
    public void TheTutorialEndsInItsSceneAndLeadsIntoTheFirstStage()
    {
        using var game = HeadlessGame.Booted(skipTutorial: false);
        BattleManager tutorial = game.WaitForHero();
        Assert.True(tutorial.IsPlayingTutorial);
        Assert.Equal(BaseData.Instance.CampaignData.LevelHeroTutorial, tutorial.Player!.Level);
        // The quantity is read before the walk and compared as a difference, so tickets already
        // held do not matter.
        var ticket = new BaseItem((int)TicketType.Premium, 1, ItemType.Ticket);
        var before = BaseRoamingData.Instance.CurrencyRoammingData.GetQuantityCurrency(ticket);

        foreach ((int index, ListSpawnEnemy zone) in MapController.Instance.SpawnEnemies.Index())
        {
            WalkOnUntil(game, () => zone.IsTriger);
            game.WinZone(index);
        }

        Assert.True(tutorial.IsMiniBossTut);
        Assert.Equal(before + 10, BaseRoamingData.Instance.CurrencyRoammingData.GetQuantityCurrency(ticket));
        game.RunUntil(() => SceneManager.Find<StoryScene>() is not null);
        // The old manager has to be gone first, so that the next WaitForHero answers for the
        // battle that follows and not for the tutorial.
        game.RunUntil(() => tutorial.IsDestroyed);
        Assert.False(game.WaitForHero().IsPlayingTutorial);
        // StageID counts from zero, so 0 is the first stage.
        Assert.Equal(0, BattleStartData.Instance.StageID);
        Assert.Equal(0, PanelLoading.Instance.Darkness);
    }

    [Fact]
    public void FallingInTheTutorialEndsItTooAndItsSceneCanBeSkipped()
    {
        using var game = HeadlessGame.Booted(skipTutorial: false);
        BattleManager tutorial = game.WaitForHero();
        tutorial.Player!.Slay();
        // The click on skip waits until the loading panel no longer darkens the scene.
        game.RunUntil(() => SceneManager.Find<StoryScene>() is not null && PanelLoading.Instance.Darkness == 0);

        game.Click("common/skip");
        // The short limit is the point: skipping must end the tutorial within a second, not merely
        // let the scene play out.
        game.RunUntil(() => tutorial.IsDestroyed, seconds: 1);
        Assert.False(game.WaitForHero().IsPlayingTutorial);
        // A killed restart shows that the completion had already been saved when the tutorial
        // ended.
        game.Restart(killed: true);
        Assert.True(BaseRoamingData.Instance.SettingRoammingData.CompleteTutorialMap1);
    }

    [Fact]
    public void AHeroWhoStandsStillInTheFirstWaveLoses()
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(1, 1);
        game.EnterZone(0);
        // No input is sent after the zone is entered, so the battle can complete only through what
        // the enemies do.
        game.RunUntil(() => battle.IsComplete, seconds: 120);
        Assert.True(battle.Player!.IsDead);
    }

    [Fact]
    public void AZoneWallsTheHeroInUntilItIsCleared()
    {
        using var game = HeadlessGame.Booted();
        BaseHero hero = game.EnterStage(1, 1).Player!;
        MapStretch stretch = MapCatalog.Get("1_Stage_1").Route[1];
        game.EnterZone(0);
        // The enemies are held still, so that the positions measured below come from the pushes.
        BattleManager.Instance.SetCanPlayEnemy(false);

        // The condition itself pushes the hero each time it is checked. False from TryRunUntil
        // means eight seconds of pushing never carried him past the edge.
        Assert.False(game.TryRunUntil(() => Push(hero, 1) > stretch.Right, 8));
        Assert.False(game.TryRunUntil(() => Push(hero, -1) < stretch.Left, 8));
        game.WinZone(0);
        game.RunUntil(() => Push(hero, 1) > stretch.Right + 2);

        static float Push(BaseHero hero, float side)
        {
            hero.DoLookDirection(new(side, 0));
            hero.DoDash();
            // The target is set two units ahead of the hero's present position on each call, so he
            // never arrives and stops pushing.
            hero.DoControlMove(hero.Position + new Vector2(2 * side, 0));
            return hero.Position.X;
        }
    }

    [Fact]
    public void TheBenchKeepsItsHealthAndTakesOverFromAFallenHero()
    {
        using var game = HeadlessGame.Booted();
        BaseRoamingData.Instance.UnitRoamingData.UnlockUnit(UnitType.Mirianne);
        BaseRoamingData.Instance.CampaignRoamingData.SecondaryHero = UnitType.Mirianne;
        BattleManager battle = game.EnterStage(1, 1);
        // An odd amount that is not full health, so that it can be recognised when this hero comes
        // back.
        battle.Player!.Health = 321;

        battle.ChangeHeroUI(false);
        game.Run(1);
        Assert.Equal((UnitType.Mirianne, 1), (battle.Player.UnitType, battle.Player.HealthPercent));
        battle.Player.Slay();
        // No tick runs between the fall and this check: the swap must happen within Slay itself,
        // or the battle would count as lost.
        Assert.Equal((UnitType.Cedric, 321, true), (battle.Player.UnitType, battle.Player.Health, battle.Player.IsImmortal));
        Assert.False(battle.IsComplete);

        // The second fall waits until the newcomer's spell of immortality has had time to pass.
        // With nobody left on the bench, it completes the battle at once.
        game.Run(4);
        battle.Player.Slay();
        Assert.True(battle.IsComplete);
    }

    /// <summary>
    /// Mirianne's bolt holds three charges. Two spent, she is benched; she comes back some cooldowns after the first would have
    /// returned, with the charges back that a hero who had stayed would have and the next one as far away, not with one for free:
    /// half a cooldown on, one back and the next half a cooldown away; two and a half on, the stack full and no cooldown running.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2, 1f)]
    [InlineData(2.5f, 3, null)]
    public void AHeroBackFromTheBenchHasTheChargesThatCameBackMeanwhileAndNoMore(float cooldownsAway, int charges, float? nextInCooldowns)
    {
        using var game = HeadlessGame.Booted();
        BaseRoamingData.Instance.UnitRoamingData.UnlockUnit(UnitType.Mirianne);
        BaseRoamingData.Instance.CampaignRoamingData.SecondaryHero = UnitType.Mirianne;
        BattleManager battle = game.EnterStage(1, 1);
        battle.ChangeHeroUI(false);
        game.Run(3);
        BaseHero mirianne = battle.Player!;
        ISkillActive bolt = mirianne.SkillsActive.First(skill => skill.CoolDownMaxStack == 3);
        for (int cast = 0; cast < 2; cast++)
        {
            // DoSkill must accept both casts, so each waits for the one before to finish.
            Assert.True(mirianne.DoSkill(bolt, mirianne.Position));
            game.RunUntil(() => !mirianne.IsSkilling, 5);
        }

        (float firstBack, float cooldown) = (bolt.GetCooldownEndTime(), bolt.cooldown);
        Assert.Equal(1, bolt.CurrentCoolDownStack);
        battle.ChangeHeroUI(false);
        // Say the first charge returns at 100 and the cooldown is 10. Half a cooldown on, at 105,
        // one is back, making 2, and the next is due at 110. At 125 the charges of 100 and 110
        // have filled the stack to 3.
        float returns = firstBack + cooldown * cooldownsAway;
        game.RunUntil(() => Time.Now > returns, 60);

        battle.ChangeHeroUI(false);
        // The skill is looked up again by its id on the hero now playing, since the earlier
        // reference belongs to the hero who was benched.
        ISkillActive back = battle.Player!.SkillsActive.First(skill => skill.Id == bolt.Id);
        Assert.Equal(charges, back.CurrentCoolDownStack);
        // Measured against the clock at this moment, because the wait overshoots its mark by up to
        // a tick. A full stack has nothing pending and must report 0.
        float left = nextInCooldowns is { } next ? firstBack + cooldown * next - Time.Now : 0;
        Assert.Equal(left, back.TimeRemain, tolerance: 0.001f);
    }

    [Fact]
    public void MirianneJoinsInASceneAfterHerStage()
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(1, 4);
        game.WinZone(0);
        game.WinZone(1);
        game.EnterZone(2);
        // The ally has to appear while the third zone is still being fought, before it is won
        // below.
        game.RunUntil(() => UnitManager.Instance.GetHeros().Exists(hero => hero is BaseHero { IsSupportAI: true, IsImmortal: true }));
        game.WinZone(2);

        game.RunUntil(() => SceneManager.Find<StoryScene>() is not null);
        Assert.Equal(UnitType.Mirianne, BattleStartData.Instance.UnitUnlock);
        // Victory is reported only once the scene has gone, which the next check confirms.
        game.RunUntil(() => battle.IsVictory);
        Assert.Null(SceneManager.Find<StoryScene>());
    }

    /// <summary>The Empress's fall closes the story in a scene that names no hero, on the first win; a replay ends as any stage does.</summary>
    [Fact]
    public void TheLastStageClosesTheStoryInASceneOnItsFirstWinOnly()
    {
        using var game = HeadlessGame.Booted();
        // Both wins happen in one game, so the second pass meets the stage already completed.
        for (int win = 1; win <= 2; win++)
        {
            BattleManager battle = game.EnterStage(5, 15);
            battle.Player!.SetIsImmortal(true, float.MaxValue);
            bool told = false;
            game.WinZone(0);
            game.RunUntil(() =>
            {
                // The scene comes and goes before victory, so each check adds to the flag, and
                // does so before the result is returned.
                told |= SceneManager.Find<StoryScene>() is not null;
                return battle.IsVictory;
            }, seconds: 60);
            Assert.Equal(win == 1, told);
            Assert.Equal(UnitType.None, BattleStartData.Instance.UnitUnlock);
            Assert.True(BattleStartData.Instance.GetCurrentStageUserData().IsComplete);
        }
    }

    /// <summary>The closing story is nearly twenty seconds long; a second fall before the Empress waited that long over the fight.</summary>
    [Fact]
    public void AFallOnTheLastStageWithNoReviveLeftEndsAsOnAnyStage()
    {
        using var game = HeadlessGame.Booted();
        // Grants the price of one revive, which the button clicked below spends.
        DataUtility.AddData(BaseData.Instance.CampaignData.ItemSpentRevive.Clone(), "test");
        BattleManager battle = game.EnterStage(5, 15);
        battle.Player!.Slay();
        game.RunUntil(() => MenuManager.Instance.GetPanelTop() is PopupRevive, seconds: 10);
        game.Click("campaign/revive");
        game.Run(2);

        battle.Player!.Slay();
        // Six seconds is far less than the closing story takes, so a fall that waited for it would
        // fail here.
        Assert.True(game.TryRunUntil(() => battle.IsEnded, 6));
        Assert.False(battle.IsVictory);
    }

    [Fact]
    public void TheLastTowerFloorsLongEndingStaysInTheTower()
    {
        using var game = HeadlessGame.Booted();
        // The tower floor stays set while a campaign stage is played; the ending must still take
        // the ordinary three seconds.
        BattleStartData.Instance.TowerStageID = 79;
        BattleManager battle = game.EnterStage(1, 1);
        float start = Time.Now;

        battle.OnComplete(BattleResultType.Win);
        // A second result after the first must change nothing: the battle is still a victory at
        // the end.
        battle.OnComplete(BattleResultType.Lose);
        // The time scale is back at 1 half a second after completion, and the three seconds
        // checked below include that half.
        game.RunUntil(() => Time.Scale == 1);
        Assert.Equal(0.5f, Time.Now - start, tolerance: 0.02f);
        game.RunUntil(() => battle.IsEnded);
        Assert.Equal(3, Time.Now - start, tolerance: 0.05f);
        Assert.True(battle.IsVictory);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFallEarnsOneReviveUnlessTheDungeonsTimeRunsOutMeanwhile(bool atTheLimit)
    {
        using var game = HeadlessGame.Booted();
        game.Run(8);
        BattleManager battle = EnterBorrowedMap(game, GameMode.DailyDungeon);
        // Without the limit this passes at once. With it, the wait lasts until less than 0.07 s
        // remains, past 89.93 for a limit of 90, so time runs out just after the fall.
        game.RunUntil(() => !atTheLimit || battle.TimePlaying > battle.DungeonData.TimeLimitation - 0.07f, seconds: 400);

        battle.Player!.Slay();
        // Stops at whichever comes first, the end of the battle or the revive being used up; the
        // next line checks that it was the right one.
        game.RunUntil(() => battle.IsEnded || !battle.CanRevive);
        Assert.Equal(atTheLimit, battle.IsEnded);
        if (atTheLimit) return;

        MenuManager.Instance.CloseAllMenu();
        battle.DoRevive();
        Assert.False(battle.IsComplete || battle.Player!.IsDead);
        game.Run(3);
        battle.Player!.Slay();
        game.RunUntil(() => battle.IsEnded);
    }

    [Fact]
    public void AMissingMapLeadsBackToTheMenu()
    {
        using var game = HeadlessGame.Booted();
        (BattleStartData.Instance.GameMode, BattleStartData.Instance.SurvivalStageId) = (GameMode.Survival, 999);
        // Registered before loading, since the error is raised while the battle scene loads.
        game.ExpectError("Map not found");

        PanelLoading.Instance.LoadScene(SceneNames.Battle);
        // The menu is still active when loading starts, so without first seeing the battle the
        // next wait could pass before anything happened.
        game.RunUntil(() => BattleManager.IsValidInstance);
        game.RunUntil(() => SceneManager.Active.Name == SceneNames.Menu
            && !PanelLoading.Instance.CoversScreen && PanelLoading.Instance.Darkness == 0);
    }

    /// <summary>
    /// One case for each shape of name: a leading number picks a campaign folder, while boss fights
    /// and tower floors have their own layout folders but share one for environments.
    /// </summary>
    [Theory]
    [InlineData("1_Stage_Farm", "MapGD/CampaignGD/Map_1/GD_Map_1_Stage_Farm", "MapEnvironment/Campaign/Map_1/Enviroment_Map_1_Stage_Farm")]
    [InlineData("BossFight_Erika", "MapGD/BossRaid/GD_Map_BossFight_Erika", "MapEnvironment/Modes/Enviroment_Map_BossFight_Erika")]
    [InlineData("Tower_3_2", "MapGD/TowerGD/GD_Map_Tower_3_2", "MapEnvironment/Modes/Enviroment_Map_Tower_3_2")]
    public void AMapsNameGivesItsPaths(string name, string layout, string environment) =>
        Assert.Equal((layout, environment), (MapPaths.Layout(name), MapPaths.Environment(name)));

    /// <summary>Starts a battle of any mode on the first stage's map.</summary>
    private static BattleManager EnterBorrowedMap(HeadlessGame game, GameMode mode)
    {
        BattleManager? battle = null;
        BattleStartData start = BattleStartData.Instance;
        (start.GameMode, start.MapID, start.StageID) = (mode, 0, 0);
        PanelLoading.Instance.LoadScene(SceneNames.Battle);
        game.RunUntil(() => (battle = BattleManager.InstanceOrNull) is { IsInitComplete: true });
        // The manager has to initialise in the wanted mode, but the map is chosen by the mode set
        // when it loads. Campaign is therefore set only between those two moments, and the wanted
        // mode is put back once the map exists.
        start.GameMode = GameMode.Campaign;
        game.RunUntil(() => MapController.IsValidInstance);
        start.GameMode = mode;
        return game.WaitForHero();
    }

    /// <summary>Holds the right key, striking at whatever stops the hero and tapping through dialogues.</summary>
    private static void WalkOnUntil(HeadlessGame game, Func<bool> arrived)
    {
        BaseHero hero = BattleManager.Instance.Player!;
        for (int step = 0; !arrived(); step++)
        {
            // Bounds the walk at 200 steps of 15 ticks, so a blocked hero fails with his position
            // instead of looping forever.
            Assert.True(step < 200, $"stuck at {hero.Position}");
            // Renewed at each step, so the protection does not lapse on a long walk.
            hero.SetIsImmortal(true, 60);
            float before = hero.Position.X;
            game.Press(Key.D, ticks: 15);
            // An open dialogue is tapped first, since it too stops the hero. Otherwise a gain
            // under 0.1 units in 15 ticks, such as 10 to 10.05, counts as blocked and he strikes.
            if (TutorialManager.InstanceOrNull?.Dailog is { Node.IsActive: true }) game.Click(Display.Size * new Vector2(0.5f, 0.85f));
            else if (hero.Position.X < before + 0.1f) game.Press(Key.Space);
        }
    }
}
