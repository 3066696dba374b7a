/*
 * Runs small trial maps and a few catalogued stages through the headless game to check how zones
 * start, hold, clear and set their foes' levels. A test that needs its own layout writes only the
 * route: Map wraps it in fixed scenery and levels, and Replace puts the built map in the place of
 * the first stage's. Battles are reached through static instances, so those tests boot the game
 * and enter a stage before they use them. Tests of parsing, levels, timers and map checks need no
 * battle.
 */
using Cinderwake.Tools.Checks;

namespace Cinderwake.Tests.Game.Gameplay.Battle;

public sealed class ZoneTests
{
    /// <summary>
    /// The route goes inside the list's brackets, so several stretches can be passed with commas
    /// between them. The three levels are one for each difficulty, and the rebalancing test counts
    /// on 12, 30 and 55.
    /// </summary>
    private static MapDefinition Map(string route) =>
        MapCatalog.Read("Trial", Yaml.Parse($"{{ scenery: emberwood, level: [12, 30, 55], route: [{route}] }}", "trial.yaml"));

    /// <summary>Puts another layout in the place of the first stage's.</summary>
    private static MapController Replace(HeadlessGame game, string route)
    {
        // The stage is entered for the battle it sets up. Its own map is destroyed before the new
        // one is attached, so the two never stand together, and Init comes last, on a map already
        // in the scene.
        game.EnterStage(1, 1);
        MapController.Instance.Node.DestroyNow();
        MapController map = LayoutBuilder.Build(Map(route)).Attach().Require<MapController>();
        map.Init();
        return map;
    }

    // A fraction is one number for every difficulty or one for each; a difficulty that adds nothing is no boost.
    [Theory]
    [InlineData("{ health: -0.3 }", -0.3f, -0.3f, -0.3f, 0f)]
    [InlineData("{ health: [-0.3, 0.5, 0], damage: 0.2 }", -0.3f, 0.5f, 0f, 0.2f)]
    [InlineData("{ health: [-0.3, 0, 0.5] }", -0.3f, 0f, 0.5f, 0f)]
    public void AMapsBoostIsReadForEachDifficulty(string boost, float normal, float hard, float nightmare, float damage)
    {
        var map = MapCatalog.Read("Trial",
            Yaml.Parse($"{{ scenery: emberwood, level: 5, boost: {boost}, route: [{{ length: 20, foes: Goblin }}] }}", "trial.yaml"));
        Assert.Equal([normal, hard, nightmare], map.Boosts.Select(each => each.Health));
        // The equality works both ways: a boost is None exactly when both fractions are zero. In
        // the second row nightmare has health 0 but damage 0.2 and stays a boost; in the third,
        // hard has neither and is None.
        Assert.All(map.Boosts, each => Assert.Equal(each.Health == 0 && damage == 0, each == EnemyBoost.None));
        Assert.All(map.Boosts, each => Assert.Equal(damage, each.Damage));
        // A list must have a fraction for each of the three difficulties; two are refused, not
        // filled up.
        Assert.Throws<ContentException>(() => MapCatalog.Read("Trial",
            Yaml.Parse("{ scenery: emberwood, level: 5, boost: { health: [-0.3, 0.5] }, route: [{ length: 20, foes: Goblin }] }", "trial.yaml")));
    }

    [Fact]
    public void ANeutralFoeNeitherHoldsAZoneNorClearsItAgain()
    {
        using var game = HeadlessGame.Booted();
        MapController map = Replace(game, "{ length: 20, foes: Goblin Hoblin:neutral }");
        int clearances = 0;
        // Hooked before the zone is entered, so that a raise at any point of the fight is counted.
        map.SpawnEnemies[0].OnLastEnemySpawned += () => clearances++;
        game.EnterZone(0);

        // Only the Goblin holds the zone: the battle is complete while the neutral Hoblin still
        // lives, and his later death must not raise the event a second time.
        UnitManager.Instance.GetEnemy(UnitType.Goblin)!.Slay();
        Assert.True(BattleManager.Instance.IsComplete);
        UnitManager.Instance.GetEnemy(UnitType.Hoblin)!.Slay();
        Assert.Equal(1, clearances);
    }

    [Theory]
    [InlineData(0.9f)]
    [InlineData(1.4f)]
    public void ASpectreThatStepsOutBehindAHeroAtTheWallComesOutInsideTheZone(float fromWall)
    {
        using var game = HeadlessGame.Booted();
        BaseHero hero = game.EnterStage(3, 11).Player!;
        hero.SetBaseHealth(1_000_000);
        ListSpawnEnemy zone = game.EnterZone(2);
        float[] walls = [.. zone.Bounds.Where(bound => bound.boundType == MapBoundType.BlockPort).Select(bound => bound.Position.X)];
        float left = walls.Min();
        // Facing right beside the left wall, the hero has the wall at his back, which is where the
        // spectre's skill would set it down.
        hero.SetPosition(new(left + fromWall, MapDefinition.FloorY + 0.02f));
        hero.UpdateFlip(left: false);
        var spectre = (DynamicUnit)UnitManager.Instance.SpawnUnit(TeamType.Enemy, UnitType.Petinent_Spectre, new(left + 5, MapDefinition.FloorY), 0);
        // Spawned by hand, the spectre belongs to no zone until this one adopts it.
        zone.Adopt(spectre);
        game.Run(1);
        spectre.StartSkill(spectre.GetSkillActiveID(0)!, spectre.Position);
        game.RunUntil(() => spectre.IsLayerUnit() && !spectre.IsSkilling, seconds: 8);
        Assert.InRange(spectre.Position.X, left, walls.Max());

        // Out there it could never walk back in, and the zone would stay shut for good.
        game.Run(10);
        Assert.InRange(spectre.Position.X, left, walls.Max());
        game.ThrowIfErrors();
    }

