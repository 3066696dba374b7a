using Cinderwake.Game.UI.Battle.Hud;

namespace Cinderwake.Tests.Game.Gameplay.Enemies;

/// <summary>How the big bosses of the second and third chapters look to a player: where their figures are drawn, and their warnings.</summary>
public sealed class BossLooksTests
{
    /// <summary>The corners of what a unit draws that cover anything, in world units.</summary>
    static List<Vector2> Ink(IUnit unit)
    {
        var draw = new DrawList(new Atlas((_, _) => new NoTexture()) { FrameBudget = TimeSpan.Zero });
        draw.Begin(new Vector2(4000, 4000), 1);
        Vector2 at = unit.Position;
        draw.PushTransform(Matrix3x2.CreateTranslation(-at) * Matrix3x2.CreateScale(100, -100) * Matrix3x2.CreateTranslation(2000, 2000));
        Renderer.DrawTree(draw, unit.Node);
        draw.PopTransform();

        var corners = new List<Vector2>();
        for (var i = 0; i < draw.Mesh.VertexCount; i++)
        {
            Vertex corner = draw.Mesh.Vertices[i];
            if (corner.Color >> 24 > 25) corners.Add(at + (corner.Position - new Vector2(2000)) / new Vector2(100, -100));
        }

        return corners;
    }

    // Isembert met on his stage by a hero too hale to fall, standing still until he is moved.
    private static DynamicUnit MeetIsembert(HeadlessGame game)
    {
        game.EnterStage(2, 15).Player!.SetBaseHealth(1_000_000);
        var human = (DynamicUnit)game.MeetBoss();
        human.SetCanAI(false);
        return human;
    }

    [Fact]
    public void IsembertsRobeRestsOnTheFloorWhenHeStoopsAndHisBodyIsGoneOnceTheDemonStands()
    {
        using var game = HeadlessGame.Booted();
        DynamicUnit human = MeetIsembert(game);

        // His entrance crouches, his fall kneels: either would hang the robe's hem through the stones.
        foreach (var pose in new[] { AnimationType.appear_standby, AnimationType.die })
        {
            human.PlayAndHold(pose);
            game.Run(1);
            float lowest = Ink(human).Where(corner => MathF.Abs(corner.X - human.Position.X) < 1.5f).Min(corner => corner.Y);
            Assert.True(lowest > MapDefinition.FloorY - 0.15f, $"{pose}: drawn down to {lowest}");
        }

        human.Idle(force: true);
        game.Run(0.5f);
        human.Slay();
        game.RunUntil(() => UnitManager.Instance.GetEnemys(UnitType.Isembert_Demon).Count > 0, 2);
        game.Run(2.5f);

        // The fallen sorcerer lies on for a while, out of every fight, but nothing of him is seen beside the demon.
        Assert.True(human.Node.ActiveSelf);
        Assert.Empty(Ink(human));
    }

    [Fact]
    public void ErikasGownEndsWhereAHerosFeetDoWhenSheHoldsWhatSheGrabbedOnTheFloor()
    {
        using var game = HeadlessGame.Booted();
        var hero = game.EnterStage(2, 8).Player!;
        hero.SetBaseHealth(1_000_000);
        var erika = (DynamicUnit)game.MeetBoss();
        erika.SetCanAI(false);
        // What stands on the floor is drawn down to the soles of a hero's feet there.
        float soles = Ink(hero).Min(corner => corner.Y) - hero.Position.Y;

        // She floats, but comes down to the floor to hold what she grabs.
        erika.PlayAndHold(AnimationType.skill_0_1);
        erika.SetPosition(new(erika.Position.X, MapDefinition.FloorY));
        game.Run(1);
        float lowest = Ink(erika).Where(corner => MathF.Abs(corner.X - erika.Position.X) < 1.5f).Min(corner => corner.Y) - erika.Position.Y;
        Assert.True(lowest > soles - 0.15f, $"drawn down to {lowest} below her feet, a hero's soles to {soles}");
    }

