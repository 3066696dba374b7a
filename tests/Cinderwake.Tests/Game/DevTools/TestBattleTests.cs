/*
 * Covers battles started straight from a map and the tools that act inside a running battle: the
 * test bar, a second set of controls and the survival auto-play. Most tests wait until
 * BattleManager has a Player, then press cheats or keys and read the units, the time scale or the
 * top panel. Several check that an effect ends with its own battle, by entering another one and
 * watching for it there. The two setup helpers return a running game, which the caller disposes.
 */
using Cinderwake.Game.Gameplay.Modes.Survival;
namespace Cinderwake.Tests.Game.DevTools;

public sealed class TestBattleTests
{
    /// <summary>
    /// Chapter and stage are counted from zero, so 2_Stage_3 gives 1 and 2. The tower map's name
    /// holds no campaign stage and gives 0 and 0.
    /// </summary>
    [Theory]
    [InlineData("2_Stage_3", 1, 2)]
    [InlineData("Tower_1_1", 0, 0)]
    public void AMapOpenedOnItsOwnBootsIntoABattleOnIt(string map, int chapter, int stage)
    {
        using var game = HeadlessGame.OnMap(map);
        // The manager can exist before its hero does, so the wait is for both.
        game.RunUntil(() => BattleManager.InstanceOrNull is { Player: not null });

        Assert.Equal(LoadGame.SceneOf(map), GameData.Instance.MapTest);
        Assert.Equal((chapter, stage), (BattleStartData.Instance.MapID, BattleStartData.Instance.StageID));
        Assert.True(SceneManager.IsLoaded(LoadGame.SceneOf(map)));
        Assert.Equal(map, MapController.Instance.Node.Parent!.Name);
        Assert.NotEmpty(UnitManager.Instance.Units);
    }

    // The arena's rows make rivals; a stage's helper keeps the play the campaign gives it, whatever the arena's rows say.
    [Fact]
    public void TheHelperOfAStagePlaysByTheCampaignsRow()
    {
        using var game = HeadlessGame.OnMap("1_Stage_4");
        game.RunUntil(() => BattleManager.InstanceOrNull is { Player: not null });
        // Calls the spawner directly instead of playing up to it, and looks among inactive nodes
        // too, as it may not be switched on yet.
        MapController.Instance.Node.Parent!.GetAllInChildren<MapSpawnAISupport>(includeInactive: true).Single().SpawnAI();

        var helper = UnitManager.Instance.Units.OfType<BaseHero>().Single(hero => hero.IsSupportAI);
        Assert.Equal((UnitType.Mirianne, ArenaServerRankType.Silver), (helper.UnitType, helper.MyAI.Rank));
        Assert.Equal(BaseData.Instance.CampaignData.AllyDifficulty, helper.MyAI.Difficulty);
    }

    [Fact]
    public void AReleaseBuildOpenedOnAMapGoesHome()
    {
        // OnMap otherwise starts a build that offers the cheats, so the callback has to turn
        // IsTest off.
        using var game = HeadlessGame.OnMap("2_Stage_3", build => build.IsTest = false);
        game.Run(3);
        Assert.False(BattleManager.IsValidInstance);
        Assert.Equal(SceneNames.Menu, SceneManager.Active.Name);
    }

    // A battle at 1-3 with the cheat panel's test bar shown and its random statuses on, the buttons given pressed too, and the
    // panel closed over the battle.
    static HeadlessGame ShowTestBarWithRandomStatuses(params string[] alsoPressed)
    {
        var game = HeadlessGame.OnMap("1_Stage_3");
        game.RunUntil(() => BattleManager.InstanceOrNull is { Player: not null });
        game.Click("Cheats");
        game.Click("cheat/test_battle");
        game.Click("cheat/test_show");
        game.Click("TestRandom");
        foreach (var button in alsoPressed)
            game.Click(button);
        // A second press of the toggle closes the panel, leaving the test bar to work on its own.
        game.Click("Cheats");
        return game;
    }

    /// <summary>
    /// Any one of these counts as a hit from the random statuses.
    /// </summary>
    static bool IsStruck(IUnit unit) => unit.HasEffect(EffectType.Stun) || unit.HasEffect(EffectType.Silent) || unit.HasEffect(EffectType.Burn);