    [Fact]
    public void ABossesNextFormEntersWhereItFell()
    {
        using var game = HeadlessGame.Booted();
        MapController map = Replace(game, "{ length: 20, boss: GoblinKing, forms: Hoblin }");
        IUnit first = map.SpawnEnemyBoss[0].Boss!;
        // Moved to x = -4 before he falls, so that the next form's place can be told to come from
        // the body.
        first.SetPosition(first.Position.WithX(-4));

        first.Slay();
        IUnit second = UnitManager.Instance.GetEnemy(UnitType.Hoblin)!;
        Assert.Equal(-4, second.Position.X);
        // The first form's death alone must not clear the zone; the second's does.
        Assert.False(BattleManager.Instance.IsComplete);
        second.Slay();
        Assert.True(BattleManager.Instance.IsComplete);
    }

    // Built behind a loading screen, the map gives a picture after each zone that brought foes on, and ends as Init would.
    [Fact]
    public void AMapStartedOverFramesGivesAPictureAfterEachZoneThatBroughtFoesOn()
    {
        using var game = HeadlessGame.Booted();
        game.EnterStage(1, 1);
        MapController.Instance.Node.DestroyNow();
        MapController map = LayoutBuilder.Build(Map("{ length: 20, foes: Goblin }, { length: 20, boss: GoblinKing }")).Attach()
            .Require<MapController>();
        int waves = 0;
        Listeners.Hook(ref BattleEventManager.OnStartWave, _ => waves++);

        int pictures = 0;
        // Stepped by hand, the loop's body runs once for each yield. No wave may have started at a
        // yield, so the one wave counted below starts after the last. Of the two zones only the
        // boss's has its foe from the start, hence one picture.
        for (IEnumerator steps = map.InitOverFrames(); steps.MoveNext();)
        {
            Assert.Equal(0, waves);
            pictures++;
        }
        Assert.Equal(1, pictures);
        Assert.Equal(1, waves);
        Assert.Single(map.Zones, zone => zone.EnemySpawned.Count > 0);
        Assert.NotNull(UnitManager.Instance.GetEnemy(UnitType.GoblinKing));
    }

    [Fact]
    public void ADashThroughAZonesEntranceStillStartsIt()
    {
        using var game = HeadlessGame.Booted();
        BaseHero hero = game.EnterStage(1, 1).Player!;
        ListSpawnEnemy zone = MapController.Instance.SpawnEnemies[0];
        MapBound trigger = zone.Bounds.First(bound => bound.boundType == MapBoundType.TriggerCollider);
        // One unit short of the trigger's near edge, where a short wait shows that standing there
        // starts nothing.
        hero.SetPosition(new(trigger.Box!.Min.X - 1, MapDefinition.FloorY + 0.02f));
        game.Run(0.2f);
        Assert.False(zone.IsTriger);

        hero.DoLookDirection(new(1, 0));
        Assert.True(hero.DoDash());
        // Stops at whichever comes first. Requiring both afterwards rules out a zone that starts
        // only once the dash is over.
        game.RunUntil(() => zone.IsTriger || !hero.isDashing);
        Assert.True(zone.IsTriger && hero.isDashing);
    }

    /// <summary>
    /// GetLevel gives one less than the level written: 12, 30 and 55 come back as 11, 29 and 54. A
    /// change of 0.25 on hard raises only the middle one, to 36.
    /// </summary>
    [Theory]
    [InlineData(0, 29)]
    [InlineData(0.25f, 36)]
    public void RebalancingWorksOnTheStoredLevel(float change, int level)
    {
        using var game = HeadlessGame.DataOnly();
        MapController map = LayoutBuilder.Build(Map("{ length: 20, foes: Goblin }")).Require<MapController>();
        map.ApplyBalanceLevelEnemy(ChapterMode.Hard, change);
        Assert.Equal([11, level, 54], Enumerable.Range(0, 3).Select(map.SpawnEnemies[0].Enemies[0].GetLevel));
    }

    [Fact]
    public void TheSpawnTimerRunsLateInReverseOrderAndCanBeHurried()
    {
        using var game = HeadlessGame.DataOnly();
        var timer = Node.Create("Timer").Add<EnemyTimeDelayUtillity>();
        List<object> ran = [];
        game.Tick();
        // Each entry records its own delay, so the list shows the order in which they ran.
        foreach (float delay in (float[])[0.2f, 0.4f, 10, 12]) timer.AddData(delay, ran.Add, delay, timer);

        // At 0.9 seconds both short delays are over, yet nothing has run. Both run by 1.1, the one
        // added later first.
        game.Run(0.9f);
        Assert.Empty(ran);
        game.Run(0.2f);
        Assert.Equal([0.4f, 0.2f], ran);
        // Hurried at about 1.1 seconds, the delay of 10 has run by 3.1 and that of 12 by 4.1.
        timer.DecreaseTime();
        game.Run(2);
        Assert.Equal([0.4f, 0.2f, 10f], ran);
        game.Run(1);
        Assert.Equal(4, ran.Count);
    }

    /// <summary>
    /// Each route has exactly one problem: a bare length has no foes, a neutral foe alone clears
    /// nothing, and a place of 25 lies outside a stretch of 20.
    /// </summary>
    [Theory]
    [InlineData("20", "has no zone")]
    [InlineData("{ length: 20, foes: Goblin:neutral }", "never clears")]
    [InlineData("{ length: 20, foes: Goblin@25 }", "not between walls")]
    public void TheCheckFindsAMapThatCannotBeWon(string route, string problem)
    {
        using var game = HeadlessGame.DataOnly();
        Assert.Contains(problem, Assert.Single(MapCheck.Problems(MapCatalog.BuildWhole(Map(route)))));
    }
}