    [Fact]
    public void WhereNoDemonRisesOutOfIsembertHisFallenBodyStaysInSight()
    {
        using var game = HeadlessGame.Booted();
        DynamicUnit human = MeetIsembert(game);
        human.Idle(force: true);
        game.Run(0.5f);

        // In the survival mode he dies as any foe does, and his fall must not fade him out from under the body's own vanish.
        BattleStartData.Instance.GameMode = GameMode.Survival;
        human.Slay();
        game.Run(1.58f);
        Assert.NotEmpty(Ink(human));
        game.Run(1);

        Assert.True(human.IsDead);
        Assert.Empty(UnitManager.Instance.GetEnemys(UnitType.Isembert_Demon));
        Assert.Equal(AnimationType.die, human.AnimationType);
        Assert.NotEmpty(Ink(human));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRingAtTheHerosBackIsWhereIsembertComesOutAndGoesIfHisBlinkIsCutShort(bool cut)
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(2, 15);
        BaseHero hero = battle.Player!;
        hero.SetBaseHealth(1_000_000);
        var human = (DynamicUnit)game.MeetBoss();
        human.SetCanAI(false);
        human.Idle(force: true);
        hero.SetPosition(human.Position + new Vector2(5, 0));
        game.Run(0.5f);
        human.UpdateFlip(hero);
        human.StartSkill(human.GetSkillActiveID(0)!, hero.Position);

        static List<ParticleSystem> Rings() =>
            SceneManager.FindAll<ParticleSystem>().FindAll(ring => ring.Effect.Name == "isembert_blink" && ring.Node.IsActive);
        game.Tick();
        Assert.Single(Rings());
        if (cut)
        {
            game.Run(0.1f);
            human.CancelAllSkill();
            game.Tick();
            Assert.Empty(Rings());
            return;
        }

        // The hero runs on and turns about after the cast, before he blinks.
        Vector2 cast = Rings()[0].Node.Position;
        for (var tick = 0; tick < 12; tick++)
        {
            hero.SetPosition(hero.Position + new Vector2(0.15f, 0));
            game.Tick();
        }

        hero.FlipUnit();
        float start = human.Position.X;
        Vector2 shown = cast;
        for (var tick = 0; tick < 60 && MathF.Abs(human.Position.X - start) < 0.01f; tick++)
        {
            if (Rings() is [var ring]) shown = ring.Node.Position;
            game.Tick();
        }

        Assert.NotEqual(start, human.Position.X);
        Assert.True(MathF.Abs(cast.X - human.Position.X) > 1, $"the hero did not move off the first place: {cast.X}, {human.Position.X}");
        Assert.Equal(human.Position.X, shown.X, 0.05f);
    }

    [Fact]
    public void TheBehemothFadesIntoItsDustAndOutOfItRatherThanSinkingThroughTheFloor()
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(3, 15);
        BaseHero hero = battle.Player!;
        hero.SetBaseHealth(1_000_000);
        var boss = (DynamicUnit)game.MeetBoss();
        hero.SetPosition(boss.Position - new Vector2(8, 0));
        game.Run(0.5f);
        boss.Idle(force: true);
        boss.StartSkill(boss.GetSkillActiveID(2)!, hero.Position);

        var (seen, lowest, lowestIn) = (new HashSet<AnimationType>(), double.MaxValue, "");
        for (var tick = 0; tick < 6 * 60 && (seen.Count < 3 || boss.AnimationType is AnimationType.skill_2_2); tick++)
        {
            game.Tick();
            if (boss.AnimationType is not (AnimationType.skill_2 or AnimationType.skill_2_1 or AnimationType.skill_2_2)) continue;
            seen.Add(boss.AnimationType);

            // The corners are those of each piece's box, which reach past its ink: their middle is the body's.
            if (Ink(boss) is { Count: > 0 } corners && corners.Average(corner => corner.Y) < lowest)
                (lowest, lowestIn) = (corners.Average(corner => corner.Y), $"{boss.AnimationType} at {tick} ticks");
        }