    [Fact]
    public void TheTestBarKeepsItsSpeedAndItsRandomStatusesOnceThePanelClosesUntilTheBarIsHidden()
    {
        using var game = ShowTestBarWithRandomStatuses("cheat/test_speed");

        var hero = BattleManager.Instance.Player!;
        // The hero must outlive the wait, or there would be nobody left to strike.
        hero.SetIsImmortal(true, 120);
        var struck = false;
        // The statuses come at random, so the hero is looked at once a second for up to 40 seconds
        // and the loop ends at the first one.
        for (var second = 0; second < 40 && !struck; second++)
        {
            game.Run(1);
            struck = IsStruck(hero);
        }
        Assert.Equal(3, Time.Scale);
        Assert.True(struck);

        game.Click("Cheats");
        game.Click("cheat/test_show");
        // Hiding the bar also gives up the speed it had set.
        Assert.Equal(1, Time.Scale);
    }

    // The bar belongs to the battle it was shown in: its random statuses do not follow into the next one.
    [Fact]
    public void TheTestBarsRandomStatusesEndWithTheBattleItWasShownIn()
    {
        using var game = ShowTestBarWithRandomStatuses();

        // Leaves for another battle with the bar still shown and its random statuses on.
        var hero = game.EnterBattle().Player!;
        hero.SetIsImmortal(true, 120);
        // Watches as long as the test above allows for a status to land, so that seeing none means
        // something.
        for (var second = 0; second < 40; second++)
        {
            game.Run(1);
            Assert.False(IsStruck(hero),
                $"struck {second} s into the next battle");
        }
    }

    [Fact]
    public void TheTestBarStunsAndHealsEveryUnitStepsTheSpeedAndWins()
    {
        using var game = HeadlessGame.OnMap("1_Stage_3");
        game.RunUntil(() => BattleManager.InstanceOrNull is { Player: not null });
        game.Click("Cheats");
        game.Click("cheat/battle");
        game.Click("cheat/spawn_enemy");
        game.Run(0.2f);
        // The hero and the spawned enemy, so the stun below is checked on both sides.
        Assert.Equal(2, UnitManager.Instance.Units.Count);
        game.Click("cheat/test_battle");
        game.Click("cheat/test_show");
        game.Click("cheat/test_stun");
        Assert.All(UnitManager.Instance.Units, unit => Assert.True(unit.HasEffect(EffectType.Stun)));

        var hero = BattleManager.Instance.Player!;
        var health = hero.MaxHealth;
        game.Click("cheat/test_heal");
        // Healing raises the maximum as well as filling it: a hero with 500 at most ends at 10,500
        // of 10,500.
        Assert.Equal((health + 10_000, health + 10_000), (hero.MaxHealth, hero.Health));

        List<float> scales = [];
        // The button steps from normal speed to 3, then to 5, and back to 1.
        for (var press = 0; press < 3; press++)
        {
            game.Click("cheat/test_speed");
            scales.Add(Time.Scale);
        }
        Assert.Equal([3f, 5f, 1f], scales);

        game.Click("cheat/test_stats");
        game.Run(1.5f);
        Assert.Contains("maxHp", UICheat.Instance.Node.GetAllInChildren<Label>().Single(label => label.Node.Name == "TestStats").Text);

        game.Click("cheat/test_victory");
        game.RunUntil(() => MenuManager.Instance.GetPanelTop()?.PanelType == PanelType.PanelVictory, 20);
    }