        Assert.Equal(3, seen.Count);
        Assert.True(lowest > MapDefinition.FloorY - 0.5f, $"the body's middle is drawn at {lowest} in {lowestIn}, under the floor at {MapDefinition.FloorY}");
    }

    [Fact]
    public void TheBehemothsAdviceWaitsUntilHisEntranceHasGivenTheScreenBack()
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(3, 15);
        battle.Player!.SetBaseHealth(1_000_000);
        for (var zone = 0; zone < MapController.Instance.SpawnEnemies.Count - 1; zone++)
            game.WinZone(zone);
        game.EnterZone(MapController.Instance.SpawnEnemies.Count - 1);
        HintSign advice = SceneManager.FindAll<HintSign>().Single();

        // While the view swings back from him to the hero, the sign would slide in cut at the edge of the screen.
        var (ticks, shownOverTheEntrance) = (0, 0);
        for (; ticks < 10 * 60 && (ticks < 60 || battle.CutSceneBoss.IsShowing); ticks++)
        {
            game.Tick();
            if (battle.CutSceneBoss.IsShowing && advice.IsShown) shownOverTheEntrance++;
        }

        Assert.Equal(0, shownOverTheEntrance);
        // Nor over his name, which stands where it does.
        game.RunUntil(() => !battle.IsBossNamed, seconds: 6);
        game.Run(0.5f);
        Assert.True(advice.IsShown);
    }

    [Fact]
    public void ABossEntranceWithoutAScenePlayCanBeSkippedAndABossWindingUpOutOfSightIsWarnedOfAtItsEdge()
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(3, 15);
        BaseHero hero = battle.Player!;
        hero.SetBaseHealth(1_000_000);
        for (var zone = 0; zone < MapController.Instance.SpawnEnemies.Count - 1; zone++)
            game.WinZone(zone);
        game.EnterZone(MapController.Instance.SpawnEnemies.Count - 1);
        var controls = UIInputController.Instance;
        game.RunUntil(() => !controls.IsShowHUD, 3);
        game.Run(0.5f);
        Assert.True(UIDriver.Shows("Skip"));
        game.Click("Skip");
        game.Run(1.5f);
        Assert.True(controls.IsShowHUD);

        var boss = (BaseEnemy)MapController.Instance.SpawnEnemies[^1].EnemySpawned[0];
        game.RunUntil(() => boss.ApperEnd, 10);
        boss.SetCanAI(false);
        boss.Idle(force: true);
        hero.SetPosition(boss.Position - new Vector2(20, 0));
        game.Run(1);
        var markers = battle.BattleSceneManager.Node.GetInChildren<UIEnemyVisible>()!;
        Assert.False(boss.IsVisiableCamera);
        Assert.Equal((1, false), (markers.CountMarkers(isLeft: false), markers.IsWarning(isLeft: false)));

        boss.StartSkill(boss.GetSkillActiveID(0)!, hero.Position);
        game.Run(0.2f);
        Assert.Equal((true, false), (markers.IsWarning(isLeft: false), markers.IsWarning(isLeft: true)));
        game.RunUntil(() => boss.IsAnimTag(AnimationTagType.idle), 5);
        game.Run(0.1f);
        Assert.False(markers.IsWarning(isLeft: false));

        // Burrowed, out of reach of every blow, he is still coming.
        hero.SetPosition(boss.Position - new Vector2(20, 0));
        game.Run(0.5f);
        boss.StartSkill(boss.GetSkillActiveID(2)!, hero.Position);
        game.RunUntil(() => boss.AnimationType == AnimationType.skill_2_1, 3);
        game.Tick(2);
        Assert.Equal((true, false), (boss.IsLayerDie(), boss.IsVisiableCamera));
        Assert.True(markers.IsWarning(isLeft: false));
    }
}

/// <summary>Takes the pixels of a drawing and keeps none of them.</summary>
file sealed class NoTexture : ITexture
{
    public void Upload(int x, int y, int width, int height, byte[] pixels) { }

    public void Dispose() { }
}