    [Fact]
    public void ThePlacedSecondBindingWalksAndJumpsTheHeroAndAfterASwapDrivesTheNewOne()
    {
        using var game = HeadlessGame.Booted();
        BaseRoamingData.Instance.CampaignRoamingData.SecondaryHero = UnitType.Mirianne;
        var battle = game.EnterStage(1, 1);
        // The battle's own controls are switched off, so that only the placed binding can move the hero.
        UIInputController.Instance.Node.SetActive(false);
        var binding = SecondBinding.Place(isCheat: true);
        // The binding is checked for its hero only after a tick has passed.
        game.Tick();
        Assert.Same(battle.Player, binding.Hero);

        var first = battle.Player!;
        var x = first.Position.X;
        game.Press(Key.Right, 30);
        Assert.True(first.Position.X > x + 1);
        // Waits until the hero has landed and stopped, so that y is the height of the ground and
        // the rise measured next comes from the jump.
        game.RunUntil(() => first.IsGrounded && !first.IsNormalMoving);
        var y = first.Position.Y;
        game.Press(Key.Space);
        Assert.True(game.TryRunUntil(() => first.Position.Y > y + 0.5f, 1));
        game.RunUntil(() => first.IsGrounded);

        // Raises the button's release directly, without going through the pointer.
        binding.ChangeHeroButton.RaiseRelease();
        game.Run(1);
        var second = battle.Player!;
        Assert.NotSame(first, second);
        Assert.Equal((UnitType.Mirianne, second), (second.UnitType, binding.Hero));
        // Measured again from the new hero, whose position has nothing to do with the first one's.
        x = second.Position.X;
        game.Press(Key.Left, 30);
        Assert.True(second.Position.X < x - 1);

        // A swap by other means is followed too.
        battle.ChangeHeroUI(false);
        game.Run(1);
        Assert.Same(battle.Player, binding.Hero);
        Assert.NotSame(second, binding.Hero);
    }

    // A test build's survival run from the cheat panel, with the auto-play to a late wave pressed.
    static HeadlessGame StartSurvivalAutoPlay()
    {
        var game = HeadlessGame.Booted(build: build => build.IsTest = true);
        game.Click("Cheats");
        game.Click("cheat/battle");
        game.Click("cheat/play_survival");
        game.RunUntil(() => SurvivalManager.InstanceOrNull != null && BattleManager.InstanceOrNull is { Player: not null }, 60);
        game.Run(3);
        // The panel is opened again inside the run, because the auto-play button acts on a
        // survival battle already under way.
        game.Click("Cheats");
        game.Click("cheat/battle");
        game.Click("cheat/auto_late");
        return game;
    }

    [Fact]
    public void InSurvivalTheAutoPlayJumpsToALateWaveAndTheHeroFightsAlone()
    {
        using var game = StartSurvivalAutoPlay();

        var hero = BattleManager.Instance.Player!;
        Assert.Equal(5, Time.Scale);
        Assert.True(SurvivalManager.Instance.ForceDisableShowSoulStone);
        // The hero plays itself: its AI must be present, enabled, allowed to act and of the
        // highest rank used here.
        Assert.True(hero.Node.Get<HeroNormalAI>() is { Enabled: true, CanAI: true, Rank: ArenaServerRankType.Master });
        game.Run(2);
        Assert.True(SurvivalManager.Instance.Wave >= 40);

        // Ten minutes of the battle later the hero's details show, though the panel was closed to watch the fight.
        game.Click("Cheats");
        hero.SetIsImmortal(true, 1000);
        // Ten minutes of battle are 600 seconds, which at speed 5 pass in 120, so a limit of 130
        // leaves a little to spare.
        game.RunUntil(() => MenuManager.Instance.GetPanelTop()?.PanelType == PanelType.PopupHeroDetails, 130);
        Assert.Equal(1, Time.Scale);
    }

    // The details belong to the run they close: a run left early shows none over a later battle.
    [Fact]
    public void ASurvivalAutoPlayLeftEarlyShowsNoDetailsOverTheNextBattle()
    {
        using var game = StartSurvivalAutoPlay();
        game.Click("Cheats");
        // Lets the auto-play get going before the run is left, so that its wait for the details
        // has begun.
        game.Run(2);

        var hero = game.EnterStage(1, 1).Player!;
        hero.SetIsImmortal(true, 1000);
        // Runs 620 seconds in steps of 10, past the ten-minute mark even at normal speed. The
        // immortality of 1000 outlasts it.
        for (var second = 0; second < 620; second += 10)
        {
            game.Run(10);
            Assert.NotEqual(PanelType.PopupHeroDetails, MenuManager.Instance.GetPanelTop()?.PanelType);
        }
    }
}
